namespace Veltrane.Configs;

/// <summary>A notification that the device shows while the game is closed.</summary>
public sealed class LocalNotificationConfig : IConfig
{
    public string? Key { get; init; }

    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public int Order { get; init; }

    public string Text => Localize(TextKey);
    public string? TextKey { get; init; }

    /// <summary>The caption of its switch in the settings.</summary>
    public string SettingTitle => Localize(SettingTitleKey);
    public string? SettingTitleKey { get; init; }

    public ColorStructureConfig? Color { get; init; }
    public bool EnabledByDefault { get; init; }
}
