/*
 * Draws one journal tab and opens the window on its category when clicked. The window calls
 * SetContent with the selected position and the tab's own. The badge is refreshed then, and again
 * on the frames that IsFrame30 picks.
 */
namespace Veltrane.Client.UI;

/// <summary>A tab of the journal, with a badge while its page has something new.</summary>
public sealed class UIWindowQuestsCategoryElement : UIBase, IPointerClickHandler
{
    [Setting]
    internal TabLook _look = null!;

    [Setting]
    internal string _categoryId = null!;

    [Setting]
    internal SceneObject? _highlighter;

    /// <summary>The list of new things that the badge follows.</summary>
    [Setting]
    internal string? _highlightCategory;

    public bool IsSelected { get; private set; }

    public void SetContent(int selectedIndex, int index)
    {
        _look.SetSelected(IsSelected = selectedIndex == index);
        // The border between two neighbours is left to the selected one. With tab 2 selected, tab
        // 1 drops its bottom border and tab 2 shows its top one.
        _look.SwitchBordersVisibility(top: IsSelected, bottom: selectedIndex != index + 1);
        RefreshBadge();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        Services.HighlightService.RemoveAllNewItems(_highlightCategory);
        InterfaceController.OpenWindow(new UISetupWindowQuests(_categoryId));
    }

    protected override void Update()
    {
        if (UILib.IsFrame30())
            RefreshBadge();
    }

    private void RefreshBadge()
    {
        // A tab without a category leaves its badge as it was.
        if (!string.IsNullOrEmpty(_highlightCategory))
            _highlighter?.Active = Services.HighlightService.GetNewItemsCount(_highlightCategory) > 0;
    }
}
