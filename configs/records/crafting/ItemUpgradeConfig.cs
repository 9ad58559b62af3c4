/*
 * Links one item to its upgrade steps, both stored as ids and turned into records through Resolve
 * and ResolveAll.
 */
namespace Veltrane.Configs;

/// <summary>The upgrade track of one item.</summary>
public sealed class ItemUpgradeConfig : IConfig
{
    public string? Key { get; init; }
    public int Order { get; init; }

    public string? ItemId { get; init; }
    public ItemConfig? ItemIdRef => Resolve(ref field, ItemId);

    /// <summary>
    /// Starts as an empty list, so an item without steps needs no null check.
    /// </summary>
    public ConfigList<string> ItemUpgradeRecipes { get; init; } = [];
    public ConfigList<ItemUpgradeRecipeConfig> ItemUpgradeRecipesList => ResolveAll(ref field, ItemUpgradeRecipes);
}
