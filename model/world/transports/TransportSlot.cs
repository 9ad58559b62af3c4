namespace Veltrane.Model.World;

/// <summary>A slot of a transport: for luggage, for a refill or for a module.</summary>
/// <param name="SlotIndex">The inventory index that the slot stands for.</param>
/// <param name="Type">What the slot is for.</param>
/// <param name="RefillSkillId">The skill that an item needs to go into a refill slot.</param>
/// <param name="SlotName">The equipment slot that an item must list to go into a module slot.</param>
public sealed record TransportSlot(
    int SlotIndex,
    TransportSlot.SlotType Type,
    string? RefillSkillId = null,
    string? SlotName = null
) : IInventorySlot
{
    /// <summary>What a slot is for.</summary>
    public enum SlotType
    {
        Luggage = 1,
        Fuel = 2,
        Energy = 3,
        Health = 4,
        Module = 5,
    }

    public bool IsValidForItem(ItemConfig itemConfig) =>
        Type switch
        {
            SlotType.Luggage => true,
            SlotType.Fuel or SlotType.Energy or SlotType.Health => RefillSkillId is not null
                && itemConfig.Skills.ContainsKey(RefillSkillId),
            SlotType.Module => SlotName is null || !itemConfig.HasSlotList() || itemConfig.Slots.Contains(SlotName),
            _ => false,
        };

    public IInventorySlot Duplicate() => this with { };
}
