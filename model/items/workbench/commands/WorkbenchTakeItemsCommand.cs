/*
 * Moves the item in the targeted result cell into the current user's bag through InventoryLib and
 * then announces the workbench's progress.
 */
namespace Veltrane.Model.Items;

/// <summary>Moves what lies in a result cell into the player's bag, as far as it fits.</summary>
public sealed class WorkbenchTakeItemsCommand : WorkbenchCellCommand
{
    public WorkbenchTakeItemsCommand(ILocationObject locationObjectWithWorkbench, int targetIndex)
        : base(locationObjectWithWorkbench, targetIndex) { }

    public WorkbenchTakeItemsCommand(IDecoder decoder)
        : base(decoder) { }

    public override string Name => nameof(WorkbenchTakeItemsCommand);

    protected override void Execute(Workbench2 workbench, ILocationObject owner)
    {
        // With nothing to take, the command ends quietly and posts no notification, so repeating
        // it on an emptied cell is no error.
        if (workbench.ResultItems.ItemAtIndex(TargetIndex) is not { ItemId: not "" } result)
            return;

        var bag = Game.Instance.User.GetInventoryWithOwner(InventoryType.InventoryBag);
        // TargetIndex names the cell on the source side, whose inventory is passed with null for
        // its owner.
        InventoryLib.TryMoveItem(result, new InventoryWithOwner(null, workbench.ResultItems), TargetIndex, bag);
        Announce(new NotificationWorkbenchProgressChanged(owner));
    }
}
