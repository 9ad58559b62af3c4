namespace Veltrane.Model.Items;

/// <summary>The running craft: its result cell and the ticks at which it starts and ends.</summary>
public sealed record Workbench2Progress(int CurrentIndex, long StartAt, long EndAt) : IEncodable
{
    public Workbench2Progress(IDecoder decoder)
        : this(decoder.DecodeInt("CurrentIndex"), decoder.DecodeLong("StartAt"), decoder.DecodeLong("EndAt")) { }

    public void Encode(IEncoder encoder)
    {
        encoder.Encode("CurrentIndex", CurrentIndex);
        encoder.Encode("StartAt", StartAt);
        encoder.Encode("EndAt", EndAt);
    }
}
