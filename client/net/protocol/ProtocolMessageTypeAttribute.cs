using System.Reflection;

namespace Veltrane.Client.Net;

/// <summary>Gives a message class its name on the wire and its direction.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ProtocolMessageTypeAttribute(string commandName) : Attribute
{
    public string CommandName => commandName;

    /// <summary>True for a message that the client sends.</summary>
    public bool Outgoing { get; init; }

    public static ProtocolMessageTypeAttribute? Of(Type type) =>
        type.GetCustomAttribute<ProtocolMessageTypeAttribute>();

    public static bool OutgoingMessageFilter(Type type) => Of(type) is { Outgoing: true };

    public static bool IncomingMessageFilter(Type type) => Of(type) is { Outgoing: false };
}
