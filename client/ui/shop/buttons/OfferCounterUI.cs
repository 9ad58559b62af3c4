/*
 * Sums the new offers and new letters into Count whenever either observer raises its event, and
 * once on enabling, because changes made while the badge is disabled reach no handler here.
 */
namespace Veltrane.Client.UI;

/// <summary>The badge of what waits unseen in the shop: offers and letters.</summary>
public sealed class OfferCounterUI : CounterUI
{
    protected override void OnEnable()
    {
        base.OnEnable();
        Services.ShopOfferObserver.OfferObserved += Recount;
        Services.MailObserver.NewLettersCountChanged += Recount;
        Recount();
    }

    protected override void OnDisable()
    {
        Services.ShopOfferObserver.OfferObserved -= Recount;
        Services.MailObserver.NewLettersCountChanged -= Recount;
    }

    private void Recount() => Count = Services.ShopOfferObserver.TotalNewOffers + Services.MailObserver.NewLettersCount;
}
