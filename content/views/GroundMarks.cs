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

    /// <summary>
    /// The edge of a place, drawn as a way-mark on the ground and not as a bare stroke: a rimmed red line with a row of
    /// chevrons on its far side that point off the place, where walking on leads to the world map. Each side has its
    /// own material, because the ribbon's v = 0 lies outside on two sides and inside on the other two.
    /// </summary>
    public static SceneObject RedLines()
    {
        var pattern = EdgePattern();
        return new(
            "BorderPosition",
            [
                .. new[] { ("Left", true), ("Bottom", false), ("Top", true), ("Right", false) }.Select(
                    side => new SceneObject(
                        side.Item1,
                        new LineRenderer
                        {
                            SharedMaterial = EdgeMaterial(pattern, outsideAtTop: side.Item2),
                            Width = EdgeWidth,
                            Color = Palette.Alarm.WithAlpha(0.9f),
                            LiesFlat = true,
                            TilesTexture = true,
                            CastsShadows = false,
                        }
                    )
                ),
            ]
        );
    }

    /// <summary>How wide the edge's mark is, in metres, and how far apart its chevrons are.</summary>
    private const float EdgeWidth = 1f;

    private const float MetresPerChevron = 0.6f;

    /// <summary>How many pixels of the edge's pattern make a metre, the same along it as across it.</summary>
    private const int EdgePixelsPerMetre = 80;

    private static Material EdgeMaterial(Texture pattern, bool outsideAtTop) =>
        new(Shader.Transparent)
        {
            Name = "Edge",
            MainTexture = pattern,
            // A side whose outside lies at v = 1 reads the pattern upside down, so that its chevrons point out too.
            MainTextureScale = new(1 / MetresPerChevron, outsideAtTop ? 1 : -1),
            MainTextureOffset = new(0, outsideAtTop ? 0 : 1),
        };

    /// <summary>
    /// One chevron of the edge, pointing to row 0 (the outside), over the line itself near the inner rim; both white
    /// with a dark rim, so that the line's colour shows on them and they stand out on grass, sand and rock alike.
    /// </summary>
    private static Texture EdgePattern()
    {
        const int Length = (int)(MetresPerChevron * EdgePixelsPerMetre);
        const int Across = (int)(EdgeWidth * EdgePixelsPerMetre);
        Vector2 tip = new(Length / 2f, Across * 0.14f),
            arm = new(Length * 0.32f, Across * 0.28f);
        var lineAt = Across * 0.74f;
        var texture = Texture.Generate(
            Length,
            Across,
            (x, y) =>
            {
                var pixel = new Vector2(x + 0.5f, y + 0.5f);
                var chevron = MathF.Min(
                    DistanceToSegment(pixel, tip, tip + arm),
                    DistanceToSegment(pixel, tip, tip + arm with { X = -arm.X })
                );
                // How far the pixel lies outside the shapes' rims, in pixels: below 0 it is inside one of them.
                var outside = MathF.Min(chevron - 8, MathF.Abs(pixel.Y - lineAt) - 7);
                return Color.Lerp(Color.White, Theme.Night, outside + 3).WithAlpha(Maths.Clamp01(0.5f - outside));
            }
        );
        texture.Wrap = TextureWrap.Repeat;
        texture.HasMipmaps = true;
        return texture;
    }

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var share = Maths.Clamp01(Vector2.Dot(point - from, along) / along.LengthSquared());
        return Vector2.Distance(point, from + along * share);
    }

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
            (rim + Strip(width - 2 * Rim, depth - 2 * Rim, Color.White.WithAlpha(0.5f))).Up(0.02f),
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
