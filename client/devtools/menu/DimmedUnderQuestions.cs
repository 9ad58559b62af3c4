namespace Veltrane.Client.DevTools;

/// <summary>Dims the developers' canvas with the game while a question of the game stands over it.</summary>
/// <remarks>
/// The windows' dimmer lies under this canvas, so a terminal or the game's state would stay bright beside the
/// question. While the question is up, this canvas's own dimmer, over everything on it, takes the place of the game's,
/// and the game behind is dimmed once, as it is under any other window.
/// </remarks>
public sealed class DimmedUnderQuestions : Component
{
    [Setting]
    internal SceneObject _dimmer = null!;

    protected override void LateUpdate()
    {
        if (!InterfaceController.HasInstance)
            return;
        var controller = InterfaceController.Instance;
        var top = controller.GetTopOpenedElement(UIElementType.Panel, UIElementType.Window);
        var isUnder = top is not null && OrderOf(top.Transform) > OrderOf(Transform);
        if (isUnder)
        {
            controller._panelsBackground.Active = false;
            _dimmer.Transform.MakeLastSibling();
        }
        _dimmer.Active = isUnder;
    }

    /// <summary>The order that something is drawn in: its nearest canvas of an order of its own, or its outermost.</summary>
    private static int OrderOf(Transform transform)
    {
        Canvas? outermost = null;
        for (var step = transform; step is not null; step = step.Parent)
        {
            if (step.SceneObject.Get<Canvas>() is not { } canvas)
                continue;
            if (canvas.OverridesSorting)
                return canvas.SortingOrder;
            outermost = canvas;
        }
        return outermost?.SortingOrder ?? 0;
    }
}
