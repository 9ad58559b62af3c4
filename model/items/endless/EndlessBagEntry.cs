/*
 * Gives a stack in the endless bag a lasting id, by which callers find it while the bag merges
 * further units into the same entry.
 */
namespace Veltrane.Model.Items;

/// <summary>Any number of units in the endless bag; entries are equal when kind and wear are.</summary>
public sealed class EndlessBagEntry : IEncodable, IEquatable<EndlessBagEntry>
{
    public EndlessBagEntry(Item item)
        : this(null, item) { }

    public EndlessBagEntry(IDecoder decoder)
        : this(decoder.DecodeStringOrNull("Id"), new Item(decoder.DecodeObject("Item"))) { }

    private EndlessBagEntry(string? id, Item item)
    {
        Id = string.IsNullOrEmpty(id) ? GuidSource.Next() : id;
        Item = item;
    }

    public string Id { get; }

    public Item Item { get; }

    /// <summary>
    /// Id and quantity play no part, which lets EndlessBag.Put find the entry that a new stack
    /// should join.
    /// </summary>
    public bool Equals(EndlessBagEntry? other) =>
        Item.ItemId == other?.Item.ItemId && Item.Fatigue == other.Item.Fatigue;

    public override bool Equals(object? obj) => Equals(obj as EndlessBagEntry);

    /// <summary>
    /// Entries that differ only in wear share a hash yet stay unequal.
    /// </summary>
    public override int GetHashCode() => Item.ItemId.GetHashCode();

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("Id", Id);
        encoder.Encode("Item", Item);
    }
}
