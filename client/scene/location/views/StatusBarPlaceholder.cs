namespace Veltrane.Client.Scene;

/// <summary>Marks where a view's health bar and other displays hang.</summary>
public sealed class StatusBarPlaceholder : Component;
