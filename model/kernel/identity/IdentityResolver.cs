/*
 * Turns the ids read from a command back into objects of the running game, as the counterpart of
 * ObjectIdentifier. An inventory is found in two steps: its owner type selects the player, a
 * transport or an object of the current location, and then that owner's inventories are compared
 * by id. The references that commands hold call in here from Resolve, so the answer depends on the
 * game's state at that moment.
 */
namespace Veltrane.Model.Kernel;

/// <summary>Finds the live objects that a command's wire form names.</summary>
public static class IdentityResolver
{
    /// <summary>
    /// Searches the current location only, and returns the first entry with the id. Having no
    /// location and having no such object fail with different exception types.
    /// </summary>
    public static ILocationObject ResolveLocationObject(LocationObjectIdentity identity)
    {
        var location =
            Game.Instance.CurrentLocation
            ?? throw new InvalidOperationException(
                "ResolveLocationObject failed: Game.Instance.CurrentLocation == null"
            );
        foreach (var entry in location.LocationObjects)
        {
            if (entry.Identity.Id == identity.Id)
                return entry;
        }
        throw new ArgumentException($"ResolveLocationObject failed: Location object with id {identity} is not found");
    }

    public static InventoryWithOwner ResolveInventory(InventoryIdentity identity)
    {
        var owner =
            FindOwner(identity)
            ?? throw new ArgumentException(
                $"ResolveInventory failed: Cant find inventory owner for inventory: {identity}"
            );
        // Finding the owner is not enough, since the id must also match one of its inventories.
        // The bag is tried first, then the slots, then the workbench result, and the first match
        // ends the chain.
        return IdentifyInventoryWithNested(owner, InventoryType.InventoryBag, identity.Id)
            ?? IdentifyInventoryWithNested(owner, InventoryType.InventoryWithSlots, identity.Id)
            ?? IdentifyInventoryWithNested(owner, InventoryType.InventoryWorkbenchResult, identity.Id)
            ?? throw new ArgumentException($"ResolveInventory failed: Could not resolve inventory with id {identity}");
    }

    /// <summary>The player's transport that has the inventory, if any has.</summary>
    public static Transport? ResolveTransportIdentity(InventoryIdentity identity) =>
        Game
            .Instance.User.Transports.Enumerate()
            .FirstOrDefault(transport =>
                transport.InventoryWithSlots.Identity.Id == identity.Id
                || transport.InventoryBag.Identity.Id == identity.Id
            );

    /// <summary>
    /// Unlike the location object and inventory lookups, a missing letter gives null, which the
    /// caller must handle.
    /// </summary>
    public static Letter? ResolveLetterIdentity(LetterIdentity identity) =>
        Game.Instance.User.Inbox.Letters.FirstOrDefault(letter => letter.Identity.Id == identity.Id);

    /// <summary>
    /// An owner type without a case, or a transport that is not found, gives null, which
    /// ResolveInventory reports. The location object case throws by itself, when its identity is
    /// missing or names nothing.
    /// </summary>
    private static IHasInventory? FindOwner(InventoryIdentity identity) =>
        identity.OwnerType switch
        {
            InventoryOwnerType.User => Game.Instance.CurrentUser,
            InventoryOwnerType.Transport => ResolveTransportIdentity(identity),
            InventoryOwnerType.LocationObject => ResolveLocationObject(
                identity.LocationObjectIdentity
                    ?? throw new ArgumentException(
                        "ResolveInventory failed: LocationObjectIdentity == null when InventoryOwnerType == LocationObject"
                    )
            ),
            _ => null,
        };

    /// <summary>
    /// Null means that the owner has no inventory of this type or that its id differs; either way
    /// the caller's chain moves on to the next type.
    /// </summary>
    private static InventoryWithOwner? IdentifyInventoryWithNested(
        IHasInventory owner,
        InventoryType type,
        string? id
    ) =>
        owner.GetInventoryByType(type) is { } inventory && inventory.Identity.Id == id
            ? new InventoryWithOwner(owner, inventory)
            : null;
}
