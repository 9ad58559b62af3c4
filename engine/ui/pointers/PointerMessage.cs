namespace Veltrane.Engine.UI;

/// <summary>One kind of pointer event: which components take it, and the call that tells them.</summary>
public sealed class PointerMessage
{
    public static readonly PointerMessage Down = Of<IPointerDownHandler>((h, e) => h.OnPointerDown(e));
    public static readonly PointerMessage Up = Of<IPointerUpHandler>((h, e) => h.OnPointerUp(e));
    public static readonly PointerMessage Click = Of<IPointerClickHandler>((h, e) => h.OnPointerClick(e));
    public static readonly PointerMessage Enter = Of<IPointerEnterHandler>((h, e) => h.OnPointerEnter(e));
    public static readonly PointerMessage Exit = Of<IPointerExitHandler>((h, e) => h.OnPointerExit(e));
    public static readonly PointerMessage BeginDrag = Of<IBeginDragHandler>((h, e) => h.OnBeginDrag(e));
    public static readonly PointerMessage Drag = Of<IDragHandler>((h, e) => h.OnDrag(e));
    public static readonly PointerMessage EndDrag = Of<IEndDragHandler>((h, e) => h.OnEndDrag(e));
    public static readonly PointerMessage Wheel = Of<IWheelHandler>((h, e) => h.OnWheel(e));
    public static readonly PointerMessage Submit = Of<ISubmitHandler>((h, _) => h.OnSubmit());

    private readonly Func<Component, bool> _isHandler;
    private readonly Action<Component, PointerEvent> _tell;

    private PointerMessage(Func<Component, bool> isHandler, Action<Component, PointerEvent> tell) =>
        (_isHandler, _tell) = (isHandler, tell);

    /// <summary>The first object, from the given one upwards, with an enabled component that takes this message.</summary>
    public SceneObject? FindHandler(SceneObject? start)
    {
        for (var step = start.IsAlive() ? start.Transform : null; step is not null; step = step.Parent)
            foreach (var component in step.SceneObject.Components)
                if (Takes(component))
                    return step.SceneObject;
        return null;
    }

    /// <summary>Tells the enabled components of one object. A handler that throws is logged, and the rest still hear.</summary>
    public void Send(SceneObject? target, PointerEvent pointer)
    {
        for (var i = 0; target.IsAlive() && i < target.Components.Length; i++)
        {
            var component = target.Components[i];
            try
            {
                if (Takes(component))
                    _tell(component, pointer);
            }
            catch (Exception exception)
            {
                EngineLog.Error($"{component} failed to handle the pointer.", exception);
            }
        }
    }

    /// <summary>Tells the first object upwards that takes this message, and returns that object.</summary>
    public SceneObject? Bubble(SceneObject? start, PointerEvent pointer)
    {
        var handler = FindHandler(start);
        Send(handler, pointer);
        return handler;
    }

    private static PointerMessage Of<T>(Action<T, PointerEvent> tell) =>
        new(component => component is T, (component, pointer) => tell((T)(object)component, pointer));

    private bool Takes(Component component) => _isHandler(component) && component.IsActiveAndEnabled;
}
