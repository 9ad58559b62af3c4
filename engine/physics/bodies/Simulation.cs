using Jitter2;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Veltrane.Engine.Physics;

/// <summary>Moves the rigid bodies. The solver knows only them: what they touch is found among the scene's colliders.</summary>
internal static class Simulation
{
    private const float Gravity = 9.81f;

    private static readonly List<RigidBody> Bodies = [];
    private static World? _world;

    static Simulation()
    {
        FrameLoop.Add(FramePhase.Physics, Step);
        FrameLoop.OnReset(Forget);
    }

    public static List<Joint> Joints { get; } = [];

    public static World World =>
        _world ??= new()
        {
            Gravity = Vector3.Down * Gravity,
            AllowDeactivation = false,
            SubstepCount = 2,
        };

    public static void Add(RigidBody body) => Bodies.Add(body);

    /// <summary>Makes the solver's world, which takes some 350 KB, unless it is there already.</summary>
    public static void Prepare() => _ = World;

    public static void Remove(RigidBody body, SolverBody? solved)
    {
        Bodies.Remove(body);
        if (solved is not null)
            World.Remove(solved);
    }

    private static void Step()
    {
        if (Bodies.Count == 0)
            return;
        foreach (var body in Bodies)
            body.ReadSettings();
        foreach (var joint in Joints)
            joint.Connect();

        using var touches = Contacts.Find(Bodies);
        World.Step(Time.FixedDelta, multiThread: false);

        // Upper bodies first, since placing one drags those below it along.
        for (int depth = 1, left = Bodies.Count; left > 0; depth++)
        {
            foreach (var body in Bodies)
            {
                if (body.Depth != depth)
                    continue;
                body.WritePose();
                left--;
            }
        }

        foreach (var (body, other) in touches.Items)
            Listeners.Tell<IContactListener>(body, other, static (listener, other) => listener.OnContact(other));
    }

    private static void Forget()
    {
        _world?.Dispose();
        _world = null;
        Contacts.Forget();
    }
}
