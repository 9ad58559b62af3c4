namespace Veltrane.Model.Items;

/// <summary>Shows a snapshot of what somebody wore, as a corpse does; each piece vanishes when it is looted.</summary>
public sealed class ImpostorAppearance : IAppearance, IEncodable
{
    private readonly OrderedDictionary<int, ImpostorAppearanceItem> _items = [];

    public ImpostorAppearance(InventoryWithSlots? inventoryWithSlots)
    {
        foreach (var item in inventoryWithSlots?.Items.ToArray() ?? [])
            Show(new ImpostorAppearanceItem(item.ItemId, item.InventoryIndex));
    }

    public ImpostorAppearance(IDecoder? decoder, IInventory? linkedInventory)
    {
        foreach (var item in decoder?.DecodeListOrEmpty("Items") ?? [])
            Show(new ImpostorAppearanceItem(item));
        LinkTo(linkedInventory);
    }

    /// <summary>The bag that holds the things shown.</summary>
    public IInventory? LinkedInventory { get; private set; }

    /// <summary>Replaces the snapshot by what another appearance shows.</summary>
    public void FillWith(IAppearance appearance)
    {
        _items.Clear();
        foreach (var slot in Globals.Configs.SlotTable.Values)
        {
            if (appearance.ItemInSlot(slot.Key.Required()) is { } kind)
                Show(new ImpostorAppearanceItem(kind.Key.Required(), slot.SlotIndex));
        }
    }

    /// <summary>Ties each piece to a cell of its own that holds its kind; a piece without one keeps its old tie.</summary>
    /// <remarks>
    /// A tie read from a record that still holds its kind is kept, or loading would tie the piece to another stack
    /// of that kind, and the next save would differ from the last.
    /// </remarks>
    public void LinkTo(IInventory? inventory)
    {
        LinkedInventory?.OnChange -= UpdateItems;
        LinkedInventory = inventory;
        if (inventory is null)
            return;

        inventory.OnChange += UpdateItems;
        List<int> tied = [];
        foreach (var piece in _items.Values)
        {
            if (IsTiedTo(piece, inventory) && !tied.Contains(piece.InventoryBagIndex))
                tied.Add(piece.InventoryBagIndex);
        }

        foreach (var piece in _items.Values)
        {
            if (IsTiedTo(piece, inventory) || GetItemIndex(piece.ItemId, inventory, tied) is not (>= 0 and var index))
                continue;

            piece.InventoryBagIndex = index;
            tied.Add(index);
        }
    }

    public ItemConfig? ItemInSlot(string slotKey) =>
        _items.GetValueOrDefault(Globals.Configs.SlotTable[slotKey].SlotIndex)?.ItemIdRef;

    public void EncodeTo(IEncoder encoder) => encoder.Encode("ImpostorAppearance", this);

    public void Encode(IEncoder encoder) => encoder.Encode("Items", _items.Values);

    public void Dispose() => LinkedInventory?.OnChange -= UpdateItems;

    private static int GetItemIndex(string itemId, IInventory inventory, List<int> ignoredIndexes) =>
        inventory
            .Items.FirstOrDefault(item => item.ItemId == itemId && !ignoredIndexes.Contains(item.InventoryIndex))
            ?.InventoryIndex
        ?? Item.NoIndex;

    private static bool IsTiedTo(ImpostorAppearanceItem piece, IInventory inventory) =>
        piece.InventoryBagIndex >= 0 && inventory.ItemAtIndex(piece.InventoryBagIndex)?.ItemId == piece.ItemId;

    private void Show(ImpostorAppearanceItem piece) => _items.Add(piece.InventoryWithSlotsIndex, piece);

    private void UpdateItems()
    {
        for (var position = _items.Count - 1; position >= 0; position--)
        {
            var piece = _items.GetAt(position).Value;
            if (
                piece.InventoryBagIndex >= 0
                && LinkedInventory?.ItemAtIndex(piece.InventoryBagIndex)?.ItemId != piece.ItemId
            )
                _items.RemoveAt(position);
        }

        NotificationCenter.Changed(this);
    }
}
