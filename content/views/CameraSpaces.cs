namespace Veltrane.Content.Views;

/// <summary>Spaces of no substance round a thing that turn it faint while the camera hangs inside them.</summary>
internal static class CameraSpaces
{
    /// <summary>How many sides the column of <see cref="SeenThroughOnTheArm"/> has.</summary>
    private const int ColumnSides = 8;

    /// <summary>
    /// How deep under the ground the frame that widens the column's box lies: deeper than the camera's arm ever reaches,
    /// even looking up from the foot of a bank, so that the arm never meets the frame itself.
    /// </summary>
    private const float FrameDepth = 3;

    /// <summary>How long each of the frame's corners is, in metres.</summary>
    private const float FrameCorner = 0.1f;

    /// <summary>
    /// Gives every drawn part of a thing, as tall as given, a space of so many metres round its upright middle, each of
    /// which turns its part to <see cref="PropView.CameraFaint"/> while the camera is inside.
    /// </summary>
    public static void SeenThroughWithin(SceneObject root, IEnumerable<Renderer> parts, float metres, float height) =>
        Give(root, parts, () => Round(metres, height));

    /// <summary>
    /// Gives every drawn part of a thing, as tall as given, a space that turns it faint only while the camera's arm
    /// passes through a column so wide round its upright middle, and the camera hangs within so many metres of it along
    /// either level axis: then it stands between the camera and the player, or right before the camera. One who stands
    /// beside it, with the camera as near but the arm clear of it, sees it solid.
    /// </summary>
    /// <remarks>
    /// The camera is judged against a space's box, but is only let in by what the arm meets: the space is the column's
    /// sides and top, and four small corners, sunk under the ground where the arm never goes, stretch its box out to
    /// the given reach along the thing's own axes; turned, its box along the world's axes reaches further, up to the root
    /// of two times as far. The arm always meets the player's own figure, so what it turned faint is solid again as soon
    /// as it leaves the column.
    /// </remarks>
    public static void SeenThroughOnTheArm(
        SceneObject root,
        IEnumerable<Renderer> parts,
        float reach,
        float girth,
        float height
    )
    {
        var space = OnTheArm(reach, girth, height + reach);
        Give(root, parts, () => new MeshCollider { IsTrigger = true, Mesh = space });
    }

    private static CapsuleCollider Round(float metres, float height) =>
        new()
        {
            IsTrigger = true,
            Radius = metres,
            Height = height + 2 * metres,
            Center = new(0, height / 2, 0),
        };

    private static void Give(SceneObject root, IEnumerable<Renderer> parts, Func<Collider> space)
    {
        foreach (var element in parts.Select(part => part.GetOrAdd<DitherTransparency>()).ToList())
            root.AddChild(
                new SceneObject(
                    "CameraSpace",
                    space(),
                    new DitherSwitcher
                    {
                        _disabledTransparencyValue = PropView.CameraFaint,
                        _ditherTransparency = element,
                    }
                )
                {
                    Tag = CameraArm.DitherTag,
                }
            );
    }

    /// <summary>The column, its sides and top facing out, and the sunk frame, which faces either way.</summary>
    private static Mesh OnTheArm(float reach, float girth, float top)
    {
        var (corners, triangles) = (new List<Vector3>(), new List<int>());
        for (var side = 0; side < ColumnSides; side++)
        {
            var angle = side * MathF.Tau / ColumnSides;
            var rim = new Vector3(MathF.Cos(angle) * girth, 0, MathF.Sin(angle) * girth);
            corners.Add(rim);
            corners.Add(rim with { Y = top });
        }
        var peak = corners.Count;
        corners.Add(Vector3.Up * top);
        for (var side = 0; side < ColumnSides; side++)
        {
            int foot = 2 * side,
                head = foot + 1,
                nextFoot = 2 * ((side + 1) % ColumnSides),
                nextHead = nextFoot + 1;
            triangles.AddRange([foot, head, nextHead, foot, nextHead, nextFoot, head, peak, nextHead]);
        }
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(1, 1), (1, -1), (-1, -1), (-1, 1)])
        {
            var corner = new Vector3(x * reach, -FrameDepth, z * reach);
            var first = corners.Count;
            corners.AddRange([
                corner,
                corner - Vector3.UnitX * x * FrameCorner,
                corner - Vector3.UnitZ * z * FrameCorner,
            ]);
            triangles.AddRange([first, first + 1, first + 2]);
        }
        return new Mesh([.. corners], [.. triangles]);
    }
}
