/*
 * Keeps the scene's weather in step with the location the player is in. Update asks for the
 * location's preset through SetLocationPreset and SetPreset, which go on to SetSettings only when
 * something has changed; SetSettings then spreads the preset over the controllers and the shared
 * Lighting. A loaded scene makes it look up the location anew. SetBlock suspends this following,
 * and HoldPreset overrules the location's choice for a while. Ambient and fog changes run as
 * tweens, one for each value, which KillTweens stops together.
 */
namespace Veltrane.Client.Scene;

/// <summary>Follows the location's weather: it hands each part of a preset to its controller, and moves ambient light and fog itself.</summary>
public sealed class WeatherManager : DroskSingleton<WeatherManager>
{
    [Setting]
    internal bool _isUpdateFromWeatherContainer = true;

    [Setting]
    internal WeatherSettings? _weatherSettings;

    [Setting]
    internal WeatherListSettings? _pressets;

    [Setting]
    internal float _transitionTime = 5;

    [Setting]
    internal WeatherSettings? _weatherSettingsNext;

    private readonly ValueTweens _tweens = new();
    /// <summary>
    /// The level the present preset was asked for with; a change of level alone is enough for
    /// SetPreset to apply the preset again.
    /// </summary>
    private string? _qualityLevel;
    private Location? _currentLocation;
    private bool _isBlock;

    /// <summary>The location's own preset, while one chosen by hand stands in for it.</summary>
    private string? _overruledId;

    public string? PresetId { get; private set; }
    public WeatherSettings? CurrentWeatherSettings => _weatherSettings;

    [Setting]
    public RainController? Rain { get; set; }

    [Setting]
    public SkyboxController? Skybox { get; set; }

    [Setting]
    public CustomRainSplashController? Splash { get; set; }

    [Setting]
    public LightController? Light { get; set; }

    [Setting]
    public LightmapsController? LightmapsCtr { get; set; }

    private static Lighting Air => Lighting.Current;

    public WeatherSettings? GetPreset(string? presetId, string? qualityLevel) =>
        _pressets?.GetWeather(presetId, qualityLevel);

    public void SetLocationPreset(bool force)
    {
        // A held preset stays while the location still asks for the id noted by HoldPreset. An
        // empty string stands for no location or no id, so the right side is never null and a null
        // _overruledId, meaning nothing is held, cannot match.
        if (!force && _overruledId == (_currentLocation?.WeatherContainer.PresetId ?? ""))
            return;

        _overruledId = null;
        // The change time is in ticks and is cast before dividing to keep fractions: at 20 ticks
        // per second, 50 ticks would give 2.5 seconds.
        if (_currentLocation?.WeatherContainer is { } wanted)
            SetPreset(
                wanted.PresetId,
                (float)wanted.ChangeTime / Globals.Configs.Units.TicksPerSecond,
                force,
                Services.GraphicsQualityService.CurrentLevel
            );
    }

    /// <summary>Shows a preset until the location asks for another than it does now, or a scene loads.</summary>
    public void HoldPreset(string presetId, float durationSec)
    {
        // No quality level is passed, so the preset is shown without any quality override.
        SetPreset(presetId, durationSec);
        _overruledId = _currentLocation?.WeatherContainer.PresetId ?? "";
    }

    /// <summary>An id that no preset has switches every part off, and at once when asked again, since then no preset is in force.</summary>
    public void SetPreset(string? newPresetId, float durationSec, bool isForce = false, string? qualityLevel = null)
    {
        // Update comes through here every frame while the location is followed; without this check
        // each frame would restart the transition from where it stands.
        if (
            !isForce
            && _weatherSettings is { } inForce
            && inForce.PresetId == newPresetId
            && _qualityLevel == qualityLevel
        )
            return;
        _qualityLevel = qualityLevel;
        SetSettings(GetPreset(newPresetId, qualityLevel), durationSec);
    }

    /// <summary>
    /// Leaves _qualityLevel and _overruledId alone, so settings passed in directly last only until
    /// a followed location is found to want another preset. HoldPreset is the way to keep one
    /// against the location.
    /// </summary>
    public void SetSettings(WeatherSettings? settings, float durationSec)
    {
        // Must be worked out before PresetId is replaced: with no preset in force there is nothing
        // to blend from, so the first preset is set at once even if 5 seconds were asked for.
        var seconds = string.IsNullOrEmpty(PresetId) ? 0 : durationSec;
        (_weatherSettings, PresetId) = (settings, settings?.PresetId);

        LightmapsCtr?.UseLightmap(PresetId);
        Rain?.ChangeValues(settings?.RainSettings, seconds);
        Splash?.ChangeValues(settings?.RainSplashSettings, seconds);
        Skybox?.ChangeValues(settings?.SkyboxSettings, seconds);
        if (LightmapsCtr is not null)
            Light?.SetLight(LightmapsCtr.GetLight(PresetId), isAssignPrevValues: true);
        Light?.SetSkyboxMaterialCtr(Skybox?.SkyMaterial);
        Light?.ChangeValues(settings?.LightSettings, seconds);

        // Null settings, or a preset that does not use this part, leave ambient light as it is,
        // including a tween already running; the same goes for fog below.
        if (settings is { IsUseAmbientSettings: true })
        {
            SetAmbientLightColor(settings.AmbientLightColor, seconds);
            SetAmbientLightIntensity(settings.AmbientLightIntensity, seconds);
        }
        if (settings is { IsUseFogSettings: true })
            SetFog(settings, seconds);
    }

