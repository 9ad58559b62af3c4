/*
 * Lets the user choose a template from a filtered list or from the recent ones. Fill gives both
 * lists their pooled buttons, and a button's Select leads to SelectObjectType, which remembers the
 * key, rebuilds the recent list and raises OnSelected, on which the editor screen makes its
 * phantom.
 */
namespace Veltrane.Client.DevTools;

/// <summary>The object editor's list of templates, below those that were used last.</summary>
public sealed class UIScreenLocationObjectEditorPanelPick : Component
{
    internal const string RecentKey = "UIScreenLocationObjectEditorPanelPick_prev_objects";

    [Setting]
    internal UIScreenLocationObjectEditorKeyButton _objectEditorKeyPrefab = null!;

    [Setting]
    internal Transform _objectsRoot = null!;

    [Setting]
    internal Transform _prevSelectedRoot = null!;

    [Setting]
    internal InputField _input = null!;

    [Setting]
    internal int _prevSelectedMaxCount = 5;

    public event Action<LocationObjectConfig>? OnSelected;

    /// <summary>
    /// Made on first use, because the prefab and the root are not yet assigned when the component
    /// is constructed.
    /// </summary>
    private ComponentObjectPool<UIScreenLocationObjectEditorKeyButton> All =>
        field ??= Rows.Pool(_objectEditorKeyPrefab, _objectsRoot);
    private ComponentObjectPool<UIScreenLocationObjectEditorKeyButton> Previous =>
        field ??= Rows.Pool(_objectEditorKeyPrefab, _prevSelectedRoot);
    private RecentChoices Recent => field ??= new(RecentKey, _prevSelectedMaxCount);

    /// <summary>
    /// A match in the key or the title is enough, but a key containing "_pvp" is left out whatever
    /// the text. Comparing with true lets an entry without a key pass that second test.
    /// </summary>
    public void Filter(string text) =>
        Fill(
            All,
            Globals
                .Configs.LocationObjectTable.Values.Where(config =>
                    (config.Key.Matches(text) || config.Title.Matches(text)) && config.Key?.Contains("_pvp") != true
                )
                .OrderBy(config => config.Key)
        );

    public void SelectObjectType(LocationObjectConfig config)
    {
        // The key is added first because RefreshPrevious reads Recent, so the new choice shows at
        // once.
        Recent.Add(config.Key.Required());
        RefreshPrevious();
        OnSelected?.Invoke(config);
    }

    protected override void OnCreate()
    {
        _input.Changed += Filter;
        // Fills the list before anything has been typed, as Changed has not been raised yet.
        Filter("");
        RefreshPrevious();
    }

    protected override void OnStart() => _input.Focus();

    // A remembered key may since have left the table.
    private void RefreshPrevious() =>
        Fill(Previous, Recent.Keys.Select(Globals.Configs.LocationObjectTable.Find).OfType<LocationObjectConfig>());

    /// <summary>The last template ends on top.</summary>
    private void Fill(
        ComponentObjectPool<UIScreenLocationObjectEditorKeyButton> pool,
        IEnumerable<LocationObjectConfig> configs
    )
    {
        // Without this the rows of the previous filter would stay beside the new ones.
        pool.ReleaseAll();
        foreach (var config in configs.Reverse())
            pool.Get().SetContent(config, this);
    }
}

/// <summary>A template in the object editor's list.</summary>
public sealed class UIScreenLocationObjectEditorKeyButton : Component
{
    [Setting]
    internal Label _title = null!;

    private Action? _select;

    /// <summary>
    /// Buttons are pooled, so both the text and the action are replaced for each new template.
    /// </summary>
    public void SetContent(LocationObjectConfig config, UIScreenLocationObjectEditorPanelPick panel)
    {
        _title.Text = config.Key;
        _select = () => panel.SelectObjectType(config);
    }

    internal void Select() => _select?.Invoke();
}
