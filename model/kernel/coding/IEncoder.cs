/*
 * Defines the writing side of the model's serialization, whose entries an IDecoder reads back
 * under the same keys.
 */
namespace Veltrane.Model.Kernel;

/// <summary>Writes named entries into one object, in the order of the calls.</summary>
public interface IEncoder
{
    void Encode(string key, int value);
    void Encode(string key, long value);
    void Encode(string key, string? value);
    /// <summary>
    /// JsonDecoder reads a bool as an integer above 0, so the written form of true must convert to
    /// one.
    /// </summary>
    void Encode(string key, bool value);
    void Encode(string key, IEncodable value);
    void Encode<T>(string key, IEnumerable<T> value)
        where T : IEncodable;
    void Encode(string key, IEnumerable<int> value);
    void Encode(string key, IEnumerable<long> value);
    /// <summary>
    /// Null elements are allowed here, unlike in the string dictionary below, and JsonDecoder keeps
    /// them on reading.
    /// </summary>
    void Encode(string key, IEnumerable<string?> value);
    void Encode<T>(string key, IReadOnlyDictionary<string, T> value)
        where T : IEncodable;
    void Encode(string key, IReadOnlyDictionary<string, int> value);
    void Encode(string key, IReadOnlyDictionary<string, long> value);
    void Encode(string key, IReadOnlyDictionary<string, string> value);
}
