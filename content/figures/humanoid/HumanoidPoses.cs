/*
 * Holds ready-made poses as static properties, built by chaining turns and reaches onto Pose.Rest,
 * mostly through Upper or BothHands. Some start from another pose and override parts of it. Static
 * initialisers run from top to bottom, so Relaxed must stay above Standing and Shouldering, and
 * Crouching above Kneeling; otherwise they would start from null.
 */
using static Veltrane.Content.Figures.Humanoid;

namespace Veltrane.Content.Figures;

/// <summary>The poses that people's clips start from and return to.</summary>
public static class HumanoidPoses
{
    /// <summary>The upper body at ease. A tool in the hand points forward, and a gun at the ground.</summary>
    public static Pose Relaxed { get; } =
        Upper(1, 0).Reach(RightHand, 0.29f, 0.85f, 0.06f, 75).Reach(LeftHand, -0.29f, 0.85f, 0.04f, 75);

    public static Pose Standing { get; } =
        Relaxed
            .Move(Hips, 0, -0.007f, 0)
            .Reach(RightFoot, 0.14f, Ankle, -0.03f, yaw: 14)
            .Reach(LeftFoot, -0.14f, Ankle, 0.05f, yaw: -8);

    public static Pose Crouching { get; } =
        Upper(32, 0)
            .Move(Hips, 0, -0.32f, -0.1f)
            .Reach(RightHand, 0.27f, 0.95f, 0.32f, 60)
            .Reach(LeftHand, -0.25f, 0.93f, 0.36f, 60)
            .Reach(RightFoot, 0.17f, Ankle, -0.16f, yaw: 20)
            .Reach(LeftFoot, -0.16f, Ankle, 0.16f, yaw: -8);

    /// <summary>
    /// Keeps the hands and chest of Crouching, so a change there shows here too.
    /// </summary>
    public static Pose Kneeling { get; } =
        Crouching
            .Move(Hips, 0, -0.44f, -0.08f)
            .Turn(Head, 5)
            .Reach(RightFoot, 0.12f, 0.19f, -0.42f, 65)
            .Reach(LeftFoot, -0.15f, Ankle, 0.26f);

    public static Pose Boxing { get; } =
        Upper(8, 18).Reach(RightHand, 0.17f, 1.33f, 0.22f, -25).Reach(LeftHand, -0.1f, 1.37f, 0.38f, -25);

    public static Pose Brandishing { get; } =
        Upper(7, 18).Reach(RightHand, 0.35f, 1.17f, 0.26f, 10, 0, -12).Reach(LeftHand, -0.2f, 1.15f, 0.33f);

    public static Pose Hefting { get; } = BothHands(6, 22, new(0.16f, 1.2f, 0.3f), 10, -28);

    public static Pose Levelling { get; } = BothHands(8, 24, new(0.16f, 1.12f, 0.36f), 62, -8);

    public static Pose Shouldering { get; } = Relaxed.Reach(RightHand, 0.25f, 1.25f, 0.27f, -62, 0, -6);

    /// <summary>
    /// The left hand is placed by an offset from the right, so the right hand has to reach first.
    /// </summary>
    public static Pose AimingPistol { get; } =
        Upper(4, 8).Reach(RightHand, 0.1f, 1.42f, 0.52f).Grasp(LeftHand, RightHand, -0.05f, -0.04f, -0.02f);

    /// <summary>
    /// Upper has already turned the head by -5 * 0.7 = -3.5 and -38 * 0.85 = -32.3; the second turn
    /// sets the head for the sights.
    /// </summary>
    public static Pose AimingRifle { get; } =
        Upper(5, 38)
            .Turn(Head, 6, -34, -8)
            .Reach(RightHand, 0.15f, 1.36f, 0.24f)
            .Grasp(LeftHand, RightHand, -0.01f, 0, 0.24f);

    /// <summary>
    /// The grasp offset equals that of AimingRifle, so the left hand holds the same spot on the gun
    /// when it is raised.
    /// </summary>
    public static Pose CarryingRifle { get; } =
        Upper(3, 10).Reach(RightHand, 0.14f, 1.1f, 0.22f, 18, -55).Grasp(LeftHand, RightHand, -0.01f, 0, 0.24f);

    /// <summary>The chest leant and twisted, with the eyes kept ahead.</summary>
    public static Pose Upper(float lean, float twist) =>
        Pose.Rest.Turn(Chest, lean, twist).Turn(Head, -lean * 0.7f, -twist * 0.85f);

    /// <summary>The upper body with both hands on one handle.</summary>
    public static Pose BothHands(float lean, float twist, Vector3 at, float pitch, float roll) =>
        Upper(lean, twist).Reach(RightHand, at.X, at.Y, at.Z, pitch, 0, roll).Grasp(LeftHand, RightHand, 0, -0.14f, 0);
}
