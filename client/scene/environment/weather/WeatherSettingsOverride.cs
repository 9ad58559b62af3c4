/*
 * Lists the values that replace those of a WeatherSettings. Each starts out unset, and
 * WeatherSettings.Override then takes the preset's value in its place. The record below ties such
 * a list to a quality level by name; it may hold none, in which case Override returns the preset
 * itself.
 */
namespace Veltrane.Client.Scene;

/// <summary>The values in which a weather differs at one level of graphics quality.</summary>
public sealed class WeatherSettingsOverride : Asset
{
    /// <summary>
    /// Null is a value of its own here: set to null, it removes the preset's rain, while unset it
    /// keeps it.
    /// </summary>
    [Setting]
    public Optional<RainSettings?> RainSettings { get; set; } = new();

    [Setting]
    public Optional<SkyboxSettings?> SkyboxSettings { get; set; } = new();

    [Setting]
    public Optional<RainSplashSettings?> RainSplashSettings { get; set; } = new();

    [Setting]
    public Optional<LightSettings?> LightSettings { get; set; } = new();

    /// <summary>
    /// A plain bool could not tell a false laid over the preset from a value left unset.
    /// </summary>
    [Setting]
    public OptionalBool IsUseAmbientSettings { get; set; } = new();

    [Setting]
    public OptionalColor AmbientLightColor { get; set; } = new();

    [Setting]
    public OptionalFloat AmbientLightIntensity { get; set; } = new();

    [Setting]
    public OptionalBool IsUseFogSettings { get; set; } = new();

    [Setting]
    public OptionalBool IsFogEnabled { get; set; } = new();

    [Setting]
    public Optional<FogMode> FogMode { get; set; } = new();

    [Setting]
    public OptionalColor FogColor { get; set; } = new();

    [Setting]
    public OptionalFloat FogStartDistance { get; set; } = new();

    [Setting]
    public OptionalFloat FogEndDistance { get; set; } = new();

    [Setting]
    public OptionalFloat FogDensity { get; set; } = new();
}

/// <summary>An override, and the quality level that it is for.</summary>
public sealed record QualitySettingsWeatherOverride(string QualityLevel, WeatherSettingsOverride? Override);
