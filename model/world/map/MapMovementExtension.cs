namespace Veltrane.Model.World;

/// <summary>Where a journey leaves the player.</summary>
public static class MapMovementExtension
{
    /// <summary>The slot on which the player stands; none while travelling.</summary>
    public static string? StandSlot(this MapMovement movement) => movement.IsTravelling ? null : movement.TargetSlotId;
}

/// <summary>Where the player is on the world map.</summary>
public static class UserExtension
{
    /// <summary>Unlike <see cref="LocationLib.IsPlayerAtHome"/>, false on the way there.</summary>
    public static bool IsAtHome(this User user) =>
        user.MapMovement.StandSlot() is { } slotId && slotId == Game.Instance.User.GlobalMap.HomeSlotId;
}
