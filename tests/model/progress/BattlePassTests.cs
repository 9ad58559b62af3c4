/*
 * Checks a battle pass from activation to closing. Points in a parameter set the level, each level
 * opens milestones on a silver line and, after an upgrade, on a gold one, and rewards go to the
 * endless bag. Begin activates the pass and adds points; the tests then take rewards, upgrade or
 * close, and look at what the bag holds.
 */
using static Veltrane.Model.Tests.Scripts;

namespace Veltrane.Model.Tests;

public sealed class BattlePassTests()
    : ModelTest(
        """
        {
          quest: {seasonal: {}, story: {}},
          itemDropSet: {
            wood: {algorithm: 'All', items: [{itemId: 'wood', quantity: 1}]},
            stone: {algorithm: 'All', items: [{itemId: 'stone', quantity: 1}]}
          },
          battlePassLine: {
            silver: {milestones: [{level: 1, itemDropSetId: 'wood'}, {level: 2, itemDropSetId: 'wood'}, {level: 3, itemDropSetId: 'wood'}]},
            gold: {milestones: [{level: 1, itemDropSetId: 'stone'}, {level: 3, itemDropSetId: 'stone'}]}
          },
          battlePass: {spring: {
            experienceParameterId: 'passPoints', levelHash: {'1': 0, '2': 100, '3': 250}, quests: ['seasonal'],
            silverBattlePassLineId: 'silver', goldBattlePassLineId: 'gold', finishBonusId: 'farewell'
          }}
        }
        """,
        Bonus("farewell", AddToParameter("seasons"))
    )
{
    private IEnumerable<(string, int)> Endless =>
        game.User.EndlessBag.Entries.Select(entry => (entry.Item.ItemId, entry.Item.Quantity));

    [Fact]
    public void Silver_rewards_reach_the_endless_bag_and_upgrading_opens_the_past_gold_ones()
    {
        // Level 2 starts at 100 and level 3 at 250, so 180 points are 80 into a level that is 150
        // long.
        Begin(points: 180);
        Assert.Equal(
            (2, 80, 150),
            (
                BattlePassLib.GetCurrentLevel(),
                BattlePassLib.GetCurrentLevelExperience(),
                BattlePassLib.GetNextLevelExperience()
            )
        );

        game.Do(new BattlePassTakeRewardsCommand());
        // Milestones already gathered must survive the restart, or they would be due again below.
        game.Restart();
        Assert.Equal([("wood", 2)], Endless);
        Assert.False(BattlePassLib.HasAnyEligibleRewards());

        game.Run(Call("upgradeActiveBattlePass", "user"));
        Assert.True(BattlePassLib.HasAnyEligibleRewards());
        game.Do(new BattlePassTakeRewardsCommand());
        // Only gold level 1 is paid, as level 3 is not reached, and the two silver rewards are not
        // paid twice.
        Assert.Equal([("stone", 1), ("wood", 2)], Endless);
    }

    [Fact]
    public void Closing_pays_what_waits_and_cancels_only_the_quests_of_the_pass()
    {
        // Exactly 250 is enough for level 3, so all three silver milestones are waiting.
        Begin(points: 250);
        game.User.Quests.ActivateQuest("story");

        game.Do(new BattlePassCloseCommand());

        Assert.Equal([("wood", 3)], Endless);
        // "seasonal" belongs to the pass and is cancelled; "story" is not in its list and stays
        // active.
        Assert.Equal(["story"], game.User.Quests.ActiveQuests.Keys);
        // Closing clears the points and runs the finish bonus once.
        Assert.Equal((0, 1), (game.User.Parameters.Get("passPoints"), game.User.Parameters.Get("seasons")));
        AssertFails("Battle pass is not active!", () => game.Do(new BattlePassTakeRewardsCommand()));
    }

    [Fact]
    public void A_reward_that_cannot_be_paid_leaves_the_one_paid_before_it_gathered()
    {
        // Gold level 1 now leads to an item that the configuration does not have, so paying it
        // must fail.
        StartWith(
            "{itemDropSet: {broken: {algorithm: 'All', items: [{itemId: 'unobtainium', quantity: 1}]}}}",
            "{battlePassLine: {gold: {milestones: [{level: 1, itemDropSetId: 'broken'}]}}}"
        );
        // Level 1 starts at 0 points, so its rewards are due at once.
        Begin(points: 0);
        game.Run(Call("upgradeActiveBattlePass", "user"));

        Assert.ThrowsAny<Exception>(() => game.Do(new BattlePassTakeRewardsCommand()));
        // The second try fails too, since the gold reward is still due. The wood stays at 1
        // because the silver reward was marked as gathered before the failure.
        Assert.ThrowsAny<Exception>(() => game.Do(new BattlePassTakeRewardsCommand()));

        Assert.Equal([("wood", 1)], Endless);
    }

    private void Begin(int points) =>
        game.Run(
            All(Call("activateBattlePass", "user", "battlePassId: 'spring'"), AddToParameter("passPoints", points))
        );
}
