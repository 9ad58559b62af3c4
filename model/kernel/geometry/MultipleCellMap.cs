namespace Veltrane.Model.Kernel;

/// <summary>A grid whose cells hold short lists of items, where one item may stand in many cells.</summary>
/// <remarks>Cells outside the grid are ignored. Emptied lists are reused, so moving items allocates nothing.</remarks>
public class MultipleCellMap<T>(int width, int height)
{
    private const int NewCellCapacity = 2;

    private readonly Queue<List<T>> _listPool = new();

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The items of cell (x, y) at x + y * <see cref="Width"/>; null for an empty cell.</summary>
    public List<T>?[] Cells { get; } = new List<T>?[(uint)(width * height)];

    public virtual void AddItem(T item, int x, int y)
    {
        if (!Contains(x, y))
            return;
        ref var cell = ref Cells[x + y * Width];
        cell ??= _listPool.TryDequeue(out var idle) ? idle : new List<T>(NewCellCapacity);
        cell.Add(item);
    }

    public virtual void RemoveItem(T item, int x, int y)
    {
        if (CellAt(x, y) is not { } cell)
            return;
        cell.Remove(item);
        if (cell.Count > 0)
            return;
        Cells[x + y * Width] = null;
        _listPool.Enqueue(cell);
    }

    public void AddItem(T item, MPoint point) => AddItem(item, point.X, point.Y);

    public void RemoveItem(T item, MPoint point) => RemoveItem(item, point.X, point.Y);

    public void AddItems(T item, IEnumerable<MPoint> points)
    {
        foreach (var point in points)
            AddItem(item, point);
    }

    public void RemoveItems(T item, IEnumerable<MPoint> points)
    {
        foreach (var point in points)
            RemoveItem(item, point);
    }

    public void AddItems(T item, MRectangle area)
    {
        for (var x = area.MinX; x < area.MinX + area.Width; x++)
        for (var y = area.MinY; y < area.MinY + area.Height; y++)
            AddItem(item, x, y);
    }

    public void RemoveItems(T item, MRectangle area)
    {
        for (var x = area.MinX; x < area.MinX + area.Width; x++)
        for (var y = area.MinY; y < area.MinY + area.Height; y++)
            RemoveItem(item, x, y);
    }

    /// <summary>The live list of a cell; null for an empty cell and outside the grid.</summary>
    public List<T>? CellAt(int x, int y) => Contains(x, y) ? Cells[x + y * Width] : null;

    public IEnumerable<T> ItemsInCell(int x, int y) => CellAt(x, y) ?? Enumerable.Empty<T>();

    /// <summary>The items of every cell, column by column; an item comes once for each cell it stands in.</summary>
    public IEnumerable<T> ItemsInRect(MRectangle area) => area.Points().SelectMany(cell => ItemsInCell(cell.X, cell.Y));

    private bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;
}
