/*
 * Keeps a set of buttons over a point in the world and shows the face for building, upgrading or
 * relocating. SetState has to come before InitBuildingPopup, which reads the current state to know
 * which face to fill. SetAnchor stores the point, and LateUpdate projects it again and recolours
 * the OK icons when Screen.CanPlacement changes. OK and cancel leave as events, while rotation is
 * carried out here.
 */
namespace Veltrane.Client.UI;

/// <summary>The buttons that follow, on the screen, the preview or the object that is selected.</summary>
[CallbackOrder(Update = 100)]
public sealed class BuildingPopup : Component
{
    private const int QuarterTurn = 90;

    [Setting]
    internal SceneObject _buildState = null!;

    [Setting]
    internal BuildingPopupUpgradeState _upgradeState = null!;

    [Setting]
    internal Button _okButton = null!;

    [Setting]
    internal SceneObject _buildRotateButton = null!;

    [Setting]
    internal Image[] _okIcons = [];

    [Setting]
    internal Color _colorAccept;

    [Setting]
    internal Color _colorDenied;

    private PopupState _currentPopupState;
    /// <summary>
    /// A point in the world, not on the screen; Follow converts it.
    /// </summary>
    private Vector3 _target;
    private BaseLocationView? _currentView;
    /// <summary>
    /// The icons are recoloured only on a change. As this starts at true, they keep the colour they
    /// were set up with until placement is first denied.
    /// </summary>
    private bool _prevCanPlacement = true;

    public event Action? OnBuildOk;
    public event Action? OnCancelBuild;

    public enum PopupState
    {
        Disable,
        Build,
        Upgrade,
        Relocate,
    }

    [Setting]
    public FurniturePopup RelocateState { get; internal set; } = null!;

    private UIScreenBuilding Screen => field ??= UIScreenBuilding.Above(this);

    public void SetState(PopupState state)
    {
        // An undefined state throws before the field or any face has changed.
        _currentPopupState = Enum.IsDefined(state) ? state : throw new ArgumentOutOfRangeException(nameof(state));
        SceneObject.Active = state != PopupState.Disable;
        _buildState.Active = state == PopupState.Build;
        _upgradeState.SceneObject.Active = state == PopupState.Upgrade;
        RelocateState.SceneObject.Active = state == PopupState.Relocate;
    }

    public void SetAnchor(Vector3 point)
    {
        _target = point;
        // Moves at once, so the popup is not drawn at the old point until the next LateUpdate.
        Follow();
    }

    /// <summary>Fills the face that the state shows.</summary>
    public void InitBuildingPopup(BaseLocationView view, GlobalInventoriesHelper inventories)
    {
        // Kept for the rotate button, which turns this view's model. The Build state has no
        // further face to fill.
        _currentView = view;
        _buildRotateButton.Active = BuildingLib.IsFurniture(view.Model);
        if (_currentPopupState == PopupState.Relocate)
            RelocateState.SetLocationObjectView(view);
        else if (_currentPopupState == PopupState.Upgrade)
            _upgradeState.SetLocationObjectView(view, inventories);
    }

    internal void ButtonOkClicked()
    {
        // Asked again at the click, whatever colour the icons have; a refusal explains itself and
        // raises no event.
        if (Screen.CanPlacement)
            OnBuildOk?.Invoke();
        else
            Screen.ShowPlacementError();
    }

    internal void ButtonCancelClicked() => OnCancelBuild?.Invoke();

    internal void ButtonRotateClicked()
    {
        if (_currentView?.Model is not { } model)
            return;

        // A phantom is only a preview, so its angle is set directly. A real object is turned by a
        // command through the model service.
        if (model is PhantomLocationObject)
            model.Angle = MathHelper.RotateAngle(model.Angle, QuarterTurn);
        else
            Services.ModelService.ProcessCommand(new RotateCommand(model));

        // Furniture stands off its cell's centre the way it faces.
        if (!BuildingLib.IsFurniture(model))
            return;
        // The new position starts from the cell's slot and not from where the model stands, so the
        // offsets of several turns do not add up.
        var cell =
            BuildingClientLib.Grid.GetCellByPosition(model.Position)
            ?? throw new InvalidOperationException("Cell for rotate object is not found");
        model.SetTeleportPosition(BuildingLib.GetFurniturePositionOnBuild(model, cell.Furniture.SlotObjectPosition));
    }

    // After the camera has moved, or the buttons would trail a frame behind it.
    protected override void LateUpdate()
    {
        Follow();
        if (Screen.CanPlacement == _prevCanPlacement)
            return;

        _prevCanPlacement = Screen.CanPlacement;
        foreach (var icon in _okIcons)
            icon.Color = _prevCanPlacement ? _colorAccept : _colorDenied;
    }

    private void Follow()
    {
        // Without a camera manager the popup stays where it was. The depth in the projected point
        // is dropped.
        if (CameraManager.Instance is { } manager)
            Transform.Position = manager.CameraFollower.WorldToScreenPoint(_target) with { Z = 0 };
    }
}
