/*
 * Turns JSON into nested dictionaries and lists by walking the reader's tokens recursively. Each
 * call of ReadValue starts on a value's first token and returns with the reader on its last, which
 * is where Json.NET expects a converter to stop. Advance makes the steps between tokens, passing
 * over comments and treating the end of input as an error.
 */
using Newtonsoft.Json;
using JsonSerializer = Newtonsoft.Json.JsonSerializer;

namespace Veltrane.Client.Core;

/// <summary>Reads a JSON object as plain dictionaries, lists and values, with no JSON nodes left in them.</summary>
public sealed class JObjectDictionaryConverter : JsonConverter<IDictionary<string, object?>>
{
    /// <summary>
    /// A JSON null gives null, while an array or a plain value at the top fails in the cast. The
    /// result is a new map; existingValue is not merged into it.
    /// </summary>
    public override IDictionary<string, object?>? ReadJson(
        JsonReader reader,
        Type objectType,
        IDictionary<string, object?>? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => (IDictionary<string, object?>?)ReadValue(reader);

    public override void WriteJson(JsonWriter writer, IDictionary<string, object?>? value, JsonSerializer serializer) =>
        (value is null ? JValue.CreateNull() : JToken.FromObject(value)).WriteTo(writer);

    private static object? ReadValue(JsonReader reader)
    {
        // Matters for the outermost value only, as nested calls come after Advance, which has
        // already skipped comments.
        while (reader.TokenType == JsonToken.Comment)
        {
            if (!reader.Read())
                throw new JsonSerializationException("Unexpected Token when converting IDictionary<string, object>");
        }

        switch (reader.TokenType)
        {
            case JsonToken.StartObject:
                Dictionary<string, object?> members = [];
                while (Advance(reader) != JsonToken.EndObject)
                {
                    var name = (string)reader.Value!;
                    Advance(reader);
                    // A repeated name keeps its last value, where Add would throw.
                    members[name] = ReadValue(reader);
                }
                return members;
            case JsonToken.StartArray:
                List<object?> elements = [];
                while (Advance(reader) != JsonToken.EndArray)
                    elements.Add(ReadValue(reader));
                return elements;
            case JsonToken.Integer or JsonToken.Float or JsonToken.String or JsonToken.Boolean:
            case JsonToken.Null or JsonToken.Undefined or JsonToken.Date or JsonToken.Bytes:
                // The reader has already chosen the .NET type, for instance long for 1, and a null
                // stays in the result as an entry.
                return reader.Value;
            case var other:
                throw new JsonSerializationException(
                    $"Unexpected token when converting IDictionary<string, object>: {other}"
                );
        }
    }

    /// <summary>Moves to the next token that is not a comment.</summary>
    private static JsonToken Advance(JsonReader reader) =>
        !reader.Read() ? throw new JsonSerializationException("Unexpected end when reading IDictionary<string, object>")
        : reader.TokenType == JsonToken.Comment ? Advance(reader)
        : reader.TokenType;
}
