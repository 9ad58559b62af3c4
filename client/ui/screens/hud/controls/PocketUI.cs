namespace Veltrane.Client.UI;

/// <summary>One of the player's pockets: a click eats what is in it, or swaps it with the weapon in hand.</summary>
public sealed class PocketUI : AbstractPocketUI
{
    private const int WholeStack = -1;

    private static readonly ILog Log = LogManager.GetLogger("UI.UIAttack");

    private long _durability;
    private Item? _lastItem;

    public override InventoryWithSlots Inventory => Services.Game.User.InventoryWithSlots;

    public override void Subscribe()
    {
        NotificationCenter.AddListener(Inventory, this);
        NotificationCenter.AddListener(Services.Game.User, this);
    }

    public override void OnNotification(object sender, INotificationContainer container)
    {
        if (Services.Game.CurrentAvatar is not null && sender == Inventory && container.Has<NotificationChanged>())
            UpdateView();
    }

    public override void ClickPocket()
    {
        if (Item is not { ItemIdRef: var kind })
        {
            Log.Error($"UIAttact, no item in pocket with index {_slotIndex}");
            return;
        }

        var equipment = Services.Game.User.GetInventoryWithOwner(InventoryType.InventoryWithSlots);
        switch (kind.Usage)
        {
            case EquipConfig:
                var hand = Globals.Configs.Constants.WeaponSlotRef.Required().SlotIndex;
                if (Inventory.IsSlotValidForItem(kind, hand))
                    Services.ModelService.ProcessCommand(
                        new InventoryMoveCommand(equipment, _slotIndex, equipment, hand, WholeStack)
                    );
                break;
            case ConsumeConfig:
                Services.ModelService.ProcessCommand(new InventoryConsumeCommand(equipment, _slotIndex));
                break;
            case null:
                Log.Error($"UIAttact, item {kind.Key} has no usage");
                break;
            default:
                Log.Error($"UIAttact, item {kind.Key} has invalid usage {kind.Usage.ConfigName}");
                break;
        }
    }

    protected override void Update()
    {
        if (Services.Game.CurrentAvatar is null)
            return;

        // The durability is looked up once for each item that comes into the pocket.
        var item = Item;
        if (item != _lastItem)
        {
            _lastItem = item;
            if (item is not null)
                _durability = item.ItemIdRef.GetSkillForUser(Globals.Configs.Alias.SkillDurability) ?? 0;
        }
        fillAmount.Value = item is null || _durability < 1 ? 1 : 1 - (float)item.Fatigue / _durability;
    }
}
