namespace Veltrane.Client.Scene;

/// <summary>The place on a figure where the model of one equipment slot is worn.</summary>
public sealed class ItemContainer : Component
{
    [Setting]
    internal Transform? _skinnedMeshRoot;

    [Setting]
    internal bool _disableLightProbes;

    private SceneObject? _current;

    [Setting]
    public string SlotId { get; init; } = "";

    public void SetItem(SceneObject? template)
    {
        _current.OrNull()?.Destroy();
        _current = template is null ? null : Wear(template, Transform, _skinnedMeshRoot, _disableLightProbes);
        if (_current is not null && GetInParents<AvatarLocationView>() is not null)
            AvatarLocationView.LookPast(_current);
    }

    /// <summary>Makes a copy of an item's model whose parts follow the bones under <paramref name="rootBone"/>.</summary>
    internal static SceneObject Wear(
        SceneObject template,
        Transform parent,
        Transform? rootBone,
        bool disableLightProbes = false
    )
    {
        var worn = template.Instantiate(parent);
        foreach (var skin in worn.GetAllInChildren<SkinnedMeshRenderer>())
        {
            skin.UsesLightProbes &= !disableLightProbes;
            skin.RootBone = rootBone;
        }
        foreach (var updater in worn.GetAllInChildren<SkinnedMeshBonesUpdater>())
            updater.ApplyBones();
        return worn;
    }
}
