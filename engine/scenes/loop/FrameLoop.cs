namespace Veltrane.Engine.Scenes;

/// <summary>The places in a frame where the engine's other systems do their work, in the order they come.</summary>
public enum FramePhase
{
    /// <summary>After each fixed update.</summary>
    Physics,

    /// <summary>Before the updates: pointer and keyboard events.</summary>
    Input,

    /// <summary>After the updates and coroutines.</summary>
    Tweens,
    Animation,

    /// <summary>After the late updates: particles and trails.</summary>
    Effects,

    /// <summary>After what was destroyed in this frame has gone.</summary>
    Layout,
    Audio,

    /// <summary>Where a host with a screen draws.</summary>
    Render,
}

/// <summary>One frame of the engine, the same in a window and without one.</summary>
public static class FrameLoop
{
    private static readonly Action?[] Systems = new Action?[Enum.GetValues<FramePhase>().Length];
    private static Action? _resets;

    /// <summary>Gives a system its place in every frame. It outlasts <see cref="Reset"/>: call it from a static constructor.</summary>
    public static void Add(FramePhase phase, Action step)
    {
        lock (Systems)
            Systems[(int)phase] += step;
    }

    public static void Remove(FramePhase phase, Action step)
    {
        lock (Systems)
            Systems[(int)phase] -= step;
    }

    /// <summary>Says how a system forgets its static state in <see cref="Reset"/>, after the scene has been destroyed.</summary>
    public static void OnReset(Action forget)
    {
        lock (Systems)
            _resets += forget;
    }

    /// <summary>Runs one frame, as long as the time that has passed on the clock. Does nothing while paused.</summary>
    public static void Step()
    {
        if (App.IsPaused)
            return;
        Time.BeginFrame();
        Input.BeginFrame();
        MainThread.RunPosted();
        UpdateSchedule.StartNewcomers();
        while (Time.NextFixedStep())
        {
            UpdateSchedule.Fixed.Run();
            Run(FramePhase.Physics);
            Coroutine.ResumeAll(FramePoint.AfterFixedStep);
        }
        Run(FramePhase.Input);
        UpdateSchedule.Frame.Run();
        Coroutine.ResumeAll(FramePoint.AfterUpdate);
        Run(FramePhase.Tweens);
        Run(FramePhase.Animation);
        UpdateSchedule.Late.Run();
        Run(FramePhase.Effects);
        Destruction.Run();
        Run(FramePhase.Layout);
        Run(FramePhase.Audio);
        Run(FramePhase.Render);
        Coroutine.ResumeAll(FramePoint.EndOfFrame);
        Destruction.Run();
        Stage.LoadRequested();
    }

    /// <summary>Destroys the scene and returns every system to how it starts, on the given clock or the real one.</summary>
    public static void Reset(TimeProvider? clock = null)
    {
        Stage.Reset();
        Destruction.Reset();
        MainThread.Reset();
        Time.Reset(clock ?? TimeProvider.System);
        EngineRandom.Source = Random.Shared;
        EngineLog.Raise(_resets);
    }

    private static void Run(FramePhase phase) => EngineLog.Raise(Systems[(int)phase]);
}
