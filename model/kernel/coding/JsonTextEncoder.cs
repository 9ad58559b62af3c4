using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Veltrane.Model.Kernel;

/// <summary>Writes the same JSON as <see cref="JsonEncoder"/> straight to text, without building a tree.</summary>
/// <remarks>It does not notice a key written twice, which a <see cref="MemoryEncoder"/> snapshot never holds.</remarks>
public sealed class JsonTextEncoder(JsonWriter writer) : IEncoder
{
    private const int MostKeptBuffer = 1 << 20;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    [ThreadStatic]
    private static MemoryStream? _utf8Buffer;

    /// <summary>The compact JSON text of a value.</summary>
    public static string ToText(IEncodable value)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using var writer = new JsonTextWriter(text);
        new JsonTextEncoder(writer).WriteObject(value);
        return text.ToString();
    }

    /// <summary>The same text as <see cref="ToText"/>, in UTF-8, written without the text in between.</summary>
    public static byte[] ToUtf8(IEncodable value)
    {
        // Each thread writes into a buffer of its own that it keeps, so that a save does not leave behind the large
        // arrays that a new buffer would outgrow on its way to the save's size.
        var bytes = _utf8Buffer ??= new MemoryStream();
        bytes.SetLength(0);
        using (var text = new StreamWriter(bytes, Utf8, leaveOpen: true))
        using (var writer = new JsonTextWriter(text))
            new JsonTextEncoder(writer).WriteObject(value);
        var written = bytes.ToArray();
        if (bytes.Capacity > MostKeptBuffer)
            _utf8Buffer = null;
        return written;
    }

    public void Encode(string key, int value) => Member(key).WriteValue(value);

    public void Encode(string key, long value) => Member(key).WriteValue(value);

    public void Encode(string key, string? value) => Member(key).WriteValue(value);

    public void Encode(string key, bool value) => Encode(key, value ? 1 : 0);

    public void Encode(string key, IEncodable value)
    {
        writer.WritePropertyName(key);
        WriteObject(value);
    }

    public void Encode<T>(string key, IEnumerable<T> value)
        where T : IEncodable => WriteList(key, value, static (self, element) => self.WriteObject(element));

    public void Encode(string key, IEnumerable<int> value) =>
        WriteList(key, value, static (self, element) => self.Write(element));

    public void Encode(string key, IEnumerable<long> value) =>
        WriteList(key, value, static (self, element) => self.Write(element));

    public void Encode(string key, IEnumerable<string?> value) =>
        WriteList(key, value, static (self, element) => self.Write(element));

    public void Encode<T>(string key, IReadOnlyDictionary<string, T> value)
        where T : IEncodable => WriteMap(key, value, static (self, member) => self.WriteObject(member));

    public void Encode(string key, IReadOnlyDictionary<string, int> value) =>
        WriteMap(key, value, static (self, member) => self.Write(member));

    public void Encode(string key, IReadOnlyDictionary<string, long> value) =>
        WriteMap(key, value, static (self, member) => self.Write(member));

    public void Encode(string key, IReadOnlyDictionary<string, string> value) =>
        WriteMap(key, value, static (self, member) => self.Write(member));

    private JsonWriter Member(string key)
    {
        writer.WritePropertyName(key);
        return writer;
    }

    private void Write(long value) => writer.WriteValue(value);

    private void Write(string? value) => writer.WriteValue(value);

    private void WriteObject<T>(T value)
        where T : IEncodable
    {
        writer.WriteStartObject();
        value.Encode(this);
        writer.WriteEndObject();
    }

    private void WriteList<T>(string key, IEnumerable<T> elements, Action<JsonTextEncoder, T> write)
    {
        Member(key).WriteStartArray();
        foreach (var element in elements)
            write(this, element);
        writer.WriteEndArray();
    }

    private void WriteMap<T>(string key, IReadOnlyDictionary<string, T> members, Action<JsonTextEncoder, T> write)
    {
        Member(key).WriteStartObject();
        foreach (var (name, member) in members)
        {
            writer.WritePropertyName(name);
            write(this, member);
        }
        writer.WriteEndObject();
    }
}
