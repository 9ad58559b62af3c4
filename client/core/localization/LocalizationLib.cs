using System.Globalization;

namespace Veltrane.Client.Core;

/// <summary>Writes durations and dates in the player's language.</summary>
public static class LocalizationLib
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    private static readonly string[] UnitKeys =
    [
        "TimeFormat_Day",
        "TimeFormat_Hour",
        "TimeFormat_Minute",
        "TimeFormat_Second",
    ];

    /// <summary>
    /// A moment in the general date and long time form of the player's language, whose short date and long time
    /// patterns its texts give: the game carries no culture data of its own, and the invariant culture's month-first
    /// date reads as another day in most languages.
    /// </summary>
    public static string LocalizeDateTime(DateTime moment)
    {
        var form = (DateTimeFormatInfo)CultureInfo.InvariantCulture.DateTimeFormat.Clone();
        form.ShortDatePattern = Localization.Get("TimeFormatShortDate");
        form.LongTimePattern = Localization.Get("TimeFormatLongTime");
        return moment.ToString("G", form);
    }

    /// <summary>Exactly <paramref name="elementsCount"/> of days, hours, minutes and seconds, from the largest on.</summary>
    /// <param name="ignoreZero">Begin at the first unit that is not zero, as far as enough units remain.</param>
    public static string LocalizeTime(long seconds, int elementsCount, bool useColonFormat, bool ignoreZero)
    {
        var total = (int)seconds;
        ReadOnlySpan<int> values = [total / Day, total % Day / Hour, total % Hour / Minute, total % Minute];
        var parts = new string[Math.Clamp(elementsCount, 1, values.Length)];

        var first = 0;
        while (ignoreZero && first < values.Length - parts.Length && values[first] == 0)
            first++;

        for (var i = 0; i < parts.Length; i++)
        {
            var value = values[first + i];
            parts[i] = useColonFormat ? $"{value:d2}" : $"{value:d2} {Localization.Get(UnitKeys[first + i])}";
        }
        return string.Join(useColonFormat ? ':' : ' ', parts);
    }

    public static string LocalizeTimeHHMMSSorMMSS(long seconds, bool useColon) =>
        seconds >= Hour
            ? Format("TimeFormatHHMMSS", useColon, seconds / Hour, seconds % Hour / Minute, seconds % Minute)
            : LocalizeTimeMMSS(seconds, useColon);

    public static string LocalizeTimeHHMMorMMSS(long seconds, bool useColon = false) =>
        seconds >= Hour
            ? Format("TimeFormatHHMM", useColon, seconds / Hour, seconds % Hour / Minute)
            : LocalizeTimeMMSS(seconds, useColon);

    public static string LocalizeTimeMMSS(long seconds, bool useColon) =>
        seconds / Minute != 0
            ? Format("TimeFormatMMSS", useColon, seconds / Minute, seconds % Minute)
            : Format("TimeFormatSS", useColon, seconds);

    private static string Format(string key, bool useColon, params ReadOnlySpan<object?> values) =>
        Localization.Format(useColon ? key + "_colon" : key, values);
}
