/*
 * Turns notifications from the game model into open windows. While enabled it listens to
 * Services.Game, and OnNotification looks in each container for a named interface and for a
 * transport, handling both if both are there. In either case it opens the location screen first
 * and the window after it. ShowInterface can also be called directly, and then leaves the current
 * screen alone; it gets its setup from WindowFor, where null means that no window opens.
 */
namespace Veltrane.Client.UI;

/// <summary>Opens what the model asks for, as when the player has used a chest or a workbench.</summary>
public sealed class ModelUiMediator : Component, INotificationListener
{
    /// <summary>Opens an interface by its name over whatever screen is current; an unknown name opens nothing.</summary>
    public static void ShowInterface(NotificationShowInterface request)
    {
        if (request.InterfaceType == "rateUs")
            Services.RateService.TryOpenRateUsWindow();
        else if (WindowFor(request) is { } window)
            InterfaceController.OpenWindow(window);
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Find<NotificationShowInterface>() is { } request)
        {
            // The screen changes before the name is looked up, so a request that yields no window
            // still leads to the location screen.
            InterfaceController.OpenScreen(LocationScreenSetup.Instance);
            ShowInterface(request);
        }

        // A transport that is not among the user's own changes neither screen nor window.
        if (
            container.Find<NotificationShowTransportInterface>() is { TransportId: var id }
            && Services.Game.User.Transports.Get(id) is { } transport
        )
        {
            // Unlike the "transport" name in WindowFor, which shows the InventoryBag of the
            // request's target, this shows the transport's InventoryWithSlots and passes its id
            // along.
            var inventory = transport.GetInventoryWithOwner(InventoryType.InventoryWithSlots);
            InterfaceController.OpenScreen(LocationScreenSetup.Instance);
            InterfaceController.OpenWindow(
                new InventoryWindowSetup(InventoryWindowState.Transport, inventory, transportId: id)
            );
        }
    }

    private static AbstractWindowSetup? WindowFor(NotificationShowInterface request)
    {
        // A workbench name without a target fails its condition and falls through to null, while
        // "weaponUpgrade" and "craftDesk" need no target.
        return request.InterfaceType switch
        {
            "constructionFrame" => Inventory(InventoryWindowState.ConstructionFrame),
            "safeConstructionFrame" => Inventory(InventoryWindowState.SafeConstructionFrame),
            "codeConstructionFrame" => Inventory(InventoryWindowState.СodeConstructionFrame),
            "bag" => Inventory(InventoryWindowState.ContainerInventory),
            "bagCategories" => Inventory(InventoryWindowState.ContainerInventoryCategories),
            "transport" => Inventory(InventoryWindowState.Transport),
            "workbench" or "workbenchUtilizer" when request.Target is { } workbench => new WorkbenchSetup(workbench),
            "weaponUpgrade" => new UISetupWindowWeaponUpgrade(),
            "craftDesk" => new UISetupWindowCraftDesk(),
            _ => null,
        };

        // Without a target there is no inventory to show, so the result is null and nothing opens.
        InventoryWindowSetup? Inventory(InventoryWindowState state) =>
            request.Target is { } target
                ? new(state, target.GetInventoryWithOwner(InventoryType.InventoryBag), request.Title)
                : null;
    }

    protected override void OnEnable() => NotificationCenter.AddListener(Services.Game, this);

    protected override void OnDisable() => NotificationCenter.RemoveListener(Services.Game, this);
}
