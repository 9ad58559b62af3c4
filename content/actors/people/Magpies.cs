/*
 * Dresses the shared human skeleton as five enemies, each a set of shapes laid over an outfit,
 * with a weapon and the poses to use it. Those who strike go through Brawler and those who fire
 * through Shooter, which put the weapon in the hand and choose stance, attack and voice; the
 * bomber supplies his own. All end in Person, which adds the common hit volumes and movement.
 * Shapes are placed in the coordinates of the whole standing body, so they must be shifted to
 * where their bone is.
 */
using Veltrane.Content.Figures;
using Veltrane.Content.Things;
using static Veltrane.Content.Figures.Humanoid;
using static Veltrane.Content.Figures.HumanoidPoses;
using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Content.Actors;

/// <summary>The rival salvagers: Kessler's band in black and white, with beaks and feathers, and the lone raider.</summary>
public static class Magpies
{
    /// <summary>
    /// One skeleton serves all five figures. Weapon placement, muzzle and sling are all read from
    /// its WeaponContainer bone, so they stay in step if that bone moves.
    /// </summary>
    private static readonly Skeleton Bones = Humanoid.Skeleton;

    /// <summary>
    /// The band's common dress. Bomber and Kessler change a few fields through a with expression,
    /// which makes a copy, so the others keep these colours. The raider starts from Outfit.Rival
    /// itself and shares none of them.
    /// </summary>
    private static readonly Outfit Colours = Outfit.Rival with
    {
        Coat = Coal,
        Trousers = Gunmetal,
        Scarf = Snow,
        Hair = Coal,
    };

    /// <summary>A brawler with a crest of feathers and a nailed club.</summary>
    public static Creature Bruiser() =>
        Brawler(
            Attacks.JabLands,
            HandWeapons.Club(),
            [
                .. Colours.Parts(),
                (
                    Head,
                    Beak()
                        + Shape.Many(
                            5,
                            i => Feather(0.3f, i % 2 == 0 ? Snow : Denim).Yaw(90).Pitch(15 - i * 24).At(0, 1.74f, 0)
                        )
                ),
                (Chest, Bib()),
                ("Arm", Wing(3, 0.24f)),
            ]
        );

    /// <summary>A marksman under a wide hat and a white cape.</summary>
    public static Creature Gunner() =>
        Shooter(
            Firearms.Rifle(),
            Attacks.ShotLands,
            [
                .. Colours.Parts(),
                (
                    Head,
                    Beak()
                        + Lathe(8, Coal, (0.3f, 1.73f), (0.15f, 1.78f), (0.12f, 1.92f)).Stripe(1.78f, 1.82f, Snow)
                        + Feather(0.34f, Snow).Pitch(-40).Roll(-20).At(0.12f, 1.8f, 0)
                ),
                (
                    Chest,
                    Lathe(8, Snow, (0.39f, 1.26f), (0.35f, 1.45f), (0.12f, 1.53f))
                        .Stripe(0, 1.31f, Denim)
                        .Scale(1, 1, 0.64f)
                ),
            ]
        );

    /// <summary>A thrower in a white coat, hung about with bombs, with a drum of fuel on his back.</summary>
    public static Creature Bomber()
    {
        // Serves as the guard pose and as the first pose of the throw, so the arms don't jump when
        // the attack begins. Both hands are given places because a throw moves both: the right
        // goes back and over while the left points ahead, then drops.
        var ready = Upper(6, 16).Reach(RightHand, 0.3f, 1.15f, 0.25f).Reach(LeftHand, -0.24f, 1.1f, 0.25f);
        // The four bombs on the belt are set 0.22 ahead and then turned about the body by -66,
        // -22, 22 and 66 degrees, so they spread evenly across the front. No weapon is put in his
        // hand; the sling marks the hand's bone as the place the bomb leaves from.
        return Person(
            [
                .. (Colours with { Coat = Snow, Scarf = Coal, Lamp = Flame }).Parts(),
                (Head, Beak() + Dome(0.155f, Iron).Up(1.71f)),
                (
                    Chest,
                    Fittings.Drum(Red).Scale(0.62f).At(0, 1.05f, -0.32f)
                        + Rod((0.1f, 1.5f, -0.3f), (0.14f, 2, -0.36f), 0.012f, Coal, 3)
                        + Sheet(Snow, (0.14f, 2, -0.36f), (0.13f, 1.84f, -0.35f), (0.2f, 1.9f, -0.62f))
                ),
                (Hips, Shape.Many(4, i => Bomb().Scale(0.6f).At(0, 0.92f, 0.22f).Yaw(i * 44 - 66))),
            ],
            Relaxed,
            ready,
            Bones.Attack(
                Attacks.ThrowLands,
                ready,
                Upper(-14, 55).Reach(RightHand, 0.42f, 1.62f, -0.35f, -60).Reach(LeftHand, -0.1f, 1.5f, 0.5f),
                Upper(20, -28).Reach(RightHand, 0.12f, 1.6f, 0.6f, 40).Reach(LeftHand, -0.36f, 1.05f, -0.1f, 30)
            ),
            Voices.Rival
        ) with
        {
            Sling = new(WeaponContainer, Bones[WeaponContainer].Position),
        };
    }

