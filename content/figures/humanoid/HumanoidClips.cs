/*
 * Builds the clips of people's actions from poses, the fixed ones once when the class is
 * initialised, and those of Roll, Hold and Tilt anew at each call. Clip and Loop of the skeleton
 * run a smooth curve through the poses, solve the limbs at each sample and store the result as
 * tracks. Blow, Shot and Reload supply the timing that similar actions share. Poses begun from
 * Upright take hold of the whole body, while those begun from Pose.Rest move only the bones they
 * name. Within one clip a hand or foot has to be placed against the same holder in every pose, or
 * in none, or baking throws.
 */
using static Veltrane.Content.Figures.Humanoid;
using static Veltrane.Content.Figures.HumanoidPoses;

namespace Veltrane.Content.Figures;

/// <summary>What people do, apart from walking.</summary>
public static class HumanoidClips
{
    /// <summary>The seconds from "Hit" until the blow lands, for a tool's record to agree with.</summary>
    public const float PunchLands = 0.2f;
    /// <summary>
    /// Blow derives its other times from this one: with 0.3 the wind-up and "StartAttack" come at
    /// 0.186, and the follow-through and "EndAttack" at 0.4.
    /// </summary>
    public const float SwingLands = 0.3f;
    public const float ChopLands = 0.45f;
    /// <summary>
    /// Blow adds 0.1 for the follow-through, so that comes at 0.2, which has to stay below the 0.4
    /// at which Grind ends.
    /// </summary>
    public const float GrindLands = 0.1f;

    /// <summary>The degrees by which a fall spins the body round, so that it lies ahead, where the camera sees it.</summary>
    private const float FallSpin = 140;

    /// <summary>
    /// Static initialisers run from top to bottom, so this field and the poses below have to stay
    /// above the clips that use them; moved down, they would still be null when a clip is baked.
    /// </summary>
    private static readonly Skeleton Bones = Humanoid.Skeleton;

    // A clip of the whole body has to name the waist and the root too, or aiming would show through it.
    private static readonly Pose Upright = Standing.Turn(Waist, 0).Turn(Root, 0).Move(Root, 0, 0, 0);

    /// <summary>
    /// The hips drop from 0.94 to 0.52, close to the root at 0.5, so that a roll turns the body
    /// about its middle. Foot targets are carried by the root and hand targets by the hips, so all
    /// four limbs tumble along although their numbers are those of a standing figure.
    /// </summary>
    private static readonly Pose Tucked = Upright
        .Move(Hips, 0, -0.42f, -0.24f)
        .Turn(Hips, 25)
        .Turn(Chest, 55)
        .Turn(Head, 35)
        .Reach(RightHand, 0.22f, 0.92f, 0.4f, 40)
        .Reach(LeftHand, -0.22f, 0.92f, 0.4f, 40)
        .Reach(RightFoot, 0.12f, 0.17f, -0.12f, 35)
        .Reach(LeftFoot, -0.12f, 0.15f, -0.05f, 30);

    /// <summary>
    /// Names no feet, so they stay where Upright puts them while the hips sink to 0.44. The spin
    /// has reached 105 of its 140 degrees.
    /// </summary>
    private static readonly Pose Slumped = Upright
        .Turn(Root, 0, FallSpin * 0.75f)
        .Move(Hips, 0, -0.5f, -0.3f)
        .Turn(Hips, -15)
        .Turn(Chest, 28, 10)
        .Turn(Head, 25)
        .Reach(RightHand, 0.38f, 1, 0.25f, 50)
        .Reach(LeftHand, -0.38f, 1.05f, 0.3f, 50);

    /// <summary>
    /// A pitch of -90 lays the body on its back with the hips at 0.94 - 0.79 = 0.15, the radius of
    /// their bulk. Hand targets turn with the hips, so their y runs along the body and their z is
    /// height: -0.08 puts a hand 0.07 above the ground.
    /// </summary>
    private static readonly Pose Lying = Upright
        .Turn(Root, 0, FallSpin)
        .Move(Hips, 0, -0.79f, -0.45f)
        .Turn(Hips, -90)
        .Turn(Chest, 0, 0, 6)
        .Turn(Head, 0, 40)
        .Reach(RightHand, 0.6f, 1.1f, -0.08f, 0, 90, -20)
        .Reach(LeftHand, -0.52f, 1.72f, -0.08f, 0, -90)
        .Reach(RightFoot, 0.24f, 0.1f, 0.36f, -70, 25)
        .Reach(LeftFoot, -0.16f, Ankle, 0.15f, -15, -20);

