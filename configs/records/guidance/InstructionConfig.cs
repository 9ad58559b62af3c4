/*
 * Describes a header target and the rows beneath it. The target and each row's action have
 * abstract types, so Unpack must produce a concrete subclass, such as an item or a location
 * object, from the stored JSON.
 */
namespace Veltrane.Configs;

/// <summary>A panel that tells where to find a quest's target.</summary>
public sealed class InstructionConfig : IConfig
{
    public string? Key { get; init; }

    public InstructionDescriptionConfig? Description => Unpack(ref field, ref _descriptionJson);
    /// <summary>
    /// Passed to Unpack by reference, so it may change on a read; use Description instead.
    /// </summary>
    private JObject? _descriptionJson;

    public ConfigList<InstructionElementConfig> Instructions { get; init; } = [];
}

/// <summary>One row of an instruction.</summary>
public sealed class InstructionElementConfig : IConfig
{
    public string? ActionLocalizationId { get; init; }
    public LocalizationConfig? ActionLocalizationIdRef => Resolve(ref field, ActionLocalizationId);

    public string? DescriptionLocalizationId { get; init; }
    public LocalizationConfig? DescriptionLocalizationIdRef => Resolve(ref field, DescriptionLocalizationId);

    public string? IconId { get; init; }
    public ResourceConfig? IconIdRef => Resolve(ref field, IconId);

    public InstructionActionConfig? Action => Unpack(ref field, ref _actionJson);
    private JObject? _actionJson;
}
