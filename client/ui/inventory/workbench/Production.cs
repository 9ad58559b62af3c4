namespace Veltrane.Client.UI;

/// <summary>How long a workbench's running craft has to go, and the two ways of cutting that short.</summary>
internal static class Production
{
    private const int SecondsPerMinute = 60;

    public static long TicksLeft(Workbench2 workbench) => workbench.Progress?.EndAt - Services.Game.Ticks ?? 0;

    public static long SecondsLeft(Workbench2 workbench) => TicksLeft(workbench) / Globals.Configs.Units.TicksPerSecond;

    public static string TimeLeft(Workbench2 workbench) =>
        LocalizationLib.LocalizeTimeHHMMorMMSS(SecondsLeft(workbench));

    public static int Minutes(int ticks) => ticks / Globals.Configs.Units.TicksPerSecond / SecondsPerMinute;

    /// <summary>What finishing now costs at a price; 0 without one, or with nothing to finish.</summary>
    public static int Cost(Workbench2 workbench, PriceConfig? price) =>
        workbench.CalculateAccelerationCost(price?.Amount ?? 0);

    /// <summary>The model takes a unit of the advertisement's money for a video, and refuses without one.</summary>
    public static bool AcceptsVideo(Workbench2 workbench, PriceConfig? adPrice) =>
        Cost(workbench, adPrice) > 0 && Services.Game.User.Money.Amount(adPrice?.MoneyId) >= 1;

    /// <summary>Finishes the craft, or opens the shop for a player who cannot pay.</summary>
    public static void FinishForMoney(ILocationObject target, PriceConfig? price)
    {
        var cost = Cost(target.Workbench.Required(), price);
        if (
            price is not null
            && !ShopOfferClientLib.TryOpenBankWindowOnLowMoney(
                price.MoneyId,
                cost,
                closeTop: InterfaceController.WindowsCount > 0
            )
        )
            Services.ModelService.ProcessCommand(new WorkbenchAccelerateCommand(target));
    }

    /// <summary>Only a video that is watched to its end counts.</summary>
    public static void PlayVideoAd(ILocationObject target)
    {
        Services.VideoOffersService.Play("", new VideoAdPlayCallbackContext(VideoShown));

        void VideoShown(VideoResult result)
        {
            if (result == VideoResult.Finished && !target.IsSuspended)
                Services.ModelService.ProcessCommand(new WorkbenchAccelerateByAdWatchCommand(target));
        }
    }
}
