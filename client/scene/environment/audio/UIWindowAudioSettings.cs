namespace Veltrane.Client.Scene;

/// <summary>The page of the settings that holds the volume sliders.</summary>
public sealed class UIWindowAudioSettings : AbstractWindow<AudioSettingsSetup>
{
    [Setting]
    internal Button _buttonClose = null!;

    protected override bool Init(AudioSettingsSetup setup) => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        _buttonClose.Clicked += Close;
    }
}
