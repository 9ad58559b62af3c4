namespace Veltrane.Client.Guidance;

/// <summary>One list of badges, which belongs to the signed-in player and is saved at every change.</summary>
public abstract class AbstractHighlightServiceEntry
{
    private readonly PerUser<Marks> _marks;

    protected AbstractHighlightServiceEntry() => _marks = new(Load);

    public abstract string Key { get; }
    public virtual bool AllowSave => true;
    public int NewItemsCount => _marks.Value.New.Count;

    private static IPlayerSettingsStorage Storage => Services.UserSettingsStorage;
    private bool IsStored => AllowSave && Storage.IsAvailable;
    private string KnownItemsKey => $"{Key}_knownItems";
    private string NewItemsKey => $"{Key}_newItems";

    public abstract void Subscribe();

    public abstract void Unsubscribe();

    public bool IsKnown(string key) => _marks.Value.Known.Contains(key);

    public bool IsNewItem(string key) => _marks.Value.New.Contains(key);

    public void AddKnownItem(string key) => SaveIf(_marks.Value.Known.Add(key));

    public void AddNewItem(string key) => SaveIf(_marks.Value.New.Add(key));

    public void RemoveNewItem(string key) => SaveIf(_marks.Value.New.Remove(key));

    public void RemoveAllNewItems() => SaveIf(_marks.Value.New.RemoveWhere(static _ => true) > 0);

    public void Reset()
    {
        _marks.Value.Known.Clear();
        _marks.Value.New.Clear();
        SaveIf(true);
    }

    private Marks Load() =>
        IsStored && Storage.GetJson<HashSet<string>>(KnownItemsKey) is { } known
            ? new(known, Storage.GetJson<HashSet<string>>(NewItemsKey) ?? [])
            : new([], []);

    private void SaveIf(bool hasChanged)
    {
        if (!hasChanged || !IsStored)
            return;
        Storage.SetJson(KnownItemsKey, _marks.Value.Known);
        Storage.SetJson(NewItemsKey, _marks.Value.New);
    }

    private sealed record Marks(HashSet<string> Known, HashSet<string> New);
}
