using Veltrane.Content.Combat;
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Places.Footprint;

namespace Veltrane.Content.Places;

/// <summary>Pieces of walls and fences, each <see cref="Site.PieceLength"/> long, to be laid in a line.</summary>
public static class Barriers
{
    private const float Length = Site.PieceLength;

    public static SetPiece[] Drystone { get; } =
        SetPiece.Kinds(3, seed => new("Drystone wall", Courses(seed, seed == 2 ? 2 : 3), Block(Length, 1, 0.6f)));

    public static SetPiece[] Fence { get; } =
        SetPiece.Kinds(2, seed => new("Fence", Rails(seed), Block(Length, 1, 0.2f)));

    public static SetPiece[] GuardRail { get; } =
        SetPiece.Kinds(
            2,
            seed =>
                new(
                    "Guard rail",
                    Box(0.12f, 1.4f, 0.12f, Iron).Up(-0.6f).Row(2, x: 2.4f)
                        + Shape
                            .Many(4, i => Box(1, 0.28f, 0.12f, i % 2 == 0 ? Bone : Red).At(i - 1.5f, 0.5f, 0))
                            .Roll(seed * 3 - 1),
                    // Far thicker than drawn, though thin enough to stay a line for path finding: the physics moves a
                    // roll in strides of 0.4 m, and one who rolled into a rail as thin as its boards came to rest
                    // standing in them.
                    Block(Length, 0.8f, 0.9f)
                )
        );

    /// <summary>
    /// The walls of a station, broken off at the top. What stops the camera reaches the top of its piers, the tallest
    /// part of it, and nothing on it, pier, box or pipe, stands out of it: a camera pressed against the wall, or lifted
    /// over it, is never inside any of them. It stands a little thicker than drawn, so that one held against it is held
    /// off the line where a wall cell's side pushes too, and settles under one push rather than rocking between two.
    /// </summary>
    public static SetPiece[] Concrete { get; } =
        SetPiece.Kinds(4, seed => new("Station wall", Slab(seed), Block(Length + 0.4f, PierHeight, 0.7f)));

    /// <summary>The piers at a station wall's ends, the tallest part of it.</summary>
    private const float PierHeight = 3.5f;

    /// <summary>
    /// The same walls broken down to the waist. The camera, which hangs above and behind the shoulder, passes
    /// over them: one who stands with such a wall at their back still has the camera an arm's length behind, and their
    /// figure before it, rather than the camera drawn into their head, where the figure fades out. Looking up, with the
    /// camera lower, they stop it as the tall walls do, so that it is never inside one.
    /// </summary>
    public static SetPiece[] BrokenConcrete { get; } =
        SetPiece.Kinds(
            4,
            seed =>
                new(
                    "Station wall",
                    BrokenSlab(seed),
                    Block(Length + 0.4f, LowPierHeight, 0.7f) with
                    {
                        StopsTheCamera = true,
                    }
                )
        );

    /// <summary>
    /// The piers at a broken wall's ends, the tallest part of it: below the camera's arm from a shoulder backed up to it,
    /// looking level, less the radius of what feels along the arm, and below the chest of one pressed against it, so that
    /// the camera over it sees the figure from the chest up.
    /// </summary>
    private const float LowPierHeight = 1.15f;

    /// <summary>Where a broken wall's slab between the piers ends, before it is broken off.</summary>
    private const float LowSlabHeight = 1.05f;

    /// <summary>
    /// Walls of dressed stone, far older than the towers, under snow. They stand higher than the camera, which passes
    /// through them and sees through them rather than being pressed against them at the player's back.
    /// </summary>
    public static SetPiece[] Rampart { get; } =
        SetPiece.Kinds(
            3,
            seed =>
                new("Rampart", Courses(seed, 3 + seed % 2).Scale(1, 1.7f, 1.6f).PaintTop(Snow), Block(Length, 1.9f, 1))
                {
                    // Half its length and the furthest that the camera hangs behind the player, together.
                    SeenThroughWithin = Length / 2 + CameraRigs.LongestArm,
                }
        );

    /// <summary>Sheets of scrap, nailed to sharpened posts.</summary>
    public static SetPiece[] Palisade { get; } =
        SetPiece.Kinds(3, seed => new("Palisade", Sheets(seed), Block(Length, 2.6f, 0.4f)));

    private static Shape Courses(int seed, int count) =>
        Box(Length, 0.9f, 0.42f, StoneDark).Up(-0.6f)
        + Shape
            .Many(
                count,
                course =>
                {
                    var stones = 5 + course % 2;
                    return Shape.Many(
                        stones,
                        i =>
                        {
                            var grain = Grain.At(new(i, course, 0), seed);
                            return course == count - 1 && grain > 0.55f
                                ? Shape.Empty
                                : Box(
                                        Length / stones - 0.03f,
                                        0.36f,
                                        0.62f - course * 0.06f,
                                        Color.Lerp(Stone, StoneLight, 0.4f + grain * 0.5f)
                                    )
                                    .Taper(0.92f, 0.85f)
                                    .At((i + 0.5f) * Length / stones - Length / 2, course * 0.33f, 0)
                                    .Jitter(0.035f, seed);
                        }
                    );
                }
            )
            .Without(facet => facet.Normal.Y < -0.8f);

