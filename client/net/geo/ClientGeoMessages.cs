using Newtonsoft.Json;

namespace Veltrane.Client.Net;

/// <summary>Asks, over the bus, which country the player is in.</summary>
public sealed record ClientGeoRequest;

/// <summary>The answer to a <see cref="ClientGeoRequest"/>.</summary>
public sealed class ClientGeoResponse(string? countryCode)
{
    /// <summary>Stands for every failed lookup, and is recognised by identity.</summary>
    public static ClientGeoResponse Failure { get; } = new(null);

    public string? CountryCode => countryCode;
}

/// <summary>The JSON answer of the geolocation service; a message describes an error.</summary>
public sealed record ClientGeoResponseBody([JsonProperty("country_code")] string? CountryCode, string? Message);
