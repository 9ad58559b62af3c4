using Newtonsoft.Json.Linq;

namespace Veltrane.Content.Tables;

/// <summary>A node of the data, with the words that lead an author to it. It may be absent.</summary>
/// <param name="Row">The file and the row.</param>
/// <param name="Member">The path from the row; empty for the row itself.</param>
/// <param name="Json">What stands there.</param>
internal readonly record struct DataNode(string Row, string Member, JToken? Json)
{
    public bool Exists => Json is { Type: not JTokenType.Null };
    public string? Text => (Json as JValue)?.Value as string;
    public long Number => Json is JValue { Value: long number } ? number : 0;
    public bool IsTrue => Json is JValue { Value: true };

    /// <summary>The name under which this stands in its object: a row's id, a variant's kind.</summary>
    public string Name => (Json?.Parent as JProperty)?.Name ?? "";

    /// <summary>The elements of a list, or the values of an object.</summary>
    public IEnumerable<DataNode> Children
    {
        get
        {
            var parent = this;
            return Json switch
            {
                JArray list => list.Select(
                    (element, index) => parent with { Member = $"{parent.Member}[{index}]", Json = element }
                ),
                JObject members => members.Properties().Select(member => parent[member.Name]),
                _ => [],
            };
        }
    }

    public IEnumerable<DataNode> Descendants => Children.SelectMany(child => child.Descendants.Prepend(child));

    public DataNode this[string name] => new(Row, Member == "" ? name : $"{Member}.{name}", (Json as JObject)?[name]);

    /// <summary>The last component of a kind, which is the one that the game uses.</summary>
    public DataNode Component(string kind) =>
        this["components"].Children.Select(entry => entry[kind]).LastOrDefault(found => found.Exists, this[kind]);

    public override string ToString() => Member == "" ? Row : $"{Row}, {Member}";
}
