namespace Veltrane.Client.Scene;

/// <summary>The view of an object with a production queue, which a controller below it shows at work.</summary>
public sealed class WorkBenchView : BaseLocationView
{
    private AbstractWorkbenchController? _controller;

    public void RegisterViewController(AbstractWorkbenchController controller) => _controller = controller;

    public override void InitView(ILocationObject model, ILocationObject? previousModel)
    {
        base.InitView(model, previousModel);
        if (model.Workbench is { } workbench)
            _controller?.InitWorkBench(workbench);
    }

    protected override void Update()
    {
        base.Update();
        if (Model?.Workbench is { } workbench)
            _controller?.UpdateWorkBench(workbench);
    }
}
