/*
 * Bakes a salvager figure, loads it back, drives its animator and measures the pose, hits and
 * events that come of it. The constructor builds the figure, and xUnit constructs the class anew
 * for each test case, so no pose or parameter carries over. Parameters are set first and the host
 * is run afterwards, since the pose changes only as frames pass; Fire joins both steps for
 * triggers. The ragdoll test spawns a body of its own.
 */
using Veltrane.Content.Figures;
using Veltrane.Content.Modelling;
using Veltrane.Engine.Animation;
using Veltrane.Engine.Physics;

namespace Veltrane.Content.Tests;

/// <summary>Drives a salvager whose rig and graph have been baked and loaded again.</summary>
public sealed class HumanoidTests : BakingTest
{
    private readonly SceneObject _figure;
    private readonly Animator _animator;

    public HumanoidTests()
    {
        Bake(catalogue => catalogue.BuiltIn.Add("salvager", () => Humanoid.Figure("Salvager", Outfit.Salvager)));
        _figure = BuiltInAssets.Require<SceneObject>("salvager").Instantiate();
        _animator = _figure.Require<Animator>();
    }

    /// <summary>
    /// The test moves the figure itself, by 0.02 s of travel a frame, and a planted foot has to
    /// cancel that travel. At a speed of 1.5 the average slip may be 0.15 at most; a negative speed
    /// walks backwards, hence the absolute value in the limit.
    /// </summary>
    [Theory]
    [InlineData("Forward", 1.5f, 0, false)]
    [InlineData("Forward", 4.2f, 0, false)]
    [InlineData("MovementY", 1.6f, 0, true)]
    [InlineData("MovementY", -1.5f, 0, false)]
    [InlineData("MovementX", 4.2f, 90, false)]
    public void A_foot_on_the_ground_does_not_slide(string parameter, float speed, float heading, bool isSneaking)
    {
        _animator.SetFloat(parameter, speed);
        _animator.SetBool("Stealth", isSneaking);
        Host.Run(1);
        var (foot, slips) = (_figure.Node(Humanoid.RightFoot).Transform, new List<float>());
        for (var frame = 0; frame < 200; frame++)
        {
            var before = foot.Position;
            _figure.Transform.Position += Quaternion.Euler(0, heading, 0) * Vector3.Forward * speed * 0.02f;
            Host.Step();
            // Only a foot that is low both before and after the step counts as planted, which
            // leaves out the frames of lifting and landing.
            if (MathF.Max(before.Y, foot.Position.Y) < Humanoid.Ankle + 0.005f)
                slips.Add((foot.Position - before).XZ.Length() / 0.02f);
        }

        // The count guards the average: too few samples mean a foot that hardly touches down, too
        // many of the 200 one that is hardly lifted.
        Assert.InRange(slips.Count, 15, 130);
        Assert.InRange(slips.Average(), 0, MathF.Abs(speed) * 0.1f);
    }

    [Fact]
    public void A_rifle_points_where_the_player_looks_with_both_hands_on_it_even_at_a_run()
    {
        _animator.SetInt("Weapon", (int)Grip.Rifle);
        _animator.SetBool("Fight", true);
        _animator.SetFloat("MovementX", 4);
        _animator.SetFloat("AimY", 1);
        Host.Run(1);
        var gun = _figure.Node(Humanoid.WeaponContainer).Transform;
        // A full AimY has to pitch the gun by 35 degrees, whatever the sideways run does to the
        // body that carries it.
        AssertNear(Quaternion.Euler(-35, 0, 0) * Vector3.Forward, gun.Forward, 0.02f);
        AssertNear(gun.TransformPoint(new(0, 0, 0.24f)), _figure.Node(Humanoid.LeftHand).Transform.Position, 0.02f);
    }

