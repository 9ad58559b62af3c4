namespace Veltrane.Content.Modelling;

/// <summary>
/// The shapes that models start from, meant for <c>using static</c>. Sizes are in metres. Unless it says otherwise,
/// a solid stands on the origin: centred in x and z, rising from y = 0.
/// </summary>
public static class Solids
{
    /// <summary>A box; a bevel cuts all twelve edges, which lets them catch the light.</summary>
    public static Shape Box(float width, float height, float depth, Color color, float bevel = 0)
    {
        bevel = Math.Min(bevel, Math.Min(height, Math.Min(width, depth)) / 2);
        return Loft(color, Level(0, bevel), Level(bevel, 0), Level(height - bevel, 0), Level(height, bevel));

        Vector3[] Level(float y, float inset)
        {
            float x = width / 2 - inset,
                z = depth / 2 - inset,
                cut = bevel - inset;
            return
            [
                new(x, y, z - cut),
                new(x - cut, y, z),
                new(cut - x, y, z),
                new(-x, y, z - cut),
                new(-x, y, cut - z),
                new(cut - x, y, -z),
                new(x - cut, y, -z),
                new(x, y, cut - z),
            ];
        }
    }

    /// <summary>A roof whose ridge runs along z; a ridge of -1 or 1 lies over a side and makes it a ramp.</summary>
    public static Shape Wedge(float width, float height, float depth, Color color, float ridge = 0) =>
        Extrude(depth, color, (-width / 2, 0), (width / 2, 0), (ridge * width / 2, height));

    public static Shape Cylinder(float radius, float height, Color color, int sides = 8, float? top = null) =>
        Lathe(sides, color, (radius, 0), (top ?? radius, height));

    public static Shape Cone(float radius, float height, Color color, int sides = 8) =>
        Cylinder(radius, height, color, sides, top: 0);

    /// <summary>A cylinder with a hole through it: a pipe, a hoop, a tyre.</summary>
    public static Shape Ring(float radius, float hole, float height, Color color, int sides = 10) =>
        Outward(Skin(color, Circles(sides, [(hole, 0), (radius, 0), (radius, height), (hole, height), (hole, 0)])));

    /// <summary>The upper half of a ball.</summary>
    public static Shape Dome(float radius, Color color, int sides = 8) =>
        Lathe(sides, color, (radius, 0), (radius * 0.87f, radius * 0.5f), (radius * 0.5f, radius * 0.87f), (0, radius));

    /// <summary>A ball centred on the origin, of 20 facets, and four times as many for each step of detail.</summary>
    public static Shape Ball(float radius, Color color, int detail = 0)
    {
        Vector3 top = Vector3.UnitY;
        var ball = Outward(
            Enumerable
                .Range(0, 10)
                .SelectMany(i =>
                {
                    Facet belt = new(Belt(i), Belt(i + 1), Belt(i + 2), color);
                    Facet cap = new(Belt(i), Belt(i + 2), i % 2 == 0 ? top : -top, color);
                    return i % 2 == 0 ? new[] { belt, cap } : [belt.Flipped, cap.Flipped];
                })
        );
        for (var step = 0; step < detail; step++)
            ball = ball.Subdivide();
        return ball.Warp(point => Vector3.Normalize(point) * radius);

        static Vector3 Belt(int i) => OnCircle(i % 10 / 10f, 1, i % 2 == 0 ? 0.5f : -0.5f) / MathF.Sqrt(1.25f);
    }

    /// <summary>A diamond of eight facets centred on the origin: the cheapest berry, bolt, spark or eye.</summary>
    public static Shape Gem(float radius, Color color) => Lathe(4, color, (0, -radius), (radius, 0), (0, radius));

    /// <summary>Spins a profile round the y axis: a barrel, a bottle, a wheel. One flat side faces +z.</summary>
    public static Shape Lathe(int sides, Color color, params (float Radius, float Y)[] profile) =>
        Loft(color, Circles(sides, profile));

