/*
 * Builds a legless flying machine with a pair of fans and a jointed, two-fingered claw. Make gives
 * a Carriage nothing but a height, hangs the bones from its trunk and sets the shapes, flesh
 * volumes and clips on them. Moves supplies hovering, gleaning and the fall, while the spin of the
 * fans is a separate Overlay clip. Claw turns one opening angle into a pose for both fingers,
 * which is added to the others.
 */
using Veltrane.Content.Figures;
using static Veltrane.Content.Actors.Carriage;
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Things.Fittings;

namespace Veltrane.Content.Actors;

/// <summary>A harmless thief that hangs between two fans, with a basket of scrap on its back and a claw below.</summary>
public static class Gleaner
{
    private const string Duct = "Duct";
    private const string Fan = "Fan";
    private const string Basket = "Basket";
    private const string Arm = "Arm";
    private const string Wrist = "Wrist";
    private const string Finger = "Finger";
    /// <summary>
    /// The height of the trunk at rest. The eye, its pivot, its flesh and the fall are reckoned
    /// from it, but the other parts have heights of their own and would not follow a change.
    /// </summary>
    private const float Hover = 1.45f;

    public static Creature Make()
    {
        var body = new Carriage(Hover);
        // Two chains matter here: Duct carries Fan, so a bent duct takes its fan along, and Arm
        // carries Wrist, which carries the fingers. Each parent is added before its child.
        body.Bones.Bone(Head, Trunk, 0, Hover, 0.22f)
            .Bone(Basket, Trunk, 0, 1.62f, -0.08f)
            .Pair(Duct, Trunk, 0.56f, 1.52f, 0)
            .Pair(Fan, Duct, 0.56f, 1.52f, 0)
            .Bone(Arm, Trunk, 0, 1.22f, 0)
            .Bone(Wrist, Arm, 0, 0.92f, -0.16f)
            .Pair(Finger, Wrist, 0.04f, 0.68f, 0.04f);
        // The trunk's volume lies crosswise, along x, and with its radius reaches 0.67 to either
        // side, over part of the ducts. The arm has its own volume, which goes with it when it
        // swings.
        return new(
            body.Bones,
            Parts(),
            [
                new(Trunk, new(-0.35f, 1.48f, -0.08f), new(0.35f, 1.48f, -0.08f), 0.32f),
                new(Arm, new(0, 0.7f, 0), new(0, 1.15f, 0), 0.2f),
                new(Head, new(0, Hover, 0.3f), new(0, Hover, 0.35f), 0.15f, Flesh.Head),
            ],
            Moves(body),
            Voices.Gleaner
        )
        {
            IsMachine = true,
            Loose = [(Flesh.Head, Head), (Flesh.Body, Basket)],
        };
    }

    /// <summary>
    /// Shapes stand at their places in the whole machine, ready for their bones. The fan's blades
    /// are copied round the origin first and then moved to the hub; moved earlier, they would
    /// circle the machine's middle.
    /// </summary>
    private static (string, Shape)[] Parts() =>
        [
            (
                Trunk,
                Lathe(8, Teal, (0.1f, 1.18f), (0.27f, 1.32f), (0.3f, 1.52f), (0.22f, 1.64f))
                    .Stripe(0, 1.32f, Gunmetal)
                    .Stripe(1.52f, 1.56f, Palette.Canvas)
                    .Mottle() + Roller(0.045f, 0.7f, Iron, 5).Up(1.52f)
            ),
            (Head, Machinery.Eye(0.12f, 0.16f, Flame).At(0, Hover, 0.3f)),
            (
                Basket,
                Ring(0.2f, 0.17f, 0.18f, Rust, 6).Taper(1.25f).At(0, 1.62f, -0.06f)
                    + Cogwheel(0.12f, 0.04f, Brass, 6).Yaw(30).At(0.06f, 1.84f, -0.02f)
                    + Rod((-0.03f, 1.65f, -0.08f), (-0.18f, 2.04f, -0.16f), 0.03f, Copper)
                    + Box(0.16f, 0.26f, 0.03f, Steel).Pitch(-20).Roll(-15).At(0.03f, 1.7f, -0.15f)
            ),
            (Duct, Ring(0.28f, 0.235f, 0.12f, Palette.Canvas, 8).Stripe(0, 0.04f, Teal).At(0.56f, 1.46f, 0)),
            (
                Fan,
                (Box(0.08f, 0.012f, 0.21f, Coal).Roll(20).At(0, 0, 0.12f).Around(3) + Gem(0.06f, Steel)).At(
                    0.56f,
                    1.53f,
                    0
                )
            ),
            (Arm, Rod((0, 1.22f, 0), (0, 0.92f, -0.16f), 0.04f, Iron)),
            (
                Wrist,
                Roller(0.06f, 0.1f, Amber, 6).At(0, 0.92f, -0.16f)
                    + Rod((0, 0.92f, -0.16f), (0, 0.7f, 0.04f), 0.03f, Steel)
                    + Ball(0.075f, Gunmetal).At(0, 0.69f, 0.04f)
            ),
            (
                Finger,
                Tube(
                    4,
                    Amber,
                    (0.04f, 0.68f, 0.04f, 0.04f),
                    (0.17f, 0.56f, 0.04f, 0.045f),
                    (0.15f, 0.44f, 0.04f, 0.03f),
                    (0.04f, 0.36f, 0.04f, 0)
                )
            ),
        ];

