/*
 * Models one dialog line: its text, a portrait on either side, the answer buttons and optional
 * item displays. A portrait names its CharacterConfig by id, so the speaker's name and picture
 * stay there, while fading and mirroring are set per line. Texts, styles and item sets are
 * likewise held as ids and resolved through the matching Ref properties.
 */
namespace Veltrane.Configs;

/// <summary>One line of a dialog.</summary>
public sealed class DialogReplicaConfig : IConfig
{
    public DialogCharacterConfig? LeftCharacter { get; init; }
    public DialogCharacterConfig? RightCharacter { get; init; }

    public string? LocalizationId { get; init; }
    public LocalizationConfig? LocalizationIdRef => Resolve(ref field, LocalizationId);

    /// <summary>Any of them moves on to the next line.</summary>
    public ConfigList<ButtonWithTextConfig> Answers { get; init; } = [];

    /// <summary>
    /// Unpacked from the raw array in _componentsJson; an entry can be null, so check each one
    /// before use.
    /// </summary>
    public ConfigList<DialogItemDropSetViewConfig?> Components => UnpackAll(ref field, ref _componentsJson);
    private JArray? _componentsJson;
}

/// <summary>A portrait beside a line.</summary>
public sealed class DialogCharacterConfig : IConfig
{
    public string? CharacterId { get; init; }
    public CharacterConfig? CharacterIdRef => Resolve(ref field, CharacterId);

    public bool IsFaded { get; init; }
    public bool IsMirrored { get; init; }
}

/// <summary>Items shown under a line.</summary>
public sealed class DialogItemDropSetViewConfig : IConfig
{
    public string? ItemDropSetId { get; init; }
    public ItemDropSetConfig? ItemDropSetIdRef => Resolve(ref field, ItemDropSetId);
}

/// <summary>An answer button.</summary>
public sealed class ButtonWithTextConfig : IConfig
{
    public string? LocalizationId { get; init; }
    public LocalizationConfig? LocalizationIdRef => Resolve(ref field, LocalizationId);

    public string? StyleId { get; init; }
    public StyleConfig? StyleIdRef => Resolve(ref field, StyleId);
}
