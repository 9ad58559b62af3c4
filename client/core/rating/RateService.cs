/*
 * Listens to the game model's notifications and counts game starts and mapped events in the
 * player's preferences. When an event is counted for the first time, it is also published on the
 * bus. The class also keeps the date until which requests are prohibited, for callers to read and
 * set. TryOpenRateUsWindow does not consult that date; it goes by RateUsDelay.
 */
namespace Veltrane.Client.Core;

/// <summary>Finds the moments at which to ask for a rating: after a first achievement, and not too often.</summary>
public sealed class RateService : INotificationListener
{
    private const string EventPrefix = "rating";

    /// <summary>
    /// About a thousand years, which added to the present still fits in a DateTime.
    /// </summary>
    private static readonly TimeSpan ForGood = TimeSpan.FromDays(365_000);
    private static readonly ILog Log = LogManager.GetLogger<RateService>();

    private readonly IServiceBus _bus;
    private readonly IEventStorage _eventStorage;
    /// <summary>
    /// Looked up by the exact runtime type, so a derived notification needs an entry of its own. A
    /// new kind must also be picked out of the container in OnNotification.
    /// </summary>
    private readonly Dictionary<Type, IRatingEventMapper> _eventKeyGenerators = new()
    {
        [typeof(NotificationItemCrafted)] = new ItemCraftedEventMapper(),
    };

    public RateService(IServiceBus bus, IPlayerSettingsStorage playerSettingsStorage, ModelService modelService)
    {
        ArgumentNullException.ThrowIfNull(modelService);
        _bus = bus;
        _eventStorage = new PlayerPrefsStorage(EventPrefix, playerSettingsStorage);
        // Comes last, so that a notification finds the fields already set.
        NotificationCenter.AddListener(modelService.Game, this);
    }

    public int GetGameStartCount() => _eventStorage.GetGameStartCount() ?? 0;

    /// <summary>
    /// Without a stored date the earliest one is returned, which reads as long expired.
    /// </summary>
    public DateTime GetRatingRequestProhibitExpiration() =>
        _eventStorage.GetRatingRequestProhibitExpiration() ?? DateTime.MinValue;

    public void ProhibitRatingRequests() => _eventStorage.SetRatingRequestProhibitExpiration(Time.UtcNow + ForGood);

    /// <summary>Stops the requests for a while, and returns for how long. The first time has a length of its own.</summary>
    public TimeSpan PostponeRatingRequest()
    {
        var rating = Globals.Configs.Constants.Rating;
        // Must be read before the increment below, which makes the count at least 1.
        var isFirst = _eventStorage.GetRatingRequestPostponeCount() is null or 0;
        // Without a configured duration this is zero, and the prohibition ends at the moment it is
        // set.
        var duration = TimeSpan.FromSeconds(
            (isFirst ? rating?.PostponeDurationFirstSeconds : rating?.PostponeDurationSeconds) ?? 0
        );
        _eventStorage.IncrementRatingRequestPostponeCount();
        _eventStorage.SetRatingRequestProhibitExpiration(Time.UtcNow + duration);
        return duration;
    }

    public void TryOpenRateUsWindow()
    {
        if (!PlayerPrefsWrapper.RateUsDelay.IsLastShownExpired())
            return;

        InterfaceController.OpenPanel(new RateUsWindowSetup());
        Log.Info("Rate us window has been shown");
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Has<NotificationStartedGame>())
            _eventStorage.IncrementGameStartCount();
        TrySaveNotification(container.First("Model.NotificationItemMoved"));
        TrySaveNotification(container.First(NotificationItemCrafted.NotificationName));
    }

    private void TrySaveNotification(INotification? notification)
    {
        // Leaves when the notification is absent, its type has no mapper, or the mapper returns
        // null.
        if (
            notification is null
            || _eventKeyGenerators.GetValueOrDefault(notification.GetType())?.Map(notification) is not { } ratingEvent
        )
            return;

        // Taken before the increment, which would hide a first time. The count is stored, so an
        // event already counted in an earlier run is not published again.
        var isFirst = _eventStorage.GetCount(ratingEvent) is null or 0;
        _eventStorage.Increment(ratingEvent);
        if (isFirst)
            _bus.Publish(ratingEvent);
    }
}
