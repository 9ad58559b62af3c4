namespace Veltrane.Model.Script.Commands;

/// <summary>Starts a quest, and tracks it if asked.</summary>
public sealed class AddQuestCommand() : ScriptAction("questId:quest", "track")
{
    protected override void Run(ScriptCall call)
    {
        var (id, track) = (call.Text("questId"), call.Boolean("track"));
        var quest = Tables.QuestTable.Find(id) ?? throw new ArgumentException($"Invalid questId {id}");
        call.User.Quests.ActivateQuest(quest.Key.Required());
        if (track)
            QuestLib.SetQuestTracked(quest.Key);
    }
}

/// <summary>Completes a quest if it is active, whatever its progress.</summary>
public sealed class CompleteQuestCommand() : ScriptAction("questId:quest")
{
    protected override void Run(ScriptCall call)
    {
        var id = call.Key("questId");
        if (call.Subject is not User user || user.Quests.GetActiveQuest(id) is null)
            return;
        user.Quests.CompleteQuest(id);
        user.QuestRollContainer.CompleteQuest(id);
    }
}

/// <summary>Drops a quest if it is active.</summary>
public sealed class CancelQuestCommand() : ScriptAction("questId:quest")
{
    protected override void Run(ScriptCall call)
    {
        var id = call.Key("questId");
        if (call.Subject is User user && user.Quests.GetActiveQuest(id) is not null)
            user.Quests.CancelQuest(id);
    }
}

/// <summary>Whether a quest is active.</summary>
public sealed class IsQuestActiveCommand() : ScriptCondition("questId:quest")
{
    protected override bool Test(ScriptCall call) =>
        call.User.Quests.GetActiveQuest(Find(Tables.QuestTable, call.Text("questId"), "quest").Key) is not null;
}

/// <summary>Raises a game trigger, which quests and behaviours count.</summary>
public sealed class TriggerCommand() : ScriptAction("triggerId", "count")
{
    protected override void Run(ScriptCall call) => Game.CallTrigger(call.Key("triggerId"), call.Int32("count"));
}
