namespace Veltrane.Configs;

/// <summary>Everything that is constant about one kind of item.</summary>
public sealed class ItemConfig : IConfig
{
    private static readonly ConfigList<string> NoSlots = [];

    private readonly ConfigList<string>? _slots;

    public string? Key { get; init; }

    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public string Description => Localize(DescriptionKey);
    public string? DescriptionKey { get; init; }

    public string? ItemCategoryId { get; init; }
    public ItemCategoryConfig? ItemCategoryIdRef => Resolve(ref field, ItemCategoryId);

    public string? IconId { get; init; }
    public ResourceConfig? IconIdRef => Resolve(ref field, IconId);

    /// <summary>Shown on the character while the item is worn, and in previews.</summary>
    public string? ModelId { get; init; }
    public ResourceConfig? ModelIdRef => Resolve(ref field, ModelId);

    /// <summary>
    /// Lent to the owner while the item is in a slot; the durability skill is the wear at which it breaks.
    /// </summary>
    [KeysOf<SkillConfig>]
    public ConfigMap<string, int> Skills { get; init; } = [];

    /// <summary>An interaction that picks its own tool takes the fitting item of least worth.</summary>
    public int Worth { get; init; }

    public string? RarityId { get; init; }
    public RarityConfig? RarityIdRef => Resolve(ref field, RarityId);

    /// <summary>The kind of weapon, as the character's animator numbers them.</summary>
    public int AnimationWeaponKey { get; init; }

    public ItemUsageConfig? Usage => Unpack(ref field, ref _usageJson);
    private JObject? _usageJson;

    /// <summary>The item is used the moment it is taken.</summary>
    public bool UseOnSelection { get; init; }

    public string? ConfirmationId { get; init; }
    public ConfirmationConfig? ConfirmationIdRef => Resolve(ref field, ConfirmationId);

    public string? ConsumeRestrictionId { get; init; }
    public RestrictionConfig? ConsumeRestrictionIdRef => Resolve(ref field, ConsumeRestrictionId);

    public string? RestrictionFailBonusId { get; init; }
    public BonusConfig? RestrictionFailBonusIdRef => Resolve(ref field, RestrictionFailBonusId);

    /// <summary>Runs for every consumed unit, with the bag as "targetInventory".</summary>
    public string? ConsumeBonusId { get; init; }
    public BonusConfig? ConsumeBonusIdRef => Resolve(ref field, ConsumeBonusId);

    /// <summary>Most units in a stack; below 1 counts as 1.</summary>
    public int StackQuantity { get; init; }

    /// <summary>The slots that may hold the item.</summary>
    public ConfigList<string> Slots
    {
        get => _slots ?? NoSlots;
        init => _slots = value;
    }
    public ConfigList<SlotConfig> SlotsList => ResolveAll(ref field, Slots);

    /// <summary>Cells that the item adds to its owner's bag while it is worn.</summary>
    public int Capacity { get; init; }

    /// <summary>Where equipping puts the item; absent, the first of <see cref="Slots"/>.</summary>
    public string? MainSlotId { get; init; }
    public SlotConfig? MainSlotIdRef => Resolve(ref field, MainSlotId);

    /// <summary>Shown when the item wears out; empty shows nothing.</summary>
    public string BreakText => Localize(BreakTextKey);
    public string? BreakTextKey { get; init; }

    /// <summary>The layer of walls that blocks interactions made with this item.</summary>
    public string? WallMapType { get; init; }
    public WallTypeConfig? WallMapTypeRef => Resolve(ref field, WallMapType);

    /// <summary>Stands for this item in player-versus-player locations.</summary>
    public string? PvpItemId { get; init; }
    public ItemConfig? PvpItemIdRef => Resolve(ref field, PvpItemId);

    /// <summary>What consuming the item leaves behind.</summary>
    public string? NextId { get; init; }
    public ItemConfig? NextIdRef => Resolve(ref field, NextId);

    public string? BornBonusId { get; init; }
    public BonusConfig? BornBonusIdRef => Resolve(ref field, BornBonusId);

    public bool IsUnmovable { get; init; }
    public ItemStatisticsConfig? Statistics { get; init; }

    public ConfigList<ItemComponentConfig?> Components => UnpackAll(ref field, ref _componentsJson);

    /// <summary>An absent list of slots is not an empty one: it lets the item into any module slot.</summary>
    public bool HasSlotList() => _slots is not null;

    private JArray? _componentsJson;
}

/// <summary>How analytics reports an item.</summary>
public sealed class ItemStatisticsConfig : IConfig
{
    public string? ItemCategory { get; init; }
}
