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

/// <summary>The last few keys that were chosen on this device, oldest first.</summary>
internal sealed class RecentChoices(string preferenceKey, int limit)
{
    private readonly List<string> _keys = PlayerSettingsManager.Storage.GetJson<List<string>>(preferenceKey) ?? [];

    public IReadOnlyList<string> Keys => _keys;

    /// <summary>A key that is listed already keeps its place.</summary>
    public void Add(string key)
    {
        if (!_keys.AddIfNew(key))
            return;

        if (_keys.Count > limit)
            _keys.RemoveAt(0);
        PlayerSettingsManager.Storage.SetJson(preferenceKey, _keys);
    }
}

/// <summary>How the developers' lists are searched.</summary>
internal static class Filtering
{
    public static bool Matches(this string? text, string filter) =>
        (text ?? "").Contains(filter, StringComparison.OrdinalIgnoreCase);
}
