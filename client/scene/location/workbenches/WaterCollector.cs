/*
 * Shows a workbench's state by switching between two optional scene objects, of which every update
 * leaves at most one active. Until a workbench first arrives, Initialize has only switched the
 * running look off.
 */
namespace Veltrane.Client.Scene;

/// <summary>A collector with one look for running and another for standing still.</summary>
public sealed class WaterCollector : AbstractWorkbenchController
{
    [Setting]
    internal SceneObject? _progressState;

    [Setting]
    internal SceneObject? _stoppedState;

    public override void InitWorkBench(Workbench2 workbench) => UpdateWorkBench(workbench);

    public override void UpdateWorkBench(Workbench2 workbench)
    {
        var isRunning = IsWorking(workbench);
        _progressState?.Active = isRunning;
        _stoppedState?.Active = !isRunning;
    }

    protected override void Initialize() => _progressState?.Active = false;
}
