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
public sealed class AuthResponse
{
    public const string MaintenanceTillKey = "maintenanceTill";

    /// <summary>A successful exchange.</summary>
    public AuthResponse(
        HttpRequest? httpRequest,
        HttpResponse? httpResponse,
        AuthenticationData? data,
        string? statUserId
    )
        : this(httpRequest, httpResponse, AuthStatus.Ok) => (AuthData, StatUserId) = (data, statUserId);

    /// <summary>A failed exchange, with its reason and how long the caller should wait.</summary>
    public AuthResponse(
        HttpRequest? httpRequest,
        HttpResponse? httpResponse,
        AuthStatus status,
        string? errorMessage,
        float retryAfterSeconds
    )
        : this(httpRequest, httpResponse, status) =>
        (ErrorMessage, RetryAfterSeconds) = (errorMessage, retryAfterSeconds);

    /// <summary>An exchange that ended with facts for the caller, such as the end of a maintenance.</summary>
    public AuthResponse(
        HttpRequest? httpRequest,
        HttpResponse? httpResponse,
        AuthStatus status,
        IReadOnlyDictionary<string, object>? metadata
    )
        : this(httpRequest, httpResponse, status) => Metadata = metadata;

    private AuthResponse(HttpRequest? httpRequest, HttpResponse? httpResponse, AuthStatus status) =>
        (HttpRequest, HttpResponse, Status) = (httpRequest, httpResponse, status);

    public AuthStatus Status { get; }
    public bool Success => Status == AuthStatus.Ok;
    public HttpRequest? HttpRequest { get; }
    public HttpResponse? HttpResponse { get; }

    /// <summary>How long to wait before asking again; 0 when the server gave no delay.</summary>
    public float RetryAfterSeconds { get; }

    public string? ErrorMessage { get; }
    public AuthenticationData? AuthData { get; }
    public string? StatUserId { get; }

    /// <summary>For a maintenance, its end in Unix seconds under <see cref="MaintenanceTillKey"/>.</summary>
    public IReadOnlyDictionary<string, object>? Metadata { get; }
}
