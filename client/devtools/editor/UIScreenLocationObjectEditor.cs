/*
 * Runs the screen where objects are placed and inspected, in two modes that SetMode switches:
 * placing, with the template list, and searching, with the list of objects. A chosen template
 * reaches SelectedObjectType, which makes a phantom and loads its view. Update keeps the phantom
 * on the ground under the camera pivot, and ApproveCreation adds a real object at that place.
 * Clicks outside the interface go to SelectObject, which opens the info panel.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Places objects of any template into the running location, and picks those that are there for a closer look.</summary>
public sealed class UIScreenLocationObjectEditor : AbstractScreenSetupable<LocationObjectEditorSetup>
{
    private const float PickDistance = 100;
    /// <summary>
    /// Lifts the cross a little, so that it does not lie in the surface of the ground.
    /// </summary>
    private const float CrossHeight = 0.1f;
    private static readonly ILog Log = LogManager.GetLogger<UIScreenLocationObjectEditor>();
    private static readonly Layer RagdollLayer = "RagdollCollider";

    [Setting]
    internal Button _createButton = null!;

    [Setting]
    internal Button _cancelButton = null!;

    [Setting]
    internal Button _approveCreationButton = null!;

    [Setting]
    internal ClickWithoutUI _clickWithoutUi = null!;

    [Setting]
    internal UIScreenLocationObjectEditorPanelSearch _uiScreenLocationObjectEditorSearchPanel = null!;

    [Setting]
    internal UIScreenLocationObjectEditorPanelPick _pickObjectTypePanel = null!;

    [Setting]
    internal Transform _createObjectCameraPivot = null!;

    [Setting]
    internal SceneObject _crossPrefab = null!;

    /// <summary>
    /// Set as soon as a template is chosen, while _createObjectView follows only when loading ends.
    /// Code that uses the view must therefore allow for a phantom without one.
    /// </summary>
    private PhantomLocationObject? _createObject;
    private BaseLocationView? _createObjectView;
    private SceneObject? _cross;

    public void ShowCreateObjectPanel() => SetMode(isPlacing: true);

    public void CancelCreation()
    {
        DropPhantom();
        SetMode(isPlacing: false);
    }

    /// <summary>The phantom stays, so that the same template can be placed again.</summary>
    public void ApproveCreation()
    {
        // The new object takes the position that Update last gave the phantom. Without a chosen
        // template or a current location nothing is added.
        if (_createObject is { } phantom && Services.Game.CurrentLocation is { } location)
            location.Add(LocationObject.Create(phantom.Position, phantom.Angle, location, phantom.TemplateIdRef));
    }

    public void Close()
    {
        InterfaceController.OpenScreen(LocationScreenSetup.Instance);
        CameraManager.Instance?.SetCameraState(CameraState.LocationDefault);
    }

    public void SelectedObjectType(LocationObjectConfig config)
    {
        Log.Trace($"Selected {config.Key}");
        // The old phantom must go before the fields are overwritten, or its view would stay in the
        // scene with nothing to remove it.
        DropPhantom();
        // The callback compares this local with the field, so a load that ends after a cancel,
        // when the field is null, makes no view either.
        var phantom = _createObject = new(MPoint.Zero, 0, config);
        ResourcesManager.GetLoadingResource(
            config.ResourceId,
            template =>
            {
                // Another template may have been chosen while this one was loading.
                if (phantom != _createObject || template?.Get<BaseLocationView>() is not { } view)
                    return;

                // Zero is only a starting place; the next Update moves the view to the phantom's
                // position.
                _createObjectView = view.Instantiate(Vector3.Zero, Quaternion.Identity);
                _createObjectView.InitView(phantom, null);
            }
        );
    }

    /// <summary>Of all objects under the pointer, inspects the one that is hit highest.</summary>
    public void SelectObject(Vector2 screenPosition)
    {
        if (CameraManager.Instance is not { } cameras)
            return;

        (BaseLocationView? View, float Height) best = (null, float.MinValue);
        // Height decides, not the order of the hits. Hits at heights 0.5, 2 and 1 on three objects
        // leave the second as the best, and on a tie the later hit wins.
        foreach (
            var hit in PhysicsWorld.RaycastAll(
                cameras.CameraFollower.ScreenPointToRay(screenPosition),
                PickDistance,
                triggers: false
            )
        )
        {
            // The template being placed is a picture without inventories or effects, which the panel cannot show.
            if (hit.Point.Y >= best.Height && ViewOf(hit.Collider) is { Model: LocationObjectBase } view)
                best = (view, hit.Point.Y);
        }

        // A click that finds no object clears the selection.
        if (best.View is null)
            CloseSelection();
        else
            InterfaceController.OpenPanel(new LocationObjectInfoSetup(best.View));
    }

    public static void CloseSelection() => InterfaceController.Instance.CloseAllOpenedPanels();

    protected override bool Init(LocationObjectEditorSetup setup)
    {
        // Checked before anything is changed, so a refusal leaves the camera and the roof as they
        // were.
        if (Services.Game.CurrentLocation is null)
            return false;

        CameraManager.Instance?.SetCameraState(CameraState.LocationObjectEditor);
        // With the roof hidden, objects beneath it can be seen.
        if (BuildingController.Instance is not null)
            Services.Roofer.RoofRoot?.Active = false;
        return true;
    }

    /// <summary>
    /// Subscribed on creation and not in OnEnable, so that enabling the screen again does not add
    /// the handlers twice.
    /// </summary>
    protected override void OnCreate()
    {
        _pickObjectTypePanel.OnSelected += SelectedObjectType;
        _clickWithoutUi.ClickEvent += SelectObject;
    }

    /// <summary>
    /// Shooter input stays off while the screen is enabled, and OnDisable turns it on again.
    /// </summary>
    protected override void OnEnable() => EditorInputShooterController.IsEnabled = false;

    protected override void OnStart() => ShowCreateObjectPanel();

    protected override void OnDisable()
    {
        EditorInputShooterController.IsEnabled = true;
        CancelCreation();
        // CancelCreation only hides the cross, so it is destroyed here. The cleared field makes
        // Update create a new one when next needed.
        _cross.OrNull()?.Destroy();
        _cross = null;
    }

    protected override void Update()
    {
        if (_createObject is null || CameraManager.Instance is not { } cameras)
            return;

        var point = GroundUnder(cameras.CameraFollower.ScreenPointToRay(_createObjectCameraPivot.Position.XY));
        _createObject.Position = LocationController.ViewPosToModel(point);
        // The model's position is set first because the view is synchronized from it. While the
        // view is still loading, only the phantom and the cross move.
        _createObjectView.OrNull()?.SynchronizeView(instant: true);
        // The cross is made on first need and then reused. It is activated each time because
        // DropPhantom hides it.
        _cross = _cross.OrNull() ?? _crossPrefab.Instantiate();
        _cross.Active = true;
        _cross.Transform.Position = point + Vector3.Up * CrossHeight;
    }

    /// <summary>
    /// Asks the terrains in order and stops at the first point that is not Vector3.Zero. If the
    /// second of three terrains gives one, the third is not asked; if none does, the result is
    /// zero.
    /// </summary>
    private static Vector3 GroundUnder(Ray ray)
    {
        var (terrains, point) = (LocationController.CurrentTerrains, Vector3.Zero);
        for (var i = 0; i < terrains.Count && point == Vector3.Zero; i++)
            point = terrains[i].GetPointOnTouch3(ray);
        return point;
    }

    /// <summary>
    /// A collider normally has to carry the view itself. Only for the ragdoll layer are the parents
    /// searched too, since those colliders can sit on parts below the view.
    /// </summary>
    private static BaseLocationView? ViewOf(Collider collider) =>
        collider.Get<BaseLocationView>()
        ?? (collider.SceneObject.Layer == RagdollLayer ? collider.GetInParents<BaseLocationView>() : null);

    private void SetMode(bool isPlacing)
    {
        _createButton.SceneObject.Active = _uiScreenLocationObjectEditorSearchPanel.SceneObject.Active = !isPlacing;
        _cancelButton.SceneObject.Active = _approveCreationButton.SceneObject.Active = isPlacing;
        _pickObjectTypePanel.SceneObject.Active = isPlacing;
    }

    /// <summary>
    /// Clearing _createObject also stops Update and makes a load that is still running stale. The
    /// cross is kept for the next phantom.
    /// </summary>
    private void DropPhantom()
    {
        _createObjectView.OrNull()?.SceneObject.Destroy();
        _cross.OrNull()?.Active = false;
        (_createObject, _createObjectView) = (null, null);
    }
}
