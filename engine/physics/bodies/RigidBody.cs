using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Veltrane.Engine.Physics;

/// <summary>How a push is meant: over the coming step or at once, and with regard to mass or without.</summary>
public enum ForceKind
{
    Force,
    Impulse,
    Acceleration,
    VelocityChange,
}

/// <summary>Lets an object fall, tumble and collide, with the convex colliders on it and below it as its shape.</summary>
public sealed class RigidBody : Component
{
    private const float Friction = 0.6f;
    private const float LeastSize = 0.1f;
    private const float MaxSpin = 20;

    // Of the mass, unscaled, along the object's axes.
    private Vector3 _centre;
    private int _poseVersion;

    /// <summary>In kilograms; read when the body is first pushed or simulated.</summary>
    [Setting]
    public float Mass { get; set; } = 1;

    /// <summary>The share of its speed that it loses in a second, roughly.</summary>
    [Setting]
    public float Drag { get; set; }

    [Setting]
    public float AngularDrag { get; set; } = 0.05f;

    [Setting]
    public bool UsesGravity { get; set; } = true;

    /// <summary>A kinematic body is moved by its transform alone; others bounce off it and may hang from it.</summary>
    [Setting]
    public bool IsKinematic { get; set; }

    [Setting]
    public LayerMask CollidesWith { get; set; } = LayerMask.Everything;

    /// <summary>Only kept: the body turns about the middle of its colliders.</summary>
    [Setting]
    public Vector3 CenterOfMass { get; set; }

    public Vector3 Velocity
    {
        get => Existing?.Velocity ?? JVector.Zero;
        set => Movable?.Velocity = value;
    }

    /// <summary>In radians a second.</summary>
    public Vector3 AngularVelocity
    {
        get => Existing?.AngularVelocity ?? JVector.Zero;
        set => Movable?.AngularVelocity = value;
    }

    internal List<ConvexCollider> Parts { get; } = [];
    internal int Depth { get; private set; }

    /// <summary>Made on first use, when the colliders and the pose that the body starts with are all there.</summary>
    internal SolverBody Solved => Existing ??= Create();

    private SolverBody? Existing { get; set; }

    private SolverBody? Movable
    {
        get
        {
            if (!IsActiveAndEnabled || IsKinematic)
                return null;
            ReadSettings();
            return Solved;
        }
    }

    public void AddForce(Vector3 force, ForceKind kind = ForceKind.Force) =>
        Velocity += OverStep(force, kind) / (HeedsMass(kind) ? Mass : 1);

    public void AddForceAt(Vector3 force, Vector3 point, ForceKind kind = ForceKind.Force) =>
        Movable?.ApplyImpulse(OverStep(force, kind) * (HeedsMass(kind) ? 1 : Mass), point);

    public void AddTorque(Vector3 torque, ForceKind kind = ForceKind.Force)
    {
        if (Movable is not { } body)
            return;
        var turn = OverStep(torque, kind);
        AngularVelocity += HeedsMass(kind) ? JVector.Transform(turn, body.Data.InverseInertiaWorld) : turn;
    }

    /// <summary>Takes over what the game has changed since the last step.</summary>
    internal void ReadSettings()
    {
        var (body, type) = (Solved, IsKinematic ? MotionType.Static : MotionType.Dynamic);
        if (body.MotionType != type)
            body.MotionType = type;
        body.AffectedByGravity = UsesGravity;
        body.Damping = (Maths.Clamp01(Drag * Time.FixedDelta), Maths.Clamp01(AngularDrag * Time.FixedDelta));
        if (!IsKinematic)
            body.AngularVelocity = ((Vector3)body.AngularVelocity).ClampLength(MaxSpin);
        if (_poseVersion == Transform.Version)
            return;
        (body.Position, body.Orientation) = (Transform.Position + Transform.Rotation * _centre, Transform.Rotation);
        _poseVersion = Transform.Version;
    }

    internal void WritePose()
    {
        if (IsKinematic)
            return;
        Quaternion rotation = Solved.Orientation;
        Transform.SetPose((Vector3)Solved.Position - rotation * _centre, rotation);
        _poseVersion = Transform.Version;
    }

    protected override void OnEnable() => Simulation.Add(this);

    protected override void OnDisable()
    {
        Simulation.Remove(this, Existing);
        (Existing, _poseVersion) = (null, 0);
    }

    private static bool HeedsMass(ForceKind kind) => kind is ForceKind.Force or ForceKind.Impulse;

    private static Vector3 OverStep(Vector3 push, ForceKind kind) =>
        kind is ForceKind.Force or ForceKind.Acceleration ? push * Time.FixedDelta : push;

    private SolverBody Create()
    {
        Parts.Clear();
        Parts.AddRange(GetAllInChildren<ConvexCollider>(includeInactive: true).Where(part => part.Body == this));
        Depth = GetAllInParents<RigidBody>().Count;

        // The mass is spread evenly through the box round the colliders, which is near enough for debris.
        var toLocal = Transform.Rotation.Inverted;
        var box = Parts
            .Select(part => part.Shape)
            .Select(shape =>
                (
                    shape with
                    {
                        Center = toLocal * (shape.Center - Transform.Position),
                        Rotation = toLocal * shape.Rotation,
                    }
                ).Bounds
            )
            .DefaultIfEmpty()
            .Aggregate((all, part) => all.Including(part));
        var size = Vector3.Max(box.Size, new(LeastSize));
        var inertia = (new Vector3(size.LengthSquared()) - size * size) * Mass / 12;
        _centre = box.Center;

        var body = Simulation.World.CreateRigidBody();
        body.SetMassInertia(JSymmetricMatrix.CreateScale(inertia), Mass);
        body.Friction = Friction;
        return body;
    }
}
