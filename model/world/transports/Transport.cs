/*
 * Keeps the state of one owned transport: its config, two inventories, parameters and computed
 * skills. Both public constructors go through the private one, which builds the containers either
 * fresh or from saved data; they then fill in what differs between a new transport and a loaded
 * one. The slot layout and skills are derived from the config each time, so Encode writes the
 * config key, the place, the inventories and the parameters. Fuel is a view of a parameter and has
 * no storage of its own.
 */
using static Veltrane.Model.World.TransportHelper;

namespace Veltrane.Model.World;

/// <summary>A vehicle or robot that the player owns, with its luggage, modules, fuel and health.</summary>
public sealed class Transport : IEncodable, IHasInventory, IHasParameters, IHasSkills
{
    /// <summary>
    /// These indexes identify the refill slots in the same inventory as the luggage, whose indexes
    /// count up from 0, so a luggage count must stay below them.
    /// </summary>
    public const int FuelSlotIndex = 2001;
    public const int EnergySlotIndex = 2002;
    public const int HealthSlotIndex = 2003;

    /// <summary>A new transport, in full health.</summary>
    public Transport(User user, TransportConfig config, long fuel, string? mapSlotId)
        : this(user, config, saved: null)
    {
        MapSlotId = mapSlotId;
        if (config.GetRide() is not null)
        {
            // Full values are read from Skills, which the chained constructor has already built. A
            // transport without a ride component gets neither parameter.
            Parameters.Set(ParameterNames.EnergyParameterId, Skills.Get(ParameterNames.MaxEnergySkillId));
            Parameters.Set(ParameterNames.HealthParameterId, Skills.Get(ParameterNames.MaxHealthSkillId));
        }
        Fuel = fuel;
        // Runs for a newly created transport and not on loading, so a saved game does not repeat
        // the bonus.
        config.BornBonusIdRef.Run();
    }

    public Transport(User user, IDecoder decoder)
        : this(user, ReadConfig(decoder), decoder)
    {
        MapSlotId = decoder.DecodeStringOrNull("MapSlotId");

        // Older saves kept the fuel beside the parameters.
        if (decoder.Has("Fuel"))
            Fuel = decoder.DecodeLong("Fuel");
    }

    /// <summary>
    /// With saved null, or with an inventory missing from the save, that inventory is created empty
    /// under a new Identity.
    /// </summary>
    private Transport(User user, TransportConfig config, IDecoder? saved)
    {
        // Must come first, because GenerateSlots reads Config.IsRobot.
        Config = config;
        var ride = config.GetRide();
        // The layout comes from the current config on loading too; the save is passed in beside
        // it.
        var slots = GenerateSlots(
            config.FuelSkill,
            ride?.EnergyRefillSkillId,
            ride?.HpRefillSkillId,
            config.BagCapacity,
            config.Components.First<TransportComponentModuleConfig>()?.Slots
        );
        InventoryWithSlots = saved?.DecodeObjectOrNull("InventoryWithSlots") is { } savedSlots
            ? new InventoryWithSlots(savedSlots, slots, InventoryInteractionType.PutAndTake, config.Key, null)
            : new InventoryWithSlots(slots, InventoryInteractionType.PutAndTake, new Identity(), config.Key, null);
        InventoryBag = saved?.DecodeObjectOrNull("InventoryBag") is { } savedBag
            ? new InventoryBag(savedBag, InventoryInteractionType.PutOnly, config.Key)
            : new InventoryBag(config.BagCapacity, InventoryInteractionType.PutOnly, new Identity(), config.Key);
        Skills = new SkillContainerTransport(config.Skills, this, config, user, this, null);
        // Parameters come after Skills and have to exist before the public constructors set fuel,
        // energy or health.
        Parameters = new ParameterContainer(saved?.DecodeObjectOrNull("Parameters"), this);
    }

    public TransportConfig Config { get; }

    /// <summary>Where the transport stands; none when it is at home.</summary>
    public string? MapSlotId { get; set; }