    /// <summary>
    /// Two poses in a loop are half its length apart, here 1.6 seconds, and the first is repeated
    /// at the end to close it. At 30 samples a second this would take 96 steps, but loops are
    /// capped at 32, one every 0.1 seconds.
    /// </summary>
    public static AnimationClip Idle { get; } =
        Bones.Loop("Idle", 3.2f, Standing, Standing.Move(Hips, 0.012f, -0.016f, 0).Turn(Chest, 3, 2).Turn(Head, 1, 5));

    /// <summary>
    /// Move replaces an earlier shift of the same bone and does not add to it, so -0.335 is the
    /// whole drop of the hips, not a change from Crouching.
    /// </summary>
    public static AnimationClip Crouch { get; } =
        Bones.Loop("Crouch", 2.4f, Crouching, Crouching.Move(Hips, 0, -0.335f, -0.1f).Turn(Head, -22, 14));

    /// <summary>
    /// The hands trade places every 0.45 seconds: one is low and far forward while the other is
    /// higher and drawn back.
    /// </summary>
    public static AnimationClip Rummage { get; } =
        Bones.Loop(
            "Rummage",
            0.9f,
            Kneeling.Turn(Chest, 40, -8).Reach(RightHand, 0.12f, 0.85f, 0.58f, 80).Reach(LeftHand, -0.2f, 1, 0.38f, 60),
            Kneeling
                .Turn(Chest, 36, 8)
                .Reach(RightHand, 0.22f, 1.02f, 0.36f, 60)
                .Reach(LeftHand, -0.1f, 0.86f, 0.56f, 80)
        );

    /// <summary>
    /// Each pose is laid over Boxing, and the second operand wins. The wind-up can therefore name
    /// the right hand alone and leave the other limbs to the guard.
    /// </summary>
    public static AnimationClip Punch { get; } =
        Blow(
            "Punch",
            Boxing,
            PunchLands,
            0.55f,
            windUp: Boxing + Upper(4, 35).Reach(RightHand, 0.26f, 1.3f, 0.05f, -15),
            strike: Boxing
                + Upper(14, -32)
                    .Reach(RightHand, 0.03f, 1.38f, 0.75f, 0, 0, 70)
                    .Reach(LeftHand, -0.18f, 1.3f, 0.2f, -25),
            followThrough: Boxing
                + Upper(12, -26)
                    .Reach(RightHand, 0.03f, 1.36f, 0.62f, 0, 0, 55)
                    .Reach(LeftHand, -0.18f, 1.3f, 0.22f, -25)
        );

    /// <summary>
    /// These poses are not laid over Brandishing, so each has to name both hands itself. The right
    /// hand sweeps from x 0.42 to -0.14 while its pitch climbs from -60 through 68 to 125; the
    /// curve runs through the plain numbers, so it turns steadily one way.
    /// </summary>
    public static AnimationClip Swing { get; } =
        Blow(
            "Swing",
            Brandishing,
            SwingLands,
            0.75f,
            windUp: Upper(-8, 48)
                .Reach(RightHand, 0.42f, 1.68f, -0.08f, -60, 15, -20)
                .Reach(LeftHand, -0.12f, 1.3f, 0.45f),
            strike: Upper(16, -14)
                .Reach(RightHand, 0.12f, 1.24f, 0.64f, 68, -8, -14)
                .Reach(LeftHand, -0.36f, 1.05f, 0.1f, 30),
            followThrough: Upper(24, -38)
                .Reach(RightHand, -0.14f, 0.98f, 0.52f, 125, -35, -10)
                .Reach(LeftHand, -0.36f, 1.02f, -0.12f, 50)
        );

