namespace Veltrane.Configs;

/// <summary>When the prompt to rate the game may be queued, and how long it can be put off.</summary>
public sealed class RatingSettingsConfig : IConfig
{
    public int RequestExpirationSeconds { get; init; }
    public int MinGameStartCount { get; init; }

    /// <summary>How long the player must have been away for a launch to count as a new game start.</summary>
    public int NewGameStartedTimeoutSeconds { get; init; }

    public int PostponeDurationFirstSeconds { get; init; }
    public int PostponeDurationSeconds { get; init; }
}
