/*
 * Shows what one object holds, and lets the user remove or pack it or follow its links to a
 * behaviour page or an interaction target. Init stores the view, brings back the sections that an
 * earlier object left hidden and calls FillForm, which fills each section or hides its parent.
 * Update keeps the editor camera on the object. Final raises Finalized, which the object list uses
 * to refresh itself.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Shows all that the rules know of one object, and removes it on request.</summary>
public sealed class LocationObjectInfoPanel : AbstractWindow<LocationObjectInfoSetup>
{
    private const float ExplosionSeconds = 5000;

    [Setting]
    internal Label _locationObjectKey = null!;

    [Setting]
    internal Label _locationObjectId = null!;

    [Setting]
    internal Label _position = null!;

    [Setting]
    internal Label _angle = null!;

    [Setting]
    internal Label _parameters = null!;

    [Setting]
    internal Label _effects = null!;

    [Setting]
    internal Label _skills = null!;

    [Setting]
    internal Label _behaviourText = null!;

    [Setting]
    internal Label _interactionTargetText = null!;

    [Setting]
    internal Button _behaviourButton = null!;

    [Setting]
    internal SlotBase _interactionItem = null!;

    [Setting]
    internal SlotBase _inventoryBagSlotPrefab = null!;

    [Setting]
    internal Transform _inventoryBagItemsRoot = null!;

    [Setting]
    internal Transform _inventoryWithSlotsItemsRoot = null!;

    [Setting]
    internal SceneObject _explosionPrefab = null!;

    /// <summary>Its local position is how far from the object the camera looks.</summary>
    [Setting]
    internal Transform _cameraPivot = null!;

    /// <summary>
    /// Set by Init. The view may be destroyed while the panel is open, so IsAlive is asked before
    /// its Transform is used.
    /// </summary>
    private BaseLocationView? _view;

    public event Action? Finalized;

    /// <summary>
    /// Hides the parent, so that whatever else sits under it goes too. A part passed here must also
    /// be in Init's list, or it would stay hidden for the next object.
    /// </summary>
    public static void HideParent(SceneMember part) => part.Transform.Parent?.SceneObject.Active = false;

    public static void SetItemSlot(SlotBase slot, ILocationObject owner, Item item)
    {
        slot.InitSlot(new(owner, InventoryType.InventoryBag), item.InventoryIndex, null);
        slot.SetItem(item);
        slot.SetState(InventorySlotState.Full);
    }

    public override void Final()
    {
        base.Final();
        Finalized?.Invoke();
    }

    /// <summary>
    /// Sections are only hidden here and not shown again, so they must be active beforehand, as
    /// Init sees to.
    /// </summary>
    public void FillForm()
    {
        if (_view?.Model is not { } model)
            return;

        _locationObjectKey.Text = model.TemplateIdRef.Key;
        _locationObjectId.Text = model.Identity.Id;
        _position.Text = model.Position.ToString();
        _angle.Text = $"{model.Angle}";
        CreateInventory(model, model.InventoryBag, _inventoryBagItemsRoot);
        CreateInventory(model, model.InventoryWithSlots, _inventoryWithSlotsItemsRoot);

        // The query is lazy and runs only if Show uses it, so an object without parameters costs
        // no walk through the table. Values of 0 are skipped: with a = 0 and b = 3 the label reads
        // "b = 3, ".
        var parameters = Globals.Configs.ParameterTable.Keys.Select(key => (key, value: model.Parameters.Get(key)));
        Show(
            _parameters,
            !model.Parameters.IsEmpty,
            parameters.Where(entry => entry.value != 0).Select(entry => $"{entry.key} = {entry.value}, ")
        );
        Show(
            _effects,
            !model.EffectContainer.IsEmpty,
            model.EffectContainer.GetEffectsList().Select(effect => $"{effect.EffectIdRef.Key}, ")
        );
        // Made into a list because it is read twice, for the test and for the text. A level below
        // 1 counts as not having the skill.
        var skills = Globals.Configs.SkillTable.Keys.Where(key => model.Skills.Get(key) >= 1).ToList();
        Show(_skills, skills is not [], skills.Select(key => $"{key} = {model.Skills.Get(key)}, "));

        // The button needs a non-empty Id, since OpenBehaviour puts it into the page's address.
        if (model.Behaviour is BaseBehaviour { Id.Length: > 0 } behaviour)
            _behaviourText.Text = $"{behaviour.BehaviourConfig.ConfigName} {behaviour.Id}";
        else
            HideParent(_behaviourButton);

        // An interaction without an item leaves the slot in the Empty state that Init gave it.
        if (model.Interaction is null)
            HideParent(_interactionItem);
        else if (model.Interaction.Item is { } item)
            SetItemSlot(_interactionItem, model, item);
        _interactionTargetText.Text = model.Interaction?.Target?.TemplateIdRef.Key ?? "";
    }

    public void Suspend()
    {
        // The position is read before the model is suspended, so the explosion does not depend on
        // what suspending does to the view.
        if (_view.IsAlive())
            _explosionPrefab.Instantiate(_view.Transform.Position, _view.Transform.Rotation).Destroy(ExplosionSeconds);
        _view?.Model?.Suspend();
        Close();
    }

    public void Pack()
    {
        _view?.Model?.Suspend(SuspendMode.Pack);
        Close();
    }

    public void OpenBehaviour()
    {
        if (_view?.Model?.Behaviour is not BaseBehaviour behaviour)
            return;

        // UriBuilder joins the fragment with a #, so config name Guard and Id 7 give
        // /page/schema/Guard#_entry_id=7.
        var page = new UriBuilder(ClientSettings.ContentAdminUrl)
        {
            Path = $"/page/schema/{behaviour.BehaviourConfig.ConfigName}",
            Fragment = $"_entry_id={behaviour.Id}",
        };
        Links.OpenPage(page.Uri.AbsoluteUri);
    }

    public void OpenInteractionTarget()
    {
        // A target that has no view is passed over, as the panel is opened for a view and not for
        // a model.
        if (_view?.Model?.Interaction?.Target is { } target && Services.LocationViewService.GetView(target) is { } view)
            InterfaceController.OpenPanel(new LocationObjectInfoSetup(view));
    }

    protected override bool Init(LocationObjectInfoSetup setup)
    {
        _view = setup.View;
        // The panel is reused for an interaction's target, which may have what the last object lacked.
        foreach (
            var part in (SceneMember[])
                [
                    _inventoryBagItemsRoot,
                    _inventoryWithSlotsItemsRoot,
                    _parameters,
                    _effects,
                    _skills,
                    _behaviourButton,
                    _interactionItem,
                ]
        )
            part.Transform.Parent?.SceneObject.Active = true;
        // This must come before FillForm, which sets the slot to Full only if there is an item;
        // otherwise the last object's state would remain.
        _interactionItem.SetState(InventorySlotState.Empty);
        FillForm();
        return true;
    }

    protected override void Update()
    {
        // The camera is left alone until its own transition ends. The pivot's offset is then
        // subtracted: an object at (10, 0, 5) with a pivot at (2, 0, 0) makes the camera point at
        // (8, 0, 5).
        if (
            _view.IsAlive()
            && CameraManager.Instance?.CurrentCameraController
                is LocationObjectEditorCameraController { IsTransitionInProgress: false } camera
        )
            camera.PointSmooth(_view.Transform.Position - _cameraPivot.LocalPosition);
    }

    private static void Show(Label label, bool isShown, IEnumerable<string> entries)
    {
        if (isShown)
            label.Text = string.Concat(entries);
        else
            HideParent(label);
    }

    private void CreateInventory(ILocationObject owner, IInventory? inventory, Transform root)
    {
        if (inventory is not { Items.Count: > 0 })
        {
            HideParent(root);
            return;
        }

        // The panel is reused, so slots made for the last object must go or the new items would be
        // added to them.
        root.DestroyChildren();
        foreach (var item in inventory.Items)
            SetItemSlot(_inventoryBagSlotPrefab.Instantiate(root), owner, item);
    }
}
