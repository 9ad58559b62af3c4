/*
 * Spends one refill item on an owned transport and reports the charge. Execute validates the
 * transport, asks TransportHelper which slot, parameter and maximum belong to the requested kind,
 * and picks the matching refill skill. Refill then moves the item's amount into the parameter and
 * adds its figures to the report dictionary that Execute sends at the end.
 */
using static Veltrane.Model.World.TransportHelper;

namespace Veltrane.Model.World;

/// <summary>Uses up one item from a refill slot to top up a transport's fuel, weapon energy or health.</summary>
public sealed class RefillTransportCommand(string transportId, TransportParams param) : Command
{
    public RefillTransportCommand(IDecoder decoder)
        : this(decoder.DecodeRequiredString("TransportId"), (TransportParams)decoder.DecodeInt("Param")) { }

    public override string Name => nameof(RefillTransportCommand);

    public override void EncodeFields(IEncoder encoder)
    {
        encoder.Encode("TransportId", transportId);
        encoder.Encode("Param", (int)param);
    }

    public override void Execute()
    {
        var config =
            Globals.Configs.TransportTable.Find(transportId)
            ?? throw new InvalidOperationException("Transport config is not found");
        var transport =
            Game.Instance.User.Transports.Get(transportId)
            ?? throw new InvalidOperationException("Transport is not owned by user");
        var ride = config.GetRide();
        // The refill skills for energy and health come from the ride component, whereas the fuel
        // skill sits on the config itself, so fuel needs no ride.
        if (ride is null && param != TransportParams.Fuel)
            throw new InvalidOperationException("Transport can not be ride");

        Dictionary<string, object?> report = config.IsRobot
            ? new() { ["mech_level"] = config.GetUpgrade()?.CurrentLevel ?? 0, ["mech_id"] = transportId }
            : new() { ["transport_id"] = transportId };
        if (GetTransportParamsEx(param, out var slotIndex, out var parameterId, out var maxSkillId))
        {
            var (refillSkillId, chargeType) = param switch
            {
                TransportParams.Health => (ride?.HpRefillSkillId, "health"),
                TransportParams.Energy => (ride?.EnergyRefillSkillId, "ammo"),
                _ => (config.FuelSkill, "fuel"),
            };
            Refill(transport, slotIndex, parameterId, maxSkillId, refillSkillId, report);
            report["chargeType"] = chargeType;
        }
        // This is reached even when Refill found no usable item; the report then lacks the item
        // and value entries.
        Platform.Track(config.IsRobot ? "mech_charge" : "transport_charge", report);
    }

    /// <summary>
    /// Throws when the parameter is already at its maximum, and leaves everything unchanged when
    /// the slot is empty or its item lacks the refill skill.
    /// </summary>
    private static void Refill(
        Transport transport,
        int slotIndex,
        string parameterId,
        string maxSkillId,
        string? refillSkillId,
        Dictionary<string, object?> report
    )
    {
        var current = transport.Parameters.Get(parameterId);
        if (current >= transport.Skills.Get(maxSkillId))
            throw new InvalidOperationException("Refill failed, already at max");

        if (
            refillSkillId is null
            || transport.InventoryWithSlots.ItemAtIndex(slotIndex)?.ItemIdRef is not { } item
            || !item.Skills.TryGetValue(refillSkillId, out var amount)
        )
            return;

        report["item_id"] = item.Key;
        report["item_count"] = 1;
        report["before_value"] = current;
        // The sum is reported before any cut: 90 plus an amount of 50 is sent as 140 even if the
        // maximum is 100.
        report["after_value"] = current + amount;
        InventoryLib.WithdrawAt(transport.InventoryWithSlots, slotIndex, 1);

        // What overflows is cut off when the parameters are committed after the command.
        transport.Parameters.Set(parameterId, current + amount);
    }
}
