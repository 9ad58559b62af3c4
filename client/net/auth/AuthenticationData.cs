using System.Globalization;
using Newtonsoft.Json;

namespace Veltrane.Client.Net;

/// <summary>Who the player is and where their game server is, as of the last successful authentication.</summary>
/// <remarks>The content's version and addresses are stored but not read back: each launch asks for them anew.</remarks>
[method: JsonConstructor]
public sealed class AuthenticationData(
    string? userId,
    string? token,
    string? gameToken,
    string? host,
    int port,
    long authServerTimestamp,
    long flags,
    Dictionary<string, string?>? statData
)
{
    public AuthenticationData(AuthResponseBody body)
        : this(
            body.UserId,
            body.Token,
            body.GameToken,
            body.Host,
            body.Port,
            body.AuthServerTimestamp,
            body.Flags,
            body.StatData
        )
    {
        ConfigsVersion = body.ConfigsVersion;
        ConfigsUrl = body.ConfigsUrl;
        BundlesCDNUrl = body.BundlesCDNUrl;
        IsNewUser = body.IsNewUser;
    }

    public string? UserId { get; } = userId;

    /// <summary>The device's token: the account's only credential.</summary>
    public string? Token { get; internal set; } = token;

    public string? GameToken { get; } = gameToken;
    public string? Host { get; } = host;
    public int Port { get; } = port;

    /// <summary>The server's time at the authentication, in Unix seconds.</summary>
    public long AuthServerTimestamp { get; } = authServerTimestamp;

    public int ConfigsVersion { get; }
    public string? ConfigsUrl { get; }
    public string? BundlesCDNUrl { get; }
    public bool IsNewUser { get; }

    /// <summary>Bit 0: this account's analytics events are only logged.</summary>
    public long Flags { get; set; } = flags;

    public string? StatDataString { get; } = statData is null ? null : PlainJson.Write(statData);
    public Dictionary<string, string?>? StatData { get; } = statData;

    /// <summary>Everything but the two tokens, since logs end up in support mails.</summary>
    public override string ToString() =>
        $"UserId: {UserId}, Host: {Host}, Port: {Port}, AuthServerTimestamp: {AuthServerTimestamp}, "
        + $"ConfigsVersion: {ConfigsVersion}, ConfigsUrl: {ConfigsUrl}, BundlesCDNUrl: {BundlesCDNUrl}, "
        + $"IsNewUser: {IsNewUser}, Flags: {Flags}, StatDataString: {StatDataString}, StatData: {StatDataString}";
}

/// <summary>The user id as a number.</summary>
public static class AuthenticationDataExtensions
{
    public static long GetLongUserId(this AuthenticationData data) =>
        long.Parse(data.UserId ?? "", CultureInfo.InvariantCulture);

    public static bool UserIdIsOdd(this AuthenticationData data) => long.IsOddInteger(data.GetLongUserId());
}
