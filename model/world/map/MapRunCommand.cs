/*
 * Takes a price for the ticks still to go and then shortens them by a coefficient. Execute sends
 * the running id to Run and other ids to Drive, which passes a transport with an energy fuel on to
 * Run and otherwise draws on the owned transport's Fuel. Each path pays before it calls
 * SpeedupMovement, because the price depends on the remaining time that the speed-up cuts.
 */
namespace Veltrane.Model.World;

/// <summary>Speeds up the journey under way, for the player's energy or a transport's fuel.</summary>
public sealed class MapRunCommand(string transportId) : Command
{
    private const string CannotPay = "Energy remove error";

    public MapRunCommand(IDecoder decoder)
        : this(decoder.DecodeRequiredString("TransportId")) { }

    public override string Name => nameof(MapRunCommand);

    private static User User => Game.Instance.User;

    /// <summary>
    /// Positive only while travelling, which Execute checks before anything reads it.
    /// </summary>
    private static long RemainingTicks => User.MapMovement.EndAt - Game.Instance.Ticks;

    public override void EncodeFields(IEncoder encoder) => encoder.Encode("TransportId", transportId);

    public override void Execute()
    {
        // No failure: the client sends this after a journey of no length too.
        if (!User.MapMovement.IsTravelling)
            return;

        if (transportId == TransportHelper.Run)
            Run(Globals.Configs.GlobalMap.EnergyPerMinute, Globals.Configs.GlobalMap.RunningCoefficient);
        else
            Drive();
        MapLib.TrackJourney(TransportHelper.Run, transportId);
    }

    private void Run(int energyPerMinute, int coefficient)
    {
        // With 120 seconds left and a rate of 1500, the price is 120 / 60 * 1500 / 1000 = 3.
        // Fractions are dropped, but the price is at least 1.
        var price = MapLib.GetEnergyRequired(RemainingTicks, energyPerMinute);
        if (EnergyLib.GetEnergyValue(User.Energy, Game.Instance.Ticks) < price)
            throw new InvalidOperationException(CannotPay);

        EnergyLib.ChangeEnergyValue(User.Energy, Game.Instance.Ticks, -price);
        SpeedupMovement(coefficient);
    }

    private void Drive()
    {
        TransportLib.RequireAllowedInSlot(transportId, User.MapMovement.TargetSlotId ?? "");
        var config =
            Globals.Configs.TransportTable.Find(transportId)
            ?? throw new InvalidOperationException($"Unknown transport, id = {transportId}");
        // Such a transport costs the player's energy at its own rate and coefficient, and its Fuel
        // is left alone.
        if (config.GetEnergyFuel() is { } energyFuel)
        {
            Run(energyFuel.EnergyPerMinute, energyFuel.AccelerationCoefficient);
            return;
        }

        var price = MapLib.GetFuelRequired(RemainingTicks, config);
        var transport = TransportLib.GetOwned(transportId);
        if (transport.Fuel < price)
            throw new InvalidOperationException(CannotPay);

        transport.Fuel -= price;
        SpeedupMovement(config.AccelerationCoefficient);
    }

    /// <summary>The start moves too, so that the share of the way already covered, and with it the marker, stays put.</summary>
    private void SpeedupMovement(int coefficient)
    {
        var game = Game.Instance;
        var movement = User.MapMovement;
        // Must be worked out before SetMovementTarget changes EndAt. For a journey from tick 100
        // to 500, now at 300 with coefficient 2, it gives 300 + 100 = 400; total becomes 200 and
        // the start 200, so half the way is still covered.
        var endAt = game.Ticks + RemainingTicks.DivOrZero(coefficient);
        var total = (movement.EndAt - movement.StartAt).DivOrZero(coefficient);
        movement.SetMovementTarget(movement.InitialSlotId, movement.TargetSlotId, endAt - total, endAt);
        movement.MovemetType = transportId;

        NotificationCenter.AddNotification(game, new NotificationRunActivated());
        DeviceReminders.CancelArrival();
    }
}
