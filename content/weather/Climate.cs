/*
 * Describes the valley's four weathers in code and ties them to places by preset id. AddTo
 * registers the weather rig and, for each place in the gazetteer, one light record per preset; Fit
 * puts records of the same kind, joined to the scene's own light, into a scene. Rig makes one sky
 * material and passes it to the four weather methods, which fill in their settings through Preset,
 * Sun and Sky. Rain settings come from Rainfall, and At thickens the fog for lower quality levels.
 */
using Veltrane.Content.Places;

namespace Veltrane.Content.Weather;

/// <summary>The weathers of the valley, the rig that shows them, and what a scene needs to follow them.</summary>
internal sealed class Climate : IContentSource
{
    /// <summary>
    /// A place's Weather is compared with these strings exactly, case included, so a change here
    /// has to be made in the places too. The same string becomes the PresetId of the settings and
    /// of the light records, and goes into the path those records are registered under.
    /// </summary>
    public const string Sunny = "sun";
    public const string Evening = "evening";
    public const string Rainy = "weather1";
    public const string Misty = "mist";

    /// <summary>
    /// Fit and AddTo both walk this list, so a weather added here gets its light records, but it
    /// also needs settings with the same id in Rig. A weather that is left out is reported as
    /// unknown for a place that asks for it.
    /// </summary>
    private static readonly string[] Presets = [Sunny, Evening, Rainy, Misty];

    /// <summary>Nothing is baked into lightmaps, so the scene's one sun serves every weather.</summary>
    public static void Fit(PlaceScene scene)
    {
        // The light is looked up under scene.Lighting while the records are added, so it has to be
        // there before Fit is called.
        var lights = scene.Settings.Add<LightmapsContainer>();
        foreach (var preset in Presets)
            lights.AddLightmapData(BakedLight(preset, scene.Place.Scene), scene.Lighting.GetInChildren<Light>());
        scene.Lighting.Add<WeatherStartup>();
    }

    public void AddTo(Catalogue catalogue)
    {
        catalogue.BuiltIn.Add(nameof(WeatherManager), Rig);
        foreach (var place in Gazetteer.Places)
        {
            // The records below depend on the place's scene and not on the weather it asks for, so
            // there is no branch that skips them after a report.
            if (!Presets.Contains(place.Weather))
                catalogue.Report($"{place.Id}: there is no weather \"{place.Weather}\"");
            // The loop variables are new on each turn, so each delayed BakedLight keeps its own
            // preset and scene. Declared outside the loops, they would leave the factories sharing
            // the last pair.
            foreach (var preset in Presets)
                catalogue.BuiltIn.Add(
                    LightmapsController.PathOf(preset, place.Scene),
                    () => BakedLight(preset, place.Scene)
                );
        }
    }

    private static LightmapDataEx BakedLight(string preset, string scene) =>
        new() { PresetId = preset, SceneName = scene };

    private static SceneObject Rig()
    {
        // One material for every sky, so that each blends from whatever the last one left in it.
        var sky = Daylight.Sky();
        sky.Name = "WeatherSky";
        var manager = new WeatherManager
        {
            _pressets = new() { Weathers = [ClearDay(sky), Dusk(sky), Downpour(sky), ColdDawn(sky)] },
        };
        return new(
            nameof(WeatherManager),
            manager,
            new LightmapsController(),
            Rainfall.Streaks(),
            Rainfall.Splashes(),
            new SceneObject("Sky", new SkyboxController()),
            new SceneObject("Light", new LightController(), new SunController())
        );
    }

    /// <summary>
    /// Palette.Haze is given twice, as the fog's colour and as the lowest colour of the sky, so
    /// that far ground melts into the horizon. Change the two together; Downpour pairs its own grey
    /// in the same way.
    /// </summary>
    private static WeatherSettings ClearDay(Material sky) =>
        Preset(
            Sunny,
            Palette.Skylight,
            ambience: 1,
            Palette.Haze,
            fog: 0.0055f,
            Sun(Palette.Sunlight, 0.78f, Daylight.SunPlace, Palette.Sunlight),
            Sky(
                sky,
                Palette.Zenith,
                Palette.Sky,
                Palette.Haze,
                cover: 0.25f,
                Color.White.WithAlpha(0.85f),
                Color.Lerp(Palette.Snow, Palette.Sky, 0.25f)
            )
        );

    private static WeatherSettings Dusk(Material sky) =>
        Preset(
            Evening,
            Color.Rgb(0x9C94BC),
            ambience: 0.9f,
            Color.Rgb(0xE9A983),
            fog: 0.0062f,
            Sun(Color.Rgb(0xFFAC5C), 1.05f, new(-0.95f, 0.36f), Color.Rgb(0xFFD9A0), size: 0.28f),
            Sky(
                sky,
                Color.Rgb(0x434A8C),
                Color.Rgb(0xD08A8E),
                Color.Rgb(0xFFBE7A),
                cover: 0.27f,
                Color.Rgb(0xFFC596, 0.9f),
                Color.Rgb(0x98709A)
            )
        );

