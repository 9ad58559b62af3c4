using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Veltrane.Engine.Physics;

/// <summary>Hangs the rigid body on its object from another by a ball joint with limits, like a limb.</summary>
/// <remarks>The limits count from how the two stand at the first physics step. Joined bodies do not collide.</remarks>
public sealed class Joint : Component
{
    private Constraint[] _constraints = [];

    /// <summary>Null hangs the body from the world.</summary>
    [Setting]
    public RigidBody? ConnectedBody { get; set; }

    /// <summary>The pivot, in the object's own space.</summary>
    [Setting]
    public Vector3 Anchor { get; set; }

    /// <summary>The direction that the limb points in, in the object's own space.</summary>
    [Setting]
    public Vector3 Axis { get; set; } = Vector3.Down;

    /// <summary>How many degrees the axis may swing.</summary>
    [Setting]
    public float Swing { get; set; } = 50;

    /// <summary>How many degrees the body may twist about the axis, either way.</summary>
    [Setting]
    public float Twist { get; set; } = 20;

    /// <summary>Makes the constraints, or makes them again after one of the bodies was switched off.</summary>
    internal void Connect()
    {
        if (
            _constraints is [{ IsValid: true }, ..]
            || Get<RigidBody>() is not { IsActiveAndEnabled: true } own
            || ConnectedBody is { IsActiveAndEnabled: false }
        )
            return;

        var world = Simulation.World;
        var (body, other) = (own.Solved, ConnectedBody?.Solved ?? world.NullBody);
        var axis = Transform.TransformDirection(Axis).Normalized;
        var socket = world.CreateConstraint<BallSocket>(other, body);
        var swing = world.CreateConstraint<ConeLimit>(other, body);
        var twist = world.CreateConstraint<TwistAngle>(other, body);
        socket.Initialize(Transform.TransformPoint(Anchor));
        swing.Initialize(axis, AngularLimit.FromDegree(0, Swing));
        twist.Initialize(axis, axis, AngularLimit.FromDegree(-Twist, Twist));
        _constraints = [socket, swing, twist];
    }

    protected override void OnEnable() => Simulation.Joints.Add(this);

    protected override void OnDisable()
    {
        Simulation.Joints.Remove(this);
        foreach (var constraint in _constraints)
            if (constraint.IsValid)
                Simulation.World.Remove(constraint);
        _constraints = [];
    }
}
