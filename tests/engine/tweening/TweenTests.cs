/*
 * Checks tweens and sequences by the values they leave on one object and by the callbacks they
 * make. A frame lasts a quarter of a second unless a test says otherwise, so four frames make a
 * second. Slide moves the object evenly along x, Watch steps the host and collects X after each
 * frame, and Say adds a word to _heard when its callback runs. Comparing these lists gives both
 * the timing and the order.
 */
namespace Veltrane.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly Transform _thing;
    private readonly List<string> _heard = [];

    public TweenTests() =>
        (_thing, Host.FrameTime) = (SceneObject.Spawn("thing").Transform, TimeSpan.FromSeconds(0.25));

    private float X => _thing.LocalPosition.X;

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var values = Enumerable.Range(0, 1001).Select(step => ease.Evaluate(step / 1000f)).ToList();
            // Both ends must be exact, not merely near, or a finished tween would rest beside its
            // target.
            Assert.Equal((0f, 1f), (values[0], values[^1]));
            Assert.True(
                values.Zip(values.Skip(1)).All(pair => MathF.Abs(pair.First - pair.Second) < 0.05f),
                $"{ease} jumps."
            );
        }
        Assert.Equal(
            [0.75f, 0.125f, 0.5f],
            new[] { Ease.Unset, Ease.InCubic, Ease.InOutBack }.Select(ease => ease.Evaluate(0.5f))
        );
    }

    [Fact]
    public void A_tween_reads_its_start_when_its_delay_is_over_and_runs_on_an_inactive_object()
    {
        var tween = Slide(8, 1).Delayed(0.5f).OnComplete(Say("done"));
        // The object is moved to 4 after the tween was made, and the tween still starts from 4:
        // two frames of delay, then 5, 6, 7 and 8. Had it read its start when it was made, it
        // would have begun at 0.
        _thing.SceneObject.At(4, 0, 0).Active = false;

        Assert.Equal([4, 4, 5, 6, 7, 8, 8], Watch(7));
        Assert.Equal(["done"], _heard);
        Assert.False(tween.IsPlaying);
    }

    [Theory]
    [InlineData(LoopMode.Restart, new float[] { 1, 0, 1, 2, 2 })]
    [InlineData(LoopMode.Yoyo, new float[] { 1, 2, 1, 0, 0 })]
    public void Loops_start_over_or_come_back(LoopMode mode, float[] expected)
    {
        // Each pass takes two frames. On restart, the end of the first pass already shows as the
        // start of the second, so the 2 is seen only after the last pass.
        Slide(2, 0.5f).Looped(2, mode);
        Assert.Equal(expected, Watch(5));
    }

    [Theory]
    [InlineData(LoopMode.Restart, new float[] { 1, 2, 4, 0, 1, 2, 4, 6 }, 2)]
    [InlineData(LoopMode.Yoyo, new float[] { 1, 2, 4, 6, 4, 2, 1, 0 }, 1)]
    public void A_sequence_loops_as_a_whole(LoopMode mode, float[] expected, int callbacks)
    {
        // The second slide starts at 2, where the first ended, and so gives 4 and 6. The callback
        // runs once in each forward pass and not on the way back, hence one call in the yoyo case.
        Tweens.Sequence().Append(Slide(2, 0.5f)).AppendCallback(Say("half")).Append(Slide(6, 0.5f)).Looped(2, mode);
        Assert.Equal(expected, Watch(8));
        Assert.Equal(callbacks, _heard.Count);
    }

    [Fact]
    public void A_sequence_waits_for_its_first_advance_keeps_its_order_and_survives_a_failing_callback()
    {
        // The whole sequence is shorter than one frame, so a single advance runs through all of
        // it. Steps go by where they begin: the joined interval begins at 0 and is heard before
        // the callback at 0.02, although it ends at 0.05. The slide has reached 5 when the
        // callback after it reads X.
        Tweens
            .Sequence()
            .AppendCallback(Say("first"))
            .AppendCallback(() => throw new InvalidOperationException())
            .Append(Slide(5, 0.1f))
            .Join(Tweens.Interval(0.05f).OnComplete(Say("joined")))
            .AppendCallback(() => _heard.Add($"at {X}"))
            .InsertCallback(0.02f, Say("inserted"))
            .OnComplete(Say("done"));
        Assert.Empty(_heard);

        Host.Step();

        Assert.Equal(["first", "joined", "inserted", "at 5", "done"], _heard);
        TakeError();
    }

    [Fact]
    public void A_callback_that_kills_its_sequence_is_the_last_to_run()
    {
        var sequence = Tweens.Sequence();
        // The kill comes from inside the advance that would also have reached the next callback
        // and the completion, so both must be dropped within that same advance.
        sequence.AppendCallback(() => sequence.Kill()).AppendCallback(Say("next")).OnComplete(Say("done"));
        Host.Step();
        Assert.Empty(_heard);
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 4, 1)]
    public void Killing_by_target_stops_where_it_is_or_completes(bool complete, float end, int callbacks)
    {
        Slide(4, 1).OnComplete(Say("done"));
        Host.Step();
        _thing.KillTweens(complete);
        // Two more seconds would be enough for the slide to finish, so a value of 1 shows that it
        // really stopped.
        Host.Run(2);
        Assert.Equal((end, callbacks), (X, _heard.Count));
    }

    [Fact]
    public void Things_settle_when_their_own_tweens_and_steps_have_ended_whatever_loops_forever()
    {
        var other = SceneObject.Spawn("other").Transform;
        bool IsSettling() => Tweens.IsAnySettling(target => target == _thing);
        other.TweenLocalX(3, 5);
        _thing.TweenLocalY(1, 1).Looped(Tween.Endless);
        // The other object's tween is turned down by the filter, and the endless loop on the thing
        // itself does not count because it would never settle.
        Assert.False(IsSettling());

        Tweens.Sequence().AppendInterval(0.25f).Append(Slide(2, 0.5f)).AppendInterval(3);
        var paused = Slide(4, 9);
        paused.IsPaused = true;
        Assert.True(IsSettling());
        // The slide inside the sequence ends at 0.75 s, in the third frame. The interval after it
        // does not count as movement, nor does the paused tween, so the answer is false although
        // both are still there.
        Assert.Equal(
            [true, true, false, false],
            Enumerable
                .Range(0, 4)
                .Select(_ =>
                {
                    Host.Step();
                    return IsSettling();
                })
        );

        paused.IsPaused = false;
        Assert.True(IsSettling());

        // A destroyed target ends its tween at the next advance; until then it is not asked about.
        _thing.SceneObject.DestroyNow();
        // The first half would answer true if the destroyed object were asked about, so a false
        // result shows that it was not.
        Assert.False(Tweens.IsAnySettling(target => target == _thing || ((Transform)target).Position.X < 0));
    }

    [Fact]
    public void A_destroyed_target_ends_its_tweens_quietly_but_a_sequence_still_clears_its_flags()
    {
        var alone = Slide(4, 1).OnComplete(Say("never"));
        var endless = Tweens.Sequence().Append(Slide(4, 1)).Looped(Tween.Endless);
        // This sequence outlives its target: the slide has nothing left to move, but the callbacks
        // behind it still come in their turn, so code that resets a flag there can count on it.
        Tweens
            .Sequence()
            .Append(Slide(4, 1))
            .AppendCallback(() => _thing.SceneObject.Active = false)
            .AppendCallback(Say("cleared"));
        Host.Step();

        _thing.SceneObject.DestroyNow();
        Host.Run(2);

        Assert.False(alone.IsActive || endless.IsActive);
        Assert.Equal(["cleared"], _heard);
    }

    [Fact]
    public void With_the_clock_stopped_only_instant_tweens_and_delayed_calls_complete()
    {
        Time.Scale = 0;
        // A tween of no length needs no time to pass, and a delayed call goes by the unscaled
        // clock; the plain interval waits on the scaled one and stays silent.
        Slide(3, 0).OnComplete(Say("instant"));
        Tweens.Interval(0.5f).OnComplete(Say("scaled"));
        Tweens.DelayedCall(0.5f, Say("called"));
        Host.Run(1);
        Assert.Equal(["instant", "called"], _heard);
        Assert.Equal(3, X);
    }

    [Fact]
    public void A_shake_stays_within_its_strength_and_ends_where_it_began()
    {
        // Frames of 0.02 s make the 50 watched frames cover the whole second. The lower bound of
        // 0.01 rules out a shake that never moves.
        Host.FrameTime = TimeSpan.FromSeconds(0.02);
        _thing.SceneObject.At(3, 0, 0).Transform.Shake(1, strength: 0.5f);
        Assert.InRange(Watch(50).Max(x => MathF.Abs(x - 3)), 0.01f, 0.5f);
        Assert.Equal(new(3, 0, 0), _thing.LocalPosition);
    }

    private ValueTween<float> Slide(float to, float seconds) => _thing.TweenLocalX(to, seconds).Eased(Ease.Linear);

    private Action Say(string word) => () => _heard.Add(word);

    private float[] Watch(int frames)
    {
        var seen = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            seen[i] = X;
        }
        return seen;
    }
}
