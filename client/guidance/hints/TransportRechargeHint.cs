namespace Veltrane.Client.Guidance;

/// <summary>Put an item into a transport's slot, and recharge the transport from it.</summary>
public sealed class TransportRechargeHint(string? transportId, string? type, ItemConfig item, FaderConfig? faderConfig)
    : Hint(HintAction.TransportRecharge, faderConfig)
{
    /// <summary>Meant: this type is about the hull, and any other about the energy, which is a gun's ammunition.</summary>
    public const string EnergyType = "Energy";

    private readonly string? _transportId = transportId;

    public string? Type => type;
    public ItemConfig Item => item;

    public Transport? GetRobot() => Services.Game.User.Transports.Get(_transportId);

    public bool PlayerHasEnergyItem() => InventoryLib.HasItem(Services.Game.User.InventoryBag, item.Key, 1);

    public bool IsItemInSlot() =>
        GetRobot()
            ?.InventoryWithSlots.ItemAtIndex(type == EnergyType ? Transport.HealthSlotIndex : Transport.EnergySlotIndex)
            is not null;

    /// <summary>The item is still in the player's bag.</summary>
    public bool IsStep01() => PlayerHasEnergyItem() && !IsItemInSlot();

    /// <summary>Only the button is left to press.</summary>
    public bool IsStep02() => IsItemInSlot();

    /// <summary>The player has nothing to recharge with.</summary>
    public bool IsStep03() => !PlayerHasEnergyItem() && !IsItemInSlot();

    protected override bool IsAboutTheSame(IHint other) =>
        other is TransportRechargeHint hint
        && hint._transportId == _transportId
        && hint.Item.Key == item.Key
        && hint.Type == type;
}
