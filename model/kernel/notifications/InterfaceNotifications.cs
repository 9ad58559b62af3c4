namespace Veltrane.Model.Kernel;

/// <summary>The sender asks for a text above its head.</summary>
public sealed record NotificationShowText(string? TextId) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationShowText";
}

/// <summary>The game asks for a popup.</summary>
public sealed record NotificationShowPopup(string? TextId) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationShowPopup";
}

/// <summary>The game asks for a confirmation dialog.</summary>
public sealed record NotificationShowConfirmation(ConfirmationConfig Config) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationShowConfirmation";
}

/// <summary>The game recommends a kind of location.</summary>
public sealed record NotificationShowRecommendation(RecommendationConfig Config) : Notification(NotificationName)
{
    public const string NotificationName = "Model.NotificationShowRecommendation";

    public override string ToString() =>
        $"Key: {Config.Key}, Title: {Config.Title}, Description: {Config.Description}, "
        + $"LocationTypeId: {Config.LocationTypeId}, ConfigName: {Config.ConfigName}, "
        + $"LocationTypeIdRef: {Config.LocationTypeIdRef}";
}

/// <summary>The game asks for the window of an object.</summary>
public sealed record NotificationShowInterface(string? Title, string? InterfaceType, LocationObjectBase? Target)
    : Notification(NotificationName)
{
    public const string NotificationName = "NotificationShowInterface";
}

/// <summary>The game asks for the window of a transport.</summary>
public sealed record NotificationShowTransportInterface(string TransportId) : Notification(NotificationName)
{
    public const string NotificationName = "NotificationShowTransportInterface";
}
