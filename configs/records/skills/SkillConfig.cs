namespace Veltrane.Configs;

/// <summary>A named number that objects, items, effects and achievements add to.</summary>
public sealed class SkillConfig : IConfig
{
    public string? Key { get; init; }

    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public string Description => Localize(DescriptionKey);
    public string? DescriptionKey { get; init; }

    public string? IconId { get; init; }
    public ResourceConfig? IconIdRef => Resolve(ref field, IconId);

    public SkillMultiplierConfig? SkillModifier => Unpack(ref field, ref _skillModifierJson);
    private JObject? _skillModifierJson;

    /// <summary>The skill is listed in item and upgrade panels.</summary>
    public bool Visible { get; init; }

    public int Order { get; init; }
}

/// <summary>Multiplies a skill by another, which counts in hundredths.</summary>
public sealed class SkillMultiplierConfig : IConfig
{
    public string? SkillId { get; init; }
    public SkillConfig? SkillIdRef => Resolve(ref field, SkillId);
}
