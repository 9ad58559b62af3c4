namespace Veltrane.Model.World;

/// <summary>The threat that waits in its nest, moves to a map slot and sends waves from there; scripts do the actual harm.</summary>
public sealed class Horde : TickObject
{
    private static readonly ILog Log = LogManager.GetLogger<Horde>();

    public Horde() => DeactivateHorde();

    public Horde(IDecoder decoder)
        : base(decoder)
    {
        SlotId = decoder.DecodeStringOrNull("SlotId");
        if (TickAt < 0)
            DeactivateHorde();
    }

    /// <summary>Where the horde stands while it is active.</summary>
    public string? SlotId { get; private set; }

    public bool IsHordeActive => !string.IsNullOrEmpty(SlotId);

    private static HordeConstantsConfig Constants => Globals.Configs.HordeConstants;

    public void ActivateHorde(string slotId)
    {
        SlotId = slotId;
        TickAt = Game.Instance.Ticks + Constants.WaveCooldown;
        Log.Trace($"Horde activated at slot [{slotId}]. Next wave in {Constants.WaveCooldown} ticks");
    }

    public void DeactivateHorde()
    {
        SlotId = null;
        TickAt = Game.Instance.Ticks + Constants.NestCooldown;
        Log.Trace($"Horde deactivated. Next activation in {Constants.NestCooldown} ticks");
    }

    /// <summary>The seconds until the horde next acts, rounded up.</summary>
    public long GetMovementEndTime()
    {
        long ticksPerSecond = Globals.Configs.Units.TicksPerSecond;
        var ticks = TickAt - Game.Instance.Ticks;
        var seconds = ticks.DivOrZero(ticksPerSecond);
        return ticks > seconds * ticksPerSecond ? seconds + 1 : seconds;
    }

    public override void Encode(IEncoder encoder)
    {
        base.Encode(encoder);
        encoder.EncodeNotEmpty("SlotId", SlotId);
    }

    protected override void Process(long now)
    {
        if (IsHordeActive)
            SpawnWave();
        else
            ActivateHordeSlot();
    }

    /// <summary>Schedules nothing: when the script picks no slot, the horde rests until the record is next read.</summary>
    private static void ActivateHordeSlot() => Constants.NestActivationBonusIdRef.Run();

    private void SpawnWave()
    {
        Constants.SpawnBonusIdRef.Run();

        // The wave's script may have sent the horde back to its nest, with a schedule of its own.
        if (!IsHordeActive)
            return;

        TickAt = Game.Instance.Ticks + Constants.WaveCooldown;
        Log.Trace($"Spawned horde wave. Next wave in {Constants.WaveCooldown} ticks");
    }
}
