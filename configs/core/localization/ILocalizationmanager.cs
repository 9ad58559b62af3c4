namespace Veltrane.Configs;

/// <summary>Knows which language texts are shown in.</summary>
public interface ILocalizationmanager
{
    /// <summary>Null until the first <see cref="ChangeLanguage"/>.</summary>
    string? CurrentLanguage { get; }

    /// <summary>Takes the wanted language if the game has it, else the device's, else English.</summary>
    void ChangeLanguage(IConfigManager configManager, string? languageId);
}
