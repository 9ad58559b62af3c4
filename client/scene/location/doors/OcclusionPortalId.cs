namespace Veltrane.Client.Scene;

/// <summary>Names the portal beside it, so that a door can find it.</summary>
public sealed class OcclusionPortalId : Component
{
    [Setting]
    public string OcclusionPortal { get; init; } = "";

    public OcclusionPortal? OcclusionPortalRef => Get<OcclusionPortal>();
}
