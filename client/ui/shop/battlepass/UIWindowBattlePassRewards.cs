/*
 * Builds the entries for the levels of the pass and lets the player take rewards, buy the gold
 * line or close the pass. Init returns false without a pass; otherwise it builds the entries and
 * starts listening to the user. TakeRewards redraws nothing itself: it issues the command, and the
 * result comes back through OnNotification, which calls RefreshCurrentContent to redraw the
 * entries held in _activeEntries. When the pass is gone, that refresh closes the window instead.
 */
namespace Veltrane.Client.UI;

/// <summary>The levels of the pass with their two lines of rewards, where the gold line is bought and the pass is closed.</summary>
public sealed class UIWindowBattlePassRewards : AbstractWindow<UISetupWindowBattlepassRewards>, INotificationListener
{
    private static readonly ILog Log = LogManager.GetLogger(nameof(UIWindowBattlePassRewards));

    [Setting]
    internal BattlePassExperience _experience = null!;

    [Setting]
    internal ScrollView _scrollRect = null!;

    [Setting]
    internal UIWindowBattlePassRewardsEntry _smallPrefab = null!;

    [Setting]
    internal UIWindowBattlePassRewardsEntry _bigPrefab = null!;

    [Setting]
    internal SceneObject _buttonQuests = null!;

    [Setting]
    internal SceneObject _buttonBattlePassClose = null!;

    /// <summary>The buttons that buy the gold line.</summary>
    [Setting]
    internal OfferPriceTag[] _buttonBuyBattlePassGold = [];

    [Setting]
    internal SceneObject _buttonTakeRewards = null!;

    [Setting]
    internal SceneObject? _buttonTakeRewardsFlash;

    [Setting]
    internal SceneObject _goldPassOfferDescriptionObject = null!;

    [Setting]
    internal SceneObject _goldPassOfferReceivedDescriptionObject = null!;

    [Setting]
    internal SceneObject _confirmationObject1 = null!;

    [Setting]
    internal SceneObject _confirmationObject2 = null!;

    private readonly List<UIWindowBattlePassRewardsEntry> _activeEntries = [];

    /// <summary>
    /// Needs a pass, so code that may run after the pass has ended tests User.BattlePass for null
    /// first, as RefreshCurrentContent does.
    /// </summary>
    private static BattlePassContainer Pass => Services.Game.User.BattlePass.Required();

    public override void Final()
    {
        base.Final();
        NotificationCenter.RemoveAllListeners(this);
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        // The list pattern below matches one item or more, so a missing notification and an empty
        // payment both open no panel.
        var paid = container.Find<NotificationBattlePassRewardsGathered>()?.Items;
        if (paid is [_, ..])
            InterfaceController.OpenPanel(new WindowSetupItemsRewards(paid));

        // By name, which the upgrade shares with the closing.
        if (paid is [_, ..] || container.First(NotificationBattlePassClosed.NotificationName) is not null)
            RefreshCurrentContent();
    }

    public void SetupExperience() => _experience.Refresh();

    /// <summary>
    /// Adds to _activeEntries without clearing it, so a second call would put the levels in twice.
    /// </summary>
    public void SetupRewards()
    {
        var (silverLine, goldLine) = (
            Pass.RequiredConfig.SilverBattlePassLineIdRef,
            Pass.RequiredConfig.GoldBattlePassLineIdRef
        );
        // Counts as many levels as silver has milestones and looks them up by Level, not by
        // position: 30 milestones are sought as levels 1 to 30. Without a silver line the
        // comparison with null is false and nothing is built.
        for (var level = 1; level <= silverLine?.Milestones.Count; level++)
        {
            // An entry needs both rewards; a level missing one is logged and skipped, and the loop
            // goes on with the next.
            if ((At(silverLine, level), At(goldLine, level)) is not ({ } silver, { } gold))
            {
                Log.Error($"Not found gold or silver entry for level {level}");
                continue;
            }

            // One big reward of the two is enough to give the level the big prefab.
            var entry = (silver.IsBig || gold.IsBig ? _bigPrefab : _smallPrefab).Instantiate(_scrollRect.Content);
            entry.SetContent(level, silver, gold);
            entry.RefreshContent();
            _activeEntries.Add(entry);
        }

        _scrollRect.HorizontalPosition = 0;

        static BattlePassMilestoneConfig? At(BattlePassLineConfig? line, int level) =>
            line?.Milestones.FirstOrDefault(milestone => milestone.Level == level);
    }

    public void SetupDescription()
    {
        _goldPassOfferDescriptionObject.Active = !Pass.IsUpgraded;
        _goldPassOfferReceivedDescriptionObject.Active = Pass.IsUpgraded;
        var offer = Pass.RequiredConfig.OfferIdRef;
        foreach (var button in _buttonBuyBattlePassGold)
        {
            // A missing offer gives null, not true, so the buttons are hidden then as well as for
            // an offer without a price.
            button.SceneObject.Active = offer?.HasPrice() == true;
            button.Show(offer?.Price);
        }
    }

    public void SetupButtons()
    {
        _buttonBattlePassClose.Active = BattlePassExperience.IsAtTop;
        _buttonQuests.Active = !BattlePassExperience.IsAtTop;
        _buttonTakeRewards.Active = BattlePassLib.HasAnyEligibleRewards();
        _buttonTakeRewardsFlash?.Active = _buttonTakeRewards.Active;
    }

    public void RefreshCurrentContent()
    {
        if (Services.Game.User.BattlePass is null)
        {
            Close();
            return;
        }

        SetupDescription();
        SetupButtons();
        _activeEntries.ForEach(entry => entry.RefreshContent());
    }

    public void ConfirmCloseBattlePass()
    {
        Close();
        Services.ModelService.ProcessCommand(new BattlePassCloseCommand());
    }

    internal void OpenQuests()
    {
        Close();
        InterfaceController.OpenWindow(new BattlePassQuestsSetup());
    }

    internal void TakeRewards() => Services.ModelService.ProcessCommand(new BattlePassTakeRewardsCommand());

    internal void BuyGold()
    {
        HideConfirmations();
        // The offer must exist here; SetupDescription hides the buy buttons when it does not.
        ShopOfferClientLib.Buy(Pass.RequiredConfig.OfferIdRef.Required(), closeTop: false);
    }

    /// <summary>A player who would lose the gold line for good is asked twice.</summary>
    internal void AskToClosePass()
    {
        // An upgraded pass is closed at once. Otherwise the first question appears, AskAgain swaps
        // it for the second, and ConfirmCloseBattlePass does the closing.
        if (Pass.IsUpgraded)
            ConfirmCloseBattlePass();
        else
            _confirmationObject1.Active = true;
    }

    internal void AskAgain() => (_confirmationObject1.Active, _confirmationObject2.Active) = (false, true);

    internal void HideConfirmations() => _confirmationObject1.Active = _confirmationObject2.Active = false;

    protected override bool Init(UISetupWindowBattlepassRewards setup)
    {
        if (Services.Game.User.BattlePass is null)
            return false;

        SetupExperience();
        SetupRewards();
        SetupDescription();
        SetupButtons();
        HideConfirmations();
        NotificationCenter.AddListener(Services.Game.User, this);
        return true;
    }
}
