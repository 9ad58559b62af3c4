namespace Veltrane.Model.Items;

/// <summary>Decides which entries of a drop set drop.</summary>
public static class ItemDropSetExtensions
{
    /// <summary>The entries that drop, by the set's algorithm.</summary>
    /// <remarks>
    /// Lazy on purpose: an entry's chance is drawn after the wear of the entry before it, and saved games depend on
    /// the order of draws. Walk the result once.
    /// </remarks>
    public static IEnumerable<ItemWithChanceConfig> Roll(this ItemDropSetConfig dropSet) =>
        dropSet.Algorithm switch
        {
            "All" => dropSet.Items,
            "Chance" => dropSet.Items.Where(entry => Game.Instance.Chance(entry.Chance)),
            "Weight" => RollOneByWeight(dropSet.Items),
            _ => throw new InvalidOperationException(
                $"AddItemDropSetCommand failed: unknown algorithm {dropSet.Algorithm} in ItemDropSet {dropSet.Key}"
            ),
        };

    private static ItemWithChanceConfig[] RollOneByWeight(IReadOnlyList<ItemWithChanceConfig> entries)
    {
        // The total is a 32-bit sum, which wraps as the scripts' sums do.
        var total = 0;
        foreach (var entry in entries)
            total = unchecked(total + entry.Chance);
        long roll = Game.Instance.Random(total);
        foreach (var entry in entries)
        {
            roll -= entry.Chance;
            if (roll < 0)
                return [entry];
        }

        return [];
    }
}
