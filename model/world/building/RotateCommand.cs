namespace Veltrane.Model.World;

/// <summary>Turns an object a quarter turn clockwise.</summary>
public sealed class RotateCommand : Command
{
    private const int QuarterTurn = 90;

    private readonly LocationObjectReference _locationObject;

    public RotateCommand(ILocationObject locationObject) => _locationObject = new(locationObject);

    public RotateCommand(IDecoder decoder) => _locationObject = new(decoder.DecodeObject("LocationObject"));

    public override string Name => nameof(RotateCommand);

    public override void EncodeFields(IEncoder encoder) => encoder.Encode("LocationObject", _locationObject);

    public override void Execute()
    {
        var turned = _locationObject.Resolve();
        // A turn sets the heading alone: where the object looks stays as it was.
        var viewAngle = turned.ViewAngle;
        turned.Angle = MathHelper.RotateAngle(turned.Angle, QuarterTurn);
        turned.ViewAngle = viewAngle;
        BuildingLib.Track("rotate", turned.TemplateIdRef.Key.Required());
    }
}
