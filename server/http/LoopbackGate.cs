using System.Net;
using Microsoft.AspNetCore.Http;
using static Microsoft.AspNetCore.Http.StatusCodes;

namespace Veltrane.Server;

/// <summary>Lets through only requests that name this machine and come from no web page: the game is the only client.</summary>
/// <remarks>
/// A page in the player's browser can post a form to loopback, and a page whose name an attacker resolves to loopback
/// (DNS rebinding) can even read the answers. The first gives itself away by its origin, the second by its host.
/// </remarks>
internal static class LoopbackGate
{
    private const string FetchSite = "Sec-Fetch-Site";

    /// <summary>The status of the refusal; null for a request that may be answered.</summary>
    public static int? Refuse(HttpRequest request)
    {
        if (!IsLoopback(request.Host.Host))
            return Status400BadRequest;

        var port = request.HttpContext.Connection.LocalPort;
        if (request.Headers.Origin.Any(origin => !IsOwn(origin, port)))
            return Status403Forbidden;

        // Browsers that leave out the origin of a simple request still say whose page made it.
        return request.Headers[FetchSite] is [] or ["same-origin" or "none"] ? null : Status403Forbidden;
    }

    private static bool IsOwn(string? origin, int port) =>
        Uri.TryCreate(origin, UriKind.Absolute, out var address)
        && address.Scheme == Uri.UriSchemeHttp
        && address.Port == port
        && IsLoopback(address.IdnHost);

    private static bool IsLoopback(string host) =>
        host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
        || (IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address));
}
