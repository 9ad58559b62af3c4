using System.Globalization;
using Newtonsoft.Json;

namespace Veltrane.Client.Core;

/// <summary>Reads back what a <see cref="PlayerPrefsEncoder"/> wrote.</summary>
public sealed class PlayerPrefsDecoder(IPlayerSettingsStorage storage) : IDecoder
{
    public bool Has(string key) => storage.Has(key);

    public int DecodeInt(string key) => storage.GetInt(AssertKey(key));

    public long DecodeLong(string key) => long.Parse(DecodeString(key), CultureInfo.InvariantCulture);

    public string DecodeString(string key) => storage.GetString(AssertKey(key)) ?? "";

    public bool DecodeBool(string key) => DecodeInt(key) != 0;

    public IDecoder DecodeObject(string key) => new JsonDecoder(Parse(key) as JObject);

    public void DecodeList(string key, ICollection<int> collection) =>
        Converting(key, () => Holding<JArray>(key).DecodeList(key, collection));

    public void DecodeList(string key, ICollection<long> collection) =>
        Converting(key, () => Holding<JArray>(key).DecodeList(key, collection));

    public void DecodeList(string key, ICollection<string> collection) =>
        Holding<JArray>(key).DecodeList(key, collection);

    public void DecodeList<T>(string key, ICollection<T> collection, Func<IDecoder, T> func) =>
        Holding<JArray>(key, storage.GetString(key)).DecodeList(key, collection, func);

    public IEnumerable<IDecoder> DecodeList(string key)
    {
        foreach (var element in Holding<JArray>(key).DecodeList(key))
            yield return element;
    }

    public void DecodeDictionary(string key, IDictionary<string, int> dictionary) =>
        Converting(key, () => Holding<JObject>(key).DecodeDictionary(key, dictionary));

    public void DecodeDictionary(string key, IDictionary<string, long> dictionary) =>
        Converting(key, () => Holding<JObject>(key).DecodeDictionary(key, dictionary));

    public void DecodeDictionary(string key, IDictionary<string, string> dictionary) =>
        Holding<JObject>(key).DecodeDictionary(key, dictionary);

    public void DecodeDictionary<T>(string key, IDictionary<string, T> dictionary, Func<IDecoder, T> func) =>
        Holding<JObject>(key, storage.GetString(key)).DecodeDictionary(key, dictionary, func);

    public IEnumerable<KeyValuePair<string, IDecoder>> DecodeDictionary(string key)
    {
        foreach (var member in Holding<JObject>(key).DecodeDictionary(key))
            yield return member;
    }

    /// <summary>A stored number that does not fit the kind asked for is the JSON reader's failure too.</summary>
    private static void Converting(string key, Action read)
    {
        try
        {
            read();
        }
        catch (Exception failure) when (failure is InvalidCastException or FormatException or OverflowException)
        {
            throw new JsonReaderException($"[{key}] holds a value that is not such a number", failure);
        }
    }

    private string AssertKey(string key) => Has(key) ? key : throw new KeyNotFoundException($"No key [{key}] founded");

    private JToken Parse(string key) => JsonText.Parse(DecodeString(key));

    private JsonDecoder Holding<TShape>(string key)
        where TShape : JToken => Holding<TShape>(key, DecodeString(key));

    /// <summary>A decoder whose one member is the stored JSON, which must have the given shape.</summary>
    /// <remarks>
    /// The forms with a factory do not check the key: an absent text fails in the JSON reader. A value of the wrong
    /// shape is the JSON reader's failure too, whichever form reads it.
    /// </remarks>
    private static JsonDecoder Holding<TShape>(string key, string? text)
        where TShape : JToken =>
        new(
            new JObject
            {
                [key] =
                    JsonText.Parse(text ?? "") as TShape
                    ?? throw new JsonReaderException($"[{key}] holds no {typeof(TShape).Name}"),
            }
        );
}
