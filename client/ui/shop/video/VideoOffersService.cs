namespace Veltrane.Client.UI;

/// <summary>Whether a video can be watched.</summary>
public enum VideoOfferAvailabilty : byte
{
    Available,
    Loading,
    NotAvailable,
}

/// <summary>A video has ended, one way or another.</summary>
public sealed record EventVideoOfferServiceVideoCompleted(IVideoAdPlayContext? VideoOfferContext, bool IsSuccess);

/// <summary>The one gate to the advertising service: plays a video for a context, and reports how it ended.</summary>
public sealed class VideoOffersService : AbstractService, IRewardedVideoListener
{
    internal const string Unnamed = "none";

    private static readonly ILog Log = LogManager.GetLogger<VideoOffersService>();

    // A phone plays its video over the game, which waits in the background until the video ends. Here the video is
    // shown in the game's own window, so the valley is held still for it by hand: nothing may happen behind a screen
    // that hides it all.
    private readonly object _videoOnScreen = new();

    private IVideoAdPlayContext? _currentContext;
    private string? _placement;

    public static string GameId => ClientSettings.AdsGameId;

    /// <summary>Seconds until midnight on the device's own clock.</summary>
    public static int TimeForNextEnergyOffer => (int)(TimeSpan.FromDays(1) - Time.LocalNow.TimeOfDay).TotalSeconds;

    public override void Initialize()
    {
        RewardedVideo.AddListener(this);
        RewardedVideo.Initialize(GameId, testMode: false);
    }

    public VideoOfferAvailabilty GetOfferAvailability(string? videoOfferId)
    {
        if (!RewardedVideo.IsReady)
            return VideoOfferAvailabilty.Loading;
        return
            Globals.Configs.VideoOfferTable.Find(videoOfferId)?.RestrictionIdRef is { } restriction
            && !Processor.Instance.Execute(restriction).AsBoolean()
            ? VideoOfferAvailabilty.NotAvailable
            : VideoOfferAvailabilty.Available;
    }

    /// <summary>A video that is not available is refused, and its context never hears of it.</summary>
    public void Play(string? videoOfferId, IVideoAdPlayContext context)
    {
        if (GetOfferAvailability(videoOfferId) is not VideoOfferAvailabilty.Available and var availability)
        {
            Log.Warn($"VideoOffersService is not ready. Code: {availability}");
            return;
        }

        _currentContext = context;
        _placement = InterfaceController.Instance.GetTopOpenedElement(UIElementType.Window)?.GetType().Name ?? Unnamed;
        if (!context.IsValid())
            return;
        Services.GamePauseService.Pause(_videoOnScreen);
        RewardedVideo.Show();
    }

    /// <summary>Whole seconds until a timer of the player's runs out.</summary>
    public long GetTimeForNextOffer(string? videoOfferTimerId) =>
        !string.IsNullOrEmpty(videoOfferTimerId)
        && Services.Game.User.Timers.TryGetValue(videoOfferTimerId, out var until)
            ? Math.Max(0, until - Services.Game.Ticks) / Globals.Configs.Units.TicksPerSecond
            : 0;

    public void Finalization() => (_currentContext, _placement) = (null, null);

    void IRewardedVideoListener.OnVideoReady(string placement) => Log.Info("VideoOffersService ready");

    void IRewardedVideoListener.OnVideoError(string message) => Log.Error($"VideoOffersService error: {message}");

    void IRewardedVideoListener.OnVideoStarted(string placement) => Log.Info($"VideoOffersService play: {placement}");

    void IRewardedVideoListener.OnVideoFinished(string placement, VideoResult result)
    {
        var (outcome, message, complaintKey) = result switch
        {
            VideoResult.Finished => ("watched", "VideoOffersService: The ad was successfully shown.", null),
            VideoResult.Skipped => (
                "skipped",
                "VideoOffersService: The ad was skipped before reaching the end.",
                "videoOfferFailureSkipped"
            ),
            _ => ("failed", "VideoOffersService: The ad failed to be shown.", "videoOfferFailureFailed"),
        };

        Services.GamePauseService.Resume(_videoOnScreen);
        var context = _currentContext;
        Platform.Track(
            "video_ads_watch",
            new()
            {
                ["placement"] = _placement,
                ["offer_id"] = context?.GetTrackingId(),
                ["placement_id"] = Unnamed,
                ["result"] = outcome,
            }
        );
        Log.Info(message);
        if (complaintKey is not null)
            Refusal.Show(complaintKey);

        Finalization();
        context?.ProcessShowResult(result);
        Services.Bus.Publish(new EventVideoOfferServiceVideoCompleted(context, result == VideoResult.Finished));
    }
}
