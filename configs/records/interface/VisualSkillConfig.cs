/*
 * Supplies a line's caption and icon, while the value's text comes from
 * ViewItemSkillsConfig.Skills under this record's id.
 */
namespace Veltrane.Configs;

/// <summary>A line of an item's info panel.</summary>
public sealed class VisualSkillConfig : IConfig
{
    public string? Key { get; init; }

    /// <summary>
    /// Calls Localize on each read and stores no text here.
    /// </summary>
    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public string Description => Localize(DescriptionKey);
    public string? DescriptionKey { get; init; }

    public string? IconId { get; init; }
    public ResourceConfig? IconIdRef => Resolve(ref field, IconId);
}
