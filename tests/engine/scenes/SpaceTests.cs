/*
 * Checks the engine's geometry: rotations and their angles, transforms in a hierarchy, damping,
 * curves and colours. Expected values are worked out by hand and compared within a tolerance where
 * rounding matters, and one property is sampled over many generated rotations. The transform tests
 * rely on poses being worked out when read, so the order of reads and changes in them matters.
 */
using CsCheck;

namespace Veltrane.Engine.Tests;

public sealed class SpaceTests : EngineTest
{
    [Fact]
    public void Yaw_turns_right_pitch_looks_down_and_roll_comes_first()
    {
        AssertNear(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        AssertNear(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        // Roll takes right to up, pitch takes up to forward and yaw takes forward back to right.
        // Another order of the three would end elsewhere.
        AssertNear(Vector3.Right, Quaternion.Euler(90, 90, 90) * Vector3.Right);
        Assert.Equal(90, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 3);
        Assert.Equal(90, Vector2.SignedAngle(Vector2.UnitX, Vector2.UnitY), 3);
    }

    [Theory]
    [InlineData(90, 90)]
    [InlineData(180, 180)]
    [InlineData(-90, 270)]
    [InlineData(360, 0)]
    [InlineData(-720, 0)]
    public void A_yaw_reads_back_between_0_and_360(float yaw, float reading) =>
        AssertNear(new(0, reading, 0), Quaternion.Euler(0, yaw, 0).EulerAngles);

    [Fact]
    public void Any_rotation_survives_being_read_as_angles_or_as_a_look()
    {
        // Multiples of 15 from -360 to 360 include pitches of exactly 90 degrees, where yaw and
        // roll turn about the same axis. Rotations are compared rather than angles, since
        // different angles can stand for the same rotation.
        var angle = Gen.Int[-24, 24].Select(step => step * 15f);
        Gen.Select(angle, angle, angle, Quaternion.Euler)
            .Sample(rotation =>
                Quaternion.Angle(rotation, Quaternion.Euler(rotation.EulerAngles)) < 0.05f
                && Quaternion.Angle(
                    rotation,
                    Quaternion.LookRotation(rotation * Vector3.Forward, rotation * Vector3.Up)
                ) < 0.05f
            );
    }

    [Fact]
    public void Degenerate_directions_give_sound_answers()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        // Looking straight up runs along the default up direction, and a half turn from up to down
        // has no single axis; both still have to give a proper rotation.
        AssertNear(Vector3.Up, Quaternion.LookRotation(Vector3.Up) * Vector3.Forward);
        AssertNear(Vector3.Down, Quaternion.FromTo(Vector3.Up, Vector3.Down) * Vector3.Up);

        var transform = new SceneObject("loose").Transform;
        // Not of unit length: brought to length 1 it is a yaw of 90 degrees, so forward comes out
        // as right.
        transform.Rotation = new(0, 3, 0, 3);
        AssertNear(Vector3.Right, transform.Forward);
        transform.LocalScale = new(2, 0, 2);
        // Undoing the yaw turns (4, 1, 0) into (0, 1, 4). Halving z gives 2, and the axis scaled
        // to 0 gives 0 instead of a division by zero.
        AssertNear(new(0, 0, 2), transform.InverseTransformPoint(new(4, 1, 0)));
    }

    [Fact]
    public void A_child_follows_its_parent_and_says_so_once_until_it_is_read()
    {
        var child = new SceneObject("child").At(0, 0, 1).Transform;
        var parent = new SceneObject("parent", child.SceneObject).At(5, 0, 0).Turned(0, 90).Scaled(2).Transform;
        // The child's 1 along z is doubled and turned to x, so 5 + 2 = 7. This read also matters
        // for the count below: the first change after it sends a notice, and the second sends none
        // because nobody has read the pose in between.
        AssertNear(new(7, 0, 0), child.Position);
        var (version, notices) = (child.Version, 0);
        child.Moved += () => notices++;

        parent.Position += Vector3.Up;
        parent.LocalScale = Vector3.One;

        AssertNear(new(6, 1, 0), child.Position);
        Assert.Equal(1, notices);
        Assert.NotEqual(version, child.Version);
    }

    [Fact]
    public void A_new_parent_keeps_either_the_local_or_the_world_pose()
    {
        var parent = SceneObject.Spawn("parent").At(5, 0, 0).Turned(0, 90).Scaled(2);
        Transform local = SceneObject.Spawn("a").At(0, 0, 1).Transform,
            world = SceneObject.Spawn("b").At(0, 0, 1).Scaled(3).Transform;

        // Keeping the local pose moves the first object to 5 + 2 = 7 in the world. Keeping the
        // world pose leaves the second in place and turns its scale of 3 into 3 / 2 = 1.5 under
        // the parent.
        local.SetParent(parent);
        world.SetParent(parent, keepWorldPose: true);
        world.MakeFirstSibling();

        AssertNear(new(7, 0, 0), local.Position);
        AssertNear(new(0, 0, 1), world.Position);
        AssertNear(Vector3.Forward, world.Forward);
        AssertNear(new(1.5f), world.LocalScale);
        Assert.Equal([world, local], parent.Transform.Children.ToArray());
        Assert.Equal(1, Stage.Roots.Length);
        // The parent would become a child of its own child, a loop that no walk up the tree would
        // leave.
        Assert.Throws<ArgumentException>(() => parent.Transform.SetParent(local));
    }

    [Fact]
    public void Smooth_damping_follows_its_formula_and_stops_at_the_target()
    {
        var velocity = 0f;
        // With 2 / 0.2 = 10 and a step of 0.1, x is 1 and the decay is 1 / (1 + 1 + 0.48 + 0.235)
        // = 0.3683. The result is 10 - 20 * 0.3683 = 2.634.
        Assert.Equal(2.6335f, Maths.SmoothDamp(0, 10, ref velocity, 0.2f, 0.1f), 0.001f);
        velocity = 500;
        // At this speed the step would run far past 10, so it stops there and the speed drops to
        // 0. The tuple is filled from left to right, so the velocity is read after the call has
        // changed it.
        Assert.Equal((10f, 0f), (Maths.SmoothDamp(9, 10, ref velocity, 0.2f, 0.1f), velocity));
    }

    [Fact]
    public void Curves_and_gradients_blend_between_keys_and_hold_beyond_them()
    {
        var curve = Curve.Linear((0, 0), (1, 10), (3, 0));
        // A quarter of the way from 0 to 10 is 2.5, and 1.5 lies a quarter of the way from 10 down
        // to 0, giving 7.5.
        Assert.Equal([0, 2.5f, 10, 7.5f, 0], new[] { -1, 0.25f, 1, 1.5f, 9 }.Select(curve.Evaluate));
        var gradient = new Gradient(Color.Black, Color.White);
        Assert.Equal([Color.Black, Color.Grey, Color.White], new[] { -1, 0.5f, 2 }.Select(gradient.Evaluate));
    }

    [Theory]
    [InlineData("#f80", "#FF8800FF")]
    [InlineData("#12345678", "#12345678")]
    [InlineData("grey", "#808080FF")]
    [InlineData("#12345", null)]
    [InlineData("#ggg", null)]
    public void Colours_are_read_from_digits_or_names(string text, string? expected) =>
        Assert.Equal(expected, Color.TryParse(text, out var color) ? color.ToHex() : null);
}
