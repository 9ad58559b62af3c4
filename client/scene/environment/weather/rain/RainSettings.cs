/*
 * Holds the end values that RainController blends towards, and serves it as a snapshot of the
 * running values, made in code with both textures left null.
 */
namespace Veltrane.Client.Scene;

/// <summary>One rain: a near and a far layer of streaks, and how loud it is.</summary>
public sealed class RainSettings : Asset
{
    [Setting]
    public float RainNearIntensity { get; set; } = 0.506f;

    [Setting]
    public float RainFarIntensity { get; set; } = 1;

    /// <summary>
    /// Null leaves the layer's last texture on the renderer, and a new tiling for that layer is
    /// then stored but not sent.
    /// </summary>
    [Setting]
    public Texture? RainNearTexture { get; set; }

    [Setting]
    public Texture? RainFarTexture { get; set; }

    [Setting]
    public float RainNearSpeed { get; set; } = 3.32f;

    [Setting]
    public float RainFarSpeed { get; set; } = 4.56f;

    [Setting]
    public Color TintColor { get; set; } = Color.White;

    [Setting]
    public float Turbulence { get; set; } = 0.277f;

    [Setting]
    public float TurbulenceSpeed { get; set; } = 1.49f;

    [Setting]
    public float NearTiling { get; set; } = 2.84f;

    [Setting]
    public float FarTiling { get; set; } = 13.15f;

    [Setting]
    public float RainSoundVolume { get; set; } = 0.749f;
}
