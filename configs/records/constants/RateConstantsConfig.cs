namespace Veltrane.Configs;

/// <summary>The versions in which the rating window may open, and its cooldowns in seconds.</summary>
public sealed class RateConstantsConfig : IConfig
{
    public ConfigList<string> RateAppVersion { get; init; } = [];
    public ConfigList<string> AndroidRateAppVersions { get; init; } = [];
    public ConfigList<string> IosRateAppVersions { get; init; } = [];
    public int RateWindowCloseCooldown { get; init; }
    public int RateWindowSatisfiedCooldown { get; init; }
    public int RateWindowUnsatisfiedCooldown { get; init; }
    public int IosCooldown { get; init; }

    public string? RateClientBonusId { get; init; }
    public ClientBonusConfig? RateClientBonusIdRef => Resolve(ref field, RateClientBonusId);
}
