namespace Veltrane.Configs;

/// <summary>What an object does by itself every tick; durations are ticks and distances atoms.</summary>
public abstract class BehaviourConfig : IConfig
{
    /// <summary>The row's key, by which a saved behaviour is found again.</summary>
    public string? Id { get; init; }
}
