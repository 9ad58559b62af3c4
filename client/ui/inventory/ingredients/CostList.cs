namespace Veltrane.Client.UI;

/// <summary>The items that something costs, each with how many are in reach.</summary>
public sealed class CostList : Component
{
    [Setting]
    internal RecipeIngredient _template = null!;

    private ComponentObjectPool<RecipeIngredient> Entries => field ??= Rows.Pool(_template, this);

    /// <summary>Returns whether all of it is in reach.</summary>
    public bool Show(ItemSetConfig? cost, GlobalInventoriesHelper reach) => Show(cost?.Items ?? [], reach);

    public bool Show(IReadOnlyList<ItemWithCountConfig> items, GlobalInventoriesHelper reach)
    {
        var isEnough = reach.HasEnoughItems(items, out var counts);
        Entries.ReleaseAll();
        foreach (var entry in items)
        {
            var kind = entry.ItemIdRef.Required();
            Entries.Get().SetIngredient(kind, counts.GetValueOrDefault(kind.Key.Required()), entry.Amount);
        }

        return isEnough;
    }
}
