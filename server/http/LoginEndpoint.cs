using Microsoft.AspNetCore.Http;
using static Microsoft.AspNetCore.Http.StatusCodes;

namespace Veltrane.Server;

/// <summary>Trades a device's token for the address of the game port and a token to present there.</summary>
public sealed class LoginEndpoint
{
    internal const string Path = "/auth";

    // The client refuses a redirect to an address that it has already tried.
    internal const string SecondPath = "/auth/redirected";

    private readonly LocalServer _server;
    private readonly ContentPack _content;
    private readonly TimeProvider _clock;

    internal LoginEndpoint(LocalServer server, ContentPack content, TimeProvider clock) =>
        (_server, _content, _clock) = (server, content, clock);

    internal Lobby Lobby => _server.Lobby;

    /// <summary>The answer to every login until it is set to null again.</summary>
    public ForcedLogin? Forced { get; set; }

    /// <summary>The body of the answer. Its member "response" decides; the HTTP status is always 200.</summary>
    internal JsonObject Answer(IFormCollection form, bool redirected) =>
        Forced switch
        {
            ForcedLogin.Redirect when !redirected => new()
            {
                ["response"] = Status302Found,
                ["location"] = Url(SecondPath),
            },
            ForcedLogin.Unauthorized => new() { ["response"] = Status401Unauthorized },
            ForcedLogin.UpgradeRequired => new() { ["response"] = Status426UpgradeRequired },
            ForcedLogin.Maintenance maintenance => Announce(maintenance),
            // The form's "userId" is ignored: a client keeps a stale one even after a refusal.
            _ when form["token"] is [{ Length: > 0 } token] => SignIn(token, form["statUserId"]),
            _ => new() { ["response"] = Status401Unauthorized },
        };

    private JsonObject SignIn(string token, string? statUserId)
    {
        var configsVersion = _content.ReadVersion();
        if (_server.Lobby.SignIn(token, out var wait) is not { } login)
            return new()
            {
                ["response"] = Status429TooManyRequests,
                ["retryAfter"] = (int)Math.Ceiling(wait.TotalMilliseconds),
            };

        return new()
        {
            ["response"] = Status200OK,
            ["userId"] = login.UserId.ToString(),
            ["token"] = token,
            ["statUserId"] = statUserId,
            ["gameHost"] = _server.Address.Host,
            ["gamePort"] = _server.GamePort,
            ["gameToken"] = login.GameToken,
            ["currentTimeStamp"] = _clock.GetUtcNow().ToUnixTimeSeconds(),
            ["configsVersion"] = configsVersion,
            ["configsUrl"] = Url(HttpRoutes.Configs),
            ["bundlesCDNUrl"] = Url(HttpRoutes.Bundles),
            ["newUser"] = login.IsNew,
            ["flags"] = 0,
        };
    }

    private static JsonObject Announce(ForcedLogin.Maintenance maintenance)
    {
        JsonObject answer = new()
        {
            ["response"] = Status503ServiceUnavailable,
            ["maintenanceTill"] = maintenance.Till,
        };
        if (maintenance.RetryAfterMs is { } delay)
            answer["retryAfter"] = delay;
        return answer;
    }

    private string Url(string path) => new Uri(_server.Address, path).AbsoluteUri;
}
