namespace Veltrane.Client.Guidance;

// Each list reads only the first notification of its kind in a delivery.

/// <summary>The fixed workbenches that have been built since the game started and not been opened.</summary>
public sealed class HighlightNewWorkbench : AbstractHighlightServiceEntry, INotificationListener
{
    public const string Name = nameof(HighlightNewWorkbench);

    public override string Key => Name;
    public override bool AllowSave => false;

    public override void Subscribe() => NotificationCenter.AddListener(Services.Game, this);

    public override void Unsubscribe() => NotificationCenter.RemoveListener(Services.Game, this);

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Find<NotificationBuildObject>()?.BuiltLocationObject.TemplateId is not { } built)
            return;
        foreach (var recipe in Globals.Configs.FixedFurnitureRecipeTable.Values)
            if (recipe.FurnitureRecipeRef?.LocationObjectId == built)
                AddNewItem(built);
    }
}

/// <summary>The lore pages that have been found and not been looked at.</summary>
public sealed class HighlightNewLorebookPages : AbstractHighlightServiceEntry
{
    public const string Name = nameof(HighlightNewLorebookPages);

    private readonly UserListener _listener;

    public HighlightNewLorebookPages() => _listener = new(OnLorebookNotification, static user => user.Lorebook);

    public override string Key => Name;

    public override void Subscribe() => _listener.StartListen();

    public override void Unsubscribe() => _listener.StopListen();

    private void OnLorebookNotification(INotificationContainer container)
    {
        if (container.Find<NotificationLorebookPageAdded>() is not { } added)
            return;
        Services.ReminderService2.AddReminderEntry("", null, ReminderQuestType.Lorebook);
        AddNewItem(added.LorebookPageId);
    }
}

/// <summary>The side quests that have begun and not been looked at.</summary>
public sealed class HighlightNewQuests : AbstractHighlightServiceEntry
{
    public const string Name = nameof(HighlightNewQuests);

    private readonly UserListener _listener;

    public HighlightNewQuests() => _listener = new(OnQuestsNotification);

    public override string Key => Name;

    public override void Subscribe() => _listener.StartListen();

    public override void Unsubscribe() => _listener.StopListen();

    private void OnQuestsNotification(INotificationContainer container)
    {
        if (
            Globals.Configs.QuestTable.Find(container.Find<NotificationQuestActivated>()?.QuestId) is
            { View: QuestSideMasterViewConfig or QuestSideViewConfig } quest
        )
            AddNewItem(quest.Key.Required());
    }
}
