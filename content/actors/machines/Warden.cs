using Veltrane.Content.Figures;
using static Veltrane.Content.Actors.Carriage;
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Things.Fittings;

namespace Veltrane.Content.Actors;

/// <summary>The keeper of the Crown: a hunched giant with pile drivers for fists, a mortar on its back and the core in its chest.</summary>
public static class Warden
{
    private const string Chest = "Chest";
    private const string Mortar = "Mortar";
    private const string Arm = "Arm";
    private const string Forearm = "Forearm";

    private static readonly Leg Legs = new("", new(0.58f, 1.65f, -0.1f), new(0.72f, 1, 0.28f), new(0.72f, 0.3f, -0.1f));

    public static Creature Make()
    {
        var body = new Carriage(1.75f, Legs);
        body.Bones.Bone(Chest, Trunk, 0, 2, 0)
            .Bone(Head, Chest, 0, 3.25f, 0.55f)
            .Bone(Mortar, Chest, 0, 3.2f, -0.6f)
            .Pair(Arm, Chest, 1.3f, 3.1f, 0)
            .Pair(Forearm, Arm, 1.5f, 2.2f, -0.05f);
        return new(
            body.Bones,
            Parts(),
            [
                new(Trunk, new(-0.2f, 1.7f, 0), new(0.2f, 1.7f, 0), 0.5f),
                new(Chest, new(-0.8f, 2.75f, -0.1f), new(0.8f, 2.75f, -0.1f), 0.75f),
                new(Head, new(0, 3.4f, 0.65f), new(0, 3.4f, 0.8f), 0.38f, Flesh.Head),
                // The spikes on its brow.
                new(Head, new(-0.2f, 3.82f, 0.75f), new(0.2f, 3.82f, 0.75f), 0.2f, Flesh.Head),
                // The mortar and the two stacks that stand over its shoulders, between its head and its arms, where
                // one who looks up at it from close by has the crosshair.
                new(Mortar, new(0, 3.1f, -0.6f), new(0, 3.95f, -0.48f), 0.36f),
                .. Stacks(),
                .. Legs.Bulk(0.45f),
                .. FeetBulk(),
                .. ArmsBulk(),
            ],
            Moves(body),
            Voices.Warden
        )
        {
            IsMachine = true,
            // Level with its brow, not over its mortar and spikes, so that it stays in view below the top bar for one
            // who fights it from a couple of metres.
            LabelHeight = 3.3f,
            Sling = new(Mortar, new(0, 4.25f, -0.45f)),
            // Only its head comes off. Its mortar, thrown from a body that fell to a shot in the body, rolled away as a
            // dark drum that one looked to for the loot, with the wreck that holds it standing bare beside it.
            Loose = [(Flesh.Head, Head)],
        };
    }

    private static (string, Shape)[] Parts() =>
        [
            (
                Trunk,
                Box(1, 0.55f, 0.8f, Gunmetal, 0.14f).At(0, 1.4f, -0.05f)
                    + Cylinder(0.42f, 0.4f, Coal).Up(1.85f)
                    + Machinery.Chevrons(5, 0.7f, 0.26f).At(0, 1.68f, 0.36f)
            ),
            (
                Chest,
                Weathered(Box(1.3f, 1.35f, 1.15f, Denim, 0.2f).Taper(1.7f, 1.25f).At(0, 2.1f, -0.05f))
                    + Machinery.Eye(0.33f, 0.3f, Signal).At(0, 2.62f, 0.52f)
                    + (
                        Cylinder(0.13f, 1.3f, Rust, 6).Stripe(1.1f, 2, Coal).Pitch(-10).At(0.62f, 2.7f, -0.68f)
                        + Box(0.26f, 0.05f, 0.06f, Coal).Row(3, y: 0.12f).At(0.62f, 2.88f, 0.63f)
                    ).MirrorX()
            ),
            (
                Head,
                Box(0.66f, 0.5f, 0.66f, Gunmetal, 0.12f).At(0, 3.15f, 0.68f)
                    + Lamp(0.46f, 0.1f, Alarm).At(0, 3.42f, 1.01f)
                    + Box(0.07f, 0.16f, 0.06f, Steel).Row(4, x: 0.11f).At(0, 3.16f, 0.99f)
                    + Shape.Many(
                        5,
                        i =>
                            Cone(0.07f, 0.5f - 0.1f * Math.Abs(i - 2), Brass, 4)
                                .Roll((2 - i) * 14)
                                .At((i - 2) * 0.13f, 3.6f, 0.75f)
                    )
            ),
            (
                Mortar,
                (Ring(0.3f, 0.22f, 1.1f, Iron, 8).Stripe(0.8f, 0.95f, Amber) + Cylinder(0.36f, 0.55f, Gunmetal))
                    .Pitch(8)
                    .At(0, 3.1f, -0.6f)
            ),
            (
                Arm,
                Weathered(
                    Box(0.85f, 0.62f, 1.05f, Denim, 0.2f).Stripe(0.2f, 0.32f, Amber).Roll(-18).At(1.28f, 2.92f, 0)
                ) + Rod((1.35f, 3, 0), (1.5f, 2.2f, -0.05f), 0.2f, Gunmetal, 6)
            ),
            (
                Forearm,
                Roller(0.26f, 0.55f, Iron, 6).At(1.5f, 2.2f, -0.05f)
                    + (
                        Lathe(6, Denim, (0.42f, -1), (0.42f, -0.55f), (0.26f, -0.1f))
                            .Stripe(-0.95f, -0.8f, Amber)
                            .Mottle() + Lathe(6, Steel, (0.34f, -1.35f), (0.36f, -1.12f), (0.2f, -1.1f), (0.2f, -1))
                    )
                        .Pitch(-18)
                        .At(1.52f, 2.2f, -0.05f)
            ),
            .. Machinery.Plated(
                Legs,
                Denim,
                0.36f,
                Box(0.75f, 0.38f, 1.1f, Gunmetal, 0.08f).Taper(0.75f, 0.6f).At(0, 0, 0.1f)
                    + Wedge(0.2f, 0.2f, 0.3f, Steel).Row(3, x: 0.25f).At(0, 0, 0.65f)
            ),
        ];

