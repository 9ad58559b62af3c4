/*
 * Draws a wire cylinder as three rings, at the start, middle and end, joined by four lengthwise
 * lines and crossed by two diameters at each end.
 */
namespace Veltrane.Client.DevTools;

/// <summary>Wire shapes beyond those of <see cref="DebugDraw"/>.</summary>
public static class GizmosExtend
{
    private const int CircleSides = 24;

    public static void DrawCylinder(Vector3 start, Vector3 end, Color color, float radius)
    {
        var facing = Quaternion.LookRotation(end - start);
        for (var side = 0; side < CircleSides; side++)
        {
            var (corner, next) = (Corner(side), Corner(side + 1));
            foreach (var centre in (ReadOnlySpan<Vector3>)[start, (start + end) / 2, end])
                DebugDraw.Line(centre + corner, centre + next, color);
            if (side % (CircleSides / 4) != 0)
                continue;

            DebugDraw.Line(start + corner, end + corner, color);
            // Sides 12 and 18 lie opposite 0 and 6, whose diameters are already drawn.
            if (side >= CircleSides / 2)
                continue;

            DebugDraw.Line(start - corner, start + corner, color);
            DebugDraw.Line(end - corner, end + corner, color);
        }

        // Side 1 lies at 15 degrees, and side 24 comes round to side 0, closing the ring.
        Vector3 Corner(int side) =>
            facing * (Quaternion.AngleAxis(360f * side / CircleSides, Vector3.Forward) * Vector3.Right) * radius;
    }
}
