namespace Veltrane.Model.Kernel;

/// <summary>Reads named entries from one object.</summary>
/// <remarks>A collection or dictionary handed in is added to, never cleared.</remarks>
public interface IDecoder
{
    /// <summary>Whether the object holds the key, be it with a null value.</summary>
    bool Has(string key);
    int DecodeInt(string key);
    long DecodeLong(string key);
    string? DecodeString(string key);
    bool DecodeBool(string key);
    IDecoder DecodeObject(string key);
    void DecodeList(string key, ICollection<int> collection);
    void DecodeList(string key, ICollection<long> collection);
    void DecodeList(string key, ICollection<string> collection);
    void DecodeList<T>(string key, ICollection<T> collection, Func<IDecoder, T> func);
    IEnumerable<IDecoder> DecodeList(string key);
    void DecodeDictionary(string key, IDictionary<string, int> dictionary);
    void DecodeDictionary(string key, IDictionary<string, long> dictionary);
    void DecodeDictionary(string key, IDictionary<string, string> dictionary);
    void DecodeDictionary<T>(string key, IDictionary<string, T> dictionary, Func<IDecoder, T> func);
    IEnumerable<KeyValuePair<string, IDecoder>> DecodeDictionary(string key);
}
