namespace Veltrane.Client.Scene;

/// <summary>How the drops of one rain land.</summary>
public sealed class RainSplashSettings : Asset
{
    /// <summary>The most that are alive at once, of each style.</summary>
    [Setting]
    public int SplashCount { get; set; } = 776;

    [Setting]
    public float SplashAreaStart { get; set; } = 1.5f;

    [Setting]
    public float SplashAreaLength { get; set; } = 13.3f;

    [Setting]
    public float SplashScale { get; set; } = 5.19f;

    [Setting]
    public float SplashScaleVarience { get; set; } = 0.439f;

    [Setting]
    public float SplashIntensity { get; set; } = 0.75f;

    [Setting]
    public float SplashSurfaceOffset { get; set; } = 0.15f;

    [Setting]
    public Color SplashTintColor { get; set; } = Color.White;

    [Setting]
    public SplashArtSet? RainSplashArtSet { get; set; }

    [Setting]
    public bool IsUseDepthTexture { get; set; }
}
