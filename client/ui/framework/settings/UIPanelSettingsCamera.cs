/*
 * Edits the stored camera and control settings through two sliders with step buttons and six
 * switches. OnCreate wires each control to Save, Init fills the controls from the stored settings,
 * and Save copies all of them back whichever one has changed. A new setting therefore needs its
 * place in all three methods. IsInitialized keeps Save from running while Init is still filling
 * the controls.
 */
namespace Veltrane.Client.UI;

/// <summary>The settings of the camera and the controls, each saved as it is changed.</summary>
public sealed class UIPanelSettingsCamera : AbstractWindow<UISetupSettingsCamera>
{
    /// <summary>
    /// The step of one press on plus or minus; the sniper slider moves ten times finer.
    /// </summary>
    private const float SenceStep = 0.1f;
    private const float SenceStepSniper = 0.01f;

    [Setting]
    internal Button _buttonClose = null!;

    [Setting]
    internal Slider _senceSlider = null!;

    [Setting]
    internal Button _senceButtonMinus = null!;

    [Setting]
    internal Button _senceButtonPlus = null!;

    [Setting]
    internal Slider _senceSliderSniper = null!;

    [Setting]
    internal Button _senceButtonMinusSniper = null!;

    [Setting]
    internal Button _senceButtonPlusSniper = null!;

    [Setting]
    internal AbstractRadioBox _horizontalInversion = null!;

    [Setting]
    internal AbstractRadioBox _verticalInversion = null!;

    [Setting]
    internal AbstractRadioBox _autoShooting = null!;

    [Setting]
    internal AbstractRadioBox _autoShootingSniper = null!;

    [Setting]
    internal AbstractRadioBox _vibration = null!;

    [Setting]
    internal AbstractRadioBox _autoReload = null!;

    protected override void OnCreate()
    {
        Listen(_senceSlider, _senceButtonMinus, _senceButtonPlus, SenceStep);
        Listen(_senceSliderSniper, _senceButtonMinusSniper, _senceButtonPlusSniper, SenceStepSniper);
        // The handler ignores its arguments, because Save reads the state of each control itself.
        foreach (
            var box in (AbstractRadioBox[])
                [_horizontalInversion, _verticalInversion, _autoShooting, _autoShootingSniper, _vibration, _autoReload]
        )
            box.OnValueChanged += (_, _) => Save();
    }

    protected override bool Init(UISetupSettingsCamera setup)
    {
        var settings = PlayerPrefsWrapper.UserCameraSettings;
        (_senceSlider.Min, _senceSlider.Max) = (UserCameraSettings.MinSensitivity, UserCameraSettings.MaxSensitivity);
        (_senceSliderSniper.Min, _senceSliderSniper.Max) = (
            UserCameraSettings.MinSensitivitySniper,
            UserCameraSettings.MaxSensitivitySniper
        );
        // The values go in after the limits above, so that they meet the range of these settings
        // and not the one the template came with.
        _senceSlider.Value = settings.Sensitivity;
        _senceSliderSniper.Value = settings.SensitivitySniper;
        // Each switch has to be filled here: Save writes them all, so one left at its template
        // state would overwrite its stored setting at the next change of any control.
        _horizontalInversion.SetState(settings.IsHorizontalInversion);
        _verticalInversion.SetState(settings.IsVerticalInversion);
        _autoShooting.SetState(settings.IsAutoShooting);
        _autoShootingSniper.SetState(settings.IsAutoShootingSniper);
        _vibration.SetState(settings.IsVibrationEnabled);
        _autoReload.SetState(settings.IsAutoReload);
        return true;
    }

    /// <summary>
    /// Ties a slider and its two buttons together, so that dragging and pressing end in the same
    /// Save.
    /// </summary>
    private void Listen(Slider slider, Button minus, Button plus, float step)
    {
        slider.Changed += _ => Save();
        minus.Clicked += () => Nudge(slider, -step);
        plus.Clicked += () => Nudge(slider, step);
    }

    private void Nudge(Slider slider, float step)
    {
        // The value is set silently and saved by the explicit call below, so one press means one
        // save. With a step of 0.1, a press on plus takes 0.5 to 0.6.
        slider.SetSilently(slider.Value + step);
        Save();
    }

    private void Save()
    {
        // The sliders also move while the stored values are being put into them.
        if (!IsInitialized)
            return;

        // Starts from the stored settings and overwrites the values shown here, so anything else
        // they hold is kept.
        var settings = PlayerPrefsWrapper.UserCameraSettings;
        settings.Sensitivity = _senceSlider.Value;
        settings.SensitivitySniper = _senceSliderSniper.Value;
        settings.IsHorizontalInversion = _horizontalInversion.IsSelected;
        settings.IsVerticalInversion = _verticalInversion.IsSelected;
        settings.IsAutoShooting = _autoShooting.IsSelected;
        settings.IsAutoShootingSniper = _autoShootingSniper.IsSelected;
        settings.IsVibrationEnabled = _vibration.IsSelected;
        settings.IsAutoReload = _autoReload.IsSelected;
        settings.Save();
    }
}
