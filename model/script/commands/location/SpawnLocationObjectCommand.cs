/*
 * Works out a point and a heading from the subject and puts an object of the template there. Run
 * draws a random offset, from the subject's collider or from a ring sector around its heading, and
 * FindFreePosition then shifts the point off any body standing exactly on it. The outcome is
 * either added as a new object or passed to the subject's own Replace.
 */
namespace Veltrane.Model.Script.Commands;

/// <summary>Creates an object near the subject, or in its stead.</summary>
public sealed class SpawnLocationObjectCommand()
    : LocationObjectAction(
        "locationObjectId:locationObject",
        "inCollider?",
        "inRadiusMin?",
        "inRadiusMax?",
        "inAngleMin?",
        "inAngleMax?",
        "replace",
        "targetAngleOffset?"
    )
{
    private const int FullTurn = 360;
    private const int SineScale = 1000;

    private static readonly MPoint SearchPosStep = new(500, 500);

    protected override void Run(ScriptCall call, ILocationObject subject)
    {
        var id = call.Text("locationObjectId");
        var inCollider = call.Has("inCollider") && call.Boolean("inCollider");
        var radii = (call.Int32("inRadiusMin", 0), call.Int32("inRadiusMax", 0));
        var angles = (call.Int32("inAngleMin", 0), call.Int32("inAngleMax", FullTurn - 1));
        var replace = call.Boolean("replace");
        var template = Find(Tables.LocationObjectTable, id);

        var location = LocationOf(subject);
        var offset = inCollider ? DrawInCollider(subject.Collider) : DrawInSector(subject.Angle, radii, angles);
        var position = FindFreePosition(location, subject.Position + offset);
        // The offset is subtracted: heading 30 with offset 90 gives (360 - 90 + 30) % 360 = 300.
        // The added turn keeps the result from going negative while the offset is at most 360
        // above the heading.
        var angle = (FullTurn - call.Int32("targetAngleOffset", 0) + subject.Angle) % FullTurn;

        if (!replace)
            location.Add(LocationObject.Create(position, angle, location, template, null));
        else if (subject is LocationObject replaced)
            replaced.Replace(template, position, angle, location, null);
        else
            throw new InvalidCastException(
                $"{FailsAs} failed: replace cannot be called for not LocationObject {subject.TemplateIdRef.Key}"
            );
    }

    // The collider's rotation is ignored, and a circle is filled as the diamond within it.
    private static MPoint DrawInCollider(ICollider? collider)
    {
        switch (collider)
        {
            case IColliderCircle circle:
                var x = DrawAroundZero(circle.Radius);
                // What x has used up is taken from the reach of y: radius 100 with x = -60 leaves
                // 40.
                return new(x, DrawAroundZero(circle.Radius - Math.Abs(x)));
            case IColliderRectangle rectangle:
                return new(DrawAroundZero(rectangle.HalfWidth), DrawAroundZero(rectangle.HalfHeight));
            default:
                return MPoint.Zero;
        }
    }

    private static int DrawAroundZero(int reach) => Game.Random(2 * reach) - reach;

    // Both draws are spent even for a radius of 0. Angles from 0 to 0 mean every direction, but 0 to 360 mean only one.
    private static MPoint DrawInSector(int heading, (int Min, int Max) radii, (int Min, int Max) angles)
    {
        // A sector may cross 0: from 350 to 10 the span is (10 + 360 - 350) % 360 = 20, counted on
        // from heading + 350.
        var span = angles is (0, 0) ? FullTurn - 1 : (angles.Max + FullTurn - angles.Min) % FullTurn;
        var direction = heading + angles.Min + Game.Random(span);
        // The radii may come in either order. As a long, the distance makes the products below
        // 64-bit before they are scaled down.
        long distance = Math.Min(radii.Min, radii.Max) + Game.Random(Math.Abs(radii.Max - radii.Min));
        return new(
            (int)(distance * Trigonometry.Sin(direction) / SineScale),
            (int)(distance * Trigonometry.Cos(direction) / SineScale)
        );
    }

    // Physics cannot push two bodies apart that stand on the very same point.
    private static MPoint FindFreePosition(Location location, MPoint position)
    {
        // Only an exact match blocks. Each step is diagonal, by (500, 500), and the new point is
        // tested again. A subject with a body blocks its own point, which matters with the default
        // radii of 0.
        while (
            location.LocationObjects.Any(entry => entry.Position == position && !entry.IsSuspended && HasBody(entry))
        )
            position += SearchPosStep;
        return position;
    }

    private static bool HasBody(ILocationObject entry) =>
        entry.Collider is not null
        || entry.TemplateIdRef.Physics is { IsPushed: true } or { IsPusher: true } or { IsPushedInStatic: true };
}