    /// <summary>
    /// Hefting has to place the left hand in the same manner as BothHands does; a hand held to the
    /// right one in some poses and free in others would make Clip throw.
    /// </summary>
    public static AnimationClip Chop { get; } =
        Blow(
            "Chop",
            Hefting,
            ChopLands,
            1.05f,
            windUp: BothHands(-12, 32, new(0.16f, 1.76f, 0.04f), -75, -15),
            strike: BothHands(20, -6, new(0.02f, 1.2f, 0.62f), 72, 0),
            followThrough: BothHands(32, -14, new(-0.02f, 0.95f, 0.55f), 108, 5)
        );

    /// <summary>So short that one after another they make a steady judder.</summary>
    public static AnimationClip Grind { get; } =
        Blow(
            "Grind",
            BothHands(14, 10, new(0.12f, 1.14f, 0.5f), 72, -4),
            GrindLands,
            0.4f,
            windUp: BothHands(16, 6, new(0.12f, 1.18f, 0.56f), 72, 4),
            strike: BothHands(20, 0, new(0.08f, 1.15f, 0.64f), 82, -6),
            followThrough: BothHands(17, 4, new(0.1f, 1.13f, 0.58f), 78, 5)
        );

    /// <summary>
    /// Only the chest and the right hand change in the recoil. The left hand is placed from the
    /// right one, so the solver carries it along.
    /// </summary>
    public static AnimationClip FirePistol { get; } =
        Shot("FirePistol", AimingPistol, AimingPistol.Turn(Chest, 0, 8).Reach(RightHand, 0.1f, 1.47f, 0.44f, -20));

    /// <summary>
    /// Turn replaces the chest's whole turn, so the 42 degrees of yaw are counted from rest and not
    /// from the aim.
    /// </summary>
    public static AnimationClip FireRifle { get; } =
        Shot("FireRifle", AimingRifle, AimingRifle.Turn(Chest, 1, 42).Reach(RightHand, 0.15f, 1.375f, 0.17f, -5));

    /// <summary>
    /// With 0 the left hand finds the magazine straight below the right fist, in the grip.
    /// </summary>
    public static AnimationClip ReloadPistol { get; } = Reload("ReloadPistol", AimingPistol, magazineAhead: 0);

    /// <summary>
    /// The magazine sits 0.12 ahead of the right fist, along the barrel.
    /// </summary>
    public static AnimationClip ReloadRifle { get; } = Reload("ReloadRifle", AimingRifle, magazineAhead: 0.12f);

    /// <summary>Eats or drinks from the left hand.</summary>
    public static AnimationClip Use { get; } =
        Bones
            .Clip(
                "Use",
                (0, Relaxed),
                (0.35f, Relaxed.Reach(LeftHand, -0.04f, 1.52f, 0.25f, -30)),
                (0.75f, Relaxed.Turn(Head, -16).Reach(LeftHand, -0.03f, 1.6f, 0.21f, -70)),
                (1.1f, Relaxed)
            )
            .With(new ClipEvent(0.3f, "Use"));

    /// <summary>Takes a weapon from behind the hip.</summary>
    public static AnimationClip Draw { get; } =
        Bones.Clip(
            "Draw",
            (0, Relaxed + Upper(4, 22).Reach(RightHand, 0.3f, 0.98f, -0.16f, 110)),
            (0.25f, Brandishing)
        );

    /// <summary>
    /// Starting from Pose.Rest, it yields tracks for the left arm, forearm and hand alone, so the
    /// rest of the body is left to other clips.
    /// </summary>
    public static AnimationClip ShieldDown { get; } =
        Bones.Loop("ShieldDown", 1, Pose.Rest.Reach(LeftHand, -0.32f, 1, 0.16f, 0, -75));

    /// <summary>
    /// Block ends on these same numbers; change both together, or the shield will jump between the
    /// two clips.
    /// </summary>
    public static AnimationClip ShieldUp { get; } =
        Bones.Loop("ShieldUp", 1, Pose.Rest.Reach(LeftHand, -0.18f, 1.27f, 0.38f, 0, -18));

