namespace Veltrane.Model.Progress;

/// <summary>How much room an offer's card takes.</summary>
public enum ViewSize
{
    Large,
    Small,
    Tiny,
}

/// <summary>Reads the size of an offer's card.</summary>
public static class ShopOfferViewConfigExtensions
{
    public static ViewSize GetViewSize(this ShopOfferViewConfig config) =>
        config.Size switch
        {
            nameof(ViewSize.Tiny) => ViewSize.Tiny,
            nameof(ViewSize.Large) => ViewSize.Large,
            _ => ViewSize.Small,
        };
}
