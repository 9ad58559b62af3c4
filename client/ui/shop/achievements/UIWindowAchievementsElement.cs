/*
 * Draws one achievement row and handles the taking of its rewards. SetContent stores the config
 * and wires the clicks, and RefreshContent then draws from that config and the user's current
 * state, so it needs SetContent first. Both reward lines go through the same local functions, told
 * apart by isGold.
 */
namespace Veltrane.Client.UI;

/// <summary>One achievement: its stars, what the next of them asks for, and its two rewards.</summary>
public sealed class UIWindowAchievementsElement : Component
{
    public const int StarsCount = 5;
    public const int GoldMultiplier = UIWindowAchievements.Multiplier;

    [Setting]
    internal Image _achievementIcon = null!;

    [Setting]
    internal Label _captionTitle = null!;

    [Setting]
    internal Label _captionTask = null!;

    [Setting]
    internal Image[] _stars = [];

    [Setting]
    internal Color _starEmpty;

    [Setting]
    internal Color _starFull;

    [Setting]
    internal ProgressView _progress = null!;

    [Setting]
    internal AchievementRewardLine _common = null!;

    [Setting]
    internal AchievementRewardLine _gold = null!;

    [Setting]
    internal SceneObject _rewardGoldIsLocked = null!;

    private AchievementConfig? _config;

    private static bool IsGoldLocked => AchievementsLib.GoldMultiplier < 1;

    /// <param name="onTakeRewardClick">Is given the image from which the money flies.</param>
    public void SetContent(AchievementConfig config, Action onLockedClick, Action<Image> onTakeRewardClick)
    {
        _config = config;
        _common._button.SetContent(() => Take(_common, isGold: false));
        _gold._button.SetContent(() => Take(_gold, isGold: true));
        // The cap also lies over gold rewards that are waiting but locked. The lock is tested at
        // the click, so with gold unlocked a tap on the cap does nothing.
        _gold._cap.SetContent(() =>
        {
            if (IsGoldLocked)
                onLockedClick();
        });

        void Take(AchievementRewardLine line, bool isGold)
        {
            // The command goes before the refresh; the other way round the row would be drawn with
            // the reward still waiting.
            Services.ModelService.ProcessCommand(new AchievementsTakeRewardCommand(config.Key.Required(), isGold));
            RefreshContent();
            onTakeRewardClick(line._icon);
        }
    }

    public void RefreshContent()
    {
        var (config, user) = (_config.Required(), Services.Game.User);
        var (current, max) = (AchievementsLib.GetCurrentLevel(user, config.Key.Required()), config.GetMaxLevel());
        // The level after the current one, held at the last: with max 4, level 1 gives Levels[2]
        // and level 4 gives Levels[4].
        var next = config.Levels[Math.Min(current + 1, max)];

        _achievementIcon.Sprite = ResourcesManager.GetSprite(config.IconIdRef);
        _captionTitle.Text = config.Title;
        _captionTask.Text = Localization.Format(config.ProgressLocalizationId ?? "", next.ParameterValueThreshold);
        foreach (var (level, star) in _stars.Index())
            (star.Color, star.Enabled) = (level <= current ? _starFull : _starEmpty, true);

        config.GetExperience(user.Counter(config.ProgressParameterId), out var gained, out var needed);
        // A needed of 0 is drawn as a full bar, such as 500 of 500 for a threshold of 500.
        if (needed != 0)
            _progress.Show(gained, needed);
        else
            _progress.Show(next.ParameterValueThreshold, next.ParameterValueThreshold, isDone: true);

        ShowLine(_common, isGold: false);
        ShowLine(_gold, isGold: true);
        _rewardGoldIsLocked.Active = IsGoldLocked;

        void ShowLine(AchievementRewardLine line, bool isGold)
        {
            var waiting = AchievementsLib.GetNotGatheredRewardLevels(user, config.Key.Required(), isGold);
            // Waiting levels are added up, and with nothing due the next reward is previewed.
            // Waiting amounts of 10 and 20 show 30 on the common line and 210 on the gold one.
            var amount = UIWindowAchievements.Worth(waiting) is > 0 and var due ? due : next.Reward?.Amount ?? 0;
            line.Show(
                next.Reward?.MoneyIdRef,
                amount * (isGold ? GoldMultiplier : 1),
                canBeTaken: waiting.Count > 0 && !(isGold && IsGoldLocked),
                isExhausted: waiting.Count == 0 && current == max
            );
        }
    }

    public void SetVisibility(bool isVisible) => SceneObject.Active = isVisible;
}
