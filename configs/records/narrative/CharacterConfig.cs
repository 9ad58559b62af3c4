/*
 * Describes a dialog speaker through a text key and ids, from which the computed members look up
 * the localized name, the colour behind it and the portrait when read.
 */
namespace Veltrane.Configs;

/// <summary>A speaker in dialogs.</summary>
public sealed class CharacterConfig : IConfig
{
    public string? Key { get; init; }

    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public string? TitleBackgroundColorId { get; init; }
    public ColorConfig? TitleBackgroundColorIdRef => Resolve(ref field, TitleBackgroundColorId);

    /// <summary>The portrait.</summary>
    public string? ResourceId { get; init; }
    public ResourceConfig? ResourceIdRef => Resolve(ref field, ResourceId);
}
