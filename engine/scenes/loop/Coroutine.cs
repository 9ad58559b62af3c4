/*
 * Steps iterator routines from one wait to the next. Begin lists a routine in Running and runs it
 * to its first wait at once; FrameLoop then calls ResumeAll at three points of the frame, which
 * steps those whose wait names that point. Nested routines sit on a stack, and only the top one
 * advances.
 */
namespace Veltrane.Engine.Scenes;

/// <summary>A routine that runs across frames on behalf of a component. One that throws is logged and ends.</summary>
public sealed class Coroutine
{
    private static readonly List<Coroutine> Running = [];

    private readonly Stack<IEnumerator<Wait>> _nesting = new();
    private readonly Component _owner;
    private Wait _wait;
    private int _waitingSinceFrame;
    private bool _stepping;

    internal Coroutine(IEnumerable<Wait> routine, Component owner)
    {
        _nesting.Push(routine.GetEnumerator());
        _owner = owner;
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends the routine where it waits, running its <c>finally</c> blocks.</summary>
    public void Stop()
    {
        IsRunning = false;
        // An iterator cannot be disposed while it executes, so a routine that stops itself only
        // clears the flag here, and Step calls Stop again afterwards. Inner routines are disposed
        // before outer ones.
        while (!_stepping && _nesting.TryPop(out var routine))
            EngineLog.Guard(static routine => routine.Dispose(), routine);
    }

    internal static void ResumeAll(FramePoint point)
    {
        // The count is taken first, so routines begun during this pass are not resumed in it.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var coroutine = Running[i];
            // A wait begun in frame 7's updates resumes in frame 8, not later in frame 7.
            var tooSoon = point == FramePoint.AfterUpdate && coroutine._waitingSinceFrame == Time.FrameCount;
            if (coroutine.IsRunning && coroutine._wait.ResumesAt == point && !tooSoon)
                coroutine.Step();
        }
        Running.RemoveAll(static coroutine => !coroutine.IsRunning);
    }

    internal void Begin()
    {
        Running.Add(this);
        Step();
    }

    private void Step()
    {
        var waits = false;
        _stepping = true;
        try
        {
            // Only a condition that returns false keeps waiting; without one, the routine moves
            // on. A throw leaves waits false, which ends it.
            waits = _wait.IsOver?.Invoke() == false || RunToNextWait();
        }
        catch (Exception exception)
        {
            EngineLog.Error($"A coroutine of {_owner} failed.", exception);
        }
        _stepping = false;
        if (!waits || !IsRunning)
            Stop();
    }

    private bool RunToNextWait()
    {
        while (IsRunning && _nesting.TryPeek(out var routine))
        {
            // A finished inner routine hands back to its parent within the same step.
            if (!routine.MoveNext())
                _nesting.Pop().Dispose();
            else if (routine.Current.Routine is { } nested)
                _nesting.Push(nested.GetEnumerator());
            else
            {
                (_wait, _waitingSinceFrame) = (routine.Current, Time.FrameCount);
                return true;
            }
        }
        return false;
    }
}
