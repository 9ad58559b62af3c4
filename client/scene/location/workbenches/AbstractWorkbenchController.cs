namespace Veltrane.Client.Scene;

/// <summary>Shows whether, and what, the workbench of the view above it is making.</summary>
public abstract class AbstractWorkbenchController : Component
{
    private NotificationListener? _workbenchListener;

    public abstract void InitWorkBench(Workbench2 workbench);

    /// <summary>Called in every frame.</summary>
    public abstract void UpdateWorkBench(Workbench2 workbench);

    protected virtual void Initialize() { }

    protected sealed override void OnCreate()
    {
        GetInParents<WorkBenchView>()?.RegisterViewController(this);
        Initialize();
    }

    protected sealed override void OnDestroy() => StopWatching();

    protected void StopWatching() => _workbenchListener?.StopListen();

    protected static bool IsWorking(Workbench2? workbench) =>
        workbench?.AnyItemInProgress ?? throw new InvalidOperationException("WorkBench not found");

    /// <summary>Calls back once for each delivery with news of this workbench, however many others it also concerns.</summary>
    /// <remarks>
    /// Not only the first: benches that finish in one tick share a delivery, and a bed that waited for a delivery of
    /// its own would go on showing seedlings over its ripe crop.
    /// </remarks>
    protected void WatchProgress(Workbench2 workbench, Action changed) =>
        NotificationListener.Resubscribe(
            ref _workbenchListener,
            Services.Game.CurrentLocation,
            container =>
            {
                foreach (var progress in container.All<NotificationWorkbenchProgressChanged>())
                {
                    if (progress.LocationObject.Workbench != workbench)
                        continue;
                    changed();
                    return;
                }
            }
        );
}
