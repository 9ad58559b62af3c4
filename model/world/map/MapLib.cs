namespace Veltrane.Model.World;

/// <summary>How long journeys take and what speeding them up costs.</summary>
public static class MapLib
{
    public const long NoTimer = -1;

    private const int MillisecondsPerSecond = 1000;
    private const float SecondsPerMinute = 60;

    /// <summary>Prices are configured in thousandths of a point.</summary>
    private const float PriceScale = 1000;

    private const int MaxClosestLocationEnergy = 100;

    /// <summary>The ticks that a walk takes; none from a slot that the tables no longer have.</summary>
    public static long GetMoveDuration(string? initialSlotId, string targetSlotId)
    {
        if (Globals.Configs.MapSlotTable.Find(initialSlotId) is not { } from)
            return 0;

        var to = Globals.Configs.MapSlotTable[targetSlotId];
        var map = Globals.Configs.GlobalMap;
        var (dx, dy) = (from.X - to.X, from.Y - to.Y);
        var milliseconds = (long)(
            Math.Sqrt(dx * dx + dy * dy) * map.T2 + (from.Region == to.Region ? 0 : map.T1) + map.T3
        );
        return Globals.Configs.Units.TicksPerSecond * milliseconds / MillisecondsPerSecond;
    }

    /// <summary>The price of speeding up so much of a journey, which is never nothing.</summary>
    public static int GetEnergyRequired(long movementTimeTicks, int energyPerMinute)
    {
        var seconds = movementTimeTicks.DivOrZero(Globals.Configs.Units.TicksPerSecond);
        var price = (int)(seconds / SecondsPerMinute * energyPerMinute / PriceScale);
        return price == 0 ? 1 : price;
    }

    public static int GetFuelRequired(long movementTimeTicks, TransportConfig transportConfig) =>
        GetEnergyRequired(movementTimeTicks, transportConfig.EnergyPerMinute);

    /// <summary>The energy for a run to the nearest location of a type, 100 at most.</summary>
    public static int FindClosestLocationEnergy(string? fromSlotId, string? locationTypeId) =>
        SlotsOfType(locationTypeId)
            .Select(slot =>
                GetEnergyRequired(
                    GetMoveDuration(fromSlotId, slot.Key.Required()),
                    Globals.Configs.GlobalMap.EnergyPerMinute
                )
            )
            .Append(MaxClosestLocationEnergy)
            .Min();

    public static MapSlotConfig? FindClosestLocation(string? fromSlotId, string? locationTypeId) =>
        SlotsOfType(locationTypeId).MinBy(slot => GetMoveDuration(fromSlotId, slot.Key.Required()));

    /// <summary>The tick at which an active slot closes, or <see cref="NoTimer"/>.</summary>
    public static long GetSlotTimer(string slotId)
    {
        var map = Game.Instance.User.GlobalMap;
        return map.IsSlotActive(slotId) && map.Slots[slotId].MapSlotConfig is var slot && slot.HasTimer()
            ? slot.GetSlotTimer()
            : NoTimer;
    }

    internal static MapSlotConfig GetSlotConfig(string slotId) =>
        Globals.Configs.MapSlotTable.Find(slotId)
        ?? throw new KeyNotFoundException($"Cant find mapSlotConfig for slot {slotId}");

    internal static void TrackJourney(string movementType, string transportId)
    {
        var user = Game.Instance.User;
        var energy = EnergyLib.GetEnergyValue(user.Energy, Game.Instance.Ticks);
        AnalyticsLib.SendMapMovement(
            user.MapMovement,
            movementType,
            user.MapMovement.InitialMoveTime,
            energy,
            transportId
        );
    }

    private static IEnumerable<MapSlotConfig> SlotsOfType(string? locationTypeId) =>
        Globals.Configs.MapSlotTable.Values.Where(slot => slot.LocationIdRef?.LocationTypeId == locationTypeId);
}
