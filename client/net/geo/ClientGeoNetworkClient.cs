/*
 * Turns a ClientGeoRequest into a GET and publishes what the answer says. A request that comes too
 * soon, or that cannot be sent, is answered with Failure at once. Otherwise the body goes through
 * Parse, which yields either a country or Failure.
 */
namespace Veltrane.Client.Net;

/// <summary>Answers a <see cref="ClientGeoRequest"/> by asking the geolocation service.</summary>
public sealed class ClientGeoNetworkClient
{
    /// <summary>Both the request's time-out and the least time between two requests, in seconds.</summary>
    private const int TimeoutValue = 5;

    private static readonly ILog Log = LogManager.GetLogger("Networking.ClientGeoNetworkClient");

    private readonly IServiceBus _bus;
    private readonly IHttpRequestSender _httpRequestSender;
    private readonly HttpConfiguration _configuration;
    /// <summary>
    /// The earliest moment for the next request, on the clock of Time.UnscaledSeconds.
    /// </summary>
    private float _throttle;

    public ClientGeoNetworkClient(IServiceBus bus, IHttpRequestSender httpRequestSender, Uri serviceUrl)
    {
        ArgumentNullException.ThrowIfNull(httpRequestSender);
        (_bus, _httpRequestSender) = (bus, httpRequestSender);
        _configuration = new(serviceUrl, "GET", TimeoutValue);
        bus.Subscribe<ClientGeoRequest>(OnClientGeoRequest);
    }

    private void OnClientGeoRequest(ClientGeoRequest request)
    {
        if (Time.UnscaledSeconds < _throttle)
        {
            _bus.Publish(ClientGeoResponse.Failure);
            return;
        }

        // Set before sending, so an attempt that throws also counts. A request sent at second 20
        // blocks others until 25.
        _throttle = Time.UnscaledSeconds + TimeoutValue;
        try
        {
            _httpRequestSender.Send(new(_configuration), ProcessResponse);
        }
        catch (Exception failure)
        {
            Log.Error(failure, "Error requesting client geo");
            _bus.Publish(ClientGeoResponse.Failure);
        }
    }

    private void ProcessResponse(HttpResponse response)
    {
        // The status is not looked at: an error answer with a body is parsed too, which brings the
        // service's own message into the log.
        if (!string.IsNullOrEmpty(response.Body))
            _bus.Publish(Parse(response.Body));
    }

    private static ClientGeoResponse Parse(string text)
    {
        try
        {
            var body = PlainJson.Read<ClientGeoResponseBody>(text);
            // Without a message the code is passed on as it is, even when null; ClientGeoLocator
            // then ignores it.
            if (string.IsNullOrEmpty(body.Message))
                return new(body.CountryCode);

            Log.Error($"Error when resolving client geo: '{body.Message}'");
        }
        catch (Exception failure)
        {
            Log.Error(failure, "Error when deserializing ClientGeoResponseBody");
        }
        return ClientGeoResponse.Failure;
    }
}
