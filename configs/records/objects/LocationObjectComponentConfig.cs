namespace Veltrane.Configs;

/// <summary>An optional part of an object's template.</summary>
public abstract class LocationObjectComponentConfig : IConfig;

/// <summary>The body parts of an object that take damage differently.</summary>
public sealed class LocationObjectZonesConfig : LocationObjectComponentConfig
{
    public ConfigMap<string, LocationObjectDamageZoneConfig> Zones { get; init; } = [];
}

/// <summary>Decides whether the object's view outlives the object.</summary>
public sealed class ViewIndestructibleOverrideConfig : LocationObjectComponentConfig
{
    public bool IsViewIndestructible { get; init; }
}

/// <summary>Where an object gets its looks from.</summary>
public sealed class CustomAppearanceConfig : LocationObjectComponentConfig
{
    /// <summary>"Default" follows its own equipment; "Impostor" copies another object's.</summary>
    public string? Type { get; init; }
}

/// <summary>Chooses the death bonus by the body part that took the last hit.</summary>
public sealed class CustomDeathConfig : LocationObjectComponentConfig
{
    /// <summary>Body part to bonus id.</summary>
    [ValuesOf<BonusConfig>]
    public ConfigMap<string, string> DeathZones { get; init; } = [];

    public string? DefaultDeathBonusId { get; init; }
    public BonusConfig? DefaultDeathBonusIdRef => Resolve(ref field, DefaultDeathBonusId);
}

/// <summary>How near, in atoms, the object's view takes its battle stance.</summary>
public sealed class LocationObjectBattleStanceConfig : LocationObjectComponentConfig
{
    public int Distance { get; init; }
}

/// <summary>What the object fights with bare-handed.</summary>
public sealed class CustomHandConfig : LocationObjectComponentConfig
{
    public string? ItemId { get; init; }
    public ItemConfig? ItemIdRef => Resolve(ref field, ItemId);
}

/// <summary>The object's icon in panels.</summary>
public sealed class GuiIconConfig : LocationObjectComponentConfig
{
    public string? IconId { get; init; }
    public ResourceConfig? IconIdRef => Resolve(ref field, IconId);
}
