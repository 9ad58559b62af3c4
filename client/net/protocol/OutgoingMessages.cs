namespace Veltrane.Client.Net;

/// <summary>Opens a connection with the token of the last authentication.</summary>
[ProtocolMessageType("Auth", Outgoing = true)]
public sealed class Handshake(string? userId, string? token) : ProtocolMessage
{
    public override void Encode(IEncoder encoder)
    {
        base.Encode(encoder);
        encoder.Encode("UserId", userId);
        encoder.Encode("Token", token);
    }

    public override string ToString() => $"{base.ToString()}, UserId: {userId}";
}

/// <summary>Keeps a silent connection alive.</summary>
[ProtocolMessageType("Ping", Outgoing = true)]
public sealed class PingCommand : ProtocolMessage;

/// <summary>Asks for the player's record; answered by a <see cref="UserInfoMessage"/>.</summary>
[ProtocolMessageType("UserInfo", Outgoing = true)]
public sealed class UserInfoCommand : ProtocolMessage;

/// <summary>A request that consists of one text.</summary>
public abstract class TextCommand(string member, string text) : ProtocolMessage
{
    public override void Encode(IEncoder encoder)
    {
        base.Encode(encoder);
        encoder.Encode(member, text);
    }

    public override string ToString() => $"{base.ToString()}, {member}: {text}";
}

/// <summary>Asks for the location at a slot of the map; answered by a <see cref="LocationInfoMessage"/>.</summary>
[ProtocolMessageType("EnterLocation", Outgoing = true)]
public sealed class EnterLocation(string mapSlotId) : TextCommand("SlotId", mapSlotId);

/// <summary>Asks for a location by its own id; answered by a <see cref="LocationInfoMessage"/>.</summary>
[ProtocolMessageType("LocationInfo", Outgoing = true)]
public sealed class LocationInfoCommand(string locationId) : TextCommand("LocationId", locationId);

/// <summary>Asks for another nickname; answered by a journal or by an <see cref="ErrorMessage"/>.</summary>
[ProtocolMessageType("ChangeNickname", Outgoing = true)]
public sealed class ChangeNicknameCommand(string nickname) : TextCommand("Nickname", nickname);

/// <summary>Acknowledges a message of the server. Only <see cref="GameServerClient"/> does that.</summary>
[ProtocolMessageType("Accept", Outgoing = true)]
public sealed class AcceptCommand(long acceptedMessageId) : ProtocolMessage
{
    public override void Encode(IEncoder encoder)
    {
        base.Encode(encoder);
        encoder.Encode("AcceptedMessageId", acceptedMessageId);
    }

    public override string ToString() => $"{base.ToString()}, AcceptedMessageId: {acceptedMessageId}";
}

/// <summary>Where a teleport item takes the player.</summary>
public enum TeleportType
{
    RandomSlot,
    RandomMap,
}

/// <summary>Asks to spend an item on a teleport.</summary>
[ProtocolMessageType("Teleport", Outgoing = true)]
public sealed class TeleportCommand(ItemIdentity itemIdentity, TeleportType teleportType) : ProtocolMessage
{
    public override void Encode(IEncoder encoder)
    {
        base.Encode(encoder);
        encoder.Encode("ItemIdentity", itemIdentity);
        encoder.Encode("TeleportType", teleportType.ToString());
    }

    public override string ToString() =>
        $"{base.ToString()}, ItemIdentity: {itemIdentity}, TeleportType: {teleportType}";
}
