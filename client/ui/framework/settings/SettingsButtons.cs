namespace Veltrane.Client.UI;

/// <summary>A button that opens one page of the settings.</summary>
public abstract class SettingsButton : Component
{
    [Setting]
    internal Button _openButton = null!;

    protected abstract void Open();

    protected override void OnCreate()
    {
        _openButton.Clicked += UILib.PlayClick;
        _openButton.Clicked += Open;
    }

    protected override void OnDestroy() => _openButton.RemoveListeners();
}

/// <summary>A button of the settings window, over which it opens a panel.</summary>
public abstract class SettingsButton<TSetup> : SettingsButton
    where TSetup : AbstractWindowSetup, new()
{
    protected override void Open() => InterfaceController.OpenPanel(new TSetup());
}

/// <summary>Opens the settings window.</summary>
public sealed class OpenSettings : SettingsButton
{
    protected override void Open() => InterfaceController.OpenWindow(new UISetupPanelSettings());
}

/// <summary>Opens the choice of language.</summary>
public sealed class OpenLanguageSettings : SettingsButton<LanguageWindowSetup>;

/// <summary>Opens the choice of notifications.</summary>
public sealed class OpenPushSettings : SettingsButton<UISetupPanelSettingsPush>;

/// <summary>Opens the volumes.</summary>
public sealed class OpenAudioSettings : SettingsButton<AudioSettingsSetup>;

/// <summary>Opens the settings of the camera and the controls.</summary>
public sealed class OpenCameraSettings : SettingsButton<UISetupSettingsCamera>;

/// <summary>Opens the settings of the picture.</summary>
public sealed class OpenGraphicSettings : SettingsButton<UIPanelSetupSettingsGraphics>;
