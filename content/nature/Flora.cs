/*
 * Grows low-polygon plants out of simple solids, with y = 0 as the ground. A plant is mostly a set
 * of repeated parts, shaped at the origin, pushed outwards or upwards and then turned about the
 * vertical axis, so the order of those calls decides where a part ends up. The seed feeds the
 * turns and the grain that roughens shape and colour, and no state is kept between calls. Tier,
 * Clump and Blade are the shared building blocks of conifers, leafy crowns and grasses.
 */
using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Content.Modelling;

/// <summary>The valley's plants. Each seed grows another one of its kind; all stand on the origin.</summary>
public static class Flora
{
    /// <summary>A pine of about six metres, with drooping, jagged tiers.</summary>
    /// <param name="lowestBough">How high the lowest tier's rim hangs; the crown and the trunk rise with it.</param>
    public static Shape Pine(int seed, float lowestBough = 1.25f)
    {
        // Even seeds give four tiers and odd ones five. At the default bough height the tip comes
        // to about 5.8 or 6.8 metres.
        var tiers = 4 + seed % 2;
        var crown = Shape.Many(
            tiers,
            i =>
            {
                // Runs from 0 at the lowest tier to 1 at the top one. The float divisor keeps this
                // from being an integer division, and with seeds from 0 up it is at least 3.
                var share = i / (tiers - 1f);
                var color = Color.Lerp(Palette.PineDark, Palette.PineLight, 0.25f + share * 0.6f);
                // Tiers shrink as they rise. The lift comes to 0.98 metres a tier, since share *
                // (tiers - 1) is i again; that is less than a tier's height, so that each overlaps
                // the one below.
                return Tier(float.Lerp(1.75f, 0.65f, share), float.Lerp(2.1f, 1.6f, share), color)
                    .Yaw(i * 37 + seed * 53)
                    .Roll(Grain.At(new(i), seed) * 4)
                    .Up(lowestBough + share * (tiers - 1) * 0.98f);
            }
        );
        // The trunk starts under the ground, so that no gap shows on a slope, and ends 0.65 above
        // the lowest rim. That is just inside the lowest tier, whose underside peaks about 0.53
        // above its rim, so the end faces can go unseen.
        var trunk = Lathe(5, Palette.Bark, (0.4f, -0.3f), (0.23f, 0.35f), (0.17f, lowestBough + 0.65f))
            .Without(IsLevel);
        // Only the crown is jittered; the trunk keeps its clean outline, and the mottling covers
        // both.
        return (trunk + crown.Jitter(0.06f, seed)).Mottle(0.05f, seed);
    }

    /// <summary>A pine of a dozen facets, for forests on far slopes.</summary>
    public static Shape DistantPine() =>
        (Cone(1.8f, 4.4f, Palette.PineDark, 5) + Cone(1.25f, 3.6f, Palette.Pine, 5).Yaw(36).Up(2.5f)).Without(IsLevel);

    /// <summary>A pale, slender tree in autumn leaf.</summary>
    public static Shape Birch(int seed)
    {
        // Each point gives x, y, z and the radius there, so the stem bends a little as it thins.
        var trunk = Tube(5, Palette.Bone, (0, -0.3f, 0, 0.2f), (0.1f, 1.4f, 0.05f, 0.13f), (-0.05f, 3.2f, 0, 0.08f))
            .Stripe(0.55f, 0.66f, Palette.WoodDark)
            .Stripe(1.25f, 1.32f, Palette.WoodDark);
        // The main clump is stretched before it is lifted. The other way round, its centre would
        // rise from 3.7 to 4.44 and leave the trunk, which ends at 3.2.
        var crown =
            Clump(1.15f, Palette.LeafGold, seed).Scale(1, 1.2f, 1).Up(3.7f)
            + Clump(0.8f, Palette.LeafGold.Shaded(0.92f), seed + 1).At(0.85f, 2.8f, 0.2f)
            + Clump(0.7f, Palette.Straw, seed + 2).At(-0.7f, 2.9f, -0.35f);
        // The rod is a branch that leaves the trunk at its bend and ends inside the second clump,
        // which would otherwise float.
        return trunk + Rod((0.1f, 1.6f, 0.05f), (0.8f, 2.6f, 0.2f), 0.05f, Palette.Bone) + crown;
    }

