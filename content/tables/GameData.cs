using System.Runtime.CompilerServices;
using System.Text;
using Newtonsoft.Json.Linq;
using Veltrane.Base;
using Veltrane.Configs;

namespace Veltrane.Content.Tables;

/// <summary>The configuration being baked: the hand-written tables and texts, and the tables that follow from them.</summary>
public sealed class GameData
{
    private static readonly ConditionalWeakTable<Catalogue, Lazy<GameData>> Known = [];

    private GameData(Catalogue catalogue)
    {
        var folder = Path.Combine(catalogue.SourceFolder, "data");
        Texts = new TextFiles(Path.Combine(folder, "texts"), catalogue.Report);
        Tables = new TableFiles(Path.Combine(folder, "tables"), catalogue.Report);
        foreach (var key in Texts.Keys)
            Tables.Add("localization", key, new JObject { ["value"] = key });
        ResourceTables.Fill(Tables, catalogue);
        Documents = catalogue
            .Files.Where(file => file.Key.StartsWith("Locations/", StringComparison.Ordinal))
            .ToDictionary(
                file => Path.GetFileNameWithoutExtension(file.Key),
                file => JsonText.ParseObject(Encoding.UTF8.GetString(file.Value()))
            );

        var shipped = ConfigCatalogue
            .Files.Select(file => Json(file.Name))
            .Concat(TextFiles.Languages.Select(Texts.Json))
            .Concat(catalogue.Files.OrderBy(file => file.Key, StringComparer.Ordinal).Select(Fingerprint));
        Tables["credentials"]["contentVersion"] = ContentVersion.Of(shipped, catalogue.CacheFolder);
    }

    /// <summary>The data of the catalogue being baked; for builders and checks, which run once every source has added its things.</summary>
    public static GameData Current =>
        Known.GetValue(Catalogue.Current, catalogue => new(() => new GameData(catalogue))).Value;

    public TableFiles Tables { get; }
    public TextFiles Texts { get; }

    /// <summary>The documents from which fresh locations are built, by name.</summary>
    public IReadOnlyDictionary<string, JObject> Documents { get; }

    /// <summary>A configuration file as it ships, such as "credentials".</summary>
    public string Json(string name) => Tables[name].ToString().ReplaceLineEndings("\n");

    private static string Fingerprint(KeyValuePair<string, Func<byte[]>> file) =>
        $"{file.Key} {ContentHash.Of(file.Value())}";
}
