using Newtonsoft.Json.Linq;
using Veltrane.Configs;

namespace Veltrane.Content.Tables;

/// <summary>The tables and single records under data/tables. Files of one name, in whatever folders, are one table.</summary>
public sealed class TableFiles
{
    private static readonly Dictionary<string, ConfigFile> Files = ConfigCatalogue.Files.ToDictionary(file =>
        file.Name
    );

    private readonly Dictionary<string, JObject> _tables = Files.Keys.ToDictionary(name => name, _ => new JObject());
    private readonly Dictionary<(string Table, string Id), string> _origins = [];
    private readonly Action<string> _report;

    internal TableFiles(string folder, Action<string> report)
    {
        _report = report;
        foreach (var (name, json) in SourceFile.ReadAll(folder, report))
        {
            if (!DevelopmentBake.Ships(name))
                continue;
            var table = Path.GetFileNameWithoutExtension(name);
            if (!Files.ContainsKey(table))
            {
                report($"{name}: there is no table \"{table}\".");
                continue;
            }
            foreach (var row in json.Properties())
                Add(table, row.Name, row.Value, name);
        }
    }

    /// <summary>A table, id to row, or a single record.</summary>
    public JObject this[string name] => _tables[name];

    /// <summary>The file in which a row, or a member of a single record, is written.</summary>
    public string OriginOf(string table, string id) => _origins.GetValueOrDefault((table, id), $"{table}.json");

    /// <summary>Adds a row and tells it its id, which the game's records do not learn from their table.</summary>
    internal void Add(string table, string id, JToken row, string origin = "the baker")
    {
        if (!_origins.TryAdd((table, id), origin))
        {
            _report($"{origin}, {id}: {OriginOf(table, id)} has it already.");
            return;
        }
        _tables[table][id] = row;
        if (IdMemberOf(Files[table]) is { } member && _tables[table][id] is JObject record && record[member] is null)
            record.AddFirst(new JProperty(member, id));
    }

    /// <summary>The member that repeats a row's id; some tables have none.</summary>
    internal static string? IdMemberOf(ConfigFile file) =>
        ConfigSchema
            .MembersOf(file.RecordType)
            .FirstOrDefault(member => file.IsTable && member.Name is "key" or "id")
            ?.Name;
}
