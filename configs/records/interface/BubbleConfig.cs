namespace Veltrane.Configs;

/// <summary>A popup text over the avatar.</summary>
public sealed class BubbleConfig : IConfig
{
    public string? Key { get; init; }

    /// <summary>A format: {0} is the amount, and {1} the item's title.</summary>
    public string Text => Localize(TextKey);
    public string? TextKey { get; init; }

    /// <summary>Seconds.</summary>
    public float ShowTime { get; init; }
}
