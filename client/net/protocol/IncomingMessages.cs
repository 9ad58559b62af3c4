using System.Text;

namespace Veltrane.Client.Net;

/// <summary>The server has received, and where that applies stored, a message of the client.</summary>
[ProtocolMessageType("Accept")]
public sealed class AcceptMessage(IDecoder decoder) : ProtocolMessage(decoder)
{
    public long AcceptedMessageId { get; } = decoder.DecodeLong("AcceptedMessageId");

    public override string ToString() => $"{base.ToString()}, AcceptedMessageId: {AcceptedMessageId}";
}

/// <summary>The server has recognised the token of the <see cref="Handshake"/>.</summary>
[ProtocolMessageType("AuthCompleted")]
public sealed class HandShakeCompleted(IDecoder decoder) : ProtocolMessage(decoder);

/// <summary>The player's saved record, as JSON text.</summary>
[ProtocolMessageType("UserInfo")]
public sealed class UserInfoMessage(IDecoder decoder) : ProtocolMessage(decoder)
{
    public string State { get; } = decoder.DecodeRequiredString("State");
    public byte Role { get; } = (byte)decoder.DecodeInt("Role");
    public long LastSaveTime { get; } = decoder.DecodeLongOrDefault("LastSaveTime", 0);

    public override string ToString() =>
        $"{base.ToString()}, State: {State}, Role: {Role}, LastSaveTime: {LastSaveTime}";
}

/// <summary>A location to enter, with its stored document when there is one.</summary>
[ProtocolMessageType("LocationInfo")]
public sealed class LocationInfoMessage(IDecoder decoder) : ProtocolMessage(decoder)
{
    public string? SlotId { get; } = decoder.DecodeString("SlotId");
    public string LocationId { get; } = decoder.DecodeRequiredString("LocationId");
    public IDecoder? LocationDecoder { get; } =
        decoder.DecodeStringOrNull("State") is { } state ? JsonDecoder.Parse(state) : null;
    public IDecoder? RaidInfo { get; } = decoder.DecodeObjectOrNull("RaidInfo");

    public override string ToString() => $"{base.ToString()}, LocationId: {LocationId}";
}

/// <summary>Model commands to run; the id goes back with the next upload.</summary>
[ProtocolMessageType("ExecuteJournal")]
public sealed class ExecuteJournalMessage(IDecoder decoder) : ProtocolMessage(decoder)
{
    public string? Id { get; } = decoder.DecodeStringOrNull("Id");
    public bool ThrowExceptions { get; } = decoder.DecodeBoolOrDefault("ThrowExceptions", true);
    public List<IDecoder> Commands { get; } = [.. decoder.DecodeList("Commands")];
}

/// <summary>Ticks to add to the model's clock.</summary>
[ProtocolMessageType("IncreaseTicks")]
public sealed class IncreaseTicksMessage(IDecoder decoder) : ProtocolMessage(decoder)
{
    public long Ticks { get; } = decoder.DecodeLongOrDefault("Ticks", 0);
}

/// <summary>An order to load the game again; a hard restart discards what has not been uploaded.</summary>
[ProtocolMessageType("RestartGame")]
public sealed class RestartGameMessage(IDecoder decoder) : ProtocolMessage(decoder)
{
    public bool Hard { get; } = decoder.DecodeBoolOrDefault("Hard", true);
}

/// <summary>The report of a raid on the player's base: the body of a letter.</summary>
[ProtocolMessageType("RaidClose")]
public sealed class RaidCloseMessage(IDecoder decoder) : ProtocolMessage(decoder)
{
    public IDecoder MessageDecoder { get; } = decoder;
}

/// <summary>A raid has ended.</summary>
[ProtocolMessageType("CloseRaid")]
public sealed class CloseRaidMessage(IDecoder decoder) : ProtocolMessage(decoder)
{
    public string? RaidId { get; } = decoder.DecodeString("RaidId");

    public override string ToString() => $"{base.ToString()}, RaidId: {RaidId}";
}

/// <summary>A slot of the map is protected from raids.</summary>
[ProtocolMessageType("SetShield")]
public sealed class SetShieldMessage(IDecoder decoder) : ProtocolMessage(decoder)
{
    public string? SlotId { get; } = decoder.DecodeStringOrNull("SlotId");

    public override string ToString() => $"{base.ToString()}, SlotId: {SlotId}";
}

/// <summary>The server has refused a request. The connection goes on.</summary>
[ProtocolMessageType("Error")]
public sealed class ErrorMessage(IDecoder decoder) : ProtocolMessage(decoder)
{
    public string? Message { get; } = decoder.DecodeString("Message");
    public string? Code { get; } = decoder.DecodeString("Code");

    public override string ToString() => $"{base.ToString()}, Message: {Message}, Code: {Code}";
}

/// <summary>A frame that names no known message. It uses up an id, as a message of the client does.</summary>
[ProtocolMessageType("Unknown")]
public sealed class UnknownIncomingMessage(byte[] data) : ProtocolMessage
{
    public byte[] Data => data;

    public override string ToString() => $"{base.ToString()}, Data: {Encoding.UTF8.GetString(data)}";
}
