using Veltrane.Content.Actors;
using Veltrane.Content.Figures;
using Veltrane.Engine.Animation;

namespace Veltrane.Content.Tests;

/// <summary>Drives creatures through their state machines.</summary>
public sealed class CreatureTests : EngineTest
{
    private const float Frame = 0.02f;

    public static TheoryData<string> Kinds => [.. Bestiary.Creatures.Keys];

    [Theory]
    [InlineData("wolf", "RightForeFoot", 1.7f)]
    [InlineData("wolf", "LeftHindFoot", 4.3f)]
    [InlineData("boar", "RightHindFoot", 3.8f)]
    [InlineData("skitter", "LeftForeFoot", 1.4f)]
    [InlineData("strider", "RightFoot", 2.8f)]
    [InlineData("warden", "LeftFoot", 2.5f)]
    public void A_foot_on_the_ground_does_not_slide(string kind, string bone, float speed)
    {
        var animator = Spawn(kind);
        var foot = animator.SceneObject.Node(bone).Transform;
        var (ground, slips) = (foot.Position.Y + 0.012f, new List<float>());
        animator.SetFloat("Forward", speed);
        Host.Run(1);
        for (var frame = 0; frame < 200; frame++)
        {
            var before = foot.Position;
            animator.Transform.Position += Vector3.Forward * speed * Frame;
            Host.Step();
            if (MathF.Max(before.Y, foot.Position.Y) < ground)
                slips.Add((foot.Position - before).XZ.Length() / Frame);
        }

        Assert.InRange(slips.Count, 15, 140);
        Assert.InRange(slips.Average(), 0, speed * 0.15f);
    }

    [Fact]
    public void The_mech_steps_sideways_with_its_guns_raised_to_the_aim()
    {
        var mech = Stage.Add(Mech.Make().Figure("mech"));
        var foot = mech.Node("RightFoot").Transform;
        mech.Require<Animator>().SetFloat("MovementX", 4);
        mech.Require<Animator>().SetFloat("AimY", 1);
        var trodden = new List<Vector3>();
        for (var frame = 0; frame < 60; frame++)
        {
            Host.Step();
            trodden.Add(foot.Position);
        }

        var sweep = trodden.Aggregate(Vector3.Max) - trodden.Aggregate(Vector3.Min);
        Assert.InRange(sweep.X, 0.6f, 1.3f);
        Assert.InRange(sweep.Z, 0, 0.2f);
        Assert.InRange(mech.Node("Guns").Transform.Forward.Y, 0.4f, 0.55f);
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("Attack")]
    [InlineData("Forward")]
    public void A_dormant_machine_lies_until_it_is_woken_or_acts(string signal)
    {
        var animator = Spawn("skitter");
        var trunk = animator.SceneObject.Node(Carriage.Trunk).Transform;
        Host.Run(3);
        Assert.InRange(trunk.Position.Y, 0, 0.2f);

        animator.SetTrigger(signal);
        animator.SetFloat(signal, 1);
        Host.Run(2);
        Assert.InRange(trunk.Position.Y, 0.3f, 0.4f);
    }

    [Theory]
    [InlineData("boar")]
    [InlineData("wolf")]
    [InlineData("skitter")]
    [InlineData("warden")]
    [InlineData("magpie")]
    public void An_attack_that_is_called_off_stops_before_its_blow_lands(string kind)
    {
        var animator = Spawn(kind);
        var attack = animator.LayerIndex("Attack");
        animator.SetTrigger("Attack");
        Host.Run(0.1);
        Assert.Equal(1, animator.ClipCount(attack));

        animator.SetTrigger("Break");
        Host.Run(0.05);
        Assert.Equal(0, animator.ClipCount(attack));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_dead_lie_low_but_above_the_ground(string kind)
    {
        var creature = Bestiary.Creatures[kind].Value;
        var figure = creature.Skeleton.Bare(kind).Posed(creature.Skeleton, creature.Moves.Fall[^1].Pose);
        Assert.All(
            creature.Bulk,
            flesh => Assert.InRange(figure.Node(flesh.Bone).Transform.Position.Y, 0, creature.Height * 0.45f)
        );
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_sound_is_short_and_can_be_heard(string kind)
    {
        var voice = Bestiary.Creatures[kind].Value.Voice;
        foreach (var make in new[] { voice.Attack, voice.AttackSpecial, voice.Damage, voice.Danger, voice.Death })
        {
            var sound = make();
            Assert.InRange(sound.Seconds, 0.05f, 3);
            Assert.InRange(sound.Peak, 0.05f, 20);
        }
    }

    private static Animator Spawn(string kind) =>
        Stage.Add(Bestiary.Creatures[kind].Value.Figure(kind)).Require<Animator>();
}
