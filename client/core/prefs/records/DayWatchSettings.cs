namespace Veltrane.Client.Core;

/// <summary>The next midnight, by the server's clock, at which the player is owed the new day's bonus.</summary>
public sealed class DayWatchSettings(IPlayerSettingsStorage storage)
{
    private const string Key = "DayWatchSettingsKey";

    // Stored in 32 bits; read as unsigned, they last beyond 2038.
    private long _expirationTimestamp = (uint)storage.GetInt(Key);

    public static long GetNextMidnightTimestamp(long currentTimestamp) =>
        (currentTimestamp / TimeSpan.SecondsPerDay + 1) * TimeSpan.SecondsPerDay;

    public bool IsTimeExpired(long timestamp) => _expirationTimestamp < timestamp;

    public void SaveDayExpirationTimeFromNow()
    {
        _expirationTimestamp = GetNextMidnightTimestamp(Services.TickService.CurrentTimestamp);
        storage.Set(Key, (int)_expirationTimestamp);
    }
}
