/*
 * Pays the waiting rewards of one achievement on its normal or gold line, lowest level first.
 * Execute asks AchievementsLib for the reached levels not yet taken, marks each one in the
 * player's AchievementContainer, then changes the money and sends a notification. The achievement
 * id and the line are the command's whole state, so decoding and encoding must use the same two
 * field names.
 */
namespace Veltrane.Model.Progress;

/// <summary>Pays every reward that waits on one line of an achievement.</summary>
public sealed class AchievementsTakeRewardCommand(string achievementId, bool isGold) : Command
{
    public AchievementsTakeRewardCommand(IDecoder decoder)
        : this(decoder.DecodeRequiredString("AchievementId"), decoder.DecodeBool("IsGold")) { }

    public override string Name => nameof(AchievementsTakeRewardCommand);

    public override void Execute()
    {
        var user = Game.Instance.User;
        // The levels are tested lazily while the loop marks them. A mark stores a single level
        // that covers those below it, so with 0 to 3 reached and 0 taken, marking 1 still leaves 2
        // and 3 waiting.
        foreach (var level in AchievementsLib.WaitingLevels(user, achievementId, isGold))
        {
            // A level without a reward is marked too, and ends this payout; the next one goes on after it.
            user.Achievements.MarkRewardGathered(achievementId, level, isGold);
            if (
                Globals.Configs.AchievementTable[achievementId].Levels[level].Reward
                is not { MoneyId.Length: > 0, Amount: > 0 } reward
            )
                return;

            user.Money.Change(
                reward.MoneyId,
                isGold ? reward.Amount * AchievementsLib.GoldMultiplier : reward.Amount,
                new()
                {
                    ["source"] = "achievement",
                    ["item_id"] = achievementId,
                    ["achievement_level"] = level,
                }
            );
            NotificationCenter.AddNotification(user, new NotificationAchievementRewardTaken());
        }
    }

    public override void EncodeFields(IEncoder encoder)
    {
        encoder.Encode("AchievementId", achievementId);
        encoder.Encode("IsGold", isGold);
    }
}