    public void ForceChange() => SetSettings(_weatherSettingsNext, _transitionTime);

    public void ChangeValuesFromSettings() => SetSettings(_weatherSettings, 0);

    /// <summary>Stops following the location, or takes it up again.</summary>
    public void SetBlock(bool isBlock)
    {
        _isBlock = isBlock;
        // The ambient and fog values stay where their tweens stood. Scene loads are ignored while
        // blocked, so on release the location is compared and followed anew if it changed
        // meanwhile; if not, Update simply resumes.
        if (isBlock)
            KillTweens();
        else if (Services.Game.CurrentLocation != _currentLocation)
            FollowCurrentLocation();
    }

    public void KillTweens() => _tweens.StopAll();

    public void SetEnable(bool isEnable)
    {
        SetEnableRain(isEnable);
        SetEnableSkybox(isEnable);
        SetEnableSplashes(isEnable);
        SetEnableClouds(isEnable);
        SetEnableLight(isEnable);
    }

    public void SetEnableRain(bool isEnable) => Rain?.SetEnable(isEnable);

    public void SetEnableSkybox(bool isEnable) => Skybox?.SetEnable(isEnable);

    public void SetEnableSplashes(bool isEnable) => Splash?.SetEnable(isEnable);

    public void SetEnableClouds(bool isEnable) => Skybox?.SetEnableClouds(isEnable);

    public void SetEnableLight(bool isEnable) => Light?.SetEnable(isEnable);

    /// <summary>
    /// Starts from the value now in force, so a new target given midway causes no jump. ValueTweens
    /// files each tween under the calling method's name, so this and the setters below must each
    /// call Move themselves: through one common helper they would share a key and stop one another.
    /// </summary>
    public void SetAmbientLightColor(Color color, float durationSec) =>
        _tweens.Move(Air.AmbientColor, color, durationSec, now => Air.AmbientColor = now);

    public void SetAmbientLightIntensity(float intensity, float durationSec) =>
        _tweens.Move(Air.AmbientIntensity, intensity, durationSec, now => Air.AmbientIntensity = now);

    public void SetFogColor(Color color, float durationSec) =>
        _tweens.Move(Air.FogColor, color, durationSec, now => Air.FogColor = now);

    public void SetFogStartDistance(float value, float durationSec) =>
        _tweens.Move(Air.FogStart, value, durationSec, now => Air.FogStart = now);

    public void SetFogEndDistance(float value, float durationSec) =>
        _tweens.Move(Air.FogEnd, value, durationSec, now => Air.FogEnd = now);

    public void SetFogDensity(float value, float durationSec) =>
        _tweens.Move(Air.FogDensity, value, durationSec, now => Air.FogDensity = now);

    protected override void OnRegistered()
    {
        // Controllers assigned in the settings win over those found among the children. They have
        // to be known before SetSettings, which skips the missing ones.
        Rain ??= GetInChildren<RainController>(includeInactive: true);
        Skybox ??= GetInChildren<SkyboxController>(includeInactive: true);
        Splash ??= GetInChildren<CustomRainSplashController>(includeInactive: true);
        Light ??= GetInChildren<LightController>(includeInactive: true);
        LightmapsCtr ??= GetInChildren<LightmapsController>();
        SetSettings(_weatherSettings, 0);
        Stage.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnUnregistered()
    {
        // The tweens write to the shared Lighting, so they must not outlast the manager.
        KillTweens();
        Stage.SceneLoaded -= OnSceneLoaded;
    }

    protected override void Update()
    {
        if (!_isBlock && _isUpdateFromWeatherContainer)
            SetLocationPreset(force: false);
    }

    private void OnSceneLoaded(string name)
    {
        if (!_isBlock)
            FollowCurrentLocation();
    }

    private void FollowCurrentLocation()
    {
        // The location is looked up only here and kept, so Update goes on reading the same one
        // until the next scene load or the end of a block.
        _currentLocation = Services.Game.CurrentLocation;
        // Forcing drops a held preset and applies the location's own even if its id is already in
        // force. Without a location it only drops the held one.
        SetLocationPreset(force: true);
        if (_currentLocation is not null)
            return;
        // The world map has its own light, and a location's weather must not follow the player there.
        KillTweens();
        // Null settings neither start nor stop ambient and fog tweens, which is why those of the
        // last location are killed first.
        SetSettings(null, 0);
    }

    /// <summary>
    /// Whether there is fog, and its mode, change at once since they cannot be blended; only the
    /// colour and the numbers that the mode uses are tweened.
    /// </summary>
    private void SetFog(WeatherSettings settings, float seconds)
    {
        (Air.IsFogOn, Air.FogMode) = (settings.IsFogEnabled, settings.FogMode);
        SetFogColor(settings.FogColor, seconds);
        if (Air.FogMode == FogMode.Linear)
        {
            SetFogStartDistance(settings.FogStartDistance, seconds);
            SetFogEndDistance(settings.FogEndDistance, seconds);
        }
        else
        {
            SetFogDensity(settings.FogDensity, seconds);
        }
    }
}
