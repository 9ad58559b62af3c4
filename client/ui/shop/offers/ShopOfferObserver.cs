/*
 * Keeps the set of new offers and a count for each category, in step with the visited keys held in
 * the player's settings. Offers come in through the service's OfferChanged event and leave when
 * they go off sale or ObserveCategory is called. Both paths go through UpdateObservationStatus and
 * then raise OfferObserved, so listeners read finished counts.
 */
namespace Veltrane.Client.UI;

/// <summary>Counts the offers on sale that the player has not looked at, for the badges.</summary>
public sealed class ShopOfferObserver : AbstractService
{
    private const string SettingsKey = "VisitedOffers";
    private const string RoundKeyPrefix = "AnnouncedOfferRound_";
    /// <summary>
    /// Joins the visited keys into one string and splits them again, so an offer key must not
    /// contain it.
    /// </summary>
    private const char SettingsSeparator = ',';
    private const string HiddenMode = "None";

    private static readonly ILog Log = LogManager.GetLogger<ShopOfferObserver>();

    private readonly ShopOfferService _shopOfferService;
    private readonly IPlayerSettingsStorage _settingsStorage;
    private readonly HashSet<string> _newOffers = [];
    /// <summary>
    /// An offer in two categories counts once in each, so these can add up to more than
    /// TotalNewOffers.
    /// </summary>
    private readonly Dictionary<string, int> _newOffersInCategory = [];
    private HashSet<string>? _visitedOffers;

    public ShopOfferObserver(ShopOfferService shopOfferService, IPlayerSettingsStorage settingsStorage)
    {
        (_shopOfferService, _settingsStorage) = (shopOfferService, settingsStorage);
        shopOfferService.OfferChanged += OnOfferChanged;
    }

    public event Action? OfferObserved;

    public IReadOnlySet<string> NewOffers => _newOffers;
    public IReadOnlyDictionary<string, int> NewOffersInCategory => _newOffersInCategory;
    public int TotalNewOffers => _newOffers.Count;

    // To a new player everything is new, so nothing is marked.
    private HashSet<string> VisitedOffers =>
        _visitedOffers ??= _settingsStorage.Has(SettingsKey)
            ?
            [
                .. (_settingsStorage.GetString(SettingsKey) ?? "").Split(
                    SettingsSeparator,
                    StringSplitOptions.RemoveEmptyEntries
                ),
            ]
            : [.. Globals.Configs.ShopOfferTable.Keys];

    /// <summary>
    /// Clears memory only; the visited keys are read from the settings again at next use.
    /// </summary>
    public override void Reset()
    {
        _newOffers.Clear();
        _newOffersInCategory.Clear();
        _visitedOffers = null;
    }

    public void ObserveCategory(ShopCategoryConfig category)
    {
        foreach (
            var offer in _shopOfferService.Offers.Values.Where(offer => offer.Config.Categories.Contains(category.Key))
        )
            UpdateObservationStatus(offer.Config, isVisited: true);
        OfferObserved?.Invoke();
    }

    private void OnOfferChanged(ShopOffer offer)
    {
        // TryBeginRound comes last because it stores the round as announced. The visited mark must
        // go before the update below, which would otherwise pass over the offer.
        if (offer.IsAvailable && !_newOffers.Contains(offer.Config.Key.Required()) && TryBeginRound(offer.Config))
            SetVisited(offer.Config.Key.Required(), false);
        UpdateObservationStatus(offer.Config, isVisited: !offer.IsAvailable);
        OfferObserved?.Invoke();
    }

    /// <summary>Whether a looping offer is in a round not announced yet. Every launch announces the running one again.</summary>
    private bool TryBeginRound(ShopOfferConfig offer)
    {
        if (
            offer.Criteria.OfType<CriteriaTimerConfig>().FirstOrDefault()?.TimerIdRef is not { } timer
            || timer.LoopConfig() is null
        )
            return false;

        var (key, endsAt) = (
            RoundKeyPrefix + offer.Key,
            OfferTimers.CalculateNearestTimeExpiration(timer.Key, Services.Game.Ticks)
        );
        // A round is known by the tick of the timer's next change: with 5000 stored, 5000 again is
        // the same round, while 9000 is a new one.
        if (_settingsStorage.GetLong(key) == endsAt)
            return false;
        _settingsStorage.SetLong(key, endsAt);
        return true;
    }

    private void UpdateObservationStatus(ShopOfferConfig offer, bool isVisited)
    {
        var categories = offer.Categories.OfType<string>().ToList();
        if (categories.Count < offer.Categories.Count)
            Log.Error($"offer [{offer.Key}] contains null categories]");
        // Also true for an offer with no categories, which is therefore not counted.
        if (categories.TrueForAll(key => Globals.Configs.ShopCategoryTable[key].DisplayMode == HiddenMode))
            return;

        // Add and Remove tell whether the set really changed, so a repeated call does not move the
        // counts twice.
        var hasChanged = isVisited
            ? _newOffers.Remove(offer.Key.Required())
            : !VisitedOffers.Contains(offer.Key.Required()) && _newOffers.Add(offer.Key.Required());
        if (!hasChanged)
            return;

        // Only a visit is saved here, as an offer that has just become new is already absent from
        // the visited keys.
        if (isVisited)
            SetVisited(offer.Key.Required(), true);
        foreach (var key in categories)
            _newOffersInCategory[key] = Math.Max(0, _newOffersInCategory.GetValueOrDefault(key) + (isVisited ? -1 : 1));
    }

    private void SetVisited(string key, bool isVisited)
    {
        _ = isVisited ? VisitedOffers.Add(key) : VisitedOffers.Remove(key);
        _settingsStorage.Set(SettingsKey, string.Join(SettingsSeparator, VisitedOffers));
    }
}