    private static Repertoire Moves(Carriage body)
    {
        var (bones, still) = (body.Bones, body.Standing);
        // Dips and swings the arm forward to reach the ground ahead, with the head turned to
        // watch.
        var stooping = still.Move(Trunk, 0, -0.4f, 0.3f).Turn(Trunk, 14).Turn(Head, 25).Turn(Arm, -60).Turn(Wrist, 25);
        // Root takes everything down together. Its drop of 0.36 - 1.45 = -1.09 is a full offset,
        // not a step from the last pose, so the later key with 0.48 is a bounce of 0.12 before it
        // settles here again.
        var wrecked =
            Pose.Rest.Move(Root, 0.1f, 0.36f - Hover, 0)
                .Turn(Root, -20, 200, 22)
                .Turn(Arm, -75)
                .Turn(Wrist, 20)
                .Turn(Skeleton.Left + Duct, 20, 0, -40) + Claw(30);
        // The two flying clips have the same length and waves and differ in lean alone, so they
        // can be mixed without falling out of step. With no legs to fold, the fall is written out
        // key by key.
        return new(
            Motion.Blend("Forward", (0, Flying(0)), (3, Flying(20))),
            body.Flinch(0.8f),
            (0, Pose.Rest),
            (0.25f, Pose.Rest.Move(Root, 0, 0.15f, 0).Turn(Root, 0, 60, -25)),
            (0.7f, wrecked),
            (0.82f, wrecked.Move(Root, 0.1f, 0.48f - Hover, 0)),
            (1, wrecked)
        )
        {
            // Two grabs, with a lift between them. Each event falls two thirds of the way through
            // a closing of the claw, at 0.8 between 0.6 and 0.9, and at 2.2 between 2 and 2.3, so
            // moving those keys means moving the events.
            Attack = bones
                .Clip(
                    "Glean",
                    (0, still),
                    (0.6f, stooping + Claw(35)),
                    (0.9f, stooping + Claw(-12)),
                    (1.5f, stooping.Move(Trunk, 0, -0.15f, 0.15f).Turn(Arm, -25) + Claw(-12)),
                    (2, stooping + Claw(35)),
                    (2.3f, stooping + Claw(-12)),
                    (3, still)
                )
                .With(new(0.8f, "Attack"), new(2.2f, "Attack")),
            Overlay = bones.Cycle(
                "Fans",
                0.25f,
                phase => Pose.Rest.Turn(Skeleton.Right + Fan, 0, 360 * phase).Turn(Skeleton.Left + Fan, 0, -360 * phase)
            ),
        };

        // The head takes back the lean of the trunk, lean + (10 - lean) = 10, so the eye keeps its
        // level at any speed. The arm adds the lean again and trails behind: at 20 it hangs about
        // 40 degrees back.
        AnimationClip Flying(float lean) =>
            bones.Cycle(
                "Hover",
                2.2f,
                phase =>
                    Pose.Rest.Move(Trunk, 0, 0.07f * Wave(phase), 0)
                        .Turn(Trunk, lean, 0, 4 * Wave(phase, 1, 0.3f))
                        .Turn(Head, 10 - lean, 18 * Wave(phase, 1, 0.6f))
                        .Turn(Arm, lean + 8 * Wave(phase, 1, 0.2f)) + Claw(10 + 10 * Wave(phase, 2))
            );
    }

    /// <summary>
    /// The fingers mirror each other, so their signs are opposite. Zero is the modelled pose, a
    /// positive angle spreads them, and -12 pinches them closer than they were modelled.
    /// </summary>
    private static Pose Claw(float open) =>
        Pose.Rest.Turn(Skeleton.Right + Finger, 0, 0, open).Turn(Skeleton.Left + Finger, 0, 0, -open);
}
