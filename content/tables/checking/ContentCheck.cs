using Veltrane.Configs;

namespace Veltrane.Content.Tables;

/// <summary>Finds the mistakes that the game would forgive in silence, or trip over an hour into play.</summary>
internal sealed class ContentCheck
{
    private readonly List<string> _problems = [];

    public ContentCheck(GameData data)
    {
        Data = data;
        var records = new RecordCheck(this);
        foreach (var file in ConfigCatalogue.Files)
            records.Check(file);
        new WorldRules(this).Check();
        new ItemRules(this).Check();
        new InterfaceRules(this).Check();
        new FixedIds(this).Check();
    }

    public GameData Data { get; }

    /// <summary>Each names the file, the row and the member.</summary>
    public IReadOnlyList<string> Problems => _problems;

    /// <summary>The record types of which the data has an example.</summary>
    public HashSet<Type> KindsSeen { get; } = [];

    public DataNode Row(string table, string? id) =>
        new($"{Data.Tables.OriginOf(table, id ?? "")}, {id}", "", id is null ? null : Data.Tables[table][id]);

    public IEnumerable<DataNode> Rows(string table) =>
        Data.Tables[table].Properties().Select(row => Row(table, row.Name));

    public DataNode Single(string name) =>
        new(
            Data.Tables.OriginOf(name, Data.Tables[name].Properties().FirstOrDefault()?.Name ?? ""),
            "",
            Data.Tables[name]
        );

    /// <summary>The calls of a command in a bonus and in the bonuses that it runs.</summary>
    public IEnumerable<DataNode> Calls(string? bonusId, string command)
    {
        HashSet<string?> seen = [];
        return From(bonusId);

        IEnumerable<DataNode> From(string? id) =>
            (seen.Add(id) ? Row("bonus", id).Descendants : []).SelectMany(node =>
                node.Name == command ? [node]
                : node.Name == "executeBonus" ? From(node["key"].Text)
                : []
            );
    }

    /// <summary>The calls in a bonus and in the bonuses that it runs over which no "if" stands.</summary>
    public IEnumerable<DataNode> CallsOutsideIf(string? bonusId)
    {
        HashSet<string?> seen = [bonusId];
        return From(Row("bonus", bonusId));

        IEnumerable<DataNode> From(DataNode node) =>
            node.Children.SelectMany(child =>
                child.Name switch
                {
                    "if" => [],
                    "executeBonus" => seen.Add(child["key"].Text) ? From(Row("bonus", child["key"].Text)) : [],
                    _ => From(child).Prepend(child),
                }
            );
    }

    public void Report(DataNode node, string problem) => _problems.Add($"{node}: {problem}.");

    public void Require(bool holds, DataNode node, string problem)
    {
        if (!holds)
            Report(node, problem);
    }

    /// <summary>Requires an id to name a row of one of some tables.</summary>
    public void RequireRow(DataNode node, string? id, params IEnumerable<string> tables)
    {
        if (!tables.Any(table => Row(table, id).Exists))
            Report(node, $"there is no {string.Join(" or ", tables.Select(Describe))} \"{id}\"");
    }

    private static string Describe(string table) => table == "localization" ? "text" : table;
}
