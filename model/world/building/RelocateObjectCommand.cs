/*
 * Teleports a referenced object to a new position in the current location and leaves its angle
 * alone. Execute resolves the object, asks its template for permission, checks the target against
 * the building zone, and only then moves and tracks it.
 */
namespace Veltrane.Model.World;

/// <summary>Moves a built object to another place in the building zone.</summary>
public sealed class RelocateObjectCommand : Command
{
    private readonly LocationObjectReference _locationObject;
    private readonly MPoint _position;

    public RelocateObjectCommand(ILocationObject locationObject, MPoint position)
    {
        _locationObject = new(locationObject);
        _position = position;
    }

    public RelocateObjectCommand(IDecoder decoder)
    {
        _locationObject = new(decoder.DecodeObject("LocationObject"));
        _position = decoder.DecodePoint("Position");
    }

    public override string Name => nameof(RelocateObjectCommand);

    public override void EncodeFields(IEncoder encoder)
    {
        encoder.Encode("LocationObject", _locationObject);
        encoder.Encode("Position", _position);
    }

    public override void Execute()
    {
        var moved = _locationObject.Resolve();
        if (!moved.TemplateIdRef.IsMoveCommandAllowed)
            throw new InvalidOperationException($"Is Move Command not Allowed for {moved.TemplateIdRef.Key}");
        // Throws before the teleport, so a refused move leaves the object where it was. A location
        // without a building zone component accepts any position here.
        BuildingLib.RequireBuildingZone(_position);

        Game.Instance.Location.TeleportObject(moved, _position);
        BuildingLib.Track("move", moved.TemplateIdRef.Key.Required());
    }
}
