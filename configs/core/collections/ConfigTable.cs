namespace Veltrane.Configs;

/// <summary>The rows of one table by id, in the order of their file.</summary>
public sealed class ConfigTable<T>(IEnumerable<KeyValuePair<string, T>> rows) : ConfigMap<string, T>(rows)
    where T : IConfig
{
    /// <summary>The row with an id; null for an absent or unknown id.</summary>
    public T? Find(string? id) => TryGetValue(id, out var row) ? row : null;
}
