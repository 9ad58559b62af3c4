/*
 * Serves the country from the player's settings and fills it in over the bus. When nothing is
 * stored, GetClientCountryCode publishes a request and returns the empty text without waiting;
 * OnClientGeoResponse stores the answer for later calls, so callers have to ask again.
 */
namespace Veltrane.Client.Net;

/// <summary>Knows the player's country, and asks for it once a run for as long as it does not.</summary>
public sealed class ClientGeoLocator
{
    private const string CountryCodeKey = "CountryCode";

    private static readonly ILog Log = LogManager.GetLogger("Services.ClientGeo.ClientGeoLocator");

    private readonly IPlayerSettingsStorage _userSettingsStorage;
    private readonly IServiceBus _bus;
    private bool _wasRequested;

    public ClientGeoLocator(IPlayerSettingsStorage userSettingsStorage, IServiceBus bus)
    {
        ArgumentNullException.ThrowIfNull(userSettingsStorage);
        (_userSettingsStorage, _bus) = (userSettingsStorage, bus);
        bus.Subscribe<ClientGeoResponse>(OnClientGeoResponse);
    }

    /// <summary>Two capital letters, or the empty text while the country is unknown.</summary>
    public string GetClientCountryCode()
    {
        // Returns before the flag is set, so a call made while the storage is unavailable does not
        // use up the run's one request.
        if (!_userSettingsStorage.IsAvailable)
            return "";
        if (_userSettingsStorage.GetString(CountryCodeKey) is { Length: > 0 } code)
            return code;

        _userSettingsStorage.Set(CountryCodeKey, "");
        if (!_wasRequested)
        {
            // Set before publishing, because the bus delivers synchronously and a handler that
            // asks for the country would otherwise publish a second request.
            _wasRequested = true;
            _bus.Publish(new ClientGeoRequest());
        }
        return "";
    }

    private void OnClientGeoResponse(ClientGeoResponse response)
    {
        // A response that is not Failure but lacks a code of two characters changes nothing: "de"
        // is stored as "DE", "DEU" is ignored.
        if (response == ClientGeoResponse.Failure)
        {
            Log.Warn("Could not resolve client country");
            _userSettingsStorage.Set(CountryCodeKey, "");
        }
        else if (response.CountryCode is { Length: 2 } code)
        {
            Log.Info($"Client country is '{code}'");
            _userSettingsStorage.Set(CountryCodeKey, code.ToUpperInvariant());
        }
    }
}
