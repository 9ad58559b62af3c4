namespace Veltrane.Client.Scene;

/// <summary>Turns the light beside it through a day, and colours light, ambience and fog by the hour.</summary>
public sealed class DaylightCycle : Component
{
    /// <summary>In days a second.</summary>
    [Setting]
    public float Speed { get; set; } = 1;

    /// <summary>The time of day, from 0 to 1.</summary>
    [Setting]
    public float Current { get; set; }

    /// <summary>Degrees a day.</summary>
    [Setting]
    public Vector3 RotationEulers { get; set; }

    [Setting]
    public Gradient Daylight { get; set; } = null!;

    [Setting]
    public Curve Intensity { get; set; } = null!;

    [Setting]
    public Gradient AmbientSky { get; set; } = null!;

    [Setting]
    public Gradient AmbientGround { get; set; } = null!;

    [Setting]
    public Gradient AmbientEquator { get; set; } = null!;

    [Setting]
    public Gradient FogColor { get; set; } = null!;

    private Light Light => field ??= Require<Light>();

    protected override void Update()
    {
        var (step, air) = (Time.Delta * Speed, Lighting.Current);
        Current = (Current + step) % 1;
        (Light.Color, Light.Intensity) = (Daylight.Evaluate(Current), Intensity.Evaluate(Current));
        air.AmbientColor = AmbientSky.Evaluate(Current);
        air.AmbientGroundColor = AmbientGround.Evaluate(Current);
        air.AmbientEquatorColor = AmbientEquator.Evaluate(Current);
        air.FogColor = FogColor.Evaluate(Current);
        Transform.LocalRotation *= Quaternion.Euler(RotationEulers * step);
    }
}
