namespace Veltrane.Configs;

/// <summary>The name of a timer that the client keeps.</summary>
public sealed class ClientTimerConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }
}
