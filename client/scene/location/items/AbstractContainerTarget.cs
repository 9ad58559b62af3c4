namespace Veltrane.Client.Scene;

/// <summary>On a held item's model, names the node of a figure that it is put into.</summary>
public abstract class AbstractContainerTarget(string containerId) : Component
{
    public const string DefaultContainer = "WeaponContainer";

    [Setting]
    public string ContainerId { get; init; } = containerId;
}

/// <summary>Where the model goes when it is the weapon.</summary>
public sealed class WeaponContainerTarget() : AbstractContainerTarget(DefaultContainer);

/// <summary>Where the model goes when it is the shield.</summary>
public sealed class ShieldContainerTarget() : AbstractContainerTarget("ShieldContainer");

/// <summary>Finds the node that a held item's model asks for.</summary>
public static class AbstractContainerTargetExtension
{
    private const int MaxDepth = 100;

    public static Transform? FindContainer(this AbstractContainerTarget? containerTarget, Transform root) =>
        root.FindChildRecursively(
            containerTarget?.ContainerId is { Length: > 0 } id ? id : AbstractContainerTarget.DefaultContainer,
            MaxDepth
        );
}
