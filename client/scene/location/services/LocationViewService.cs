/*
 * Keeps two tables keyed by location object: its current view, and values saved under a string
 * key. Lifecycle events on the bus fill and empty the first, SaveMeta and GetMeta serve the
 * second, and an initialised notification clears both. Views announced before Initialize or after
 * Close are not recorded.
 */
namespace Veltrane.Client.Scene;

/// <summary>Finds the view of a location object, and keeps what a view hands on to whatever comes after it.</summary>
public sealed class LocationViewService : AbstractService, INotificationListener
{
    public const string DeadPartsKey = "dead_parts_inheritance";
    public const string ItemViewsKey = "item_view_inheritance";

    private readonly Dictionary<ILocationObject, BaseLocationView> _locationViews = [];
    private readonly Dictionary<(ILocationObject Object, string Key), object?> _locationViewsMeta = [];

    /// <summary>
    /// This is the live table, not a snapshot: a view registered during enumeration makes the next
    /// step throw.
    /// </summary>
    public IReadOnlyCollection<BaseLocationView> Views => _locationViews.Values;

    public override void Initialize()
    {
        Services.Bus.Subscribe<EventLocationViewLifecycle>(OnLifecycle);
        NotificationCenter.AddListener(Services.Game, this);
    }

    public override void Close()
    {
        Services.Bus.Unsubscribe<EventLocationViewLifecycle>(OnLifecycle);
        NotificationCenter.RemoveListener(Services.Game, this);
    }

    public BaseLocationView? GetView(ILocationObject? locationObject) =>
        locationObject is null ? null : _locationViews.GetValueOrDefault(locationObject).OrNull();

    public AvatarLocationView? GetAvatarView() => GetView(Services.Game.CurrentAvatar) as AvatarLocationView;

    /// <summary>The value outlives the view and the location, until the model is next initialised.</summary>
    public void SaveMeta(ILocationObject? locationObject, string key, object? value)
    {
        if (locationObject is not null)
            _locationViewsMeta[(locationObject, key)] = value;
    }

    public T? GetMeta<T>(ILocationObject? locationObject, string key, bool removeAfterGet = false)
    {
        if (locationObject is null || !_locationViewsMeta.TryGetValue((locationObject, key), out var value))
            return default;
        if (removeAfterGet)
            _locationViewsMeta.Remove((locationObject, key));
        // The cast needs the type that was saved: a boxed int read as long throws, and by then a
        // requested removal has already happened.
        return (T?)value;
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (!container.Has<NotificationInitialized>())
            return;
        _locationViews.Clear();
        _locationViewsMeta.Clear();
    }

    private void OnLifecycle(EventLocationViewLifecycle lifecycle)
    {
        if (lifecycle.View.Model is not { } model)
            return;
        // Add throws if the model still has a view, so the old one must be reported gone first.
        // The comparison on removal spares a newer view: after a clear, a late report from the old
        // view leaves the new one registered.
        if (lifecycle.IsCreated)
            _locationViews.Add(model, lifecycle.View);
        else if (_locationViews.GetValueOrDefault(model) == lifecycle.View)
            _locationViews.Remove(model);
    }
}
