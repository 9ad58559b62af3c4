namespace Veltrane.Client.UI;

/// <summary>The world map's screen: pointers to what is out of view, the way home, and a camera that follows a journey.</summary>
public sealed class UIScreenWorldMap : AbstractScreenSetupable<WorldMapScreenSetup>
{
    [Setting]
    internal ContentPointer _pointerTemplate = null!;

    /// <summary>The area along whose border the pointers run.</summary>
    [Setting]
    internal RectTransform _root = null!;

    [Setting]
    internal Button _buttonReturnToHome = null!;

    private readonly AbstractPointerControlEntity[] _pointers =
    [
        new HomePointerEntity(),
        new HordePointerEntity(),
        new PlayerCorpsePointerEntity(),
        new PlayerPointerEntity(),
    ];
    private const int NoLead = -1;

    /// <summary>How near, in pointers' widths, two pointers come before they become one, and how far before they part.</summary>
    private const float JoinSpacing = 2;

    private const float SplitSpacing = 2.25f;

    private readonly List<AbstractPointerControlEntity> _activePointers = [];
    private readonly int[] _leads = [NoLead, NoLead, NoLead, NoLead];
    private readonly int[] _leadsNow = new int[4];
    private readonly Vector3[] _anchors = new Vector3[4];
    private readonly Vector2?[] _borderPoints = new Vector2?[4];
    private readonly ComponentObjectPool<ContentPointer> _pointerPool;
    private bool _isFocused;

    public UIScreenWorldMap() => _pointerPool = new(() => _pointerTemplate.Instantiate(_root));

    public void ButtonReturnToHomeClicked()
    {
        if (Services.MapSlotService.Find(Services.Game.User.GlobalMap.HomeSlotId) is not { MapSlotUi: not null } home)
            return;

        CameraManager.Instance?.PointSmooth(home.Transform.Position);
        InterfaceController.OpenPanel(new UISetupPanelMapSlotInfo(home));
    }

    protected override bool Init(WorldMapScreenSetup setup)
    {
        InterfaceController.OpenHUDPanel(new TopPanelElementSetup());
        InterfaceController.OpenHUDPanel(new ShortcutButtonsSetup());
        return true;
    }

    protected override void Update()
    {
        UpdatePointers();
        UpdateHomeButtonVisibility();
        UpdateFocus();
    }

    private void UpdateHomeButtonVisibility() =>
        _buttonReturnToHome.SceneObject.Active = !Services.Game.User.IsAtHome() && !MapClientLib.IsMoving;

    /// <summary>
    /// Each source's lead: the first source whose pointer it shares, itself when it leads one, none while it is not pointed
    /// at. Sources share a pointer when they stand at one point, or when their pointers would stand so close on the border
    /// that one would cover the other.
    /// </summary>
    private void UpdatePointers()
    {
        var hasChanged = false;
        var size = _pointerTemplate.RectTransform.Rect.Size;
        var reach = MathF.Max(size.X, size.Y);
        for (var i = 0; i < _pointers.Length; i++)
        {
            var lead = NoLead;
            if (IsWanted(_pointers[i]))
            {
                _anchors[i] = _pointers[i].GetAnchorPosition();
                _borderPoints[i] = AbstractWorldMapPointer.Bearing(_anchors[i], _root.Rect)?.Position;
                lead = i;
                for (var j = 0; j < i; j++)
                {
                    // Pointers that have met part only once they are clearly apart, so that they do not flicker.
                    var apart = reach * (_leads[i] == j ? SplitSpacing : JoinSpacing);
                    if (
                        _leadsNow[j] == j
                        && (_anchors[j] == _anchors[i] || IsWithin(_borderPoints[j], _borderPoints[i], apart))
                    )
                    {
                        lead = j;
                        break;
                    }
                }
            }
            _leadsNow[i] = lead;
            hasChanged |= lead != _leads[i];
        }
        if (hasChanged)
            RebuildPointers();
    }

    private static bool IsWanted(AbstractPointerControlEntity source) =>
        source.IsPointerActive && !source.IsMapSlotObjectVisible;

    private static bool IsWithin(Vector2? one, Vector2? other, float distance) =>
        one is { } a && other is { } b && Vector2.DistanceSquared(a, b) < distance * distance;

    private void RebuildPointers()
    {
        Array.Copy(_leadsNow, _leads, _leads.Length);
        _activePointers.Clear();
        _pointerPool.ReleaseAll();
        for (var i = 0; i < _pointers.Length; i++)
        {
            if (_leads[i] == NoLead)
                continue;
            _activePointers.Add(_pointers[i]);
            if (_leads[i] != i)
                continue;

            var (pointer, first) = (_pointerPool.Get(), _pointers[i]);
            pointer.SetAnchors(first.GetAnchorPosition, first.GetCameraPosition);
            pointer.ClearPointerViews();
            var lead = i;
            foreach (var source in _pointers.Where((_, k) => _leads[k] == lead).OrderBy(source => source.Order))
                pointer.AddPointerView(source.BackgroundColor, source.IconSprite);
            pointer.Place();
        }
    }

    private void UpdateFocus()
    {
        // A journey may be under way before the camera has found the map.
        if (CameraManager.Instance?.CurrentCameraController is not PlaneCameraController camera)
            return;

        if (MapClientLib.IsMoving && !_isFocused)
            camera.Follow(Stage.Find<MapAvatarView>());
        _isFocused = MapClientLib.IsMoving;
    }
}
