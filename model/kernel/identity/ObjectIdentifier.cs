/*
 * Builds the identities that IdentityResolver later looks up, so both must agree on what each
 * owner type means. Most of the work is finding who owns an inventory: the player is tried, then
 * the transports, then the suggested object, then the objects of the current location. Item
 * identities add a slot index to the inventory's identity.
 */
namespace Veltrane.Model.Kernel;

/// <summary>Gives live objects the names under which commands carry them.</summary>
public static class ObjectIdentifier
{
    public static LocationObjectIdentity GetLocationObjectIdentity(ILocationObject entry) => new(entry.Identity.Id);

    public static LetterIdentity GetLetterIdentity(Letter letter) => new(letter.Identity.Id);

    /// <summary>
    /// The slot index is stored as given; nothing here compares it with the inventory's size.
    /// </summary>
    public static ItemIdentity GetItemIdentity(IInventory inventory, int slotIndex, ILocationObject? suggestOwner) =>
        new(slotIndex, GetInventoryIdentity(inventory, suggestOwner));

    public static ItemIdentity GetItemIdentity(InventoryWithOwner inventory, int slotIndex) =>
        new(slotIndex, GetInventoryIdentity(inventory));

    /// <summary>
    /// An owner that is not a location object becomes a null suggestion, which leaves the user,
    /// transport and location searches to find it.
    /// </summary>
    public static InventoryIdentity GetInventoryIdentity(InventoryWithOwner inventory) =>
        GetInventoryIdentity(inventory.Inventory, inventory.Owner as ILocationObject);

    /// <summary>The player and their transports come first, because the avatar shares its inventories with them.</summary>
    public static InventoryIdentity GetInventoryIdentity(IInventory? inventory, ILocationObject? suggestOwner)
    {
        if (inventory is null)
            throw new ArgumentException("Can't create InventoryIdentity as inventory is null");
        // FindOwner runs only when both earlier searches give null, so its exception cannot occur
        // for an inventory of the player or a transport. A bag shared by avatar and player is
        // therefore named as the player's, and resolving it needs no current location.
        return FindUserIdentity(inventory)
            ?? FindTransportIdentity(inventory)
            ?? new(
                InventoryOwnerType.LocationObject,
                inventory.Identity.Id,
                GetLocationObjectIdentity(FindOwner(inventory, suggestOwner))
            );
    }

    /// <summary>
    /// The location object stays null here, as for transports, because the resolver asks for it
    /// only when the owner type is LocationObject.
    /// </summary>
    private static InventoryIdentity? FindUserIdentity(IInventory inventory) =>
        Owns(Game.Instance.User, inventory) ? new(InventoryOwnerType.User, inventory.Identity.Id, null) : null;

    private static InventoryIdentity? FindTransportIdentity(IInventory inventory) =>
        Game.Instance.User.Transports.Enumerate().Any(transport => Owns(transport, inventory))
            ? new(InventoryOwnerType.Transport, inventory.Identity.Id, null)
            : null;

    /// <summary>
    /// The suggestion is verified before it is used: an object that does not hold the inventory is
    /// passed over, and the search goes on.
    /// </summary>
    private static ILocationObject FindOwner(IInventory inventory, ILocationObject? suggested)
    {
        // A workbench's result is found through the suggested owner only.
        if (
            suggested is not null
            && (
                HoldsSameId(suggested)
                || CheckInventoryContains(
                    suggested.GetInventoryByType(InventoryType.InventoryWorkbenchResult),
                    inventory
                )
            )
        )
            return suggested;
        // Having no current location ends in the same exception as finding no holder.
        return Game.Instance.CurrentLocation?.LocationObjects.FirstOrDefault(HoldsSameId)
            ?? throw new ArgumentException($"Could not identify location object of inventory {inventory}");

        bool HoldsSameId(ILocationObject entry) =>
            CheckInventoryContains(entry.InventoryBag, inventory)
            || CheckInventoryContains(entry.InventoryWithSlots, inventory);
    }

    /// <summary>
    /// Compares the inventories themselves, while the location object checks compare their
    /// identities.
    /// </summary>
    private static bool Owns(IHasInventory owner, IInventory inventory) =>
        owner.InventoryBag == inventory || owner.InventoryWithSlots == inventory;

    /// <summary>
    /// Identity is a record, so two separate instances with the same Id match. An absent inventory
    /// yields null, which equals no actual identity, so owners lacking a bag or slots are simply
    /// passed over.
    /// </summary>
    private static bool CheckInventoryContains(IInventory? inventory, IInventory targetInventory) =>
        inventory?.Identity == targetInventory.Identity;
}
