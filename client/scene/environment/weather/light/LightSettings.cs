namespace Veltrane.Client.Scene;

/// <summary>One weather's sunlight, and the sun that it is seen to come from.</summary>
public sealed class LightSettings : Asset
{
    [Setting]
    public Color LightColor { get; set; } = Color.White;

    [Setting]
    public float LightIntensity { get; set; } = 1;

    [Setting]
    public bool IsShowSun { get; set; }

    [Setting]
    public SpherePoint SpherePoint { get; set; }

    [Setting]
    public Color SunColor { get; set; } = Color.Clear;

    [Setting]
    public float SunSize { get; set; } = 0.26f;

    [Setting]
    public float SunEdgeFeathering { get; set; } = 0.5f;

    [Setting]
    public float SunBloomIntensity { get; set; } = 1;
}
