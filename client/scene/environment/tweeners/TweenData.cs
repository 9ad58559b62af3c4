/*
 * Computes values over time without touching any object: the caller starts a tween, passes in the
 * frame time and reads Current. The base class keeps the clock and decides when the end is
 * reached, while the subclasses supply Step and HasArrived for positions and rotations. Linear
 * tweens interpolate from Start by the elapsed share; the others use SmoothDamp with the time left
 * as its smoothing time, which tightens the motion as time runs out.
 */
namespace Veltrane.Client.Scene;

/// <summary>A value on its way to another within a time, at an even pace or like a damped spring.</summary>
public abstract class TweenData<T>
    where T : struct
{
    public T Start { get; private set; }
    public T End { get; private set; }
    public T Current { get; private set; }
    public float TweenTime { get; private set; }

    protected bool IsLinear { get; private set; }

    /// <summary>0 or less when stopped.</summary>
    protected float SecondsLeft { get; private set; }

    /// <summary>
    /// With a TweenTime of 2 and 1.5 seconds left this is 0.25. It is read only from Step, which
    /// runs only with time left, so a tween of zero time ends without dividing by it.
    /// </summary>
    protected float ElapsedShare => 1 - SecondsLeft / TweenTime;

    protected abstract bool HasArrived { get; }

    public virtual void StartTween(T current, T target, float time, bool linear) =>
        (Start, Current, End, TweenTime, SecondsLeft, IsLinear) = (current, current, target, time, time, linear);

    public virtual void StopTween() => SecondsLeft = 0;

    /// <returns>Whether it is still under way.</returns>
    public bool UpdateCurrentValue(float deltaTime)
    {
        SecondsLeft -= deltaTime;
        // HasArrived still looks at the result of the previous step, so an arrival is noticed one
        // call later.
        var isRunning = SecondsLeft > 0 && !HasArrived;
        Current = isRunning ? Step(deltaTime) : End;
        if (!isRunning)
            StopTween();
        return isRunning;
    }

    protected abstract T Step(float deltaTime);
}

/// <summary>A glide, which keeps its speed when it is given a new target.</summary>
public sealed class PositionTweenData : TweenData<Vector3>
{
    /// <summary>
    /// Squared, so a position counts as arrived within about 0.03 units.
    /// </summary>
    private const float ArrivalSqDistance = 0.001f;

    private Vector3 _currentVelocity;

    protected override bool HasArrived => Vector3.DistanceSquared(Current, End) < ArrivalSqDistance;

    public override void StopTween()
    {
        base.StopTween();
        _currentVelocity = Vector3.Zero;
    }

    protected override Vector3 Step(float deltaTime) =>
        IsLinear
            ? Maths.Lerp(Start, End, ElapsedShare)
            : Maths.SmoothDamp(Current, End, ref _currentVelocity, SecondsLeft, deltaTime);
}

/// <summary>A turn, the short way round.</summary>
public sealed class RotationTweenData : TweenData<Quaternion>
{
    private float _currentVelocity;
    private float _currentProgress;

    protected override bool HasArrived => Maths.Approximately(_currentProgress, 1);

    public override void StartTween(Quaternion current, Quaternion target, float time, bool linear)
    {
        base.StartTween(current, target, time, linear);
        // Start is now the present rotation, so the share begins again at 0; the velocity is kept.
        _currentProgress = 0;
    }

    public override void StopTween()
    {
        base.StopTween();
        _currentVelocity = _currentProgress = 0;
    }

    protected override Quaternion Step(float deltaTime)
    {
        _currentProgress = IsLinear
            ? ElapsedShare
            : Maths.SmoothDamp(_currentProgress, 1, ref _currentVelocity, SecondsLeft, deltaTime);
        return IsLinear
            ? Quaternion.Lerp(Start, End, _currentProgress)
            : Quaternion.Slerp(Start, End, _currentProgress);
    }
}
