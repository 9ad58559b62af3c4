namespace Veltrane.Engine.Tweening;

public enum LoopMode
{
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    Yoyo,
}

/// <summary>A change spread over time. It plays from the moment it is made, but nothing happens before it is first advanced.</summary>
/// <remarks>
/// A tween runs on whether or not its target is active, and ends without a word when the target is destroyed. A callback
/// that throws is logged and the tween goes on.
/// </remarks>
public abstract class Tween
{
    /// <summary>A number of loops.</summary>
    public const int Endless = -1;

    // Frame lengths are floats; their sum must not fall a hair short of a duration that they fill exactly.
    private protected const double Slack = 1e-6;

    private double _elapsed;
    private long _loop;
    private bool _begun;

    private protected Tween() => Tweens.Add(this);

    /// <summary>What <see cref="Tweens.Kill"/> finds it by, and whose destruction ends it.</summary>
    public object? Target { get; internal set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsPaused { get; set; }

    public bool IsComplete { get; private set; }

    /// <summary>The length of one loop, in seconds.</summary>
    public double Duration { get; private protected set; }

    internal Ease Ease { get; set; }
    internal Curve? Curve { get; set; }
    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopMode LoopMode { get; set; }
    internal bool IsUnscaled { get; set; }
    internal TweenSequence? Sequence { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Ended { get; set; }

    /// <summary>Whether it has moved anything since it was made or last taken back.</summary>
    internal bool HasPlayed { get; private set; }

    internal double TotalDuration =>
        Duration == 0 ? 0
        : Loops == Endless ? double.PositiveInfinity
        : Duration * Loops;

    /// <summary>Set once something that it, or a part of it, moves has been destroyed.</summary>
    private protected bool LostTarget { get; private set; }

    /// <summary>Whether its target, still alive, or that of a step that has yet to end, passes a test.</summary>
    internal virtual bool Moves(Func<object, bool> isTarget) =>
        Target is not null && Target.IsAlive() && isTarget(Target);

    /// <summary>Ends it where it is, or at its end with its callbacks. Harmless on one that has ended.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && !IsComplete && double.IsFinite(TotalDuration))
            Seek(TotalDuration);
        if (!IsActive)
            return;
        IsActive = false;
        OnEnded();
        Raise(Ended);
    }

    /// <summary>Takes a tween that has not ended back to its start, and plays it.</summary>
    public void Restart()
    {
        (_elapsed, IsPaused) = (0, false);
        TakeBack();
    }

    internal void Advance()
    {
        if (!CheckTarget() || IsPaused)
            return;
        _elapsed += IsUnscaled ? Time.UnscaledDelta : Time.Delta;
        if (_elapsed + Slack >= Delay)
            Seek(Math.Max(0, _elapsed - Delay));
    }

    /// <summary>Moves to a time after the delay, passing through the end of every loop on the way.</summary>
    internal void Seek(double time)
    {
        if (!CheckTarget())
            return;
        var finished = time + Slack >= TotalDuration;
        HasPlayed = true;
        try
        {
            if (!_begun)
            {
                _begun = true;
                Raise(Started);
                Begin();
            }
            var loop = finished ? Math.Max(0, Loops - 1) : (long)(time / Duration);
            while (_loop < loop && IsActive)
            {
                Show(_loop++, Duration);
                if (LoopMode == LoopMode.Restart && IsActive)
                    Rewind();
            }
            _loop = loop;
            Show(loop, finished ? Duration : time % Duration);
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
        if (IsActive)
            Raise(Updated);
        if (IsActive)
            SetComplete(finished);
    }

    /// <summary>Puts back the start values, so that it can play again.</summary>
    internal void TakeBack()
    {
        if (!HasPlayed || !CheckTarget())
            return;
        (HasPlayed, IsComplete, _loop) = (false, false, 0);
        try
        {
            Rewind();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    /// <summary>Reads the start values; called once, however often the tween is played.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows the state at a time within one loop.</summary>
    private protected abstract void Apply(double time);

    private protected abstract void Rewind();

    private protected virtual void OnEnded() { }

    private protected float Progress(double time)
    {
        var t = Duration > 0 ? (float)(time / Duration) : 1;
        return Curve?.Evaluate(t * Curve.Duration) ?? Ease.Evaluate(t);
    }

    private void Show(long loop, double time)
    {
        if (IsActive)
            Apply(LoopMode == LoopMode.Yoyo && loop % 2 == 1 ? Duration - time : time);
    }

    private void SetComplete(bool finished)
    {
        var justFinished = finished && !IsComplete;
        IsComplete = finished;
        if (!justFinished)
            return;
        if (Sequence is not null)
        {
            Raise(Completed); // it stays active, since the sequence may loop
            return;
        }
        IsActive = false;
        OnEnded();
        Raise(Completed);
        Raise(Ended);
    }

    private bool CheckTarget()
    {
        if (IsActive && Target is not null && !Target.IsAlive())
            LoseTarget();
        return IsActive;
    }

    private void LoseTarget()
    {
        LostTarget = true;
        Kill();
        for (var outer = Sequence; outer is not null; outer = outer.Sequence)
        {
            outer.LostTarget = true;
            if (outer.Loops == Endless)
                outer.Kill();
        }
    }

    private void Fail(Exception exception)
    {
        if (exception is ObjectDisposedException)
        {
            LoseTarget();
            return;
        }
        EngineLog.Error("A tween failed.", exception);
        Kill();
    }

    private void Raise(Action? callbacks)
    {
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
        {
            try
            {
                callback();
            }
            catch (ObjectDisposedException) when (LostTarget || Sequence?.LostTarget == true)
            {
                // It reached for what the tween has already found to be gone.
            }
            catch (Exception exception)
            {
                EngineLog.Error("A tween's callback failed.", exception);
            }
        }
    }
}
