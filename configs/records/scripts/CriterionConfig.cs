namespace Veltrane.Configs;

/// <summary>A condition on the player's state.</summary>
public abstract class CriterionConfig : IConfig;

/// <summary>Compares one of the player's parameters with a value.</summary>
public sealed class CriteriaParamConfig : CriterionConfig
{
    public string? ParamId { get; init; }
    public ParameterConfig? ParamIdRef => Resolve(ref field, ParamId);

    /// <summary>One of "&gt;", "&gt;=", "==", "&lt;=" and "&lt;", with the actual value on its left.</summary>
    public string? Compare { get; init; }

    public int Value { get; init; }
}

/// <summary>Holds while one of the player's timers runs.</summary>
public sealed class CriteriaTimerConfig : CriterionConfig
{
    public string? TimerId { get; init; }
    public TimerConfig? TimerIdRef => Resolve(ref field, TimerId);
}
