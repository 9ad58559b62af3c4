namespace Veltrane.Configs;

/// <summary>The finger that shows an idle player which control to use.</summary>
public sealed class HintFingerConfig : IConfig
{
    public string? Key { get; init; }
    public int DelaySeconds { get; init; }

    /// <summary>0 is without limit.</summary>
    public int MaxShowCount { get; init; }

    public bool ShowJoystick { get; init; }
    public bool ShowCameraControl { get; init; }
}
