/*
 * Picks the first offer in list order whose criteria hold and keeps it in Result until something
 * could change the answer. The parameter and timer ids named in the criteria are gathered once, so
 * the change handlers mark the slot dirty only for ids that matter here. CalculateResult does the
 * work, and returns at once while the slot is clean and the nearest expiry is still ahead.
 */
namespace Veltrane.Client.UI;

/// <summary>A place in the shop that shows the first of its offers whose criteria hold.</summary>
public sealed class ShopOfferSlot(IReadOnlyList<ShopOffer> shopOffers)
{
    private readonly HashSet<string?> _parameters =
    [
        .. Criteria<CriteriaParamConfig>(shopOffers).Select(row => row.ParamId),
    ];
    private readonly HashSet<string?> _timers =
    [
        .. Criteria<CriteriaTimerConfig>(shopOffers).Select(row => row.TimerId),
    ];

    public IReadOnlyList<ShopOffer> ShopOffers => shopOffers;
    public ShopOffer? Result { get; private set; }
    public bool IsDirty { get; private set; } = true;

    /// <summary>The tick at which the result may change by time alone.</summary>
    public long NearestTimerExpiration { get; private set; } = long.MaxValue;

    public void Reset() => IsDirty = true;

    public void OnParameterChanged(string parameterId) => IsDirty |= _parameters.Contains(parameterId);

    public void OnTimerSet(string timerId) => IsDirty |= _timers.Contains(timerId);

    public void CalculateResult(long now)
    {
        if (!IsDirty && now < NearestTimerExpiration)
            return;

        (IsDirty, Result, NearestTimerExpiration) = (false, null, long.MaxValue);
        // An offer's timers are counted before its criteria are checked, and the search ends at
        // the winner, since later offers can't come forward while it holds. If A fails and B
        // holds, the expiries of A and B count and C's do not.
        foreach (var offer in shopOffers)
        {
            foreach (var timer in offer.Config.Criteria.OfType<CriteriaTimerConfig>())
                NearestTimerExpiration = Math.Min(
                    NearestTimerExpiration,
                    OfferTimers.CalculateNearestTimeExpiration(timer.TimerId, now)
                );

            if (CriteriaChecker.AreAllCriteriaSatisfied(offer.Config.Criteria))
            {
                Result = offer;
                return;
            }
        }
    }

    private static IEnumerable<T> Criteria<T>(IEnumerable<ShopOffer> offers) =>
        offers.SelectMany(offer => offer.Config.Criteria).OfType<T>();
}