    /// <summary>Their chief: bare-faced, one-eyed, in a coat to the shins with a great white collar.</summary>
    public static Creature Kessler() =>
        Shooter(
            Firearms.Shotgun(),
            Attacks.BlastLands,
            [
                .. (Colours with { IsMasked = false, HasGoggles = false, Hair = StoneDark }).Parts(),
                (
                    Head,
                    Box(0.06f, 0.055f, 0.02f, Coal).At(-0.047f, 1.628f, 0.125f)
                        + Cylinder(0.13f, 0.016f, Coal).Roll(16).At(0, 1.68f, 0.015f)
                        + Cone(0.06f, 0.14f, StoneDark, 4).Pitch(165).At(0, 1.58f, 0.09f)
                        + Lathe(8, Coal, (0.2f, 1.76f), (0.13f, 1.78f), (0.155f, 2.02f))
                            .Stripe(1.79f, 1.84f, Red)
                            .Pitch(-3)
                            .At(0, 0, 0.09f)
                ),
                (
                    Chest,
                    Bib() + Shape.Many(9, i => Feather(0.36f, Snow).Pitch(38).At(0, 1.42f, 0.13f).Yaw(70 + i * 27.5f))
                ),
                ("Arm", Wing(4, 0.3f)),
                ("Thigh", Lathe(6, Coal, (0.175f, 0.34f), (0.125f, 0.9f)).Stripe(0, 0.41f, Snow).At(0.11f, 0, -0.04f)),
            ]
        );

    /// <summary>Nobody's man, in a rust-red coat and a horned helmet.</summary>
    public static Creature Raider() =>
        Brawler(
            Attacks.StrikeLands,
            HandWeapons.Machete(),
            [
                .. Outfit.Rival.Parts(),
                (
                    Head,
                    Dome(0.155f, Iron).Up(1.71f)
                        + Tube(
                                4,
                                Palette.Bone,
                                (0.12f, 1.77f, 0, 0.04f),
                                (0.23f, 1.82f, 0.02f, 0.03f),
                                (0.25f, 1.96f, 0.06f, 0)
                            )
                            .MirrorX()
                ),
                (
                    Chest,
                    Fittings.Roller(0.09f, 0.5f, Olive, 6).At(0, 1.36f, -0.22f)
                        + Box(0.3f, 0.26f, 0.14f, Leather, 0.03f).At(0, 1.04f, -0.2f)
                ),
            ]
        );

    /// <summary>A bomb of scrap iron, centred on the origin.</summary>
    private static Shape Bomb() =>
        Ball(0.12f, Coal).Stripe(-0.025f, 0.025f, Red) + Cylinder(0.035f, 0.06f, Brass, 4).Up(0.1f);

    /// <summary>
    /// The cone is built upright, and a pitch of 90 would point it straight ahead; 105 makes it dip
    /// by 15. The yaw must come first, while the cone still stands: it turns the four-sided section
    /// by an eighth, whereas after the pitch it would swing the beak to one side.
    /// </summary>
    private static Shape Beak() => Cone(0.065f, 0.24f, Amber, 4).Yaw(45).Pitch(105).At(0, 1.6f, 0.1f);

    /// <summary>
    /// The outline has its point at the origin and its top edge at 0.3, so once placed it covers
    /// the chest from about 1.1 to 1.4. The slight pitch leans the top forward.
    /// </summary>
    private static Shape Bib() =>
        Extrude(0.03f, Snow, (-0.14f, 0.3f), (0.14f, 0.3f), (0.09f, 0.08f), (0, 0), (-0.09f, 0.08f))
            .Pitch(5)
            .At(0, 1.1f, 0.13f);

