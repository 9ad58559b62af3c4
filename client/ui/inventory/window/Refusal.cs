namespace Veltrane.Client.UI;

/// <summary>Tells the player why something cannot be done.</summary>
public static class Refusal
{
    /// <summary>The notice of an item that has nowhere to go.</summary>
    public const string InventoryIsFullKey = "inventoryIsFull";

    private const float InventoryIsFullSeconds = 5;

    public static void Show(string key, HintPosition position = HintPosition.Bottom, HintIcon icon = HintIcon.Error) =>
        InterfaceController.OpenPanel(
            new HintPanelSetup(Localization.Get(key), HintAction.None, icon, UIColor.Red, position)
        );

    public static void InventoryIsFull() =>
        InterfaceController.Instance.ShowPopupWindow(Localization.Get(InventoryIsFullKey), InventoryIsFullSeconds);
}
