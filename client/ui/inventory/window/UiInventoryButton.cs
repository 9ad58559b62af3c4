namespace Veltrane.Client.UI;

/// <summary>Makes a button of the HUD open the player's bag and equipment.</summary>
public sealed class UiInventoryButton : Component
{
    [Setting]
    internal Button _inventoryButton = null!;

    public void ClickInventoryButton() =>
        InterfaceController.Instance.OpenWindowWithDefaultSetup<InventoryWindowSetup>();

    protected override void OnCreate() => _inventoryButton.Clicked += ClickInventoryButton;
}
