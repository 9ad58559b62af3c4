namespace Veltrane.Client.UI;

/// <summary>A row of the offer table, and whether it is on sale now.</summary>
public sealed class ShopOffer(ShopOfferConfig config)
{
    public ShopOfferConfig Config => config;
    public bool IsAvailable { get; internal set; }

    public override string ToString() => $"{nameof(Config)}: {Config.Key}, {nameof(IsAvailable)}: {IsAvailable}";
}
