using System.Text.RegularExpressions;

namespace Veltrane.Client.Net;

/// <summary>An authentication that did not succeed.</summary>
public sealed partial record AuthenticationFailure(AuthResponse AuthResponse)
{
    public override string ToString()
    {
        var (answer, http) = (AuthResponse, AuthResponse.HttpResponse);
        return $"Url: {answer.HttpRequest?.Configuration.Url ?? "no-request"}"
            + $"Message: {answer.ErrorMessage}"
            + $"Status: {answer.Status}"
            + $"RawResponseBody: {Tokens().Replace(http?.Body ?? "", "***")}"
            + $"RawResponseHeaders: {string.Join(", ", http?.Headers ?? new Dictionary<string, string>())}"
            + $"RetryAfterSeconds: {answer.RetryAfterSeconds}"
            + $"Metadata: {string.Join(", ", answer.Metadata ?? new Dictionary<string, object>())}";
    }

    // An answer that failed to parse may still hold valid tokens, and this text is logged.
    [GeneratedRegex("""(?<=token"\s*:\s*")[^"]*""", RegexOptions.IgnoreCase)]
    private static partial Regex Tokens();
}
