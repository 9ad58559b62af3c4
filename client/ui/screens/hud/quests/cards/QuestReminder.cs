namespace Veltrane.Client.UI;

/// <summary>A sliding card with a quest panel on it.</summary>
public class QuestReminder : TweenedReminder
{
    [Setting]
    internal ShortcutQuestsPanel _panel = null!;

    public override string Type => "Quest";

    public override bool CanBeShown(ReminderArgs args) =>
        !string.IsNullOrEmpty(args.QuestId) || QuestLib.GetQuestReminderInfo() is not (null or "", 0);

    protected override void ShowInternal(ReminderArgs args)
    {
        _panel.ShowQuest(args.QuestId);
        base.ShowInternal(args);
    }
}

/// <summary>The same card, for a quest that has just begun.</summary>
public sealed class QuestNewReminder : QuestReminder
{
    public override string Type => "QuestNew";
}
