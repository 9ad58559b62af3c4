namespace Veltrane.Model.Items;

/// <summary>Finishes the running craft at the next tick, for money.</summary>
public sealed class WorkbenchAccelerateCommand : WorkbenchCommand
{
    public WorkbenchAccelerateCommand(ILocationObject locationObjectWithWorkbench)
        : base(locationObjectWithWorkbench) { }

    public WorkbenchAccelerateCommand(IDecoder decoder)
        : base(decoder) { }

    // The registry key: a journal writes its commands again by name before it runs them, so a name
    // that the registry does not hold would make every journal that accelerates a workbench fail.
    public override string Name => nameof(WorkbenchAccelerateCommand);

    protected override void Execute(Workbench2 workbench, ILocationObject owner) =>
        WorkbenchLib.Accelerate(
            workbench,
            WorkbenchLib.GetAccelerationPrice(workbench.Config).MoneyPrice,
            int.MaxValue
        );
}

/// <summary>Shortens the running craft by what one watched advertisement buys.</summary>
public sealed class WorkbenchAccelerateByAdWatchCommand : WorkbenchCommand
{
    public const int MaxAccelerationCost = 1;

    public WorkbenchAccelerateByAdWatchCommand(ILocationObject locationObjectWithWorkbench)
        : base(locationObjectWithWorkbench) { }

    public WorkbenchAccelerateByAdWatchCommand(IDecoder decoder)
        : base(decoder) { }

    public override string Name => nameof(WorkbenchAccelerateByAdWatchCommand);

    protected override void Execute(Workbench2 workbench, ILocationObject owner) =>
        WorkbenchLib.Accelerate(
            workbench,
            WorkbenchLib.GetAccelerationPrice(workbench.Config).AdPrice,
            MaxAccelerationCost
        );
}
