namespace Veltrane.Server;

/// <summary>Writes the record that a player starts with: a nickname and the members of an optional template.</summary>
internal sealed class NewRecords(string? templatePath)
{
    private readonly JsonObject _template = templatePath is null
        ? []
        : JsonNode.Parse(File.ReadAllText(templatePath)) as JsonObject
            ?? throw new JsonException($"{templatePath} does not hold a JSON object.");

    public string Create(string nickname)
    {
        JsonObject record = new() { ["Nickname"] = nickname };
        foreach (var (name, value) in _template)
            record.TryAdd(name, value?.DeepClone());
        return record.ToJsonString();
    }
}
