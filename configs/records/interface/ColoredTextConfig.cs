/*
 * Ties a caption to two colours by id; each Ref getter hands its id to Resolve when read, along
 * with its own backing field by reference, where the found record can be kept.
 */
namespace Veltrane.Configs;

/// <summary>A caption with the colours of its text and background.</summary>
public sealed class ColoredTextConfig : IConfig
{
    public string? Key { get; init; }

    public string? LocalizationId { get; init; }
    public LocalizationConfig? LocalizationIdRef => Resolve(ref field, LocalizationId);

    public string? ForegroundColorId { get; init; }
    public ColorConfig? ForegroundColorIdRef => Resolve(ref field, ForegroundColorId);

    public string? BackgroundColorId { get; init; }
    public ColorConfig? BackgroundColorIdRef => Resolve(ref field, BackgroundColorId);
}
