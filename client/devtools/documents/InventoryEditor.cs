/*
 * Holds an inventory between reading and writing its record, with its items sorted by cell.
 * Members missing from the record stay null or empty and are left out again when it is written.
 */
namespace Veltrane.Client.DevTools;

/// <summary>An inventory of an authored object.</summary>
public sealed class InventoryEditor() : IEncodable
{
    public InventoryEditor(IDecoder decoder)
        : this()
    {
        if (decoder.Has("Identity"))
            Identity = new(decoder.DecodeObjectOrNull("Identity"));
        foreach (var item in decoder.DecodeListOrEmpty("Items"))
            AddSorted(new(item));
        if (decoder.Has("Capacity"))
            Capacity = decoder.DecodeInt("Capacity");
    }

    public IdentityEditor? Identity { get; set; }

    /// <summary>In the order of their cells.</summary>
    public LinkedList<ItemEditor> Items { get; } = [];
    public int? Capacity { get; set; }

    /// <summary>
    /// Walks to the first item with a higher index and inserts before it, so equal indexes keep
    /// their order of arrival. Adding 2 to 0, 2, 5 puts it after the existing 2. Changing an item's
    /// index later does not move it.
    /// </summary>
    public void AddSorted(ItemEditor item)
    {
        var next = Items.First;
        while (next is not null && next.Value.InventoryIndex <= item.InventoryIndex)
            next = next.Next;
        _ = next is null ? Items.AddLast(item) : Items.AddBefore(next, item);
    }

    public void Encode(IEncoder encoder)
    {
        if (Capacity is { } capacity)
            encoder.Encode("Capacity", capacity);
        if (Items.Count > 0)
            encoder.Encode("Items", Items);
        encoder.EncodeNotNull("Identity", Identity);
    }
}

/// <summary>The id of an authored inventory.</summary>
public sealed class IdentityEditor(IDecoder? decoder) : IEncodable
{
    /// <summary>
    /// A null identity object in the record gives an editor with a null id.
    /// </summary>
    private readonly string? _id = decoder?.DecodeStringOrNull("Id");

    public void Encode(IEncoder encoder) => encoder.Encode("Id", _id);
}
