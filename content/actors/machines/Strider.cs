/*
 * Builds a tall two-legged gun sentry, with its skeleton, shapes, hit volumes and clips joined by
 * bone names. Make creates the carriage, hangs the neck, head and gun on it, and passes it on to
 * Moves, so the clips pose the same skeleton that carries the shapes. In the poses, a turn of the
 * neck is mostly undone by an opposite turn of the head, because the head hangs from the neck and
 * would otherwise tip with it.
 */
using Veltrane.Content.Figures;
using static Veltrane.Content.Actors.Carriage;
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Things.Fittings;

namespace Veltrane.Content.Actors;

/// <summary>A sentry like a wading bird: backward knees, a craning neck, and a gun slung under its breast.</summary>
public static class Strider
{
    private const string Neck = "Neck";
    private const string Gun = "Gun";

    /// <summary>
    /// The knee lies behind both hip and ankle (z -0.55 against -0.05 and 0), and this alone makes
    /// the leg bend backward like a bird's.
    /// </summary>
    private static readonly Leg Legs = new(
        "",
        new(0.36f, 1.62f, -0.05f),
        new(0.38f, 0.95f, -0.55f),
        new(0.34f, 0.14f, 0)
    );

    public static Creature Make()
    {
        var body = new Carriage(1.7f, Legs);
        // Head hangs from Neck, but Gun hangs from Trunk, so the gun stays put when the neck
        // cranes and follows only the body. Each parent is added before its child.
        body.Bones.Bone(Neck, Trunk, 0, 1.9f, 0.25f).Bone(Head, Neck, 0, 2.34f, 0.36f).Bone(Gun, Trunk, 0, 1.42f, 0.1f);
        return new(
            body.Bones,
            Parts(),
            [
                new(Trunk, new(0, 1.66f, -0.25f), new(0, 1.66f, 0.2f), 0.42f),
                new(Head, new(0, 2.4f, 0.35f), new(0, 2.4f, 0.6f), 0.22f, Flesh.Head),
                // The gun reaches half a metre past the breast, and is shot at as often as the breast is.
                new(Gun, new(-0.13f, 1.38f, 0.08f), new(0.13f, 1.38f, 0.08f), 0.18f),
                new(Gun, new(0, 1.36f, 0.5f), new(0, 1.36f, 1.05f), 0.12f),
                .. Legs.Bulk(0.22f),
            ],
            Moves(body),
            Voices.Strider
        )
        {
            // The muzzle is the tip of the barrel drawn in Parts, which starts at z 0.15 and is 1
            // long, hence 1.15. Loose throws off the head after a last shot to the head, and the
            // gun after one to the body.
            IsMachine = true,
            Muzzle = new(Gun, new(0, 1.36f, 1.15f)),
            Loose = [(Flesh.Head, Head), (Flesh.Body, Gun)],
        };
    }

