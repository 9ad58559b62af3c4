/*
 * Reads a shield's type, which may be absent, and its expiry from a decoder, and writes both back
 * under the same keys without comparing the expiry to a clock.
 */
namespace Veltrane.Model.World;

/// <summary>A protection against raids, until a Unix time.</summary>
public sealed class Shield(IDecoder decoder) : IEncodable
{
    public string? ShieldType { get; set; } = decoder.DecodeStringOrNull("ShieldType");

    public long ExpireAt { get; set; } = decoder.DecodeLong("ExpireAt");

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("ShieldType", ShieldType);
        encoder.Encode("ExpireAt", ExpireAt);
    }

    public override string ToString() => $"ShieldType: {ShieldType}, ExpireAt: {ExpireAt}";
}
