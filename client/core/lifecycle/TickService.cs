namespace Veltrane.Client.Core;

/// <summary>The model's clock.</summary>
public sealed class Clock : IClock
{
    public long Ticks { get; set; }
}

/// <summary>Advances the model by one tick at a time, and knows the server's time.</summary>
public sealed class TickService
{
    private readonly IAuthenticator _authenticator;
    private long? _authenticatedAt;
    private bool _initialized;

    public TickService(IAuthenticator authenticator, Clock clock)
    {
        ArgumentNullException.ThrowIfNull(authenticator);
        ArgumentNullException.ThrowIfNull(clock);
        (_authenticator, Clock) = (authenticator, clock);
        authenticator.AuthenticationSuccess += () => _authenticatedAt = Time.Clock.GetTimestamp();
    }

    public Clock Clock { get; }

    /// <summary>Off during a dialog or a cutscene that stops the game. The ticks of that time are lost.</summary>
    public bool IsEnabled { get; set; }

    /// <summary>The <see cref="CurrentTimestamp"/> up to which the model's clock has counted.</summary>
    public long? LastTickTimestamp { get; set; }

    public long TimeFromAuthSeconds =>
        _authenticatedAt is { } at ? (long)Time.Clock.GetElapsedTime(at).TotalSeconds : 0;

    /// <summary>The server's time in Unix seconds, which setting the device's clock does not move.</summary>
    public long CurrentTimestamp => _authenticator.CurrentAuthData.AuthServerTimestamp + TimeFromAuthSeconds;

    public void InitializeWithTicks(long ticks) => (Clock.Ticks, _initialized) = (ticks, true);

    public void Tick()
    {
        if (!_initialized || !IsEnabled)
            return;

        Clock.Ticks++;
        LastTickTimestamp = CurrentTimestamp;
        Services.ModelService.Tick();
    }
}
