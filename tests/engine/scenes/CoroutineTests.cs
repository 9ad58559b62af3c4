/*
 * Checks when a coroutine resumes, what ends it and what happens when it throws, by stepping the
 * host and looking at what the routine left behind. Routines append Time.FrameCount to _frames
 * whenever they get control, so a test can compare the list with the frames it expects. Waiting
 * builds such a routine from a list of waits, and Runner is the bare component that owns them.
 */
namespace Veltrane.Engine.Tests;

public sealed class CoroutineTests : EngineTest
{
    private readonly Runner _runner;
    private readonly List<int> _frames = [];

    public CoroutineTests() => _runner = SceneObject.Spawn("runner").Add<Runner>();

    [Fact]
    public void A_routine_runs_at_once_and_resumes_after_each_kind_of_wait()
    {
        // One frame passes first, so the routine starts in frame 1 and writes 1 at once. The wait
        // in seconds then spans frames 3 to 8, and the nested routine, having no waits, writes its
        // own 8 before the outer one writes the last.
        Host.Step();
        var coroutine = _runner.StartCoroutine(
            Waiting(
                () => Wait.EndOfFrame,
                () => Wait.NextFrame,
                () => Wait.EndOfFrame,
                () => Wait.Seconds(0.09f),
                () => Wait.For(Waiting())
            )
        );
        Host.Step(20);

        Assert.Equal([1, 2, 3, 3, 8, 8, 8], _frames);
        Assert.False(coroutine.IsRunning);
    }

    [Fact]
    public void A_stopped_clock_holds_only_scaled_waits()
    {
        Time.Scale = 0;
        var scaled = _runner.StartCoroutine(Waiting(() => Wait.Seconds(0.1f)));
        var real = _runner.StartCoroutine(Waiting(() => Wait.RealSeconds(0.1f)));
        Host.Run(1);
        Assert.Equal((true, false), (scaled.IsRunning, real.IsRunning));
    }

    [Fact]
    public void Switching_the_object_off_ends_its_routines_but_disabling_the_component_does_not()
    {
        var cleanedUp = false;
        _runner.StartCoroutine(Forever());
        _runner.Enabled = false;
        Host.Step(2);
        // Switching the object on again does not revive the routine: the two later steps add
        // nothing after frame 2, and its finally block has run by then.
        _runner.SceneObject.Active = false;
        _runner.SceneObject.Active = true;
        Host.Step(2);

        Assert.Equal([0, 1, 2], _frames);
        Assert.True(cleanedUp);

        IEnumerable<Wait> Forever()
        {
            try
            {
                for (; ; )
                {
                    _frames.Add(Time.FrameCount);
                    yield return Wait.NextFrame;
                }
            }
            finally
            {
                cleanedUp = true;
            }
        }
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ends()
    {
        var coroutine = _runner.StartCoroutine(
            Waiting(() => Wait.NextFrame, () => throw new InvalidOperationException())
        );
        Host.Step(3);
        Assert.False(coroutine.IsRunning);
        Assert.IsType<InvalidOperationException>(TakeError().Exception);
    }

    /// <summary>
    /// The waits come as functions so that each is made, or throws, only when the routine reaches
    /// it; n waits leave n + 1 entries.
    /// </summary>
    private IEnumerable<Wait> Waiting(params Func<Wait>[] waits)
    {
        _frames.Add(Time.FrameCount);
        foreach (var wait in waits)
        {
            yield return wait();
            _frames.Add(Time.FrameCount);
        }
    }

    private sealed class Runner : Component;
}
