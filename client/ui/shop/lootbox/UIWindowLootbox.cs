/*
 * Plays the result of a loot box opening, item by item, on a reel. Init takes the rolled items
 * from the setup, draws the offer, fills the reel and starts the first spin; each time the reel
 * raises Stopped, RunNextRollItem starts the next, until none is left and ShowRollFinished puts up
 * the summary. CloseSummary then brings back the roll buttons. The picker can change the offer
 * through SwitchTo, which redraws through the same RefreshContent as Init.
 */
namespace Veltrane.Client.UI;

/// <summary>Opens a loot box: the reel stops at each item won in turn. With nothing won yet, the reel is there to be flicked.</summary>
public sealed class UIWindowLootbox : AbstractWindow<WindowSetupLootbox>
{
    private static readonly ILog Log = LogManager.GetLogger<UIWindowLootbox>();

    [Setting]
    internal LootboxReel _reel = null!;

    [Setting]
    internal LootboxSummary _summary = null!;

    [Setting]
    internal LootboxPicker _picker = null!;

    [Setting]
    internal Label _lootboxCaption = null!;

    /// <summary>The count of boxes towards a bonus, for those that keep one.</summary>
    [Setting]
    internal SceneObject _counterObject = null!;

    [Setting]
    internal Label _lootboxDescription = null!;

    [Setting]
    internal Label _lootboxProgressCaption = null!;

    [Setting]
    internal Slider _lootboxProgressSlider = null!;

    [Setting]
    internal SceneObject _buttonsRollObject = null!;

    [Setting]
    internal SceneObject _buttonSkip = null!;

    private IReadOnlyList<Item> _rolledItems = [];
    private IReadOnlyList<Item> _bonusItems = [];
    /// <summary>
    /// How many rolled items have been handed to the reel, and so also the index of the next one;
    /// Init sets it back to 0.
    /// </summary>
    private int _shownCount;

    public ShopOfferConfig? CurrentConfig { get; private set; }

    /// <summary>The loot boxes that stand side by side with one, in order; null for an offer that is in no group.</summary>
    public static List<ShopOfferConfig>? GetGroupOffers(ShopOfferConfig offer) =>
        offer.GetComponent<LootboxViewConfig>() is { } view
            ?
            [
                .. Globals
                    .Configs.ShopOfferTable.Values.Where(other =>
                        other.GetComponent<LootboxViewConfig>() is { } its && its.LootboxGroupId == view.LootboxGroupId
                    )
                    .OrderBy(other => other.Order),
            ]
            : null;

    public static ShopOfferConfig GetNextLootbox(ShopOfferConfig offer) => Neighbour(offer, 1);

    public static ShopOfferConfig GetPrevLootbox(ShopOfferConfig offer) => Neighbour(offer, -1);

    /// <summary>
    /// The window can close in mid-spin or with the summary up, so the reel is halted and the top
    /// panel gets back the clicks that ShowRollFinished takes away.
    /// </summary>
    public override void Final()
    {
        base.Final();
        _reel.Halt();
        TopPanel.Instance?.SetClickEnable(true);
    }

    /// <summary>
    /// Redraws what depends on CurrentConfig, which must be set by now. The summary is filled here,
    /// while still unseen, so the rolled and bonus lists must be in place before the call.
    /// </summary>
    public void RefreshContent()
    {
        var offer = CurrentConfig.Required();
        _picker.Show(offer, "lootbox_opened", SwitchTo);
        _lootboxCaption.Text = $"{Localization.Get("captionLootboxOpenCount")} {offer.Title}!";
        _summary.SetupRollFinished(_rolledItems, _bonusItems);

        var view = offer.GetComponent<LootboxViewConfig>();
        _reel.SetRolledItemShown(view is not null);
        var counter = view?.CounterParameterIdRef;

        // Here the count of boxes opened at once goes with the counter towards a bonus.
        _counterObject.Active = _picker._openCountObject.Active = counter is not null;
        if (counter is null)
            return;

        // With a counter at 3, a minimum of 0 and a maximum of 10, the caption reads "3/10" and
        // the slider stands at 0.3. A missing bound counts as 0.
        var (value, maximum) = (Services.Game.User.Counter(counter.Key), counter.Maximum?.Value ?? 0);
        _lootboxDescription.Text = Localization.Format("captionLootboxCountDots", maximum);
        _lootboxProgressCaption.Text = $"{value}/{maximum}";
        _lootboxProgressSlider.NormalizedValue = Maths.InverseLerp(counter.Minimum?.Value ?? 0, maximum, value);
    }

