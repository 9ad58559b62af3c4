namespace Veltrane.Client.Scene;

/// <summary>Sets a flag as its state begins.</summary>
public sealed class SetBoolParameterOnEnter : StateBehaviour
{
    [Setting]
    internal string _parameterName = "";

    [Setting]
    internal bool _value;

    public override void OnEnter(Animator animator) => animator.SetBool(_parameterName, _value);
}

/// <summary>Sets a flag as its state ends.</summary>
public sealed class SetBoolParameterOnExit : StateBehaviour
{
    [Setting]
    internal string _parameterName = "";

    [Setting]
    internal bool _value;

    public override void OnExit(Animator animator) => animator.SetBool(_parameterName, _value);
}

/// <summary>Draws a number as its state begins; the upper bound is never drawn.</summary>
public sealed class SetRandomIntParameter : StateBehaviour
{
    [Setting]
    internal string _parameterName = "";

    [Setting]
    internal int _fromNumber;

    [Setting]
    internal int _toNumber;

    public override void OnEnter(Animator animator) =>
        animator.SetInt(_parameterName, EngineRandom.Range(_fromNumber, _toNumber));
}

/// <summary>Fires a trigger every so many real seconds while its state lasts.</summary>
public sealed class SetTriggerWithDelay : StateBehaviour
{
    [Setting]
    internal float _delay;

    [Setting]
    internal string _triggerId = "";

    private double _enteredAt;

    public override void OnEnter(Animator animator) => _enteredAt = Time.RealSeconds;

    public override void OnUpdate(Animator animator)
    {
        if (Time.RealSeconds - _enteredAt <= _delay)
            return;
        animator.SetTrigger(_triggerId);
        _enteredAt = Time.RealSeconds;
    }
}
