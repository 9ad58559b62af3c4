namespace Veltrane.Configs;

/// <summary>One experience level; the row's key is its number.</summary>
public sealed class ExperienceConfig : IConfig
{
    public int Level { get; init; }

    /// <summary>The total at which the level is reached.</summary>
    public int Experience { get; init; }

    public string? BonusId { get; init; }
    public BonusConfig? BonusIdRef => Resolve(ref field, BonusId);

    /// <summary>What the level-up panel shows as the reward.</summary>
    public string? ItemSetId { get; init; }
    public ItemSetConfig? ItemSetIdRef => Resolve(ref field, ItemSetId);

    public string? LocalizationId { get; init; }
    public LocalizationConfig? LocalizationIdRef => Resolve(ref field, LocalizationId);
}
