/*
 * Adds one result cell to a workbench for the price set in its configuration, and announces the
 * upgrade.
 */
namespace Veltrane.Model.Items;

/// <summary>Buys the next result cell.</summary>
public sealed class WorkbenchUpgradeSlotsCommand : WorkbenchCommand
{
    public const int IncreaseCapacity = 1;

    public WorkbenchUpgradeSlotsCommand(ILocationObject locationObjectWithWorkbench)
        : base(locationObjectWithWorkbench) { }

    public WorkbenchUpgradeSlotsCommand(IDecoder decoder)
        : base(decoder) { }

    public override string Name => nameof(WorkbenchUpgradeSlotsCommand);

    protected override void Execute(Workbench2 workbench, ILocationObject owner)
    {
        // The current cell count is the index of the price: with 3 cells, entry 3 pays for the
        // fourth. A lookup that throws does so before any money moves.
        var price = workbench.Config.ResultSlotCosts[workbench.WorkbenchSlotsCount];

        // Not an achievement, but that is the source under which the statistics know this spending.
        Game.Instance.User.Money.Change(
            price.MoneyId,
            -price.Amount,
            new()
            {
                ["source"] = "achievement",
                ["item_id"] = workbench.Config.Key,
                ["slots_count"] = workbench.WorkbenchSlotsCount + IncreaseCapacity,
            }
        );
        // Comes last of the changes, because the price and the reported slots_count are both
        // worked out from the count before the upgrade.
        workbench.UpgradeSlots(IncreaseCapacity);
        Announce(new NotificationWorkbenchUpgraded(owner));
    }
}