    public ParameterContainer Parameters { get; }

    public ISkillContainer Skills { get; }

    /// <summary>Holds the parts that the next upgrade consumes.</summary>
    public InventoryBag InventoryBag { get; }

    /// <summary>Luggage, refills and modules.</summary>
    public InventoryWithSlots InventoryWithSlots { get; }

    public int DefaultInventoryBagCapacity => Config.BagCapacity;

    /// <summary>
    /// Reads and writes the fuel parameter, so a change made through either route is seen by the
    /// other.
    /// </summary>
    public long Fuel
    {
        get => Parameters.Get(FuelParameterId);
        set => Parameters.Set(FuelParameterId, value);
    }

    /// <summary>
    /// Lists luggage, then the three refill slots, then modules. A capacity of 8 gives slots 0 to 7
    /// followed by 2001, 2002 and 2003, while a robot gets no luggage slots at all. Module slots
    /// take their index from the slot table, and a null list adds none.
    /// </summary>
    public List<IInventorySlot> GenerateSlots(
        string? fuelSkillName,
        string? energySkillName,
        string? healthSkillName,
        int luggageSlotsCount,
        IEnumerable<string>? moduleSlots
    ) =>
        [
            .. Enumerable
                .Range(0, Config.IsRobot ? 0 : luggageSlotsCount)
                .Select(index => new TransportSlot(index, TransportSlot.SlotType.Luggage)),
            new TransportSlot(
                FuelSlotIndex,
                TransportSlot.SlotType.Fuel,
                fuelSkillName,
                energySkillName,
                healthSkillName
            ),
            new TransportSlot(
                EnergySlotIndex,
                TransportSlot.SlotType.Energy,
                fuelSkillName,
                energySkillName,
                healthSkillName
            ),
            new TransportSlot(
                HealthSlotIndex,
                TransportSlot.SlotType.Health,
                fuelSkillName,
                energySkillName,
                healthSkillName
            ),
            .. (moduleSlots ?? []).Select(id => new TransportSlot(
                Globals.Configs.SlotTable[id].SlotIndex,
                TransportSlot.SlotType.Module,
                SlotName: id
            )),
        ];

    /// <summary>
    /// Returns null for a type that the transport does not have, whereas the reverse lookup below
    /// throws for a foreign inventory.
    /// </summary>
    public IInventory? GetInventoryByType(InventoryType type) =>
        type switch
        {
            InventoryType.InventoryBag => InventoryBag,
            InventoryType.InventoryWithSlots => InventoryWithSlots,
            _ => null,
        };

    public InventoryType GetInventoryType(IInventory inventory) =>
        inventory == InventoryWithSlots ? InventoryType.InventoryWithSlots
        : inventory == InventoryBag ? InventoryType.InventoryBag
        : throw new ArgumentException("Unknown inventory");

    public InventoryWithOwner GetInventoryWithOwner(InventoryType type) => new(this, type);

    /// <summary>
    /// Fuel travels inside Parameters and gets no key of its own. Skills are left out because the
    /// constructor rebuilds them from the config.
    /// </summary>
    public void Encode(IEncoder encoder)
    {
        encoder.Encode("Key", Config.Key);
        encoder.EncodeNotEmpty("MapSlotId", MapSlotId);
        encoder.Encode("InventoryWithSlots", InventoryWithSlots);
        encoder.Encode("InventoryBag", InventoryBag);
        if (!Parameters.IsEmpty)
            encoder.Encode("Parameters", Parameters);
    }

    /// <summary>
    /// Resolves the config before the chained constructor runs, since everything there depends on
    /// it; a key missing from the table stops the load.
    /// </summary>
    private static TransportConfig ReadConfig(IDecoder decoder)
    {
        var key = decoder.DecodeString("Key");
        return Globals.Configs.TransportTable.Find(key)
            ?? throw new KeyNotFoundException($"Transport.CreateFromDecoder failed: no transport [{key}] found");
    }
}
