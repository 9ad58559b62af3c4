/*
 * Adapts the general splash renderer to a SplashStyle, whose multipliers and tint are applied at
 * the moment a value is set. Nothing is recomputed when the style changes, so SetStyle must come
 * first and the values after it, as in UpdateParameters and in the controller's Restyle followed
 * by its blend.
 */
namespace Veltrane.Client.Scene;

/// <summary>The splashes of one style. Scale, intensity and tint are set without the style's share, and read back with it.</summary>
public sealed class CustomRainSplashRenderer : RainSplashRenderer
{
    /// <summary>
    /// This default gives the setters below factors to multiply by before SetStyle is called.
    /// </summary>
    private SplashStyle _style = new();

    public float SplashScale
    {
        get => Scale;
        // With a multiplier of 2, setting 0.5 stores 1, and 1 is what is read back.
        set => Scale = value * _style.ScaleMultiplier;
    }
    public float SplashItensity
    {
        get => Intensity;
        set => Intensity = value * _style.IntensityMultiplier;
    }
    public Color TintColor
    {
        get => Tint;
        set => Tint = value * _style.TintColor;
    }

    public void SetStyle(SplashStyle style) =>
        (_style, Sheet, SpriteTexture, Mesh, SharedMaterial) = (
            style,
            style.Sheet,
            style.SpriteTexture,
            style.Mesh,
            style.Material
        );

    public void UpdateParameters(RainSplashSettings? settings, SplashStyle? style)
    {
        if (settings is null || style is null)
            return;
        SetStyle(style);
        (MaxSprites, AreaStart, AreaLength) = (
            settings.SplashCount,
            settings.SplashAreaStart,
            settings.SplashAreaLength
        );
        (SplashScale, ScaleVariance) = (settings.SplashScale, settings.SplashScaleVarience);
        (SplashItensity, SurfaceOffset, TintColor) = (
            settings.SplashIntensity,
            settings.SplashSurfaceOffset,
            settings.SplashTintColor
        );
    }

    protected override bool IsRenderingEnabled() => IsActiveAndEnabled;
}