    /// <summary>A bush about a metre high, with berries if they are given a colour.</summary>
    public static Shape Bush(int seed, Color? berries = null)
    {
        // One main clump with three smaller ones, 0.44, 0.40 and 0.36 in radius, set round its
        // foot.
        var leaves =
            Clump(0.62f, Palette.Leaf, seed).Up(0.42f)
            + Shape.Many(
                3,
                i => Clump(0.44f - i * 0.04f, Palette.GrassDark, seed + i).At(0, 0.24f, 0.52f).Yaw(i * 125 + seed * 40)
            );
        if (berries is not { } color)
            return leaves;
        // Berries go on facets that face at least slightly upwards, thinned out by the grain at
        // their centres. The facets are those of the leaves alone, so no berry sits on another.
        var spots = leaves.Facets.Where(facet => facet.Normal.Y > 0.1f && Grain.At(facet.Centre, seed + 9) > 0.2f);
        return leaves + Shape.Join(spots.Select(facet => Gem(0.07f, color).At(facet.Centre)));
    }

    /// <summary>A tuft of grass blades.</summary>
    public static Shape Grass(int seed, Color? color = null) =>
        Shape.Many(
            6,
            i =>
            {
                // One offset drives the whole blade: X its height, Y its lean and turn, Z its
                // shade and distance from the middle. A change to one use of a component leaves
                // the others tied to it.
                var chance = Grain.Offset(new(i), seed);
                return Blade(
                        0.32f + chance.X * 0.12f,
                        0.16f + chance.Y * 0.1f,
                        (color ?? Palette.Meadow).Shaded(1 + chance.Z * 0.1f)
                    )
                    .At(0, 0, 0.07f + chance.Z * 0.05f)
                    .Yaw(i * 60 + chance.Y * 25);
            }
        );

    /// <summary>A few blossoms on stalks.</summary>
    public static Shape Flowers(int seed, Color color) =>
        Shape.Many(
            4,
            i =>
            {
                var height = 0.34f + Grain.At(new(i), seed) * 0.1f;
                // The gem sits at (0, height, 0.06), exactly the tip of a blade with that height
                // and lean; change them together. Moving out before turning spreads the stalks in
                // a spiral, from 0.08 to 0.26 off the middle.
                return (Blade(height, 0.06f, Palette.Grass) + Gem(0.06f, color).At(0, height, 0.06f))
                    .At(0, 0, 0.08f + i * 0.06f)
                    .Yaw(i * 137 + seed * 31);
            }
        );

    /// <summary>A fir of twice a pine's height, bare far up its trunk, which no axe will fell.</summary>
    public static Shape OldFir(int seed) =>
        Lathe(7, Palette.Bark, (1, -0.6f), (0.62f, 0.5f), (0.5f, 2), (0.3f, 7))
            .Without(IsLevel)
            .Jitter(0.05f, seed)
            .Mottle()
        + Shape
            .Many(
                5,
                i =>
                    Tier(3.1f - i * 0.52f, 3.3f - i * 0.15f, Color.Lerp(Palette.PineDark, Palette.Pine, i / 4f))
                        .Yaw(i * 41 + seed * 29)
                        .Up(4.4f + i * 1.6f)
            )
            .Jitter(0.12f, seed)
            .Mottle(0.05f, seed);

    /// <summary>A tree that fire or frost has left bare.</summary>
    public static Shape DeadTree(int seed) =>
        (
            Tube(
                5,
                Palette.WoodDark,
                (0, -0.4f, 0, 0.36f),
                (0.08f, 0.7f, 0, 0.21f),
                (-0.1f, 2.8f, 0.1f, 0.14f),
                (0.15f, 5, 0, 0.02f)
            )
            + Shape.Many(
                5,
                i =>
                    Tube(3, Palette.WoodDark, (0, 0, 0, 0.1f), (0, 0.35f, 0.8f, 0.06f), (0.15f, 1.2f, 1.3f, 0.01f))
                        .Scale(1.15f - i * 0.13f)
                        .Yaw(i * 137 + seed * 61)
                        .Up(1.7f + i * 0.5f)
            )
        )
            .Jitter(0.03f, seed)
            .Mottle(0.12f, seed);

    /// <summary>A low cushion of heather in bloom.</summary>
    public static Shape Heather(int seed) =>
        Shape
            .Many(
                7,
                i =>
                    Lathe(
                            3,
                            Palette.Heather.Shaded(0.9f + Grain.At(new(i), seed) * 0.14f),
                            (0, -0.05f),
                            (0.1f, 0.2f),
                            (0, 0.44f)
                        )
                        .Paint(facet => facet.Centre.Y < 0.2f ? Palette.Olive : facet.Color)
                        .Pitch(6 + i * 5)
                        .At(0, 0, i * 0.05f)
                        .Yaw(i * 137 + seed * 50)
            )
            .Glow(0.5f);

