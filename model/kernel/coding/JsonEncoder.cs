/*
 * Builds a Newtonsoft tree from what a value writes about itself. ToJson gives the value a fresh
 * encoder, the value calls Encode once per field, and every overload turns its argument into a
 * token and adds it to Root. Nested values, list elements and map members go back through ToJson,
 * so each gets an object of its own and the same key may occur at different depths.
 */
namespace Veltrane.Model.Kernel;

/// <summary>Encodes into a JSON object; writing a key twice fails.</summary>
public sealed class JsonEncoder(JObject root) : IEncoder
{
    public JsonEncoder()
        : this([]) { }

    public JObject Root { get; private set; } = root;

    /// <summary>The JSON object that a value writes.</summary>
    public static JObject ToJson<T>(T value)
        where T : IEncodable
    {
        var encoder = new JsonEncoder();
        value.Encode(encoder);
        // Root is read only after Encode has run, because the value may have swapped it through
        // HackSetJson.
        return encoder.Root;
    }

    /// <summary>Replaces all that was written, for a value that already is a JSON object.</summary>
    public void HackSetJson(JObject root) => Root = root;

    public void Encode(string key, int value) => Root.Add(key, Number(value));

    public void Encode(string key, long value) => Root.Add(key, Number(value));

    public void Encode(string key, string? value) => Root.Add(key, Text(value));

    // Saves and journals hold 1 and 0, never true and false.
    public void Encode(string key, bool value) => Encode(key, value ? 1 : 0);

    public void Encode(string key, IEncodable value) => Root.Add(key, ToJson(value));

    public void Encode<T>(string key, IEnumerable<T> value)
        where T : IEncodable => AddList(key, value, ToJson);

    public void Encode(string key, IEnumerable<int> value) => AddList(key, value, Number);

    public void Encode(string key, IEnumerable<long> value) => AddList(key, value, Number);

    public void Encode(string key, IEnumerable<string?> value) => AddList(key, value, Text);

    public void Encode<T>(string key, IReadOnlyDictionary<string, T> value)
        where T : IEncodable => AddMap(key, value, ToJson);

    public void Encode(string key, IReadOnlyDictionary<string, int> value) => AddMap(key, value, Number);

    public void Encode(string key, IReadOnlyDictionary<string, long> value) => AddMap(key, value, Number);

    public void Encode(string key, IReadOnlyDictionary<string, string> value) => AddMap(key, value, Text);

    /// <summary>
    /// Both overloads are needed: AddList and AddMap take Number as a delegate, where an int
    /// parameter does not widen to long.
    /// </summary>
    private static JValue Number(int value) => new(value);

    private static JValue Number(long value) => new(value);

    /// <summary>
    /// CreateNull gives a token of type Null, while a JValue made from a null string would have
    /// type String.
    /// </summary>
    private static JValue Text(string? value) => value is null ? JValue.CreateNull() : new JValue(value);

    private void AddList<T>(string key, IEnumerable<T> elements, Func<T, JToken> convert)
    {
        var array = new JArray();
        foreach (var element in elements)
            array.Add(convert(element));
        // Added only once filled, so an element that throws leaves no half-written list under the
        // key. An empty sequence still writes [].
        Root.Add(key, array);
    }

    private void AddMap<T>(string key, IReadOnlyDictionary<string, T> members, Func<T, JToken> convert)
    {
        var map = new JObject();
        foreach (var (name, member) in members)
            map.Add(name, convert(member));
        Root.Add(key, map);
    }
}
