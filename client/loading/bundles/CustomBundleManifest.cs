using Newtonsoft.Json;

namespace Veltrane.Client.Loading;

/// <summary>One bundle of the manifest.</summary>
public sealed class BundlesManifestEntry(string name, string hash, long size, string[] dependencies)
{
    /// <summary>Of the bundle's content, in 32 hexadecimal digits.</summary>
    public string Hash => hash;
    public string Name => name;
    public long Size => size;

    /// <summary>The bundles that must be loaded with this one.</summary>
    public string[] Dependencies => dependencies;

    [JsonIgnore]
    public ContentHash Hash128 { get; } = ContentHash.Parse(hash);

    public override string ToString() =>
        $"Hash: {Hash}, Name: {Name}, Size: {Size}, Dependencies: {(Dependencies is null ? "null" : string.Join(", ", Dependencies))}, Hash128: {Hash128}";
}

/// <summary>Every bundle of the game, with its hash, its size and what it depends on.</summary>
public sealed class CustomBundleManifest(BundlesManifestEntry[] entries)
{
    public IReadOnlyList<BundlesManifestEntry> Entries => entries;

    public static CustomBundleManifest Empty() => new([]);

    /// <exception cref="ArgumentException">A part is missing, which the exception names.</exception>
    public static CustomBundleManifest CreateFromJson(string json)
    {
        if (string.IsNullOrWhiteSpace(json))
            throw new ArgumentNullException("manifest", $"Manifest is null for JSON = '${json}'");

        var entries =
            JsonConvert.DeserializeObject<BundlesManifestEntry[]>(json)
            ?? throw new ArgumentNullException(nameof(Entries), $"Manifest entries are null for JSON = '${json}'");
        foreach (var entry in entries)
        {
            if (entry is null)
                throw new ArgumentNullException(nameof(entry), $"Entry is null for JSON = '${json}'");

            Require(entry.Name, nameof(entry.Name), "is");
            Require(entry.Hash, nameof(entry.Hash), "is");
            Require(entry.Dependencies, nameof(entry.Dependencies), "are");

            void Require(object? member, string name, string verb) =>
                _ =
                    member
                    ?? throw new ArgumentNullException(
                        name,
                        $"{name} {verb} null for entry '{entry}' of JSON = '${json}'"
                    );
        }

        return new(entries);
    }

    public string ToJson() => PlainJson.Write(entries);

    public string[] GetAllAssetBundles() => Array.ConvertAll(entries, entry => entry.Name);

    public BundlesManifestEntry? FindEntry(string name)
    {
        foreach (var entry in entries)
        {
            if (entry.Name == name)
                return entry;
        }

        return null;
    }

    public bool Contains(string name) => FindEntry(name) is not null;

    /// <summary>All zeros, which no cached bundle has, for an unknown name.</summary>
    public ContentHash GetAssetBundleHash(string name) => FindEntry(name)?.Hash128 ?? default;

    /// <summary>The direct ones; null for an unknown name.</summary>
    public string[]? GetAllDependencies(string name) => FindEntry(name)?.Dependencies;

    public long GetBundleSize(string name) =>
        (FindEntry(name) ?? throw new KeyNotFoundException($"The manifest has no bundle '{name}'")).Size;

    public long GetTotalBundlesSize(IEnumerable<string> names) =>
        entries.IntersectBy(names, entry => entry.Name).Sum(entry => entry.Size);

    /// <summary>The names with everything that they need, however far down; a cycle does no harm.</summary>
    public HashSet<string> WithDependencies(params IEnumerable<string> names)
    {
        HashSet<string> closure = [];
        for (Stack<string> open = new(names); open.TryPop(out var name); )
        {
            if (closure.Add(name))
                Array.ForEach(GetAllDependencies(name) ?? [], open.Push);
        }

        return closure;
    }
}
