using System.Globalization;

namespace Veltrane.Model.World;

/// <summary>The player's world map: the fixed places, the home, and the places that scripts have opened.</summary>
public sealed class GlobalMap : IEncodable
{
    /// <summary>Not saved, on purpose: every load starts without marks.</summary>
    private readonly HashSet<string> _permanentSlots = [];
    private long _autoincrement;

    public GlobalMap()
    {
        foreach (var slot in Globals.Configs.MapSlotTable.Values)
        {
            if (!slot.IsDynamic() && !CanBeHome(slot.Key.Required()))
                Add(new SlotInfoStatic(slot.Key.Required()));
        }
    }

    public GlobalMap(IDecoder decoder)
        : this()
    {
        foreach (var record in decoder.DecodeList("Slots"))
            Add(SlotInfoDynamic.CreateFromDecoder(record));
        if (decoder.DecodeStringOrNull("HomeSlotId") is { } homeSlotId)
            RegisterHomeSlot(homeSlotId);
        _autoincrement = decoder.DecodeLongOrDefault("Autoincrement");
    }

    public OrderedDictionary<string, ISlotInfo> Slots { get; } = [];

    public string? HomeSlotId
    {
        get;
        private set =>
            field = field is null
                ? value
                : throw new InvalidOperationException("HomeSlot cant be registered if it`s set already");
    }

    public void RegisterHomeSlot(string slotId)
    {
        if (!CanBeHome(slotId))
            throw new ArgumentException(
                $"Slot {slotId} cant be registered as homeSlot, cuz it`s not registered in homeSlots array"
            );

        HomeSlotId = slotId;
        Add(new SlotInfoStatic(slotId));
    }

    public void AddActiveSlot(string slotId, string locationId, string storageKey, string? title)
    {
        if (Globals.Configs.MapSlotTable.Find(slotId) is not { } slot)
            throw new ArgumentException($"Trying to add non-existent slot {slotId} to userMap");
        if (slot.LocationIdRef is not null)
            throw new ArgumentException($"Trying to add non-dynamic slot {slotId} to userMap");
        if (Globals.Configs.LocationTable.Find(locationId) is null)
            throw new ArgumentException($"Trying to add non-existent location {locationId} to userMap");

        Add(new SlotInfoDynamic(slotId, locationId, storageKey, title));
    }

    /// <summary>Puts another location into a slot, which goes on showing its old title.</summary>
    public void ReplaceActiveSlot(string slotId, string locationId, string storageKey) =>
        Slots[slotId] = new SlotInfoDynamic(slotId, locationId, storageKey, Slots.GetValueOrDefault(slotId)?.Title);

    /// <summary>Whether the slot is on the map and its timer, if it has one, has not run out.</summary>
    public bool IsSlotActive(string? slotId) =>
        slotId is not null
        && Slots.TryGetValue(slotId, out var slot)
        && (!slot.MapSlotConfig.HasTimer() || Game.Instance.Ticks < slot.MapSlotConfig.GetSlotTimer());

    /// <summary>The next number for a storage key, so that every opening of a slot starts afresh.</summary>
    public string GenerateId() => (++_autoincrement).ToString(CultureInfo.InvariantCulture);

    /// <summary>Makes the slot's location load from its saved state whatever else holds.</summary>
    public void SetPermanentSlot(string slotId) => _permanentSlots.Add(slotId);

    public void ResetPermanentSlot(string slotId) => _permanentSlots.Remove(slotId);

    public bool IsSlotPermanent(string slotId) => _permanentSlots.Contains(slotId);

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("Slots", Slots.Values.OfType<IEncodable>());
        encoder.EncodeNotEmpty("HomeSlotId", HomeSlotId);
        encoder.Encode("Autoincrement", _autoincrement);
    }

    private static bool CanBeHome(string slotId) => Globals.Configs.GlobalMap.HomeSlots.Contains(slotId);

    private void Add(ISlotInfo slot) => Slots.Add(slot.SlotId, slot);
}
