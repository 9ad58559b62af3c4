/*
 * Checks the sums behind a player's wealth: levels reached through experience, the cap on it, and
 * the balance of money. The first test goes through a script command, while the others call the
 * model directly. Levels 2 and 3 give different items, so the order in the bag shows the order of
 * the rewards.
 */
using static Veltrane.Model.Tests.Scripts;

namespace Veltrane.Model.Tests;

public sealed class WealthTests()
    : ModelTest(
        """
        {
          constants: {experienceCap: 500},
          money: {coins: {statisticEventName: 'coins_changed'}},
          experience: {'2': {level: 2, experience: 100, bonusId: 'second'}, '3': {level: 3, experience: 250, bonusId: 'third'}}
        }
        """,
        Bonus("second", AddItem("wood")),
        Bonus("third", AddItem("stone"))
    )
{
    [Fact]
    public void Experience_crossing_two_thresholds_gives_two_levels_and_both_rewards()
    {
        game.Run(Call("addExperience", "user", "experience: 260"));

        Assert.Equal((3, 2), (game.User.ExperienceLevel.Level, game.Posted<NotificationLevelUp>().Count));
        Assert.Equal(["wood", "stone"], game.User.InventoryBag.Items.Select(item => item.ItemId));
    }

    [Fact]
    public void Experience_stops_at_the_cap_and_never_falls()
    {
        var progress = game.User.ExperienceLevel;

        // AddExperience returns what was really added: 10, then 490 up to the cap of 500, then 0.
        // A plain int sum of 10 and int.MaxValue would overflow.
        Assert.Equal([10, 490, 0], new[] { 10, int.MaxValue, 1 }.Select(progress.AddExperience).ToArray());
        AssertFails("AddExperience -1 < 0", () => progress.AddExperience(-1));
    }

    [Fact]
    public void Money_cannot_be_overdrawn_or_invented_and_every_change_is_reported()
    {
        var money = game.User.Money;
        money.Change("coins", 10);
        money.Change("coins", -4, new() { ["source"] = "toll" });

        // Taking 7 from 6 coins would leave -1. Neither this refusal nor the next changes the
        // saved balance or sends a coins_changed event.
        AssertFails("moneyId = coins, current money = 6, change = -7", () => money.Change("coins", -7));
        AssertFails("no money [pearls] found", () => money.Change("pearls", 1));
        AssertJson("{Values: {coins: 6}}", game.SaveUser()["Money"]);
        Assert.Equal(
            [10, -4],
            game.Events.Where(sent => sent.Name == "coins_changed").Select(sent => sent.Data["value"])
        );
    }
}
