namespace Veltrane.Model.Items;

/// <summary>One piece of an impostor's look.</summary>
internal sealed class ImpostorAppearanceItem(string itemId, int inventoryWithSlotsIndex) : IEncodable
{
    public ImpostorAppearanceItem(IDecoder decoder)
        : this(
            decoder.DecodeRequiredString("ItemId"),
            decoder.DecodeIntOrDefault("InventoryWithSlotsIndex", Item.NoIndex)
        ) => InventoryBagIndex = decoder.DecodeIntOrDefault("InventoryBagIndex", Item.NoIndex);

    public string ItemId { get; } = itemId;

    public ItemConfig ItemIdRef => Globals.Configs.ItemTable[ItemId];

    /// <summary>The slot in which the piece is shown.</summary>
    public int InventoryWithSlotsIndex { get; } = inventoryWithSlotsIndex;

    /// <summary>The cell that holds the piece; one that is tied to none is shown for good.</summary>
    public int InventoryBagIndex { get; set; } = Item.NoIndex;

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("ItemId", ItemId);
        if (InventoryWithSlotsIndex >= 0)
            encoder.Encode("InventoryWithSlotsIndex", InventoryWithSlotsIndex);
        if (InventoryBagIndex >= 0)
            encoder.Encode("InventoryBagIndex", InventoryBagIndex);
    }
}
