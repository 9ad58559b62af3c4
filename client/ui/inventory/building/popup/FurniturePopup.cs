/*
 * Lets the player pack the selected furniture into the bag or start moving it.
 * SetLocationObjectView comes first: it stores the view, sets up both buttons and returns to the
 * default face. Relocate switches to the moving face and hands the view to
 * FurnitureRelocateBehaviour, which calls SetState again when the move ends. Packing goes through
 * UIScreenBuilding.
 */
namespace Veltrane.Client.UI;

/// <summary>The popup's face for furniture: put it back into the bag, or move it.</summary>
public sealed class FurniturePopup : Component
{
    private static readonly ILog Log = LogManager.GetLogger<FurniturePopup>();

    [Setting]
    internal BuildingPopupButtonController _removeButton = null!;

    [Setting]
    internal SceneObject _relocateButton = null!;

    [Setting]
    internal SceneObject _defaultState = null!;

    private BaseLocationView? _currentLocationObject;

    public enum FurniturePopupState
    {
        DefaultState,
        RelocateState,
    }

    /// <summary>Its object is the face shown while moving.</summary>
    [Setting]
    public FurnitureRelocateBehaviour RelocateBehaviour { get; internal set; } = null!;

    private UIScreenBuilding Screen => field ??= UIScreenBuilding.Above(this);

    public void SetLocationObjectView(BaseLocationView view)
    {
        var model = view.Model ?? throw new ArgumentException($"Model is null for view {view.SceneObject.Name}");
        _currentLocationObject = view;
        // Shown only for furniture with a pack bonus that is not a workbench. Whether it can be
        // packed right now affects the colour alone, so the button stays and can explain a
        // refusal.
        _removeButton.SceneObject.Active = model is { TemplateIdRef.PackBonusIdRef: not null, Workbench: null };
        _removeButton.SetSprite(WhyNotPacked(model) is null);
        _relocateButton.Active = model.TemplateIdRef.IsMoveCommandAllowed;
        SetState(FurniturePopupState.DefaultState);
    }

    public void SetState(FurniturePopupState state)
    {
        var isMoving = Enum.IsDefined(state)
            ? state == FurniturePopupState.RelocateState
            : throw new ArgumentOutOfRangeException(nameof(state));
        RelocateBehaviour.SceneObject.Active = isMoving;
        _defaultState.Active = !isMoving;
        // Init throws when no view was selected, so SetLocationObjectView has to run before a
        // move.
        if (isMoving)
            RelocateBehaviour.Init(_currentLocationObject, Screen, this);
    }

    internal void Relocate()
    {
        Log.Debug("Start relocate");
        SetState(FurniturePopupState.RelocateState);
    }

    protected override void OnCreate() => _removeButton.OnClick += RemoveToInventoryIfNeeded;

    /// <summary>
    /// Gives the key of the message to show, or null when packing is allowed. A filled container
    /// with a full bag reports the container only.
    /// </summary>
    private static string? WhyNotPacked(ILocationObject model) =>
        !BuildingLib.ContainerIsEmpty(model) ? "ContainerNotEmpty"
        : !BuildingClientLib.BagHasEmptyCell() ? "InventoryFull"
        : null;

    private void RemoveToInventoryIfNeeded()
    {
        if (_currentLocationObject?.Model is not { } model)
            return;

        // Tested again, because the container or the bag may have changed since the button was
        // coloured.
        if (WhyNotPacked(model) is { } refusal)
        {
            Screen.ShowMessage(refusal);
            return;
        }

        UIScreenBuilding.Pack(model);
        Screen.RemoveFurnitureToInventory();
    }
}
