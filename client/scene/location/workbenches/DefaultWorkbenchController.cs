namespace Veltrane.Client.Scene;

/// <summary>A bench whose animator plays "Work" while something is made.</summary>
public class DefaultWorkbenchController : AbstractWorkbenchController
{
    private static readonly int Work = Animator.Hash("Work");

    protected Animator? _animator;

    public override void InitWorkBench(Workbench2 workbench) { }

    public override void UpdateWorkBench(Workbench2 workbench) => _animator?.SetBool(Work, IsWorking(workbench));

    protected override void Initialize() => _animator = Get<Animator>();
}

/// <summary>A furnace, which also pours out when the last of its queue is done.</summary>
public sealed class Smelter : DefaultWorkbenchController
{
    private Workbench2? _workBench;

    public override void InitWorkBench(Workbench2 workbench)
    {
        _workBench = workbench;
        WatchProgress(workbench, PourOutWhenDone);
    }

    private void PourOutWhenDone()
    {
        if (_workBench is { AnyItemInProgress: false })
            _animator?.SetTrigger("pourOut");
    }
}
