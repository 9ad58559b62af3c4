namespace Veltrane.Model.Kernel;

/// <summary>Converts between calendar dates and Unix seconds.</summary>
public static class DateUtils
{
    public static readonly DateTime UnixTimeBase = DateTime.UnixEpoch;

    /// <summary>Whole seconds since the epoch. The date's kind is ignored: only its calendar value counts.</summary>
    public static long GetUnixTimestamp(DateTime date) => (date - UnixTimeBase).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime GetTime(long unixTimeStamp) => DateTimeOffset.FromUnixTimeSeconds(unixTimeStamp).UtcDateTime;

    /// <summary>The first UTC midnight strictly after the given second.</summary>
    public static long GetNextMidnightTimestamp(long currentTimestamp) =>
        GetUnixTimestamp(GetTime(currentTimestamp).Date.AddDays(1));
}
