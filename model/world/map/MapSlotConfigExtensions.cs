namespace Veltrane.Model.World;

/// <summary>Questions about a map slot's row, most of them for the current player.</summary>
public static class MapSlotConfigExtensions
{
    private static User User => Game.Instance.User;

    /// <summary>Whether scripts fill the slot. An empty location id is a fixed slot without a location.</summary>
    public static bool IsDynamic(this MapSlotConfig slot) => slot.LocationId is null;

    public static bool HasTimer(this MapSlotConfig slot) =>
        !string.IsNullOrEmpty(slot.TimerId) && User.Timers.Has(slot.TimerId);

    /// <summary>The tick at which the slot closes; ask <see cref="HasTimer"/> first.</summary>
    public static long GetSlotTimer(this MapSlotConfig slot) => User.Timers.Get(slot.TimerId ?? "");

    /// <summary>True from the moment the player sets out for the slot.</summary>
    public static bool IsUserAtSlot(this MapSlotConfig slot) => User.MapMovement.TargetSlotId == slot.Key;

    public static bool IsSlotActive(this MapSlotConfig slot) => User.GlobalMap.IsSlotActive(slot.Key);
}
