/*
 * Lists the supported languages as radio rows and applies the chosen one. Init rebuilds the rows
 * and preselects the current language. Selecting a row only marks it; Save reads the marked row,
 * switches the language and closes the window.
 */
namespace Veltrane.Client.UI;

/// <summary>The choice of language.</summary>
public sealed class UIWindowLocalization : AbstractWindow<LanguageWindowSetup>
{
    [Setting]
    internal Button[] _close = [];

    [Setting]
    internal Button _buttonSave = null!;

    [Setting]
    internal UIRadioButtonsGroup _radioButtonsGroup = null!;

    [Setting]
    internal Transform _rootTransform = null!;

    [Setting]
    internal UIWindowLocalizationElement _rowTemplate = null!;

    private UIWindowLocalizationElement[] _elements = [];

    public void Save()
    {
        // With no row selected, or a selected one without an id, the window stays open and the
        // language is left alone.
        if (Array.Find(_elements, row => row.IsSelected)?.LanguageId is not { } languageId)
            return;

        Localization.SwitchTo(languageId);
        Close();
    }

    protected override bool Init(LanguageWindowSetup setup)
    {
        var languages = Globals
            .Configs.LocalizationLanguageTable.Values.Where(language => language.IsLocaleSupported())
            .ToList();
        // Must come before AddRow, which puts the new rows under this same parent.
        _rootTransform.DestroyChildren();
        _elements = [.. languages.Select(AddRow)];
        _radioButtonsGroup.InitWithButtons(_elements);
        // Rows follow the order of the list, so the index fits both; it is -1 when no key matches.
        _radioButtonsGroup.SetSelection(
            languages.FindIndex(language => language.Key == PlayerSettingsManager.SelectedLocalizationId)
        );
        return true;
    }

    private UIWindowLocalizationElement AddRow(LocalizationLanguageConfig language)
    {
        var row = _rowTemplate.Instantiate(_rootTransform);
        row.SetContent(language);
        return row;
    }
}
