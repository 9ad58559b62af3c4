using System.Text;
using Formatting = Newtonsoft.Json.Formatting;

namespace Veltrane.Client.Net;

/// <summary>Turns a message into the payload of a frame, and back.</summary>
public interface ISerializer
{
    byte[] Serialize(ProtocolMessage message);

    ProtocolMessage Deserialize(byte[] bytes);
}

/// <summary>Writes messages as compact UTF-8 JSON. Once its messages are added, any thread may use it.</summary>
public sealed class JsonSerializer : ISerializer
{
    private const int MaxLoggedNameLength = 64;

    private static readonly ILog Log = LogManager.GetLogger<JsonSerializer>();
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    private readonly Dictionary<string, Type> _nameTypeMap;
    private readonly Dictionary<Type, Func<IDecoder, ProtocolMessage>> _decodableFactory = [];

    /// <summary>Knows the names of every incoming message, but builds none until its factory is added.</summary>
    public JsonSerializer()
        : this(GetNameTypeMap()) { }

    public JsonSerializer(Dictionary<string, Type> nameTypeMap) => _nameTypeMap = nameTypeMap;

    /// <summary>A serializer that knows every message of the protocol.</summary>
    public static JsonSerializer ForProtocol()
    {
        var serializer = new JsonSerializer();
        foreach (var (type, factory) in ProtocolMessage.GetMessageFactories())
            serializer.AddMessage(type, factory);
        return serializer;
    }

    public void AddMessage(Type type, Func<IDecoder, ProtocolMessage> factory) => _decodableFactory[type] = factory;

    public byte[] Serialize(ProtocolMessage message) =>
        message is SaveStateCommand { Json: not null }
            ? Encoding.UTF8.GetBytes(JsonEncoder.ToJson(message).ToString(Formatting.None))
            : JsonTextEncoder.ToUtf8(message);

    public ProtocolMessage Deserialize(byte[] bytes)
    {
        var text = StrictUtf8.GetString(bytes);
        var json = JsonText.ParseObject(text);
        if (GetMessageType(json) is not { } type)
        {
            // The name and the size only: a frame can be as large as a save, and its text is no one's to log.
            Log.Warn($"Received unknown message [{NameOf(json)}, {bytes.Length} bytes]");
            return new UnknownIncomingMessage(bytes);
        }

        // Indented, which is the form that the log's filters know the acknowledgements by.
        Log.Trace(json.ToString());
        return _decodableFactory[type](new JsonDecoder(json));
    }

    /// <summary>The wire names of the messages that the client receives. Outgoing names are left out on purpose.</summary>
    private static Dictionary<string, Type> GetNameTypeMap()
    {
        Dictionary<string, Type> map = [];
        foreach (var type in typeof(ProtocolMessage).Assembly.GetExportedTypes())
        {
            if (
                ProtocolMessageTypeAttribute.Of(type) is { Outgoing: false } descriptor
                && type.GetConstructor([typeof(IDecoder)]) is not null
            )
                map[descriptor.CommandName] = type;
        }
        return map;
    }

    /// <summary>The frame's "CommandName", cut short when it is long.</summary>
    private static string NameOf(JObject json) =>
        json["CommandName"]?.ToText() switch
        {
            null => "no CommandName",
            { Length: > MaxLoggedNameLength } name => $"{name[..MaxLoggedNameLength]}...",
            var name => name,
        };

    private Type? GetMessageType(JObject json) =>
        json["CommandName"]?.ToText() is { } name ? _nameTypeMap.GetValueOrDefault(name) : null;
}
