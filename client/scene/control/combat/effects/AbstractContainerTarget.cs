namespace Veltrane.Client.Scene;

/// <summary>Names the node of its bearer's rig that an item's model is held in.</summary>
public abstract class AbstractContainerTarget : Component
{
    public const string DefaultContainer = "WeaponContainer";

    public abstract string ContainerId { get; set; }
}

/// <summary>Marks a model as held in the weapon hand.</summary>
public sealed class WeaponContainerTarget : AbstractContainerTarget
{
    [Setting]
    public override string ContainerId { get; set; } = DefaultContainer;
}

/// <summary>Marks a model as carried on the shield arm.</summary>
public sealed class ShieldContainerTarget : AbstractContainerTarget
{
    [Setting]
    public override string ContainerId { get; set; } = "ShieldContainer";
}

/// <summary>Finds where a model goes, whether or not it has a marker.</summary>
public static class AbstractContainerTargetExtension
{
    public static Transform? FindContainer(this AbstractContainerTarget? containerTarget, Transform root) =>
        root.FindChildRecursively(containerTarget?.ContainerId is { Length: > 0 } id ? id : AbstractContainerTarget.DefaultContainer);
}
