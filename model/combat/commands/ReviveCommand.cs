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
        if (user.Parameters.Get(ParameterContainer.HealthKey) > 0)
            return;

        var revivesHere =
            Globals.Configs.Alias.LocationReviveParameterId is { } parameter
            && game.CurrentLocation?.Parameters.Get(parameter) > 0;
        user.MapMovement.Teleport(revivesHere ? user.MapMovement.StandSlot : user.GlobalMap.HomeSlot);

        if (!game.IsUserAtSoftDeath())
        {
            user.LastAvatarId = null;
            LoseBelongings(user);
        }

        if (Globals.Configs.Constants.RebornBonusIdRef is { } reborn)
            Processor.Instance.Execute(reborn);
        game.CurrentLocation?.LeaveLocation(
            autoEnter: true,
            null,
            Location.DefaultStartPositionLabel,
            makeScreenshot: false
        );
        user.State = UserState.Alive;
        user.Transports.TakeAllHome();
    }

    private static void LoseBelongings(User user)
    {
        user.InventoryBag.RemoveItems();
        user.InventoryWithSlots.RemoveItems();

        // The cells of a backpack go with it.
        InventoryLib.UpdateCapacityDependentInventory(user.GetInventoryWithOwner(InventoryType.InventoryWithSlots));
        user.InventoryBag.CallChange();
        user.InventoryWithSlots.CallChange();
    }
}
