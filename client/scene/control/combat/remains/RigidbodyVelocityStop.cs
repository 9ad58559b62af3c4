namespace Veltrane.Client.Scene;

/// <summary>Sets a loose part spinning, and brakes it the harder the longer it touches something.</summary>
public sealed class RigidbodyVelocityStop : Component, IContactListener
{
    private const float MaxSpin = 100;
    private const float AirDrag = 0.7f;
    private const float AirAngularDrag = 0.05f;

    private bool _inCollision;

    /// <summary>How fast the braking grows.</summary>
    [Setting]
    internal float _mp = 1.5f;

    public void OnContact(Collider other) => _inCollision = true;

    protected override void OnCreate() =>
        Get<RigidBody>()?.AngularVelocity = EngineRandom.OnUnitSphere * EngineRandom.Value * MaxSpin;

    protected override void FixedUpdate()
    {
        // The body is taken away once the part has come to rest.
        if (Get<RigidBody>() is not { } body)
            return;
        var growth = _mp * body.AngularDrag * Time.FixedDelta;
        (body.Drag, body.AngularDrag) = _inCollision
            ? (body.Drag + growth, body.AngularDrag + growth)
            : (AirDrag, AirAngularDrag);
        _inCollision = false;
    }
}
