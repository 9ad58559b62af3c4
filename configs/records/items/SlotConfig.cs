namespace Veltrane.Configs;

/// <summary>One slot of the player's equipment or of a transport's modules.</summary>
public sealed class SlotConfig : IConfig
{
    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public string? Key { get; init; }
    public int SlotIndex { get; init; }

    public string? IconId { get; init; }
    public ResourceConfig? IconIdRef => Resolve(ref field, IconId);

    public ConfigList<SlotAutoEquipmentSettingsConfig?> Components => UnpackAll(ref field, ref _componentsJson);
    private JArray? _componentsJson;
}

/// <summary>Has "take all" equip the best item that fits the slot.</summary>
public sealed class SlotAutoEquipmentSettingsConfig : IConfig
{
    /// <summary>The skill by which items are compared.</summary>
    public string? EfficiencySkillId { get; init; }
    public SkillConfig? EfficiencySkillIdRef => Resolve(ref field, EfficiencySkillId);
}
