/*
 * Pairs a map id with a slot id, either of which may be null, and saves both under their own
 * names.
 */
namespace Veltrane.Model.World;

/// <summary>Names one slot on some player's map.</summary>
public sealed record MapSlotPair(string? MapId, string? SlotId) : IEncodable
{
    public MapSlotPair(IDecoder decoder)
        : this(decoder.DecodeString("MapId"), decoder.DecodeString("SlotId")) { }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("MapId", MapId);
        encoder.Encode("SlotId", SlotId);
    }
}