    /// <summary>The two stacks, thin pipes that lean back as they rise, each in two pieces that keep to it.</summary>
    private static IEnumerable<Flesh> Stacks() =>
        new[] { 1f, -1f }.SelectMany(x =>
            new Flesh[]
            {
                new(Chest, new(0.62f * x, 2.88f, -0.71f), new(0.62f * x, 3.15f, -0.76f), 0.2f),
                new(Chest, new(0.62f * x, 3.53f, -0.83f), new(0.62f * x, 3.8f, -0.88f), 0.2f),
            }
        );

    /// <summary>Its feet, the plates and the toes in front of them, which stand out past its shins.</summary>
    private static IEnumerable<Flesh> FeetBulk() =>
        new[] { (Name: Skeleton.Right, X: 1f), (Name: Skeleton.Left, X: -1f) }.Select(side => new Flesh(
            side.Name + Legs.Foot,
            new(Legs.Ankle.X * side.X, 0.22f, -0.4f),
            new(Legs.Ankle.X * side.X, 0.22f, 0.62f),
            0.33f
        ));

    /// <summary>
    /// What can be hit of both arms: the shoulders' plates and the pile drivers down to their tips, which stand out past
    /// the chest, so that the crosshair on them is on the Warden.
    /// </summary>
    private static IEnumerable<Flesh> ArmsBulk() =>
        new[] { (Name: Skeleton.Right, X: 1f), (Name: Skeleton.Left, X: -1f) }.SelectMany(side =>
            new Flesh[]
            {
                // The rod of the upper arm, then its plate, from front to back.
                new(side.Name + Arm, new(1.35f * side.X, 2.95f, 0), new(1.5f * side.X, 2.3f, -0.05f), 0.3f),
                new(side.Name + Arm, new(1.38f * side.X, 3.21f, -0.2f), new(1.38f * side.X, 3.21f, 0.2f), 0.46f),
                // The pile driver leans forward as it goes down: its narrow top, then its head and tip.
                new(side.Name + Forearm, new(1.5f * side.X, 2.3f, -0.05f), new(1.5f * side.X, 2f, 0.03f), 0.3f),
                new(side.Name + Forearm, new(1.51f * side.X, 1.75f, 0.2f), new(1.52f * side.X, 1.2f, 0.35f), 0.42f),
            }
        );

    /// <summary>Eleven winters on the summit have left snow on all that faces up.</summary>
    private static Shape Weathered(Shape shape) => shape.Mottle(0.08f).PaintTop(Snow, 25);

