using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Content.Views;

/// <summary>What the game draws on the ground: the selection's ring, the red line, the building grid and its frames.</summary>
internal static class GroundMarks
{
    /// <summary>Just above a floor, so that neither the ground nor a floor hides a mark.</summary>
    private const float Lift = 0.28f;

    /// <summary>A turning amber ring, one metre in radius, that closes in on its object.</summary>
    public static SceneObject Selection()
    {
        var amber = Palette.Amber.WithAlpha(0.85f);
        var ring =
            Ring(1, 0.93f, 0.02f, amber, 28)
            + Sheet(amber, (-0.13f, 0.02f, 1.2f), (0.13f, 0.02f, 1.2f), (0, 0.02f, 1.03f)).Around(4);
        var turning = Flat(ring.Up(0.08f), "Ring");
        turning.Add(new ClipPlayer { Clip = PropClips.Spin("", new(0, 360, 0), 9) });
        var closing = new SceneObject(
            "Closing",
            new ClipPlayer { Clip = PropClips.Once(PropClips.Size("", (0, 1.5f), (0.18f, 1))) },
            turning
        );
        return new(SelectionViewService.MarkerName, closing);
    }

    public static SceneObject RedLines() =>
        new(
            "BorderPosition",
            [
                .. new[] { "Left", "Bottom", "Top", "Right" }.Select(side => new SceneObject(
                    side,
                    new LineRenderer
                    {
                        Width = 0.16f,
                        Color = Palette.Alarm.WithAlpha(0.85f),
                        CastsShadows = false,
                    }
                )),
            ]
        );

    public static SceneObject GridLine() => Flat(Strip(3, 0.1f, Color.White.WithAlpha(0.4f)), "Line");

    public static SceneObject GridCross() =>
        Flat(Strip(0.26f, 0.12f, Color.White.WithAlpha(0.75f)).At(0.19f, 0, 0).Around(4), "Cross");

    /// <summary>A tinted rectangle with a bright rim; building mode gives it its colour.</summary>
    public static SceneObject BuildFrame(float width, float depth)
    {
        const float Rim = 0.14f;
        var rim =
            Strip(width, Rim, Color.White).At(0, 0, (depth - Rim) / 2).MirrorZ()
            + Strip(Rim, depth - 2 * Rim, Color.White).At((width - Rim) / 2, 0, 0).MirrorX();
        var frame = Flat(
            (rim + Strip(width - 2 * Rim, depth - 2 * Rim, Color.White.WithAlpha(0.3f))).Up(0.02f),
            "BuildFrame"
        );
        frame.Add<BuildFrameController>();
        frame.Active = false;
        return frame;
    }

    private static Shape Strip(float width, float depth, Color color) =>
        Box(width, Lift, depth, color)
            .Without(facet => facet.A.Y < Lift / 2 || facet.B.Y < Lift / 2 || facet.C.Y < Lift / 2);

    private static SceneObject Flat(Shape shape, string name) =>
        new(name, new MeshRenderer(shape.ToMesh(), Surfaces.SeeThrough) { CastsShadows = false });
}
