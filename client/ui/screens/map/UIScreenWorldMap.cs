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
    private readonly List<AbstractPointerControlEntity> _activePointers = [];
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

    private void UpdatePointers()
    {
        var hasChanged = false;
        foreach (var source in _pointers)
            hasChanged |= IsWanted(source) != _activePointers.Contains(source);
        if (hasChanged)
            RebuildPointers();
    }

    private static bool IsWanted(AbstractPointerControlEntity source) =>
        source.IsPointerActive && !source.IsMapSlotObjectVisible;

    private void RebuildPointers()
    {
        _activePointers.Clear();
        _activePointers.AddRange(_pointers.Where(IsWanted));
        _pointerPool.ReleaseAll();
        foreach (var group in _activePointers.GroupBy(source => source.GetAnchorPosition()))
        {
            var (pointer, first) = (_pointerPool.Get(), group.First());
            pointer.SetAnchors(first.GetAnchorPosition, first.GetCameraPosition);
            pointer.ClearPointerViews();
            foreach (var source in group.OrderBy(source => source.Order))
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
