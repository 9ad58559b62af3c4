namespace Veltrane.Configs;

/// <summary>One way out of a switch behaviour.</summary>
public abstract class SwitchConditionConfig : IConfig
{
    public SwitchParametersConfig? SwitchParameters { get; init; }
}

/// <summary>Holds when the avatar is in sight and nearer than a radius.</summary>
public sealed class SwitchBehaviourRadiusConfig : SwitchConditionConfig
{
    public int Radius { get; init; }

    /// <summary>The avatar's noise widens the radius.</summary>
    public bool AffectedByNoise { get; init; }

    /// <summary>A sneaking avatar must also be in the field of view.</summary>
    public bool AffectedByStealth { get; init; }
}

/// <summary>Holds when the object has lost enough health.</summary>
public sealed class SwitchBehaviourDamageConfig : SwitchConditionConfig
{
    /// <summary>Millionths of the maximum health.</summary>
    public int HealthThreshold { get; init; }

    /// <summary>Only a loss within one tick counts.</summary>
    public bool IsInstant { get; init; }
}

/// <summary>Holds after a number of ticks.</summary>
public sealed class SwitchBehaviourDurationConfig : SwitchConditionConfig
{
    public int Duration { get; init; }
}

/// <summary>Holds after a number of ticks that is drawn anew at every check.</summary>
public sealed class SwitchBehaviourRandomDurationConfig : SwitchConditionConfig
{
    public int MinDuration { get; init; }
    public int MaxDuration { get; init; }
}

/// <summary>Holds when the avatar is farther than a distance.</summary>
public sealed class SwitchBehaviourDistanceConfig : SwitchConditionConfig
{
    public int Distance { get; init; }
}

/// <summary>Holds when a script says so.</summary>
public sealed class SwitchBehaviourRestrictionConfig : SwitchConditionConfig
{
    public RestrictionItemConfig? Restriction { get; init; }
}

/// <summary>Holds when one of the object's skills compares true.</summary>
public sealed class SwitchBehaviourCheckSkillConfig : SwitchConditionConfig
{
    public CriteriaSkillConfig? CriteriaSkill { get; init; }
}

/// <summary>Holds once a trigger has fired often enough.</summary>
public sealed class SwitchBehaviourTriggerConfig : SwitchConditionConfig
{
    public TriggerWithCountConfig? Trigger { get; init; }
}

/// <summary>Holds for "AvatarIn" or "AvatarOut" of the object's collider.</summary>
public sealed class SwitchBehaviourColliderConfig : SwitchConditionConfig
{
    public string? SwitchByCollider { get; init; }
}
