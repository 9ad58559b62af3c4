/*
 * Builds a four-legged hunter whose jaw moves apart from its head. Make extends a Carriage with
 * head, jaw and tail, then combines the shapes from Parts with the clips from Moves. In Moves the
 * fighting poses grow out of one another: snarl is added to stand to give guard, and coiled and
 * leaping are both made from guard, so a change to the snarl reaches the attack as well. The
 * shapes, pivots and flesh volumes are all placed in the coordinates of the creature at rest.
 */
using Veltrane.Content.Figures;
using static Veltrane.Content.Actors.Carriage;
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Content.Actors;

/// <summary>A lean grey hunter with a heavy ruff, which crouches before it springs.</summary>
public static class Wolf
{
    private const string Jaw = "Jaw";
    private const string Tail = "Tail";

    private static readonly Leg Fore = new(
        "Fore",
        new(0.11f, 0.6f, 0.28f),
        new(0.11f, 0.31f, 0.32f),
        new(0.11f, 0.05f, 0.28f)
    );
    private static readonly Leg Hind = new(
        "Hind",
        new(0.1f, 0.62f, -0.34f),
        new(0.11f, 0.3f, -0.48f),
        new(0.11f, 0.05f, -0.4f)
    );

    public static Creature Make()
    {
        var body = new Carriage(0.64f, Fore, Hind);
        // The order follows the parents: Jaw hangs from Head, so Head has to be added first. A
        // turn of the head then carries the jaw along, and the jaw's own angle is counted from the
        // head.
        body.Bones.Bone(Head, Trunk, 0, 0.7f, 0.36f)
            .Bone(Jaw, Head, 0, 0.79f, 0.66f)
            .Bone(Tail, Trunk, 0, 0.7f, -0.46f);
        return new(
            body.Bones,
            Parts(),
            [
                new(Trunk, new(0, 0.58f, -0.3f), new(0, 0.58f, 0.25f), 0.3f),
                new(Head, new(0, 0.85f, 0.6f), new(0, 0.85f, 0.76f), 0.17f, Flesh.Head),
            ],
            Moves(body),
            Voices.Wolf
        );
    }

    private static (string, Shape)[] Parts()
    {
        var paw = Box(0.085f, 0.06f, 0.14f, StoneLight).Taper(0.8f, 0.6f).At(0, 0, 0.025f);
        // Seven cones in a ring, about 51 degrees apart. Up comes before Roll, so each roll swings
        // its cone round the neck instead of spinning it in place. The colours follow the
        // position: 0, 1 and 6 are dark along the top, 3 and 4 are pale at the throat, and 2 and 5
        // lie between.
        var ruff = Shape.Many(
            7,
            i =>
                Cone(
                        0.09f,
                        0.3f,
                        i is < 2 or > 5 ? Gunmetal
                            : i is 3 or 4 ? Palette.Bone
                            : Stone,
                        4
                    )
                    .Pitch(-68)
                    .Up(0.13f)
                    .Roll(i * 360f / 7)
        );
        // The ruff joins the head after Pelt has painted it, otherwise the back and belly colours
        // would cover those chosen cone by cone. Ear, eye and fang are modelled on the right and
        // mirrored as a group; nose and ruff are already centred.
        return
        [
            (
                Trunk,
                Pelt(
                        Tube(
                            7,
                            StoneDark,
                            (0, 0.66f, -0.5f, 0.07f),
                            (0, 0.65f, -0.36f, 0.16f),
                            (0, 0.66f, -0.12f, 0.135f),
                            (0, 0.62f, 0.18f, 0.22f),
                            (0, 0.66f, 0.42f, 0.16f)
                        )
                    )
                    .Scale(0.88f, 1, 1)
            ),
            (
                Head,
                Pelt(
                    Tube(6, Stone, (0, 0.68f, 0.32f, 0.17f), (0, 0.85f, 0.58f, 0.125f))
                        + Tube(
                            6,
                            Stone,
                            (0, 0.87f, 0.52f, 0.08f),
                            (0, 0.87f, 0.61f, 0.145f),
                            (0, 0.87f, 0.73f, 0.105f),
                            (0, 0.84f, 0.77f, 0.062f),
                            (0, 0.825f, 0.93f, 0.042f)
                        )
                )
                    + ruff.Pitch(-25).At(0, 0.79f, 0.54f)
                    + Gem(0.038f, Coal).At(0, 0.845f, 0.935f)
                    + (
                        Cone(0.06f, 0.17f, Gunmetal, 3)
                            .PaintFacing(Vector3.Forward, StoneLight)
                            .Roll(-14)
                            .At(0.075f, 0.96f, 0.59f)
                        + Gem(0.024f, Flame).Glow().At(0.062f, 0.912f, 0.74f)
                        + Cone(0.013f, 0.05f, Snow, 3).Pitch(180).At(0.028f, 0.8f, 0.88f)
                    ).MirrorX()
            ),
            (Jaw, Tube(4, Palette.Bone, (0, 0.785f, 0.66f, 0.06f), (0, 0.775f, 0.89f, 0.03f)).PaintTop(Red)),
            (
                Tail,
                Tube(
                        5,
                        StoneDark,
                        (0, 0.7f, -0.45f, 0.04f),
                        (0, 0.6f, -0.64f, 0.09f),
                        (0, 0.48f, -0.77f, 0.07f),
                        (0, 0.38f, -0.86f, 0)
                    )
                    .Stripe(0, 0.48f, Coal)
            ),
            .. Fore.Parts(StoneDark, Stone, (0.085f, 0.042f, 0.032f), paw),
            .. Hind.Parts(StoneDark, Stone, (0.115f, 0.042f, 0.03f), paw),
        ];

        // Paints by the way a surface faces, so it must come after the tubes are joined and before
        // anything that should keep its own colour.
        static Shape Pelt(Shape shape) =>
            shape.PaintTop(Gunmetal, 28).PaintFacing(Vector3.Down, Palette.Bone, 50).Mottle();
    }

