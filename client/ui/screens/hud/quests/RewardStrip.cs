/*
 * Both public methods reduce their input to pairs of item and quantity for the private Show, which
 * refills the row from a pool of views.
 */
namespace Veltrane.Client.UI;

/// <summary>A row of the items that a quest gives, hidden when it gives none.</summary>
public sealed class RewardStrip : Component
{
    [Setting]
    internal RecipeIngredient _template = null!;

    private readonly ComponentObjectPool<RecipeIngredient> _pool;

    /// <summary>
    /// The template is read only when the pool makes a view, since the setting is not yet filled in
    /// while the constructor runs.
    /// </summary>
    public RewardStrip() => _pool = new(() => _template.Instantiate(this));

    public void Show(IReadOnlyList<ItemWithChanceConfig>? rewards) =>
        Show((rewards ?? []).Select(reward => (reward.ItemIdRef.Required(), reward.Quantity)));

    public void ShowItems(IEnumerable<Item> items) => Show(items.Select(item => (item.ItemIdRef, item.Quantity)));

    private void Show(IEnumerable<(ItemConfig Kind, int Quantity)> stacks)
    {
        _pool.ReleaseAll();
        foreach (var (kind, quantity) in stacks)
        {
            var view = _pool.Get();
            // Keeps the views in the order of the items, whichever view the pool returns.
            view.Transform.MakeLastSibling();
            view.SetIngredient(kind, quantity, showCount: true);
            view.SetScroll(true);
        }

        // A null or empty list takes no views, so the row hides itself.
        SceneObject.Active = _pool.UsedCount > 0;
    }
}
