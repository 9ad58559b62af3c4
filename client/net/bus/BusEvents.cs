namespace Veltrane.Client.Net;

/// <summary>The model has entered a location; its scene is yet to be loaded.</summary>
public sealed record EventEnterLocation(string? SlotId, string LocationId);

/// <summary>A scene has been loaded and filled.</summary>
public sealed record EventSceneLoadingCompleted;

/// <summary>The player has chosen another language.</summary>
public sealed record EventLanguageChanged(string LanguageId);
