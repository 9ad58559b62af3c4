namespace Veltrane.Client.DevTools;

/// <summary>Keeps a recycling list and its rows showing a list of entries.</summary>
internal sealed class RecycledRows<TRow, TEntry>
    where TRow : Component
{
    private readonly RecyclingScroll _scroll;
    private readonly TRow[] _rows;

    public RecycledRows(RecyclingScroll scroll, TRow[] rows, Action<TRow, TEntry> fill)
    {
        (_scroll, _rows) = (scroll, rows);
        scroll.OnElementDisabled += row => rows[row].SceneObject.Active = false;
        scroll.OnElementEnabled += (row, entry) =>
        {
            rows[row].SceneObject.Active = true;
            fill(rows[row], Entries[entry]);
        };
    }

    public List<TEntry> Entries { get; private set; } = [];

    public void Show(IEnumerable<TEntry> entries, int startIndex = 0)
    {
        Entries = [.. entries];
        _scroll.SetContent(_rows, Entries.Count);
        _scroll.SetIndex(startIndex > Entries.Count ? 0 : startIndex);
    }
}
