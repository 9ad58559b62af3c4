namespace Veltrane.Client.DevTools;

/// <summary>Edits the ticks at which the player's timers run out.</summary>
public sealed class EditTimersWindow : AbstractWindow<EditTimersWindowSetup>
{
    [Setting]
    internal EditTimerElement _editElementPrefab = null!;

    [Setting]
    internal Transform _elementsRoot = null!;

    private ComponentObjectPool<EditTimerElement> Elements => field ??= Rows.Pool(_editElementPrefab, _elementsRoot);

    public static Dictionary<string, long> GetUserTimers() => new(Services.Game.User.Timers.Entries);

    public void Refresh()
    {
        Elements.ReleaseAll();
        foreach (var (name, tick) in GetUserTimers().OrderBy(timer => timer.Key))
            Elements.Get().Init(name, tick);
    }

    public void Save()
    {
        foreach (var row in Elements.GetAllActive())
            Services.Game.User.Timers.Set(row.GetParameterId(), row.Value);
        Refresh();
    }

    protected override bool Init(EditTimersWindowSetup setup)
    {
        Refresh();
        return true;
    }
}
