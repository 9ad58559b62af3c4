/*
 * Carries the JSON fields of an authentication answer to the code that uses them.
 * AuthNetworkClient acts on the code, the delay, the redirect address and the end of a
 * maintenance, while AuthenticationData copies the account, server and content fields of a
 * successful answer. A member missing from the JSON keeps its default of 0, null or false.
 */
using Newtonsoft.Json;

namespace Veltrane.Client.Net;

/// <summary>The JSON answer of the authentication server. Every member is optional.</summary>
public sealed class AuthResponseBody
{
    /// <summary>Decides the outcome, whatever the HTTP status was.</summary>
    [JsonProperty("response")]
    public int ResponseCode { get; init; }

    /// <summary>
    /// In milliseconds. A value below 1 sets no delay.
    /// </summary>
    [JsonProperty("retryAfter")]
    public int RetryAfterMs { get; init; }

    [JsonProperty("gameHost")]
    public string? Host { get; init; }

    [JsonProperty("gamePort")]
    public int Port { get; init; }

    [JsonProperty("gameToken")]
    public string? GameToken { get; init; }

    /// <summary>
    /// May be empty on success; Authenticator then keeps the token it already has.
    /// </summary>
    [JsonProperty("token")]
    public string? Token { get; init; }

    [JsonProperty("userId")]
    public string? UserId { get; init; }

    [JsonProperty("statUserId")]
    public string? StatisticId { get; init; }

    [JsonProperty("currentTimeStamp")]
    public long AuthServerTimestamp { get; init; }

    [JsonProperty("configsVersion")]
    public int ConfigsVersion { get; init; }

    [JsonProperty("configsUrl")]
    public string? ConfigsUrl { get; init; }

    [JsonProperty("bundlesCDNUrl")]
    public string? BundlesCDNUrl { get; init; }

    [JsonProperty("newUser")]
    public bool IsNewUser { get; init; }

    [JsonProperty("location")]
    public string? RedirectUrl { get; init; }

    [JsonProperty("maintenanceTill")]
    public long MaintenanceTill { get; init; }

    [JsonProperty("flags")]
    public long Flags { get; init; }

    [JsonProperty("statData")]
    public Dictionary<string, string?>? StatData { get; init; }
}
