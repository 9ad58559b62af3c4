namespace Veltrane.Model.Items;

/// <summary>Makes rewards that keep a random share of their durability, given in millionths.</summary>
public sealed class BonusItemFactory(int minDurability, int maxDurability) : IItemFactory
{
    /// <summary>The share of durability that an unworn item has.</summary>
    public const int FullDurability = Game.Millionths;

    public int MinDurability { get; set; } = minDurability;

    public int MaxDurability { get; set; } = maxDurability;

    public Item? CreateItem(string itemId, int quantity, int inventoryIndex)
    {
        var item = new Item(itemId, quantity, inventoryIndex);
        long durability = item.ItemIdRef.Durability;
        if (durability < 1)
            return item;

        var share = MinDurability + Game.Instance.Random(MaxDurability - MinDurability);
        item.Fatigue = (int)Math.Max(0, durability - durability * share / FullDurability);

        // Read back, because the limits of the wear parameter may have cut it.
        return item.Fatigue < durability ? item : null;
    }
}