    /// <summary>Gives a thickness along z, centred, to an outline that need not be convex: a blade, a gun, a sign.</summary>
    public static Shape Extrude(float depth, Color color, params (float X, float Y)[] outline) =>
        Loft(
            color,
            [.. outline.Select(point => new Vector3(point.X, point.Y, -depth / 2))],
            [.. outline.Select(point => new Vector3(point.X, point.Y, depth / 2))]
        );

    /// <summary>A straight bar between two points: a strut, a handle, a branch.</summary>
    public static Shape Rod(
        (float X, float Y, float Z) from,
        (float X, float Y, float Z) to,
        float radius,
        Color color,
        int sides = 4
    ) => Tube(sides, color, (from.X, from.Y, from.Z, radius), (to.X, to.Y, to.Z, radius));

    /// <summary>A bar through several points, with a radius at each: a cable, a horn, a crooked trunk.</summary>
    public static Shape Tube(int sides, Color color, params (float X, float Y, float Z, float Radius)[] path)
    {
        var rings = new Vector3[path.Length][];
        var side = Vector3.Zero;
        for (var i = 0; i < path.Length; i++)
        {
            var along = Vector3.Normalize(Point(Math.Min(i + 1, path.Length - 1)) - Point(Math.Max(i - 1, 0)));
            if (i == 0)
                side = MathF.Abs(along.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
            // Carrying the side on from ring to ring keeps the bar from twisting.
            side = Vector3.Normalize(side - along * Vector3.Dot(side, along));
            var (centre, across) = (Point(i), Vector3.Cross(side, along));
            rings[i] =
            [
                .. Circle(sides, path[i].Radius, 0).Select(point => centre + side * point.X + across * point.Z),
            ];
        }
        return Loft(color, rings);

        Vector3 Point(int i) => new(path[i].X, path[i].Y, path[i].Z);
    }

    /// <summary>The tightest skin round a few dozen points at most: a rock, a cab, a plate of armour.</summary>
    public static Shape Hull(Color color, params (float X, float Y, float Z)[] points) =>
        new(
            Polygon
                .Wrap([.. points.Select(point => new Vector3(point.X, point.Y, point.Z)).Distinct()])
                .SelectMany(face => Polygon.Fill(face, color))
        );

    /// <summary>A flat polygon seen from both sides: a leaf, a flag, a fin.</summary>
    public static Shape Sheet(Color color, params (float X, float Y, float Z)[] outline) =>
        new Shape(Polygon.Fill([.. outline.Select(point => new Vector3(point.X, point.Y, point.Z))], color)).TwoSided();

    /// <summary>Stretches a skin over rings of equally many points and closes both ends. Either winding will do.</summary>
    public static Shape Loft(Color color, params Vector3[][] rings) =>
        Outward([
            .. Skin(color, rings),
            .. Polygon.Fill(rings[0], color).Select(facet => facet.Flipped),
            .. Polygon.Fill(rings[^1], color),
        ]);

    /// <summary>The corners of a level regular polygon, for <see cref="Loft"/>.</summary>
    public static Vector3[] Circle(int sides, float radius, float y) =>
        [.. Enumerable.Range(0, sides).Select(i => OnCircle((i + 0.5f) / sides, radius, y))];

    private static Vector3[][] Circles(int sides, (float Radius, float Y)[] profile) =>
        [.. profile.Select(level => Circle(sides, level.Radius, level.Y))];

    private static Vector3 OnCircle(float turns, float radius, float y) =>
        new(MathF.Sin(turns * MathF.Tau) * radius, y, MathF.Cos(turns * MathF.Tau) * radius);

    private static IEnumerable<Facet> Skin(Color color, Vector3[][] rings)
    {
        foreach (var (near, far) in rings.Zip(rings.Skip(1)))
        {
            for (var i = 0; i < near.Length; i++)
            {
                var next = (i + 1) % near.Length;
                yield return new(near[i], near[next], far[next], color);
                yield return new(near[i], far[next], far[i], color);
            }
        }
    }

    private static Shape Outward(IEnumerable<Facet> facets)
    {
        var shape = new Shape(facets);
        return shape.Volume < 0 ? shape.Map(facet => facet.Flipped) : shape;
    }
}
