/*
 * Maps the simple class name of each concrete setup to its type, using reflection.
 */
namespace Veltrane.Client.UI;

/// <summary>Every class of setup, by its key.</summary>
public static class SetupsCache
{
    /// <summary>
    /// Two setups with the same simple name would make ToDictionary throw.
    /// </summary>
    public static IReadOnlyDictionary<string, Type> ByKey { get; } =
        typeof(AbstractSetup)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(AbstractSetup)))
            .ToDictionary(AbstractSetup.KeyFromType);
}
