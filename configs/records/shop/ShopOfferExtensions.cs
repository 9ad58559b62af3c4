namespace Veltrane.Configs;

/// <summary>Looks into an offer's components.</summary>
public static class ShopOfferExtensions
{
    /// <summary>The FIRST component of a kind, or null; every other record's lookup takes the last.</summary>
    public static T? GetComponent<T>(this ShopOfferConfig? offer)
        where T : ShopOfferComponentConfig
    {
        foreach (var component in offer?.Components ?? [])
            if (component is T match)
                return match;
        return null;
    }
}
