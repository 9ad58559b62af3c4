/*
 * Collects what a value writes into plain dictionaries and lists instead of JSON tokens.
 * EncodeObject runs the value against a new encoder and returns its Root, and nested values repeat
 * this, so the result is a tree of maps.
 */
namespace Veltrane.Model.Kernel;

/// <summary>Encodes into the nested maps that an analytics event carries; a key written twice keeps its last value.</summary>
public sealed class MetricaEncoder : IEncoder
{
    public Dictionary<string, object?> Root { get; } = [];

    /// <summary>The map of everything that a value writes.</summary>
    public static Dictionary<string, object?> EncodeObject<T>(T value)
        where T : IEncodable
    {
        var encoder = new MetricaEncoder();
        value.Encode(encoder);
        return encoder.Root;
    }

    public void Encode(string key, int value) => Root[key] = value;

    public void Encode(string key, long value) => Root[key] = value;

    public void Encode(string key, string? value) => Root[key] = value;

    /// <summary>
    /// Stays a bool here, whereas the JSON encoders write 1 or 0.
    /// </summary>
    public void Encode(string key, bool value) => Root[key] = value;

    public void Encode(string key, IEncodable value) => Root[key] = EncodeObject(value);

    public void Encode<T>(string key, IEnumerable<T> value)
        where T : IEncodable => Root[key] = value.Select(EncodeObject).ToList();

    /// <summary>
    /// ToList copies at once, so later changes to the source do not reach the event.
    /// </summary>
    public void Encode(string key, IEnumerable<int> value) => Root[key] = value.ToList();

    public void Encode(string key, IEnumerable<long> value) => Root[key] = value.ToList();

    public void Encode(string key, IEnumerable<string?> value) => Root[key] = value.ToList();

    /// <summary>
    /// Members are typed as object? so that Stringify sees a map: its pattern needs pairs of string
    /// and object?, and pairs with another value type do not convert to that.
    /// </summary>
    public void Encode<T>(string key, IReadOnlyDictionary<string, T> value)
        where T : IEncodable =>
        Root[key] = value.ToDictionary(member => member.Key, object? (member) => EncodeObject(member.Value));

    public void Encode(string key, IReadOnlyDictionary<string, int> value) => Root[key] = value.Cast();

    public void Encode(string key, IReadOnlyDictionary<string, long> value) => Root[key] = value.Cast();

    public void Encode(string key, IReadOnlyDictionary<string, string> value) => Root[key] = value.Cast();
}
