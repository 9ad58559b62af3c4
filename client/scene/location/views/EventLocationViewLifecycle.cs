namespace Veltrane.Client.Scene;

/// <summary>A view has been bound to its object, or destroyed.</summary>
public sealed record EventLocationViewLifecycle(BaseLocationView View, bool IsCreated);
