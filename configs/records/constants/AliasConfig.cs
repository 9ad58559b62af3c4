namespace Veltrane.Configs;

/// <summary>The ids that have a fixed role in the rules.</summary>
public sealed class AliasConfig : IConfig
{
    public string? AttackToolType { get; init; }
    public ToolTypeConfig? AttackToolTypeRef => Resolve(ref field, AttackToolType);

    public string? SniperToolType { get; init; }
    public ToolTypeConfig? SniperToolTypeRef => Resolve(ref field, SniperToolType);

    public string? SkillHealth { get; init; }
    public SkillConfig? SkillHealthRef => Resolve(ref field, SkillHealth);

    public string? MinSpeedSkillId { get; init; }
    public SkillConfig? MinSpeedSkillIdRef => Resolve(ref field, MinSpeedSkillId);

    public string? SpeedSkillId { get; init; }
    public SkillConfig? SpeedSkillIdRef => Resolve(ref field, SpeedSkillId);

    public string? SkillDurability { get; init; }
    public SkillConfig? SkillDurabilityRef => Resolve(ref field, SkillDurability);

    public string? ArmorSkillId { get; init; }
    public SkillConfig? ArmorSkillIdRef => Resolve(ref field, ArmorSkillId);

    public string? ShieldArmorSkillId { get; init; }
    public SkillConfig? ShieldArmorSkillIdRef => Resolve(ref field, ShieldArmorSkillId);

    /// <summary>While above 0, the shield does not block.</summary>
    public string? ShieldRestrictedSkillId { get; init; }
    public SkillConfig? ShieldRestrictedSkillIdRef => Resolve(ref field, ShieldRestrictedSkillId);

    public string? ShieldPiercingSkillId { get; init; }
    public SkillConfig? ShieldPiercingSkillIdRef => Resolve(ref field, ShieldPiercingSkillId);

    /// <summary>Degrees in front of its holder within which a shield blocks.</summary>
    public string? ShieldAngleSkillId { get; init; }
    public SkillConfig? ShieldAngleSkillIdRef => Resolve(ref field, ShieldAngleSkillId);

    public string? SkillAutoCollection { get; init; }
    public SkillConfig? SkillAutoCollectionRef => Resolve(ref field, SkillAutoCollection);

    public string? SkillArmorUnbreakable { get; init; }
    public SkillConfig? SkillArmorUnbreakableRef => Resolve(ref field, SkillArmorUnbreakable);

    public string? SkillWeaponUnbreakable { get; init; }
    public SkillConfig? SkillWeaponUnbreakableRef => Resolve(ref field, SkillWeaponUnbreakable);

    /// <summary>While above 0, the player revives with the inventory kept.</summary>
    public string? SkillSoftDeath { get; init; }
    public SkillConfig? SkillSoftDeathRef => Resolve(ref field, SkillSoftDeath);

    /// <summary>1 or more once the achievements have been upgraded to gold.</summary>
    public string? AchievementMultiplicatorParameterId { get; init; }
    public ParameterConfig? AchievementMultiplicatorParameterIdRef =>
        Resolve(ref field, AchievementMultiplicatorParameterId);

    /// <summary>A location's parameter; above 0, the player revives at that slot and not at home.</summary>
    public string? LocationReviveParameterId { get; init; }
    public ParameterConfig? LocationReviveParameterIdRef => Resolve(ref field, LocationReviveParameterId);

    /// <summary>An item's parameter; 1 or more hides its destroy button.</summary>
    public string? UndeletableItemParameterId { get; init; }
    public ParameterConfig? UndeletableItemParameterIdRef => Resolve(ref field, UndeletableItemParameterId);

    public string? WeaponCategoryId { get; init; }
    public ItemCategoryConfig? WeaponCategoryIdRef => Resolve(ref field, WeaponCategoryId);
}
