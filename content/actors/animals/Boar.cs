/*
 * Builds a four-legged creature wholly from code: bones, the shapes hung on them, the volumes of
 * its flesh and the clips that move it. Make starts a Carriage from the two legs, adds head and
 * tail, and passes that same Carriage to Moves, so that the poses there name bones which already
 * exist. Parts and Moves never call each other; they agree through the bone names and through rest
 * positions measured from one origin for the whole creature.
 */
using Veltrane.Content.Figures;
using static Veltrane.Content.Actors.Carriage;
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Content.Actors;

/// <summary>All shoulders, bristles and tusks. It paws the ground before it charges.</summary>
public static class Boar
{
    private const string Tail = "Tail";

    /// <summary>
    /// Hip, knee and ankle at rest, for the right side, where x is positive. Pawing reads the
    /// ankle's x from here, so a change of stance carries over to the pawing.
    /// </summary>
    private static readonly Leg Fore = new(
        "Fore",
        new(0.19f, 0.5f, 0.24f),
        new(0.19f, 0.25f, 0.29f),
        new(0.19f, 0.06f, 0.25f)
    );
    private static readonly Leg Hind = new(
        "Hind",
        new(0.16f, 0.5f, -0.4f),
        new(0.17f, 0.25f, -0.5f),
        new(0.17f, 0.06f, -0.44f)
    );

    public static Creature Make()
    {
        var body = new Carriage(0.6f, Fore, Hind);
        // Each pivot sits where its shape joins the body: the tail turns about z = -0.62 at height
        // 0.66, and its tube in Parts begins at z = -0.6 at that height. Move one without the
        // other and the tail swings about a point outside itself.
        body.Bones.Bone(Head, Trunk, 0, 0.64f, 0.38f).Bone(Tail, Trunk, 0, 0.66f, -0.62f);
        // The volumes use the same rest coordinates as the shapes, not offsets from their bones.
        // The trunk's line from z = -0.3 to 0.15, widened by 0.38, spans -0.68 to 0.53 and so
        // covers a tube that runs from -0.66 to 0.46.
        return new(
            body.Bones,
            Parts(),
            [
                new(Trunk, new(0, 0.58f, -0.3f), new(0, 0.58f, 0.15f), 0.38f),
                new(Head, new(0, 0.56f, 0.62f), new(0, 0.56f, 0.76f), 0.22f, Flesh.Head),
            ],
            Moves(body),
            Voices.Boar
        );
    }

    private static (string, Shape)[] Parts()
    {
        var hoof = Cylinder(0.058f, 0.08f, Coal, 5, top: 0.045f);
        // The crest follows the back: heights shrink from 0.26 at i = 0 to 0.141 at i = 7, while
        // the bases are highest, at 0.9425, for i = 1 and 2, above the shoulders. The negative
        // pitch leans the tips towards the tail.
        var bristles = Shape.Many(
            8,
            i =>
                Cone(0.075f, 0.26f - i * 0.017f, i % 2 == 0 ? Coal : WoodDark, 3)
                    .Scale(0.7f, 1, 1.4f)
                    .Pitch(-25)
                    .At(0, 0.96f - MathF.Abs(i - 1.5f) * 0.035f, 0.36f - i * 0.11f)
        );
        // Order matters in these chains. The bristles are added after the trunk is narrowed and
        // painted, so they keep their own colours and width. On the head, MirrorX acts on the
        // bracketed group of tusk, ear, eye and nostril, while the snout disc lies on the centre
        // line and stays outside it.
        return
        [
            (
                Trunk,
                Tube(
                        8,
                        Bark,
                        (0, 0.58f, -0.66f, 0.11f),
                        (0, 0.57f, -0.48f, 0.26f),
                        (0, 0.6f, -0.15f, 0.32f),
                        (0, 0.65f, 0.2f, 0.38f),
                        (0, 0.64f, 0.46f, 0.29f)
                    )
                    .Scale(0.84f, 1, 1)
                    .PaintTop(WoodDark, 35)
                    .Jitter(0.012f)
                    .Mottle(0.1f) + bristles
            ),
            (
                Head,
                Tube(
                        6,
                        Fur,
                        (0, 0.66f, 0.36f, 0.26f),
                        (0, 0.63f, 0.56f, 0.25f),
                        (0, 0.53f, 0.76f, 0.135f),
                        (0, 0.47f, 0.93f, 0.09f)
                    )
                    .PaintTop(Bark, 45)
                    .Mottle(0.1f)
                    + Cylinder(0.095f, 0.05f, Clay, 6).Pitch(105).At(0, 0.475f, 0.915f)
                    + (
                        Tube(
                            4,
                            Palette.Bone,
                            (0.08f, 0.44f, 0.8f, 0.04f),
                            (0.18f, 0.49f, 0.88f, 0.036f),
                            (0.21f, 0.61f, 0.91f, 0.024f),
                            (0.18f, 0.72f, 0.87f, 0)
                        )
                        + Cone(0.085f, 0.2f, WoodDark, 3)
                            .PaintFacing(Vector3.Forward, Clay)
                            .Roll(-42)
                            .At(0.15f, 0.79f, 0.52f)
                        + Gem(0.028f, Ember).Glow(0.7f).At(0.13f, 0.68f, 0.7f)
                        + Gem(0.02f, Coal).At(0.035f, 0.465f, 0.962f)
                    ).MirrorX()
            ),
            (
                Tail,
                Tube(
                    3,
                    WoodDark,
                    (0, 0.66f, -0.6f, 0.025f),
                    (0, 0.62f, -0.73f, 0.018f),
                    (0, 0.48f, -0.76f, 0.04f),
                    (0, 0.38f, -0.76f, 0)
                )
            ),
            .. Fore.Parts(Bark, WoodDark, (0.13f, 0.058f, 0.042f), hoof),
            .. Hind.Parts(Bark, WoodDark, (0.14f, 0.055f, 0.04f), hoof),
        ];
    }

