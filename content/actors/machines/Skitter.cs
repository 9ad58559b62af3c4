/*
 * Assembles a small four-legged machine whose shapes, hit volumes and clips are tied together by
 * bone names. Make builds a new carriage from the two leg pairs, adds the head, shell and cutters,
 * and hands the same carriage to Moves, which needs its resting feet to work out poses. Moves
 * derives the folded, rearing and overturned poses from that stance and reuses them across the
 * attack, the waking and the fall. A change to a leg therefore reaches the skeleton, the hit
 * volumes and the poses alike.
 */
using Veltrane.Content.Figures;
using static Veltrane.Content.Actors.Carriage;
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Things.Fittings;

namespace Veltrane.Content.Actors;

/// <summary>A knee-high cable tender on four spikes, with one red eye and its wire cutters for jaws.</summary>
public static class Skitter
{
    private const string Shell = "Shell";
    private const string Cutter = "Cutter";

    /// <summary>
    /// The knee, at 0.58, stands well above the hip at 0.34, which gives the arched leg of a
    /// spider. The pair's name goes into its bone names and keeps them apart from those of Hind.
    /// </summary>
    private static readonly Leg Fore = new(
        "Fore",
        new(0.18f, 0.34f, 0.13f),
        new(0.4f, 0.58f, 0.3f),
        new(0.5f, 0.04f, 0.42f)
    );
    private static readonly Leg Hind = new(
        "Hind",
        new(0.18f, 0.34f, -0.15f),
        new(0.4f, 0.58f, -0.32f),
        new(0.5f, 0.04f, -0.44f)
    );

    public static Creature Make()
    {
        // The order of the legs matters: ForeFeet takes feet 0 and 1 to be the front pair. With
        // Hind first, the machine would rear and strike with its back legs.
        var body = new Carriage(0.36f, Fore, Hind);
        // Pair makes a right and a left cutter bone from one position, given for the positive x
        // side. Cutters later reaches them by putting the side before the name.
        body.Bones.Bone(Head, Trunk, 0, 0.39f, 0.24f)
            .Bone(Shell, Trunk, 0, 0.42f, -0.28f)
            .Pair(Cutter, Trunk, 0.1f, 0.26f, 0.26f);
        return new(
            body.Bones,
            Parts(),
            [
                new(Trunk, new(0, 0.38f, -0.14f), new(0, 0.38f, -0.06f), 0.38f),
                new(Head, new(0, 0.4f, 0.33f), new(0, 0.4f, 0.38f), 0.15f, Flesh.Head),
                // The aerial on its shell and its legs out to the knees, the highest and widest of it, are shot at too.
                new(Shell, new(0.12f, 0.56f, -0.26f), new(0.14f, 0.92f, -0.36f), 0.07f),
                .. Fore.Bulk(0.07f).Where(flesh => flesh.Bone.EndsWith(Fore.Thigh, StringComparison.Ordinal)),
                .. Hind.Bulk(0.07f).Where(flesh => flesh.Bone.EndsWith(Hind.Thigh, StringComparison.Ordinal)),
                // The ground between its spread feet, too. Seen from above, as it bites at the player's feet, the
                // crosshair is often there, and ground nearer than the machine's middle would stop the shot as a wall.
                new(Root, new(-0.3f, 0.12f, 0.25f), new(0.3f, 0.12f, 0.25f), 0.3f),
                new(Root, new(-0.3f, 0.12f, -0.25f), new(0.3f, 0.12f, -0.25f), 0.3f),
            ],
            Moves(body),
            Voices.Skitter
        )
        {
            // Loose pairs the kind of flesh that took the last hit with the bone that is thrown
            // off: the head for a shot to the head, the shell for one to the body.
            IsMachine = true,
            Loose = [(Flesh.Head, Head), (Flesh.Body, Shell)],
        };
    }

    /// <summary>
    /// Shapes are modelled where they stand on the whole machine, not round their bones. The
    /// aerial's rod ends at (0.14, 0.9, -0.36), where its lamp is placed, and the Shell volume in
    /// Make follows the same line, so all three must move together.
    /// </summary>
    private static (string, Shape)[] Parts()
    {
        var spike = Gem(0.035f, Steel).Scale(1, 1.5f, 1).Up(0.04f);
        return
        [
            (
                Trunk,
                Lathe(6, Gunmetal, (0.13f, 0.22f), (0.24f, 0.3f), (0.24f, 0.42f)).Scale(1, 1, 1.2f)
                    + Roller(0.07f, 0.24f, Copper, 6).Up(0.43f)
            ),
            (
                Shell,
                Dome(0.3f, Rust).Stripe(0, 0.05f, Amber).Scale(0.95f, 0.7f, 1.15f).Mottle(0.1f).At(0, 0.41f, -0.03f)
                    + Box(0.05f, 0.05f, 0.09f, Iron).Row(3, z: 0.12f).At(0, 0.58f, -0.03f)
                    + Rod((0.1f, 0.52f, -0.2f), (0.14f, 0.9f, -0.36f), 0.01f, Coal, 3)
                    + Gem(0.028f, Alarm).Glow().At(0.14f, 0.9f, -0.36f)
            ),
            (Head, Machinery.Eye(0.125f, 0.2f, Alarm).At(0, 0.4f, 0.34f)),
            (
                Cutter,
                Extrude(0.035f, Steel, (0, 0), (0.06f, 0), (0.11f, 0.16f), (-0.04f, 0.36f), (0.02f, 0.17f))
                    .Pitch(90)
                    .At(0.07f, 0.25f, 0.24f)
            ),
            .. Fore.Parts(Gunmetal, Rust, (0.04f, 0.052f, 0.018f), spike),
            .. Hind.Parts(Gunmetal, Rust, (0.04f, 0.052f, 0.018f), spike),
        ];
    }

