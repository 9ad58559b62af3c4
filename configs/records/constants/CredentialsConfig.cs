namespace Veltrane.Configs;

/// <summary>The addresses and keys of outside services, and the version of the configuration.</summary>
public sealed class CredentialsConfig : IConfig
{
    public string? AppsFlyerDevKey { get; init; }
    public string? AppMetrica { get; init; }
    public string? AuthUrl { get; init; }

    /// <summary>The country lookup.</summary>
    public string? LocationIdentificatorServiceUrl { get; init; }

    public string? PrivacyPolicyUrl { get; init; }
    public string? IosAppStoreUrl { get; init; }

    /// <summary>Name to address of the sites probed when loading fails.</summary>
    public ConfigMap<string, string> HttpExternalCheckUrls { get; init; } = [];

    /// <summary>A newer archive is downloaded when the server announces a larger number.</summary>
    public int ContentVersion { get; init; }
}
