using Jitter2.Collision;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Veltrane.Engine.Physics;

/// <summary>Finds where rigid bodies touch colliders, and tells the solver.</summary>
internal static class Contacts
{
    /// <summary>How close counts as touching, so that a body at rest does not flicker in and out of contact.</summary>
    private const float Skin = 0.01f;

    /// <summary>How far behind a mesh a corner is still pushed back out.</summary>
    private const float MeshThickness = 0.5f;

    private static HashSet<(ulong, ulong)> _pairs = [];
    private static HashSet<(ulong, ulong)> _earlierPairs = [];

    /// <returns>Each moving body with each collider that it touches.</returns>
    public static Scratch<(RigidBody Body, Collider Other)> Find(List<RigidBody> bodies)
    {
        (_pairs, _earlierPairs) = (_earlierPairs, _pairs);
        _pairs.Clear();
        var touches = Scratch<(RigidBody, Collider)>.Rent();
        foreach (var body in bodies)
        foreach (var part in body.Parts)
            if (!body.IsKinematic && part is { IsActiveAndEnabled: true, IsTrigger: false })
                Find(body, part, touches.Items);

        // The solver keeps a contact until the bodies part, and cannot know of a collider that has gone.
        foreach (var (a, b) in _earlierPairs)
            if (!_pairs.Contains((a, b)) && Simulation.World.GetArbiter(a, b, out var arbiter))
                Simulation.World.Remove(arbiter);
        return touches;
    }

    public static void Forget() => _pairs.Clear();

    private static void Find(RigidBody body, ConvexCollider part, List<(RigidBody, Collider)> touches)
    {
        var reach = Skin + body.Velocity.Length() * Time.FixedDelta;
        var area = part.Bounds.Expanded(reach);
        using var near = PhysicsWorld.Near(area, body.CollidesWith, triggers: false);
        foreach (var other in near.Items)
        {
            var otherBody = other.Body;
            if (otherBody == body || part.Ignored?.Contains(other) == true || AreJoined(body, otherBody))
                continue;

            var moves = otherBody is { IsActiveAndEnabled: true, IsKinematic: false };
            if (moves && otherBody?.CollidesWith.Contains(part.SceneObject.Layer) == false)
                continue;

            // Two moving bodies each come across the other; one of them speaks for both.
            var pair = new Pair(
                part.Id,
                other.Id,
                body.Solved,
                moves && otherBody is not null ? otherBody.Solved : Simulation.World.NullBody,
                IsMute: moves && _pairs.Contains((other.Id, part.Id))
            );
            if (!pair.IsMute)
                _pairs.Add((part.Id, other.Id));
            var touching = other is MeshCollider mesh
                ? Touch(part.Shape, mesh, area, pair)
                : Touch(part.Shape, ((ConvexCollider)other).Shape, pair);
            if (touching)
                touches.Add((body, other));
        }
    }

    private static bool AreJoined(RigidBody body, RigidBody? other) =>
        other is not null && (HangsFrom(body, other) || HangsFrom(other, body));

    private static bool HangsFrom(RigidBody body, RigidBody other) =>
        body.Get<Joint>() is { IsActiveAndEnabled: true } joint && joint.ConnectedBody == other;

    private static bool Touch(RoundedBox shape, RoundedBox other, Pair pair)
    {
        var skinned = shape with { Radius = shape.Radius + Skin };
        if (
            !NarrowPhase.MprEpa(
                skinned,
                other,
                JQuaternion.Identity,
                JVector.Zero,
                out var onShape,
                out var onOther,
                out var normal,
                out _
            )
        )
            return false;
        pair.Register(onShape - normal * Skin, onOther, normal);
        return true;
    }

    // Corners against faces: unlike whole solids against single triangles, they cannot catch on the seams.
    private static bool Touch(RoundedBox shape, MeshCollider mesh, Bounds area, Pair pair)
    {
        var touching = false;
        using var near = mesh.TrianglesNear(area);
        foreach (var triangle in near.Items)
        {
            var normal = triangle.Normal;
            for (var i = 0; i < RoundedBox.Corners; i++)
            {
                if (shape.Corner(i) is not { } corner || !triangle.Faces(corner))
                    continue;
                var tip = corner - normal * shape.Radius;
                var height = Vector3.Dot(tip - triangle.A, normal);
                var fall = MathF.Max(0, -Vector3.Dot(pair.Body.Velocity, normal)) * Time.FixedDelta;
                if (height > Skin + fall || height < -MeshThickness)
                    continue;
                pair.Register(tip, tip - normal * height, -normal);
                touching = true;
            }
        }

        return touching;
    }

    private readonly record struct Pair(ulong Id, ulong OtherId, SolverBody Body, SolverBody Other, bool IsMute)
    {
        /// <summary>The normal points from the body into the other.</summary>
        public void Register(JVector onBody, JVector onOther, JVector normal)
        {
            if (!IsMute)
                Simulation.World.RegisterContact(Id, OtherId, Body, Other, onBody, onOther, normal);
        }
    }
}
