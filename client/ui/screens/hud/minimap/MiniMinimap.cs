/*
 * Keeps a pooled MinimapItem for each location object whose template names a minimap view, and
 * moves the icon layer and the background together under a clip rectangle. Enabling runs Init,
 * which subscribes to the object collection and fills the map from it; disabling runs TearDown. In
 * between, LocationObjectsChanged keeps the icons in step with the collection. On each update
 * UpdatePlayer first settles the map centre and UpdateMobs then hands that centre to the items, so
 * their order matters.
 */
namespace Veltrane.Client.UI;

/// <summary>A map of the location, north up, that scrolls with the player and has an icon for each object that asks for one.</summary>
/// <remarks>The icon layer and the background hang from the bottom left corner of the visible rectangle.</remarks>
public sealed class MiniMinimap : Component
{
    private const float Percent = 100;

    [Setting]
    internal Image? _background;

    [Setting]
    internal MinimapItem _itemTemplate = null!;

    [Setting]
    internal RectTransform _itemsRoot = null!;

    [Setting]
    internal RectTransform _clipRect = null!;

    /// <summary>Units of the canvas to a metre.</summary>
    [Setting]
    internal float _scale = 1;

    /// <summary>Units of the background picture to a metre.</summary>
    [Setting]
    internal float _backgroundScale = 1;

    [Setting]
    internal bool _keepPlayerAtCenter;

    /// <summary>How near the player comes to the edge before the map scrolls.</summary>
    [Setting]
    internal float _border;

    [Setting]
    internal bool _useConfigScale;

    private readonly ComponentObjectPool<MinimapItem> _pool;
    private readonly Dictionary<ILocationObject, MinimapItem> _itemsDict = new(capacity: 20);
    private NotificationListener? _locationObjectsListener;
    /// <summary>
    /// Null until the first UpdatePlayer. It includes the global scale, which UpdateMobs divides
    /// out again because the items place themselves inside the scaled layer.
    /// </summary>
    private Vector2? _mapCenter;
    private float _globalScale = 1;
    private bool _needSort;

    public MiniMinimap()
    {
        _pool = new(() => _itemTemplate.Instantiate(_itemsRoot));
        _pool.ItemReleased += item => item.Reset();
    }

    /// <summary>What the current location says of its minimap; of several, the first counts.</summary>
    internal static LocationComponentMinimapConfig? CurrentConfig =>
        Services.Game.CurrentLocation?.Config.Components.OfType<LocationComponentMinimapConfig>().FirstOrDefault();

    public void Init()
    {
        if (Services.Game.CurrentLocation?.LocationObjects is not { } objects || CurrentConfig is not { } config)
            return;

        NotificationListener.Resubscribe(ref _locationObjectsListener, objects, LocationObjectsChanged);
        // The configured scale is a percentage: 50 gives 0.5, while 0 counts as unset and leaves
        // the scale at 1.
        _globalScale = _useConfigScale && config.Scale != 0 ? config.Scale / Percent : 1;
        _itemsRoot.LocalScale = new(_globalScale);
        if (_background is not null)
        {
            _background.Sprite = ResourcesManager.GetSprite(config.BackgroundIdRef);
            _background.SetNativeSize();
            // Brings the picture to the scale of the icons: with _scale 2, a global scale of 0.5
            // and 4 picture units to a metre the factor is 0.25, so a metre takes 1 canvas unit on
            // both layers.
            _background.Transform.LocalScale = new(_scale * _globalScale / _backgroundScale);
        }
        foreach (var locationObject in objects)
            TryCreateObject(locationObject);
    }

    public void TearDown()
    {
        _pool.ReleaseAll();
        _itemsDict.Clear();
        _locationObjectsListener?.StopListen();
        _background?.Sprite = null;
    }

    public void TryCreateObject(ILocationObject? locationObject)
    {
        if (locationObject?.TemplateIdRef.MinimapViewIdRef is not { } view || _itemsDict.ContainsKey(locationObject))
            return;

        var item = _itemsDict[locationObject] = _pool.Get();
        // Icons know only the units of their own layer.
        item.Init(
            view,
            locationObject,
            Globals.Configs.Units.UnitsPerMeter,
            _scale,
            new(default, _clipRect.Rect.Size / _globalScale)
        );
        _needSort = true;
    }

    public void TryRemoveObject(ILocationObject? locationObject)
    {
        if (locationObject is not null && _itemsDict.Remove(locationObject, out var item))
            _pool.Release(item);
    }

    public void LocationObjectsChanged(INotificationContainer container)
    {
        foreach (var notification in container.All<INotification>())
        {
            // A replacement removes the old object before adding the new one. Other notifications
            // give two nulls, which both methods ignore, as they do an object that is not an
            // ILocationObject.
            var (removed, added) = notification switch
            {
                NotificationCollectionAdd add => (null, add.Object),
                NotificationCollectionRemove remove => (remove.Object, null),
                NotificationCollectionReplace replace => (replace.OldObject, replace.NewObject),
                _ => default((ITickObject?, ITickObject?)),
            };
            TryRemoveObject(removed as ILocationObject);
            TryCreateObject(added as ILocationObject);
        }
    }

    public void UpdatePlayer()
    {
        if (LocationController.Instance?.PlayerView is not { } view)
            return;

        var half = _clipRect.Rect.Size / 2;
        var player = view.Transform.Position.XZ * _scale * _globalScale;
        // The centre may trail the player by the slack. With a half size of 100 and a border of 30
        // the slack is 70: a player at 500 drags a centre of 400 to 430 and is drawn at 100 - 430
        // + 500 = 170, which is 30 short of the edge at 200. With no slack the player stays in the
        // middle.
        var slack = _keepPlayerAtCenter ? default : half - new Vector2(_border);
        var center = Vector2.Clamp(_mapCenter ?? player, player - slack, player + slack);
        _mapCenter = center;
        _itemsRoot.AnchoredPosition = half - center;
        _background?.RectTransform.AnchoredPosition = half - center;
    }

    public void UpdateMobs()
    {
        var center = _mapCenter.GetValueOrDefault() / _globalScale;
        foreach (var item in _itemsDict.Values)
            item.UpdateInfo(center.X, center.Y, rotation: 0);
        if (_needSort)
            Sort();
    }

    protected override void OnEnable() => Init();

    protected override void OnDisable() => TearDown();

    protected override void Update()
    {
        if (Services.Game.CurrentLocation is null || LocationController.Instance?.PlayerView is null)
            return;

        UpdatePlayer();
        UpdateMobs();
    }

    private void Sort()
    {
        _needSort = false;
        // Going up through the layers and moving each icon to the end leaves the highest layer
        // last, and so drawn on top.
        foreach (var item in _itemsDict.Values.OrderBy(item => item.Layer))
            item.Transform.MakeLastSibling();
    }
}
