using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Veltrane.Base;

/// <summary>Parses JSON the way every file and message needs: members in order, and date-like texts left as texts.</summary>
public static class JsonText
{
    public static JsonTextReader CreateReader(string text) =>
        new(new StringReader(text)) { DateParseHandling = DateParseHandling.None };

    /// <exception cref="JsonReaderException">The text is not exactly one JSON value.</exception>
    public static JToken Parse(string text)
    {
        using var reader = CreateReader(text);
        var token = JToken.Load(reader, Settings);

        // The reader throws on anything but comments after the value.
        while (reader.Read()) { }
        return token;
    }

    /// <exception cref="JsonReaderException">The text is not exactly one JSON object.</exception>
    public static JObject ParseObject(string text) =>
        Parse(text) as JObject ?? throw new JsonReaderException("The JSON text does not hold an object");

    // Line numbers would cost an extra object for every node of every save.
    private static JsonLoadSettings Settings { get; } = new() { LineInfoHandling = LineInfoHandling.Ignore };
}
