namespace Veltrane.Model.World;

/// <summary>The player's journey on the world map; once it has ended, it says where the player stands.</summary>
public sealed class MapMovement : IEncodable
{
    /// <summary>Stands at the slot.</summary>
    public MapMovement(string? slotId) => TeleportToSlot(slotId);

    public MapMovement(IDecoder decoder)
    {
        TargetSlotId = decoder.DecodeString("TargetSlotId");
        InitialSlotId = decoder.DecodeString("InitialSlotId");
        StartAt = decoder.DecodeLong("StartAt");
        EndAt = decoder.DecodeLong("EndAt");
        IsEntered = decoder.DecodeBoolOrDefault("IsEntered");
        MovemetType = decoder.DecodeStringOrNull("MovemetType") ?? TransportHelper.Walk;
        InitialMoveTime = decoder.DecodeLongOrDefault("InitialMoveTime", StartAt);
    }

    public string? TargetSlotId { get; private set; }

    public string? InitialSlotId { get; private set; }

    /// <summary>Walking, running or a transport's id. Saved games spell it so.</summary>
    public string MovemetType { get; set; } = TransportHelper.Walk;

    /// <summary>The tick at which the player set out, which a speed-up leaves alone.</summary>
    public long InitialMoveTime { get; private set; }

    public long StartAt { get; private set; }

    public long EndAt { get; private set; }

    /// <summary>The target's location has been entered since the player arrived.</summary>
    public bool IsEntered { get; set; }

    public bool IsTravelling => Game.Instance.Ticks < EndAt;

    public void TeleportToSlot(string? slotId)
    {
        SetMovementTarget(slotId, slotId, startAt: 0, endAt: 0);
        IsEntered = false;
    }

    public void SetMovementTarget(string? initialSlotId, string? targetSlotId, long startAt, long endAt)
    {
        InitialSlotId = initialSlotId;
        TargetSlotId = targetSlotId;
        StartAt = startAt;
        EndAt = endAt;
    }

    public void SetMovementInitialTime(long tick) => InitialMoveTime = tick;

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("MovemetType", MovemetType);
        encoder.Encode("TargetSlotId", TargetSlotId);
        encoder.Encode("InitialSlotId", InitialSlotId);
        encoder.Encode("InitialMoveTime", InitialMoveTime);
        encoder.Encode("StartAt", StartAt);
        encoder.Encode("EndAt", EndAt);
        encoder.Encode("IsEntered", IsEntered);
    }
}
