/*
 * Shows the player's equipment slots, a figure, three stats and an editable nickname. Init binds
 * each slot view to the equipment and then subscribes to the inventory, the user, the end of drags
 * and server errors. Change notifications redraw the slots and stats from the current data. During
 * a drag the slots that accept the item are lit, and a drop outside any slot goes to the drop
 * panel. Unsubscribe has to follow Init, or the static drag event would go on calling a closed
 * panel.
 */
namespace Veltrane.Client.UI;

/// <summary>The player's equipment round a figure that wears it, with the chief stats and the nickname.</summary>
public sealed class CharacterPanel : InventoryPanelBase, INotificationListener, IContextOffersSource
{
    public const string FigureTemplate = "PlayerCharacterInventory";

    private static readonly ILog Log = LogManager.GetLogger<CharacterPanel>();

    [Setting]
    internal InventoryCharacterView2? _inventoryCharacterView2;

    [Setting]
    internal RawImage? _inventoryAvatar;

    [Setting]
    internal LimitedSlot[] _slots = [];

    [Setting]
    internal InputField? _nickname;

    [Setting]
    internal DropPanel _dropPanel = null!;

    [Setting]
    internal Transform _skillsRootTransform = null!;

    [Setting]
    internal InfoItemElement _infoElementTemplate = null!;

    public override InventoryWindowState WindowState => InventoryWindowState.CharacterInventory;
    public UpdateNotifier<ContextShopOfferSetConfig> ContextOfferSet { get; } = new();

    private static User User => Services.Game.User;
    private ComponentObjectPool<InfoItemElement> Stats =>
        field ??= Rows.Pool(_infoElementTemplate, _skillsRootTransform);
    private InventoryWithSlots Equipment
    {
        get => field.Required();
        set;
    }

    public override void Init(PanelSetup? setup, InventoryWindowUI window)
    {
        base.Init(setup, window);
        ContextOfferSet.Value = Globals.Configs.ShopConstants.InventoryContextShopOfferSetIdRef;
        var inventory = Expect<CharacterPanelSetup>(setup).InventoryWithOwner;
        // Set before the loop and the subscriptions, since Bind and the listener both need it. The
        // cast throws for an inventory without slots.
        Equipment = (InventoryWithSlots)inventory.RequiredInventory;
        foreach (var view in _slots)
            Bind(view, inventory);

        _inventoryCharacterView2?.Init(FigureTemplate, ShowFigure);
        NotificationCenter.AddListener(Equipment, this);
        NotificationCenter.AddListener(User, this);
        SlotBase.OnEndDragAction += OnEndDrag;
        UpdateSlots();
        UpdateSkills();
        // Filled before ChangeNickname is hooked up, so that this is not taken for an edit by the
        // player.
        _nickname?.SetSilently(User.Nickname);
        _nickname?.EditEnded += ChangeNickname;
        Services.GameServer.Subscribe<ErrorMessage>(OnServerError);
    }

    public override void Unsubscribe()
    {
        base.Unsubscribe();
        SlotBase.OnEndDragAction -= OnEndDrag;
        _inventoryCharacterView2?.Final();
        _nickname?.EditEnded -= ChangeNickname;
        Services.GameServer.Unsubscribe<ErrorMessage>(OnServerError);
    }

    public override IEnumerable<SlotBase> GetSlots() => _slots;

    public void OnNotification(object sender, INotificationContainer container)
    {
        // The sender is not looked at: a change in the equipment or in the user redraws both slots
        // and stats.
        if (!container.Has<NotificationChanged>())
            return;

        UpdateSlots();
        UpdateSkills();
    }

    public override void OnBeginDrag(SlotBase fromSlot)
    {
        DeselectSlots();
        if (fromSlot.Item is not { } item)
        {
            Log.Error("Item empty");
            return;
        }

        _dropPanel.OnBeginSlotDrag(fromSlot);
        // Views are matched by their Index and not by their place in the array: slot 3 lights the
        // view whose Index is 3, wherever it stands. A slot without a view is passed over.
        foreach (var place in Equipment.Enumerate(item.ItemIdRef, InventoryEnumeratorMask.ValidSlot))
            Array.Find(_slots, view => view.Index == place.Index)?.UpdateHighlighted(true);
    }

    public void OnEndDrag(SlotBase fromSlot, SlotBase? toSlot, PointerEvent pointer)
    {
        DeselectSlots();
        // With no slot under the pointer, the drop panel gets the pointer and decides; over a slot
        // it is only reset.
        if (toSlot is null)
            _dropPanel.OnEndSlotDrag(pointer);
        else
            _dropPanel.ResetSlotDrag();
    }

    public void ChangeNickname(string nickname)
    {
        // A click into the field and out again asks for nothing.
        if (nickname == (User.Nickname ?? ""))
            return;

        ChangeNicknameTools.StartLoading(nickname);
        // Locked so that the field cannot start a second request while the first is under way.
        _nickname?.IsInteractable = false;
    }

    public void OnServerError(ErrorMessage error)
    {
        // The subscription brings in errors of this type whatever caused them, so the field opens
        // again only for one that TryExplain recognises.
        if (ChangeNicknameTools.TryExplain(error))
            _nickname?.IsInteractable = true;
    }

    public void UpdateSlots()
    {
        foreach (var view in _slots)
        {
            // A view that Bind could not match may have no inventory to draw from; its style is
            // reset all the same.
            if (view.InventoryWithOwner.Inventory is not null)
                view.Redraw();
            view.UpdateStyle(InventorySlotStyle.None);
        }
    }

    public void UpdateSkills()
    {
        var (skills, alias) = (User.Skills, Globals.Configs.Alias);
        // Without this, each update would add three more rows below the old ones.
        Stats.ReleaseAll();
        Stats.Get().Init("damage", skills.Get("damage"), colorize: false);
        Stats.Get().Init(alias.ArmorSkillId.Required(), skills.Get(alias.ArmorSkillId), colorize: false);
        // Speed never shows below its minimum: a speed of 3 with a minimum of 5 reads 5.
        Stats
            .Get()
            .Init(
                alias.SpeedSkillId.Required(),
                Math.Max(skills.Get(alias.SpeedSkillId), skills.Get(alias.MinSpeedSkillId)),
                colorize: false
            );
    }

    public void DeselectSlots()
    {
        foreach (var view in _slots)
            view.UpdateHighlighted(false);
    }

    private void Bind(LimitedSlot view, InventoryWithOwner inventory)
    {
        // The view's Index has to exist in the equipment. One that does not is logged and left
        // unbound, and the other views are still set up.
        if (Equipment.ItemAndSlotAtIndex(view.Index) is not { Slot: var place })
        {
            Log.Warn($"Inventory slot is not found: {view.Index}");
            return;
        }

        view.InitSlot(inventory, view.Index, InventoryWindowUi);
        // Only a UserSlot has a picture of its own to show as the default icon; other slots keep
        // what the view already has.
        if (place is UserSlot own)
            view.SetDefaultIcon(ResourcesManager.GetSprite(new VisualUserSlot(own).Visual.Icon));
    }

    /// <summary>
    /// Handed to the figure's Init as a callback. The texture is set before the image is enabled,
    /// so the image does not appear without it.
    /// </summary>
    private void ShowFigure()
    {
        _inventoryAvatar?.Source = _inventoryCharacterView2?.GetRenderTexture();
        _inventoryAvatar?.Enabled = true;
    }
}
