namespace Veltrane.Client.Scene;

/// <summary>A bed that shows seedlings and ripe plants in proportion to what it holds.</summary>
public sealed class GardenBed : AbstractWorkbenchController
{
    [Setting]
    internal Transform[] _slots = [];

    [Setting]
    internal SceneObject _small = null!;

    [Setting]
    internal SceneObject _big = null!;

    private ComponentObjectPool<Transform>? _bigObjectsPool;
    private ComponentObjectPool<Transform>? _smallObjectsPool;
    private Workbench2? _workbench2;

    public override void InitWorkBench(Workbench2 workbench)
    {
        _workbench2 = workbench;
        // Made once: a bed bound again keeps the plants that it has already made.
        _bigObjectsPool ??= new(() => _big.Instantiate().Transform);
        _smallObjectsPool ??= new(() => _small.Instantiate().Transform);
        WatchProgress(workbench, ShowContents);
        ShowContents();
    }

    public override void UpdateWorkBench(Workbench2 workbench) { }

    protected override void OnDisable() => StopWatching();

    /// <summary>Both shares are rounded up, so that a single plant of either kind is seen; the larger gives way, and of two equal neither does.</summary>
    internal static (int Small, int Big) Share(int growing, int ripe, int slots)
    {
        var total = growing + ripe;
        if (total == 0)
            return (0, 0);

        var shown = Math.Min(total, slots);
        var small = (int)Math.Ceiling((double)growing * shown / total);
        var big = (int)Math.Ceiling((double)ripe * shown / total);
        return small + big <= shown ? (small, big)
            : small > big ? (small - 1, big)
            : small < big ? (small, big - 1)
            : (small, big);
    }

    private void ShowContents()
    {
        if (
            _workbench2 is not { } workbench
            || _smallObjectsPool is not { } seedlings
            || _bigObjectsPool is not { } ripe
        )
            return;
        var ripeCount = workbench.ResultItems.Items.Sum(item => item.Quantity);
        var growing = workbench.ProgressQueue.Sum(element =>
            element.CraftsCount * (element.Recipe.ResultItem?.Amount ?? 0)
        );
        var (small, big) = Share(growing, ripeCount, _slots.Length);

        seedlings.ReleaseAll();
        ripe.ReleaseAll();
        // Two equal shares may ask for a plant more than there are slots: the last finds none.
        for (var i = 0; i < Math.Min(small + big, _slots.Length); i++)
        {
            var plant = (i < small ? seedlings : ripe).Get();
            plant.SetParent(_slots[i], keepWorldPose: false);
            (plant.LocalPosition, plant.LocalRotation, plant.LocalScale) = (
                Vector3.Zero,
                Quaternion.Identity,
                Vector3.One
            );
        }
    }
}
