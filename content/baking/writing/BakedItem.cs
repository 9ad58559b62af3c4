namespace Veltrane.Content.Baking;

/// <summary>A template, scene or asset as bytes, with the keys of the items that it refers to.</summary>
internal sealed record BakedItem(
    BundleItem Listing,
    byte[] Document,
    byte[]? Media,
    IReadOnlyCollection<string> References
)
{
    public string Key => Listing.Key;
}
