namespace Veltrane.Model.Progress;

/// <summary>Replaces an active daily quest by another of its set. A refused reroll costs and changes nothing.</summary>
public sealed class RerollDailyQuestCommand(string questId, string position, bool byMoney) : Command
{
    public override string Name => nameof(RerollDailyQuestCommand);

    public override void Execute()
    {
        var (quests, rolls) = (Game.Instance.User.Quests, Game.Instance.User.QuestRollContainer);
        QuestLib.RequireActive(questId);
        var set = rolls.RequireRegistered(position).QuestSet;

        // A quest that two groups list is in the pool twice, and so twice as likely.
        var pool = set
            .QuestsByType.SelectMany(group => group.QuestsList)
            .Select(quest => quest.Key.Required())
            .Where(id => id == questId || !quests.IsQuestActive(id))
            .ToList();
        if (pool.Count == 0)
            throw new InvalidOperationException($"Quest set {set.Key} has no quest to replace {questId}");

        if (byMoney)
            Pay(rolls.RequireRegistered(QuestRollContainer.DailyPosition).QuestSet);
        quests.CancelQuest(questId);

        // The old quest is noted as used several times over; saved records have always had it so.
        rolls.RegisterRerolledQuest(questId, position);
        var candidates = pool.FindAll(id => rolls.IsDailyQuestAvailableForRoll(id, position));
        if (candidates.Count == 0)
        {
            candidates = pool;
            rolls.ClearRerolledQuests(position);
            candidates.ForEach(_ => rolls.RegisterRerolledQuest(questId, position));
        }

        quests.ActivateQuest(candidates[Game.Instance.Random(candidates.Count)]);
        rolls.RegisterRerolledQuest(questId, position);
    }

    public override void EncodeFields(IEncoder encoder)
    {
        encoder.Encode("QuestId", questId);
        encoder.Encode("Position", position);
        encoder.Encode("ByMoney", byMoney);
    }

    private void Pay(QuestSetConfig set)
    {
        var price = set.RerollPrice.Required();
        Game.Instance.User.Money.Change(
            price.MoneyId,
            -price.Amount,
            new()
            {
                ["source"] = "rerollDaily",
                ["quest_id"] = questId,
                ["set_id"] = set.Key,
            }
        );
    }
}
