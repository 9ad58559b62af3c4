namespace Veltrane.Model.Items;

/// <summary>Makes new stacks, and so decides how worn they start.</summary>
public interface IItemFactory
{
    /// <summary>The new stack, or null when it would be worn out from the start.</summary>
    Item? CreateItem(string itemId, int quantity, int inventoryIndex);
}

/// <summary>Makes unworn stacks.</summary>
public class DefaultItemFactory : IItemFactory
{
    public static DefaultItemFactory Instance { get; } = new();

    public virtual Item CreateItem(string itemId, int quantity, int inventoryIndex) =>
        new(itemId, quantity, inventoryIndex);
}

/// <summary>Makes stacks with a fixed wear.</summary>
public sealed class ItemFactoryWithParameters(int fatigue) : DefaultItemFactory
{
    public override Item CreateItem(string itemId, int quantity, int inventoryIndex) =>
        new(itemId, quantity, inventoryIndex) { Fatigue = fatigue };
}

/// <summary>Makes stacks as worn as the endless-bag item they are taken from.</summary>
public sealed class EndlessBagItemFactory(Item item) : IItemFactory
{
    public Item Item { get; } = item;

    public Item CreateItem(string itemId, int quantity, int inventoryIndex) =>
        itemId == Item.ItemId
            ? new Item(itemId, quantity, inventoryIndex) { Fatigue = Item.Fatigue }
            : throw new InvalidOperationException(
                $"Invalid itemId [{itemId}] for EndlessBagFactory itemId [{Item.ItemId}]"
            );
}
