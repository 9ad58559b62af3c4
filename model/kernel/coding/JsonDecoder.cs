namespace Veltrane.Model.Kernel;

/// <summary>Decodes a JSON object, which it never changes.</summary>
/// <param name="root">Null stands for a list element or a document that is no object; reading from it fails.</param>
public sealed class JsonDecoder(JObject? root) : IDecoder
{
    private JObject Root => root ?? throw new InvalidDataException("A JSON object was expected");

    /// <summary>A decoder over the text of a JSON object.</summary>
    public static JsonDecoder Parse(string text) => new(JsonText.ParseObject(text));

    public bool Has(string key) => Root.ContainsKey(key);

    public int DecodeInt(string key) => Simple(key).ToInt32();

    public long DecodeLong(string key) => Simple(key).ToInt64();

    public string? DecodeString(string key) => Simple(key).ToText();

    public bool DecodeBool(string key) => DecodeInt(key) > 0;

    public IDecoder DecodeObject(string key) =>
        new JsonDecoder(Member<JObject>(key) ?? throw new KeyNotFoundException($"DecodeObject no key '{key}' found"));

    public void DecodeList(string key, ICollection<int> collection) => Fill(key, collection, JsonScalars.ToInt32);

    public void DecodeList(string key, ICollection<long> collection) => Fill(key, collection, JsonScalars.ToInt64);

    public void DecodeList(string key, ICollection<string> collection) => Fill(key, collection, Text);

    public void DecodeList<T>(string key, ICollection<T> collection, Func<IDecoder, T> func)
    {
        foreach (var element in List(key))
            collection.Add(func(Over(element)));
    }

    public IEnumerable<IDecoder> DecodeList(string key)
    {
        foreach (var element in List(key))
            yield return Over(element);
    }

    public void DecodeDictionary(string key, IDictionary<string, int> dictionary) =>
        Fill(key, dictionary, JsonScalars.ToInt32);

    public void DecodeDictionary(string key, IDictionary<string, long> dictionary) =>
        Fill(key, dictionary, JsonScalars.ToInt64);

    public void DecodeDictionary(string key, IDictionary<string, string> dictionary) => Fill(key, dictionary, Text);

    public void DecodeDictionary<T>(string key, IDictionary<string, T> dictionary, Func<IDecoder, T> func) =>
        Fill(key, dictionary, member => func(Over(member)), "DecodeDictionary<T>");

    public IEnumerable<KeyValuePair<string, IDecoder>> DecodeDictionary(string key)
    {
        var members = Member<JObject>(key) ?? throw new KeyNotFoundException($"DecodeDictionary no key '{key}' found");
        foreach (var (name, member) in members)
            yield return new(name, new JsonDecoder(As<JObject>(member, name)));
    }

    public override string ToString() => $"_root: {root}";

    private static JsonDecoder Over(JToken element) => new(element as JObject);

    // A null among texts is kept as it was stored, so that it is written again the same.
    private static string Text(JToken element) => element.ToText()!;

    /// <summary>Null for an absent value and a JSON null; fails for a value of another kind.</summary>
    private static T? As<T>(JToken? value, string key)
        where T : JContainer =>
        value switch
        {
            null or { Type: JTokenType.Null } => null,
            T container => container,
            _ => throw new InvalidDataException($"Expected {typeof(T).Name} under '{key}', found {value.Type}"),
        };

    private JToken Simple(string key) =>
        Root[key] ?? throw new KeyNotFoundException($"DecodeSimple no key '{key}' found");

    private T? Member<T>(string key)
        where T : JContainer => As<T>(Root[key], key);

    private JArray List(string key) =>
        Member<JArray>(key) ?? throw new KeyNotFoundException($"DecodeList no key '{key}' found");

    private void Fill<T>(string key, ICollection<T> collection, Func<JToken, T> convert)
    {
        foreach (var element in List(key))
            collection.Add(convert(element));
    }

    private void Fill<T>(
        string key,
        IDictionary<string, T> dictionary,
        Func<JToken, T> convert,
        string operation = "DecodeDictionarySimple"
    )
    {
        JObject? members;
        try
        {
            members = Member<JObject>(key);
        }
        catch (InvalidDataException error)
        {
            // A dictionary of the wrong kind is forgiven and reads as empty; a bad member of one is not.
            Debug.LogError($"{operation}: {error.Message}");
            return;
        }
        for (var member = members?.First as JProperty; member is not null; member = member.Next as JProperty)
            dictionary.Add(member.Name, convert(member.Value));
    }
}
