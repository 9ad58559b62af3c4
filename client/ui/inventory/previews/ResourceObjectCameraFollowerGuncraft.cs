namespace Veltrane.Client.UI;

/// <summary>A preview that lets its gun fall into place.</summary>
public sealed class ResourceObjectCameraFollowerGuncraft : ResourceObjectCameraFollower
{
    [Setting]
    internal Vector3 _throwDistance;

    public override void ApplyParameters(SceneObject instance, ResourceObjectFollowerParams settings)
    {
        var (position, angles, scale, _) = settings.GetParams();
        var gun = instance.Transform;
        (gun.LocalPosition, gun.LocalEulerAngles, gun.LocalScale) = (position + _throwDistance, angles, scale);
        instance.Get<ResourceObjectFollowerParamsGuncraft>()?.SetEnabled(true);
        OutlineCorrection(scale);
    }
}

/// <summary>The body of a gun, which is still everywhere but in that preview.</summary>
public sealed class ResourceObjectFollowerParamsGuncraft : Component
{
    [Setting]
    internal Engine.Physics.Collider _collider = null!;

    [Setting]
    internal RigidBody _rigidbody = null!;

    public void SetEnabled(bool isEnabled) => (_collider.Enabled, _rigidbody.IsKinematic) = (isEnabled, !isEnabled);

    protected override void OnCreate() => SetEnabled(false);
}
