/*
 * Turns the player's avatar into a corpse object in the location and moves the contents of both
 * inventories into it. ProcessCorpse runs the steps in order: create, fill, remove the older
 * corpse, add the new one. It also records the corpse's id and map slot on the user.
 */
namespace Veltrane.Model.Kernel;

/// <summary>What a dead player leaves behind: one named and dressed corpse that holds all they carried.</summary>
internal static class PlayerCorpse
{
    public static void ProcessCorpse(User user, LocationAvatar avatar, Location location)
    {
        var template = Globals.Configs.LocationObjectTable[Globals.Configs.Constants.AvatarCorpseId ?? ""];
        var corpse = CreatePlayerCorpse(template, user, avatar, location);
        FillPlayerCorpseInventory(corpse.InventoryBag, user, avatar);
        // Must come before the Add: corpses are recognised by template key alone, so the new one
        // would be suspended as well.
        RemoveLastPlayerCorpse(template, location);
        location.Add(corpse);
        user.AvatarCorpseSlotId = user.MapMovement.StandSlot();
    }

    private static LocationObject CreatePlayerCorpse(
        LocationObjectConfig template,
        User user,
        LocationAvatar avatar,
        Location location
    )
    {
        var corpse = LocationObject.Create(avatar.Position, avatar.Angle, location, template, null);
        corpse.Title = user.Nickname;
        if (corpse.Appearance is ImpostorAppearance impostor)
            impostor.FillWith(avatar.Appearance);
        user.LastCorpseId = corpse.Identity.Id;
        return corpse;
    }

    private static void FillPlayerCorpseInventory(InventoryBag remains, User user, LocationAvatar avatar)
    {
        // Room for every stack first: whatever stayed on the player would be destroyed by the revival.
        var capacity = remains.Capacity;
        // With capacity 10, an empty corpse, 8 stacks in the bag and 5 in the slots, the room
        // grows to 23. If no stacks merge, 13 arrive and the capacity then settles at 13; with 6
        // stacks it would return to 10.
        remains.SetCapacity(
            Math.Max(capacity, remains.Items.Count)
                + avatar.InventoryBag.Items.Count
                + avatar.InventoryWithSlots.Items.Count
        );
        InventoryLib.PutAllItems(avatar.InventoryBag, remains);
        InventoryLib.PutAllItems(avatar.InventoryWithSlots, remains);
        remains.SetCapacity(Math.Max(capacity, remains.Items.Count));
        InventoryLib.UpdateCapacityDependentInventory(user.GetInventoryWithOwner(InventoryType.InventoryWithSlots));
    }

    private static void RemoveLastPlayerCorpse(LocationObjectConfig template, Location location)
    {
        foreach (var entry in location.LocationObjects)
        {
            if (entry.TemplateIdRef.Key == template.Key)
                entry.Suspend(SuspendMode.None);
        }
    }
}
