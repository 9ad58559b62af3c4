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

    /// <summary>How far below the top of the screen it hangs while a window is open: over the top bar, off the window.</summary>
    [Setting]
    internal float _overWindowPosition = 8;

    private int _level;

    public void OnPointerClick(PointerEvent pointer)
    {
        FadeOut(withDelay: false);
        InterfaceController.OpenPanel(new UIPanelSetupLevelUp { Level = _level });
    }

    protected override bool Init(UISetupPanelHintLevelUp setup)
    {
        _level = setup.Level;
        var level = _lvlText.Text = $"{_level}";
        _lvlDescription.Text = Globals.Configs.ExperienceTable.Find(level)?.LocalizationId is { } key
            ? Localization.Get(key, new Dictionary<string, string> { ["level"] = level })
            : "";
        SetVisibility(true);
        PlaceBy(InterfaceController.WindowsCount > 0);
        FadeOut(withDelay: true);
        return true;
    }

    /// <summary>Stands up from the bottom edge, or hangs from the top edge while a window takes the middle.</summary>
    private void PlaceBy(bool isWindowOpen)
    {
        var rect = this.RectTransform;
        var edge = isWindowOpen ? 1 : 0;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (
            rect.AnchorMin with
            {
                Y = edge,
            },
            rect.AnchorMax with
            {
                Y = edge,
            },
            rect.Pivot with
            {
                Y = edge,
            }
        );
        rect.AnchoredPosition = new(0, isWindowOpen ? -_overWindowPosition : _bottomPosition);
    }
}
