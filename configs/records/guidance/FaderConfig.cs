namespace Veltrane.Configs;

/// <summary>The dark overlay with a hole around a hint's target.</summary>
public sealed class FaderConfig : IConfig
{
    public string? Key { get; init; }

    /// <summary>How long it stays away after a tap.</summary>
    public float DelaySeconds { get; init; }

    public float InitialDelaySeconds { get; init; }

    /// <summary>It returns while it has been dismissed at most this often; 0 or less is without limit.</summary>
    public int FadeCount { get; init; }

    public bool BlockInput { get; init; }
    public bool ShowHpBar { get; init; }

    /// <summary>It may appear while the player is touching the screen.</summary>
    public bool IgnoreInputForShow { get; init; }
}
