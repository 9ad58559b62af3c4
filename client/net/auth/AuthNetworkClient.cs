/*
 * Carries an AuthRequest from the bus through to a published AuthResponse. A request that passes
 * the throttle is posted as a form, and the answer comes back to ProcessResponse, which either
 * publishes a result or, on a redirect, posts the same credentials to the new address. The
 * request, the addresses already posted to and the time before which no new request is accepted
 * live in fields shared by these steps, so they describe the latest accepted request. Refusals and
 * failures to send are published as results too, not thrown.
 */
using System.Net;

namespace Veltrane.Client.Net;

/// <summary>Posts the login form, follows the redirects in its answers and publishes one response a request.</summary>
public sealed class AuthNetworkClient
{
    private const int TimeoutSeconds = 5;
    /// <summary>
    /// Counts the first post as well, so nine redirects are followed and a tenth ends the exchange.
    /// </summary>
    private const int MaxPosts = 10;

    private static readonly ILog Log = LogManager.GetLogger("Networking.AuthNetworkClient");

    private readonly IServiceBus _bus;
    private readonly IHttpRequestSender _httpRequestSender;
    private readonly HttpConfiguration _authRequestConfig;
    /// <summary>
    /// The addresses posted to for the current request, in order and starting with the first. Only
    /// a new request from the bus clears it; a redirect adds to it.
    /// </summary>
    private readonly List<string> _redirectStack = [];
    /// <summary>
    /// A moment on the clock of Time.Seconds, not a duration; 0 means that no wait is pending.
    /// </summary>
    private float _retryAfterTime;

    /// <summary>The request being served; its redirects post it again.</summary>
    private AuthRequest? _authRequest;

    /// <summary>Posts to the address of the credentials, which the installation may move to its own server.</summary>
    public AuthNetworkClient(IServiceBus bus, IHttpRequestSender httpRequestSender)
    {
        (_bus, _httpRequestSender) = (bus, httpRequestSender);
        _authRequestConfig = new(ClientSettings.Resolve(Globals.Configs.Credentials.AuthUrl), "POST", TimeoutSeconds);
        bus.Subscribe<AuthRequest>(OnBusAuthRequest);
    }

    private float SecondsLeft => MathF.Max(_retryAfterTime - Time.Seconds, 0);

    private void OnBusAuthRequest(AuthRequest authRequest)
    {
        // Checked before any field changes, so a refused request does not disturb the stored one.
        // An answer at second 100 with a delay of 3000 ms sets the limit to 103, and a request at
        // 101 is refused with 2 seconds left.
        if (SecondsLeft > 0)
        {
            Refuse(AuthStatus.Error, null, "Request throttled");
            return;
        }

        _retryAfterTime = 0;
        _authRequest = authRequest;
        _redirectStack.Clear();
        PostRequest(authRequest.Token, authRequest.StatUserId, authRequest.UserId, authRequest.StatData, url: null);
    }

    private void PostRequest(
        string? token,
        string? statUserId,
        string? userId,
        IReadOnlyDictionary<string, string?>? statData,
        string? url
    )
    {
        // A redirect without an address also falls back to the configured one. That address is
        // already in the list, so below the post limit it ends as a detected loop.
        url = string.IsNullOrEmpty(url) ? _authRequestConfig.Url : url;
        if (_redirectStack.Count >= MaxPosts)
        {
            Fail($"Max redirect count reached. redirects:{string.Join('\n', _redirectStack)}");
            return;
        }
        // Compares the exact text. Two spellings of one address count as different, and the limit
        // on posts then ends the chain.
        if (_redirectStack.Contains(url))
        {
            Fail($"Redirect loop detected. url:{url} redirects:{string.Join('\n', _redirectStack)}");
            return;
        }

        _redirectStack.Add(url);
        HttpRequest? request = null;
        // An address that is not a valid absolute URI, or a failure in the sender, becomes a
        // published error. The request in it is null if the exception came before the request was
        // built.
        try
        {
            Dictionary<string, string> form = [];
            SetNotEmptyParam(form, "token", token);
            SetNotEmptyParam(form, "statUserId", statUserId);
            SetNotEmptyParam(form, "userId", userId);
            // Set even when there is no stat data, while the three fields above are left out when
            // empty.
            form["statData"] = PlainJson.Write(statData);
            request = new(_authRequestConfig with { Uri = new Uri(url) }, form);
            _httpRequestSender.Send(request, ProcessResponse);
        }
        catch (Exception failure)
        {
            PublishResult(new(request, null, AuthStatus.Error, failure.ToString(), 0));
        }
    }

    private static void SetNotEmptyParam(Dictionary<string, string> parameters, string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            parameters[key] = value;
    }

    private void ProcessResponse(HttpResponse response)
    {
        AuthResponseBody body;
        try
        {
            // An empty body gives a default object with code 0, which reaches the default case
            // below and is reported with the transport's own status and error.
            body = string.IsNullOrEmpty(response.Body) ? new() : PlainJson.Read<AuthResponseBody>(response.Body);
        }
        catch (Exception failure)
        {
            Log.Error(failure, "Error when deserializing auth response");
            PublishResult(new(response.Request, response, AuthStatus.Error, "Response body has incorrect format", 0));
            return;
        }

        // Runs before the switch because Refuse reads the remaining time. It applies to every
        // code, success included, and an answer without a delay leaves the field alone.
        if (body.RetryAfterMs >= 1)
            _retryAfterTime = Time.Seconds + body.RetryAfterMs / 1000f;

        switch ((HttpStatusCode)body.ResponseCode)
        {
            case HttpStatusCode.OK:
                PublishResult(new(response.Request, response, new AuthenticationData(body), body.StatisticId));
                break;
            case HttpStatusCode.Found:
                // The delay does not hold back a redirect, since the throttle is checked only for
                // requests from the bus.
                var request = _authRequest!;
                PostRequest(request.Token, request.StatUserId, request.UserId, request.StatData, body.RedirectUrl);
                break;
            case HttpStatusCode.Unauthorized:
                Refuse(AuthStatus.Unauthorized, response, "Unauthorized");
                break;
            case HttpStatusCode.UpgradeRequired:
                Refuse(AuthStatus.UpgradeRequired, response, "Upgrade required");
                break;
            case HttpStatusCode.ServiceUnavailable:
                // The end is 0 when the server sent none. This result carries no retry delay, but
                // one sent with it still throttles the next request.
                Dictionary<string, object> metadata = new()
                {
                    [AuthResponse.MaintenanceTillKey] = body.MaintenanceTill,
                };
                PublishResult(new(response.Request, response, AuthStatus.Maintenance, metadata));
                break;
            default:
                var error = string.IsNullOrEmpty(response.Error) ? "Unknown error" : response.Error;
                Refuse(AuthStatus.Error, response, $"HTTP Code:{response.StatusCode} {error}");
                break;
        }
    }

    private void Refuse(AuthStatus status, HttpResponse? response, string message) =>
        PublishResult(new(response?.Request, response, status, message, SecondsLeft));

    private void Fail(string message) => PublishResult(new(null, null, AuthStatus.Error, message, 0));

    private void PublishResult(AuthResponse authResponse) => _bus.Publish(authResponse);
}
