/*
 * Builds a small creature that travels by bounding, with ears that are posed one by one. Make lays
 * out the bones and gathers the shapes, flesh volumes and clips into a Creature; Pelt colours the
 * body and the head alike. Moves draws on two helpers that return poses: Bounding, evaluated over
 * the phase of a stride, and Ears, whose result is added to other poses. Shapes, pivots and
 * volumes share one set of rest coordinates, so they have to be moved together.
 */
using Veltrane.Content.Figures;
using static Veltrane.Content.Actors.Carriage;
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Content.Actors;

/// <summary>Ears and haunches, a good deal larger than life so that it shows above the grass.</summary>
public static class Hare
{
    private const string Ear = "Ear";

    private static readonly Leg Fore = new(
        "Fore",
        new(0.06f, 0.26f, 0.13f),
        new(0.06f, 0.14f, 0.1f),
        new(0.06f, 0.03f, 0.15f)
    );
    /// <summary>
    /// Folded deeply at rest. Thigh and shin measure about 0.15 and 0.19, yet hip and ankle are
    /// only 0.2 apart, which leaves some 0.14 of reach for the push of a bound.
    /// </summary>
    private static readonly Leg Hind = new(
        "Hind",
        new(0.1f, 0.23f, -0.13f),
        new(0.12f, 0.14f, -0.01f),
        new(0.11f, 0.03f, -0.17f)
    );

    public static Creature Make()
    {
        var body = new Carriage(0.26f, Fore, Hind);
        // Pair makes a right and a left ear from one position. Parts names the pair by the bare
        // Ear, but a pose must put Skeleton.Right or Skeleton.Left before it.
        body.Bones.Bone(Head, Trunk, 0, 0.34f, 0.16f).Pair(Ear, Head, 0.04f, 0.48f, 0.2f);
        return new(
            body.Bones,
            Parts(),
            [
                new(Trunk, new(0, 0.27f, -0.08f), new(0, 0.27f, 0), 0.26f),
                new(Head, new(0, 0.44f, 0.24f), new(0, 0.52f, 0.24f), 0.13f, Flesh.Head),
            ],
            Moves(body),
            Voices.Hare
        );
    }

    private static (string, Shape)[] Parts() =>
        [
            (
                Trunk,
                Pelt(
                    Tube(
                        7,
                        Wood,
                        (0, 0.22f, -0.27f, 0.06f),
                        (0, 0.25f, -0.15f, 0.155f),
                        (0, 0.28f, 0.02f, 0.145f),
                        (0, 0.31f, 0.15f, 0.11f),
                        (0, 0.33f, 0.22f, 0.05f)
                    )
                ) + Ball(0.065f, Snow).At(0, 0.28f, -0.3f)
            ),
            (
                Head,
                Pelt(
                    Tube(
                        6,
                        Wood,
                        (0, 0.42f, 0.14f, 0.04f),
                        (0, 0.42f, 0.21f, 0.098f),
                        (0, 0.41f, 0.3f, 0.075f),
                        (0, 0.385f, 0.37f, 0.035f)
                    )
                )
                    + Gem(0.018f, Berry).At(0, 0.395f, 0.375f)
                    + Gem(0.025f, Coal).At(0.068f, 0.44f, 0.275f).MirrorX()
            ),
            (
                Ear,
                Lathe(4, Wood, (0.025f, 0), (0.058f, 0.15f), (0.04f, 0.26f), (0, 0.32f))
                    .Scale(1, 1, 0.45f)
                    .PaintFacing(Vector3.Forward, Skin)
                    .Stripe(0.26f, 1, Coal)
                    .Roll(-12)
                    .Pitch(-12)
                    .At(0.04f, 0.48f, 0.2f)
            ),
            .. Fore.Parts(
                Wood,
                WoodLight,
                (0.04f, 0.024f, 0.02f),
                Box(0.045f, 0.04f, 0.07f, Palette.Bone).At(0, 0, 0.01f)
            ),
            .. Hind.Parts(
                Wood,
                WoodLight,
                (0.095f, 0.04f, 0.024f),
                Box(0.06f, 0.04f, 0.19f, Palette.Bone).Taper(0.8f).At(0, 0, 0.07f)
            ),
        ];

    /// <summary>
    /// Back first, then belly, then the mottling, so that the variation falls on all three colours.
    /// What is added to the result afterwards, such as the white tail, keeps its own colour.
    /// </summary>
    private static Shape Pelt(Shape shape) =>
        shape.PaintTop(Leather, 25).PaintFacing(Vector3.Down, Palette.Bone, 55).Mottle();

    private static Repertoire Moves(Carriage body)
    {
        var (bones, stand) = (body.Bones, body.Standing);
        // Sits up on its haunches: the hind feet are returned unmoved, and the fore feet rise by
        // 0.24 to go with the lifted shoulders. The idle then turns the head down by 42 against
        // the trunk's -48, so the gaze ends only 6 degrees above level.
        var upright = (stand + body.Feet((i, rest) => i < 2 ? rest + new Vector3(0, 0.24f, 0.02f) : rest))
            .Move(Trunk, 0, 0.08f, -0.06f)
            .Turn(Trunk, -48);
        // Trunk and head add up to 62 and 68 degrees down in the two poses of the grazing loop, a
        // quick nod of 6 degrees.
        var nibbling = stand.Move(Trunk, 0, -0.04f, 0).Turn(Trunk, 20) + Ears(-55, -40);
        // The idle has stand both first and last, so the creature is still for a while as the loop
        // comes round. In the two gaits the Root's rise peaks at phase 0.8, halfway from 0.6 to 1,
        // at 0.07 when slow and 0.17 when fast.
        return new(
            body.Travel(
                bones.Loop(
                    "Idle",
                    5,
                    stand,
                    stand + Ears(-25, 8),
                    stand.Turn(Head, 8) + Ears(6, -25),
                    upright.Turn(Head, 42, 25),
                    upright.Turn(Head, 42, -25),
                    stand
                ),
                (new(1.5f, 0.42f, 0.3f, 0.07f, Stride.Hop), phase => Bounding(phase, 0.07f, -15)),
                (new(3.8f, 0.38f, 0.16f, 0.1f, Stride.Hop), phase => Bounding(phase, 0.17f, -55))
            ),
            body.Flinch(0.5f),
            body.Keel(0.13f, Pose.Rest.Turn(Head, -15, -10) + Ears(-50, -25), seconds: 0.55f)
        )
        {
            Graze = bones.Loop("Nibble", 0.3f, nibbling.Turn(Head, 42), nibbling.Turn(Head, 48)),
        };
    }

    // It is in the air from when the hind feet push off until the fore feet land.
    private static Pose Bounding(float phase, float height, float ears) =>
        Pose.Rest.Move(Root, 0, height * MathF.Sin(Maths.InverseLerp(0.6f, 1, phase) * MathF.PI), 0)
            .Turn(Trunk, 16 * Wave(phase, 1, 0.1f))
            .Turn(Head, -10 * Wave(phase, 1, 0.1f))
        + Ears(ears + 14 * Wave(phase, 1, 0.3f), ears + 14 * Wave(phase, 1, 0.4f));

    /// <summary>
    /// Negative angles lay an ear back. Nothing but the two ears is turned, so the result can be
    /// added to a pose without disturbing its trunk or feet.
    /// </summary>
    private static Pose Ears(float right, float left) =>
        Pose.Rest.Turn(Skeleton.Right + Ear, right).Turn(Skeleton.Left + Ear, left);
}
