/*
 * Takes an object down by suspending it in Pack mode and tracks that as "destroy", working from a
 * reference that is resolved only when Execute runs.
 */
namespace Veltrane.Model.World;

/// <summary>Takes a built object down; its pack bonus says what the player gets back.</summary>
public sealed class PackLocationObjectCommand : Command
{
    private readonly LocationObjectReference _packObject;

    public PackLocationObjectCommand(ILocationObject packObject) => _packObject = new(packObject);

    public PackLocationObjectCommand(IDecoder decoder) => _packObject = new(decoder.DecodeObject("PackObject"));

    public override string Name => nameof(PackLocationObjectCommand);

    public override void EncodeFields(IEncoder encoder) => encoder.Encode("PackObject", _packObject);

    public override void Execute()
    {
        var packed = _packObject.Resolve();
        packed.Suspend(SuspendMode.Pack);
        // The local variable still holds the object after it is suspended, so its template key can
        // be read here.
        BuildingLib.Track("destroy", packed.TemplateIdRef.Key.Required());
    }
}
