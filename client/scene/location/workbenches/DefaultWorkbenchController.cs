namespace Veltrane.Client.Scene;

/// <summary>A bench whose animator plays "Work" while something is made.</summary>
public class DefaultWorkbenchController : AbstractWorkbenchController
{
    private static readonly int Work = Animator.Hash("Work");

    protected Animator? Animator { get; private set; }

    public override void InitWorkBench(Workbench2 workbench) { }

    public override void UpdateWorkBench(Workbench2 workbench) => Animator?.SetBool(Work, IsWorking(workbench));

    protected override void Initialize() => Animator = Get<Animator>();
}

/// <summary>A furnace, which also pours out when the last of its queue is done.</summary>
public sealed class Smelter : DefaultWorkbenchController
{
    public override void InitWorkBench(Workbench2 workbench) =>
        WatchProgress(
            workbench,
            () =>
            {
                if (!workbench.AnyItemInProgress)
                    Animator?.SetTrigger("pourOut");
            }
        );
}
