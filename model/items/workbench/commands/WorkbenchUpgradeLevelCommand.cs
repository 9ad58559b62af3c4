namespace Veltrane.Model.Items;

/// <summary>Pays the items of the next level and raises the workbench to it. The caller makes sure of the items.</summary>
public sealed class WorkbenchUpgradeLevelCommand : WorkbenchCommand
{
    public WorkbenchUpgradeLevelCommand(ILocationObject locationObjectWithWorkbench)
        : base(locationObjectWithWorkbench) { }

    public WorkbenchUpgradeLevelCommand(IDecoder decoder)
        : base(decoder) { }

    public override string Name => nameof(WorkbenchUpgradeLevelCommand);

    protected override void Execute(Workbench2 workbench, ILocationObject owner)
    {
        var next =
            WorkbenchLib.GetWorkbenchLevel(workbench.Config, workbench.Level + 1)
            ?? throw new InvalidOperationException(
                $"Workbench '{workbench.Config.Key}' has no level {workbench.Level + 1}"
            );

        GlobalInventoriesHelper.InReach().TakeItems(next.UpgradeItemSetIdRef.Required().Items);
        workbench.UpgradeLevel(1);
        Announce(new NotificationWorkbenchUpgraded(owner));
    }
}
