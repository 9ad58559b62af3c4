namespace Veltrane.Client.Scene;

/// <summary>The view of something alive, whose remains take over its pose and its clothes.</summary>
public class ActorLocationView : BaseLocationView, IDoorOpener
{
    [Setting]
    internal Collider? _followTarget;

    /// <summary>The top of the body's parts.</summary>
    [Setting]
    internal Transform? _root;

    /// <summary>What the aim assist is drawn to.</summary>
    public Collider? FollowTarget => _followTarget;

    protected override void Die(SuspendMode suspendMode)
    {
        if (_root is not null)
            Services.LocationViewService.SaveMeta(
                Model,
                LocationViewService.DeadPartsKey,
                DeadPartsInheritance.CreateFromRoot(_root)
            );
        if (ItemViewInheritance.CreateFrom(SceneObject) is { } clothes)
            Services.LocationViewService.SaveMeta(Model, LocationViewService.ItemViewsKey, clothes);
        base.Die(suspendMode);
    }
}
