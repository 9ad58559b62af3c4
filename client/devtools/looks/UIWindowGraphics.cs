/*
 * Offers two pages, one for quality and one for the retro look and frame rate. SwitchPage shows
 * one of them and refreshes it from the live state, while the handlers pass changes on at once to
 * the quality service, the camera's CameraLowRes or the application. Refreshes set the controls
 * silently, so they don't return as input.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Sets the quality level, the retro look and the frame rate.</summary>
public sealed class UIWindowGraphics : AbstractWindow<UISetupWindowGraphics>
{
    [Setting]
    internal SceneObject _pageSettings = null!;

    [Setting]
    internal SceneObject _pageRetro = null!;

    [Setting]
    internal Toggle _buttonPageSettings = null!;

    [Setting]
    internal Toggle _buttonPageRetro = null!;

    [Setting]
    internal Toggle _autoToggle = null!;

    [Setting]
    internal Toggle _toggleRetroMode = null!;

    [Setting]
    internal Toggle _toggleFps = null!;

    [Setting]
    internal Slider _levelSlider = null!;

    [Setting]
    internal Slider _sliderRetroLevel = null!;

    [Setting]
    internal Slider _sliderFps = null!;

    [Setting]
    internal Label _level = null!;

    [Setting]
    internal Label _captionRetroCoeff = null!;

    [Setting]
    internal Label _captionFps = null!;

    /// <summary>
    /// The flag as Update last saw it; a difference calls for a refresh.
    /// </summary>
    private bool _isAutoQualitySet;

    private static GraphicsQualityService Quality => Services.GraphicsQualityService;
    /// <summary>
    /// A level that is not in the list gives -1, which becomes 0 so that the slider has a valid
    /// place.
    /// </summary>
    private static int LevelIndex => Math.Max(0, Array.IndexOf(Quality.Levels, Quality.CurrentLevel));
    /// <summary>
    /// Looked up on each read, so it follows a change of main camera. Retro mode counts as on when
    /// this component exists.
    /// </summary>
    private static CameraLowRes? LowRes => Camera.Main?.Get<CameraLowRes>();

    protected override bool Init(UISetupWindowGraphics setup)
    {
        _autoToggle.SetSilently(Quality.CurrentMode == GraphicsMode.Auto);
        // The range comes before the value, so that the index fits: four levels run from 0 to 3.
        _levelSlider.Max = Quality.Levels.Length - 1;
        _levelSlider.SetSilently(LevelIndex);
        SwitchPageSettings();
        return true;
    }

    protected override void OnCreate()
    {
        _buttonPageRetro.Changed += SwitchPage;
        _autoToggle.Changed += OnAutoChanged;
        _levelSlider.Changed += OnManualChanged;
        _toggleRetroMode.Changed += OnRetroModeChanged;
        _sliderRetroLevel.Changed += OnRetroSliderChanged;
        _toggleFps.Changed += OnFpsModeChanged;
        _sliderFps.Changed += OnFpsSliderChanged;
    }

    public void SwitchPageSettings() => SwitchPage(isRetro: false);

    public void SwitchPageRetro() => SwitchPage(isRetro: true);

    /// <summary>
    /// Zero stands for no target, and UpdateRetro reads it back as off.
    /// </summary>
    public void OnFpsModeChanged(bool isOn) => App.TargetFrameRate = isOn ? (int)_sliderFps.Value : 0;

    public void OnFpsSliderChanged(float value) =>
        (App.TargetFrameRate, _captionFps.Text) = ((int)value, $"Target FPS: {value}");

    protected override void Update()
    {
        if (!UILib.IsFrame30() || Quality.IsQualitySet == _isAutoQualitySet)
            return;

        _isAutoQualitySet = Quality.IsQualitySet;
        UpdateSettings();
    }

    private void SwitchPage(bool isRetro)
    {
        // The retro button's event leads here, so a silent change keeps the method from calling
        // itself again.
        _buttonPageSettings.SetSilently(!isRetro);
        _buttonPageRetro.SetSilently(isRetro);
        (_pageSettings.Active, _pageRetro.Active) = (!isRetro, isRetro);
        if (isRetro)
            UpdateRetro();
        else
            UpdateSettings();
    }

    private void UpdateSettings()
    {
        // The slider is for manual choice, so it hides while the automatic mode is on.
        _levelSlider.SceneObject.Active = !_autoToggle.IsOn;
        _level.Text = $"Уровень: {Quality.CurrentLevel}";
    }

    private void OnAutoChanged(bool isOn)
    {
        if (isOn)
        {
            Quality.SetAutoQuality();
            UpdateSettings();
        }
        else
        {
            // Leaving the automatic mode keeps the present level: its index goes to the slider and
            // is then set as the manual choice.
            _levelSlider.SetSilently(LevelIndex);
            OnManualChanged(LevelIndex);
        }
    }

    private void OnManualChanged(float value)
    {
        Quality.SetManualQuality(Quality.Levels[(int)value]);
        UpdateSettings();
    }

    private void UpdateRetro()
    {
        if (Camera.Main is null)
            return;

        // Silent changes skip the handlers that write the captions, so the captions are filled in
        // below as well.
        _toggleRetroMode.SetSilently(LowRes is not null);
        _sliderRetroLevel.SetSilently(LowRes?.GetFactor() ?? 1);
        _toggleFps.SetSilently(App.TargetFrameRate != 0);
        _sliderFps.SetSilently(App.TargetFrameRate);
        (_captionRetroCoeff.Text, _captionFps.Text) = ($"{_sliderRetroLevel.Value}", $"{_sliderFps.Value}");
    }

    private void OnRetroModeChanged(bool isOn)
    {
        // Switching off destroys the component, whose OnDisable gives the screen back to the
        // camera. A factor of 0 would not do, as it leaves the small buffer in place.
        if (isOn)
            Camera.Main?.GetOrAdd<CameraLowRes>().SetContent((int)_sliderRetroLevel.Value);
        else
            LowRes?.Destroy();
    }

    private void OnRetroSliderChanged(float value)
    {
        // The factor is cut to a whole number. With retro mode off, just the caption changes.
        LowRes?.SetContent((int)value);
        _captionRetroCoeff.Text = $"Retro factor: {value}";
    }
}
