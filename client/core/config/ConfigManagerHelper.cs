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
}
