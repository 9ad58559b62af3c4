/*
 * Pairs a tip's localised text with its weight, restriction and display time.
 */
namespace Veltrane.Configs;

/// <summary>A tip on the loading screen.</summary>
public sealed class LoaderHintConfig : IConfig
{
    public string? Key { get; init; }
    public int Weight { get; init; }
    /// <summary>
    /// Raw JSON, not a restriction id, so there is no Ref twin.
    /// </summary>
    public JObject? Restriction { get; init; }

    /// <summary>Seconds.</summary>
    public int Duration { get; init; }

    public string Text => Localize(TextKey);
    public string? TextKey { get; init; }
}