    /// <summary>
    /// The shield starts 0.14 nearer the body and 0.09 higher than in ShieldUp, as if knocked back,
    /// and is pushed out again.
    /// </summary>
    public static AnimationClip Block { get; } =
        Bones.Clip(
            "Block",
            (0, Pose.Rest.Reach(LeftHand, -0.18f, 1.36f, 0.24f, -14, -18)),
            (0.3f, Pose.Rest.Reach(LeftHand, -0.18f, 1.27f, 0.38f, 0, -18))
        );

    /// <summary>To be added to whatever else the body does.</summary>
    public static AnimationClip Flinch { get; } =
        Bones
            .Clip(
                "Flinch",
                (0, Pose.Rest),
                (0.08f, Pose.Rest.Turn(Waist, -17, 12, 5).Turn(Head, -16, 10).Move(Hips, 0, 0, -0.03f)),
                (0.42f, Pose.Rest)
            )
            .With(new ClipEvent(0, "Damage"));

    /// <summary>A start and a look round, to be added like <see cref="Flinch"/>.</summary>
    public static AnimationClip Startle { get; } =
        Bones
            .Clip(
                "Startle",
                (0, Pose.Rest),
                (0.15f, Pose.Rest.Turn(Waist, -6).Turn(Head, -8, -40)),
                (0.5f, Pose.Rest.Turn(Head, -4, 35)),
                (0.8f, Pose.Rest)
            )
            .With(new ClipEvent(0, "Danger"));

    /// <summary>The poses of a death, the last lying on the back.</summary>
    public static (float Time, Pose Pose)[] Fall { get; } =
    [
        (0, Upright),
        (
            0.2f,
            Upright
                .Turn(Root, 0, FallSpin * 0.2f)
                .Move(Hips, 0, -0.06f, -0.1f)
                .Turn(Chest, -20, 12)
                .Turn(Head, -22)
                .Reach(RightHand, 0.42f, 1.15f, 0.15f, 30)
                .Reach(LeftHand, -0.4f, 1.25f, 0.2f, 30)
        ),
        (0.55f, Slumped),
        (0.88f, Lying),
        (0.98f, Lying.Turn(Chest, 7, 0, 6).Turn(Head, 12, 25)),
        (1.2f, Lying),
    ];

    /// <summary>
    /// Has to stay below Fall, which would otherwise be null here. The last key sets the length,
    /// 1.2 seconds.
    /// </summary>
    public static AnimationClip Die { get; } = Bones.Clip("Die", Fall);

    /// <summary>Stoops to pick something up or to lift a lid.</summary>
    public static AnimationClip Gather { get; } =
        Bones.Clip(
            "Gather",
            (0, Upright),
            (0.28f, (Upright + Crouching).Turn(Chest, 48, 14).Reach(LeftHand, -0.12f, 0.72f, 0.6f, 80)),
            (0.48f, (Upright + Crouching).Turn(Chest, 54, 18).Reach(LeftHand, -0.08f, 0.62f, 0.56f, 95)),
            (0.8f, Upright.Reach(LeftHand, -0.24f, 1.05f, 0.15f, 40))
        );

    /// <summary>
    /// Begins with the pose that ends Fall, so it can follow a death without a jump, and unwinds
    /// the spin through 140, 105, 42 and 0 degrees.
    /// </summary>
    public static AnimationClip GetUp { get; } =
        Bones.Clip(
            "GetUp",
            (0, Lying),
            (0.35f, Slumped),
            (0.6f, (Upright + Crouching).Turn(Root, 0, FallSpin * 0.3f)),
            (0.9f, Upright)
        );

    /// <summary>A tumble towards a heading, clockwise from ahead; to the rear it is a backward one.</summary>
    public static AnimationClip Roll(float heading)
    {
        // DeltaAngle brings the heading within half a turn first, so 270 counts as -90. Exactly
        // sideways is still a forward roll.
        var isBackward = MathF.Abs(Maths.DeltaAngle(0, heading)) > 90;
        // The yaw is counted from the rear for a backward roll, so the body never turns more than
        // 90 degrees: a heading of 135 gives a spin of -1 and a yaw of -45.
        var (spin, yaw) = (isBackward ? -1 : 1, Maths.DeltaAngle(isBackward ? 180 : 0, heading));
        // The root's pitch is interpolated as a number and has to go on to 360; ending at 0 would
        // look the same at rest but unroll the body on the way. The yaw returns to 0 with the last
        // pose.
        return Bones.Clip(
            $"Roll{heading}",
            (0, Upright + Crouching),
            (0.14f, Tucked.Turn(Root, 45 * spin, yaw).Move(Root, 0, 0.1f, 0)),
            (0.34f, Tucked.Turn(Root, 190 * spin, yaw).Move(Root, 0, -0.06f, 0)),
            (0.54f, Tucked.Turn(Root, 335 * spin, yaw).Move(Root, 0, -0.02f, 0)),
            (0.7f, (Upright + Crouching).Turn(Root, 360 * spin))
        );
    }

