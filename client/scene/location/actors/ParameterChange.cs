namespace Veltrane.Client.Scene;

/// <summary>An animator's float parameter on its way to a value.</summary>
public struct ParameterChange(float time, int paramKey, float value, string? paramName)
{
    private const float Tolerance = 0.0001f;

    /// <summary>The seconds left.</summary>
    public float TimeLeft { get; private set; } = time;
    public float Value { get; private set; } = value;
    public readonly int ParamKey => paramKey;
    public readonly string? ParamName => paramName;

    /// <summary>Heads for a new value. Asking again for the present one does not start the easing over.</summary>
    public void SetIfNotEqual(float seconds, float target)
    {
        if (MathF.Abs(target - Value) >= Tolerance || TimeLeft <= 0)
            (TimeLeft, Value) = (seconds, target);
    }

    /// <summary>Takes one frame's step; true once the value is reached.</summary>
    public bool Change(Animator animator)
    {
        if (TimeLeft <= 0)
        {
            animator.SetFloatField(paramKey, Value);
            return true;
        }

        var current = animator.GetFloat(paramKey);
        if (MathF.Abs(Value - current) < Tolerance)
            return true;

        animator.SetFloatField(paramKey, Maths.Lerp(current, Value, Time.Delta / TimeLeft));
        TimeLeft -= Time.Delta;
        return false;
    }
}
