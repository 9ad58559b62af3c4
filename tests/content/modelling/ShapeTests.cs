/*
 * Tests the modelling solids by measuring them: volumes worked out by hand, facet normals, bounds
 * and the pieces a shape falls into. The table of closed shapes feeds one theory by name, so a new
 * solid is covered by adding a row with its volume. The last test checks a generated landscape
 * against its own height lookup.
 */
using Veltrane.Content.Modelling;
using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Content.Tests;

public sealed class ShapeTests
{
    private static readonly Color Grey = Palette.Stone;
    /// <summary>
    /// A square of side 2 with a triangle of area 1 cut from its top, which leaves an area of 3.
    /// </summary>
    private static readonly (float, float)[] Notched = [(0, 0), (2, 0), (2, 2), (1, 1), (0, 2)];

    /// <summary>
    /// The volumes follow from the arguments. Round things with four sides have a square section of
    /// twice the radius squared: the cone is 2 * 3 / 3 = 2, the ring (8 - 2) * 1 = 6. The rod is 5
    /// long with a section of 2, and the hull is a pyramid of height 3 on a unit square.
    /// </summary>
    private static readonly Dictionary<string, (Shape Shape, float Volume)> Closed = new()
    {
        ["box"] = (Box(1, 2, 3, Grey), 6),
        ["bevelled box"] = (Box(2, 2, 2, Grey, bevel: 0.1f), 7.885f),
        ["ramp"] = (Wedge(2, 1, 3, Grey, ridge: 1), 3),
        ["cone"] = (Cone(1, 3, Grey, sides: 4), 2),
        ["ring"] = (Ring(2, 1, 1, Grey, sides: 4), 6),
        ["ball"] = (Ball(1, Grey), 2.536f),
        ["finer ball"] = (Ball(1, Grey, detail: 1), 3.659f),
        ["lathe drawn downwards"] = (Lathe(4, Grey, (1, 1), (1, 0)), 2),
        ["notched outline"] = (Extrude(1, Grey, Notched), 3),
        ["notched outline, clockwise"] = (Extrude(1, Grey, [.. Notched.Reverse()]), 3),
        ["rod"] = (Rod((1, 1, 1), (4, 5, 1), 1, Grey), 10),
        ["hull with a point inside"] = (
            Hull(Grey, (0, 0, 0), (1, 0, 0), (1, 0, 1), (0, 0, 1), (0.5f, 1, 0.5f), (0.5f, 3, 0.5f)),
            1
        ),
        ["mirrored"] = (Box(1, 1, 1, Grey).At(2, 0, 0).MirrorX(), 2),
        ["striped"] = (Box(1, 1, 1, Grey).Stripe(0.2f, 0.5f, Palette.Rust), 1),
    };

    public static TheoryData<string> Names => [.. Closed.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_solid_is_closed_and_faces_outwards(string name)
    {
        var (shape, volume) = Closed[name];

        // Only for a closed shape is the volume the same wherever it stands.
        Assert.Equal(volume, shape.Volume, tolerance: 0.01f);
        Assert.Equal(volume, shape.At(3, -5, 7).Volume, tolerance: 0.01f);
    }

    /// <summary>
    /// The facets at 0.5 are the front cap. A triangle laid across the notch in the order of the
    /// outline would turn the other way and face backwards.
    /// </summary>
    [Fact]
    public void A_notch_in_an_outline_is_left_open() =>
        Assert.All(
            Extrude(1, Grey, Notched).Facets.Where(facet => facet.Centre.Z == 0.5f),
            facet => Assert.Equal(Vector3.Forward, facet.Normal)
        );

    [Fact]
    public void A_shape_comes_apart_into_the_solids_that_it_was_joined_from()
    {
        var shell = Ball(1, Grey) + Rod((0, 1, 0), (0, 3, 0), 0.05f, Grey) + Box(1, 1, 1, Grey).At(4, 0, 0);

        // In order these are the thin rod, the box and the ball. Striping cuts faces but must not
        // split the solid.
        Assert.Equal([0.01f, 1, 2.54f], shell.Pieces().Select(piece => MathF.Round(piece.Volume, 2)).Order());
        Assert.Single(Box(1, 2, 3, Grey, bevel: 0.1f).Stripe(0.2f, 0.5f, Palette.Rust).Pieces());
    }

    /// <summary>
    /// Facets that meet in a corner must move it alike; otherwise gaps open and the volume changes
    /// with the place.
    /// </summary>
    [Fact]
    public void Jitter_does_not_tear_a_shape()
    {
        var rock = Ball(1, Grey, detail: 1).Jitter(0.2f, seed: 3);

        Assert.Equal(rock.Volume, rock.At(3, -5, 7).Volume, tolerance: 0.001f);
    }

    [Fact]
    public void A_stripe_covers_exactly_its_band()
    {
        var band = Cylinder(1, 2, Grey).Stripe(0.5f, 0.75f, Palette.Rust).Without(facet => facet.Color != Palette.Rust);

        Assert.Equal(0.5f, band.Min.Y, tolerance: 1e-4f);
        Assert.Equal(0.75f, band.Max.Y, tolerance: 1e-4f);
    }

    [Fact]
    public void The_ground_has_no_holes_and_is_level_where_it_is_built_on()
    {
        var land = new Landscape(seed: 1)
        {
            Reach = 21,
            LevelReach = 8,
            Trails = [new(3, (0, -20), (0, 20))],
        };
        // Even samples stay nearer the middle and odd ones spread four times as far, so both the
        // built ground and its outskirts are probed.
        var rays = Enumerable.Range(0, 400).Select(i => Grain.Offset(new(i), 0) * (i % 2 == 0 ? 30 : 120));

        Assert.All(land.Surface.Facets, facet => Assert.True(facet.Normal.Y > 0));
        Assert.All(rays, ray => Assert.Contains(land.Surface.Facets, facet => Holds(facet, land.At(ray.X, ray.Z))));
        Assert.Equal(0, land.At(7.9f, -7.9f).Y);
        // The trail is 3 wide along X = 0, so nothing may be scattered within 1.5 of it.
        Assert.All(land.Scatter(1, -6, 0), point => Assert.True(MathF.Abs(point.X) > 1.5f));

        // A point is on a facet when it lies in its plane and, seen from above, on the inner side
        // of all three edges; the small tolerances let points on a shared edge count.
        static bool Holds(Facet facet, Vector3 point) =>
            MathF.Abs(Vector3.Dot(point - facet.A, facet.Normal)) < 0.002f
            && new[] { (facet.A, facet.B), (facet.B, facet.C), (facet.C, facet.A) }.All(edge =>
                Vector3.Cross(edge.Item2 - edge.Item1, point - edge.Item1).Y > -1e-4f
            );
    }
}
