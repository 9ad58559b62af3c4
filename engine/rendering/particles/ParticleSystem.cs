using System.Runtime.InteropServices;

namespace Veltrane.Engine.Rendering;

/// <summary>
/// Throws out short-lived specks along its object's forward direction: sparks, smoke, flames, dust. Playing, stopping,
/// clearing and <see cref="IsRunning"/> take in the systems below it too.
/// </summary>
public sealed class ParticleSystem : SketchRenderer
{
    private static readonly Material Soft = new(Shader.Particle);
    private static readonly List<ParticleSystem> Simulated = [];

    private readonly List<Particle> _particles = [];
    private readonly List<ParticleSystem> _family = [];
    private float _time;
    private float _owed;
    private bool _isBurstDue;

    static ParticleSystem() =>
        FrameLoop.Add(
            FramePhase.Effects,
            () =>
            {
                for (var i = Simulated.Count - 1; i >= 0; i = Math.Min(i, Simulated.Count) - 1)
                    Simulated[i].Simulate(Time.Delta);
            }
        );

    /// <summary>A particle has hit that object, and ended there.</summary>
    public event Action<SceneObject>? Collided;

    [Setting]
    public bool PlaysOnEnable { get; set; } = true;

    [Setting]
    public bool Loops { get; set; }

    [Setting]
    public float StartDelay { get; set; }

    /// <summary>Seconds of one round of emitting.</summary>
    [Setting]
    public float Duration { get; set; } = 1;

    /// <summary>Particles a second.</summary>
    [Setting]
    public float EmissionRate { get; set; }

    /// <summary>Particles thrown out together at the start of each round.</summary>
    [Setting]
    public int Burst { get; set; }

    [Setting]
    public int MaxParticles { get; set; } = 200;

    [Setting]
    public (float Min, float Max) Lifetime { get; set; } = (1, 1);

    [Setting]
    public (float Min, float Max) Speed { get; set; } = (1, 1);

    [Setting]
    public (float Min, float Max) Size { get; set; } = (0.2f, 0.2f);

    /// <summary>Degrees by which a particle's course may differ from forward; 180 for all round.</summary>
    [Setting]
    public float Spread { get; set; } = 20;

    /// <summary>Particles start anywhere within this distance of the object.</summary>
    [Setting]
    public float Radius { get; set; }

    /// <summary>Gravity, buoyancy and wind together, in metres a second squared.</summary>
    [Setting]
    public Vector3 Acceleration { get; set; }

    /// <summary>How fast speed is lost: at 1, about two thirds of it in a second.</summary>
    [Setting]
    public float Drag { get; set; }

    /// <summary>The most degrees a second that a particle turns; at 0 all stay upright.</summary>
    [Setting]
    public float Spin { get; set; }

    /// <summary>Seconds of travel over which a particle is drawn out into a streak.</summary>
    [Setting]
    public float Stretch { get; set; }

    [Setting]
    public Gradient ColorOverLife { get; set; } = new(Color.White, Color.White.WithAlpha(0));

    [Setting]
    public Curve SizeOverLife { get; set; } = Curve.Constant(1);

    /// <summary>Whether particles move with the object, and are not left behind in the world.</summary>
    [Setting]
    public bool FollowsObject { get; set; }

    /// <summary>Whether particles lie level, like marks on the ground, and do not turn to the camera.</summary>
    [Setting]
    public bool LiesFlat { get; set; }

    /// <summary>The layers whose colliders stop particles.</summary>
    [Setting]
    public LayerMask CollidesWith { get; set; }

    public bool IsEmitting { get; private set; }

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Whether any particle is still to be seen, or still to come.</summary>
    public bool IsRunning => Family.Exists(static system => system.IsEmitting || system._particles.Count > 0);

    public override Bounds Bounds
    {
        get
        {
            var (bounds, reach) = (new Bounds(Transform.Position, Vector3.Zero), 0f);
            foreach (ref readonly var particle in Particles)
            {
                bounds = bounds.Including(WorldPosition(particle));
                reach = Math.Max(reach, SizeOf(particle) + particle.Velocity.Length() * Stretch);
            }
            return bounds.Expanded(reach);
        }
    }

    protected override Material DefaultMaterial => Soft;

    // Systems that are switched off are left out: they would never finish.
    private List<ParticleSystem> Family
    {
        get
        {
            _family.Clear();
            GetAllInChildren(includeInactive: false, _family).RemoveAll(static system => !system.IsActiveAndEnabled);
            return _family;
        }
    }

    /// <summary>Starts emitting from the beginning, unless it is emitting already.</summary>
    public void Play() => Family.ForEach(static system => system.Begin());

    /// <summary>Stops emitting; the particles that are out live on.</summary>
    public void Stop() => Family.ForEach(static system => system.IsEmitting = false);

