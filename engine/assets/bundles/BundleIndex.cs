namespace Veltrane.Engine.Assets;

/// <summary>The table of contents of a bundle, which is a zip archive of JSON documents and media files.</summary>
/// <param name="Name">The bundle's own name.</param>
/// <param name="Items">What it holds. An item's document is its key plus ".json".</param>
/// <param name="Imports">For each item of another bundle that is referred to, that bundle's name.</param>
internal sealed record BundleIndex(string Name, BundleItem[] Items, SortedDictionary<string, string> Imports)
{
    public const string FileName = "index.json";
}

/// <summary>One template, scene or asset of a bundle. What was never given a name is reached only through references.</summary>
internal sealed record BundleItem(string Key, string? Name, string Type, string? Media);
