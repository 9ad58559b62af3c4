namespace Veltrane.Model.Kernel;

/// <summary>Names an object of the current location in a command's wire form.</summary>
public sealed record LocationObjectIdentity(string? Id) : IEncodable
{
    public LocationObjectIdentity(IDecoder decoder)
        : this(decoder.DecodeString("Id")) { }

    public void Encode(IEncoder encoder) => encoder.Encode("Id", Id);

    public override string ToString() => $"Id: {Id}";
}

/// <summary>Names a letter of the player's mailbox in a command's wire form.</summary>
public sealed record LetterIdentity(string? Id) : IEncodable
{
    public LetterIdentity(IDecoder decoder)
        : this(decoder.DecodeString("Id")) { }

    public void Encode(IEncoder encoder) => encoder.Encode("Id", Id);

    public override string ToString() => $"Id: {Id}";
}

/// <summary>The kind of thing that an inventory belongs to.</summary>
public enum InventoryOwnerType
{
    User,
    LocationObject,
    Transport,
}

/// <summary>Names an inventory and its owner in a command's wire form.</summary>
public sealed record InventoryIdentity(
    InventoryOwnerType OwnerType,
    string? Id,
    LocationObjectIdentity? LocationObjectIdentity
) : IEncodable
{
    public InventoryIdentity(IDecoder decoder)
        : this(
            (InventoryOwnerType)decoder.DecodeInt("OwnerType"),
            decoder.DecodeString("Id"),
            decoder.DecodeOrNull("OwnerIdentity", owner => new LocationObjectIdentity(owner))
        ) { }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("Id", Id);
        encoder.EncodeNotNull("OwnerIdentity", LocationObjectIdentity);
        encoder.Encode("OwnerType", (int)OwnerType);
    }

    public override string ToString() =>
        $"LocationObjectIdentity: {LocationObjectIdentity}, OwnerType: {OwnerType}, Id: {Id}";
}

/// <summary>Names the item at an index of an inventory in a command's wire form.</summary>
public sealed record ItemIdentity(int SlotIndex, InventoryIdentity InventoryIdentity) : IEncodable
{
    public ItemIdentity(IDecoder decoder)
        : this(decoder.DecodeInt("SlotIndex"), new InventoryIdentity(decoder.DecodeObject("InventoryIdentity"))) { }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("SlotIndex", SlotIndex);
        encoder.Encode("InventoryIdentity", InventoryIdentity);
    }

    public override string ToString() => $"SlotIndex: {SlotIndex}, InventoryIdentity {InventoryIdentity}";
}