    /// <summary>
    /// With two items won, the call from Init spins the first, the first stop spins the second, and
    /// the second stop finds the count at 2 of 2 and shows the summary.
    /// </summary>
    public void RunNextRollItem()
    {
        _buttonsRollObject.Active = false;
        _buttonSkip.Active = _shownCount < _rolledItems.Count;
        if (_buttonSkip.Active)
            _reel.RollItemAnimation(_rolledItems[_shownCount++]);
        else
            ShowRollFinished();
    }

    /// <summary>
    /// Leaves the count of shown items alone and needs no finished reel: the summary already holds
    /// all the winnings, however many have been spun.
    /// </summary>
    public void ShowRollFinished()
    {
        _reel.SetFree();
        _summary.Show();
        TopPanel.Instance?.SetClickEnable(false);
    }

    /// <summary>
    /// Needs at least one rolled item, as the hint panel is given the first one's id.
    /// </summary>
    internal void CloseSummary()
    {
        _reel.ResetArrows();
        _summary.Hide();
        ShowRollButtons();
        InterfaceController.OpenPanel(
            HintPanelSetup.CreateItemRolled(Localization.Get("descriptionLootboxRewardsMail"), _rolledItems[0].ItemId)
        );
        TopPanel.Instance?.SetClickEnable(true);
    }

    internal void ShowInfo() => InterfaceController.OpenPanel(new WindowSetupLootboxInfo(CurrentConfig.Required()));

    protected override void OnCreate() => _reel.Stopped += RunNextRollItem;

    protected override bool Init(WindowSetupLootbox setup)
    {
        // Known even to a window that is refused, whose closing then leads back to the shop.
        CurrentConfig = setup.ShopConfig;
        if (setup.TotalItems.Count == 0)
        {
            Log.Error($"Loot box {setup.ShopConfig.Key} has no items to put on its reel");
            return false;
        }

        (_rolledItems, _bonusItems, _shownCount) = (setup.RolledItems ?? [], setup.BonusItems ?? [], 0);
        // Comes after the lists are assigned, because it passes them to the summary.
        RefreshContent();
        _reel.Fill(setup.TotalItems);
        if (_rolledItems.Count > 0)
            RunNextRollItem();
        else
            ShowRollButtons();
        return true;
    }

    /// <summary>
    /// Clamps at the ends instead of wrapping: in a group of three, a step of 1 from index 2 gives
    /// 3, cut back to 2, so the last offer is its own next. An offer without a group is returned as
    /// it is.
    /// </summary>
    private static ShopOfferConfig Neighbour(ShopOfferConfig offer, int step) =>
        GetGroupOffers(offer) is [_, ..] group
            ? group[Math.Clamp(group.FindIndex(other => other.Key == offer.Key) + step, 0, group.Count - 1)]
            : offer;

    private void ShowRollButtons() => (_buttonsRollObject.Active, _buttonSkip.Active) = (true, false);

    private void SwitchTo(ShopOfferConfig offer)
    {
        // Compared before CurrentConfig is overwritten, so that choosing the same offer again does
        // not refill the reel. An offer whose drop set is missing or empty leaves the earlier
        // items on it.
        if (offer != CurrentConfig && offer.PurchaseItemDropSetIdRef?.Items is [_, ..] items)
            _reel.Fill(items);
        CurrentConfig = offer;
        RefreshContent();
    }
}
