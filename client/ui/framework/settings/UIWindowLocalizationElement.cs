/*
 * Shows one language as a radio row: SetContent fills it from a config, and the inherited
 * selection code calls UpdateVisual to repaint it whenever the selected state is set.
 */
namespace Veltrane.Client.UI;

/// <summary>One language to choose.</summary>
public sealed class UIWindowLocalizationElement : AbstractRadioBox
{
    [Setting]
    internal Label _languageCaption = null!;

    [Setting]
    internal Image _background = null!;

    [Setting]
    internal SceneObject _checkBox = null!;

    [Setting]
    internal Color _selectedColor;

    [Setting]
    internal Color _deselectedColor;

    /// <summary>
    /// Null until SetContent runs; it holds the localization folder, not the key.
    /// </summary>
    public string? LanguageId { get; private set; }

    public void SetContent(LocalizationLanguageConfig language)
    {
        SceneObject.Name = language.Key.Required();
        LanguageId = language.LocalizationFolder;
        _languageCaption.Text = language.Title?.ToUpperInvariant() ?? "";
    }

    protected override void UpdateVisual()
    {
        _checkBox.Active = IsSelected;
        _background.Color = IsSelected ? _selectedColor : _deselectedColor;
    }
}
