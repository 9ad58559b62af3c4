namespace Veltrane.Client.UI;

/// <summary>A place on the HUD to which icons fly.</summary>
public abstract class AnimationTarget : Component
{
    [Setting]
    public Image Target { get; set; } = null!;
}

/// <summary>The money counter.</summary>
public sealed class GoldAnimationTarget : AnimationTarget;

/// <summary>The bag's button.</summary>
public sealed class InventoryAnimationTarget : AnimationTarget;

/// <summary>The quests' button, with the canvas that can lift it above a window.</summary>
public sealed class QuestsAnimationTarget : AnimationTarget
{
    [Setting]
    public ShortcutButtons ShortcutButtons { get; set; } = null!;

    [Setting]
    public Canvas Canvas { get; set; } = null!;
}
