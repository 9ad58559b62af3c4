namespace Veltrane.Client.UI;

/// <summary>The way from where the player stands to a slot: how long it takes, what it costs, and what can come along.</summary>
internal readonly struct MapRoute(string destination)
{
    /// <summary>Meant: prices are worked out from these rounded seconds, and may come out a little above the model's.</summary>
    public int WalkSeconds => MapClientLib.GetMoveTimeInSeconds(User.MapMovement.TargetSlotId, destination);

    /// <summary>Whether the player would want to bring what they are riding. Nobody needs to ride it home.</summary>
    public bool TakeSaddledTransportOnInit =>
        User.SaddledTransport.TransportId is { Length: > 0 } id
        && destination != User.GlobalMap.HomeSlotId
        && IsTransportAvailable(id);

    private static User User => Services.Game.User;

    private long WalkTicks => (long)WalkSeconds * MapTime.TicksPerSecond;

    /// <summary>The price of a run, at the rate of the transport if that runs on energy too.</summary>
    public int Energy(Transport? transport) =>
        MapLib.GetEnergyRequired(
            WalkTicks,
            transport?.Config.GetEnergyFuel()?.EnergyPerMinute ?? Globals.Configs.GlobalMap.EnergyPerMinute
        );

    public int RunSeconds(Transport? transport) =>
        SpedUp(
            transport?.Config.GetEnergyFuel()?.AccelerationCoefficient ?? Globals.Configs.GlobalMap.RunningCoefficient
        );

    public int Fuel(Transport transport) => MapLib.GetFuelRequired(WalkTicks, transport.Config);

    public int DriveSeconds(Transport transport) => SpedUp(transport.Config.AccelerationCoefficient);

    /// <summary>At home every transport is at hand, wherever it was left.</summary>
    public bool IsTransportAvailable(string id) =>
        User.Transports.Get(id) is { } transport
        && (transport.MapSlotId == User.MapMovement.TargetSlotId || User.IsAtHome())
        && !TransportLib.IsTransportForbiddenInSlot(id, destination);

    private int SpedUp(int coefficient) => Math.Max(WalkSeconds.DivOrZero(coefficient), 1);
}
