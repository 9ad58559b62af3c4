using System.Collections.Immutable;

namespace Veltrane.Content.Figures;

/// <summary>How some bones of a figure stand; immutable, so that one pose is the start of the next.</summary>
/// <remarks>Angles are pitch (top forward), yaw (to the right) and roll (top to the left), in degrees.</remarks>
public sealed class Pose
{
    public static readonly Pose Rest = new([]);

    internal Pose(ImmutableDictionary<PoseAspect, Vector3> values) => Values = values;

    internal ImmutableDictionary<PoseAspect, Vector3> Values { get; }

    /// <summary>The pose with left and right exchanged.</summary>
    public Pose Mirrored =>
        new(Values.ToImmutableDictionary(pair => pair.Key.Mirrored, pair => pair.Key.Mirror(pair.Value)));

    /// <summary>Both poses; where both say something of a bone, the second holds.</summary>
    public static Pose operator +(Pose first, Pose second) => new(first.Values.SetItems(second.Values));

    /// <summary>Turns a bone against its parent.</summary>
    public Pose Turn(string bone, float pitch, float yaw = 0, float roll = 0) =>
        With(new(bone, PoseKind.Turn), pitch, yaw, roll);

    /// <summary>Shifts a bone from its place on its parent.</summary>
    public Pose Move(string bone, float x, float y, float z) => With(new(bone, PoseKind.Move), x, y, z);

    public Pose Scale(string bone, float x, float y, float z) => With(new(bone, PoseKind.Scale), x, y, z);

    /// <summary>Puts the end of a <see cref="Limb"/> at a place, facing a way, whatever the bones above it do.</summary>
    public Pose Reach(string end, float x, float y, float z, float pitch = 0, float yaw = 0, float roll = 0) =>
        Place(end, null, x, y, z, pitch, yaw, roll);

    /// <summary>Puts the end of a limb at a place counted from another bone: the second hand on a weapon.</summary>
    public Pose Grasp(
        string end,
        string held,
        float x,
        float y,
        float z,
        float pitch = 0,
        float yaw = 0,
        float roll = 0
    ) => Place(end, held, x, y, z, pitch, yaw, roll);

    private Pose Place(string end, string? held, float x, float y, float z, float pitch, float yaw, float roll) =>
        new Pose(Values.RemoveRange(Values.Keys.Where(aspect => aspect.Bone == end && aspect.Held != held)))
            .With(new(end, PoseKind.Reach, held), x, y, z)
            .With(new(end, PoseKind.Face, held), pitch, yaw, roll);

    private Pose With(PoseAspect aspect, float x, float y, float z) => new(Values.SetItem(aspect, new(x, y, z)));
}

internal enum PoseKind
{
    Move,
    Turn,
    Scale,
    Reach,
    Face,
}

/// <summary>One thing that a pose can say of a bone.</summary>
internal readonly record struct PoseAspect(string Bone, PoseKind Kind, string? Held = null)
{
    public PoseAspect Mirrored => new(Opposite(Bone), Kind, Held is null ? null : Opposite(Held));

    public Vector3 Mirror(Vector3 value) =>
        Kind switch
        {
            PoseKind.Move or PoseKind.Reach => value * new Vector3(-1, 1, 1),
            PoseKind.Turn or PoseKind.Face => value * new Vector3(1, -1, -1),
            _ => value,
        };

    private static string Opposite(string bone) =>
        bone.StartsWith(Skeleton.Left) ? Skeleton.Right + bone[Skeleton.Left.Length..]
        : bone.StartsWith(Skeleton.Right) ? Skeleton.Left + bone[Skeleton.Right.Length..]
        : bone;
}
