/*
 * Checks AttackSequence, which plays an attack as timed steps: aside and swing, then hit, then
 * back, then a silent recovery until IsInProgress falls. The constructor sets up one sequence and
 * callbacks that write step names to a shared list, and the tests advance Host and compare that
 * list. One test plays the same steps as a tween sequence and demands the same frames, and another
 * demands that repeated attacks allocate no memory.
 */
using Veltrane.Client.Scene;

namespace Veltrane.Client.Tests;

/// <summary>The timing of an attack's swing, hit and recovery, which a fight plays twice a second.</summary>
public sealed class AttackSequenceTests : ClientTest
{
    /// <summary>
    /// Swing 0.1 s, hit 0.2 s and recovery 0.3 s, so an attack lasts 0.6 s in all.
    /// </summary>
    private static readonly ShootServiceWeaponAnimation Timing = new(null, 0, 0.1f, 0.2f, 0.3f);

    private readonly List<string> _steps = [];
    private readonly AttackSequence _attack;
    private readonly Action _swing;
    private readonly Action _hit;

    public AttackSequenceTests()
    {
        // The callback gets true when the attack begins and false when it is over or stopped.
        _attack = new(isAside => _steps.Add(isAside ? "aside" : "back"));
        (_swing, _hit) = (() => _steps.Add("swing"), () => _steps.Add("hit"));
    }

    [Fact]
    public void An_attack_swings_at_once_hits_after_the_swing_and_ends_after_the_recovery()
    {
        _attack.Start(Timing, _swing, _hit);
        Host.Step();
        Assert.Equal(["aside", "swing"], _steps);
        Assert.True(_attack is { IsSwinging: true, IsInProgress: true });

        Host.Run(0.1);
        Assert.Equal(["aside", "swing", "hit"], _steps);
        Assert.True(_attack is { IsSwinging: false, IsInProgress: true });

        Host.Run(0.2);
        Assert.Equal(["aside", "swing", "hit", "back"], _steps);
        Assert.True(_attack.IsInProgress);
        Host.Run(0.3);
        Assert.False(_attack.IsInProgress);
        Assert.Equal(["aside", "swing", "hit", "back"], _steps);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_stopped_attack_never_lands_and_a_new_one_starts_over()
    {
        _attack.Start(Timing, _swing, _hit);
        Host.Step();
        _attack.Stop();
        Host.Run(1);
        // Stopping during the swing still calls "back", so what was put aside is restored, but the
        // hit is dropped.
        Assert.Equal(["aside", "swing", "back"], _steps);

        _steps.Clear();
        _attack.Start(Timing, _swing, _hit);
        // Started twice before a frame has passed, the attack plays once: the second start
        // replaces the first, whose opening steps were not yet played.
        _attack.Start(Timing, _swing, _hit);
        Host.Run(1);
        Assert.Equal(["aside", "swing", "hit", "back"], _steps);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(7)]
    [InlineData(33)]
    [InlineData(50)]
    [InlineData(100)]
    [InlineData(250)]
    public void An_attack_keeps_the_frames_of_a_tween_sequence_of_the_same_steps(int frameMilliseconds)
    {
        Host.FrameTime = TimeSpan.FromMilliseconds(frameMilliseconds);
        var tweened = new List<(string, int)>();
        var frame = 0;
        void Note(string step) => tweened.Add((step, frame));
        // The same durations as a tween sequence give the expected frame for each step, whatever
        // the frame length.
        Tweens
            .Sequence()
            .AppendCallback(() => Note("aside"))
            .AppendCallback(() => Note("swing"))
            .AppendInterval(Timing.SwingDuration)
            .AppendCallback(() => Note("hit"))
            .AppendInterval(Timing.HitDuration)
            .AppendCallback(() => Note("back"))
            .AppendInterval(Timing.DoneDuration)
            .AppendCallback(() => Note("done"));
        var played = new List<(string, int)>();
        var attack = new AttackSequence(isAside => played.Add((isAside ? "aside" : "back", frame)));
        attack.Start(Timing, () => played.Add(("swing", frame)), () => played.Add(("hit", frame)));

        // The counter moves on after the step, so callbacks of both sequences within one step note
        // the same frame. Two seconds cover the 0.6 s even in frames of 250 ms.
        for (; frame < 2000 / frameMilliseconds; frame++)
        {
            var wasInProgress = attack.IsInProgress;
            Host.Step();
            // The end has no callback, so it is read from the fall of IsInProgress across the
            // step.
            if (wasInProgress && !attack.IsInProgress)
                played.Add(("done", frame));
        }

        Assert.Equal(tweened, played);
    }

    [Fact]
    public void Attack_after_attack_allocates_nothing()
    {
        // A first attack is played before measuring, so that one-time allocations are not counted.
        _attack.Start(Timing, _swing, _hit);
        Host.Run(1);
        // Room for all the names in advance, since growth of the list would count as allocation.
        _steps.Capacity = 1000;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            _attack.Start(Timing, _swing, _hit);
            // Longer than the 0.6 s of an attack, so each one ends before the next starts.
            Host.Run(0.7);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Four steps from the first attack and 80 from the loop: no attack was cut short.
        Assert.Equal(4 + 20 * 4, _steps.Count);
    }
}
