/*
 * Holds the values of one weather and works out its variant for a quality level. Override takes
 * each value that the given override has set and fills in the rest from the preset; with no
 * override it returns the preset object itself, not a copy. A new property needs its own line in
 * Override, or it falls back to its default in each merged variant.
 */
namespace Veltrane.Client.Scene;

/// <summary>One named weather. A part that it lacks is switched off.</summary>
public sealed class WeatherSettings : Asset
{
    /// <summary>
    /// Override keeps this as it is, so a variant goes by the same id as its preset.
    /// </summary>
    [Setting]
    public string PresetId { get; set; } = "";

    [Setting]
    public RainSettings? RainSettings { get; set; }

    [Setting]
    public SkyboxSettings? SkyboxSettings { get; set; }

    [Setting]
    public RainSplashSettings? RainSplashSettings { get; set; }

    [Setting]
    public LightSettings? LightSettings { get; set; }

    /// <summary>
    /// Merged apart from the colour and intensity below, so an override can flip this alone and
    /// leave both as the preset has them.
    /// </summary>
    [Setting]
    public bool IsUseAmbientSettings { get; set; }

    [Setting]
    public Color AmbientLightColor { get; set; }

    [Setting]
    public float AmbientLightIntensity { get; set; }

    [Setting]
    public bool IsUseFogSettings { get; set; }

    [Setting]
    public bool IsFogEnabled { get; set; }

    [Setting]
    public FogMode FogMode { get; set; } = FogMode.Linear;

    [Setting]
    public Color FogColor { get; set; }

    [Setting]
    public float FogStartDistance { get; set; }

    [Setting]
    public float FogEndDistance { get; set; }

    /// <summary>
    /// With 0.02 here and 0.05 in the override, the variant gets 0.05; with nothing set there, it
    /// gets 0.02.
    /// </summary>
    [Setting]
    public float FogDensity { get; set; }

    /// <summary>
    /// Not carried into a merged variant, where it is empty. Another level's variant must be made
    /// from the preset, or the first level's values would remain in it.
    /// </summary>
    [Setting]
    public QualitySettingsWeatherOverride[] Overrides { get; set; } = [];

    /// <summary>A new preset, with whatever values the override has laid over those of the given one.</summary>
    public static WeatherSettings Override(WeatherSettings settings, WeatherSettingsOverride? over) =>
        over is null
            ? settings
            : new()
            {
                PresetId = settings.PresetId,
                RainSettings = over.RainSettings.Or(settings.RainSettings),
                SkyboxSettings = over.SkyboxSettings.Or(settings.SkyboxSettings),
                RainSplashSettings = over.RainSplashSettings.Or(settings.RainSplashSettings),
                LightSettings = over.LightSettings.Or(settings.LightSettings),
                IsUseAmbientSettings = over.IsUseAmbientSettings.Or(settings.IsUseAmbientSettings),
                AmbientLightColor = over.AmbientLightColor.Or(settings.AmbientLightColor),
                AmbientLightIntensity = over.AmbientLightIntensity.Or(settings.AmbientLightIntensity),
                IsUseFogSettings = over.IsUseFogSettings.Or(settings.IsUseFogSettings),
                IsFogEnabled = over.IsFogEnabled.Or(settings.IsFogEnabled),
                FogMode = over.FogMode.Or(settings.FogMode),
                FogColor = over.FogColor.Or(settings.FogColor),
                FogStartDistance = over.FogStartDistance.Or(settings.FogStartDistance),
                FogEndDistance = over.FogEndDistance.Or(settings.FogEndDistance),
                FogDensity = over.FogDensity.Or(settings.FogDensity),
            };
}
