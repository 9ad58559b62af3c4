/*
 * Names offers by id, for shop categories and context sets to draw on.
 */
namespace Veltrane.Configs;

/// <summary>A named group of offers.</summary>
public sealed class ShopOfferSetConfig : IConfig
{
    public string? Key { get; init; }

    public ConfigList<string> ShopOffers { get; init; } = [];
    /// <summary>
    /// Resolved from the ids in ShopOffers, with the backing field passed by reference to hold the
    /// result.
    /// </summary>
    public ConfigList<ShopOfferConfig> ShopOffersList => ResolveAll(ref field, ShopOffers);
}
