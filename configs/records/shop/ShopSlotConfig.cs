namespace Veltrane.Configs;

/// <summary>A place in the shop that shows the first of its offers whose criteria hold.</summary>
public sealed class ShopSlotConfig : IConfig
{
    public string? Title { get; init; }

    public ConfigList<string> Offers { get; init; } = [];
    public ConfigList<ShopOfferConfig> OffersList => ResolveAll(ref field, Offers);
}
