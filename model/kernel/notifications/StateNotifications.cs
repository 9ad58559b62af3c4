namespace Veltrane.Model.Kernel;

/// <summary>The sender's state has changed.</summary>
public sealed record NotificationChanged() : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationChanged";
    public static readonly NotificationChanged Instance = new();
}

/// <summary>A collection has gained a member.</summary>
public sealed record NotificationCollectionAdd(ITickObject Object) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationCollectionAdd";
}

/// <summary>A collection has lost a member.</summary>
public sealed record NotificationCollectionRemove(ITickObject Object) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationCollectionRemove";
}

/// <summary>A member of a collection was suspended and another added in its stead.</summary>
public sealed record NotificationCollectionReplace(ITickObject OldObject, ITickObject NewObject)
    : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationCollectionReplace";
}

/// <summary>The sender was taken out of play.</summary>
public sealed record NotificationObjectSuspended() : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationObjectSuspended";
}

/// <summary>A value of the sending storage was set, or deleted (-1).</summary>
public sealed record NotificationKeyValueChanged(string Key, long Value) : Notification(NotificationName)
{
    public const string NotificationName = "NotificationKeyValueChanged";
}

/// <summary>A parameter of the sending container has changed.</summary>
public sealed record NotificationParameterChanged(string ParameterId, long NewValue, long OldValue)
    : Notification(NotificationName)
{
    public const string NotificationName = "NotificationParameterChanged";
}
