/*
 * Ties each refillable quantity of a transport to its slot, its parameter and the skill that caps
 * it. GetTransportParamsEx is the single mapping, used by CanRefillParam here and by
 * RefillTransportCommand when it carries out the refill.
 */
using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Model.World;

/// <summary>The names of a transport's parameters and skills, and which slot refills which.</summary>
public static class TransportHelper
{
    public const string Walk = "walk";
    public const string Run = "run";
    public const string FuelParameterId = "fuel";
    public const string MaxFuelSkillId = "fuelCap";

    /// <summary>What can be refilled.</summary>
    public enum TransportParams
    {
        /// <summary>
        /// RefillTransportCommand encodes these values as integers, so renumbering them would
        /// change the meaning of commands already encoded.
        /// </summary>
        Fuel = 0,
        Energy = 1,
        Health = 2,
    }

    /// <summary>Whether a refill would do anything, and if not, why.</summary>
    public enum RefillPossibility
    {
        Full = 0,
        MissingItem = 1,
        Possible = 2,
        Impossible = 3,
    }

    /// <summary>
    /// Returns false for a value outside the enum, which a decoded integer can produce; the slot is
    /// then -1 and both names are null.
    /// </summary>
    public static bool GetTransportParamsEx(
        TransportParams param,
        out int slotIndex,
        [NotNullWhen(true)] out string? parameterId,
        [NotNullWhen(true)] out string? maxSkillId
    )
    {
        (slotIndex, parameterId, maxSkillId) = param switch
        {
            TransportParams.Fuel => (Transport.FuelSlotIndex, FuelParameterId, MaxFuelSkillId),
            TransportParams.Energy => (
                Transport.EnergySlotIndex,
                ParameterNames.EnergyParameterId,
                ParameterNames.MaxEnergySkillId
            ),
            TransportParams.Health => (
                Transport.HealthSlotIndex,
                ParameterNames.HealthParameterId,
                ParameterNames.MaxHealthSkillId
            ),
            _ => (-1, null, null),
        };
        return parameterId is not null && maxSkillId is not null;
    }

    /// <summary>
    /// The slot is checked before the level, so an empty slot with a full tank gives MissingItem
    /// and not Full. The test is for the presence of an item; whether it carries the right refill
    /// skill is decided in RefillTransportCommand.
    /// </summary>
    public static RefillPossibility CanRefillParam(Transport transport, TransportParams param) =>
        !GetTransportParamsEx(param, out var slotIndex, out var parameterId, out var maxSkillId)
            ? RefillPossibility.Impossible
        : transport.InventoryWithSlots.ItemAtIndex(slotIndex) is null ? RefillPossibility.MissingItem
        : transport.Parameters.Get(parameterId) < transport.Skills.Get(maxSkillId) ? RefillPossibility.Possible
        : RefillPossibility.Full;

    /// <summary>The names that only a transport that can be ridden has.</summary>
    public static class ParameterNames
    {
        public const string HealthParameterId = "health";
        public const string EnergyParameterId = "mech1Energy";
        public const string MaxHealthSkillId = "maxMech1HealthCap";
        public const string MaxEnergySkillId = "maxMech1EnergyCap";
    }
}
