/*
 * Two widgets that show the selected language, one as a flag and one as a code. Each redraws from
 * the current setting in both Subscribe and LocalizationChangedHandler, and keeps no copy.
 */
namespace Veltrane.Client.UI;

/// <summary>Shows the flag of the player's language.</summary>
public sealed class UILocalizationImage : UIBase
{
    [Setting]
    internal Image _targetImage = null!;

    public void UpdateImage() =>
        _targetImage.Sprite = Localization.GetLanguageFlag(PlayerSettingsManager.SelectedLocalizationId);

    protected override void Subscribe() => UpdateImage();

    protected override void LocalizationChangedHandler() => UpdateImage();
}

/// <summary>Shows the code of the player's language.</summary>
public sealed class UILocalizationCaption : UIBase
{
    private const string DefaultLocalization = "EN";

    [Setting]
    internal Label _targetText = null!;

    /// <summary>
    /// A language without a row or a key shows "EN". The invariant upper case keeps "it" as "IT"
    /// even under a Turkish culture, which would dot the capital.
    /// </summary>
    public void UpdateText() =>
        _targetText.Text =
            Globals
                .Configs.LocalizationLanguageTable.Find(PlayerSettingsManager.SelectedLocalizationId)
                ?.Key?.ToUpperInvariant()
            ?? DefaultLocalization;

    protected override void Subscribe() => UpdateText();

    protected override void LocalizationChangedHandler() => UpdateText();
}
