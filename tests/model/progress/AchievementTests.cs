/*
 * Checks how achievement levels are reached, paid and shown. A parameter measures progress, each
 * level has a threshold, and AchievementsTakeRewardCommand pays the reached levels that are still
 * pending. Its flag chooses the plain or the gold line, and each line remembers what it has paid.
 */
using static Veltrane.Model.Tests.Scripts;

namespace Veltrane.Model.Tests;

public sealed class AchievementTests()
    : ModelTest(
        """
        {achievement: {
          logger: {progressParameterId: 'felled', levels: [
            {parameterValueThreshold: 5, reward: {moneyId: 'coins', amount: 1}, skills: {armor: 1}},
            {parameterValueThreshold: 10, reward: {moneyId: 'coins', amount: 10}, skills: {armor: 2}},
            {parameterValueThreshold: 20, reward: {moneyId: 'coins', amount: 100}, skills: {armor: 3}},
            {parameterValueThreshold: 50, reward: {moneyId: 'coins', amount: 1000}}]},
          walker: {progressParameterId: 'steps', levels: [{parameterValueThreshold: 1}, {parameterValueThreshold: 2, reward: {moneyId: 'coins', amount: 7}}]}
        }}
        """
    )
{
    private int Coins => game.User.Money.Amount("coins");

    [Fact]
    public void One_click_pays_three_pending_levels_and_a_second_pays_nothing()
    {
        // 25 passes the thresholds 5, 10 and 20 but not 50, so levels 0, 1 and 2 are announced.
        game.Run(AddToParameter("felled", 25));
        Assert.Equal([0, 1, 2], game.Posted<NotificationNewAchievement>().Select(reached => reached.Level));
        Assert.True(AchievementsLib.HasAnyNotGatheredRewards(game.User));

        game.Do(new AchievementsTakeRewardCommand("logger", false));
        // The restart shows that what was gathered is saved with the player.
        game.Restart();
        game.Do(new AchievementsTakeRewardCommand("logger", false));

        // Coins add up, 1 + 10 + 100 = 111, while armor is the 3 of the highest level reached, not
        // the sum of all three.
        Assert.Equal((111, 3), (Coins, game.User.Skills.Get("armor")));
        Assert.False(AchievementsLib.HasAnyNotGatheredRewards(game.User));
    }

    [Fact]
    public void The_gold_line_pays_again_times_the_multiplier()
    {
        game.Run(All(AddToParameter("felled", 10), AddToParameter("goldAchievements", 3)));

        game.Do(new AchievementsTakeRewardCommand("logger", false));
        Assert.True(AchievementsLib.HasAnyNotGatheredRewards(game.User));
        game.Do(new AchievementsTakeRewardCommand("logger", true));

        // The plain line pays 1 + 10 = 11, and the gold line pays the same 11 times the
        // parameter's 3.
        Assert.Equal(11 + 33, Coins);
    }

    [Fact]
    public void A_level_without_a_reward_ends_one_payout_and_the_next_goes_on()
    {
        game.Run(AddToParameter("steps", 2));

        // The first level has no reward, so this payout stops there with no coins; the next one
        // starts at the second level.
        game.Do(new AchievementsTakeRewardCommand("walker", false));
        Assert.Equal(0, Coins);
        game.Do(new AchievementsTakeRewardCommand("walker", false));
        Assert.Equal(7, Coins);
    }

    /// <summary>
    /// Progress counts from the last threshold passed: 12 is 2 into the span of 10 between 10 and
    /// 20. Past the last threshold, 60 shows 10 beyond 50 and a required amount of 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 5)]
    [InlineData(12, 2, 10)]
    [InlineData(60, 10, 0)]
    public void The_progress_bar_spans_the_current_level(int total, int current, int required)
    {
        Globals.Configs.AchievementTable["logger"].GetExperience(total, out var shownCurrent, out var shownRequired);

        Assert.Equal((current, required), (shownCurrent, shownRequired));
    }
}
