namespace Veltrane.Configs;

/// <summary>An optional part of a tool.</summary>
public abstract class ToolComponentConfig : IConfig;

/// <summary>The range and ground marker of a thrown tool.</summary>
public sealed class ToolComponentThrowProjectileConfig : ToolComponentConfig
{
    public int DefaultThrowDistance { get; init; }
    public InteractionDamageComponentIndicatorConfig? Indicator { get; init; }
}

/// <summary>A model, animation and sound used in place of the item's own.</summary>
public sealed class ToolComponentCustomWeaponResourceConfig : ToolComponentConfig
{
    public string? ModelId { get; init; }
    public ResourceConfig? ModelIdRef => Resolve(ref field, ModelId);

    public int AnimationWeaponKey { get; init; }
    public string? SoundId { get; init; }
}

/// <summary>How far, in atoms, a hit is heard.</summary>
public sealed class ToolComponentNoiseConfig : ToolComponentConfig
{
    public int Radius { get; init; }
}

/// <summary>A magazine; a skill, where one is named, replaces the fixed number.</summary>
public sealed class ToolComponentReloadConfig : ToolComponentConfig
{
    public int MaxBullets { get; init; }

    /// <summary>Tenths of a second; bots wait as many ticks.</summary>
    public int ReloadDuration { get; init; }

    public string? ReloadDurationSkillId { get; init; }
    public SkillConfig? ReloadDurationSkillIdRef => Resolve(ref field, ReloadDurationSkillId);

    public string? MaxBulletsSkillId { get; init; }
    public SkillConfig? MaxBulletsSkillIdRef => Resolve(ref field, MaxBulletsSkillId);
}

/// <summary>The crosshair shown while the tool is held.</summary>
public sealed class ToolComponentCrosshairConfig : ToolComponentConfig
{
    public string? ResourceId { get; init; }
    public ResourceConfig? ResourceIdRef => Resolve(ref field, ResourceId);
}

/// <summary>How long, in milliseconds, the device vibrates on an attack.</summary>
public sealed class ToolComponentVibrationConfig : ToolComponentConfig
{
    public int Time { get; init; }
}

/// <summary>How fast the aim follows a target.</summary>
public sealed class ToolComponentAimFollowConfig : ToolComponentConfig
{
    public int Speed { get; init; }
}

/// <summary>How the client finds what a shot hits.</summary>
public sealed class ToolComponentWeaponAlgorithmConfig : ToolComponentConfig
{
    /// <summary>"SingleTarget", "BoxAoe", "Splash", "RangeSplash", "Sniper" or "BoxAoeAuto".</summary>
    public string? Type { get; init; }

    public int Radius { get; init; }
}
