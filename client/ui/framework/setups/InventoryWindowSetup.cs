/*
 * Carries the request to open the bag beside a second panel, and builds that panel's setup during
 * construction. The state picks the panel: character, container, transport or, for the three
 * construction frame states, whatever FrameSetup derives from the inventory's owner. The
 * properties have no setters, so the choice stands once the constructor returns. PanelSetup is
 * then null if the transport was not found or the frame did not qualify.
 */
namespace Veltrane.Client.UI;

/// <summary>What the inventory window shows beside the player's bag.</summary>
public enum InventoryWindowState
{
    CharacterInventory,
    SafeConstructionFrame,

    /// <summary>Meant: its first letter is the Cyrillic Es.</summary>
    СodeConstructionFrame,
    ContainerInventory,
    ContainerInventoryCategories,
    ConstructionFrame,
    Transport,
    /// <summary>
    /// Must stay last: the constructor accepts only values below it, so a state added after it
    /// would be refused.
    /// </summary>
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
    private static readonly ILog Log = LogManager.GetLogger<InventoryWindowSetup>();

    /// <summary>
    /// Initialisers run in textual order, so None or an out-of-range state throws here, before the
    /// switch for PanelSetup could pass it to FrameSetup through its default arm.
    /// </summary>
    public InventoryWindowState InventoryState { get; } =
        inventoryState is >= 0 and < InventoryWindowState.None
            ? inventoryState
            : throw new ArgumentOutOfRangeException(nameof(inventoryState));

    public InventoryWithOwner InventoryWithOwner { get; } = inventoryWithOwner;
    public string? InventoryName { get; } = inventoryName;
    public string? TransportId { get; } = transportId;

    /// <summary>Null when there is nothing of the kind to show, which the panel refuses.</summary>
    public PanelSetup? PanelSetup { get; } =
        inventoryState switch
        {
            InventoryWindowState.CharacterInventory => new CharacterPanelSetup(
                Services.Game.User.GetInventoryWithOwner(InventoryType.InventoryWithSlots)
            ),
            InventoryWindowState.ContainerInventory or InventoryWindowState.ContainerInventoryCategories =>
                new InventoryPanelSetup(inventoryWithOwner, inventoryName),
            InventoryWindowState.Transport => Services.Game.User.Transports.Get(transportId) is { } transport
                ? new TransportPanelSetup(transport.Config.Key.Required())
                : null,
            _ => FrameSetup(inventoryWithOwner),
        };

    /// <summary>Beside the slots of a transport, where it is refuelled and mended.</summary>
    public static InventoryWindowSetup For(Transport transport) =>
        new(
            InventoryWindowState.Transport,
            transport.GetInventoryWithOwner(InventoryType.InventoryWithSlots),
            transportId: transport.Config.Key
        );

    /// <summary>
    /// ContainerInventory shares "bag" with CharacterInventory, while ContainerInventoryCategories
    /// reaches the default arm and gets null.
    /// </summary>
    public override string? GetInterfaceId() =>
        InventoryState switch
        {
            InventoryWindowState.CharacterInventory or InventoryWindowState.ContainerInventory => "bag",
            InventoryWindowState.SafeConstructionFrame => "safeConstructionFrame",
            InventoryWindowState.СodeConstructionFrame => "codeConstructionFrame",
            InventoryWindowState.ConstructionFrame => "constructionFrame",
            InventoryWindowState.Transport => "transport",
            _ => null,
        };

    /// <summary>
    /// Static because a property initialiser calls it. The owner must be a location object whose
    /// template has an upgrade config; if either is lacking, it logs which and returns null.
    /// </summary>
    private static ConstructionFramePanelSetup? FrameSetup(InventoryWithOwner inventory)
    {
        if (inventory.Owner is not ILocationObject frame)
            Log.Error("Undesirable behavior: locObject bad cast");
        else if (UpgradeLib.GetUpgradeConfig(frame.TemplateIdRef.Key.Required()) is not { } recipe)
            Log.Error("Undesirable behavior: CurrentUpdateConfig not found");
        else
            return new(inventory, frame.InventoryBag, recipe);
        return null;
    }
}
