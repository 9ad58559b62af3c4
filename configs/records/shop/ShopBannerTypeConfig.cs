namespace Veltrane.Configs;

/// <summary>What a banner shows.</summary>
public abstract class ShopBannerTypeConfig : IConfig;

/// <summary>A picture.</summary>
public sealed class ShopBannerArtConfig : ShopBannerTypeConfig
{
    public string? BackgroundResourceId { get; init; }
    public ResourceConfig? BackgroundResourceIdRef => Resolve(ref field, BackgroundResourceId);
}

/// <summary>An offer's card, while the offer is available.</summary>
public sealed class ShopBannerShopOfferConfig : ShopBannerTypeConfig
{
    public string? ShopOfferId { get; init; }
    public ShopOfferConfig? ShopOfferIdRef => Resolve(ref field, ShopOfferId);
}
