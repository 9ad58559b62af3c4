namespace Veltrane.Client.UI;

/// <summary>The player's quests as the journal asks about them.</summary>
internal static class KnownQuests
{
    public static QuestContainer Container => Services.Game.User.Quests;

    /// <summary>The active ones, then the completed ones that the configuration still has.</summary>
    public static IEnumerable<QuestConfig> All =>
        Container
            .ActiveQuests.Keys.Union(Container.CompletedQuests)
            .Select(Globals.Configs.QuestTable.Find)
            .OfType<QuestConfig>();

    public static bool IsReady(string? questId) => Container.GetActiveQuest(questId)?.IsCriteriaMet() == true;

    public static string InvalidView(QuestConfig quest) => $"No quest view, config for quest {quest.Key} is invalid";

    /// <summary>Whether a delivery from the player's record tells of a quest that has come or gone.</summary>
    public static bool HasQuestChanges(this INotificationContainer container) =>
        container.Has<NotificationQuestActivated>() || container.Has<NotificationQuestDeactivated>();

    /// <summary>Shows a quest's "where to find" button if the quest can say, and has it open the search.</summary>
    public static void OfferSearch(this UIButton button, QuestConfig quest, bool isDone)
    {
        var target = quest.GetComponent<QuestComponentTargetConfig>();
        button.SetVisibility(!isDone && (target is not null || !string.IsNullOrWhiteSpace(quest.InstructionId)));
        button.SetContent(() =>
            InterfaceController.OpenPanel(
                quest.InstructionIdRef is null && target?.ItemIdRef is { } item
                    ? new UISetupPanelSearchItem(item)
                    : new UISetupPanelSearchItem(quest.InstructionIdRef)
            )
        );
    }
}
