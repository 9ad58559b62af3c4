namespace Veltrane.Client.UI;

/// <summary>What a panel of the inventory window is to show.</summary>
public abstract record PanelSetup;

/// <summary>The player's equipment.</summary>
public sealed record CharacterPanelSetup(InventoryWithOwner InventoryWithOwner) : PanelSetup;

/// <summary>A bag, under a name.</summary>
public sealed record InventoryPanelSetup(InventoryWithOwner InventoryWithOwner, string? InventoryTitle) : PanelSetup;

/// <summary>One of the player's transports.</summary>
public sealed record TransportPanelSetup(string TransportId) : PanelSetup;

/// <summary>A frame, with the recipe that completes it.</summary>
public sealed record ConstructionFramePanelSetup(
    InventoryWithOwner InventoryWithOwner,
    InventoryBag InventoryBag,
    FurnitureRecipeConfig FurnitureRecipeConfig
) : PanelSetup;
