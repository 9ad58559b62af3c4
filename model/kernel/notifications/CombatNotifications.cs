namespace Veltrane.Model.Kernel;

/// <summary>An object has begun or stopped doing something.</summary>
public sealed record NotificationInteractionChanged(ILocationObject Owner) : Notification(NotificationName)
{
    public const string NotificationName = "NotificationInteractionChanged";
}

/// <summary>Somebody has begun a timed action on the sender.</summary>
public sealed record NotificationInteractionStarted(ILocationObject Owner, string? Type)
    : Notification(NotificationName)
{
    public const string NotificationName = "NotificationInteractionStarted";
}

/// <summary>The timed action on the sender is over.</summary>
public sealed record NotificationInteractionFinished() : Notification(NotificationName)
{
    public const string NotificationName = "NotificationInteractionFinished";
}

/// <summary>A restriction has refused an interaction.</summary>
public sealed record NotificationInteractionRestricted(ILocationObject Owner, ILocationObject Target)
    : Notification(NotificationName)
{
    public const string NotificationName = "NotificationInteractionRestricted";
}

/// <summary>An attack has fixed its aim.</summary>
public sealed record NotificationLockTarget(
    ILocationObject LocationObject,
    MPoint? TargetPoint,
    InteractionDamageComponentIndicatorConfig? IndicatorConfig
) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationLockTarget";
}

/// <summary>An attack has released its aim.</summary>
public sealed record NotificationUnlockTargetPosition(ILocationObject LocationObject) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationUnlockTargetPosition";
}

/// <summary>The sender has thrown a projectile; the flight time is given in ticks, squared.</summary>
public sealed record NotificationSpawnProjectile(
    ILocationObject SourceLocationObject,
    ILocationObject ProjectileLocationObject,
    MPoint Target,
    long DurationSq
) : Notification(NotificationName)
{
    public const string NotificationName = "NotificationSpawnProjectile";
}

/// <summary>An object has struck or fired.</summary>
public sealed record NotificationAttackMade(ILocationObject Attacker, MPoint TargetPoint)
    : Notification(NotificationName)
{
    public const string NotificationName = "NotificationAttackMade";
}

/// <summary>An attack has hit.</summary>
public sealed record NotificationTargetDamaged(ILocationObject Attacker, ILocationObject Target)
    : Notification(NotificationName)
{
    public const string NotificationName = "NotificationTargetDamaged";
}
