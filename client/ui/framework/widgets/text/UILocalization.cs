using System.Globalization;

namespace Veltrane.Client.UI;

/// <summary>Takes the text written on its label as a key, and shows that key's text in the player's language.</summary>
public class UILocalization : UIBase
{
    [Setting]
    internal bool _isUpper;

    [Setting]
    internal bool _isBold;

    [Setting]
    internal bool _isItalic;

    [Setting]
    internal string? _format;

    // A setting, so that a copy of a label that is already translated still knows its key.
    [Setting]
    private string? _key;

    private Label? _text;

    /// <summary>The key whose text is shown; a window that changes what it says sets it.</summary>
    public string? Key
    {
        get => _key;
        set
        {
            _key = value;
            UpdateTextKey();
        }
    }

    public void UpdateTextKey()
    {
        if (_text is null || _key is null)
            return;

        var text = GetLocalizedText(_key);
        if (_isUpper)
            text = text.ToUpper(CultureInfo.CurrentCulture);
        if (_isBold)
            text = $"<b>{text}</b>";
        if (_isItalic)
            text = $"<i>{text}</i>";
        _text.ReadsTags |= _isBold || _isItalic;
        _text.Text = string.IsNullOrEmpty(_format) ? text : string.Format(_format, text);
    }

    protected virtual string GetLocalizedText(string key) => Localization.Get(key);

    protected override void OnCreate()
    {
        _text = Get<Label>();
        _key ??= _text?.Text;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateTextKey();
    }

    protected override void LocalizationChangedHandler() => UpdateTextKey();
}

/// <summary>A label that is shown before the configuration is read, in one of the built-in texts.</summary>
public sealed class UiStaticLocalization : UILocalization
{
    protected override string GetLocalizedText(string key) => StaticLocalization.Get(key) ?? "";

    protected override void OnEnable() => UpdateTextKey();

    protected override void OnDisable() { }
}

/// <summary>Shows a text key on a label, kept in the player's language when the label translates itself.</summary>
public static class LabelKeys
{
    public static void ShowKey(this Label label, string key)
    {
        if (label.Get<UILocalization>() is { } translated)
            translated.Key = key;
        else
            label.Text = Localization.Get(key);
    }
}
