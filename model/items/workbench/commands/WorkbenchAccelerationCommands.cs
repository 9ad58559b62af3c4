namespace Veltrane.Model.Items;

/// <summary>Finishes the running craft at the next tick, for money.</summary>
public sealed class WorkbenchAccelerateCommand : WorkbenchCommand
{
    public WorkbenchAccelerateCommand(ILocationObject locationObjectWithWorkbench)
        : base(locationObjectWithWorkbench) { }

    public WorkbenchAccelerateCommand(IDecoder decoder)
        : base(decoder) { }

    // The client sends it under this name, which is not the registered one, so the model runs the command as it is
    // handed over; a journal from the server uses the registered name and is rebuilt.
    public override string Name => "AccelerateWorkbenchCommand";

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

    // Not the registered name either, as above.
    public override string Name => "AccelerateWorkbenchByAdWatchCommand";

    protected override void Execute(Workbench2 workbench, ILocationObject owner) =>
        WorkbenchLib.Accelerate(
            workbench,
            WorkbenchLib.GetAccelerationPrice(workbench.Config).AdPrice,
            MaxAccelerationCost
        );
}
