/*
 * Chooses up to three offers for the side panel out of those that pass the given sale check. A
 * partitioned set yields at most one video offer and one priced in money, while any other set is
 * drained by its own algorithm and then topped up from the default set. Both ways end in the
 * static Pick, which takes a single offer from a list.
 */
namespace Veltrane.Client.UI;

/// <summary>Picks the side panel's offers from a window's set, and makes up what is missing from the default one.</summary>
internal sealed class ContextOfferPicker(Func<ShopOfferConfig, bool> isOnSale)
{
    public List<ShopOfferConfig> Pick(ContextShopOfferSetConfig set, ContextShopOfferSetConfig? defaultSet)
    {
        if (set.Partition)
            return PickVideoAndMoney(set, defaultSet);

        List<ShopOfferConfig> picked = [];
        TopUp(picked, set);
        TopUp(picked, defaultSet);
        return picked;
    }

    /// <summary>
    /// The empty check comes first, so an empty list neither draws a random number nor complains of
    /// an unknown algorithm. "Order" takes the lowest order value.
    /// </summary>
    private static ShopOfferConfig? Pick(List<ShopOfferConfig> offers, string? algorithm) =>
        offers.Count == 0
            ? null
            : algorithm switch
            {
                "Order" => offers.Min(CustomOrderShopOfferComparer.Instance),

                // Meant: the draw is the model's, and so moves the saved random sequence on.
                "Random" => offers[Services.Game.Random(offers.Count)],
                _ => throw new ArgumentException($"Unknown algorithm '{algorithm}'"),
            };

    private List<ShopOfferConfig> PickVideoAndMoney(
        ContextShopOfferSetConfig set,
        ContextShopOfferSetConfig? defaultSet
    )
    {
        // One algorithm serves both lists here, whereas TopUp uses that of each set.
        var algorithm = string.IsNullOrEmpty(set.Algorithm) ? defaultSet?.Algorithm : set.Algorithm;
        var (own, spare) = (Candidates(set).ToList(), Candidates(defaultSet).ToList());
        Predicate<ShopOfferConfig>[] groups =
        [
            offer => offer.HasVideo,
            offer => !offer.HasVideo && !string.IsNullOrWhiteSpace(offer.Price?.MoneyId),
        ];
        // The spare list is tried, and drawn from, only when the window's own has no match. A
        // group without any match is dropped, so a money offer can come first.
        return
        [
            .. groups
                .Select(group => Pick(own.FindAll(group), algorithm) ?? Pick(spare.FindAll(group), algorithm))
                .OfType<ShopOfferConfig>(),
        ];
    }

    /// <summary>
    /// Appends to what is already picked: after two offers from the window's set, the default one
    /// can add just one. A null set has no candidates and adds nothing.
    /// </summary>
    private void TopUp(List<ShopOfferConfig> picked, ContextShopOfferSetConfig? set)
    {
        var candidates = Candidates(set).Where(offer => !picked.Contains(offer)).ToList();
        while (
            picked.Count < ContextShopOffersService.MaxContextOffers && Pick(candidates, set?.Algorithm) is { } offer
        )
        {
            picked.Add(offer);
            // Every copy: an offer that two groups list would otherwise fill two cards.
            candidates.RemoveAll(candidate => candidate == offer);
        }
    }

    private IEnumerable<ShopOfferConfig> Candidates(ContextShopOfferSetConfig? set) =>
        set?.ShopOfferSetsList.SelectMany(group => group.ShopOffersList).Where(isOnSale) ?? [];
}
