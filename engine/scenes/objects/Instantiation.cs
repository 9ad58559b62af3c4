namespace Veltrane.Engine.Scenes;

/// <summary>Makes running copies of templates, or of objects already in the scene.</summary>
public static class Instantiation
{
    private static Cloner? _spare;

    /// <summary>
    /// Copies the tree from the original's object down, under a parent or at the root, keeping local values. The copy
    /// is whole, wired and parented before its creation callbacks run, and they run before this returns.
    /// </summary>
    /// <returns>What stands in the copy where the original stands in its tree.</returns>
    public static T Instantiate<T>(this T original, SceneMember? parent = null)
        where T : SceneMember => Place(original, parent, null);

    /// <summary>Instantiates at a pose in the world, which the creation callbacks already see.</summary>
    public static T Instantiate<T>(this T original, Vector3 position, Quaternion rotation, SceneMember? parent = null)
        where T : SceneMember => Place(original, parent, (position, rotation));

    /// <summary>A copy that is not in the scene and keeps its name, such as one template to be built into another.</summary>
    public static T Copy<T>(this T original)
        where T : SceneMember
    {
        // The map of originals to copies is kept between copies, since it grows to the size of a creature each time.
        var cloner = Interlocked.Exchange(ref _spare, null) ?? new Cloner();
        try
        {
            cloner.CopyTrees(original.SceneObject);
            return cloner.CopyOf(original);
        }
        finally
        {
            cloner.Clear();
            _spare = cloner;
        }
    }

    private static T Place<T>(T original, SceneMember? parent, (Vector3 Position, Quaternion Rotation)? pose)
        where T : SceneMember
    {
        var copy = original.Copy();
        var root = copy.SceneObject;
        root.Name += "(Clone)";

        var active = root.Active;
        root.Active = false;
        if (parent is null)
            Stage.Add(root);
        else
            root.Transform.SetParent(parent);
        if (pose is var (position, rotation))
            root.Transform.SetPose(position, rotation);
        root.Active = active;
        return copy;
    }
}
