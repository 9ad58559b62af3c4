namespace Veltrane.Client.Scene;

/// <summary>Marks a backpack's model.</summary>
public sealed class BackpackTrigger : Component;
