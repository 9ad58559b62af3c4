using System.IO.Compression;

namespace Veltrane.Server;

/// <summary>The baked content that the server hands out. It is read at each use, so a new bake needs no restart.</summary>
internal sealed class ContentPack
{
    private readonly string _bundleFolder;

    public ContentPack(string folder)
    {
        _bundleFolder = Path.GetFullPath(Path.Combine(folder, "Bundles")) + Path.DirectorySeparatorChar;
        ConfigsArchive = Path.GetFullPath(Path.Combine(folder, "Configs", "Configs.zip"));
        if (!File.Exists(ConfigsArchive))
            throw new FileNotFoundException($"There is no baked content in {folder}.");
    }

    public string ConfigsArchive { get; }

    public int ReadVersion() => (int?)ReadTable("credentials")["contentVersion"] ?? 0;

    /// <summary>The location of a slot that is always on the map; null for any other slot.</summary>
    public string? FindStaticLocation(string slotId) => (string?)ReadTable("mapSlot")[slotId]?["locationId"];

    /// <summary>The file of a bundle; null when it is missing or the name leads outside the bundle folder.</summary>
    public string? FindBundle(string name)
    {
        if (name.Contains('\0'))
            return null;

        var path = Path.GetFullPath(name, _bundleFolder);
        return path.StartsWith(_bundleFolder, StringComparison.Ordinal) && File.Exists(path) ? path : null;
    }

    private JsonObject ReadTable(string name)
    {
        using var archive = ZipFile.OpenRead(ConfigsArchive);
        using var table = archive.GetEntry($"common/{name}.json")?.Open();
        return (table is null ? null : JsonNode.Parse(table) as JsonObject)
            ?? throw new InvalidDataException($"The content has no table {name}.json.");
    }
}
