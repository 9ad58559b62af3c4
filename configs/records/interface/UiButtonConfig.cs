/*
 * Names both colours by id, so presets can share ColorConfig records instead of each carrying
 * channel values of its own.
 */
namespace Veltrane.Configs;

/// <summary>A preset of colours for buttons.</summary>
public sealed class UiButtonConfig : IConfig
{
    public string? Key { get; init; }

    public string? BackgroundColorId { get; init; }
    public ColorConfig? BackgroundColorIdRef => Resolve(ref field, BackgroundColorId);

    public string? UnderlineColorId { get; init; }
    public ColorConfig? UnderlineColorIdRef => Resolve(ref field, UnderlineColorId);
}
