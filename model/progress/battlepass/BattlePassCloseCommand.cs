/*
 * Closes the running battle pass in steps that depend on each other through the user's state, and
 * does nothing when the player has none.
 */
namespace Veltrane.Model.Progress;

/// <summary>Ends the running battle pass: cancels its quests, pays what waits and runs its closing bonus.</summary>
public sealed class BattlePassCloseCommand() : Command
{
    public BattlePassCloseCommand(IDecoder _)
        : this() { }

    public override string Name => nameof(BattlePassCloseCommand);

    public override void Execute()
    {
        var user = Game.Instance.User;
        if (user.BattlePass is not { RequiredConfig: var config } pass)
            return;

        BattlePassLib.CancelQuests(config);
        // Must run before the experience is zeroed and the pass is cleared, because the payout
        // derives the current level from both; without a pass that level is 0 and nothing would be
        // paid.
        BattlePassTakeRewardsCommand.TakeAllRewards(pass);
        if (config.ExperienceParameterId is { } experienceId)
            user.Parameters.Set(experienceId, 0);
        user.BattlePass = null;

        config.FinishBonusIdRef.Run();
        NotificationCenter.AddNotification(user, new NotificationBattlePassClosed());
    }
}
