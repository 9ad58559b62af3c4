namespace Veltrane.Model.Items;

/// <summary>The ways in which a drop set chooses among its entries.</summary>
public static class ItemDropSetExtensions
{
    /// <summary>The entries that drop this time.</summary>
    /// <remarks>Lazy on purpose: giving an entry draws its wear, and that draw comes before the next entry's chance.</remarks>
    public static IEnumerable<ItemWithChanceConfig> Draw(this ItemDropSetConfig set) =>
        set.Algorithm switch
        {
            "All" => set.Items,
            "Chance" => set.Items.Where(entry => Game.Instance.Chance(entry.Chance)),
            "Weight" => DrawOneByWeight(set),
            _ => throw new ScriptException(
                $"AddItemDropSetCommand failed: unknown algorithm {set.Algorithm} in ItemDropSet {set.Key}"
            ),
        };

    private static IEnumerable<ItemWithChanceConfig> DrawOneByWeight(ItemDropSetConfig set)
    {
        var chosen = WeightedChoice.Draw([.. set.Items.Select(entry => (long)entry.Chance)]);
        return chosen is { } index ? [set.Items[index]] : [];
    }
}
