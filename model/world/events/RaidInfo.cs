namespace Veltrane.Model.World;

/// <summary>The server's description of one player's attack on a copy of another's location.</summary>
public sealed class RaidInfo : IEncodable
{
    private static readonly ILog Log = LogManager.GetLogger<RaidInfo>();

    private bool _isStopped;

    /// <summary>Never fails: what could not be read keeps its default. An attached original location is not read back.</summary>
    public RaidInfo(IDecoder decoder)
    {
        try
        {
            ExpiredAt = decoder.DecodeLong("ExpireAt");
            _isStopped = decoder.DecodeBoolOrDefault("IsStopped");
            Id = decoder.DecodeString("Id");
            SlotId = decoder.DecodeStringOrNull("SlotId");
            RaiderId = decoder.DecodeStringOrNull("RaiderId");
            OwnerId = decoder.DecodeStringOrNull("OwnerId");
            Shield = decoder.DecodeOrNull("Shield", shield => new Shield(shield));
        }
        catch (Exception exception)
        {
            Log.Error(exception, "Can't parse raid info");
        }
    }

    /// <summary>The end of the raid in Unix seconds: the one time in the model that is not a tick, since two players share it.</summary>
    public long ExpiredAt { get; set; }

    /// <summary>The owner's location before the raid.</summary>
    public Location? OriginalLocation { get; set; }

    /// <summary>The raided copy.</summary>
    public Location? Location { get; set; }

    public string? Id { get; set; }

    public string? SlotId { get; set; }

    public string? RaiderId { get; set; }

    public string? OwnerId { get; set; }

    public Shield? Shield { get; set; }

    public bool IsRunning(TimeProvider? wallClock = null) =>
        !_isStopped && (wallClock ?? TimeProvider.System).GetUtcNow().ToUnixTimeSeconds() < ExpiredAt;

    public void Stop() => _isStopped = true;

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("ExpireAt", ExpiredAt);
        encoder.Encode("SlotId", SlotId);
        encoder.Encode("IsStopped", _isStopped);
        encoder.Encode("RaiderId", RaiderId);
        encoder.Encode("OwnerId", OwnerId);
        encoder.EncodeNotNull("Shield", Shield);
        encoder.Encode("Id", Id);
        encoder.EncodeNotNull("OriginalLocation", OriginalLocation);
    }

    public override string ToString() =>
        $"IsStopped: {_isStopped}, ExpiredAt: {ExpiredAt}, OriginalLocation: {OriginalLocation?.ToString() ?? "null"}, Location: {Location}, "
        + $"Id: {Id}, SlotId: {SlotId}, RaiderId: {RaiderId}, OwnerId: {OwnerId}, Shield: [{Shield}]";
}
