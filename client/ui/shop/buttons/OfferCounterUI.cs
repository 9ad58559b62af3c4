namespace Veltrane.Client.UI;

/// <summary>The badge of what waits unseen in the shop: offers and letters.</summary>
public sealed class OfferCounterUI : CounterUI
{
    protected override void OnEnable()
    {
        base.OnEnable();
        Services.ShopOfferObserver.OfferObserved += Recount;
        Recount();
    }

    protected override void OnDisable() => Services.ShopOfferObserver.OfferObserved -= Recount;

    // TODO: wire in MailObserver (add its NewLettersCount, and recount when that changes).
    private void Recount() => Count = Services.ShopOfferObserver.TotalNewOffers;
}
