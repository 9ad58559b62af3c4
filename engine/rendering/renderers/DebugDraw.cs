/*
 * Keeps coloured line segments in one list and turns them into thin ribbons that face the main
 * camera. The wire shapes break down into calls to Line, which gives each segment an end time, and
 * the input phase drops those whose time has come. Submit rebuilds one shared mesh from the list.
 */
namespace Veltrane.Engine.Rendering;

/// <summary>A line shown by <see cref="DebugDraw"/>, and the game time until which it stays.</summary>
public readonly record struct DebugLine(Vector3 From, Vector3 To, Color Color, float Until);

/// <summary>Lines and wire shapes for developers. They show for this frame, or for some seconds, in the main camera.</summary>
public static class DebugDraw
{
    private const int CircleSides = 24;
    private const float WidthPerMetreAway = 0.0012f;

    private static readonly List<DebugLine> Shown = [];
    private static readonly Mesh Mesh = new();
    private static readonly Material Material = new(Shader.Transparent);

    static DebugDraw()
    {
        // A line added with 0 seconds ends at the very time it was added, so it goes as soon as
        // this next runs.
        FrameLoop.Add(FramePhase.Input, () => Shown.RemoveAll(static line => line.Until <= Time.Seconds));
        FrameLoop.OnReset(() =>
        {
            Shown.Clear();
            IsOn = false;
        });
    }

    /// <summary>While this is off, as it is at first, nothing is kept or shown.</summary>
    public static bool IsOn { get; set; }

    public static IReadOnlyList<DebugLine> Lines => Shown;

    public static void Line(Vector3 from, Vector3 to, Color color, float seconds = 0)
    {
        if (IsOn)
            Shown.Add(new(from, to, color, Time.Seconds + seconds));
    }

    public static void WireSphere(Vector3 centre, float radius, Color color, float seconds = 0)
    {
        for (var axis = 0; axis < 3; axis++)
        {
            for (var i = 0; i < CircleSides; i++)
                Line(centre + OnCircle(axis, i) * radius, centre + OnCircle(axis, i + 1) * radius, color, seconds);
        }

        static Vector3 OnCircle(int axis, int corner)
        {
            var (sin, cos) = MathF.SinCos(corner * MathF.Tau / CircleSides);
            return OnAxes(axis, 0, sin, cos);
        }
    }

    public static void WireBox(Vector3 centre, Vector3 size, Quaternion rotation, Color color, float seconds = 0)
    {
        for (var edge = 0; edge < 12; edge++)
        {
            // Four edges run along each axis, and the two low bits pick the side on the other two.
            // Edge 6 gives axis 1, -0.5 and 0.5: along y, at z = -0.5 and x = 0.5.
            var (axis, second, third) = (edge / 4, (edge & 1) - 0.5f, (edge >> 1 & 1) - 0.5f);
            Line(
                centre + rotation * (OnAxes(axis, -0.5f, second, third) * size),
                centre + rotation * (OnAxes(axis, 0.5f, second, third) * size),
                color,
                seconds
            );
        }
    }

    internal static void Submit(DrawList list)
    {
        if (Shown.Count == 0 || list.View.Camera != Camera.Main)
            return;
        Mesh.Clear();
        foreach (var (from, to, color, _) in Shown)
        {
            // The offset is square to both the line and the view, and grows with the distance of
            // each end, so the line looks equally thick near and far. An end 10 metres away
            // reaches 0.012 to either side.
            var side = Vector3.Cross(list.View.Towards(from), to - from).Normalized * WidthPerMetreAway;
            Vector3 near = side * Vector3.Distance(from, list.View.Eye),
                far = side * Vector3.Distance(to, list.View.Eye);
            Mesh.AddQuad(
                new(from - near, default, color),
                new(from + near, default, color),
                new(to + far, default, color),
                new(to - far, default, color)
            );
        }
        list.Add(Mesh, 0, Material, null, Matrix4x4.Identity);
    }

    /// <summary>
    /// Puts a on the first axis, b on the next and c on the one after, going round from z to x.
    /// </summary>
    private static Vector3 OnAxes(int firstAxis, float a, float b, float c) =>
        firstAxis switch
        {
            0 => new(a, b, c),
            1 => new(c, a, b),
            _ => new(b, c, a),
        };
}
