/*
 * Lists the achievements in a scroll and sells the offer that unlocks their gold rewards. Init
 * starts listening and calls RefreshContent, which rebuilds _content through SetupScroll; the
 * scroll then has ElementEnabled fill its rows from that list. A tap on a locked gold reward comes
 * back from the row as ShowWindowBlocked, and a completed purchase of the gold offer arrives in
 * OnNotification and leads to OnBuyUpgradeSuccess. GetCurrentTotalRewardAmount reads _content, so
 * SetupScroll must have run before it.
 */
namespace Veltrane.Client.UI;

/// <summary>The achievements, those with a reward waiting first, and the offer that unlocks their gold rewards.</summary>
public sealed class UIWindowAchievements : AbstractWindow<UISetupWindowAchievements>, INotificationListener
{
    /// <summary>What the window promises, whatever the offer then sets the player's multiplier to.</summary>
    public const int Multiplier = 7;

    [Setting]
    internal RecyclingScroll _infinityScroll = null!;

    [Setting]
    internal UIWindowAchievementsElement[] _infinityElements = [];

    [Setting]
    internal Label _retroactiveRewardTotalCaption = null!;

    [Setting]
    internal UIButtonShopOffer[] _offerButtons = [];

    [Setting]
    internal SceneObject _defaultDescriptionObject = null!;

    [Setting]
    internal SceneObject _boughtDescriptionObject = null!;

    [Setting]
    internal SceneObject _windowReward = null!;

    [Setting]
    internal Label _rewardWindowDescription = null!;

    [Setting]
    internal Label _rewardWindowGoldAmountTotal = null!;

    [Setting]
    internal Label _rewardWindowGoldAmountCurrent = null!;

    [Setting]
    internal SceneObject _windowBlocked = null!;

    [Setting]
    internal Label _windowBlockedCaption = null!;

    [Setting]
    internal Label _windowBlockedDescription = null!;

    /// <summary>
    /// Shows what the levels reached so far are worth, from GetCurrentTotalRewardAmount, not the
    /// total of the whole table.
    /// </summary>
    [Setting]
    internal Label _windowBlockedGoldAmountTotal = null!;

    [Setting]
    internal ItemMoveAnimation _itemMoveAnimationPrefab = null!;

    private List<AchievementConfig> _content = [];

    private static User User => Services.Game.User;
    private static ShopOfferConfig? GoldOffer => Globals.Configs.Constants.GoldAchievementOfferIdRef;

    /// <summary>
    /// Takes in the whole table, including achievements with a negative Order, which the list
    /// leaves out.
    /// </summary>
    public static int GetTotalRewardAmount() =>
        Globals.Configs.AchievementTable.Values.Sum(achievement => Worth(achievement.Levels)) * Multiplier;

    /// <summary>
    /// The current level is an index into Levels, so one is added to count the reached level
    /// itself: at level 2 the levels 0, 1 and 2 are summed, and amounts of 10, 20 and 30 give 60 *
    /// 7 = 420.
    /// </summary>
    public int GetCurrentTotalRewardAmount() =>
        _content.Sum(achievement => Worth(achievement.Levels.Take(LevelOf(achievement) + 1))) * Multiplier;

    public override void Final()
    {
        base.Final();
        NotificationCenter.RemoveAllListeners(this);
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        foreach (var purchase in container.All<NotificationShopBuyComplete>())
        {
            if (purchase.ShopConfig.Key == GoldOffer?.Key)
                OnBuyUpgradeSuccess();
        }
    }

    public void RefreshContent()
    {
        _boughtDescriptionObject.Active = AchievementsLib.GoldMultiplier >= 1;
        _defaultDescriptionObject.Active = !_boughtDescriptionObject.Active;
        _retroactiveRewardTotalCaption.Text = $"{Globals.Configs.Constants.GoldAchievementPriceValue}";
        SetupScroll();
    }

    public void SetupScroll()
    {
        // False sorts before true, so finished achievements fall behind unfinished ones unless a
        // reward waits. Progress is measured against the last level's threshold, and the cast to
        // float makes 30 of 100 come out as 0.3. A row does not move when its reward is taken; the
        // order changes when this runs again.
        _content =
        [
            .. from achievement in Globals.Configs.AchievementTable.Values
            where achievement.Order >= 0
            let level = LevelOf(achievement)
            orderby AchievementsLib.HasNotGatheredReward(User, achievement.Key.Required()) descending, level
                == achievement.GetMaxLevel(), level descending, (float)User.Counter(achievement.ProgressParameterId)
                / achievement.Levels[^1].ParameterValueThreshold descending, Worth(
                achievement.Levels
            ) descending, achievement.Order
            select achievement,
        ];
        _infinityScroll.SetContent(_infinityElements, _content.Count);
    }

    /// <summary>
    /// The icon comes from the reward of the current level, used as an index, so at least one level
    /// must have been reached.
    /// </summary>
    public void AnimateTakeReward(Image image, AchievementConfig config) =>
        _itemMoveAnimationPrefab
            .Instantiate()
            .Init(image, Transform, config.Levels[LevelOf(config)].Reward?.MoneyIdRef?.IconIdRef);

    public void ShowWindowBlocked()
    {
        _windowBlocked.Active = true;
        _windowBlockedCaption.Text = Localization.Format("captionRewardMultiplication", Multiplier);
        _windowBlockedDescription.Text = Localization.Format("descriptionRewardMultiplicationExclamation", Multiplier);
        _windowBlockedGoldAmountTotal.Text = $"{GetCurrentTotalRewardAmount()}";
    }

    public void ShowUpgradedWindow()
    {
        _windowReward.Active = true;
        _rewardWindowDescription.Text = Localization.Format(
            "descriptionAchievementsUpgradedFormat",
            AchievementsLib.GoldMultiplier
        );
        _rewardWindowGoldAmountTotal.Text = $"{GetTotalRewardAmount()}";
        _rewardWindowGoldAmountCurrent.Text = $"{GetCurrentTotalRewardAmount()}";
    }

    public void OnBuyUpgradeSuccess()
    {
        HideOverlays();
        // Its totals can be worked out before the refresh, because a sum does not depend on how
        // _content is sorted.
        ShowUpgradedWindow();
        RefreshContent();
    }

    /// <summary>
    /// Adds the amounts whatever their currency, and a level without a reward counts as 0.
    /// </summary>
    internal static int Worth(IEnumerable<AchievementLevelConfig> levels) =>
        levels.Sum(level => level.Reward?.Amount ?? 0);

    internal void HideOverlays() => _windowReward.Active = _windowBlocked.Active = false;

    protected override void OnCreate()
    {
        _infinityScroll.Bind(_infinityElements, ElementEnabled);
        foreach (var button in _offerButtons)
            button.SetContent(GoldOffer.Required(), "window_achievements");
        HideOverlays();
    }

    protected override bool Init(UISetupWindowAchievements setup)
    {
        NotificationCenter.AddListener(Services.Game, this);
        RefreshContent();
        return true;
    }

    private static int LevelOf(AchievementConfig achievement) =>
        AchievementsLib.GetCurrentLevel(User, achievement.Key.Required());

    private void ElementEnabled(UIWindowAchievementsElement row, int index)
    {
        var achievement = _content[index];
        // Must come before RefreshContent, which draws from the config stored here.
        row.SetContent(achievement, ShowWindowBlocked, image => AnimateTakeReward(image, achievement));
        row.RefreshContent();
    }
}