    private static (string, Shape)[] Parts()
    {
        // One toe serves for the whole foot: it is turned 28 degrees and mirrored for the two in
        // front, then shortened to 0.65 of its length and turned about for the one behind. It is
        // drawn from the origin forward, so that each turn keeps its root under the ankle.
        var toe = Tube(4, Gunmetal, (0, 0.12f, 0, 0.08f), (0, 0.07f, 0.22f, 0.07f), (0, 0.01f, 0.42f, 0.015f));
        return
        [
            (
                Trunk,
                Profile(
                        0.62f,
                        StoneLight,
                        (-0.75f, 1.98f),
                        (-0.35f, 1.52f),
                        (0.3f, 1.48f),
                        (0.55f, 1.72f),
                        (0.3f, 2),
                        (-0.2f, 2.04f)
                    )
                    .Taper(0.7f, 1)
                    .Stripe(1.78f, 1.88f, Red)
                    .Stripe(0, 1.58f, Gunmetal)
                    .Mottle()
                    + Rod((0.13f, 1.98f, -0.55f), (0.22f, 2.55f, -0.95f), 0.016f, Coal, 3).MirrorX()
                    + Gem(0.04f, Alarm).Glow().At(0.22f, 2.55f, -0.95f).MirrorX()
                    + Box(0.3f, 0.05f, 0.06f, Gunmetal).Row(3, z: 0.12f).At(0, 2.02f, -0.15f)
            ),
            (Neck, Tube(5, Gunmetal, (0, 1.9f, 0.25f, 0.1f), (0, 2.15f, 0.2f, 0.065f), (0, 2.36f, 0.36f, 0.06f))),
            (
                Head,
                Profile(
                        0.34f,
                        StoneLight,
                        (0.1f, 2.54f),
                        (0.26f, 2.29f),
                        (0.6f, 2.29f),
                        (0.62f, 2.48f),
                        (0.85f, 2.5f),
                        (0.5f, 2.58f)
                    )
                    .PaintTop(Red, 20) + Machinery.Eye(0.105f, 0.16f, Alarm).At(0, 2.385f, 0.64f)
            ),
            (Gun, Machinery.Barrel(0.055f, 1).At(0, 1.36f, 0.15f) + Roller(0.17f, 0.3f, Rust).At(0, 1.38f, 0.08f)),
            .. Machinery.Plated(Legs, StoneLight, 0.14f, toe.Yaw(28).MirrorX() + toe.Scale(1, 1, 0.65f).Yaw(180)),
        ];
    }

    private static Repertoire Moves(Carriage body)
    {
        var (bones, stand) = (body.Bones, body.Standing);
        // The neck goes down by 48 degrees and the head comes back up by 44, so the eye ends only
        // 4 degrees below level while the neck stretches out at the target. The recoil starts from
        // this pose, which keeps the aim until the gun kicks back by 0.2.
        var aiming = stand.Move(Trunk, 0, -0.22f, 0).Turn(Neck, 48).Turn(Head, -44);
        // In the scan, each sideways look is listed twice running, so the head rests there before
        // it swings on through the middle. Both paces share Wading, and differ only in their
        // strides.
        return new(
            body.Travel(
                bones.Loop(
                    "Scan",
                    6,
                    Looking(50),
                    Looking(50),
                    Looking(0).Move(Trunk, 0, -0.05f, 0),
                    Looking(-50),
                    Looking(-50),
                    Looking(0).Move(Trunk, 0, -0.05f, 0)
                ),
                (new(1.1f, 1.4f, 0.58f, 0.3f, Stride.Alternate), Wading),
                (new(2.8f, 0.9f, 0.5f, 0.42f, Stride.Alternate), Wading)
            ),
            body.Flinch(2),
            body.Keel(0.42f, Pose.Rest.Turn(Neck, 35, 0, 20).Turn(Head, 25), seconds: 1.3f)
        )
        {
            // Names only the neck and head, leaving the trunk and legs out of the threat. The head
            // takes back 14 of the neck's 20 degrees.
            Menace = bones.Loop("Crane", 1, Pose.Rest.Turn(Neck, 20).Turn(Head, -14)),
            Attack = bones.Shot(
                Attacks.ShotLands,
                stand,
                aiming,
                aiming.Move(Trunk, 0, -0.2f, -0.14f).Turn(Trunk, -6).Move(Gun, 0, 0, -0.2f)
            ),
        };

        // The trunk follows with an eighth of the head's turn: at a yaw of 50 it adds 6.25
        // degrees, and as the head hangs from it, the look reaches 56.25 in all.
        Pose Looking(float yaw) => stand.Turn(Head, 6, yaw).Turn(Trunk, 0, yaw / 8);
    }

    // The head is thrust forward with each step, as a bird's is.
    private static Pose Wading(float phase) =>
        Machinery
            .Lumbering(phase, 1.6f)
            .Turn(Neck, 12 + 12 * Wave(phase, 2))
            .Turn(Head, -12 - 12 * Wave(phase, 2), 5 * Wave(phase));
}
