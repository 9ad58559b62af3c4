namespace Veltrane.Model.Progress;

/// <summary>The walk over a list of counted items that both item criteria share.</summary>
public abstract class ItemCountChecker(IEnumerable<ItemCountCriteriaEntry> itemSet)
{
    public IReadOnlyList<ItemCountCriteriaEntry> ItemSet { get; } = [.. itemSet];

    /// <summary>The entry that the next walk begins with.</summary>
    public int StartIndex { get; private set; }

    /// <summary>Counts entries until one fails; those after it keep their old count.</summary>
    protected bool CheckAll()
    {
        for (var passed = 0; passed < ItemSet.Count; passed++)
        {
            var entry = ItemSet[(StartIndex + passed) % ItemSet.Count];
            if (entry.Check(CountOf(entry.ItemId)))
                continue;

            // The number that passed, not the failing entry's index, so later walks begin at varying entries.
            StartIndex = passed;
            return false;
        }

        return true;
    }

    protected abstract int CountOf(string? itemId);
}
