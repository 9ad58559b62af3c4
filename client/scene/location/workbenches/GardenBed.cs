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

    private ComponentObjectPool<Transform> Seedlings => field ??= new(() => _small.Instantiate().Transform);
    private ComponentObjectPool<Transform> RipePlants => field ??= new(() => _big.Instantiate().Transform);

    public override void InitWorkBench(Workbench2 workbench)
    {
        WatchProgress(workbench, () => ShowContents(workbench));
        ShowContents(workbench);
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

    private void ShowContents(Workbench2 workbench)
    {
        var ripe = workbench.ResultItems.Items.Sum(item => item.Quantity);
        var growing = workbench.ProgressQueue.Sum(element =>
            element.CraftsCount * (element.Recipe.ResultItem?.Amount ?? 0)
        );
        var (small, big) = Share(growing, ripe, _slots.Length);

        Seedlings.ReleaseAll();
        RipePlants.ReleaseAll();
        // Two equal shares may ask for a plant more than there are slots: the last finds none.
        for (var i = 0; i < Math.Min(small + big, _slots.Length); i++)
        {
            var plant = (i < small ? Seedlings : RipePlants).Get();
            plant.SetParent(_slots[i], keepWorldPose: false);
            (plant.LocalPosition, plant.LocalRotation, plant.LocalScale) = (
                Vector3.Zero,
                Quaternion.Identity,
                Vector3.One
            );
        }
    }
}