    private static Shape Rails(int seed) =>
        Box(0.16f, 1.7f, 0.16f, Bark).Up(-0.5f).Row(3, x: 1.9f).Jitter(0.02f, seed)
        + Box(Length, 0.14f, 0.06f, Wood).Roll(1.5f).At(0, 0.85f, 0.1f)
        + Box(Length, 0.14f, 0.06f, Wood.Shaded(0.9f)).Roll(seed * -7).At(0, 0.4f, 0.1f);

    private static Shape Slab(int seed)
    {
        const float End = Length / 2;
        // Broken off no deeper than the camera's stop can go unseen: a camera lifted over a notch is stopped by the box
        // over the piers' height, and a deep notch would show open sky where it stops.
        (float, float)[] brokenTop = seed switch
        {
            0 => [(0.9f, 3.3f), (0.5f, 3.05f), (-0.4f, 2.95f), (-1, 3.2f)],
            1 => [(1.2f, 3.05f), (0, 3.1f), (-0.5f, 3.3f)],
            _ => [],
        };
        var wall = Extrude(0.4f, StoneLight, [(-End, -0.5f), (End, -0.5f), (End, 3.3f), .. brokenTop, (-End, 3.3f)])
            .Stripe(-1, 0.45f, StoneDark)
            .Stripe(1.25f, 1.55f, Teal);
        var fittings = seed switch
        {
            0 => Rod((0, 2.2f, 0), (0.1f, 3.1f, 0.1f), 0.025f, Rust, 3).Row(3, x: 0.3f),
            2 => Box(1.9f, 0.85f, 0.44f, Gunmetal).Up(1.85f) + Box(0.07f, 0.85f, 0.48f, Iron).Up(1.85f).Row(4, x: 0.6f),
            3 => Rod((1, 0, 0.17f), (1, 3.2f, 0.17f), 0.07f, Rust).MirrorZ()
                + Box(0.6f, 0.7f, 0.48f, Iron).At(1, 1.7f, 0),
            _ => Shape.Empty,
        };
        return wall + fittings + Box(0.5f, PierHeight + 0.5f, 0.48f, Stone).At(End - 0.05f, -0.5f, 0).MirrorX();
    }

    private static Shape BrokenSlab(int seed)
    {
        const float End = Length / 2;
        // Broken off no deeper than a hand: a deep notch would read as a gap to climb through.
        (float, float)[] brokenTop = seed switch
        {
            0 => [(0.9f, 0.95f), (0.5f, 0.8f), (-0.4f, 0.75f), (-1, 0.9f)],
            1 => [(1.2f, 0.8f), (0, 0.85f), (-0.5f, 1)],
            _ => [],
        };
        var wall = Extrude(
                0.4f,
                StoneLight,
                [(-End, -0.5f), (End, -0.5f), (End, LowSlabHeight), .. brokenTop, (-End, LowSlabHeight)]
            )
            .Stripe(-1, 0.2f, StoneDark)
            .Stripe(0.6f, 0.72f, Teal);
        var fittings = seed switch
        {
            0 => Rod((0, 0.35f, 0), (0.1f, 0.95f, 0.1f), 0.025f, Rust, 3).Row(3, x: 0.3f),
            2 => Box(1.9f, 0.45f, 0.44f, Gunmetal).Up(0.3f) + Box(0.07f, 0.45f, 0.48f, Iron).Up(0.3f).Row(4, x: 0.6f),
            3 => Rod((1, 0, 0.17f), (1, 1, 0.17f), 0.07f, Rust).MirrorZ()
                + Box(0.6f, 0.45f, 0.48f, Iron).At(1, 0.4f, 0),
            _ => Shape.Empty,
        };
        return wall + fittings + Box(0.5f, LowPierHeight + 0.5f, 0.48f, Stone).At(End - 0.05f, -0.5f, 0).MirrorX();
    }

    private static Shape Sheets(int seed)
    {
        Color[] paints = [Rust, Iron, Bone, Gunmetal, Rust, Teal, Coal];
        return Shape.Many(
                4,
                i =>
                {
                    var grain = Grain.Offset(new(i), seed);
                    return Box(1.1f, 2.9f + grain.X * 0.4f, 0.07f, paints[(i + seed * 3) % paints.Length])
                        .Roll(grain.Y * 4)
                        .At(i - 1.5f, -0.5f, i % 2 * 0.08f);
                }
            )
            + Lathe(5, Bark, (0.15f, -0.5f), (0.13f, 2.8f), (0, 3.4f)).Row(2, x: 3.2f)
            + Box(Length, 0.14f, 0.3f, WoodDark).Roll(seed * 3 - 3).Up(1.6f);
    }
}
