namespace Veltrane.Client.Scene;

/// <summary>The layers that location scenes sort their objects into.</summary>
public static class PhysicsLayers
{
    public static Layer Default => Layer.Default;
    public static Layer SelectedObject { get; } = "SelectedObject";
    public static Layer WallMapBackground { get; } = "WallMapBackground";
    public static Layer Player { get; } = "Player";

    public static LayerMask DefaultMask => Default;
    public static LayerMask SelectedObjectMask => SelectedObject;
    public static LayerMask WallMapBackgroundMask => WallMapBackground;
    public static LayerMask PlayerMask => Player;

    /// <summary>All that can be picked with the pointer, which is neither the scenery nor the player.</summary>
    public static LayerMask AllMask => SelectedObjectMask | WallMapBackgroundMask;
}
