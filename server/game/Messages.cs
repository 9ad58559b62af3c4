using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Veltrane.Server;

/// <summary>The messages that the server sends. None has a "MessageId": the client confirms nothing.</summary>
internal static class Messages
{
    /// <summary>What one character of a text can become inside a JSON string at most: "\u" and four digits.</summary>
    private const int MaxEscapedBytesPerChar = 6;

    /// <summary>How messages are written: each value of a message writes itself, stored texts included.</summary>
    private static readonly JsonWriterOptions WireFormat = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The payload of a frame: the message as compact UTF-8 JSON.</summary>
    public static byte[] Encode(JsonObject message)
    {
        ArrayBufferWriter<byte> output = new();
        using (var writer = new Utf8JsonWriter(output, WireFormat))
            message.WriteTo(writer);
        return output.WrittenSpan.ToArray();
    }

    /// <summary>The payload of a frame, written into buffers of the pool; the buffer it ends in is the caller's to
    /// return, and holds the payload in its first <see cref="FramePool.Writer.Length"/> bytes.</summary>
    public static FramePool.Writer Encode(JsonObject message, FramePool pool)
    {
        var output = new FramePool.Writer(pool, FirstEncodingBytes);
        try
        {
            using var writer = new Utf8JsonWriter(output, WireFormat);
            message.WriteTo(writer);
            writer.Flush();
            return output;
        }
        catch
        {
            pool.Return(output.Buffer);
            throw;
        }
    }

    /// <summary>Where an encoding starts: most messages fit, and a record's answer doubles a few times.</summary>
    private const int FirstEncodingBytes = 16 << 10;

    /// <summary>What is kept free in a frame for the ids that a stored document is given back with.</summary>
    private const int RoomForIds = 4 << 10;

    /// <summary>Whether a message fits in a frame of that size, with room for its ids.</summary>
    /// <param name="textLength">The characters of the texts that the message carries.</param>
    /// <remarks>Most messages are far from the limit, and are measured without being written.</remarks>
    public static bool Fits(JsonObject message, long textLength, int maxBytes) =>
        textLength * MaxEscapedBytesPerChar + RoomForIds <= maxBytes || Encode(message).Length + RoomForIds <= maxBytes;

    public static JsonObject Accept(long messageId) => Named("Accept", ("AcceptedMessageId", messageId));

    public static JsonObject Error(Refusal refusal) =>
        Named("Error", ("Message", refusal.Message), ("Code", refusal.Code));

    public static JsonObject AuthCompleted() => Named("AuthCompleted");

    public static JsonObject UserInfo(string record, long lastSaveTime) =>
        Named("UserInfo", ("State", record), ("Role", 0), ("LastSaveTime", lastSaveTime));

    /// <summary>The record as it is stored, in UTF-8 in a buffer of the pool: it is written as the same text, escaped
    /// straight from its bytes, and the buffer goes back to the pool at <see cref="Release"/>.</summary>
    public static JsonObject UserInfo((byte[] Buffer, int Length) storedRecord, long lastSaveTime, FramePool pool) =>
        Named(
            "UserInfo",
            ("State", JsonValue.Create(new Utf8Text(storedRecord.Buffer, storedRecord.Length, pool), Utf8TextInfo)),
            ("Role", 0),
            ("LastSaveTime", lastSaveTime)
        );

    /// <summary>Gives back the buffers of a message's stored texts, once it has been encoded or dropped.</summary>
    public static void Release(JsonObject message)
    {
        foreach (var member in message)
        {
            if (member.Value is JsonValue value && value.TryGetValue<Utf8Text>(out var text))
                text.Release();
        }
    }

    /// <summary>A text kept as the first <paramref name="Length"/> UTF-8 bytes of a buffer of the pool, written as a
    /// JSON string.</summary>
    private sealed record Utf8Text(byte[] Bytes, int Length, FramePool Pool)
    {
        private int _isReleased;

        public void Release()
        {
            if (Interlocked.Exchange(ref _isReleased, 1) == 0)
                Pool.Return(Bytes);
        }
    }

    private sealed class Utf8TextConverter : JsonConverter<Utf8Text>
    {
        public override Utf8Text Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("stored texts are only written");

        public override void Write(Utf8JsonWriter writer, Utf8Text value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.Bytes.AsSpan(0, value.Length));
    }

    private static readonly JsonTypeInfo<Utf8Text> Utf8TextInfo = JsonMetadataServices.CreateValueInfo<Utf8Text>(
        new JsonSerializerOptions { TypeInfoResolver = JsonTypeInfoResolver.Combine() },
        new Utf8TextConverter()
    );

    /// <summary>Without a stored document "State" is left out, and the client builds the location anew.</summary>
    public static JsonObject LocationInfo(string? slotId, string locationId, string? document)
    {
        var message = Named("LocationInfo", ("SlotId", slotId), ("LocationId", locationId));
        if (document is not null)
            message["State"] = document;
        return message;
    }

    public static JsonObject ExecuteJournal(Journal journal) =>
        Named(
            "ExecuteJournal",
            ("Id", journal.Id),
            ("ThrowExceptions", false),
            ("Commands", JsonNode.Parse(journal.Commands))
        );

    public static JsonObject RestartGame(bool hard) => Named("RestartGame", ("Hard", hard));

    public static JsonObject IncreaseTicks(long ticks) => Named("IncreaseTicks", ("Ticks", ticks));

    public static JsonObject RaidClose(JsonObject raid) =>
        Named("RaidClose", [.. raid.Select(member => (member.Key, member.Value?.DeepClone()))]);

    /// <summary>A message, or a model command inside a journal: both are an object that starts with its name.</summary>
    public static JsonObject Named(string name, params ReadOnlySpan<(string Name, JsonNode? Value)> members)
    {
        JsonObject message = new() { ["CommandName"] = name };
        foreach (var member in members)
            message.TryAdd(member.Name, member.Value);
        return message;
    }
}
