namespace Veltrane.Client.Guidance;

/// <summary>Points at the journal's tab of a hinted quest, and then at the button that tracks it.</summary>
public sealed class UIWindowQuestsHintController : HintController
{
    [Setting]
    internal UIWindowQuestsCategoryElement[] _categoryButtons = [];

    [Setting]
    internal Transform _sideQuestsRoot = null!;

    protected override void Update()
    {
        if (
            ActiveHint is not OpenQuestsHint hint
            || Globals.Configs.QuestTable.Find(hint.QuestId) is not { } quest
            || !TryPointTo(TabToOpen(quest) ?? TrackButton(quest))
        )
            Pointer.DeactivateActivePointers();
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
