/*
 * Offers the configured locations in a filtered list and the recent choices in a second one, both
 * made of the same pooled rows. A pressed row raises a static event, on which the window records
 * the choice and closes, and then the row itself starts the loading. The window listens only while
 * it is enabled.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Jumps straight into any location, past the world map.</summary>
public sealed class UIWindowSelectLocation : AbstractWindow<SelectLocationSetup>
{
    internal const string RecentKey = "UIWindowSelectLocation_prev_objects";

    [Setting]
    internal Button _closeButton = null!;

    [Setting]
    internal UIWindowSelectLocationElement _elementPrefab = null!;

    [Setting]
    internal ScrollView _scrollRect = null!;

    [Setting]
    internal InputField _filter = null!;

    [Setting]
    internal Transform _prevSelectedRoot = null!;

    [Setting]
    internal int _prevSelectedMaxCount = 5;

    /// <summary>
    /// Both pools are built on first use, when the settings they read are in place.
    /// </summary>
    private ComponentObjectPool<UIWindowSelectLocationElement> All =>
        field ??= Rows.Pool(_elementPrefab, _scrollRect.Content);
    private ComponentObjectPool<UIWindowSelectLocationElement> Previous =>
        field ??= Rows.Pool(_elementPrefab, _prevSelectedRoot);
    private RecentChoices Recent => field ??= new(RecentKey, _prevSelectedMaxCount);

    public void Filter(string input)
    {
        // An id is listed when it matches the text; Init passes an empty string to list them all.
        Fill(All, Globals.Configs.LocationTable.Keys.Where(id => id.Matches(input)));
        // Goes back to the top, as the old position has no meaning in a new list.
        _scrollRect.VerticalPosition = 1;
    }

    protected override bool Init(SelectLocationSetup setup)
    {
        Filter("");
        FillPrevious();
        _closeButton.SceneObject.Active = setup.IsClosedWindow;
        return true;
    }

    protected override void OnCreate() => _filter.Changed += Filter;

    /// <summary>
    /// The event is static and outlives the window, so OnDisable has to remove this handler;
    /// otherwise a closed window would still be referenced and would react to later choices.
    /// </summary>
    protected override void OnEnable() => UIWindowSelectLocationElement.OnSelectLocation += HandleSelectLocation;

    protected override void OnDisable() => UIWindowSelectLocationElement.OnSelectLocation -= HandleSelectLocation;

    private static void Fill(ComponentObjectPool<UIWindowSelectLocationElement> pool, IEnumerable<string> ids)
    {
        pool.ReleaseAll();
        // Ids from the table are always found here. A remembered id may have left the table since,
        // and its row is then shown but can't be pressed.
        foreach (var id in ids)
            pool.Get().SetContent(id, disable: !Globals.Configs.LocationTable.ContainsKey(id));
    }

    private void FillPrevious() => Fill(Previous, Recent.Keys);

    /// <summary>A location that is listed already keeps its place.</summary>
    private void UpdatePrevItems(string locationId) => Recent.Add(locationId);

    private void HandleSelectLocation(string locationId)
    {
        // Recorded before Close, while the window is still open.
        UpdatePrevItems(locationId);
        Close();
    }
}

/// <summary>A location to jump to.</summary>
public sealed class UIWindowSelectLocationElement : DeveloperButton
{
    [Setting]
    internal Label _locationIdCaption = null!;

    [Setting]
    internal Label _locationNameCaption = null!;

    public static event Action<string>? OnSelectLocation;

    public void SetContent(string locationId, bool disable)
    {
        _locationIdCaption.Text = locationId;
        // An id that is not in the table gets an empty title.
        _locationNameCaption.Text = Globals.Configs.LocationTable.Find(locationId)?.Title ?? "";
        Require<Button>().IsInteractable = !disable;
    }

    /// <summary>The open window takes note of the choice and closes, and the location loads.</summary>
    public void LoadLocation()
    {
        // Read before the event, because its handler closes the window that holds this row.
        var locationId = _locationIdCaption.Text;
        OnSelectLocation?.Invoke(locationId);
        LocationTransition.Enter(locationId);
    }

    protected override void OnClick() => LoadLocation();
}
