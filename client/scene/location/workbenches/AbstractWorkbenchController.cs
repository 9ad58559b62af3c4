namespace Veltrane.Client.Scene;

/// <summary>Shows whether, and what, the workbench of the view above it is making.</summary>
public abstract class AbstractWorkbenchController : Component
{
    private NotificationListener? _progressListener;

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

    protected void StopWatching() => _progressListener?.StopListen();

    protected static bool IsWorking(Workbench2? workbench) =>
        workbench?.AnyItemInProgress ?? throw new InvalidOperationException("WorkBench not found");

    /// <summary>Calls back when the first progress news of a delivery is this workbench's.</summary>
    /// <remarks>Only that first one is looked at: a delivery that leads with another bench's news is passed over.</remarks>
    protected void WatchProgress(Workbench2 workbench, Action changed) =>
        NotificationListener.Resubscribe(
            ref _progressListener,
            Services.Game.CurrentLocation,
            container =>
            {
                if (IsFirstProgressOf(container, workbench))
                    changed();
            }
        );

    internal static bool IsFirstProgressOf(INotificationContainer container, Workbench2 workbench) =>
        container.First(NotificationWorkbenchProgressChanged.NotificationName)
            is NotificationWorkbenchProgressChanged progress
        && progress.LocationObject.Workbench == workbench;
}