    /// <summary>
    /// The quill is at the origin and the feather rises from it, widest at six tenths of its length
    /// (0.18 for one of 0.3). Callers turn it first and move it afterwards, so that it fans about
    /// its quill. Kessler's collar then adds a yaw after the move, which carries the feathers round
    /// the neck from 70 to 290 degrees and leaves the front open.
    /// </summary>
    private static Shape Feather(float length, Color color) =>
        Sheet(color, (0, 0, 0), (0.05f, length * 0.6f, 0), (0, length, 0), (-0.05f, length * 0.6f, 0));

    /// <summary>
    /// Feathers fan outward and down from the shoulder: three of them roll by -55, -83 and -111
    /// degrees, the last already below level. Each lies 0.01 behind the one before, which keeps the
    /// flat sheets from sharing a plane and flickering. Colours alternate, starting with white. It
    /// is drawn for the positive x side, as the arm's shape is given once.
    /// </summary>
    private static Shape Wing(int feathers, float length) =>
        Shape.Many(
            feathers,
            i => Feather(length, i % 2 == 0 ? Snow : Denim).Roll(-55 - i * 28).At(0.25f, 1.43f, -0.01f * i)
        );

    /// <param name="lands">Seconds from the start of the swing to the blow, as its attack's record has them.</param>
    private static Creature Brawler(float lands, Prop weapon, (string, Shape)[] look) =>
        Person(
            [.. look, InHand(weapon)],
            Shouldering,
            Brandishing,
            Bones.Attack(
                lands,
                Brandishing,
                Upper(-12, 50).Reach(RightHand, 0.4f, 1.75f, -0.12f, -70, 15, -20).Reach(LeftHand, -0.12f, 1.3f, 0.45f),
                Upper(24, -26)
                    .Reach(RightHand, 0.02f, 1.1f, 0.64f, 90, -20, -12)
                    .Reach(LeftHand, -0.36f, 1.02f, -0.1f, 50)
            ),
            Voices.Rival
        );

    /// <summary>
    /// The gun is both drawn and fired from here. Lands is the time in seconds from the start of
    /// the attack to the shot, as in Brawler, and should come from the same attack the creature is
    /// meant to make, or the picture and the shot part company.
    /// </summary>
    private static Creature Shooter(Prop gun, float lands, (string, Shape)[] look)
    {
        // The gun comes up to the eye only for a shot, which is the player's warning.
        var ready = Upper(6, 26)
            .Reach(RightHand, 0.17f, 1.16f, 0.22f, 14, -14)
            .Grasp(LeftHand, RightHand, -0.01f, 0, 0.24f);
        // Built on AimingRifle, so the kick starts from the aim and not from the guard: the chest
        // tips back a little and the right hand rises and draws back.
        var recoil = AimingRifle.Turn(Chest, -4, 44).Reach(RightHand, 0.15f, 1.39f, 0.14f, -12);
        return Person(
            [.. look, InHand(gun)],
            CarryingRifle,
            ready,
            Bones.Shot(lands, ready, AimingRifle, recoil),
            Voices.Gunman
        ) with
        {
            Muzzle = new(WeaponContainer, Bones[WeaponContainer].Position + gun[PropPart.Muzzle].Pivot),
        };
    }

    /// <summary>
    /// A weapon is modelled about its own origin, so it is moved to where the hand's bone stands.
    /// Shooter adds the same position to the gun's muzzle pivot; if only one of them changed, the
    /// flash would leave the barrel.
    /// </summary>
    private static (string, Shape) InHand(Prop weapon) =>
        (WeaponContainer, weapon.Whole.At(Bones[WeaponContainer].Position));

    /// <summary>
    /// The poses at ease and on guard are held from the chest up, over the common human movement.
    /// Pass Relaxed itself for someone with nothing to carry: it gives an empty clip, which holds
    /// no bone and lets the arms swing with the walk. The bomber alone does so; the others hold a
    /// carrying pose. The attack replaces the one, if any, that came with the common moves.
    /// </summary>
    private static Creature Person(
        (string, Shape)[] parts,
        Pose atEase,
        Pose onGuard,
        AnimationClip attack,
        Voice voice
    ) =>
        new(
            Bones,
            parts,
            [.. Bulk],
            People.Moves(HumanoidClips.Idle) with
            {
                Arms = (
                    Chest,
                    atEase == Relaxed ? new() { Name = "Free" } : HumanoidClips.Hold("AtEase", atEase),
                    HumanoidClips.Hold("OnGuard", onGuard)
                ),
                Attack = attack,
            },
            voice
        )
        {
            // Only a last hit to the head throws a piece off; there is no entry for the body, so a
            // man shot there stays whole.
            Loose = [(Flesh.Head, Head)],
        };
}
