namespace Veltrane.Client.UI;

/// <summary>Fills its object with a view for each item of a reward.</summary>
public sealed class RewardViews : Component
{
    [Setting]
    internal RecipeIngredient _prefab = null!;

    private ComponentObjectPool<RecipeIngredient> Pool => field ??= _prefab.PoolUnder(this);

    public void Show(IEnumerable<ItemWithChanceConfig>? entries) => Show((entries ?? []).Select(entry => (entry.ItemIdRef.Required(), entry.Quantity)));

    public void Show(IEnumerable<Item> items) => Show(items.Select(item => (item.ItemIdRef, item.Quantity)));

    private void Show(IEnumerable<(ItemConfig Kind, int Quantity)> stacks)
    {
        Pool.ReleaseAll();
        foreach (var (kind, quantity) in stacks)
            Pool.Get().ShowInList(kind, quantity);
    }
}

/// <summary>An item's view as a member of something that scrolls.</summary>
internal static class ListedIngredient
{
    public static void ShowInList(this RecipeIngredient view, ItemConfig kind, int quantity, bool showCount = true)
    {
        view.SetIngredient(kind, quantity, showCount);
        view.SetScroll(true);
    }
}
