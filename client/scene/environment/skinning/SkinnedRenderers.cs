namespace Veltrane.Client.Scene;

/// <summary>Once a figure has been dressed, has all its clothes take their baked light from one point.</summary>
public sealed class ProbePivotSetter : Component
{
    [Setting]
    internal Transform? _lightProbePivot;

    [Setting]
    internal List<Transform> _containers = [];

    protected override void OnCreate()
    {
        if (_lightProbePivot is not null && _containers.Count > 0)
            GetInParents<ItemViewController>()?.ItemControllerComplete += Anchor;
    }

    private void Anchor()
    {
        foreach (
            var renderer in _containers
                .Where(container => container.IsAlive())
                .SelectMany(container => container.GetAllInChildren<SkinnedMeshRenderer>())
        )
            renderer.ProbeAnchor = _lightProbePivot;
    }
}

/// <summary>Keeps the skinned mesh beside it moving while it is out of sight.</summary>
public sealed class UpdateMeshTool : Component
{
    protected override void OnCreate() => Require<SkinnedMeshRenderer>().UpdatesOffScreen = true;
}
