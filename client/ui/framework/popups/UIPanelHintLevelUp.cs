/*
 * Shows a level number with its description near the bottom of the screen and fades after a delay.
 * Init keeps the level in _level, so that a click can fade the hint at once and open the level-up
 * panel for the same level.
 */
namespace Veltrane.Client.UI;

/// <summary>Announces a new level and fades; a click on it shows what the level has brought.</summary>
public sealed class UIPanelHintLevelUp : AbstractFadePanel<UISetupPanelHintLevelUp>, IPointerClickHandler
{
    [Setting]
    internal Label _lvlText = null!;

    [Setting]
    internal Label _lvlDescription = null!;

    [Setting]
    internal float _bottomPosition = 70;

    private int _level;

    public void OnPointerClick(PointerEvent pointer)
    {
        FadeOut(withDelay: false);
        InterfaceController.OpenPanel(new UIPanelSetupLevelUp { Level = _level });
    }

    protected override bool Init(UISetupPanelHintLevelUp setup)
    {
        _level = setup.Level;
        // The same text serves as label, table key and "level" argument: level 12 looks up the row
        // "12". A missing row or LocalizationId leaves the description empty.
        var level = _lvlText.Text = $"{_level}";
        _lvlDescription.Text = Globals.Configs.ExperienceTable.Find(level)?.LocalizationId is { } key
            ? Localization.Get(key, new Dictionary<string, string> { ["level"] = level })
            : "";
        SetVisibility(true);
        this.RectTransform.AnchoredPosition = new(0, _bottomPosition);
        FadeOut(withDelay: true);
        return true;
    }
}
