namespace Veltrane.Client.Core;

/// <summary>How the configuration refers to this platform.</summary>
public static class EnvironmentPlatformLib
{
    /// <summary>Always "android": the tables know no desktop, and would offer it no language.</summary>
    public static string GetCurrentPlatform() => LocalizationManager.PlatformName;
}
