namespace Veltrane.Client.UI;

/// <summary>An entry of a list that takes clicks itself and leaves drags to the list.</summary>
public abstract class UIAbstractElementRedirectScroll : Component
{
    [Setting]
    internal InputUI? _input;

    /// <summary>Whether a short click opens the entry's tooltip, for the entries that have one.</summary>
    [Setting]
    internal bool _shortClickInfo;

    /// <summary>Leaves drags in both directions to the list. False changes nothing.</summary>
    public void SetScroll(bool isEnabled)
    {
        if (isEnabled)
            _input?.Action?.SetDrag(BeginScroll, Scroll, EndScroll);
    }

    public void SetDragVerticalDefault() => _input?.Action?.SetDragVertical(BeginScroll, Scroll, EndScroll);

    private void BeginScroll(PointerEvent pointer)
    {
        // The list takes the pointer over, since it may recycle this entry before the drag ends.
        if (PointerMessage.BeginDrag.Bubble(Transform.Parent?.SceneObject, pointer) is { } list)
            pointer.Retarget(list);
    }

    private void Scroll(PointerEvent pointer) => PointerMessage.Drag.Bubble(Transform.Parent?.SceneObject, pointer);

    private void EndScroll(PointerEvent pointer) =>
        PointerMessage.EndDrag.Bubble(Transform.Parent?.SceneObject, pointer);
}
