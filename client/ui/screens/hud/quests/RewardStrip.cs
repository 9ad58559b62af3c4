namespace Veltrane.Client.UI;

/// <summary>A row of the items that a quest gives, hidden when it gives none.</summary>
public sealed class RewardStrip : Component
{
    public void Show(IReadOnlyList<ItemWithChanceConfig>? rewards)
    {
        SceneObject.Active = rewards is { Count: > 0 };
        // TODO: wire in RecipeIngredient (a pooled view for each reward: SetIngredient(ItemIdRef, Quantity, true), SetScroll(true)).
    }
}
