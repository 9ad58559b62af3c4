using System.Reflection;

namespace Veltrane.Configs;

/// <summary>One file of the configuration: a table of a record type, or a single record.</summary>
public sealed record ConfigFile(Type RecordType, bool IsTable)
{
    public string Name => ConfigNames.Of(RecordType);
}

/// <summary>The getters of <see cref="IConfigManager"/> as data: which files exist, and which table holds a type.</summary>
public static class ConfigCatalogue
{
    private static readonly OrderedDictionary<Type, PropertyInfo> Getters = new(
        typeof(IConfigManager)
            .GetProperties()
            .Select(getter =>
                KeyValuePair.Create(
                    getter.PropertyType.GenericTypeArguments.FirstOrDefault(getter.PropertyType),
                    getter
                )
            )
    );

    /// <summary>Every file that a complete configuration has. The merged tables, of abstract rows, have none.</summary>
    public static ConfigList<ConfigFile> Files { get; } =
        new(
            Getters
                .Where(entry => !entry.Key.IsAbstract)
                .Select(entry => new ConfigFile(entry.Key, entry.Value.PropertyType.IsGenericType))
        );

    /// <summary>The table whose rows are of a type.</summary>
    public static ConfigTable<T> TableOf<T>(IConfigManager manager)
        where T : IConfig => (ConfigTable<T>)Load(manager, typeof(T));

    /// <summary>The table, merged table or single object of a record type.</summary>
    public static object Load(IConfigManager manager, Type recordType) =>
        Getters[recordType].GetValue(manager, BindingFlags.DoNotWrapExceptions, null, null, null)!;

    /// <summary>The files whose rows a reference to a type can name: one, or all that a merged table is made of.</summary>
    public static IEnumerable<ConfigFile> FilesOf(Type target) =>
        Files.Where(file => file.RecordType.IsAssignableTo(target));
}
