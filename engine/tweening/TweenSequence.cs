namespace Veltrane.Engine.Tweening;

/// <summary>Tweens, waits and callbacks laid out on one time line. Steps that start together run as they were added.</summary>
/// <remarks>
/// It goes on when the target of a step is destroyed, since later callbacks may have flags to clear, unless it is
/// endless. Give it a target of its own to have it end with that.
/// </remarks>
public sealed class TweenSequence : Tween
{
    private readonly List<(double Start, Tween Tween)> _steps = [];
    private double _lastAppendedAt;
    private double _position;

    internal TweenSequence() { }

    /// <summary>After everything added so far.</summary>
    public TweenSequence Append(Tween tween) => Place(_lastAppendedAt = Duration, tween);

    /// <summary>Together with what was last appended.</summary>
    public TweenSequence Join(Tween tween) => Place(_lastAppendedAt, tween);

    public TweenSequence Insert(float at, Tween tween) => Place(at, tween);

    public TweenSequence AppendInterval(float seconds) => Append(Tweens.Interval(seconds));

    public TweenSequence AppendCallback(Action callback) => Append(Tweens.Interval(0).OnComplete(callback));

    public TweenSequence InsertCallback(float at, Action callback) =>
        Insert(at, Tweens.Interval(0).OnComplete(callback));

    internal void KillSteps(object target, bool complete)
    {
        foreach (var (_, step) in _steps)
            Tweens.KillIfOn(step, target, complete);
    }

    internal override bool Moves(Func<object, bool> isTarget) =>
        base.Moves(isTarget)
        || _steps.Exists(step => step.Tween is { IsActive: true, IsComplete: false } && step.Tween.Moves(isTarget));

    private protected override void Apply(double time)
    {
        if (Ease != Ease.Unset || Curve is not null)
            time = Progress(time) * Duration;
        var backwards = time < _position;
        _position = time;
        if (backwards)
            GoBackTo(time);
        else
            for (var i = 0; i < _steps.Count && IsActive && _steps[i].Start <= time + Slack; i++)
                if (!_steps[i].Tween.IsComplete)
                    _steps[i].Tween.Seek(Math.Max(0, time - _steps[i].Start));
    }

    private protected override void Rewind() => GoBackTo(_position = 0);

    private protected override void OnEnded()
    {
        foreach (var (_, step) in _steps)
            step.Kill();
    }

    // Last step first, so that where several move one value, the earliest has the last word.
    private void GoBackTo(double time)
    {
        for (var i = _steps.Count - 1; i >= 0 && IsActive; i--)
        {
            var (start, step) = _steps[i];
            if (time < start || time == 0)
                step.TakeBack();
            else if (time < start + step.TotalDuration)
                step.Seek(time - start);
        }
    }

    private TweenSequence Place(double at, Tween tween)
    {
        if (tween.Sequence is not null || tween.HasPlayed || tween == this)
            throw new ArgumentException("Only a fresh tween can become a step of a sequence.");
        var start = Math.Max(0, at) + tween.Delay;
        tween.Sequence = this;
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= start) + 1, (start, tween));
        Duration = Math.Max(Duration, start + tween.TotalDuration);
        return this;
    }
}
