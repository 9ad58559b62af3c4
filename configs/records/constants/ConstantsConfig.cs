namespace Veltrane.Configs;

/// <summary>
/// The fixed items, slots, templates, scripts, distances and limits that the rules and the interface refer to.
/// </summary>
public sealed class ConstantsConfig : IConfig
{
    /// <summary>The avatar's bare hand, used while the weapon slot is empty.</summary>
    public string? Hand { get; init; }
    public ItemConfig? HandRef => Resolve(ref field, Hand);

    /// <summary>The bare hand of every other object whose template names none.</summary>
    public string? MonsterHand { get; init; }
    public ItemConfig? MonsterHandRef => Resolve(ref field, MonsterHand);

    /// <summary>Atoms within which the client looks for objects to use.</summary>
    public int GrabRadius { get; init; }

    /// <summary>Most atoms between two inventories' owners for items to move between them.</summary>
    public int MaxInteractionRadius { get; init; }

    public string? WeaponSlot { get; init; }
    public SlotConfig? WeaponSlotRef => Resolve(ref field, WeaponSlot);

    public string? ShieldSlot { get; init; }
    public SlotConfig? ShieldSlotRef => Resolve(ref field, ShieldSlot);

    public ConfigList<string> PocketSlots { get; init; } = [];
    public ConfigList<SlotConfig> PocketSlotsList => ResolveAll(ref field, PocketSlots);

    /// <summary>Slot id to the model shown while that slot is empty, in the order of the player's slots.</summary>
    [KeysOf<SlotConfig>]
    [ValuesOf<ResourceConfig>]
    public ConfigMap<string, string> ArmorSlots { get; init; } = [];

    public string? BackpackSlot { get; init; }
    public SlotConfig? BackpackSlotRef => Resolve(ref field, BackpackSlot);

    public int DefaultCapacity { get; init; }

    public string? AvatarId { get; init; }
    public LocationObjectConfig? AvatarIdRef => Resolve(ref field, AvatarId);

    public string? AvatarCorpseId { get; init; }
    public LocationObjectConfig? AvatarCorpseIdRef => Resolve(ref field, AvatarCorpseId);

    /// <summary>The collider that every occupied cell of a wall map counts as.</summary>
    public string? AutoWallId { get; init; }
    public ColliderRectangleConfig? AutoWallIdRef => Resolve(ref field, AutoWallId);

    public string? PathFinderAutoWallId { get; init; }
    public ColliderRectangleConfig? PathFinderAutoWallIdRef => Resolve(ref field, PathFinderAutoWallId);

    /// <summary>Width in atoms of the strip along the border in which the exit warning shows.</summary>
    public int ExitLocationDistance { get; init; }

    public string? RebornBonusId { get; init; }
    public BonusConfig? RebornBonusIdRef => Resolve(ref field, RebornBonusId);

    /// <summary>Seconds before a refused interaction is tried on the same target again.</summary>
    public float RestrictionFailBonusTimer { get; init; }

    /// <summary>Atoms within which a damaged enemy wall shows its close-up status.</summary>
    public int EnemyDistanceNear { get; init; }

    /// <summary>Atoms within which a damaged enemy wall shows its distant status.</summary>
    public int EnemyDistanceFar { get; init; }

    public string? ExperienceBubbleId { get; init; }
    public BubbleConfig? ExperienceBubbleIdRef => Resolve(ref field, ExperienceBubbleId);

    public int ExperienceCap { get; init; }
    public int ForceLimit { get; init; }
    public RatingSettingsConfig? Rating { get; init; }

    public string? ExitGameConfirmationId { get; init; }
    public ConfirmationConfig? ExitGameConfirmationIdRef => Resolve(ref field, ExitGameConfirmationId);

    public string? ErrorReportConfirmationId { get; init; }
    public ConfirmationConfig? ErrorReportConfirmationIdRef => Resolve(ref field, ErrorReportConfirmationId);

    /// <summary>Runs once on each new day.</summary>
    public string? MidnightBonusId { get; init; }
    public BonusConfig? MidnightBonusIdRef => Resolve(ref field, MidnightBonusId);

    public string? PrimaryLoaderBonusId { get; init; }
    public BonusConfig? PrimaryLoaderBonusIdRef => Resolve(ref field, PrimaryLoaderBonusId);

    public string? PrimaryLoaderClientBonusId { get; init; }
    public ClientBonusConfig? PrimaryLoaderClientBonusIdRef => Resolve(ref field, PrimaryLoaderClientBonusId);

    /// <summary>A location is dangerous while a living object in it has this skill.</summary>
    public string? DangerSkillId { get; init; }
    public SkillConfig? DangerSkillIdRef => Resolve(ref field, DangerSkillId);

    public int GoldAchievementPriceValue { get; init; }

    public string? GoldAchievementOfferId { get; init; }
    public ShopOfferConfig? GoldAchievementOfferIdRef => Resolve(ref field, GoldAchievementOfferId);

    /// <summary>The player's timer until which the last corpse stays.</summary>
    public string? CorpseLifeTimerId { get; init; }
    public TimerConfig? CorpseLifeTimerIdRef => Resolve(ref field, CorpseLifeTimerId);

    public string? RollAbilityId { get; init; }
    public AbilityConfig? RollAbilityIdRef => Resolve(ref field, RollAbilityId);

    /// <summary>The test group of this configuration, reported to analytics.</summary>
    public string? ConfigGroupAb { get; init; }
}
