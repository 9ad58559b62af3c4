namespace Veltrane.Client.Core;

/// <summary>The quality levels that the player can have, and the limits by which one is chosen for them.</summary>
public sealed class GraphicsQualitySettings : Asset
{
    /// <summary>The share of the target frame rate that a level must exceed.</summary>
    [Setting]
    public float DowngradeQualityFpsThresholdPercent { get; init; }

    /// <summary>A device with less memory stays at the lowest level.</summary>
    [Setting]
    public int UpgradeQualityRamThresholdMb { get; init; }

    /// <summary>Names of the engine's levels, lowest first.</summary>
    [Setting]
    public string[] QualityLevels { get; init; } = [];

    [Setting]
    public string[] QualityLevelsLocalizationKeys { get; init; } = [];

    public string MinLevel => QualityLevels[0];
}
