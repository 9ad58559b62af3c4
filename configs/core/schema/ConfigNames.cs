using System.Collections.Concurrent;

namespace Veltrane.Configs;

/// <summary>How names in the code are spelt in the files.</summary>
public static class ConfigNames
{
    private const string Suffix = "Config";

    private static readonly ConcurrentDictionary<Type, string> Names = new();

    /// <summary>The name of a record type: "itemSet" for <see cref="ItemSetConfig"/>.</summary>
    public static string Of(Type recordType) =>
        Names.GetOrAdd(recordType, static type => LowerFirst(type.Name[..^Suffix.Length]));

    internal static string LowerFirst(string name) => char.ToLowerInvariant(name[0]) + name[1..];
}
