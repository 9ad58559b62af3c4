/*
 * Teleports an object that is in the way of building to a given position and turns it to a given
 * angle. The target is stored as a reference and resolved in Execute, which checks the place and
 * the object before it changes either value. Listeners are told last.
 */
namespace Veltrane.Model.World;

/// <summary>Puts the player aside when something is built on the cell they stand in.</summary>
public sealed class PushBuildConflictingObjectCommand : Command
{
    private readonly LocationObjectReference _locationObject;
    private readonly MPoint _position;
    private readonly int _angle;

    public PushBuildConflictingObjectCommand(ILocationObject locationObject, MPoint position, int angle)
    {
        _locationObject = new(locationObject);
        _position = position;
        _angle = angle;
    }

    public PushBuildConflictingObjectCommand(IDecoder decoder)
    {
        _locationObject = new(decoder.DecodeObject("LocationObject"));
        _position = decoder.DecodePoint("Position");
        _angle = decoder.DecodeInt("Angle");
    }

    public override string Name => nameof(PushBuildConflictingObjectCommand);

    public override void EncodeFields(IEncoder encoder)
    {
        encoder.Encode("LocationObject", _locationObject);
        encoder.Encode("Position", _position);
        encoder.Encode("Angle", _angle);
    }

    public override void Execute()
    {
        var pushed = _locationObject.Resolve();
        if (!LocationLib.IsPlayerAtHome)
            throw new InvalidOperationException("Pushing object is permitted only at the home location");
        // The rule lives in BuildingLib and lets only players through; other objects end in the
        // exception with their position and angle unchanged.
        if (!BuildingLib.CanBePushedOnBuildingConflict(pushed))
            throw new InvalidOperationException("Object can not be pushed");

        Game.Instance.Location.TeleportObject(pushed, _position);
        pushed.Angle = _angle;
        // Sent after both changes, so a listener that reads the object finds its new position and
        // angle.
        NotificationCenter.AddNotification(Game.Instance, new NotificationBuildingConflictObjectPushed(pushed));
    }
}