    private static Repertoire Moves(Carriage body)
    {
        var (bones, stand) = (body.Bones, body.Standing);
        // Feet are drawn in to three quarters of their spread, so one at x 0.5 rests at 0.375,
        // while the trunk sinks by 0.22. The head is tucked back by 0.24, and the waking clip
        // replaces that offset, first with 0.03 and then with 0.
        var folded = body.Feet((_, rest) => rest * new Vector3(0.75f, 1, 0.75f))
            .Move(Trunk, 0, -0.22f, 0)
            .Move(Head, 0, 0, -0.24f);
        // Shared by the attack and the waking clip, so the machine wakes into the very pose that
        // warns of a bite.
        var rearing = (stand + ForeFeet(-0.1f, 0.62f, -0.1f) + Cutters(42))
            .Move(Trunk, 0, 0.1f, -0.14f)
            .Turn(Trunk, -36);
        // The remainder sets the four feet at uneven depths, 0, 0.06, 0.12 and 0, so that the legs
        // of the wreck don't lie in a tidy row.
        var overturned = body.Feet((i, rest) => rest * new Vector3(0.5f, 1, 0.55f) + Vector3.Down * (0.06f * (i % 3)))
            .Turn(Root, 0, 20, 168)
            .Move(Root, 0, -0.12f, 0);
        // The pairs of time and pose at the end are the fall: it is thrown up on its side by 0.25
        // seconds, is on its back by 0.5, bounces a little at 0.62, and lies still from 1.2. The
        // poses that add stand to overturned make the legs kick on the way.
        return new(
            body.Travel(
                bones.Loop(
                    "Idle",
                    1.8f,
                    stand.Turn(Head, 0, 25),
                    stand.Move(Trunk, 0, -0.025f, 0).Turn(Head, -8, 25) + Cutters(14),
                    stand.Turn(Head, 0, -25),
                    stand.Move(Trunk, 0, -0.025f, 0).Turn(Head, 6, -25)
                ),
                (new(1.4f, 0.36f, 0.5f, 0.1f, Stride.Trot), Scuttling),
                (new(3.4f, 0.24f, 0.45f, 0.15f, Stride.Trot), Scuttling)
            ),
            body.Flinch(0.6f),
            (0, stand),
            (0.25f, stand.Move(Root, 0, 0.45f, 0).Turn(Root, 0, 10, 85)),
            (0.5f, overturned + stand),
            (0.62f, overturned.Move(Root, 0, -0.06f, 0)),
            (0.8f, overturned + stand),
            (1.2f, overturned)
        )
        {
            Menace = bones.Loop("Snip", 0.3f, Cutters(24), Cutters(0)),
            Attack = bones.Attack(
                Attacks.StrikeLands,
                stand,
                rearing,
                (stand + ForeFeet(-0.3f, 0.1f, 0.5f) + Cutters(-10)).Move(Trunk, 0, 0, 0.3f).Turn(Trunk, 10)
            ),
            Dormancy = (
                bones.Loop("Asleep", 1, folded),
                bones.Clip(
                    "Wake",
                    (0, folded),
                    (0.2f, folded.Move(Head, 0, 0, 0.03f)),
                    (0.4f, folded.Move(Head, 0, 0, 0).Turn(Head, 0, 25)),
                    (0.6f, rearing),
                    (0.8f, stand)
                )
            ),
        };

        // The sign of the resting x makes outward mean away from the middle on both sides: with
        // -0.1, a foot at 0.5 goes to 0.4 and one at -0.5 to -0.4. Feet 2 and 3 keep their rest.
        Pose ForeFeet(float outward, float up, float ahead) =>
            body.Feet((i, rest) => i < 2 ? rest + new Vector3(outward * MathF.Sign(rest.X), up, ahead) : rest);
    }

    /// <summary>
    /// Moves the trunk alone, since the stride given beside it to Travel places the feet. The bob
    /// runs at twice the rate of the sway.
    /// </summary>
    private static Pose Scuttling(float phase) =>
        Pose.Rest.Move(Trunk, 0, 0.015f * Wave(phase, 2), 0).Turn(Trunk, 4, 5 * Wave(phase), 3 * Wave(phase, 1, 0.25f));

    /// <summary>
    /// The two sides turn by opposite angles, so a positive value parts the jaws and a negative
    /// one, as in the bite's -10, crosses them past closed.
    /// </summary>
    private static Pose Cutters(float open) =>
        Pose.Rest.Turn(Skeleton.Right + Cutter, 0, open).Turn(Skeleton.Left + Cutter, 0, -open);
}
