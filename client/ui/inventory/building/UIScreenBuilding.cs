/*
 * Runs building mode, in which one set of fields serves three activities: placing a preview,
 * moving a built object and holding a selection. A recipe from the catalogue or the setup goes
 * through PrimaryPlacement, which finds a slot and loads a template, to CreatePreview. Clicks then
 * go to Move while something is being placed and to Select otherwise, and JudgePlacement renews
 * the verdict after each change of place. OkBuild sends the command, whose notification comes back
 * through OnNotification and proposes the next slot. Init and Final pair up: what one subscribes
 * to or switches on, the other must undo.
 */
using static Veltrane.Client.UI.BuildingClientLib;

namespace Veltrane.Client.UI;

/// <summary>Building mode: a recipe is tried out on the grid before it is built, and what stands there can be picked and changed.</summary>
public sealed class UIScreenBuilding
    : AbstractScreenSetupable<BuildingScreenSetup>,
        IScreenCloseable,
        INotificationListener
{
    public const float BuildingAlphaValue = 0.8f;

    private const float MessageSeconds = 2;

    private static readonly ILog Log = LogManager.GetLogger<UIScreenBuilding>();

    [Setting]
    internal BuildingCatalogue _catalogue = null!;

    [Setting]
    internal BuildingPopup _popup = null!;

    [Setting]
    internal MessagePopup _messagePopup = null!;

    [Setting]
    internal ClickWithoutUI _clickWithoutUI = null!;

    [Setting]
    internal Toggle _roofToggle = null!;

    [Setting]
    internal Toggle _furnitureToggle = null!;

    [Setting]
    internal Color _allowedColor;

    [Setting]
    internal Color _refusedColor;

    private GlobalInventoriesHelper _globalInventoriesHelper = null!;
    private CameraManager _cameraManager = null!;
    private LocationTerrainView _terrainView = null!;
    /// <summary>
    /// The recipe the screen was opened with, kept until Update can place it.
    /// </summary>
    private FurnitureRecipeConfig? _initialConfig;
    /// <summary>
    /// The slot the preview or moved object is to take. It stays null for a mere selection, which
    /// is how OnNotification and JudgePlacement know to leave a selected object alone.
    /// </summary>
    private CellSlot? _currentCellSlot;
    /// <summary>
    /// Held only so that its frame can be switched off and an empty click can end the selection; it
    /// is not what a click moves.
    /// </summary>
    private BaseLocationView? _selectedObject;

    // What a click on the ground moves: the preview, or a piece of furniture itself.
    private BaseLocationView? _currentLocateView;
    private ILocationObject? _currentModel;

    /// <summary>Tells the template that was last asked for from those that are no longer wanted.</summary>
    private int _previewRequest;

    public override bool CanBeClosedByEscape => true;
    public AbstractScreenSetup TargetScreenOnClose => LocationScreenSetup.Instance;

    /// <summary>The recipe being placed, or that of the selected object.</summary>
    public FurnitureRecipeConfig? CurrentRecipeConfig { get; private set; }

    /// <summary>
    /// Only JudgePlacement writes it, and ending a placement does not reset it, so it speaks of the
    /// last thing judged.
    /// </summary>
    public BuildingClientPlacementError CanPlacementError { get; private set; }
    public bool CanPlacement => CanPlacementError == BuildingClientPlacementError.NoError;
    public IReadOnlyList<UIBuildingScreenElement> Items => _catalogue.Items;

    /// <param name="localizeKey">A text key, or a text.</param>
    public void ShowMessage(string localizeKey) =>
        _messagePopup.ShowMessage(Localization.Get(localizeKey), MessageSeconds);

    public void OnBuildButtonClick(FurnitureRecipeConfig recipe)
    {
        // This also empties CurrentRecipeConfig, so choosing the recipe already in hand starts it
        // afresh instead of stopping at the first check of PrimaryPlacement.
        CancelEverything();
        PrimaryPlacement(recipe, isInterface: true, lastCell: null);
    }

    /// <summary>Ends placing and selection. A move must be cancelled first: its view is no preview.</summary>
    public void CancelBuild()
    {
        // The frame and the preview are reached through fields that ClearReferences empties, so
        // both must be dealt with before it runs.
        _selectedObject.OrNull()?.EnableBuildingFrame(false, _allowedColor);
        _catalogue.Highlight(null);
        _currentLocateView.OrNull()?.SceneObject.Destroy();
        ClearReferences();
        _popup.SetState(BuildingPopup.PopupState.Disable);
    }

    public void CreateUpgradeCommand(ILocationObject target)
    {
        CancelBuild();
        Services.ModelService.ProcessCommand(new UpgradeBuildCommand(target));
    }

    public void CreateDestroyCommand(ILocationObject target)
    {
        CancelBuild();
        // Without the configured question nothing is packed, though the selection has already
        // ended.
        if (Globals.Configs.ConfirmationTable.Find("buildingDestroyConfirmation") is not { } question)
            return;

        // The selection was dropped before the question was put, so Blue has to select the object
        // again, while Red packs it. Both work from the target they captured and not from the
        // screen's fields.
        InterfaceController.OpenPanel(
            new WindowSetupDialog(
                question,
                new()
                {
                    [WindowSetupDialog.Blue] = () => Select(Services.LocationViewService.GetView(target)),
                    [WindowSetupDialog.Red] = () => Pack(target),
                }
            )
        );
    }

    /// <summary>Lets clicks move a built object, starting where it stands; all none to stop.</summary>
    public void SetMovingLocateObject(
        BaseLocationView? view,
        FurnitureRecipeConfig? config,
        ILocationObject? model,
        CellSlot? slot
    )
    {
        (_currentLocateView, CurrentRecipeConfig, _currentModel, _currentCellSlot) = (view, config, model, slot);
        // An object picked up where it stands is not blocked by itself, as its slot holds that
        // same model. When all are none this returns at once and leaves the frame as it is.
        JudgePlacement();
    }

    /// <summary>
    /// Sends no command: it only ends the selection and rebuilds the catalogue. The packing itself
    /// is done by Pack.
    /// </summary>
    public void RemoveFurnitureToInventory()
    {
        CancelBuild();
        _catalogue.Rebuild();
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        // Both a slot and a recipe must be held. A selected object has a recipe but no slot, so
        // news that arrives then is ignored.
        if (
            container.Find<NotificationBuildObject>() is not { } news
            || _currentCellSlot is not { } slot
            || CurrentRecipeConfig is not { } recipe
        )
            return;

        // The slot and recipe live on in the locals. Clearing the fields lets PrimaryPlacement
        // accept the same recipe again, and the preview needs no care here because OkBuild has
        // already destroyed it.
        ClearReferences();
        // Filled before the next proposal, so that the search for a free slot sees this one as
        // taken.
        slot.LocationObject = news.BuiltLocationObject;
        // Only furniture with a limit can end the run here. With a limit of 3, a count of 3 stops
        // it quietly, whereas PrimaryPlacement would answer a reached limit with a message.
        var wasTheLast =
            recipe is { Category: FurnitureCategory, LocationObjectIdRef.BuildLimitIdRef: { } limit }
            && Services.Game.Location.LocationObjects.Count(built => built.TemplateIdRef.Key == recipe.LocationObjectId)
                >= limit.Limit;
        if (!wasTheLast)
            PrimaryPlacement(recipe, isInterface: false, slot.Cell);
    }

    public override void Final()
    {
        base.Final();
        // Asked through Instance because Grid throws when there is no controller, and the steps
        // below must still run.
        BuildingController.Instance?.SetVisualState(VisualState.Default);
        ShowRoofs(true);
        NotificationCenter.RemoveAllListeners(this);
        // These events are static and Init subscribes on each opening, so a handler left behind
        // would keep answering after the screen has closed.
        UIBuildingScreenElement.OnBuild -= OnBuildButtonClick;
        BuildingPopupUpgradeState.OnUpgrade -= CreateUpgradeCommand;
        BuildingPopupUpgradeState.OnDestroyRequested -= CreateDestroyCommand;
        CancelEverything();
        BuildingController.Instance?.EnableBorder(false);
        VisualTreeBuilding.StopTransparency();
        _cameraManager.OrNull()?.SetCameraState(CameraState.LocationDefault);
    }

    internal static UIScreenBuilding Above(Component part) =>
        part.GetInParents<UIScreenBuilding>()
        ?? throw new InvalidOperationException($"{part} is not on the building screen");

    internal static void Pack(ILocationObject target)
    {
        // The grid is cleared by hand before the command goes out. A target that is in no slot is
        // asked to raise an exception, so that no command is sent for it.
        Grid.GetSlotByLocationObject(target, throwExceptionIfNotFound: true)?.LocationObject = null;
        Services.ModelService.ProcessCommand(new PackLocationObjectCommand(target));
    }

    internal void Leave() => InterfaceController.OpenScreen(TargetScreenOnClose);

    internal void CancelEverything()
    {
        // Must come first: during a move _currentLocateView is the built object's own view, and
        // CancelBuild would destroy it.
        _popup.RelocateState.RelocateBehaviour.CancelRelocate();
        CancelBuild();
    }

    internal void ShowPlacementError() => ShowMessage(GetLocalizationForError(CanPlacementError));

    internal void ShowLimit(FurnitureRecipeConfig recipe)
    {
        if (recipe.LocationObjectIdRef?.BuildLimitIdRef is { } limit)
            ShowMessage(Localization.Format("MaxItemsCountWarningKey", limit.Limit));
        else
            Log.Error("Build limit config not found");
    }

    internal void SetVisualState(VisualState state)
    {
        // Set silently because the toggle's Changed handler leads back into this method.
        _furnitureToggle.SetSilently(state == VisualState.Furniture);
        Grid.SetVisualState(state);
    }

    protected override void OnCreate()
    {
        _globalInventoriesHelper = GlobalInventoriesHelper.InReach();
        // These belong to the screen's own parts, so they are subscribed once and kept. The shared
        // events are left to Init and Final.
        _popup.OnBuildOk += OkBuild;
        _popup.OnCancelBuild += CancelBuild;
        _clickWithoutUI.ClickEvent += Click;
        _roofToggle.Changed += ShowRoofs;
        _furnitureToggle.Changed += isOn => SetVisualState(isOn ? VisualState.Furniture : VisualState.Walls);
    }

    protected override bool Init(BuildingScreenSetup setup)
    {
        // A recipe whose limit is reached gives a message in place of a preview, and the screen
        // opens all the same.
        if (setup.FurnitureItem is { } item && BuildingLib.GetFurnitureRecipeConfig(item.Key.Required()) is { } recipe)
        {
            if (BuildingLib.IsMaxFurnitureObjectsReached(recipe))
                ShowLimit(recipe);
            else
                _initialConfig = recipe;
        }

        UIBuildingScreenElement.OnBuild += OnBuildButtonClick;
        BuildingPopupUpgradeState.OnUpgrade += CreateUpgradeCommand;
        BuildingPopupUpgradeState.OnDestroyRequested += CreateDestroyCommand;
        InteractionManager.Instance?.AbortAutoPilot();
        _terrainView =
            Stage.Find<LocationTerrainView>() ?? throw new InvalidOperationException("The scene has no terrain");
        _cameraManager = CameraManager.Instance ?? throw new InvalidOperationException("The scene has no camera");
        _cameraManager.SetCameraState(CameraState.Building);
        _catalogue.Open(_globalInventoriesHelper);
        Grid.EnableBorder(true);
        NotificationCenter.AddListener(Services.Game.Location, this);
        NotificationCenter.AddListener(Services.Game, this);
        ShowRoofs(false);
        SetVisualState(VisualState.Walls);
        return true;
    }

    protected override void Update()
    {
        // Until the grid knows which cell the camera looks at, PrimaryPlacement would find no slot
        // and tell the player that there is no room.
        if (_initialConfig is not { } recipe || BuildingController.Instance?.CameraTargetCell is null)
            return;

        // Cleared before the attempt, so a refused recipe is not tried again on the next frame.
        _initialConfig = null;
        PrimaryPlacement(recipe, isInterface: true, lastCell: null);
    }

    private static void ShowRoofs(bool isShown) => Services.Roofer.RoofRoot?.Active = isShown;

    /// <summary>
    /// Furniture is set off from the slot's point by the recipe's offset at the given angle, so its
    /// position depends on how it is turned. Floors and walls take the slot's point as it is.
    /// </summary>
    private static MPoint PositionIn(CellSlot slot, FurnitureRecipeConfig recipe, int angle) =>
        BuildingLib.IsFurniture(recipe)
            ? BuildingLib.GetFurniturePositionOnAngle(slot.SlotObjectPosition, angle, recipe.Offset)
            : slot.SlotObjectPosition;

    /// <summary>
    /// Only forgets. Whatever has to be destroyed or unframed must be handled by the caller
    /// beforehand.
    /// </summary>
    private void ClearReferences()
    {
        (CurrentRecipeConfig, _currentCellSlot, _currentLocateView, _selectedObject) = (null, null, null, null);
        _previewRequest++;
    }

    /// <summary>Proposes the free slot nearest to the last one built on, or else to where the camera looks.</summary>
    /// <param name="isInterface">Whether the player asked for it, and is to be told that there is no room.</param>
    private void PrimaryPlacement(FurnitureRecipeConfig recipe, bool isInterface, Cell? lastCell)
    {
        if (CurrentRecipeConfig?.Key == recipe.Key)
            return;

        CancelBuild();
        if (BuildingLib.IsMaxFurnitureObjectsReached(recipe))
        {
            ShowLimit(recipe);
        }
        else if (!_globalInventoriesHelper.HasEnoughItems(recipe.Ingredients(), out _))
        {
            // For furniture a shortage ends the attempt without a word. For construction it is
            // told even when isInterface is false, as after a build that used up the materials.
            if (recipe.Category == ConstructionCategory)
                ShowMessage("NotEnoughItems");
        }
        else if (
            (lastCell ?? Grid.CameraTargetCell) is { } cell
            && Grid.GetCellSlotForPlacement(recipe, cell, recipe.Type(), cell.LocationPosition2D) is { } slot
        )
        {
            (CurrentRecipeConfig, _currentCellSlot) = (recipe, slot);
            // Read after CancelBuild has raised the counter, since an earlier reading could not
            // match. If this is request 4 and the player cancels while it loads, the counter
            // becomes 5 and the template is dropped on arrival.
            var request = _previewRequest;
            ResourcesManager.GetLoadingResource(
                recipe.LocationObjectIdRef?.ResourceId,
                template =>
                {
                    if (template is not null && request == _previewRequest)
                        CreatePreview(template, recipe, slot);
                }
            );
        }
        else if (isInterface)
        {
            ShowMessage(BuildingLib.IsFurniture(recipe) ? "FurnitureErrorPlacement" : "CellNotFound");
        }
    }

    private void CreatePreview(SceneObject template, FurnitureRecipeConfig recipe, CellSlot slot)
    {
        var instance =
            template.Instantiate(Vector3.Zero, Quaternion.Identity).OrNull()
            ?? throw new InvalidOperationException(
                $"Instance is null when building recipe '{recipe.Key}' for resource '{template.Name}'"
            );
        var view = _currentLocateView =
            instance.Get<BaseLocationView>()
            ?? throw new InvalidOperationException(
                $"Built object view (recipe '{recipe.Key}') does not contain component BaseLocationView"
            );
        var isFurniture = BuildingLib.IsFurniture(recipe);
        // Furniture starts unturned, while a floor or wall takes the angle its slot prescribes.
        var angle = isFurniture ? 0 : slot.DefaultEleurs;
        _currentModel = new PhantomLocationObject(
            PositionIn(slot, recipe, angle),
            angle,
            recipe.LocationObjectIdRef.Required()
        );

        // Marked only now that there is a preview, so a load that was dropped never highlights its
        // recipe.
        _catalogue.Highlight(recipe);
        SetVisualState(isFurniture ? VisualState.Furniture : VisualState.Walls);
        view.InitView(_currentModel, null);
        view.SynchronizeView(instant: true);
        view.SetFade(BuildingAlphaValue);
        _popup.SetState(BuildingPopup.PopupState.Build);
        _popup.InitBuildingPopup(view, _globalInventoriesHelper);
        Focus(view.PopupPivotPositionForBuildingScreen);
        // Comes last because it needs the model and slot to judge and the view to colour.
        JudgePlacement();
    }

    private void Focus(Vector3 point)
    {
        _popup.SetAnchor(point);
        _cameraManager.PointSmooth(point);
    }

    /// <summary>
    /// Has to be called after each change of the model's place or slot, or the verdict and the
    /// frame's colour would describe the previous one.
    /// </summary>
    private void JudgePlacement()
    {
        if (_currentModel is null || _currentCellSlot is null)
            return;

        CanPlacementError = BuildingClientLib.CanPlacement(_currentModel, _currentCellSlot);
        _currentLocateView?.EnableBuildingFrame(true, CanPlacement ? _allowedColor : _refusedColor);
    }

    private void Click(Vector2 screenPoint)
    {
        var camera = _cameraManager.CameraFollower;
        // While something is being placed, a click can only move it. A preview still loading has
        // no view yet, so a click may pick another object, and Select then cancels the load.
        if (_currentLocateView is { } view && CurrentRecipeConfig is { } recipe && _currentModel is { } model)
            Move(view, recipe, model, _terrainView.GetPointOnTouch(camera.ScreenPointToRay(screenPoint)));
        else if (GetSelectedLocationView(screenPoint, camera) is { } picked)
            Select(picked);
        else if (_selectedObject is not null)
            CancelBuild();
    }

    private void Move(BaseLocationView view, FurnitureRecipeConfig recipe, ILocationObject model, Vector2 point)
    {
        // A click off the grid, or where no slot suits the recipe, leaves everything where it was.
        if (
            Grid.GetCellOnPosition(point) is not { } cell
            || Grid.GetCellSlotForPlacementOnClick(recipe, cell, recipe.Type(), point) is not { } slot
        )
            return;
        // Furniture keeps its old slot until the move is accepted, and may be led back to it.
        if (!slot.IsEmpty && slot.LocationObject != model)
            return;

        // An empty slot is taken even if the rules refuse it: the object goes there and
        // JudgePlacement shows it in the refused colour.
        _currentCellSlot = slot;
        // A floor or wall turns to suit its new slot. Furniture keeps its angle, from which
        // PositionIn works out the offset.
        if (!BuildingLib.IsFurniture(recipe))
            model.Angle = slot.DefaultEleurs;
        model.SetTeleportPosition(PositionIn(slot, recipe, model.Angle));
        view.SynchronizeView(instant: true);
        // Follows SynchronizeView because the pivot is read from the view, which must already
        // stand at the new place.
        Focus(view.PopupPivotPositionForBuildingScreen);
        JudgePlacement();
    }

    private void Select(BaseLocationView? view)
    {
        // Runs before the checks below, so a pick that fails them still ends the earlier selection
        // or placement.
        CancelBuild();
        if (view?.Model is not { } model)
        {
            Log.Error("SelectedView not found");
            return;
        }
        if (RecipeOf(model) is not { } recipe)
        {
            Log.Error("Selected object RecipeConfig not found");
            return;
        }
        // What the craft desk has just built is in no slot, and the yard is outside the zone: moving or packing
        // such a thing would find no slot to take it from.
        if (
            Grid.GetSlotByLocationObject(model) is not { } slot
            || (BuildingLib.IsFurniture(model) && !Grid.IsInZone(slot.Cell))
        )
            return;

        (CurrentRecipeConfig, _selectedObject) = (recipe, view);
        // The frame only marks the choice here: no slot is stored, so no placement is judged. The
        // next click picks again, until SetMovingLocateObject hands over a view to move.
        view.EnableBuildingFrame(true, _allowedColor);
        _popup.SetState(
            recipe.Category == ConstructionCategory
                ? BuildingPopup.PopupState.Upgrade
                : BuildingPopup.PopupState.Relocate
        );
        _furnitureToggle.IsOn = BuildingLib.IsFurniture(recipe);
        _popup.InitBuildingPopup(view, _globalInventoriesHelper);
        Focus(view.Transform.Position);
    }

    private void OkBuild()
    {
        if (CurrentRecipeConfig is not { } recipe || _currentModel is not { } model)
            return;

        // CancelBuild would not do here: it clears the recipe and slot, which OnNotification needs
        // when the news of this build arrives.
        _currentLocateView?.SceneObject.Destroy();
        _popup.SetState(BuildingPopup.PopupState.Disable);
        _catalogue.Highlight(null);
        // The news of it arrives before this returns, and proposes the next one.
        Services.ModelService.ProcessCommand(new BuildCommand(recipe, model.Position, model.Angle));
        _catalogue.Rebuild();
    }
}
