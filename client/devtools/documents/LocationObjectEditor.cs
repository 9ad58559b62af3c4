/*
 * Carries one object of a location document between its encoded form and properties that can be
 * edited. The decoder constructor fills the properties and Encode writes them back under the same
 * names, so the two must be changed together. ClientData and the inventories may be null and are
 * then left out on writing, while the other properties are written whatever their value.
 */
namespace Veltrane.Client.DevTools;

/// <summary>An object of a location document, with only what an author sets.</summary>
public sealed class LocationObjectEditor() : IEncodable
{
    private static readonly ILog Log = LogManager.GetLogger<LocationObjectEditor>();

    public LocationObjectEditor(IDecoder decoder)
        : this()
    {
        Angle = decoder.DecodeInt("Angle");
        TemplateId = decoder.DecodeString("TemplateId");
        Position = decoder.DecodePoint("Position");
        // Without this key ClientData stays null, and Encode then leaves the key out again.
        if (decoder.Has("ClientData"))
            ReadClientData(decoder);
        InventoryWithSlots = decoder.DecodeOrNull("InventoryWithSlots", record => new InventoryEditor(record));
        InventoryBag = decoder.DecodeOrNull("InventoryBag", record => new InventoryEditor(record));
        // A document that lacks TickAt or IsStatic reads as 0 or false, and gains both keys when
        // it is encoded.
        TickAt = decoder.DecodeLongOrDefault("TickAt", 0);
        IsStatic = decoder.DecodeBoolOrDefault("IsStatic", false);
        StaticPos = decoder.DecodeObjectOrNull("StaticPos") is { } position ? new(position) : default;
        StaticRot = decoder.DecodeObjectOrNull("StaticRot") is { } rotation ? new(rotation) : default;
    }

    public MPoint Position { get; set; }
    public string? TemplateId { get; set; }
    public int Angle { get; set; }
    public Dictionary<string, string>? ClientData { get; set; }
    public InventoryEditor? InventoryWithSlots { get; set; }
    public InventoryEditor? InventoryBag { get; set; }
    public long TickAt { get; set; }
    public bool IsStatic { get; set; }
    public MVector3 StaticPos { get; set; }
    public MVector3 StaticRot { get; set; }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("Position", Position);
        encoder.Encode("TemplateId", TemplateId);
        encoder.Encode("Angle", Angle);
        if (ClientData is not null)
            encoder.Encode("ClientData", ClientData);
        encoder.EncodeNotNull("InventoryBag", InventoryBag);
        encoder.EncodeNotNull("InventoryWithSlots", InventoryWithSlots);
        encoder.Encode("TickAt", TickAt);
        encoder.Encode("IsStatic", IsStatic);
        encoder.Encode("StaticPos", StaticPos);
        encoder.Encode("StaticRot", StaticRot);
    }

    /// <summary>
    /// A failure is logged and goes no further, so the constructor still reads the inventories and
    /// all that follows them.
    /// </summary>
    private void ReadClientData(IDecoder decoder)
    {
        try
        {
            // The new dictionary is assigned before decoding starts, so ClientData is not null
            // after a failure either.
            decoder.DecodeDictionary("ClientData", ClientData = []);
        }
        catch (Exception)
        {
            Log.Error("Can't parse [ClientData], invalid contents'");
        }
    }
}

/// <summary>An authored object and its place in the tool's list.</summary>
public sealed record EditorModel(LocationObjectEditor Model, int Order);
