namespace Veltrane.Client.UI;

/// <summary>A row of the items that a quest gives, hidden when it gives none.</summary>
public sealed class RewardStrip : Component
{
    [Setting]
    internal RecipeIngredient _template = null!;

    private readonly ComponentObjectPool<RecipeIngredient> _pool;

    public RewardStrip() => _pool = new(() => _template.Instantiate(this));

    public void Show(IReadOnlyList<ItemWithChanceConfig>? rewards)
    {
        _pool.ReleaseAll();
        SceneObject.Active = rewards is { Count: > 0 };
        foreach (var reward in rewards ?? [])
        {
            var view = _pool.Get();
            view.Transform.MakeLastSibling();
            view.SetIngredient(reward.ItemIdRef.Required(), reward.Quantity, showCount: true);
        }
    }
}
