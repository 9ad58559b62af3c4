/*
 * Picks one of _countValue choices when asked and writes it to a single animator parameter.
 * SetOnStart and Set divide the work by the _setOnStart flag, so an instance answers one or the
 * other, and both end in Apply. Apply also sets the time before which Set refuses. The in-order
 * count lives in the animator itself, which is read back each time.
 */
namespace Veltrane.Client.Scene;

/// <summary>Writes a counted or random value into one parameter, to vary an animation from one time to the next.</summary>
public sealed class AnimatorParams
{
    private static readonly ILog Log = LogManager.GetLogger<AnimatorParams>();

    private double _nextTime = -1;

    [Setting]
    internal string _param = "";

    /// <summary>The only trigger that it answers; empty for all.</summary>
    [Setting]
    internal string _trigger = "";

    [Setting]
    internal bool _setOnStart;

    [Setting]
    internal int _countValue = 2;

    /// <summary>The least pause between two changes, in seconds.</summary>
    [Setting]
    internal float _deltaTime = -1;

    [Setting]
    internal float _deltaTimeMax = -1;

    [Setting]
    internal ParamType _paramType;

    [Setting]
    internal float _smoothTimeIfFloat;

    public enum ParamType
    {
        IntegerInOrder,
        IntegerRandom,
        FloatRandom,
    }

    public void SetOnStart(Animator animator, ISmoothParameterChange? smoothChange)
    {
        if (HasChoice(animator) && _setOnStart)
            Apply(animator, smoothChange);
    }

    public void Set(Animator animator, ISmoothParameterChange? smoothChange, string trigger)
    {
        var isResting = _deltaTime > 0 && Time.Seconds < _nextTime;
        if (HasChoice(animator) && !_setOnStart && (_trigger == "" || _trigger == trigger) && !isResting)
            Apply(animator, smoothChange);
    }

    private bool HasChoice(Animator animator)
    {
        // Both callers test this first, so a count of 1 or less is logged even if the call would
        // have been ignored. Passing it keeps the divisor in Apply at 1 or more.
        if (_countValue <= 1)
            Log.Error($"Animator param. obj: {animator.SceneObject.Name}, paramName: {_param}");
        return _countValue > 1;
    }

    private void Apply(Animator animator, ISmoothParameterChange? smoothChange)
    {
        // The pause is random only if _deltaTimeMax is the larger: 2 with a maximum of -1 gives
        // exactly 2 seconds.
        if (_deltaTime > 0)
            _nextTime =
                Time.Seconds
                + (_deltaTimeMax > _deltaTime ? EngineRandom.Range(_deltaTime, _deltaTimeMax) : _deltaTime);
        var choice =
            _paramType == ParamType.IntegerInOrder ? animator.GetInt(_param) + 1 : EngineRandom.Range(0, _countValue);
        // With a count of 3, the order runs 0, 1, 2, and the next choice, 3, folds back to 0. As a
        // float, choice 1 of 3 becomes 0.5.
        if (_paramType != ParamType.FloatRandom)
            animator.SetIntegerField(_param, choice < _countValue ? choice : 0);
        else if (smoothChange is not null && _smoothTimeIfFloat > 0)
            smoothChange.SetOrAddParameter(_param, _smoothTimeIfFloat, choice / (_countValue - 1f));
        else
            animator.SetFloatField(_param, choice / (_countValue - 1f));
    }
}
