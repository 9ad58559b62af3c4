namespace Veltrane.Client.DevTools;

/// <summary>Opens the weather's switches, where there is weather.</summary>
public sealed class CheatButtonWeather : DeveloperButton
{
    private static readonly ILog Log = LogManager.GetLogger<CheatButtonWeather>();

    protected override void OnClick()
    {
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

    protected override void OnCreate()
    {
        _toggleCustomRain.Changed += isOn => Weather.SetEnableRain(isOn);
        _toggleCustomSkybox.Changed += isOn => Weather.SetEnableSkybox(isOn);
        _toggleCustomClouds.Changed += isOn => Weather.SetEnableClouds(isOn);
        _toggleLight.Changed += isOn => Weather.SetEnableLight(isOn);
        _toggleCustomSplashes.Changed += ToggleCustomSplashes;
        OnNumber(_inputFieldNumSplashes, count => Weather.Splash?.MaxSprites = count);
        OnNumber(_inputFieldDepthCamDelay, frames => Weather.Splash?.DepthCamera.RenderInterval = frames);
        OnNumber(_inputFieldDepthCamResolution, pixels => Weather.Splash?.DepthCamera.Resolution = pixels);
    }

    private static void OnNumber(InputField field, Action<int> apply) =>
        field.EditEnded += text =>
        {
            if (int.TryParse(text, out var number))
                apply(number);
        };

    private void SetUiElements()
    {
        var splash = Weather.Splash;
        _toggleCustomRain.SetSilently(Weather.Rain is { IsEnabled: true });
        _toggleCustomSkybox.SetSilently(Weather.Skybox is { IsEnabled: true });
        _toggleCustomClouds.SetSilently(Weather.Skybox is { IsEnabled: true, IsCloudsEnabled: true });
        _toggleCustomSplashes.SetSilently(splash is { IsEnabled: true });
        _toggleLight.SetSilently(Weather.Light is { IsEnabled: true });
        _inputFieldNumSplashes.SetSilently($"{splash?.MaxSprites ?? _rainSplashSettings.SplashCount}");
        Show(_inputFieldDepthCamDelay, splash?.DepthCamera.RenderInterval);
        Show(_inputFieldDepthCamResolution, splash?.DepthCamera.Resolution);

        static void Show(InputField field, int? number)
        {
            field.Transform.Parent?.SceneObject.Active = number is not null;
            field.SetSilently($"{number}");
        }
    }

    private void ToggleCustomSplashes(bool value)
    {
        if (value)
            Weather.Splash?.Reset();
        Weather.SetEnableSplashes(value);
        SetUiElements();
    }

    private void CallUp(string presetId)
    {
        Weather.HoldPreset(presetId, ChangeSeconds);
        Close();
    }
}
