namespace Veltrane.Client.Scene;

/// <summary>Where in the world each bone of an actor was, by name, when it died.</summary>
public sealed class DeadPartsInheritance
{
    private const int MaxDepth = 100;

    private readonly List<DeadPartsInheritanceEntry> _list = [];

    private DeadPartsInheritance() { }

    public static DeadPartsInheritance CreateFromRoot(Transform root)
    {
        var inheritance = new DeadPartsInheritance();
        inheritance.Record(root);
        return inheritance;
    }

    /// <summary>Poses the bones of the same names; those that are missing are passed over.</summary>
    public void ApplyToRoot(Transform root)
    {
        foreach (var (name, position, rotation) in _list)
            (root.SceneObject.Name == name ? root : root.FindChildRecursively(name, MaxDepth))?.SetPose(
                position,
                rotation
            );
    }

    private void Record(Transform bone)
    {
        _list.Add(new(bone.SceneObject.Name, bone.Position, bone.Rotation));
        foreach (var child in bone.Children)
            Record(child);
    }
}

/// <summary>A bone by name, and where in the world it was.</summary>
public readonly record struct DeadPartsInheritanceEntry(string Name, DVector3 Position, DQuaternion Rotation);

/// <summary>A position kept apart from the scene that it was taken from.</summary>
public readonly record struct DVector3(float X, float Y, float Z)
{
    public static implicit operator DVector3(Vector3 value) => new(value.X, value.Y, value.Z);

    public static implicit operator Vector3(DVector3 value) => new(value.X, value.Y, value.Z);
}

/// <summary>A rotation kept apart from the scene that it was taken from.</summary>
public readonly record struct DQuaternion(float X, float Y, float Z, float W)
{
    public static implicit operator DQuaternion(Quaternion value) => new(value.X, value.Y, value.Z, value.W);

    public static implicit operator Quaternion(DQuaternion value) => new(value.X, value.Y, value.Z, value.W);
}
