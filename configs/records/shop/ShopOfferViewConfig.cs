namespace Veltrane.Configs;

/// <summary>How an offer's card and popup look.</summary>
public sealed class ShopOfferViewConfig : ShopOfferComponentConfig
{
    /// <summary>"Large" fills a row and "Tiny" a quarter; anything else is "Small", a half.</summary>
    public string? Size { get; init; }

    public string? SizeOnClick { get; init; }

    /// <summary>Empty lists no items; "SortedByWorth" puts the dearest first; anything else keeps their order.</summary>
    public string? ItemSetView { get; init; }

    public bool ShowFullPrice { get; init; }
    public bool ShowDescription { get; init; }

    /// <summary>"Gray", or else the normal colour.</summary>
    public string? BackgroundColor { get; init; }

    public string? PopupArtId { get; init; }
    public ResourceConfig? PopupArtIdRef => Resolve(ref field, PopupArtId);

    public bool ShowAnimation { get; init; }
}