    private static WeatherSettings ColdDawn(Material sky) =>
        Preset(
            Misty,
            Color.Rgb(0x9FB0C8),
            ambience: 1.05f,
            Color.Rgb(0xC2CCD2),
            fog: 0.013f,
            Sun(Color.Rgb(0xFFE6C4), 0.5f, new(1.1f, 0.5f), Color.Rgb(0xFFF4DE, 0.6f), size: 0.3f),
            Sky(
                sky,
                Color.Rgb(0x86A2BE),
                Color.Rgb(0xB4C4D2),
                Color.Rgb(0xE0DCD2),
                cover: 0.38f,
                Color.Rgb(0xE8E6E2, 0.6f),
                Color.Rgb(0xAEB8C6, 0.8f)
            )
        );

    /// <summary>
    /// Preset knows nothing of rain, so the two rain settings are filled in afterwards, and the
    /// other three weathers leave them unset.
    /// </summary>
    private static WeatherSettings Downpour(Material sky)
    {
        var rain = Preset(
            Rainy,
            Color.Rgb(0x8496AE),
            ambience: 1.08f,
            Color.Rgb(0x7F8C98),
            fog: 0.018f,
            Sun(Color.Rgb(0xC4D2E2), 0.3f, new(-1.95f, 0.95f), Color.Clear),
            Sky(
                sky,
                Color.Rgb(0x4A5666),
                Color.Rgb(0x66737F),
                Color.Rgb(0x7F8C98),
                cover: 0.45f,
                Color.Rgb(0x75808C, 0.7f),
                Color.Rgb(0x444D5A)
            )
        );
        (rain.RainSettings, rain.RainSplashSettings) = (Rainfall.Steady(), Rainfall.Landing(count: 420));
        // This replaces the single Low entry that Preset made instead of adding to it, so Low is
        // listed again with its fog. Splashes go from 420 down to 220 at Medium and 70 at Low.
        rain.Overrides =
        [
            At(Quality.Low, rain.FogDensity, splashes: 70),
            At(Quality.Medium, rain.FogDensity, splashes: 220),
        ];
        return rain;
    }

    /// <summary>
    /// Exponential fog lets through e to the power of minus density times distance. Over 100 metres
    /// a density of 0.0055 leaves about 58 percent of what is behind it and 0.018 about 17 percent,
    /// so small changes to the fog figure show plainly.
    /// </summary>
    private static WeatherSettings Preset(
        string id,
        Color ambient,
        float ambience,
        Color haze,
        float fog,
        LightSettings light,
        SkyboxSettings sky
    ) =>
        new()
        {
            PresetId = id,
            LightSettings = light,
            SkyboxSettings = sky,
            IsUseAmbientSettings = true,
            AmbientLightColor = ambient,
            AmbientLightIntensity = ambience,
            IsUseFogSettings = true,
            IsFogEnabled = true,
            FogMode = FogMode.Exponential,
            FogColor = haze,
            FogDensity = fog,
            Overrides = [At(Quality.Low, fog)],
        };

    /// <summary>The lower levels draw less far and without shadows; thicker air hides the one and makes up depth for the other.</summary>
    private static QualitySettingsWeatherOverride At(Quality level, float fog, int? splashes = null)
    {
        // The factor is 1 at a DetailScale of 1 and grows as the scale falls: at 0.5 it is 1.25,
        // which turns a density of 0.018 into 0.0225.
        var changes = new WeatherSettingsOverride { FogDensity = fog * (1.5f - level.DetailScale / 2) };
        if (splashes is { } count)
            changes.RainSplashSettings = Rainfall.Landing(count);
        return new(level.Name, changes);
    }

    // The disc is always on, and merely clear behind rain, so that it fades instead of vanishing.
    private static LightSettings Sun(Color light, float intensity, SpherePoint place, Color disc, float size = 0.2f) =>
        new()
        {
            LightColor = light,
            LightIntensity = intensity,
            SpherePoint = place,
            IsShowSun = true,
            SunColor = disc,
            SunSize = size,
            SunEdgeFeathering = 0.4f,
            SunBloomIntensity = 1.2f,
        };

    // Clouds drift at one speed in every weather: the shader multiplies it by the time, so blending it would make them race.
    private static SkyboxSettings Sky(
        Material material,
        Color zenith,
        Color middle,
        Color horizon,
        float cover,
        Color cloudRim,
        Color cloudCore
    ) =>
        new()
        {
            SkyboxMaterial = material,
            SkyUpperColor = zenith,
            SkyMiddleColor = middle,
            SkyLowerColor = horizon,
            SkyMiddleColorPosition = 0.4f,
            HorizonTrasitionStart = 0.05f,
            HorizonTransitionLength = 0.6f,
            IsEnableClouds = true,
            CloudNoiseTexture = Daylight.CloudNoise,
            CloudDensity = cover,
            CloudColor1 = cloudRim,
            CloudColor2 = cloudCore,
        };
}
