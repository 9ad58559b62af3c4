namespace Veltrane.Model.Items;

/// <summary>A position of an equipment set, which accepts only some kinds of item.</summary>
public interface IInventorySlot
{
    /// <summary>The inventory index that the slot stands for.</summary>
    int SlotIndex { get; }

    bool IsValidForItem(ItemConfig itemConfig);

    IInventorySlot Duplicate();
}

/// <summary>A slot that accepts the items whose record lists it.</summary>
public class UserSlot(SlotConfig config) : IInventorySlot
{
    public UserSlot(UserSlot other)
        : this(other.Config) { }

    public SlotConfig Config { get; } = config;

    public int SlotIndex => Config.SlotIndex;

    public bool IsValidForItem(ItemConfig itemConfig) =>
        !string.IsNullOrEmpty(Config.Key) && itemConfig.Slots.Contains(Config.Key);

    public IInventorySlot Duplicate() => new UserSlot(this);
}

/// <summary>A slot and what it holds.</summary>
public sealed record ItemAndSlot(IInventorySlot Slot, Item? Item);

/// <summary>Finds the record behind a slot.</summary>
public static class SlotExtensions
{
    public static SlotConfig? GetConfigByIndex(this IInventorySlot slot) =>
        Globals.Configs.SlotTable.Values.FirstOrDefault(config => config.SlotIndex == slot.SlotIndex);
}
