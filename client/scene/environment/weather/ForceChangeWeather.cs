/*
 * Takes the global lighting over from WeatherManager between OnEnable and OnDisable. OnEnable
 * blocks the manager, and Impose saves the current lighting, writes its own and switches the other
 * directional lights off; a scene change runs Impose again. OnDisable writes the saved values
 * back, unblocks the manager and turns the lights on again.
 */
namespace Veltrane.Client.Scene;

/// <summary>Suspends the weather and imposes its own lighting for as long as it is enabled, as a cutscene may need.</summary>
public sealed class ForceChangeWeather : Component
{
    /// <summary>The one sun that is left on.</summary>
    [Setting]
    internal Light? _lightSource;

    [Setting]
    internal bool _isUseAmbientSettings;

    [Setting]
    internal Color _ambientLightColor;

    [Setting]
    internal bool _isFogEnabled;

    [Setting]
    internal FogMode _fogMode = FogMode.Linear;

    [Setting]
    internal Color _fogColor;

    [Setting]
    internal float _fogStartDistance;

    [Setting]
    internal float _fogEndDistance;

    [Setting]
    internal float _fogDensity;

    [Setting]
    internal Material? _skyboxMaterial;

    [Setting]
    internal bool _isTurnOffProbesUsageForRenderers = true;

    private List<Light> _lightsNeedTurnOn = [];
    private Lighting _previous = new();

    protected override void OnEnable()
    {
        Stage.SceneChanged += OnSceneChanged;
        // Blocking stops the manager's running tweens, which would otherwise go on writing over
        // the lighting set by Impose.
        WeatherManager.Instance?.SetBlock(true);
        if (_isTurnOffProbesUsageForRenderers)
        {
            TurnOffProbes(this);
            Stage.Find<CutsceneAvatar>()?.ItemsCreationComplete += OnAvatarDressed;
        }
        Impose();
    }

    protected override void OnDisable()
    {
        Stage.SceneChanged -= OnSceneChanged;
        // Restored before the block is lifted: SetBlock(false) may apply the weather of a new
        // location, which the saved values would otherwise overwrite.
        var (air, saved) = (Lighting.Current, _previous);
        (air.AmbientColor, air.Skybox) = (saved.AmbientColor, saved.Skybox);
        (air.IsFogOn, air.FogMode, air.FogColor) = (saved.IsFogOn, saved.FogMode, saved.FogColor);
        (air.FogStart, air.FogEnd, air.FogDensity) = (saved.FogStart, saved.FogEnd, saved.FogDensity);
        if (WeatherManager.HasInstance)
            WeatherManager.Instance.SetBlock(false);
        foreach (var light in _lightsNeedTurnOn)
            light.OrNull()?.SceneObject.Active = true;
    }

    private static void TurnOffProbes(SceneMember root)
    {
        foreach (var renderer in root.GetAllInChildren<Renderer>())
            renderer.UsesLightProbes = false;
    }

    private static void OnAvatarDressed(CutsceneAvatar avatar)
    {
        avatar.ItemsCreationComplete -= OnAvatarDressed;
        TurnOffProbes(avatar);
    }

    private void OnSceneChanged(string from, string to)
    {
        WeatherManager.Instance?.Skybox?.ChangeValuesToSettings();
        Impose();
    }

    private void Impose()
    {
        // A finished list, since the loop below changes which lights are active. Lights that were
        // already off are not in it, so OnDisable does not turn them on.
        _lightsNeedTurnOn =
        [
            .. Light.Active.Where(light => light.Type == LightType.Directional && light != _lightSource),
        ];
        foreach (var light in _lightsNeedTurnOn)
            light.SceneObject.Active = false;

        var air = Lighting.Current;
        // A copy, because air is the shared object that the next lines change; a plain reference
        // would change with it.
        _previous = air with { };
        if (_isUseAmbientSettings)
            air.AmbientColor = _ambientLightColor;
        air.Skybox = _skyboxMaterial ?? air.Skybox;
        air.IsFogOn = _isFogEnabled;
        if (!_isFogEnabled)
            return;
        (air.FogMode, air.FogColor) = (_fogMode, _fogColor);
        // Linear fog takes two distances, the other modes a density; the numbers of the mode not
        // in use stay as they are.
        if (_fogMode == FogMode.Linear)
            (air.FogStart, air.FogEnd) = (_fogStartDistance, _fogEndDistance);
        else
            air.FogDensity = _fogDensity;
    }
}
