namespace Veltrane.Client.Scene;

/// <summary>One number of an animator on its way to a target.</summary>
public struct ParameterChange(float time, int paramKey, float value)
{
    private const float Tolerance = 0.0001f;

    /// <summary>Aims anew, unless it is still heading for that very value.</summary>
    public void SetIfNotEqual(float newTime, float newValue)
    {
        if (MathF.Abs(newValue - value) >= Tolerance || time <= 0)
            (time, value) = (newTime, newValue);
    }

    /// <summary>Takes one frame's step, and says whether the target is reached.</summary>
    public bool Change(Animator animator)
    {
        if (time <= 0)
        {
            animator.SetFloat(paramKey, value);
            return true;
        }
        var current = animator.GetFloat(paramKey);
        if (MathF.Abs(value - current) < Tolerance)
            return true;
        animator.SetFloat(paramKey, Maths.Lerp(current, value, Time.Delta / time));
        time -= Time.Delta;
        return false;
    }
}