    /// <summary>Holds a pose of the upper body, breathing.</summary>
    public static AnimationClip Hold(string name, Pose pose) =>
        Bones.Loop(name, 2.4f, pose.Move(Chest, 0, 0, 0), pose.Move(Chest, 0, -0.01f, 0));

    /// <summary>The upper body tilted to aim, in degrees above level.</summary>
    public static AnimationClip Tilt(float degrees) => Bones.Loop("Tilt", 1, Pose.Rest.Turn(Waist, -degrees));

    /// <summary>
    /// Keys have to rise in time, so lands + 0.1 must be less than ends. "StartAttack" comes with
    /// the wind-up, at 62% of the way to the blow, and "EndAttack" with the follow-through, so the
    /// two enclose the strike. Guard stands at both ends, which lets blows follow one another
    /// smoothly.
    /// </summary>
    private static AnimationClip Blow(
        string name,
        Pose guard,
        float lands,
        float ends,
        Pose windUp,
        Pose strike,
        Pose followThrough
    ) =>
        Bones
            .Clip(
                name,
                (0, guard),
                (lands * 0.62f, windUp),
                (lands, strike),
                (lands + 0.1f, followThrough),
                (ends, guard)
            )
            .With(
                new(lands * 0.62f, "Attack"),
                new(lands * 0.62f, "StartAttack"),
                new(lands + 0.1f, "EndAttack", IsClosing: true)
            );

    // The aim is held for a while, so that the gun does not sink between shots.
    private static AnimationClip Shot(string name, Pose aim, Pose recoil) =>
        Bones
            .Clip(name, (0, aim), (0.05f, recoil), (0.25f, aim), (0.9f, aim))
            .With(
                new(0, "Attack"),
                new(0, "StartAttack"),
                new(0, "OnRifleFireStart"),
                new(0.12f, "OnRifleFireEnd", IsClosing: true),
                new(0.12f, "EndAttack", IsClosing: true)
            );

    /// <summary>
    /// The aim has to hold the left hand to the right one, as every key between does, or Clip
    /// throws. The offset magazineAhead is measured along the right hand's own +z.
    /// </summary>
    private static AnimationClip Reload(string name, Pose aim, float magazineAhead)
    {
        // Pitch is top forward, so -28 tips the barrel up, and the yaw of -28 turns it to the
        // left; the head bows and turns the same way to look at it.
        var lowered = Upper(6, 14).Turn(Head, 20, -12).Reach(RightHand, 0.13f, 1.24f, 0.28f, -28, -28, -20);
        // The left hand goes to the magazine, draws it down and away to the side, brings one back,
        // and pushes it up by 0.12 in as many seconds. It then passes above the fist, at y 0.08,
        // before the aim returns.
        return Bones.Clip(
            name,
            (0, aim),
            (0.25f, LeftAt(0, -0.1f, magazineAhead)),
            (0.6f, LeftAt(-0.26f, -0.34f, -0.1f)),
            (0.9f, LeftAt(-0.02f, -0.2f, magazineAhead)),
            (1.02f, LeftAt(0, -0.08f, magazineAhead)),
            (1.2f, LeftAt(-0.04f, 0.08f, 0.08f)),
            (1.5f, aim)
        );

        // Counting from the right hand keeps these offsets true to the gun however it is lowered
        // or tilted. Grasp also drops a placement of the left hand against another holder.
        Pose LeftAt(float x, float y, float z) => lowered.Grasp(LeftHand, RightHand, x, y, z);
    }
}
