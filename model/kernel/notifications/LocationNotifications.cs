namespace Veltrane.Model.Kernel;

/// <summary>The sender sets a flag of its animator.</summary>
public sealed record NotificationAnimationBool(string ParameterName, bool ParameterValue)
    : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationAnimationBool";
}

/// <summary>The sender sets a fraction of its animator.</summary>
public sealed record NotificationAnimationFloat(string ParameterName, float ParameterValue)
    : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationAnimationFloat";
}

/// <summary>The sender sets a number of its animator.</summary>
public sealed record NotificationAnimationInt(string ParameterName, int ParameterValue) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationAnimationInt";
}

/// <summary>The sender fires a trigger of its animator.</summary>
public sealed record NotificationTrigger(string Trigger) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationTrigger";
}

/// <summary>The sender is leaving its location, in the given way.</summary>
public sealed record NotificationLocationObjectSuspended(SuspendMode SuspendMode) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationLocationObjectSuspended";
}

/// <summary>An object was put somewhere or turned at once, so its view must not glide there.</summary>
public sealed record NotificationLocationObjectTeleported(ILocationObject LocationObject)
    : Notification(NotificationName)
{
    public const string NotificationName = "NotificationLocationObjectTeleported";
}

/// <summary>A building was exchanged for its upgrade.</summary>
public sealed record NotificationLocationObjectUpgraded(ILocationObject PrevObject, ILocationObject NewObject)
    : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationLocationObjectUpgraded";
}

/// <summary>The player has built an object.</summary>
public sealed record NotificationBuildObject(LocationObject BuiltLocationObject) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationBuildObject";
}

/// <summary>An object was pushed out of a new building's way.</summary>
public sealed record NotificationBuildingConflictObjectPushed(ILocationObject LocationObject)
    : Notification(NotificationName)
{
    public const string NotificationName = "NotificationBuildingConflictObjectPushed";
}

/// <summary>The building grid of the location has changed.</summary>
public sealed record NotificationLocationBuildingModelInvalidated() : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationBuildingModelInvalidated";
}