    /// <summary>
    /// Each trigger is fired at a figure that is already down and gets 0.3 s, in which a wrong
    /// transition would lift the head past 0.3. Reviving must then bring it back to standing
    /// height.
    /// </summary>
    [Fact]
    public void The_dead_stay_down_however_often_they_are_told_until_they_are_revived()
    {
        var head = _figure.Node(Humanoid.Head).Transform;
        Fire("Revived", 0.1);
        Fire("Dead", 2);
        foreach (var trigger in new[] { "Dead", "Hit", "TakeHit", "Roll" })
        {
            Fire(trigger, 0.3);
            Assert.InRange(head.Position.Y, 0, 0.3f);
        }

        Fire("Revived", 1.5);
        Assert.InRange(head.Position.Y, 1.4f, 1.6f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(45)]
    [InlineData(90)]
    [InlineData(135)]
    [InlineData(180)]
    [InlineData(270)]
    public void A_roll_tumbles_the_way_it_goes(float heading)
    {
        _animator.SetFloat("RollAngleF", heading);
        Fire("Roll", 0.2);
        // The Up of an upright root has no level part; once the body tips, that part points the
        // way it tumbles, and it may stray 25 degrees from the heading.
        Assert.InRange(
            Vector2.Angle(
                _figure.Node(Humanoid.Root).Transform.Up.XZ,
                (Quaternion.Euler(0, heading, 0) * Vector3.Forward).XZ
            ),
            0,
            25
        );
    }

    [Fact]
    public void A_shot_tells_its_handlers_while_the_attack_layer_has_a_clip()
    {
        var handler = _figure.Add<FireHandler>();
        _animator.SetInt("Weapon", (int)Grip.Rifle);
        Fire("Hit", 2);
        // The 1 is the clip count read inside the start handler, so the clip is already on the
        // layer when the handler hears of the shot.
        Assert.Equal(["start 1", "end"], handler.Heard);
        Assert.Equal(0, _animator.ClipCount(_animator.LayerIndex("Attack")));
    }

    [Fact]
    public void A_chop_that_is_called_off_stops_before_its_blow_lands()
    {
        var attack = _animator.LayerIndex("Attack");
        Fire("Chop", 0.1);
        Assert.Equal(1, _animator.ClipCount(attack));

        Fire("Break", 0.05);
        Assert.Equal(0, _animator.ClipCount(attack));
    }

    [Theory]
    [InlineData(1.66f, "Head")]
    [InlineData(1.2f, "Body")]
    public void A_ray_tells_the_head_from_the_body(float height, string part)
    {
        Host.Step();
        Assert.True(
            PhysicsWorld.Raycast(new(new(0, height, 5), Vector3.Back), out var hit, layers: LayerMask.Of("HitTarget"))
        );
        Assert.Equal(part, hit.Collider.SceneObject.Tag);
    }

    [Fact]
    public void A_fighting_runner_allocates_nothing()
    {
        _animator.SetFloat("MovementY", 3);
        _animator.SetBool("Fight", true);
        // The first second lets one-time allocations, such as those of the change of state, happen
        // before the counter is read.
        Host.Run(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Run(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_ragdoll_that_is_struck_falls_in_one_piece_and_lies_still()
    {
        SceneObject.Spawn(
            "Ground",
            null,
            new MeshCollider { Mesh = Solids.Box(20, 1, 20, Color.White).Up(-1).ToMesh() }
        );
        var ragdoll = Humanoid.Ragdoll("Remains", Outfit.Rival).Instantiate();
        ragdoll.Node(Humanoid.Chest).Require<RigidBody>().AddForce(new(20, 0, -60), ForceKind.Impulse);
        Host.Run(6);
        Assert.All(
            ragdoll.GetAllInChildren<RigidBody>(),
            limb =>
            {
                Assert.InRange(limb.Transform.Position.Y, 0, 0.45f);
                Assert.InRange(limb.Velocity.Length(), 0, 0.1f);
                // A jointed limb must still sit at its skeleton offset from its parent, or the
                // body has been pulled apart; a body without a joint is free to travel and is not
                // compared.
                if (limb.Get<Joint>() is not null)
                    AssertNear(Humanoid.Skeleton[limb.SceneObject.Name].Offset, limb.Transform.LocalPosition, 0.03f);
            }
        );
    }

    private void Fire(string trigger, double seconds)
    {
        _animator.SetTrigger(trigger);
        Host.Run(seconds);
    }

    private sealed class FireHandler : Component
    {
        public List<string> Heard { get; } = [];

        public void OnRifleFireStart() =>
            Heard.Add($"start {Require<Animator>().ClipCount(Require<Animator>().LayerIndex("Attack"))}");

        public void OnRifleFireEnd() => Heard.Add("end");
    }
}
