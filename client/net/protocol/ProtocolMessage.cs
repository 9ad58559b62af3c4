using System.Reflection;

namespace Veltrane.Client.Net;

/// <summary>One JSON object on the game connection, whose "CommandName" says what it is.</summary>
public abstract class ProtocolMessage : IEncodable
{
    private static long _lastMessageId;

    /// <summary>A message of the client's own: it takes the next id.</summary>
    protected ProtocolMessage() => MessageId = Interlocked.Increment(ref _lastMessageId);

    /// <summary>A received message: it has an id only when the server gave it one.</summary>
    protected ProtocolMessage(IDecoder decoder) =>
        MessageId = decoder.Has("MessageId") ? decoder.DecodeLong("MessageId") : null;

    public string CommandName => ProtocolMessageTypeAttribute.Of(GetType())?.CommandName ?? "";

    public long? MessageId { get; }

    public static void ResetMessageCounter() => Interlocked.Exchange(ref _lastMessageId, 0);

    /// <summary>For every message class that is built from a decoder, the way to build it.</summary>
    public static Dictionary<Type, Func<IDecoder, ProtocolMessage>> GetMessageFactories() =>
        typeof(ProtocolMessage)
            .Assembly.GetExportedTypes()
            .Where(type => ProtocolMessageTypeAttribute.IncomingMessageFilter(type))
            .Select(type => type.GetConstructor([typeof(IDecoder)]))
            .OfType<ConstructorInfo>()
            .ToDictionary(constructor => constructor.DeclaringType!, Factory);

    public virtual void Encode(IEncoder encoder)
    {
        encoder.Encode("CommandName", CommandName);
        if (MessageId is { } id)
            encoder.Encode("MessageId", id);
    }

    public override string ToString() => $"CommandName: {CommandName}, MessageId: {MessageId?.ToString() ?? "null"}";

    private static Func<IDecoder, ProtocolMessage> Factory(ConstructorInfo constructor)
    {
        var invoker = ConstructorInvoker.Create(constructor);
        return decoder => (ProtocolMessage)invoker.Invoke(decoder);
    }
}
