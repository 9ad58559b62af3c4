namespace Veltrane.Client.Core;

/// <summary>Timers of the client's scripts, which run on the device's clock and outlast the process.</summary>
public sealed class ClientTimers(IPlayerSettingsStorage storage)
{
    private const string Key = "ClientTimersKey";

    private static readonly ILog Log = LogManager.GetLogger(nameof(ClientTimers));

    /// <summary>The end of each timer, in date ticks of local time.</summary>
    private readonly Dictionary<string, long> _internalStorage = storage.GetJson<Dictionary<string, long>>(Key) ?? [];

    public bool IsTimerExpired(string timerId) => _internalStorage.GetValueOrDefault(timerId) <= Time.LocalNow.Ticks;

    /// <summary>Makes the timer run for at least that long. It is never shortened.</summary>
    public void TrySetTimer(string timerId, long seconds)
    {
        var end = Time.LocalNow.AddSeconds(seconds);
        var isRunning = !IsTimerExpired(timerId);
        if (!isRunning || end.Ticks > _internalStorage[timerId])
        {
            _internalStorage[timerId] = end.Ticks;
            Log.Info((isRunning ? "Timer increased -> total: " : "Timer set -> total: ") + end.ToLongTimeString());
        }
        storage.SetJson(Key, _internalStorage);
    }
}
