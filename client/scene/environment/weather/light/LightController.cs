namespace Veltrane.Client.Scene;

/// <summary>Drives the scene's directional light, and through its companion the sun in the sky.</summary>
public sealed class LightController : WeatherPartController
{
    [Setting]
    internal LightSettings? _lightSettings;

    [Setting]
    public SunController? Sun { get; set; }

    /// <summary>The light that is driven; none once its scene is gone.</summary>
    [Setting]
    public Light? Light
    {
        get => field.OrNull();
        set;
    }

    public Color LightColor
    {
        get => Light?.Color ?? Color.Clear;
        set => Light?.Color = value;
    }
    public float LightIntensity
    {
        get => Light?.Intensity ?? 0;
        set => Light?.Intensity = value;
    }

    /// <summary>Is set as the way that the light shines, but reads as Euler angles.</summary>
    public Vector3 LightDirection
    {
        get => Light?.Transform.LocalEulerAngles ?? Vector3.Zero;
        set => Light?.Transform.LocalRotation = Quaternion.LookRotation(value);
    }

    public static Light? FindDirectionalLight() =>
        Light.Active.FirstOrDefault(light => light.Type == LightType.Directional);

    public void UpdateParametersToSettings() => ChangeValues(_lightSettings, 0);

    /// <summary>Without settings, light and sun stay as they are.</summary>
    public void ChangeValues(LightSettings? settings, float durationSec)
    {
        SwitchObject(settings is not null);
        if (settings is null)
            return;
        _lightSettings = settings;
        SetLightColor(settings.LightColor, durationSec);
        SetLightIntensity(settings.LightIntensity, durationSec);
        SetLightDirection(-settings.SpherePoint.WorldDirection, durationSec);
        Sun?.ChangeValues(settings, durationSec);
    }

    public override void SetEnable(bool isEnable) => ChangeValues(isEnable ? _lightSettings : null, 0);

    public void SetEnableSun(bool isEnable) => Sun?.SetEnable(isEnable);

    /// <summary>Drives another light from now on, which may carry on from the values of the last.</summary>
    public void SetLight(Light? newLight, bool isAssignPrevValues)
    {
        if (isAssignPrevValues && newLight is not null && Light is { } last)
            (newLight.Color, newLight.Intensity, newLight.Transform.Rotation) = (
                last.Color,
                last.Intensity,
                last.Transform.Rotation
            );
        Light = newLight;
    }

    public void SetSkyboxMaterialCtr(SkyMaterialController? sky) => (Sun ??= Get<SunController>())?.SetMaterialCtr(sky);

    public void SetLightColor(Color color, float durationSec) =>
        Tweened.Move(LightColor, color, Light is null ? 0 : durationSec, now => LightColor = now);

    public void SetLightIntensity(float intensity, float durationSec) =>
        Tweened.Move(LightIntensity, intensity, Light is null ? 0 : durationSec, now => LightIntensity = now);

    public void SetLightDirection(Vector3 direction, float durationSec)
    {
        if (Light is null)
            return;
        var (from, to) = (Light.Transform.LocalRotation, Quaternion.LookRotation(direction));
        Tweened.Run(durationSec, t => Light?.Transform.LocalRotation = Maths.Slerp(from, to, t));
    }

    protected override void OnCreate()
    {
        Light ??= FindDirectionalLight();
        Sun ??= Get<SunController>();
    }
}
