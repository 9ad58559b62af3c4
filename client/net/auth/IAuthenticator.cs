namespace Veltrane.Client.Net;

/// <summary>The client's identity towards the servers.</summary>
public interface IAuthenticator
{
    event Action? AuthenticationSuccess;

    event Action<AuthenticationFailure>? AuthenticationFailed;

    /// <summary>On a fresh installation this holds only the device's token.</summary>
    AuthenticationData CurrentAuthData { get; }

    /// <summary>Starts one exchange; one of the two events tells how it ended.</summary>
    void StartAuthentication(string? customAuthUrl = null);

    /// <summary>Forgets the game server's address and token, but not the user id or the device's token.</summary>
    void InvalidateAuth();
}
