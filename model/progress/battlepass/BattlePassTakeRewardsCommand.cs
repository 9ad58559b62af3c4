/*
 * Walks from the current battle pass level down to 1 and moves waiting rewards into the endless
 * bag, either as a command, which also notifies, or when BattlePassCloseCommand calls the static
 * method directly.
 */
namespace Veltrane.Model.Progress;

/// <summary>Pays every reached reward of the open lines into the endless bag.</summary>
public sealed class BattlePassTakeRewardsCommand() : Command
{
    public BattlePassTakeRewardsCommand(IDecoder _)
        : this() { }

    public override string Name => nameof(BattlePassTakeRewardsCommand);

    /// <summary>Pays what waits and returns it, the highest level's first.</summary>
    public static List<Item> TakeAllRewards(BattlePassContainer battlePass)
    {
        // The gold line stays unmarked until the pass is upgraded, so after an upgrade at level 5
        // the gold rewards of levels 1 to 5 can still be paid.
        bool[] openLines = battlePass.IsUpgraded ? [false, true] : [false];
        List<Item> paid = [];
        for (var level = BattlePassLib.GetCurrentLevel(); level > 0; level--)
        {
            foreach (var isGold in openLines)
            {
                if (battlePass.WaitingReward(level, isGold) is { } reward)
                    paid.AddRange(EndlessBagLib.AddDropSetToEndlessBag(reward, Game.Instance.User, context: null));
                // Marks the level even when it had nothing to pay; WaitingReward returns null for
                // a marked level, so a repeated call does not pay it twice.
                battlePass.MarkRewardGathered(level, isGold);
            }
        }

        return paid;
    }

    public override void Execute()
    {
        var pass = Game.Instance.User.BattlePass ?? throw new InvalidOperationException("Battle pass is not active!");
        NotificationCenter.AddNotification(
            Game.Instance.User,
            new NotificationBattlePassRewardsGathered(TakeAllRewards(pass))
        );
    }
}
