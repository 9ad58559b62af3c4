namespace Veltrane.Client.UI;

/// <summary>An item with its name: a card of the reel, or one of the winnings.</summary>
public sealed class UILootboxItem : Component
{
    [Setting]
    internal RecipeIngredient _recipeIngredient = null!;

    [Setting]
    internal Label? _itemName;

    /// <summary>The entry of the reel that it shows.</summary>
    public int ContentIndex { get; private set; }

    public void SetContent(ItemWithChanceConfig entry, int contentIndex)
    {
        if (entry.ItemIdRef is not { } kind)
        {
            EngineLog.Error($"{entry.ItemId} is not found");
            return;
        }

        ContentIndex = contentIndex;
        SetContent(kind, kind.Title, entry.Quantity);
    }

    public void SetContent(Item item) => SetContent(item.ItemIdRef, item.ItemIdRef.Title, item.Quantity);

    public void SetContent(ItemConfig itemConfig, string text, int count)
    {
        _recipeIngredient.SetIngredient(itemConfig, count, showCount: true);
        _recipeIngredient.SetScroll(true);
        _itemName?.Text = text;
    }
}
