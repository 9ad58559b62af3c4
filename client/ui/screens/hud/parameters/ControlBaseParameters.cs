/*
 * Reads one named parameter and its two limits for the current user, and offers them as numbers
 * and as a fraction to derived controls. Until UpdateParameters first runs, the properties hold
 * extreme values and not readings.
 */
namespace Veltrane.Client.UI;

/// <summary>A reading of one of the player's parameters, within its limits.</summary>
public abstract class ControlBaseParameters : ControlBase
{
    [Setting]
    internal string _parameterName = null!;

    /// <summary>Shows how far the value is from its maximum.</summary>
    [Setting]
    internal bool _invertValue;

    public long CurrentValue { get; private set; } = long.MaxValue;
    public long MinValue { get; private set; } = long.MaxValue;
    public long MaxValue { get; private set; } = long.MinValue;

    /// <summary>
    /// The casts come before the subtraction, so the division keeps its fraction. The result is not
    /// clamped: it stays within 0 and 1 only if the value lies within its limits.
    /// </summary>
    public float NormalizedValue =>
        CurrentValue == 0 || MaxValue == 0 ? 0 : ((float)CurrentValue - MinValue) / ((float)MaxValue - MinValue);

    public override void UpdateParameters()
    {
        var (user, limits) = (Services.Game.User, Globals.Configs.ParameterTable[_parameterName]);
        SetValue(
            user.Parameters.Get(_parameterName),
            ParameterLimitHelper.GetLimit(limits.Minimum.Required(), user),
            ParameterLimitHelper.GetLimit(limits.Maximum.Required(), user)
        );
    }

    /// <summary>
    /// Inversion mirrors the value between its limits: with limits of 10 and 100, a value of 30
    /// becomes 100 - 30 + 10 = 80.
    /// </summary>
    internal void SetValue(long value, long min, long max) =>
        (CurrentValue, MinValue, MaxValue) = (_invertValue ? max - value + min : value, min, max);
}
