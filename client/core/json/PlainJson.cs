using Newtonsoft.Json;

namespace Veltrane.Client.Core;

/// <summary>Plain records to and from compact JSON text.</summary>
public static class PlainJson
{
    private static readonly JsonSerializerSettings Settings = new() { DateParseHandling = DateParseHandling.None };

    public static string Write(object? value) => JsonConvert.SerializeObject(value, Settings);

    /// <exception cref="JsonException">The text is not such a record; "null" is none either.</exception>
    public static T Read<T>(string text)
        where T : class =>
        JsonConvert.DeserializeObject<T>(text, Settings)
        ?? throw new JsonSerializationException($"The text holds no {typeof(T).Name}");
}
