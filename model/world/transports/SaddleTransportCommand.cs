namespace Veltrane.Model.World;

/// <summary>Mounts a transport in the current location, or dismounts when none is named.</summary>
public sealed class SaddleTransportCommand(string? transportId) : Command
{
    public SaddleTransportCommand(IDecoder decoder)
        : this(decoder.DecodeStringOrNull("Transport")) { }

    public override string Name => nameof(SaddleTransportCommand);

    public override void EncodeFields(IEncoder encoder) => encoder.EncodeNotEmpty("Transport", transportId);

    public override void Execute() => TransportLib.SaddleTransportOnSpawnPoint(transportId);
}
