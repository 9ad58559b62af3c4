namespace Veltrane.Model.World;

/// <summary>A value that refills by itself, kept as the tick at which it will be full so that it needs no ticking.</summary>
public sealed class RecoveringParam : IEncodable
{
    public RecoveringParam() { }

    public RecoveringParam(IDecoder decoder)
    {
        FullAt = decoder.DecodeLong("FullAt");
        Overcap = decoder.DecodeInt("Overcap");
    }

    public long FullAt { get; set; }

    /// <summary>The amount above the maximum.</summary>
    public int Overcap { get; set; }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("FullAt", FullAt);
        encoder.Encode("Overcap", Overcap);
    }
}
