namespace Veltrane.Client.UI;

/// <summary>What a banner's restriction may ask about the open shop.</summary>
public interface IShopContext
{
    ShopCategoryConfig? CurrentCategory { get; }
}

/// <inheritdoc cref="IShopContext"/>
public sealed record ShopContext(ShopCategoryConfig? CurrentCategory) : IShopContext
{
    public const string Name = "shopContext";
}
