/*
 * Checks replacing a daily quest with another from its registered set. Each test starts with the
 * set registered, quest "a" active and 7 coins against a price of 5. A reroll ends the given
 * quest, draws one that is still open, and records the used one; a refused reroll must leave the
 * player as before.
 */
namespace Veltrane.Model.Tests;

public sealed class DailyRollTests : ModelTest
{
    private const string Daily = QuestRollContainer.DailyPosition;

    public DailyRollTests()
        : base(
            """
            {
              quest: {a: {}, b: {invertCriteria: true}, c: {}, story: {}},
              questSet: {daily: {questsByType: [{quests: ['a', 'b']}, {quests: ['c']}], rerollPrice: {moneyId: 'coins', amount: 5}}}
            }
            """
        )
    {
        game.User.QuestRollContainer.RegisterQuestSet("daily", Daily);
        game.User.Money.Change("coins", 7);
        game.User.Quests.ActivateQuest("a");
    }

    private QuestRollEntry Roll => game.User.QuestRollContainer.GetRegisteredAtPosition(Daily)!;

    [Fact]
    public void A_paid_reroll_draws_a_quest_that_is_neither_used_nor_completed()
    {
        // "b" has inverted criteria with none listed, so it can be completed at once. With "a"
        // being replaced, only "c" is left to draw, which makes the result certain.
        game.User.Quests.ActivateQuest("b");
        game.Do(new CompleteQuestCommand("b"));
        game.Restart();

        game.Do(new RerollDailyQuestCommand("a", Daily, byMoney: true));

        Assert.Equal(["c"], game.User.Quests.ActiveQuests.Keys);
        Assert.Equal(["a", "a"], Roll.UsedQuests);
        Assert.Equal(2, game.User.Money.Amount("coins"));
    }

    [Fact]
    public void When_every_quest_is_used_the_whole_set_comes_back()
    {
        // Together with "a", this uses up the whole set.
        Roll.UsedQuests.AddRange(["b", "c"]);

        game.Do(new RerollDailyQuestCommand("a", Daily, byMoney: false));

        // The draw is from the whole set again, so only the number of active quests is certain.
        Assert.Single(game.User.Quests.ActiveQuests);
        Assert.Equal(["a", "a", "a", "a"], Roll.UsedQuests);
    }

    /// <summary>
    /// The first three rows have enough coins and fail on the quest or the position; the last fails
    /// on the price alone, with 4 coins against 5.
    /// </summary>
    [Theory]
    [InlineData("unheard", Daily, 7, "Quest is not active unheard")]
    [InlineData("a", "Weekly", 7, "no quest sets registered at Weekly")]
    [InlineData("story", Daily, 7, "no quest to replace story")]
    [InlineData("a", Daily, 4, "ChangeMoneyException")]
    public void A_refused_reroll_changes_nothing(string questId, string position, int coins, string message)
    {
        Array.ForEach(["b", "c", "story"], game.User.Quests.ActivateQuest);
        // The constructor already gave 7, so this changes the balance to the row's amount.
        game.User.Money.Change("coins", coins - 7);
        var before = game.SaveUser().ToString();

        AssertFails(message, () => game.Do(new RerollDailyQuestCommand(questId, position, byMoney: true)));

        // The whole record is compared, so a coin spent or a quest ended before the refusal would
        // show.
        Assert.Equal(before, game.SaveUser().ToString());
    }
}
