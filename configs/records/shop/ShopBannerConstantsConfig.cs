namespace Veltrane.Configs;

/// <summary>Which categories show banners, and how fast they turn.</summary>
public sealed class ShopBannerConstantsConfig : IConfig
{
    /// <summary>Ticks.</summary>
    public int AutoSwipeCooldown { get; init; }

    public ConfigList<string> ShopCategories { get; init; } = [];
    public ConfigList<ShopCategoryConfig> ShopCategoriesList => ResolveAll(ref field, ShopCategories);
}
