namespace Veltrane.Client.UI;

/// <summary>What the inventory window shows beside the player's bag.</summary>
public enum InventoryWindowState
{
    CharacterInventory,
    SafeConstructionFrame,
    CodeConstructionFrame,
    ContainerInventory,
    ContainerInventoryCategories,
    ConstructionFrame,
    Transport,
    None,
}

/// <summary>Opens the player's bag beside another inventory.</summary>
public sealed class InventoryWindowSetup(
    InventoryWindowState inventoryState,
    InventoryWithOwner inventoryWithOwner,
    string? inventoryName = null,
    string? transportId = null
) : AbstractWindowSetup
{
    public InventoryWindowState InventoryState { get; } =
        inventoryState is >= 0 and < InventoryWindowState.None
            ? inventoryState
            : throw new ArgumentOutOfRangeException(nameof(inventoryState));

    public InventoryWithOwner InventoryWithOwner => inventoryWithOwner;
    public string? InventoryName => inventoryName;
    public string? TransportId => transportId;

    // TODO: wire in PanelSetup (the side panel's setup, built by the constructor).

    public override string? GetInterfaceId() =>
        InventoryState switch
        {
            InventoryWindowState.CharacterInventory or InventoryWindowState.ContainerInventory => "bag",
            InventoryWindowState.SafeConstructionFrame => "safeConstructionFrame",
            InventoryWindowState.CodeConstructionFrame => "codeConstructionFrame",
            InventoryWindowState.ConstructionFrame => "constructionFrame",
            InventoryWindowState.Transport => "transport",
            _ => null,
        };
}
