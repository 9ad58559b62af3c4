namespace Veltrane.Client.Guidance;

/// <summary>Points at the journal's tab of a hinted quest, and then at the button that tracks it.</summary>
public sealed class UIWindowQuestsHintController : HintController
{
    [Setting]
    internal UIWindowQuestsCategoryElement[] _categoryButtons = [];

    [Setting]
    internal Transform _sideQuestsRoot = null!;

    /// <summary>The track button last brought into view, so that the list is scrolled to it once and then left to the player.</summary>
    private SceneObject? _shownButton;

    protected override void Update()
    {
        if (
            ActiveHint is not OpenQuestsHint hint
            || Globals.Configs.QuestTable.Find(hint.QuestId) is not { } quest
            || !TryPointTo(TabToOpen(quest) ?? Shown(TrackButton(quest)))
        )
            Pointer.DeactivateActivePointers();
    }

    /// <summary>
    /// Scrolls the list until the row of the button that the arrow is on can be seen, the card's name beside the button
    /// with it: the list opens at the step under way, and in a long storyline that leaves the card's head, and its track
    /// button, above the view, or a card below it under it.
    /// </summary>
    private SceneObject? Shown(SceneObject? button)
    {
        if (
            button is null
            || button == _shownButton
            || (button.Transform.Parent ?? button.Transform) is not RectTransform rect
            || button.GetInParents<ScrollView>() is not { } list
        )
            return button;

        // Found whole in view as a frame begins, it is left where the player scrolls it: the list's own opening scroll,
        // which comes after this in the frame it opens, may still move it away from a reveal made then.
        if (IsWithin(rect.BoundsIn(list.Viewport), list.Viewport.Rect))
            _shownButton = button;
        else
            list.Reveal(rect);
        return button;
    }

    /// <summary>Whether a part lies in the view, give or take the half pixel that a reveal to the view's edge leaves.</summary>
    private static bool IsWithin(Rect part, Rect view)
    {
        const float Slack = 0.5f;
        return part.X >= view.X - Slack
            && part.Y >= view.Y - Slack
            && part.XMax <= view.XMax + Slack
            && part.YMax <= view.YMax + Slack;
    }

    private SceneObject? TabToOpen(QuestConfig quest)
    {
        var category = quest.View is QuestSideMasterViewConfig or QuestSideViewConfig
            ? UISetupWindowQuests.SideCategory
            : "";
        foreach (var tab in _categoryButtons)
            if (tab._categoryId == category)
                return tab.IsSelected ? null : tab.SceneObject;
        return null;
    }

    private SceneObject? TrackButton(QuestConfig quest)
    {
        if (quest.View is not QuestSideMasterViewConfig || Services.Game.User.Quests.TrackedQuestId == quest.Key)
            return null;

        using var rows = Scratch<UIWindowQuestsSideQuestElement>.Rent();
        foreach (var row in _sideQuestsRoot.GetAllInChildren(includeInactive: false, rows.Items))
            if (row.QuestId == quest.Key)
                return row.ButtonTrackQuest;
        return null;
    }
}
