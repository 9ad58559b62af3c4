/*
 * Checks how rigid bodies, triggers, contacts and joints behave once simulated time passes. A test
 * spawns objects, lets Host advance the simulation by steps or seconds, and then reads poses,
 * velocities or the calls a Witness has written down. Nothing moves or is reported between those
 * Host calls, so the order of set-up, stepping and assertion matters. Expected positions come from
 * plain mechanics, with tolerances for the error of stepping.
 */
namespace Veltrane.Engine.Tests;

public sealed class BodyTests : EngineTest
{
    [Fact]
    public void A_door_hears_a_walker_enter_stay_and_leave_but_nothing_of_one_that_is_destroyed()
    {
        var door = SceneObject.Spawn("Door", null, new BoxCollider { IsTrigger = true }).Add<Witness>();
        var walker = SceneObject.Spawn("Walker", null, new CapsuleCollider()).At(0, 0, -5);
        // At -0.8 the walker's centre is still outside the door's unit box, whose face is at -0.5,
        // so its radius makes the overlap. That step yields "enter" and "stay" together, 0 adds a
        // "stay", 5 an "exit", and the return to 0 another "enter" and "stay".
        foreach (var z in new[] { -5, -0.8f, 0, 5, 0 })
        {
            walker.At(0, 0, z);
            Host.Step();
        }

        walker.DestroyNow();
        // This step would deliver a late "exit" or "stay" if the destroyed walker were still
        // tracked.
        Host.Step();
        Assert.Equal(["enter", "stay", "stay", "exit", "enter", "stay"], door.Heard);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void Debris_comes_to_rest_on_the_ground_and_falls_when_that_goes(bool onMesh, bool isBox)
    {
        // Both grounds have their top at y = 0: the box is 2 high and its centre is 1 down.
        var ground = SceneObject.Spawn(
            "Ground",
            null,
            onMesh
                ? new MeshCollider { Mesh = CastTests.Slope(0) }
                : new BoxCollider { Size = new(40, 2, 40), Center = Vector3.Down }
        );
        var body = Drop(
            isBox ? new BoxCollider { Size = new(0.4f) } : new CapsuleCollider { Radius = 0.2f, Height = 1 },
            height: 6
        );
        // The tilt makes the capsule topple. Lying down it rests at its radius, 0.2, which is also
        // half the box's edge, so one expected height serves both shapes.
        var witness = body.SceneObject.Turned(30, 10, 50).Add<Witness>();
        body.AngularDrag = 2;

        Host.Run(6);
        Assert.Equal(0.2f, body.Transform.Position.Y, 0.03f);
        Assert.InRange(body.Velocity.Length(), 0, 0.05f);
        // Contacts heard while landing are dropped, so that three steps must give exactly three
        // names even though the body is at rest.
        witness.Heard.Clear();
        Host.Step(3);
        Assert.Equal(["Ground", "Ground", "Ground"], witness.Heard);

        ground.DestroyNow();
        Host.Run(1);
        // One second of free fall covers about 4.9, which takes the body from 0.2 to about -4.7. A
        // resting body that did not wake would stay at 0.2.
        Assert.InRange(body.Transform.Position.Y, -6, -4);
    }

    [Fact]
    public void Bodies_stack_unless_they_ignore_each_other()
    {
        SceneObject.Spawn("Ground", null, new MeshCollider { Mesh = CastTests.Slope(0) });
        var (lower, upper) = (Drop(new BoxCollider(), 0.5f), Drop(new BoxCollider { Size = new(0.5f) }, 2));
        Host.Run(2);
        // The lower box's top is at 1 and half the upper box is 0.25.
        Assert.Equal(1.25f, upper.Transform.Position.Y, 0.05f);

        // The call on one collider has to cover the pair: the upper box then sinks through the
        // lower one and stops on the ground, at half its height.
        upper.Require<Collider>().IgnoreCollisions(lower.Require<Collider>());
        Host.Run(2);
        Assert.Equal(0.25f, upper.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void An_impulse_counts_by_mass_drag_slows_and_a_kinematic_body_stays_put()
    {
        var body = Drop(new SphereCollider(), 0);
        (body.Mass, body.UsesGravity, body.AngularDrag) = (4, false, 0);
        body.AddForce(new(8, 0, 0), ForceKind.Impulse);
        body.AddTorque(Vector3.Up, ForceKind.Impulse);
        Host.Run(1);
        // The impulse of 8 on a mass of 4 gives a speed of 2, hence 2 m in a second. A spin of 1.5
        // from a unit impulse implies a moment of inertia of 2/3, not the 0.4 of a solid ball.
        AssertNear(new(2, 0, 0), body.Transform.Position, 0.02f);
        AssertNear(new(0, 1.5f, 0), body.AngularVelocity, 0.02f);

        body.Drag = 1;
        Host.Run(1);
        // Drag acts as exponential decay: after one second at drag 1 the speed is 2 / e, about
        // 0.74.
        Assert.Equal(2 / MathF.E, body.Velocity.X, 0.03f);

        (body.IsKinematic, body.UsesGravity, body.Transform.Position) = (true, true, Vector3.One);
        Host.Run(1);
        Assert.Equal(Vector3.One, body.Transform.Position);
        body.IsKinematic = false;
        Host.Run(0.5);
        // Half a second of falling from 1 ends near -0.23. Speed gathered from gravity during the
        // kinematic second would carry the body far below this range.
        Assert.InRange(body.Transform.Position.Y, -0.5f, 0.5f);
    }

    [Fact]
    public void A_limb_hangs_from_its_joint_within_its_limit_until_the_joint_is_destroyed()
    {
        var trunk = Drop(new SphereCollider(), 10);
        trunk.IsKinematic = true;
        var joint = new Joint
        {
            ConnectedBody = trunk,
            Axis = Vector3.Right,
            Swing = 30,
        };
        // The capsule lies along x with its centre at 0.5, so one end is at the joint and gravity
        // swings the other down until the 30 degree limit holds it.
        var limb = trunk.SceneObject.AddChild(
            "Limb",
            new CapsuleCollider
            {
                Direction = 0,
                Radius = 0.1f,
                Height = 1,
                Center = new(0.5f, 0, 0),
            },
            new RigidBody(),
            joint
        );

        Host.Run(3);
        AssertNear(new(0, 10, 0), limb.Transform.Position, 0.03f);
        Assert.Equal(30, Vector3.Angle(limb.Transform.Right, Vector3.Right), 3f);

        joint.DestroyNow();
        Host.Run(2);
        // Freed at about 10, the limb falls some 19.6 m in two seconds, to around -10.
        Assert.InRange(limb.Transform.Position.Y, -15, 5);
    }

    private static RigidBody Drop(Collider collider, float height) =>
        SceneObject.Spawn("Debris", null, collider).At(0, height, 0).Add<RigidBody>();

    /// <summary>
    /// Triggers and contacts go into one list, so an assertion covers their order and number as
    /// well as their kind.
    /// </summary>
    private sealed class Witness : Component, ITriggerListener, IContactListener
    {
        public List<string> Heard { get; } = [];

        public void OnTriggerEnter(Collider other) => Heard.Add("enter");

        public void OnTriggerStay(Collider other) => Heard.Add("stay");

        public void OnTriggerExit(Collider other) => Heard.Add("exit");

        public void OnContact(Collider other) => Heard.Add(other.SceneObject.Name);
    }
}
