/*
 * Switches the journal between its three pages and keeps the tabs in step. Init stores the setup,
 * hides the side quest and lorebook tabs if they have nothing to show, and calls SelectPage with
 * the category asked for, or the side quests if none is given. SelectPage shows the matching page,
 * updates the tabs and refills the side quest or lorebook page.
 */
namespace Veltrane.Client.UI;

/// <summary>The journal: the storylines, the day's tasks and the lorebook, a page for each.</summary>
public sealed class UIWindowQuests : AbstractWindow<UISetupWindowQuests>
{
    [Setting]
    internal UIWindowQuestsCategoryElement[] _categoryButtons = [];

    [Setting]
    internal UIWindowQuestsPageDaily _pageDailyQuests = null!;

    [Setting]
    internal UIWindowQuestsPageSideQuests _pageSideQuests = null!;

    [Setting]
    internal UIWindowQuestsPageLorebook _pageLorebook = null!;

    private UISetupWindowQuests? _setup;

    public void SelectPage(string category)
    {
        foreach (var page in (AbstractWindowQuestsPage[])[_pageDailyQuests, _pageSideQuests, _pageLorebook])
            page.SetVisibility(page.Category == category);

        // Gives -1 if no tab has this category, and then no tab is drawn as selected.
        var selectedIndex = Array.FindIndex(_categoryButtons, button => button._categoryId == category);
        // Tabs that aren't selected need the call too, since their borders depend on where the
        // selected one is.
        foreach (var (index, button) in _categoryButtons.Index())
            button.SetContent(selectedIndex, index);

        if (category == UISetupWindowQuests.SideCategory)
            _pageSideQuests.RefreshContent(_setup?.TargetQuestId);
        else if (category == UISetupWindowQuests.LorebookCategory)
            _pageLorebook.RefreshContent();
    }

    protected override bool Init(UISetupWindowQuests setup)
    {
        // SelectPage reads the target quest from this field, so it has to be set before that call.
        _setup = setup;
        ButtonOf(UISetupWindowQuests.SideCategory)
            ?.SetVisibility(
                KnownQuests.All.Any(quest => quest.View is QuestSideMasterViewConfig or QuestSideViewConfig)
            );
        ButtonOf(UISetupWindowQuests.LorebookCategory)
            ?.SetVisibility(Services.Game.User.Lorebook.LastAvailablePage > 0);
        SelectPage(
            string.IsNullOrEmpty(setup.TargetCategory) ? UISetupWindowQuests.SideCategory : setup.TargetCategory
        );
        return true;
    }

    private UIWindowQuestsCategoryElement? ButtonOf(string category) =>
        Array.Find(_categoryButtons, button => button._categoryId == category);
}