    private static Repertoire Moves(Carriage body)
    {
        var (bones, stand) = (body.Bones, body.Standing);
        // Starts from Pose.Rest and touches head, jaw and tail alone. That lets it serve by itself
        // in the Menace loop and, added to stand, as the guard from which an attack begins.
        var snarl = Pose.Rest.Turn(Head, 22).Turn(Jaw, 14).Turn(Tail, 40);
        var guard = stand + snarl;
        // The feet keep their places while the trunk sinks by 0.17 and draws back by 0.16, so the
        // legs fold. The angles replace those of guard: the head comes up from 22 to 8 and the jaw
        // opens from 14 to 38.
        var coiled = guard.Move(Trunk, 0, -0.17f, -0.16f).Turn(Trunk, 9).Turn(Head, 8).Turn(Jaw, 38);
        // The brackets make the later calls act on the sum of guard and the feet. The feet are in
        // pairs from the front, so i < 2 picks the fore feet, which reach 0.72 ahead; the hind
        // feet trail by 0.2 ahead while the trunk goes 0.45. The last turn shuts the jaw for the
        // bite.
        var leaping = (
            guard + body.Feet((i, rest) => rest + (i < 2 ? new Vector3(0, 0.38f, 0.72f) : new(0, 0.04f, 0.2f)))
        )
            .Move(Trunk, 0, 0.06f, 0.45f)
            .Turn(Trunk, -16)
            .Turn(Jaw, 0);
        // Trunk and head together tip the muzzle up by 14 + 42 = 56 degrees, and by 64 at the
        // height of the howl, where Special turns the head to -50.
        var howling = stand.Move(Trunk, 0, -0.07f, -0.05f).Turn(Trunk, -14).Turn(Head, -42).Turn(Jaw, 24);
        // While down, a foot covers 1.7 * 0.58 * 0.5 = 0.49 at the trot and 4.3 * 0.46 * 0.3 =
        // 0.59 at the gallop. In the gallop the head's swing of -8 runs on the same wave as the
        // trunk's 8, so they cancel and the gaze stays 12 degrees down.
        return new(
            body.Travel(
                bones.Loop(
                    "Idle",
                    4,
                    stand.Turn(Tail, 0, 12),
                    stand.Move(Trunk, 0, -0.015f, 0).Turn(Head, 4, 24),
                    stand.Turn(Tail, 0, -12).Turn(Jaw, 12),
                    stand.Move(Trunk, 0, -0.015f, 0).Turn(Head, -6, -20)
                ),
                (
                    new(1.7f, 0.58f, 0.5f, 0.11f, Stride.Trot),
                    phase =>
                        Pose.Rest.Move(Trunk, 0, 0.015f * Wave(phase, 2, 0.25f) - 0.05f, 0)
                            .Turn(Head, 14 + 3 * Wave(phase, 2))
                            .Turn(Tail, 10, 14 * Wave(phase))
                ),
                (
                    new(4.3f, 0.46f, 0.3f, 0.22f, Stride.Gallop),
                    phase =>
                        Pose.Rest.Move(Trunk, 0, 0.04f * Wave(phase, 1, 0.85f) - 0.07f, 0)
                            .Turn(Trunk, 8 * Wave(phase, 1, 0.2f))
                            .Turn(Head, 12 - 8 * Wave(phase, 1, 0.2f))
                            .Turn(Tail, 32 + 14 * Wave(phase))
                )
            ),
            body.Flinch(1),
            body.Keel(0.18f, Pose.Rest.Turn(Head, 20, -10).Turn(Jaw, 18))
        )
        {
            // The loop trembles more than it moves: the head shifts by one degree and the jaw
            // between 14 and 20. In Special the event comes at 0.2, before the head is fully back
            // at 0.35, and the clip returns to stand by itself.
            Menace = bones.Loop("Snarl", 0.5f, snarl.Turn(Head, 14), snarl.Turn(Head, 15).Turn(Jaw, 20)),
            Attack = bones.Attack(Attacks.StrikeLands, guard, coiled, leaping),
            Special = bones
                .Clip("Howl", (0, stand), (0.35f, howling), (1.2f, howling.Turn(Head, -50)), (1.6f, stand))
                .With(new ClipEvent(0.2f, "AttackSpecial")),
        };
    }
}
