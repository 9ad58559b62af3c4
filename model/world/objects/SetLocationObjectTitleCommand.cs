/*
 * Holds a reference to an object and a title, either given directly or decoded, and on execution
 * resolves the reference and assigns the title.
 */
namespace Veltrane.Model.World;

/// <summary>Gives an object a title of the player's choosing.</summary>
public sealed class SetLocationObjectTitleCommand : Command
{
    private readonly LocationObjectReference _locationObject;
    private readonly string? _title;

    public SetLocationObjectTitleCommand(ILocationObject locationObject, string? title)
    {
        _locationObject = new(locationObject);
        _title = title;
    }

    public SetLocationObjectTitleCommand(IDecoder decoder)
    {
        _locationObject = new(decoder.DecodeObject("Object"));
        _title = decoder.DecodeString("Title");
    }

    public override string Name => nameof(SetLocationObjectTitleCommand);

    public override void EncodeFields(IEncoder encoder)
    {
        // Both keys must match those the decoding constructor reads.
        encoder.Encode("Object", _locationObject);
        encoder.Encode("Title", _title);
    }

    /// <summary>
    /// The old title is replaced outright, even when the new one is null.
    /// </summary>
    public override void Execute() => _locationObject.Resolve().Title = _title;
}
