/*
 * Adds the paid and the video speed-up to the batch panel. Show sets the target, the prices and
 * the buttons on offer, and Update then keeps cost and captions current. When the selected batch
 * is gone, Update moves the panel to the head of the queue by calling Show again, so Show must be
 * able to run on an open panel.
 */
using static Veltrane.Client.UI.UIWindowWorkbench;

namespace Veltrane.Client.UI;

/// <summary>The running craft, with the ways to have it sooner. It follows the queue from one batch to the next.</summary>
public sealed class WindowWorkbenchDetails : AbstractWindowWorkbenchDetails
{
    /// <summary>What the caption says that a video saves, whatever the workbench's price.</summary>
    public const int VideoTicks = 18000;

    [Setting]
    internal AccelerateWorkbenchViewAdButton _buttonCraftAccelerateVideo = null!;

    [Setting]
    internal UIButton _buttonCraftAccelerateGold = null!;

    [Setting]
    internal Label _buttonCraftAccelerateGoldPriceCaption = null!;

    [Setting]
    internal Image _goldIcon = null!;

    private (PriceConfig? Money, PriceConfig? Ad) _prices;
    /// <summary>
    /// The cost and caption last drawn, so that texts change only when they differ. Show resets it
    /// to null, which equals no value and forces a redraw for the new batch.
    /// </summary>
    private (int Cost, bool EndsAtOnce)? _shown;

    internal static InnerWindowButton[] AllButtons => Enum.GetValues<InnerWindowButton>();

    private static OptionalBool AcceleratePreset => Services.UIPresetsService.Current.AccelerateWorkbenchAds;

    private bool OffersVideo { get; set; }

    public void Show(
        Workbench2 workbench,
        ILocationObject locationObject,
        int selectedSlot,
        InnerWindowButton[] buttonsToShow
    )
    {
        SetVisibility(true);
        SetFields(workbench, locationObject, selectedSlot);
        (_prices, _shown) = (WorkbenchLib.GetAccelerationPrice(workbench.Config), null);
        _goldIcon.Sprite = ResourcesManager.GetSprite(_prices.Money?.MoneyIdRef?.IconIdRef);
        _buttonCraftAccelerateGold.SetVisibility(buttonsToShow.Contains(InnerWindowButton.SpeedupGold));
        OffersVideo = buttonsToShow.Contains(InnerWindowButton.SpeedupVideo);
        UpdateWindow();
        UpdateAccelerationCost();
    }

    public void ButtonCraftAccelerateGoldClicked() => Production.FinishForMoney(LocationObject, _prices.Money);

    public void ButtonCraftAccelerateVideoClicked()
    {
        // The panel is closed before the video starts; the model hears of it only if it is watched
        // to the end.
        Close();
        Production.PlayVideoAd(LocationObject);
    }

    protected override void OnCreate() => _buttonCraftAccelerateVideo.Click += ButtonCraftAccelerateVideoClicked;

    protected override void Update()
    {
        base.Update();
        UpdateAccelerationCost();
        // The order matters: the base or this check may close the panel, and the next step opens
        // it again if another batch has taken over.
        if (Workbench2.Progress is null)
            Close();
        // Moves on only when the selected slot has no batch left. The follow-up offers all
        // buttons, even if the panel was opened with fewer.
        if (Workbench2.ProgressQueue is [var head, ..] && Workbench2.GetQueueElement(SelectedSlot) is null)
            Show(Workbench2, LocationObject, head.InventoryIndex, AllButtons);
    }

    private void UpdateAccelerationCost()
    {
        // Stands outside the comparison below, because it also depends on the preset and the
        // player's money, which _shown does not record.
        _buttonCraftAccelerateVideo.SceneObject.Active =
            OffersVideo && AcceleratePreset.Or(false) && Production.AcceptsVideo(Workbench2, _prices.Ad);
        var now = (
            Cost: Production.Cost(Workbench2, _prices.Money),
            EndsAtOnce: Production.TicksLeft(Workbench2) <= VideoTicks
        );
        if (now == _shown)
            return;

        _shown = now;
        // A cost of 0 means no price or nothing to finish, so there is nothing to buy.
        _buttonCraftAccelerateGold.SetAvailable(now.Cost > 0);
        _buttonCraftAccelerateGoldPriceCaption.Text = $"{now.Cost}";
        // Up to and including VideoTicks left, the caption promises an immediate finish; above
        // that it names the minutes saved.
        _buttonCraftAccelerateVideo.SetText(
            now.EndsAtOnce
                ? Localization.Get("captionImmediately").ToUpperInvariant()
                : $"- {Localization.Format("TimeFormat_Minute_Long_CAP", Production.Minutes(VideoTicks))}"
        );
    }
}
