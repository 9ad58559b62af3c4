/*
 * Cancels the crafts waiting for one result cell and returns what they cost. Execute multiplies
 * each ingredient by the number of queued crafts and hands it to Refund, which fills the player's
 * bag first and puts the rest into the endless bag. The slot is cleared after the refunds, and
 * then a progress notification is posted.
 */
namespace Veltrane.Model.Items;

/// <summary>Cancels every craft queued for a result cell and gives the ingredients back.</summary>
public sealed class WorkbenchDiscardCommand : WorkbenchCellCommand
{
    private const string RefundContext = "return_craft";

    public WorkbenchDiscardCommand(ILocationObject locationObjectWithWorkbench, int targetIndex)
        : base(locationObjectWithWorkbench, targetIndex) { }

    public WorkbenchDiscardCommand(IDecoder decoder)
        : base(decoder) { }

    public override string Name => nameof(WorkbenchDiscardCommand);

    protected override void Execute(Workbench2 workbench, ILocationObject owner)
    {
        if (workbench.GetQueueElement(TargetIndex) is not { } element)
            return;

        // An ingredient of 3 per craft with 4 crafts queued gives back 12; entries without a
        // positive amount are skipped.
        foreach (var ingredient in element.Recipe.ItemSetIdRef.Required().Items.Where(entry => entry.Amount > 0))
            Refund(
                ingredient.ItemIdRef.Required(),
                ingredient.Amount * element.CraftsCount,
                workbench.Config.Key.Required()
            );

        // The refunds read the recipe and the craft count from the queue element, so the slot is
        // emptied only afterwards.
        workbench.DiscardProductionInSlot(TargetIndex);
        Announce(new NotificationWorkbenchProgressChanged(owner));
    }

    private static void Refund(ItemConfig kind, int total, string place)
    {
        const int Unworn = BonusItemFactory.FullDurability;
        var user = Game.Instance.User;

        // The result is the number that went into the bag: of 12 with room for 5, the other 7 go
        // to the endless bag.
        var intoBag = InventoryLib.CreateItemGreedy(DefaultItemFactory.Instance, user.InventoryBag, kind, total);
        if (intoBag < total)
            EndlessBagLib.AddItemToEndlessBag(
                user,
                kind.Key.Required(),
                total - intoBag,
                Unworn,
                Unworn,
                RefundContext
            );
        if (intoBag > 0)
            InventoryAnaliticLib.TrackUserInventoryEvent(
                user.InventoryBag,
                place,
                InventoryAnaliticLib.InventoryActionType.Add,
                kind,
                total
            );
    }
}
