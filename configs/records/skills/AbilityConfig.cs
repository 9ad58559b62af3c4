namespace Veltrane.Configs;

/// <summary>A timed action of the avatar, such as the roll; durations are ticks.</summary>
public sealed class AbilityConfig : IConfig
{
    public int Cooldown { get; init; }

    public string? StartBonusId { get; init; }
    public BonusConfig? StartBonusIdRef => Resolve(ref field, StartBonusId);

    public string? FinishBonusId { get; init; }
    public BonusConfig? FinishBonusIdRef => Resolve(ref field, FinishBonusId);

    /// <summary>The wind-up before the start bonus.</summary>
    public int SwingDuration { get; init; }

    /// <summary>The movement.</summary>
    public int HitDuration { get; init; }

    /// <summary>The recovery after the finish bonus.</summary>
    public int DoneDuration { get; init; }

    public string LockedText => Localize(LockedTextKey);
    public string? LockedTextKey { get; init; }
}