    private static Repertoire Moves(Carriage body)
    {
        var (bones, stand) = (body.Bones, body.Standing);
        // The base for rooting, pawing and the wind-up of the attack. Head is a child of Trunk, so
        // their pitches add up: 8 + 22 points the snout 30 degrees down. The attack swings from 8
        // + 28 = 36 down to -13 - 30 = 43 up, which is what hooks the tusks upward.
        var lowered = stand.Move(Trunk, 0, -0.07f, -0.1f).Turn(Trunk, 8).Turn(Head, 22).Turn(Tail, 120);
        // Against an ankle that rests at height 0.06 and z = 0.25, the first pose lifts the hoof
        // by 0.12 and carries it 0.17 ahead; the second has it at ground height, 0.3 behind. Going
        // from one to the other therefore scrapes the ground.
        var (hoofAhead, hoofBehind) = (Pawing(0.18f, 0.42f), Pawing(0.06f, -0.05f));
        // A foot that is down travels Speed * Seconds * Grounded, so these numbers must change
        // together: 1.5 * 0.5 * 0.5 = 0.375 at the trot and 3.8 * 0.38 * 0.32 = 0.46 at the
        // gallop. The gait poses start from Pose.Rest and leave the feet to the Stride.
        return new(
            body.Travel(
                bones.Loop(
                    "Idle",
                    3,
                    stand.Turn(Tail, 10, 0, 25),
                    stand.Move(Trunk, 0, -0.02f, 0).Turn(Head, 12, 12),
                    stand.Turn(Head, 4).Turn(Tail, 10, 0, -25),
                    stand.Move(Trunk, 0, -0.02f, 0).Turn(Head, 14, -12)
                ),
                (
                    new(1.5f, 0.5f, 0.5f, 0.09f, Stride.Trot),
                    phase =>
                        Pose.Rest.Move(Trunk, 0, 0.012f * Wave(phase, 2, 0.25f) - 0.04f, 0)
                            .Turn(Trunk, 0, 0, 3 * Wave(phase))
                            .Turn(Head, 6, 5 * Wave(phase))
                            .Turn(Tail, 20, 0, 25 * Wave(phase))
                ),
                (
                    new(3.8f, 0.38f, 0.32f, 0.16f, Stride.Gallop),
                    phase =>
                        Pose.Rest.Move(Trunk, 0, 0.03f * Wave(phase, 1, 0.85f) - 0.06f, 0)
                            .Turn(Trunk, 2 + 6 * Wave(phase, 1, 0.2f))
                            .Turn(Head, 8)
                            .Turn(Tail, 130 + 15 * Wave(phase))
                )
            ),
            body.Flinch(1.3f),
            body.Keel(0.3f, Pose.Rest.Turn(Head, 10, -18))
        )
        {
            Menace = bones.Loop("Bristle", 0.7f, Pose.Rest.Turn(Head, 8, 4), Pose.Rest.Turn(Head, 11, -4)),
            Attack = bones.Attack(
                Attacks.StrikeLands,
                stand,
                lowered.Turn(Head, 28, -18, -15),
                (stand + body.Feet((i, rest) => rest + (i < 2 ? new Vector3(0, 0.16f, 0.4f) : new(0, 0, 0.12f))))
                    .Move(Trunk, 0, 0.03f, 0.32f)
                    .Turn(Trunk, -13)
                    .Turn(Head, -30, 16, 22)
            ),
            Special = bones
                .Clip(
                    "Paw",
                    (0, stand),
                    (0.15f, hoofAhead),
                    (0.3f, hoofBehind),
                    (0.45f, hoofAhead),
                    (0.6f, hoofBehind),
                    (0.75f, lowered)
                )
                .With(new ClipEvent(0, "AttackSpecial")),
            Graze = bones.Loop(
                "Root",
                0.8f,
                lowered.Turn(Head, 32, 10).Turn(Tail, 20),
                lowered.Turn(Head, 24, -10).Turn(Tail, 30)
            ),
        };

        // Sets one fore foot and leaves the rest of lowered as it was, so the other three hooves
        // stay put while this one works.
        Pose Pawing(float y, float z) => lowered.Reach(Skeleton.Right + Fore.Foot, Fore.Ankle.X, y, z, 30);
    }
}
