/*
 * Returns a dead player to life in a fixed order: move on the map, lose the avatar and belongings,
 * receive the rebirth bonus, leave the location, become alive and send the transport home. A soft
 * death skips the loss of avatar and belongings.
 */
namespace Veltrane.Model.Combat;

/// <summary>Brings the dead player back at the next tick: at home and empty-handed, unless the place or a skill says otherwise.</summary>
public sealed class ReviveCommand : Command
{
    public override string Name => nameof(ReviveCommand);
    public override bool IsDelayed => true;

    public override void Execute()
    {
        var game = Game.Instance;
        var user = game.User;
        // A player with health left is not touched, so a command that runs after health has come
        // back does nothing.
        if (user.Parameters.Get(ParameterContainer.HealthKey) > 0)
            return;

        var revivesHere =
            Globals.Configs.Alias.LocationReviveParameterId is { } parameter
            && game.CurrentLocation?.Parameters.Get(parameter) > 0;
        user.MapMovement.TeleportToSlot(revivesHere ? user.MapMovement.StandSlot() : user.GlobalMap.HomeSlotId);

        if (!game.IsUserAtSoftDeath())
        {
            user.LastAvatarId = null;
            LoseBelongings(user);
        }

        // Runs after the inventories are emptied, so nothing it puts into them is lost with the
        // old belongings.
        Globals.Configs.Constants.RebornBonusIdRef.Run();
        game.CurrentLocation?.LeaveLocation(
            autoEnter: true,
            null,
            Location.DefaultStartPositionLabel,
            makeScreenshot: false
        );
        user.State = UserState.Alive;
        TransportLib.TakeAllTransportHome();
    }

    private static void LoseBelongings(User user)
    {
        Empty(user.InventoryBag);
        Empty(user.InventoryWithSlots);

        // The cells of a backpack go with it.
        InventoryLib.UpdateCapacityDependentInventory(user.GetInventoryWithOwner(InventoryType.InventoryWithSlots));
        user.InventoryBag.CallChange();
        user.InventoryWithSlots.CallChange();
    }

    private static void Empty(IInventory inventory)
    {
        // The first item is fetched anew each time because removal changes the list; an empty
        // inventory ends the loop at once.
        while (inventory.Items is [var first, ..])
            inventory.RemoveAtIndex(first.InventoryIndex);
    }
}
