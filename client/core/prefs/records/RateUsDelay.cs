using System.Globalization;

namespace Veltrane.Client.Core;

/// <summary>Keeps the rating window away for a while, and for the rest of the version that last showed it.</summary>
public sealed class RateUsDelay(IPlayerSettingsStorage storage)
{
    private const string Key = "RateUsDelayKey";
    private const string DefaultVersion = "1.0.0";

    private Delay _delay = storage.GetParsed(Key, Parse) ?? new(DateTime.MinValue, DefaultVersion);

    public bool IsLastShownExpired() =>
        _delay.CooldownExpiration <= Time.LocalNow
        && _delay.LastVersion != DeviceInfo.AppVersion
        && Globals.Configs.RateConstants.AndroidRateAppVersions.Contains(DeviceInfo.AppVersion);

    /// <param name="cooldown">In seconds.</param>
    public void Save(long cooldown)
    {
        _delay = new(Time.LocalNow.AddSeconds(cooldown), DeviceInfo.AppVersion);
        storage.SetJson(Key, new { CooldownExpiration = $"{_delay.CooldownExpiration.Ticks}", _delay.LastVersion });
    }

    /// <summary>Allows the window again, for this run only.</summary>
    public void Clear() => _delay = new(new DateTime(2000, 1, 1, 1, 1, 1, 1), "");

    private static Delay Parse(string text)
    {
        var members = PlainJson.Read<Dictionary<string, string>>(text);
        return new(
            new DateTime(long.Parse(members["CooldownExpiration"], CultureInfo.InvariantCulture)),
            members["LastVersion"]
        );
    }

    private sealed record Delay(DateTime CooldownExpiration, string LastVersion);
}