    private static Repertoire Moves(Carriage body)
    {
        var (bones, stand) = (body.Bones, body.Standing.Turn(Chest, 0));
        var slumped = stand.Move(Trunk, 0, -0.7f, -0.2f).Turn(Chest, 32).Turn(Head, 35) + Arms(-42, -18);
        var towering =
            stand.Move(Trunk, 0, 0.06f, -0.1f).Turn(Chest, -18).Turn(Head, -10) + Arms(-135, -45, spread: 12);
        var braced = stand.Move(Trunk, 0, -0.35f, -0.15f).Turn(Chest, 24).Turn(Head, -22) + Arms(-25, -35, spread: 18);
        var heaving = stand.Move(Trunk, 0, -0.5f, -0.1f).Turn(Chest, 40).Turn(Head, -30) + Arms(-35, -5, spread: 20);
        var roaring = stand.Move(Trunk, 0, 0.1f, -0.15f).Turn(Chest, -22).Turn(Head, -30) + Arms(-150, -30, spread: 20);
        // Its hips go back as it drops and its arms fall alongside, so that the wreck lies round the spot where it stood,
        // in the middle of its round footprint: one who walks into it from any side is stopped beside it.
        var fallen =
            stand.Move(Trunk, -0.15f, -1.1f, -0.8f).Turn(Trunk, 35).Turn(Chest, 42, 8).Turn(Head, -20, 25)
            + Arms(-25, -40, spread: -6);
        return new(
            body.Travel(
                bones.Loop(
                    "Idle",
                    4,
                    stand.Turn(Head, 5, 18) + Arms(0, 0),
                    stand.Move(Trunk, 0, -0.08f, 0).Turn(Chest, 4).Turn(Head, 5, -18) + Arms(-5, -8)
                ),
                (new(2.5f, 1.15f, 0.52f, 0.36f, Stride.Alternate), Trudging)
            ),
            body.Flinch(4),
            (0, stand),
            (0.45f, stand.Turn(Chest, -22, -15).Turn(Head, -30) + Arms(-30, -50, spread: 35)),
            (1.1f, slumped),
            (1.5f, slumped.Turn(Chest, 26)),
            (2, fallen),
            (2.15f, fallen.Turn(Chest, 36, 8)),
            (2.4f, fallen)
        )
        {
            Attack = bones.Attack(
                Attacks.StampLands,
                stand,
                towering.Reach(Skeleton.Right + Legs.Foot, 0.8f, 1.1f, 0.55f, -15),
                stand
                    .Reach(Skeleton.Right + Legs.Foot, 0.8f, Legs.Ankle.Y, 0.7f)
                    .Move(Trunk, 0, -0.62f, 0.25f)
                    .Turn(Chest, 42)
                    .Turn(Head, -25) + Arms(-62, 5, spread: -10)
            ),
            Special = bones.Attack(
                Attacks.ShellLands,
                stand,
                braced,
                braced.Move(Trunk, 0, -0.55f, -0.3f).Move(Mortar, 0, -0.35f, 0),
                "AttackSpecial"
            ),
            Dormancy = (
                bones.Loop("Asleep", 1, slumped),
                // Begun with its film, which shows it heave itself up; the stretch and roar fill about the first five of
                // the eight seconds that it waits after the film ("riseSlowly", whose clock stands still while the film
                // plays), and it stands, glaring, the last three before it first takes aim. Keep it shorter than the
                // film and the wait together, or it is cut short by its first stride.
                bones.Clip(
                    "Wake",
                    (0, slumped),
                    (0.7f, slumped.Turn(Head, -25)),
                    (1.6f, slumped.Move(Trunk, 0, -0.64f, -0.2f).Turn(Chest, 28).Turn(Head, -32)),
                    (3.2f, heaving),
                    (4.6f, heaving.Move(Trunk, 0, -0.3f, -0.05f).Turn(Chest, 26) + Arms(-20, -25, spread: 26)),
                    (6, stand.Turn(Chest, -4).Turn(Head, -6) + Arms(-8, -30, spread: 16)),
                    (6.8f, stand.Turn(Chest, 12).Turn(Head, 12) + Arms(-40, -105, spread: 40)),
                    (7.6f, roaring),
                    (
                        8.5f,
                        roaring.Move(Trunk, 0, 0.08f, -0.12f).Turn(Chest, -17).Turn(Head, -24) + Arms(-140, -40, 28)
                    ),
                    (9.6f, stand)
                )
            ),
        };
    }

    private static Pose Trudging(float phase) =>
        Machinery
            .Lumbering(phase, 3)
            .Turn(Chest, 8, 12 * Wave(phase))
            .Turn(Head, 0, -7 * Wave(phase))
            .Turn(Skeleton.Right + Arm, 20 * Wave(phase) - 8)
            .Turn(Skeleton.Left + Arm, -20 * Wave(phase) - 8);

    private static Pose Arms(float shoulder, float elbow, float spread = 0)
    {
        var right = Pose.Rest.Turn(Skeleton.Right + Arm, shoulder, 0, spread).Turn(Skeleton.Right + Forearm, elbow);
        return right + right.Mirrored;
    }
}
