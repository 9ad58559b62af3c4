using Veltrane.Content.Figures;

namespace Veltrane.Content.Actors;

/// <summary>A trunk on any number of legs: the part of the skeleton and of the gaits that beasts and machines share.</summary>
public sealed class Carriage
{
    public const string Root = Humanoid.Root;
    public const string Trunk = "Trunk";
    public const string Head = Humanoid.Head;

    private readonly Bone[] _feet;

    public Carriage(float height, params Leg[] legs)
    {
        Bones = new Skeleton(Root, height).Bone(Trunk, Root, 0, height, 0);
        foreach (var leg in legs)
            leg.AddTo(Bones, Trunk);
        _feet = [.. Bones.Bones.Where(bone => bone.Limb is not null)];

        // The trunk is named too, or a clip that stands still would sway with the walk under it.
        Standing = Feet((_, rest) => rest).Move(Trunk, 0, 0, 0).Turn(Trunk, 0);
    }

    /// <summary>For the head and whatever else the creature has to be added to.</summary>
    public Skeleton Bones { get; }

    public Pose Standing { get; }

    /// <summary>Rises and falls between -1 and 1, so many times in a cycle, and is highest at <paramref name="peak"/>.</summary>
    public static float Wave(float phase, float times = 1, float peak = 0) =>
        MathF.Cos((phase - peak) * times * MathF.Tau);

    /// <summary>Places every foot, given its number and where it stands at rest.</summary>
    public Pose Feet(Func<int, Vector3, Vector3> place) =>
        _feet
            .Select((foot, i) => (foot.Name, At: place(i, foot.Position)))
            .Aggregate(Pose.Rest, (pose, foot) => pose.Reach(foot.Name, foot.At.X, foot.At.Y, foot.At.Z));

    /// <param name="body">What all but the legs does at each phase.</param>
    public AnimationClip Gait(Stride stride, Func<float, Pose> body) =>
        Bones.Cycle("Gait", stride.Seconds, phase => body(phase) + Feet((i, rest) => rest + stride.Offset(i, phase)));

    /// <summary>Blends standing and gaits by speed. Beyond the last gait the same steps come faster.</summary>
    public Motion Travel(AnimationClip idle, params (Stride Stride, Func<float, Pose> Body)[] gaits) =>
        Motion.Blend(
            "Forward",
            [
                (0, idle),
                .. gaits
                    .Append((Stride: gaits[^1].Stride.At(gaits[^1].Stride.Speed * 2), gaits[^1].Body))
                    .Select(gait => (gait.Stride.Speed, (Motion)Gait(gait.Stride, gait.Body))),
            ]
        );

    /// <summary>A jolt backwards, for a body of this size in metres.</summary>
    public AnimationClip Flinch(float size) =>
        Bones
            .Clip(
                "Flinch",
                (0, Pose.Rest),
                (
                    0.07f,
                    Pose.Rest.Move(Root, 0, 0, -0.09f * MathF.Sqrt(size))
                        .Turn(Root, -7 / MathF.Max(size, 1), 0, 5 / MathF.Max(size, 1))
                        .Turn(Head, -16, 14)
                ),
                (0.4f, Pose.Rest)
            )
            .With(new ClipEvent(0, "Damage"));

    /// <summary>Rears, buckles, and rolls on to its side, where its middle is so high above the ground.</summary>
    public (float Time, Pose Pose)[] Keel(float restsAt, Pose limp, float seconds = 0.8f, float roll = 88)
    {
        var drop = restsAt - Bones[Root].Position.Y;
        var lying =
            Feet((i, rest) => rest + new Vector3(0, -drop * (i % 2 == 0 ? 0.35f : 0.15f), -drop * (i % 3 - 1) * 0.3f))
                .Move(Root, drop * 0.4f, drop, 0)
                .Turn(Root, 0, 0, roll) + limp;
        return
        [
            (0, Standing),
            (seconds * 0.2f, Standing.Turn(Trunk, -12).Turn(Head, -25)),
            (seconds * 0.5f, Standing.Move(Trunk, 0, drop * 0.45f, 0).Turn(Trunk, 10).Turn(Root, 0, 0, roll * 0.2f)),
            (seconds * 0.8f, lying),
            (seconds * 0.9f, lying.Move(Root, drop * 0.4f, drop * 0.92f, 0)),
            (seconds, lying),
        ];
    }
}
