namespace Veltrane.Client.UI;

/// <summary>Shows a duration in its largest units.</summary>
public class UITimer : UIBase
{
    [Setting]
    internal Label _timerText = null!;

    [Setting]
    internal int _elementsCount = 2;

    [Setting]
    internal bool _useColonFormat;

    [Setting]
    internal bool _ignoreZero = true;

    private long? _shownSeconds;

    /// <summary>May be called every frame: the text is rebuilt only when it would differ.</summary>
    public void SetContents(long seconds)
    {
        if (_shownSeconds == seconds)
            return;

        _shownSeconds = seconds;
        _timerText.Text = LocalizationLib.LocalizeTime(seconds, _elementsCount, _useColonFormat, _ignoreZero);
    }

    protected override void Unsubscribe() => _shownSeconds = null;

    protected override void LocalizationChangedHandler() => _shownSeconds = null;
}
