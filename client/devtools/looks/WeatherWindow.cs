/*
 * Opens a window whose controls act directly on the weather manager. Handlers pass each change on
 * at once, and SetUiElements copies the manager's state back into the controls. The window stores
 * no weather state itself, so it relies on the manager existing for as long as it is in use.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Opens the weather's switches, where there is weather.</summary>
public sealed class CheatButtonWeather : DeveloperButton
{
    private static readonly ILog Log = LogManager.GetLogger<CheatButtonWeather>();

    protected override void OnClick()
    {
        // The window reads the manager's Instance without a null check, so this test has to come
        // before opening it.
        if (WeatherManager.HasInstance && Services.Game.CurrentLocation is not null)
            InterfaceController.OpenPanel(new WeatherWindowSetup());
        else
            Log.Warn("You can manage weather only on levels");
    }
}

/// <summary>Switches the parts of the weather, tunes its splashes, and calls up rain or sun.</summary>
public sealed class WeatherWindow : AbstractWindow<WeatherWindowSetup>
{
    private const float ChangeSeconds = 5;

    [Setting]
    internal Toggle _toggleCustomRain = null!;

    [Setting]
    internal Toggle _toggleCustomSkybox = null!;

    [Setting]
    internal Toggle _toggleCustomClouds = null!;

    [Setting]
    internal Toggle _toggleCustomSplashes = null!;

    [Setting]
    internal Toggle _toggleLight = null!;

    [Setting]
    internal InputField _inputFieldNumSplashes = null!;

    [Setting]
    internal InputField _inputFieldDepthCamDelay = null!;

    [Setting]
    internal InputField _inputFieldDepthCamResolution = null!;

    /// <summary>
    /// Supplies the splash count to show while there is no splash controller.
    /// </summary>
    [Setting]
    internal RainSplashSettings _rainSplashSettings = null!;

    private static WeatherManager Weather => WeatherManager.Instance;

    public void OnButtonWeather1Click() => CallUp("weather1");

    public void OnButtonWeather2Click() => CallUp("sun");

    protected override bool Init(WeatherWindowSetup setup)
    {
        SetUiElements();
        return true;
    }

    public void ToggleCustomRain(bool value) => Weather.SetEnableRain(value);

    public void ToggleCustomSkybox(bool value) => Weather.SetEnableSkybox(value);

    public void ToggleCustomClouds(bool value) => Weather.SetEnableClouds(value);

    public void ToggleLight(bool value) => Weather.SetEnableLight(value);

    public void ToggleCustomSplashes(bool value)
    {
        // The reset comes before the switch, so that splashes start from their reset values. The
        // controls are read again afterwards, since the depth camera's rows depend on whether a
        // controller is there by then.
        if (value)
            Weather.Splash?.Reset();
        Weather.SetEnableSplashes(value);
        SetUiElements();
    }

    public void SetNumSplashes(string numSplashes)
    {
        // Text that is no whole number changes nothing: "12" sets 12, while "1.5" or an empty
        // field is ignored. The same holds for the two depth camera fields.
        if (int.TryParse(numSplashes, out var count))
            Weather.Splash?.MaxSprites = count;
    }

    public void SetDepthCamDelay(string renderFrameInterval)
    {
        if (int.TryParse(renderFrameInterval, out var frames))
            Weather.Splash?.DepthCamera.RenderInterval = frames;
    }

    public void SetDepthCamResolution(string textureResolution)
    {
        if (int.TryParse(textureResolution, out var pixels))
            Weather.Splash?.DepthCamera.Resolution = pixels;
    }

    protected override void OnCreate()
    {
        _toggleCustomRain.Changed += ToggleCustomRain;
        _toggleCustomSkybox.Changed += ToggleCustomSkybox;
        _toggleCustomClouds.Changed += ToggleCustomClouds;
        _toggleLight.Changed += ToggleLight;
        _toggleCustomSplashes.Changed += ToggleCustomSplashes;
        // Fields report when editing ends, so typing 120 does not first apply 1 and then 12.
        _inputFieldNumSplashes.EditEnded += SetNumSplashes;
        _inputFieldDepthCamDelay.EditEnded += SetDepthCamDelay;
        _inputFieldDepthCamResolution.EditEnded += SetDepthCamResolution;
    }

    /// <summary>
    /// Sets everything silently. Otherwise each toggle would send its state back to the manager,
    /// and the splash toggle would call this method again.
    /// </summary>
    private void SetUiElements()
    {
        var splash = Weather.Splash;
        // A part that is missing shows as off, just like one that is disabled.
        _toggleCustomRain.SetSilently(Weather.Rain is { IsEnabled: true });
        _toggleCustomSkybox.SetSilently(Weather.Skybox is { IsEnabled: true });
        // Clouds belong to the skybox, so they show as off whenever the skybox is off, even if
        // their own flag is on.
        _toggleCustomClouds.SetSilently(Weather.Skybox is { IsEnabled: true, IsCloudsEnabled: true });
        _toggleCustomSplashes.SetSilently(splash is { IsEnabled: true });
        _toggleLight.SetSilently(Weather.Light is { IsEnabled: true });
        _inputFieldNumSplashes.SetSilently($"{splash?.MaxSprites ?? _rainSplashSettings.SplashCount}");
        SetSplashesProperties(splash is not null);
    }

    /// <summary>The depth camera's rows, which only a splash controller has.</summary>
    private void SetSplashesProperties(bool isShow)
    {
        // The parent is switched rather than the field, so that the whole row disappears.
        foreach (var field in (InputField[])[_inputFieldDepthCamDelay, _inputFieldDepthCamResolution])
            field.Transform.Parent?.SceneObject.Active = isShow;
        // Without a controller there is nothing to read, and the hidden fields keep their old
        // text.
        if (Weather.Splash is { } splash)
        {
            _inputFieldDepthCamDelay.SetSilently($"{splash.DepthCamera.RenderInterval}");
            _inputFieldDepthCamResolution.SetSilently($"{splash.DepthCamera.Resolution}");
        }
    }

    /// <summary>
    /// Both preset buttons come through here, so they share one change time and both close the
    /// window.
    /// </summary>
    private void CallUp(string presetId)
    {
        Weather.HoldPreset(presetId, ChangeSeconds);
        Close();
    }
}
