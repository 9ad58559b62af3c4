namespace Veltrane.Client.Net;

/// <summary>Asks, over the bus, for one exchange with the authentication server.</summary>
/// <remarks>A class and not a record, whose text would show the token.</remarks>
public sealed class AuthRequest(
    string? userId,
    string? token,
    string? statUserId,
    string? customAuthUrl,
    IReadOnlyDictionary<string, string?>? statData
)
{
    public string? UserId => userId;
    public string? Token => token;
    public string? StatUserId => statUserId;
    public string? CustomAuthUrl => customAuthUrl;
    public IReadOnlyDictionary<string, string?>? StatData => statData;
}

/// <summary>How an exchange with the authentication server ended.</summary>
public enum AuthStatus
{
    Ok,
    Unauthorized,
    Error,
    UpgradeRequired,
    Maintenance,
}

/// <summary>The one answer to an <see cref="AuthRequest"/>. One that was refused locally has no HTTP exchange.</summary>
public sealed class AuthResponse(AuthStatus status, HttpResponse? httpResponse = null)
{
    public const string MaintenanceTillKey = "maintenanceTill";

    public AuthStatus Status => status;
    public bool Success => status == AuthStatus.Ok;
    public HttpResponse? HttpResponse => httpResponse;
    public HttpRequest? HttpRequest { get; init; } = httpResponse?.Request;

    /// <summary>How long to wait before asking again; 0 when the server gave no delay.</summary>
    public float RetryAfterSeconds { get; init; }

    public string? ErrorMessage { get; init; }
    public AuthenticationData? AuthData { get; init; }
    public string? StatUserId { get; init; }

    /// <summary>For a maintenance, its end in Unix seconds under <see cref="MaintenanceTillKey"/>.</summary>
    public IReadOnlyDictionary<string, object>? Metadata { get; init; }
}
