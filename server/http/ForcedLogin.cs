namespace Veltrane.Server;

/// <summary>An answer that the operator has ordered for every login, in place of signing the player in.</summary>
public abstract record ForcedLogin
{
    /// <summary>Sends the client on to the second login address, which signs it in.</summary>
    public sealed record Redirect : ForcedLogin;

    public sealed record Unauthorized : ForcedLogin;

    public sealed record UpgradeRequired : ForcedLogin;

    /// <param name="Till">The end of the maintenance, in Unix seconds.</param>
    /// <param name="RetryAfterMs">How long the client should wait before it asks again.</param>
    public sealed record Maintenance(long Till, int? RetryAfterMs = null) : ForcedLogin;
}
