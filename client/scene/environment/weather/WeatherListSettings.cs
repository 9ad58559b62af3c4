namespace Veltrane.Client.Scene;

/// <summary>All the weathers of the game.</summary>
public sealed class WeatherListSettings : Asset
{
    [Setting]
    public WeatherSettings[] Weathers { get; set; } = [];

    /// <summary>The first preset of that id, as it is at a level of graphics quality.</summary>
    public WeatherSettings? GetWeather(string? presetId, string? qualityLevel)
    {
        if (
            string.IsNullOrEmpty(presetId)
            || Array.Find(Weathers, weather => weather.PresetId == presetId) is not { } preset
        )
            return null;
        return string.IsNullOrEmpty(qualityLevel)
            ? preset
            : WeatherSettings.Override(
                preset,
                Array.Find(preset.Overrides, entry => entry.QualityLevel == qualityLevel)?.Override
            );
    }
}