    /// <summary>A spray of arching fronds.</summary>
    public static Shape Fern(int seed) =>
        Shape
            .Many(
                6,
                i =>
                {
                    var color = Palette.Leaf.Shaded(1 + Grain.At(new(i), seed) * 0.12f);
                    // A frond is two triangles that share an edge at height 0.36. The outer one
                    // sinks to 0.34 at its tip, which makes the arch. Every second frond is
                    // pitched by a further 16 degrees.
                    return (
                        Sheet(color, (0, 0, 0), (-0.11f, 0.36f, 0.3f), (0.11f, 0.36f, 0.3f))
                        + Sheet(color.Shaded(1.1f), (-0.11f, 0.36f, 0.3f), (0, 0.34f, 0.72f), (0.11f, 0.36f, 0.3f))
                    )
                        .Pitch(i % 2 * -16)
                        .Yaw(i * 60 + seed * 25);
                }
            )
            .Glow(0.35f);

    /// <summary>A stand of bulrushes for the water's edge.</summary>
    public static Shape Reeds(int seed) =>
        Grass(seed, Palette.Moss).Scale(1.5f, 3, 1.5f)
        + Shape.Many(
            2,
            i =>
                (Blade(1.2f, 0, Palette.Moss).Scale(0.4f, 1, 1) + Gem(0.04f, Palette.Bark).Scale(1, 3.5f, 1).Up(1.15f))
                    .Pitch(7)
                    .Yaw(i * 150 + seed * 70)
        );

    /// <summary>What is left of a felled pine.</summary>
    public static Shape Stump(int seed) =>
        Lathe(7, Palette.Bark, (0.48f, -0.15f), (0.3f, 0.16f), (0.26f, 0.5f))
            .Jitter(0.025f, seed)
            .Mottle()
            .PaintTop(Palette.WoodLight, 20);

    /// <summary>A fallen trunk, lying along x.</summary>
    public static Shape Log(int seed) =>
        Cylinder(0.28f, 2.6f, Palette.Bark, 7, top: 0.23f)
            .Centred()
            .Roll(90)
            .Jitter(0.02f, seed)
            .PaintFacing(Vector3.UnitX, Palette.WoodLight)
            .PaintFacing(-Vector3.UnitX, Palette.WoodLight)
            .Mottle()
            .Up(0.2f) + Tube(4, Palette.Bark, (0.3f, 0.3f, 0, 0.09f), (0.55f, 0.8f, 0.2f, 0.04f));

    /// <summary>
    /// One skirt of a conifer, with its rim at y = 0 and its tip at the given height.
    /// </summary>
    private static Shape Tier(float radius, float height, Color color)
    {
        const int Points = 12;
        // Even points keep the full radius, odd ones are drawn in to 76% and raised by 13% of it.
        // At radius 1.75 the rim swings between 1.75 and 1.33, with the notches about 0.23 higher.
        Vector3[] hem =
        [
            .. Circle(Points, radius, 0)
                .Select((point, i) => i % 2 == 0 ? point : point * 0.76f + new Vector3(0, radius * 0.13f, 0)),
        ];
        // The rings run from the middle of the underside over the hem to the tip. Those of radius
        // 0 still have twelve points, to match the hem's. Starting a quarter of the way up hollows
        // the underside.
        return Loft(color, Circle(Points, 0, height * 0.25f), hem, Circle(Points, 0, height));
    }

    /// <summary>
    /// Turning the ball before flattening it shows other facets for another seed, yet the
    /// flattening stays vertical. The jitter grows with the radius, so small clumps are no rougher
    /// than large ones.
    /// </summary>
    private static Shape Clump(float radius, Color color, int seed) =>
        Ball(radius, color)
            .Yaw(seed * 47)
            .Pitch(seed * 29)
            .Jitter(radius * 0.13f, seed)
            .Scale(1, 0.85f, 1)
            .Mottle(0.06f, seed);

    /// <summary>
    /// A single triangle, 0.11 wide at its foot, which lies 0.03 under the ground; the tip leans
    /// along z.
    /// </summary>
    private static Shape Blade(float height, float lean, Color color) =>
        Sheet(color, (-0.055f, -0.03f, 0), (0.055f, -0.03f, 0), (0, height, lean));

    /// <summary>
    /// True for facets within about 8 degrees of horizontal, whether they face up or down. It picks
    /// out the flat ends of trunks and cones, which are hidden or underground.
    /// </summary>
    private static bool IsLevel(Facet facet) => MathF.Abs(facet.Normal.Y) > 0.99f;
}
