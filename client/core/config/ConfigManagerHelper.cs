namespace Veltrane.Client.Core;

/// <summary>Chooses between the unpacked configuration and the little that is embedded in the first scene.</summary>
public static class ConfigManagerHelper
{
    /// <summary>The first scene has settled that the storage may be read.</summary>
    public static bool PermissionsGranted { get; set; }

    /// <summary>The version of the unpacked files; lower than any other when they are missing or unreadable.</summary>
    public static int GetPersistentConfigsVersion()
    {
        try
        {
            var credentials = File.ReadAllText(
                Path.Combine(ConfigConstants.ConfigsWorkFolder, "common/credentials.json")
            );
            return new EmbeddedConfigManagerContents(credentials, "{}").Credentials.ContentVersion;
        }
        catch (Exception)
        {
            return int.MinValue;
        }
    }

    public static IConfigManager GetActualConfigManager(ILocalizationmanager localizationManager) =>
        GetPersistentConfigsVersion() < EmbeddedConfigManager.Instance.Credentials.ContentVersion
            ? EmbeddedConfigManager.Instance
            : new ConfigManager(StorageHelper.GetPersistentAssetsStorage(), localizationManager);

    /// <summary>The configuration that the application carries inside itself, whatever the work folder holds.</summary>
    /// <param name="localizationManager">Not used: the embedded configuration has no texts.</param>
    public static IConfigManager GetEmbeddedConfig(ILocalizationmanager localizationManager) =>
        EmbeddedConfigManager.Instance;

    /// <inheritdoc cref="GetEmbeddedConfig"/>
    public static IConfigManager GetInternalConfigs(ILocalizationmanager localizationManager) =>
        EmbeddedConfigManager.Instance;
}
