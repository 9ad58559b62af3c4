namespace Veltrane.Client.Scene;

/// <summary>Stands copies of templates on the terrain as the scene starts, so that the scene need store only their poses.</summary>
public sealed class PrefabsInstantiator : Component
{
    private static readonly ILog Log = LogManager.GetLogger<PrefabsInstantiator>();

    [Setting]
    internal List<PrefabData> _prefabs = [];

    /// <summary>Rebuilds the list from the present children; the templates are then still to be filled in.</summary>
    public void GatherByNames() =>
        _prefabs = [
            .. Transform
                .Children.ToArray()
                .GroupBy(
                    child => CleanName(child.SceneObject.Name),
                    child => new PrefabTransform(child.LocalPosition, child.LocalRotation, child.LocalScale)
                )
                .Select(group => new PrefabData(group.Key, null, [.. group])),
        ];

    public void DeleteAllChildren() => Transform.DestroyChildren();

    protected override void OnStart()
    {
        foreach (var (name, template, poses) in _prefabs)
        {
            if (template is null)
                Log.Error($"prefab is null for {name} {poses.Count} objects!");
            else
                poses.ForEach(pose => Stand(template.Instantiate(this).Transform, pose));
        }
    }

    private static void Stand(Transform copy, PrefabTransform pose)
    {
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = pose;
        copy.Position = copy.Position with { Y = LocationController.GetPositionY(copy.Position.X, copy.Position.Z) };
    }

    private static string CleanName(string name)
    {
        name = name.Replace("(Clone)", "").Trim();
        return name.EndsWith(')') && name.LastIndexOf('(') is >= 0 and var suffix ? name[..suffix].Trim() : name;
    }

    /// <summary>A template, and where its copies stand.</summary>
    public sealed record PrefabData(string Name, SceneObject? Prefab, List<PrefabTransform> Transforms);

    /// <summary>The pose of one copy.</summary>
    public sealed record PrefabTransform(Vector3 LocalPosition, Quaternion LocalRotation, Vector3 LocalScale);
}
