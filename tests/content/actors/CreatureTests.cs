/*
 * Plays the creatures of the Bestiary in a simulated scene and measures what their animation does
 * to their bones. Most tests spawn a figure, set animator parameters, let the Host run for some
 * time and then read bone heights, state names or clip counts. Others need no frames: they pose a
 * bare skeleton, compare gun shapes with the capsules that shots can hit, or generate the sounds.
 * Ranges are used instead of exact values, so that animations may be retuned within limits.
 */
using Veltrane.Content.Actors;
using Veltrane.Content.Figures;
using Veltrane.Engine.Animation;

namespace Veltrane.Content.Tests;

/// <summary>Drives creatures through their state machines.</summary>
public sealed class CreatureTests : EngineTest
{
    private const float Frame = 0.02f;

    public static TheoryData<string> Kinds => [.. Bestiary.Creatures.Keys];

    /// <summary>A person's weapon is an item in its hand; a machine's is part of its body.</summary>
    public static TheoryData<string> Machines =>
        [.. Bestiary.Creatures.Where(kind => kind.Value.Value.IsMachine).Select(kind => kind.Key)];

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
        // The foot's height at spawning, plus a small margin, serves as the level below which it
        // counts as planted.
        var (ground, slips) = (foot.Position.Y + 0.012f, new List<float>());
        animator.SetFloat("Forward", speed);
        Host.Run(1);
        for (var frame = 0; frame < 200; frame++)
        {
            var before = foot.Position;
            // The body is moved by hand at the speed the animator was told, so a planted foot
            // stays put only if its stride moves it backwards just as fast.
            animator.Transform.Position += Vector3.Forward * speed * Frame;
            Host.Step();
            // The higher of the two heights must be below the level, which leaves out frames in
            // which the foot lifts off or lands. The recorded value is a horizontal speed, not a
            // distance.
            if (MathF.Max(before.Y, foot.Position.Y) < ground)
                slips.Add((foot.Position - before).XZ.Length() / Frame);
        }

        // Out of 200 frames, too few contacts mean a foot that hardly touches down and too many
        // mean one that hardly lifts. The check also comes before Average, which throws on an
        // empty list.
        Assert.InRange(slips.Count, 15, 140);
        // At a speed of 1.7 the mean slip may be at most 0.255.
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

        // Max and Min work on each component separately, so the difference is the size of the box
        // the foot moved through: wide in X for a sidestep, nearly flat in Z.
        var sweep = trodden.Aggregate(Vector3.Max) - trodden.Aggregate(Vector3.Min);
        Assert.InRange(sweep.X, 0.6f, 1.3f);
        Assert.InRange(sweep.Z, 0, 0.2f);
        // The Y of a unit direction is the sine of its pitch, so the guns must point about 24 to
        // 33 degrees upwards.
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

        // The signal is sent both as a trigger and as a float, so that one test body serves
        // triggers such as Attack and the number Forward.
        animator.SetTrigger(signal);
        animator.SetFloat(signal, 1);
        Host.Run(2);
        Assert.InRange(trunk.Position.Y, 0.3f, 0.4f);
    }

    /// <summary>The Warden takes seconds to get up; one that is made to walk or strike before then does so at once.</summary>
    [Theory]
    [InlineData("Attack")]
    [InlineData("AttackSpecial")]
    [InlineData("Forward")]
    public void A_waking_machine_that_acts_leaves_its_rise(string signal)
    {
        var animator = Spawn("warden");
        animator.SetTrigger("Awake");
        Host.Run(1);
        // Proves that the rise is still going on after a second; otherwise reaching Travel below
        // would show nothing about cutting it short.
        Assert.Equal("Waking", animator.StateName());

        animator.SetTrigger(signal);
        animator.SetFloat(signal, 1);
        Host.Run(0.5);
        Assert.Equal("Travel", animator.StateName());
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
        // Without a clip playing here, the zero after Break would also pass for an attack that had
        // never begun.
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
        // Takes the last pose of the fall directly, so neither an animator nor the passing of time
        // affects the result.
        var figure = creature.Skeleton.Bare(kind).Posed(creature.Skeleton, creature.Moves.Fall[^1].Pose);
        Assert.All(
            creature.Bulk,
            flesh => Assert.InRange(figure.Node(flesh.Bone).Transform.Position.Y, 0, creature.Height * 0.45f)
        );
    }

    /// <summary>A gun that juts past the body would be drawn where shots pass through it.</summary>
    [Theory]
    [MemberData(nameof(Machines))]
    public void What_a_machine_shoots_with_is_inside_what_shots_can_hit(string kind)
    {
        const float Leeway = 0.03f;
        var creature = Bestiary.Creatures[kind].Value;
        var guns = creature.Parts.Where(part => part.Bone == creature.Muzzle?.Bone).Select(part => part.Shape);
        // A corner is bare when no bulk covers it; one capsule is enough, and it may belong to
        // another bone than the gun's.
        var bare = guns.SelectMany(gun => gun.Corners)
            .Where(corner => !creature.Bulk.Any(flesh => Covers(flesh, corner)))
            .ToArray();
        Assert.True(bare.Length == 0, $"{bare.Length} corners bare, one at {bare.FirstOrDefault()}");

        // As its collider does, the capsule of a bulk lies along the axis that the bulk mostly lies on.
        bool Covers(Flesh flesh, Vector3 corner)
        {
            var (centre, size) = ((flesh.From + flesh.To) / 2, Vector3.Abs(flesh.To - flesh.From));
            // Y wins ties, and Z wins a tie with X. A size of (0.2, 0.5, 0.3) gives Y, and (0.3,
            // 0.1, 0.3) gives Z.
            var axis =
                size.Y >= MathF.Max(size.X, size.Z) ? Vector3.UnitY
                : size.X > size.Z ? Vector3.UnitX
                : Vector3.UnitZ;
            // Finds the nearest point of the capsule's middle line. The line is as long as the
            // whole diagonal, not its share along the axis: a size of (0.3, 0.4, 0) has length 0.5
            // and reaches 0.25 to either side of the centre along Y.
            var along = Math.Clamp(Vector3.Dot(corner - centre, axis), -size.Length() / 2, size.Length() / 2);
            return Vector3.Distance(corner, centre + axis * along) <= flesh.Radius + Leeway;
        }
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
