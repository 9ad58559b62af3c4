namespace Veltrane.Client.UI;

/// <summary>Tints an image with an item's rarity, and hides it for an item without one.</summary>
public sealed class RarityVisual : Component
{
    [Setting]
    internal Image? _target;

    public void SetContent(ItemConfig? config) => SetRarity(config?.RarityIdRef);

    public void SetTargetContent(InstructionTarget? target) => SetRarity(target?.RarityIdRef);

    private void SetRarity(RarityConfig? rarity)
    {
        _target?.SceneObject.Active = rarity is not null;
        if (rarity?.Color is { } color)
            _target?.Color = color.ToTamberColor();
    }
}
