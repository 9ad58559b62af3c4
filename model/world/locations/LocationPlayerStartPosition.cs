/*
 * Encode writes the same three keys that the decoding constructor reads, so a change to one must
 * be matched in the other for saved positions to load.
 */
namespace Veltrane.Model.World;

/// <summary>A labelled place where the player may appear.</summary>
public sealed record LocationPlayerStartPosition(string? Label, MPoint Position, int Rotation) : IEncodable
{
    public LocationPlayerStartPosition(IDecoder decoder)
        : this(decoder.DecodeString("Label"), decoder.DecodePoint("Position"), decoder.DecodeInt("Rotation")) { }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("Label", Label);
        encoder.Encode("Position", Position);
        encoder.Encode("Rotation", Rotation);
    }
}
