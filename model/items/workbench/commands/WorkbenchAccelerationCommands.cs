namespace Veltrane.Model.Items;

/// <summary>Finishes the running craft at the next tick, for money.</summary>
public sealed class WorkbenchAccelerateCommand : WorkbenchCommand
{
    public WorkbenchAccelerateCommand(ILocationObject locationObjectWithWorkbench)
        : base(locationObjectWithWorkbench) { }

    public WorkbenchAccelerateCommand(IDecoder decoder)
        : base(decoder) { }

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
