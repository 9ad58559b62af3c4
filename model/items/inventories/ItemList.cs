using System.Collections;

namespace Veltrane.Model.Items;

/// <summary>The stacks of an inventory by ascending index; read-only outside it, and free to walk every tick.</summary>
public sealed class ItemList : IReadOnlyList<Item>
{
    private readonly List<Item> _items = [];

    public int Count => _items.Count;

    public Item this[int position] => _items[position];

    public List<Item>.Enumerator GetEnumerator() => _items.GetEnumerator();

    /// <summary>The stack that follows one in the list, or null after the last.</summary>
    public Item? After(Item item)
    {
        var position = _items.IndexOf(item) + 1;
        return position > 0 && position < _items.Count ? _items[position] : null;
    }

    /// <summary>A snapshot, for walking the stacks while moving them.</summary>
    public Item[] ToArray() => [.. _items];

    /// <summary>Inserts a stack after every stack whose index is not greater.</summary>
    internal void AddSorted(Item item)
    {
        var position = _items.Count;
        while (position > 0 && _items[position - 1].InventoryIndex > item.InventoryIndex)
            position--;
        _items.Insert(position, item);
    }

    internal void Remove(Item item) => _items.Remove(item);

    IEnumerator<Item> IEnumerable<Item>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
