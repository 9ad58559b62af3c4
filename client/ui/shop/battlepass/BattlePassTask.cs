namespace Veltrane.Client.UI;

/// <summary>An active quest of the pass, and how far it has come.</summary>
internal readonly record struct BattlePassTask(QuestEntry Entry, int Current, int Target)
{
    /// <summary>In the order of the player's quests; none without a pass.</summary>
    public static IEnumerable<BattlePassTask> Active =>
        KnownQuests
            .Container.ActiveQuests.Values.Where(entry =>
                (Services.Game.User.BattlePass?.Config).IsQuestFromBattlePass(entry.QuestId)
            )
            .Select(Of);

    public float Share => Target == 0 ? 0 : (float)Current / Target;

    public static BattlePassTask Of(QuestEntry entry)
    {
        QuestLib.GetProgress(entry, out var current, out var target);
        return new(entry, current, target);
    }
}
