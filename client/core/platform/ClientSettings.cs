namespace Veltrane.Client.Core;

/// <summary>What belongs to an installation and not to the content. Each value can be set in the environment.</summary>
public static class ClientSettings
{
    /// <summary>Mixed into every device's token; changing it gives every device a new account.</summary>
    public static string TokenGuid { get; } = Read("VELTRANE_TOKEN_GUID", "6f1d2c84-93ab-4e57-b0c6-5a7e41d9f302");

    public static string SupportAddress { get; } = Read("VELTRANE_SUPPORT_ADDRESS", "support@veltrane.example");

    /// <summary>The game's page in a store, but for the application's identifier at its end.</summary>
    public static string StoreUrl { get; } = Read("VELTRANE_STORE_URL", "https://store.veltrane.example/app?id=");

    /// <summary>What the advertising service knows the game by.</summary>
    public static string AdsGameId { get; } = Read("VELTRANE_ADS_GAME_ID", "veltrane");

    public static string TestAuthUrl { get; } = Read("VELTRANE_TEST_AUTH_URL", "http://127.0.0.1:7700/auth");

    /// <summary>The account under which the scripted play tests run.</summary>
    public static string TestUserToken { get; } =
        Read("VELTRANE_TEST_USER_TOKEN", "QuayBirchQuayBirchQuayBirchQuayBirch");

    /// <summary>The site on which the configuration is edited.</summary>
    public static string ContentAdminUrl { get; } =
        Read("VELTRANE_CONTENT_ADMIN_URL", "https://content.veltrane.example/");

    /// <summary>The server to use in place of the one that the credentials name. Set before the game starts.</summary>
    public static Uri? ServerAddress { get; set; }

    /// <summary>An address of the credentials, moved to <see cref="ServerAddress"/> when there is one.</summary>
    public static Uri Resolve(string? configuredUrl)
    {
        var configured = new Uri(configuredUrl ?? "");
        return ServerAddress is null ? configured : new Uri(ServerAddress, configured.PathAndQuery);
    }

    internal static string Read(string variable, string fallback) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value ? value : fallback;
}
