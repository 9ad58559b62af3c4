/*
 * Lists the furniture recipes that have a fixed position, builds the selected one and flies a
 * camera to it. Init fills the list and selects an element; RefreshSelectedSlot then shows its
 * cost and state, again after each change of the bag. Build remembers which object it ordered and
 * sends the command, and the window waits for the location to report that object's view. Then it
 * closes and, if the view has a target, starts the flight.
 */
namespace Veltrane.Client.UI;

/// <summary>Builds the furniture that has a fixed place in the base, and then shows the player where that is.</summary>
public sealed class UIWindowCraftDesk
    : AbstractWindow<UISetupWindowCraftDesk>,
        INotificationListener,
        IContextOffersSource
{
    /// <summary>The child of a view at which the camera's flight ends.</summary>
    public const string AnimationTargetName = "UIWindowCraftDesk_animationTarget";

    [Setting]
    internal UIWindowCraftDeskRecipeElement _elementTemplate = null!;

    [Setting]
    internal Transform _elementsRoot = null!;

    [Setting]
    internal Image _icon = null!;

    [Setting]
    internal Label _caption = null!;

    [Setting]
    internal Label _description = null!;

    [Setting]
    internal SceneObject _resources = null!;

    [Setting]
    internal CostList _ingredients = null!;

    [Setting]
    internal UIButton _buildButton = null!;

    [Setting]
    internal SceneObject _completed = null!;

    [Setting]
    internal SceneObject _notEnoughResources = null!;

    [Setting]
    internal Camera _animationCameraTemplate = null!;

    [Setting]
    internal float _duration = 1;

    [Setting]
    internal float _startDelay = 2;

    [Setting]
    internal float _completionDelay = 2;

    [Setting]
    internal Ease _ease = Ease.InOutBack;

    private GlobalInventoriesHelper _reach = null!;
    private UIWindowCraftDeskRecipeElement? _selected;
    /// <summary>
    /// The object ordered by the last Build, whose view the window waits for; null until then.
    /// </summary>
    private string? _targetWorkbenchBuild;

    public UpdateNotifier<ContextShopOfferSetConfig> ContextOfferSet { get; } = new();
    public FixedFurnitureRecipeConfig? SelectedConfig => _selected?.Config;

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Has<NotificationChanged>())
            RefreshSelectedSlot();
    }

    public override void Final()
    {
        base.Final();
        NotificationCenter.RemoveAllListeners(this);
        Services.Bus.Unsubscribe<EventLocationViewLifecycle>(OnWorkbenchBuildCompleted);
    }

    internal void Build()
    {
        // Without a selection, a recipe or a position there is nothing to build.
        if (SelectedConfig is not { FurnitureRecipeRef: { } recipe, BuildPosition: { } place } config)
            return;

        // The model would put one on top of the other.
        var position = new MPoint(place.X, place.Y);
        // Only a cell that is found and has furniture refuses the build; without a controller or a
        // cell the command goes ahead.
        if (BuildingController.Instance?.GetCellByPosition(position) is { Furniture.IsEmpty: false })
        {
            Refusal.Show("craft.placeTaken");
            return;
        }

        // Set before the command, so that a view created while the command runs is already
        // recognised.
        _targetWorkbenchBuild = recipe.LocationObjectId;
        Services.ModelService.ProcessCommand(new BuildCommand(recipe, position, config.Angle));
        // The view may be slow to come, and a price paid from chests is no news to the bag: the button must not stay.
        RefreshSelectedSlot();
    }

    protected override bool Init(UISetupWindowCraftDesk setup)
    {
        _reach = GlobalInventoriesHelper.InReach();
        NotificationCenter.AddListener(Services.Game.User.InventoryBag, this);
        Services.Bus.Subscribe<EventLocationViewLifecycle>(OnWorkbenchBuildCompleted);

        List<UIWindowCraftDeskRecipeElement> elements = [];
        foreach (
            var config in Globals.Configs.FixedFurnitureRecipeTable.Values.OrderBy(config =>
                config.FurnitureRecipeRef?.Order
            )
        )
        {
            elements.Add(_elementTemplate.Instantiate(_elementsRoot));
            elements[^1].Init(config, SelectSlot);
        }

        // Opens on the first piece that can still be built: if the first two have reached their
        // maximum, the third is selected. When all have, it is the first, and an empty list
        // selects nothing.
        if (
            (
                elements.Find(element => !BuildingLib.IsMaxFurnitureObjectsReached(element.Recipe))
                ?? elements.FirstOrDefault()
            ) is
            { } first
        )
            SelectSlot(first);
        return true;
    }

    private void SelectSlot(UIWindowCraftDeskRecipeElement element)
    {
        // A second click on the same element neither replays its sound nor refreshes.
        if (element == _selected)
            return;

        _selected?.SetSelected(false);
        (_selected = element).SetSelected(true);
        RefreshSelectedSlot();
    }

    private void RefreshSelectedSlot()
    {
        if (_selected?.Recipe is not { } recipe)
            return;

        ContextOfferSet.Value = recipe.ContextShopOfferSetIdRef;
        (_icon.Sprite, _caption.Text, _description.Text) = (
            ResourcesManager.GetSprite(recipe.IconIdRef),
            recipe.Title,
            recipe.Description
        );
        // The call fills the cost list and also tells whether the inventories in reach cover it.
        var isEnough = _ingredients.Show(recipe.ItemSetIdRef, _reach);
        // One of three states shows: completed at the maximum, the button when the cost is
        // covered, or the shortage. At the maximum the cost is hidden too, even if it could be
        // paid.
        var isMaxed = _completed.Active = BuildingLib.IsMaxFurnitureObjectsReached(recipe);
        _resources.Active = !isMaxed;
        _buildButton.SetAvailable(isEnough);
        _buildButton.SetVisibility(!isMaxed && isEnough);
        _notEnoughResources.Active = !isMaxed && !isEnough;
    }

    private void OnWorkbenchBuildCompleted(EventLocationViewLifecycle news)
    {
        // The location reports other views too, and other stages of them. Only the creation of a
        // view whose template is the one ordered passes, so before the first Build nothing
        // matches.
        if (
            news is not ({ Model: { } built } view, IsCreated: true)
            || built.TemplateIdRef.Key != _targetWorkbenchBuild
        )
            return;

        Close();
        // A view without the named child, or a scene without a camera manager, gets no flight; the
        // window has closed all the same.
        if (view.Transform.FindDescendant(AnimationTargetName) is { } target && CameraManager.Instance is { } rig)
            Fly(rig, target);
    }

    /// <summary>The flight outlives the window.</summary>
    private void Fly(CameraManager rig, Transform target)
    {
        var eye = rig.CameraFollower;
        // The clone starts with the position, rotation and field of view of the player's camera,
        // so the picture does not jump when it takes over.
        var camera = _animationCameraTemplate.Instantiate(eye.Transform.Position, eye.Transform.Rotation);
        (camera.SceneObject.Name, camera.FieldOfView) = ("UIWindowCraftDeskAnimationCamera", eye.FieldOfView);
        // A listener on the clone would be a second one beside any that the scene has.
        camera.Get<AudioListener>()?.Destroy();
        rig.SetVisibility(false);
        InterfaceController.OpenScreen(new UISetupScreenEmpty());
        // With the default settings the wait, the flight and the stay add up to 2 + 1 + 2 = 5
        // seconds.
        TransformTweener.Tween(camera.Transform, target, _duration, _ease, Land, _startDelay, _completionDelay);

        // Undoes what was set up for the flight: the rig is visible again, the extra camera goes
        // and the empty screen closes.
        void Land()
        {
            rig.SetVisibility(true);
            camera.SceneObject.Destroy();
            InterfaceController.CloseScreen(InterfaceController.Instance.CurrentScreen);
        }
    }
}
