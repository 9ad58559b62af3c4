namespace Veltrane.Engine.Physics;

/// <summary>Marks a doorway as open or shut. Nothing is culled by it: the valley's interiors are small.</summary>
public sealed class OcclusionPortal : Component
{
    [Setting]
    public bool IsOpen { get; set; } = true;
}
