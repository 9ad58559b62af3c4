/*
 * Reads an offer's kind from its configuration at each call: a non-empty AdsId means a video
 * offer, and an exact, case-sensitive match of OfferType a loot box.
 */
namespace Veltrane.Client.UI;

/// <summary>Tells the kinds of offer apart.</summary>
internal static class OfferKinds
{
    private const string LootboxType = "Lootbox";

    extension(ShopOfferConfig offer)
    {
        public bool HasVideo => !string.IsNullOrEmpty(offer.AdsId);

        public bool IsLootbox => offer.OfferType == LootboxType;

        public ShopOfferViewConfig? View => offer.GetComponent<ShopOfferViewConfig>();

        public VideoOfferAvailabilty VideoAvailability => Services.VideoOffersService.GetOfferAvailability(offer.AdsId);
    }
}
