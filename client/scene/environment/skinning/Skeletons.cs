namespace Veltrane.Client.Scene;

/// <summary>Names the bones of a worn model, so that it can be put on any figure that has them.</summary>
public sealed class SkinnedMeshBonesUpdater : Component
{
    /// <summary>Paths from the root bone; "" is the root bone itself.</summary>
    [Setting]
    internal string[] _bones = [];

    public void ApplyBones()
    {
        var skin = Require<SkinnedMeshRenderer>();
        skin.Bones = Array.ConvertAll(_bones, path => path == "" ? skin.RootBone : skin.RootBone?.Find(path));
    }
}

/// <summary>Spreads a skeleton about its root, on request, without scaling its bones.</summary>
public sealed class ResizeSkeleton : Component
{
    [Setting]
    internal float scale = 1;

    [Setting]
    internal bool update;

    public void ApplyScale(Transform node)
    {
        node.LocalPosition *= scale;
        foreach (var child in node.Children)
            ApplyScale(child);
    }

    protected override void Update()
    {
        if (update)
            ApplyScale(Transform);
        update = false;
    }
}

/// <summary>Keeps the stated bounds of a body that has tumbled away round one of its bones.</summary>
public sealed class SkinnedMeshRagdollCorrection : Component
{
    private const float MinSqrDistanceForRecalculate = 0.05f;

    [Setting]
    internal SkinnedMeshRenderer _lod0 = null!;

    [Setting]
    internal SkinnedMeshRenderer[] _renderers = [];

    [Setting]
    internal Transform _watchTarget = null!;

    private Vector3 _prevPosition;

    protected override void OnStart() => _prevPosition = _lod0.LocalBounds.Center;

    protected override void Update()
    {
        if (Vector3.DistanceSquared(_prevPosition, _lod0.LocalBounds.Center) <= MinSqrDistanceForRecalculate)
            return;
        foreach (var renderer in _renderers)
            renderer.LocalBounds = new(_watchTarget.LocalPosition, renderer.LocalBounds.Size);
    }
}
