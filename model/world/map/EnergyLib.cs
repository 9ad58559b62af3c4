namespace Veltrane.Model.World;

/// <summary>Reads and changes the energy that pays for running on the world map.</summary>
public static class EnergyLib
{
    private static int PointsPerPeriod => Globals.Configs.GlobalMap.EnergyRestorationValue;

    private static int PeriodTicks =>
        Globals.Configs.GlobalMap.EnergyRestorationPeriod * Globals.Configs.Units.TicksPerSecond;

    public static int GetEnergyValue(RecoveringParam energy, long currentTime) =>
        Globals.Configs.GlobalMap.MaxEnergyValue + energy.Overcap - Missing(energy, currentTime);

    /// <summary>A gain beyond the maximum is kept as overcap, and a loss comes out of the overcap first.</summary>
    public static void ChangeEnergyValue(RecoveringParam energy, long now, int change)
    {
        var missing = Missing(energy, now);
        var (fullAt, surplus) =
            now >= energy.FullAt ? (now, change)
            : missing < change ? (0, change - missing)
            : (energy.FullAt - TicksToRestore(change), 0);

        var overcap = energy.Overcap + surplus;
        energy.FullAt = overcap < 0 ? fullAt - TicksToRestore(overcap) : fullAt;
        energy.Overcap = Math.Max(overcap, 0);
        DeviceReminders.SetEnergyFull(energy.FullAt);
    }

    /// <summary>Truncated, so a point shows as restored as soon as less than all of it is missing.</summary>
    private static int Missing(RecoveringParam energy, long now) =>
        now >= energy.FullAt ? 0 : (int)((energy.FullAt - now) * PointsPerPeriod).DivOrZero(PeriodTicks);

    private static int TicksToRestore(int points) => (PeriodTicks * points).DivOrZero(PointsPerPeriod);
}
