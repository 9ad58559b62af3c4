namespace Veltrane.Model.World;

/// <summary>A slot of a transport: for luggage, for a refill or for a module.</summary>
/// <param name="SlotIndex">The inventory index that the slot stands for.</param>
/// <param name="Type">What the slot is for.</param>
/// <param name="FuelSkillId">The skill that an item needs to go into the fuel slot.</param>
/// <param name="EnergySkillId">The skill that an item needs to go into the energy slot.</param>
/// <param name="HealthSkillId">The skill that an item needs to go into the health slot.</param>
/// <param name="SlotName">The equipment slot that an item must list to go into a module slot.</param>
public sealed record TransportSlot(
    int SlotIndex,
    TransportSlot.SlotType Type,
    string? FuelSkillId = null,
    string? EnergySkillId = null,
    string? HealthSkillId = null,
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
            SlotType.Fuel => Refills(itemConfig, FuelSkillId),
            SlotType.Energy => Refills(itemConfig, EnergySkillId),
            SlotType.Health => Refills(itemConfig, HealthSkillId),
            SlotType.Module => SlotName is null || !itemConfig.HasSlotList() || itemConfig.Slots.Contains(SlotName),
            _ => false,
        };

    private static bool Refills(ItemConfig itemConfig, string? skillId) =>
        skillId is not null && itemConfig.Skills.ContainsKey(skillId);

    /// <remarks>The copy keeps the module slot's name, so that it takes the same items.</remarks>
    public IInventorySlot Duplicate() => this with { };
}
