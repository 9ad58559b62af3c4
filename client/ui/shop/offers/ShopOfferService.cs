/*
 * Picks at most one offer to sell from each slot and raises OfferChanged for each offer that goes
 * on or off sale. Reset listens for the game's initialisation, which rebuilds the slots and
 * attaches the player's listeners. From then on, parameter and timer changes, or a tick reaching
 * NearestTimerExpiration in UpdateService, lead to ProcessChangedOffers, which recalculates the
 * slots and announces the differences.
 */
namespace Veltrane.Client.UI;

/// <summary>Decides, slot by slot, which offers are on sale, and says so whenever that changes.</summary>
public sealed class ShopOfferService : AbstractService
{
    private OrderedDictionary<string, ShopOffer> _offers = [];
    private List<ShopOfferSlot> _shopSlots = [];
    private NotificationListener? _gameListener;
    private NotificationListener? _paramListener;
    private NotificationListener? _timerListener;

    public ShopOfferService() => CreateSlots();

    public event Action<ShopOffer>? OfferChanged;

    /// <summary>Every offer: those of the slots in their order, then the rest.</summary>
    public IReadOnlyDictionary<string, ShopOffer> Offers => _offers;

    /// <summary>
    /// The earliest tick at which a slot may change by time alone. The largest value means there is
    /// none to wait for.
    /// </summary>
    public long NearestTimerExpiration { get; private set; } = long.MaxValue;

    public IEnumerable<ShopOfferConfig> AvailableOffers =>
        _offers.Values.Where(offer => offer.IsAvailable).Select(offer => offer.Config);

    /// <summary>False also for a key that names no offer.</summary>
    public bool IsAvailable(string? key) =>
        key is not null && _offers.TryGetValue(key, out var offer) && offer.IsAvailable;

    public override void UpdateService()
    {
        if (Services.Game.Ticks >= NearestTimerExpiration)
            ProcessChangedOffers();
    }

    public override void Reset()
    {
        Close();
        NotificationListener.Resubscribe(ref _gameListener, Services.Game, OnGameNotification);
    }

    public override void Close()
    {
        _gameListener?.StopListen();
        _paramListener?.StopListen();
        _timerListener?.StopListen();
        _gameListener = _paramListener = _timerListener = null;
    }

    private void CreateSlots()
    {
        var table = Globals.Configs.ShopOfferTable;
        (_offers, _shopSlots) = (new(table.Count), []);
        foreach (var slot in Globals.Configs.ShopSlotTable.Values)
            _shopSlots.Add(new([.. slot.Offers.Select(Live)]));
        // An offer that no slot names gets a slot of its own and so competes with nothing: with a
        // slot of A and B and a table of A, B and C, the slots are [A, B] and [C].
        foreach (var key in table.Keys.Where(key => !_offers.ContainsKey(key)))
            _shopSlots.Add(new([Live(key)]));

        // Gives one object per key, so slots that name the same offer share its state.
        ShopOffer Live(string key) => _offers.TryGetValue(key, out var offer) ? offer : _offers[key] = new(table[key]);
    }

    private void OnGameNotification(INotificationContainer container)
    {
        if (!container.Has<NotificationInitialized>())
            return;

        Close();
        NotificationListener.Resubscribe(ref _paramListener, Services.Game.User.Parameters, OnPlayerNotification);
        NotificationListener.Resubscribe(ref _timerListener, Services.Game.User.Timers, OnPlayerNotification);

        // The configuration may have been replaced; and starting from nothing announces every offer on sale.
        CreateSlots();
        ProcessChangedOffers();
    }

    /// <summary>
    /// Each slot hears of each change before anything is recalculated, so a batch of changes costs
    /// one pass.
    /// </summary>
    private void OnPlayerNotification(INotificationContainer container)
    {
        var isAnyDirty = false;
        foreach (var slot in _shopSlots)
        {
            foreach (var change in container.All<NotificationParameterChanged>())
                slot.OnParameterChanged(change.ParameterId);
            foreach (var change in container.All<NotificationKeyValueChanged>())
                slot.OnTimerSet(change.Key);
            isAnyDirty |= slot.IsDirty;
        }

        if (isAnyDirty)
            ProcessChangedOffers();
    }

    /// <summary>
    /// Goes over all the slots, not just the dirty ones, because the nearest tick is built afresh
    /// as their minimum: 500, 300 and none give 300.
    /// </summary>
    private void ProcessChangedOffers()
    {
        NearestTimerExpiration = long.MaxValue;
        foreach (var slot in _shopSlots)
        {
            var previous = slot.Result;
            slot.CalculateResult(Services.Game.Ticks);
            // The second test catches a slot whose result is the same but whose offer is marked as
            // off sale.
            if (slot.Result != previous || slot.Result is { IsAvailable: false })
                Announce(slot);
            NearestTimerExpiration = Math.Min(NearestTimerExpiration, slot.NearestTimerExpiration);
        }
    }

    /// <summary>
    /// Touches only offers whose mark disagrees with the result: when A gives way to B, both flip
    /// and two events are raised, while a null result takes the whole slot off sale. The mark
    /// changes before the event, as handlers read it.
    /// </summary>
    private void Announce(ShopOfferSlot slot)
    {
        foreach (var offer in slot.ShopOffers)
        {
            if (offer.IsAvailable == (offer == slot.Result))
                continue;
            offer.IsAvailable = !offer.IsAvailable;
            OfferChanged?.Invoke(offer);
        }
    }
}
