/*
 * Keeps the shortcut buttons and their badges in step with the player's state. OnCreate gives each
 * button its window to open; Init subscribes and then runs the three refreshes once, so that what
 * happened before the first notification shows too. After that OnNotification picks the refresh
 * that a change calls for, and window events hide or show the whole group. Unsubscribe runs from
 * both Final and OnDestroy.
 */
namespace Veltrane.Client.UI;

/// <summary>The buttons that lead to the windows, with badges on those where something waits.</summary>
public sealed class ShortcutButtons : AbstractSetupable<ShortcutButtonsSetup>, INotificationListener
{
    [Setting]
    internal SceneObject _contents = null!;

    [Setting]
    internal UIButton? _buttonQuests;

    [Setting]
    internal SceneObject _questsHiglighter = null!;

    [Setting]
    internal UIButton _buttonBattlePass = null!;

    [Setting]
    internal SceneObject _battlePassEligibleRewardsObject = null!;

    [Setting]
    internal UIButton _buttonAchievements = null!;

    [Setting]
    internal SceneObject _achievementsButtonEligibleRewardsObject = null!;

    [Setting]
    internal UIButton _mailButton = null!;

    private static User User => Services.Game.User;

    public override void Final()
    {
        base.Final();
        Unsubscribe();
    }

    public void Subscribe()
    {
        foreach (var sender in (ReadOnlySpan<object>)[Services.Game, User, User.Parameters, User.Lorebook])
            NotificationCenter.AddListener(sender, this);
        InterfaceController.OpenWindowEvent += HideAll;
        InterfaceController.CloseWindowEvent += UpdateOnWindowClosed;
        InterfaceController.CloseWindowEvent += HideAll;
    }

    /// <summary>
    /// Taking off a window handler that is not attached does nothing, so a second run does no harm
    /// there. The window events are static and would otherwise go on calling a panel that is gone.
    /// </summary>
    public void Unsubscribe()
    {
        NotificationCenter.RemoveAllListeners(this);
        InterfaceController.OpenWindowEvent -= HideAll;
        InterfaceController.CloseWindowEvent -= UpdateOnWindowClosed;
        InterfaceController.CloseWindowEvent -= HideAll;
    }

    public void SetContentsVisibility(bool isVisible) => _contents.Active = isVisible;

    /// <summary>
    /// Serves both window events by reading the count, so it also brings the buttons back: with one
    /// of two windows closed the count is 1 and they stay hidden, and at 0 they return.
    /// </summary>
    public void HideAll(AbstractUserInterfaceElement window) =>
        SetContentsVisibility(InterfaceController.WindowsCount == 0);

    /// <summary>
    /// Reads the quests and the counts of new items afresh once the quests window closes; other
    /// windows are skipped.
    /// </summary>
    public void UpdateOnWindowClosed(AbstractUserInterfaceElement window)
    {
        if (window.Setup is UISetupWindowQuests)
            UpdateButtonQuestAvailability();
    }

    public void UpdateButtonsAvailability() => _buttonBattlePass.SetVisibility(User.BattlePass is not null);

    public void UpdateRewardsAvailability()
    {
        _achievementsButtonEligibleRewardsObject.Active = AchievementsLib.HasAnyNotGatheredRewards(User);
        _battlePassEligibleRewardsObject.Active = BattlePassLib.HasAnyEligibleRewards();
    }

    public void UpdateButtonQuestAvailability()
    {
        // Without a quests button the highlighter is left as it is too.
        if (_buttonQuests is null)
            return;

        // One quest with a QuestSideMasterViewConfig is enough, and completed quests count as well
        // as active ones. An id that the table does not find gives null and so does not match.
        _buttonQuests.SetVisibility(
            User.Quests.ActiveQuests.Keys.Concat(User.Quests.CompletedQuests)
                .Any(id => Globals.Configs.QuestTable.Find(id)?.View is QuestSideMasterViewConfig)
        );
        // New lorebook pages light the same mark as new quests, which is why OnNotification sends
        // lorebook changes here.
        _questsHiglighter.Active =
            Services.HighlightService.GetNewItemsCount(HighlightNewQuests.Name) > 0
            || Services.HighlightService.GetNewItemsCount(HighlightNewLorebookPages.Name) > 0;
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        foreach (var notification in container.All<INotification>())
        {
            switch (notification)
            {
                case NotificationBattlePassActivated or NotificationBattlePassClosed:
                    UpdateButtonsAvailability();
                    break;
                case NotificationParameterChanged
                or NotificationAchievementRewardTaken
                or NotificationBattlePassRewardsGathered:
                    UpdateRewardsAvailability();
                    break;
                case NotificationQuestActivated
                or NotificationQuestDeactivated
                or NotificationLorebookPageAdded
                or NotificationLorebookPageRead:
                    UpdateButtonQuestAvailability();
                    break;
            }
        }
    }

    protected override bool Init(ShortcutButtonsSetup setup)
    {
        Subscribe();
        UpdateButtonsAvailability();
        UpdateRewardsAvailability();
        UpdateButtonQuestAvailability();
        return true;
    }

    protected override void OnCreate()
    {
        _buttonQuests?.SetContent(() => InterfaceController.OpenWindow(new UISetupWindowQuests()));
        _buttonBattlePass.SetContent(() => InterfaceController.OpenWindow(new UISetupWindowBattlepassRewards()));
        _buttonAchievements.SetContent(() => InterfaceController.OpenWindow(new UISetupWindowAchievements()));
        _mailButton.SetContent(() =>
            InterfaceController.OpenWindow(new UISetupWindowShop(Globals.Configs.ShopConstants.MailBoxCategoryId))
        );
    }

    protected override void OnDestroy() => Unsubscribe();
}
