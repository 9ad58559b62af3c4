namespace Veltrane.Client.UI;

/// <summary>An element beside which a set of offers is shown.</summary>
public interface IContextOffersSource
{
    UpdateNotifier<ContextShopOfferSetConfig> ContextOfferSet { get; }
}
