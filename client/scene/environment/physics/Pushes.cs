/*
 * Two ways to push a rigid body. RandomOnSphere waits for its switch, brings the body back to its
 * own place, stops it and throws it in a direction drawn from a ring on the unit sphere.
 * AddScreenForceToRigidbodyOnStart pushes once, in its first physics step, turning the force by
 * the main camera's rotation.
 */
namespace Veltrane.Client.Scene;

/// <summary>Throws a body up from its place in a random direction, each time it is switched.</summary>
public sealed class RandomOnSphere : Component
{
    private const int DrawnSamples = 100;
    private const float DrawnLength = 10;

    [Setting]
    internal bool _isSwitch;

    [Setting]
    internal float _forceAmount = 10;

    [Setting]
    internal ForceKind _forceMode = ForceKind.Impulse;

    [Setting]
    internal Transform _objectTransform = null!;

    [Setting]
    internal RigidBody _rigidbody = null!;

    [Setting]
    internal bool _isDraw;

    [Setting]
    internal float _innerAngle = 45;

    [Setting]
    internal float _outerAngle = 90;

    [Setting]
    internal Vector3 _orientation;

    /// <summary>The direction of the last throw.</summary>
    private Vector3 _vector;

    private Transform _transform = null!;

    protected override void OnCreate() => (_vector, _transform) = (UnitSphereLib.GetPointOnCap(180), Transform);

    protected override void Update()
    {
        // Draws fresh samples in each frame to show the ring that throws are taken from; these
        // samples do not touch the stored direction.
        for (var i = 0; _isDraw && DebugDraw.IsOn && i < DrawnSamples; i++)
            DebugDraw.Line(_transform.Position, _transform.Position + NextDirection() * DrawnLength, Color.White);
        if (!_isSwitch)
            return;

        // Cleared at once, so that one switch gives one throw.
        _isSwitch = false;
        _vector = NextDirection();
        _objectTransform.Position = _transform.Position;
        // Old motion is cleared first, or it would add to the throw.
        _rigidbody.Velocity = _rigidbody.AngularVelocity = Vector3.Zero;
        // A downward direction is mirrored upward: (0.6, -0.8, 0) with an amount of 10 pushes by
        // (6, 8, 0). The stored vector keeps its own sign.
        _rigidbody.AddForce(_vector with { Y = MathF.Abs(_vector.Y) } * _forceAmount, _forceMode);
    }

    private Vector3 NextDirection() =>
        UnitSphereLib.GetPointOnRing(_innerAngle, _outerAngle, Quaternion.Euler(_orientation));
}

/// <summary>Gives its body one push, in a direction as the camera sees it, and goes.</summary>
public sealed class AddScreenForceToRigidbodyOnStart : Component
{
    [Setting]
    internal Vector3 screenForce;

    [Setting]
    internal Vector3 position;

    private bool _isApplied;

    protected override void FixedUpdate()
    {
        // Destroy waits for the step after the push.
        if (_isApplied)
        {
            Destroy();
            return;
        }

        _isApplied = true;
        // Without a main camera the force is turned by this object's own rotation.
        var view = Camera.Main?.Transform ?? Transform;
        // The offset is turned with the object but not scaled, so it is in world units. A push
        // away from the centre of mass also makes the body spin.
        Require<RigidBody>()
            .AddForceAt(
                view.Rotation * screenForce,
                Transform.Position + Transform.Rotation * position,
                ForceKind.Impulse
            );
    }
}
