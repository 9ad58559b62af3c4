namespace Veltrane.Configs;

/// <summary>Gathers the tables of several kinds of one record into one table.</summary>
internal sealed class ConfigTableMerger<TBase>
    where TBase : IConfig
{
    private readonly OrderedDictionary<string, TBase> _rows = [];

    /// <exception cref="ConfigException">An earlier table has one of this table's ids.</exception>
    public ConfigTableMerger<TBase> CombineDictionary<T>(ConfigTable<T> source)
        where T : TBase
    {
        foreach (var (id, row) in source)
        {
            if (!_rows.TryAdd(id, row))
                throw new ConfigException(
                    ConfigManager.GetPath(row.ConfigName),
                    new ArgumentException(
                        $"The id [{id}] is already used in {ConfigManager.GetPath(_rows[id].ConfigName)}"
                    )
                );
        }
        return this;
    }

    public ConfigTable<TBase> ToTable() => new(_rows);
}