    /// <summary>Removes every particle and stops emitting, so that <see cref="Play"/> starts afresh.</summary>
    public void Clear() => Family.ForEach(static system => system.End());

    /// <summary>Throws out particles at once, whether or not it is playing.</summary>
    public void Emit(int count)
    {
        for (; count > 0 && _particles.Count < MaxParticles; count--)
        {
            var z = EngineRandom.Range(MathF.Cos(Spread * Maths.DegToRad), 1);
            var course = new Vector3(EngineRandom.OnUnitCircle * MathF.Sqrt(Math.Max(1 - z * z, 0)), z);
            var (start, velocity) = (EngineRandom.InsideUnitSphere * Radius, course * Draw(Speed));
            if (!FollowsObject)
                (start, velocity) = (Transform.TransformPoint(start), Transform.TransformDirection(velocity));
            _particles.Add(
                new(
                    start,
                    velocity,
                    Draw(Size),
                    Spin == 0 ? 0 : Draw((0, 360)),
                    Draw((-Spin, Spin)),
                    Math.Max(Draw(Lifetime), Maths.Tiny)
                )
            );
        }

        static float Draw((float Min, float Max) range) => EngineRandom.Range(range.Min, range.Max);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Simulated.Add(this);
        if (PlaysOnEnable)
            Begin();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Simulated.Remove(this);
        End();
    }

    protected override void Sketch(Mesh mesh, in CameraView view)
    {
        var facing = LiesFlat ? Quaternion.Euler(90, Transform.EulerAngles.Y, 0) : view.Rotation;
        foreach (ref readonly var particle in Particles)
        {
            var (centre, half) = (WorldPosition(particle), SizeOf(particle) / 2);
            var turn = facing * Quaternion.AngleAxis(particle.Angle, Vector3.Forward);
            var (right, up) = (turn * Vector3.Right * half, turn * Vector3.Up * half);
            if (Stretch > 0 && WorldVelocity(particle) is var velocity && velocity != Vector3.Zero)
            {
                up = velocity.Normalized * half + velocity * Stretch / 2;
                right = Vector3.Cross(up, view.Towards(centre)).Normalized * half;
            }
            AddCard(mesh, centre, right, up, Rect.Unit, ColorOverLife.Evaluate(particle.Progress));
        }
    }

    private void Begin()
    {
        if (!IsEmitting)
            (IsEmitting, _isBurstDue, _time, _owed) = (true, true, -StartDelay, 0);
    }

    private void End()
    {
        IsEmitting = false;
        _particles.Clear();
    }

    private void Simulate(float seconds)
    {
        var push = (FollowsObject ? Transform.InverseTransformDirection(Acceleration) : Acceleration) * seconds;
        var kept = MathF.Exp(-Drag * seconds);
        SceneObject? struck = null;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Velocity = (particle.Velocity + push) * kept;
            if (CollidesWith != LayerMask.Nothing && Obstacle(particle, seconds) is { } obstacle)
                (struck, particle.Age) = (obstacle, particle.Lifetime);
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            particle.Age += seconds;
        }
        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        if (IsEmitting)
            EmitOver(seconds);
        if (struck is not null)
            EngineLog.Raise(Collided, struck);
    }

    private SceneObject? Obstacle(in Particle particle, float seconds)
    {
        var (from, to) = (particle.Position, particle.Position + particle.Velocity * seconds);
        if (FollowsObject)
            (from, to) = (Transform.TransformPoint(from), Transform.TransformPoint(to));
        return PhysicsWorld.Raycast(
            new(from, to - from),
            out var hit,
            Vector3.Distance(from, to),
            CollidesWith,
            triggers: false
        )
            ? hit.Collider.SceneObject
            : null;
    }

    private void EmitOver(float seconds)
    {
        var from = Math.Max(_time, 0);
        _time += seconds;
        if (_time < 0)
            return;
        _owed += EmissionRate * ((Loops ? _time : Math.Min(_time, Duration)) - from);
        Emit((int)_owed + (_isBurstDue ? Burst : 0));
        _owed %= 1;
        _isBurstDue = _time >= Duration;
        if (_isBurstDue)
            (IsEmitting, _time) = (Loops, _time % Math.Max(Duration, Maths.Tiny));
    }

    private float SizeOf(in Particle particle) => particle.Size * SizeOverLife.Evaluate(particle.Progress);

    private Vector3 WorldPosition(in Particle particle) =>
        FollowsObject ? Transform.TransformPoint(particle.Position) : particle.Position;

    private Vector3 WorldVelocity(in Particle particle) =>
        FollowsObject ? Transform.TransformDirection(particle.Velocity) : particle.Velocity;
}
