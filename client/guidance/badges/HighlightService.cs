namespace Veltrane.Client.Guidance;

/// <summary>Knows which workbenches, lore pages and side quests still wear a "new" badge. An unknown list is empty.</summary>
public sealed class HighlightService : AbstractService
{
    private readonly AbstractHighlightServiceEntry[] _highlightEntries =
    [
        new HighlightNewWorkbench(),
        new HighlightNewLorebookPages(),
        new HighlightNewQuests(),
    ];

    public override void Initialize()
    {
        foreach (var entry in _highlightEntries)
            entry.Subscribe();
    }

    public override void Close()
    {
        foreach (var entry in _highlightEntries)
            entry.Unsubscribe();
    }

    public bool GetItemIsKnown(string? entryKey, string itemKey) => Entry(entryKey)?.IsKnown(itemKey) ?? false;

    public void SetItemKnown(string? entryKey, string itemKey) => Entry(entryKey)?.AddKnownItem(itemKey);

    public int GetNewItemsCount(string? entryKey) => Entry(entryKey)?.NewItemsCount ?? 0;

    public bool IsNewItem(string? entryKey, string itemKey) => Entry(entryKey)?.IsNewItem(itemKey) ?? false;

    public void RemoveNewItem(string? entryKey, string itemKey) => Entry(entryKey)?.RemoveNewItem(itemKey);

    public void RemoveAllNewItems(string? entryKey) => Entry(entryKey)?.RemoveAllNewItems();

    private AbstractHighlightServiceEntry? Entry(string? key)
    {
        foreach (var entry in _highlightEntries)
            if (entry.Key == key)
                return entry;
        return null;
    }
}
