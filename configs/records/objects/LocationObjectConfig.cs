namespace Veltrane.Configs;

/// <summary>The template of anything that stands in a location: how it looks, acts, collides and dies.</summary>
public sealed class LocationObjectConfig : IConfig
{
    public string? Key { get; init; }

    public string Title => Localize(TitleKey);
    public string? TitleKey { get; init; }

    public string Description => Localize(DescriptionKey);
    public string? DescriptionKey { get; init; }

    public string? ResourceId { get; init; }
    public ResourceConfig? ResourceIdRef => Resolve(ref field, ResourceId);

    /// <summary>Must hold before an interaction with the object starts.</summary>
    public string? RestrictionId { get; init; }
    public RestrictionConfig? RestrictionIdRef => Resolve(ref field, RestrictionId);

    public string? RestrictionFailBonusId { get; init; }
    public BonusConfig? RestrictionFailBonusIdRef => Resolve(ref field, RestrictionFailBonusId);

    /// <summary>What the player, or a bot, does to the object.</summary>
    public string? InteractionId { get; init; }
    public InteractionConfig? InteractionIdRef => Resolve(ref field, InteractionId);

    /// <summary>The interaction repeats while its button is held.</summary>
    public bool IsInteractionRepeatable { get; init; }

    public string? BehaviourId { get; init; }
    public BehaviourConfig? BehaviourIdRef => Resolve(ref field, BehaviourId);

    public bool DestroyOnSuspend { get; init; }

    [KeysOf<SkillConfig>]
    public ConfigMap<string, int> Skills { get; init; } = [];

    /// <summary>The template that takes the object's place when it is replaced.</summary>
    public string? NextId { get; init; }
    public LocationObjectConfig? NextIdRef => Resolve(ref field, NextId);

    /// <summary>What the replacement receives: "All", "InventoryBag", "InventoryWithSlots", or else nothing.</summary>
    public string? TransferInventoryToNextObject { get; init; }

    /// <summary>Stands for this template in player-versus-player locations.</summary>
    public string? PvpLocationObjectId { get; init; }
    public LocationObjectConfig? PvpLocationObjectIdRef => Resolve(ref field, PvpLocationObjectId);

    /// <summary>Runs for a new object, and not for one read back from a save.</summary>
    public string? BornBonusId { get; init; }
    public BonusConfig? BornBonusIdRef => Resolve(ref field, BornBonusId);

    public string? EnterLocationBonusId { get; init; }
    public BonusConfig? EnterLocationBonusIdRef => Resolve(ref field, EnterLocationBonusId);

    public string? DeathBonusId { get; init; }
    public BonusConfig? DeathBonusIdRef => Resolve(ref field, DeathBonusId);

    public string? PackBonusId { get; init; }
    public BonusConfig? PackBonusIdRef => Resolve(ref field, PackBonusId);

    /// <summary>Scale of the selection marker; 0 or less counts as 1.</summary>
    public float MarkerRadius { get; init; }

    public string? ColliderId { get; init; }
    public ColliderConfig? ColliderIdRef => Resolve(ref field, ColliderId);

    public PhysicsConfig? Physics { get; init; }

    public string? WorkbenchId { get; init; }
    public WorkbenchConfig? WorkbenchIdRef => Resolve(ref field, WorkbenchId);

    /// <summary>"Floor", "Wall" or "Furniture"; absent for what is not part of a base.</summary>
    public string? ConstructionType { get; init; }

    public string? BuildLimitId { get; init; }
    public BuildLimitConfig? BuildLimitIdRef => Resolve(ref field, BuildLimitId);

    /// <summary>Layer id to the wall that the object lays into that layer.</summary>
    [KeysOf<WallTypeConfig>]
    [ValuesOf<WallConfig>]
    public ConfigMap<string, string> WallHash { get; init; } = [];

    public bool IsDestroyCommandAllowed { get; init; }
    public bool IsMoveCommandAllowed { get; init; }

    /// <summary>A location whose strategy is "reset" sends the object back to its place on loading.</summary>
    public bool IsResettable { get; init; }

    /// <summary>The object gets a fresh behaviour on every load, not its saved one.</summary>
    public bool ResetBehaviour { get; init; }

    /// <summary>"PutOnly" or "TakeOnly"; anything else is "PutAndTake".</summary>
    public string? InventoryInteractionType { get; init; }

    public int BagCapacity { get; init; }

    /// <summary>"container" makes the bag a source of ingredients.</summary>
    public string? ObjectType { get; init; }

    public string? InitialColoredTextId { get; init; }
    public ColoredTextConfig? InitialColoredTextIdRef => Resolve(ref field, InitialColoredTextId);

    public LocationObjectStatisticsConfig? Statistics { get; init; }
    public string? StatisticsObjectType { get; init; }

    /// <summary>The layer of walls that the object moves on; absent, "walk".</summary>
    public string? DefaultWallMap { get; init; }
    public WallTypeConfig? DefaultWallMapRef => Resolve(ref field, DefaultWallMap);

    public string? MinimapViewId { get; init; }
    public MinimapViewConfig? MinimapViewIdRef => Resolve(ref field, MinimapViewId);

    /// <summary>The object is left out of saves.</summary>
    public bool IsTemporary { get; init; }

    public ConfigList<LocationObjectComponentConfig?> Components => UnpackAll(ref field, ref _componentsJson);
    private JArray? _componentsJson;
}

/// <summary>How analytics reports an object.</summary>
public sealed class LocationObjectStatisticsConfig : IConfig
{
    public string? ObjectCategory { get; init; }
}
