namespace Veltrane.Configs;

/// <summary>The names given to rival players that the game itself plays.</summary>
public sealed class BotConstantsConfig : IConfig
{
    public ConfigList<string> Nicknames { get; init; } = [];
}
