/*
 * Holds the handlers that InputUI calls once it has recognised a gesture, and the Need properties
 * by which it decides whether to look for long clicks and drags. InputUI reads them anew at each
 * event, so handlers can be replaced after Init, as UIAbstractElementRedirectScroll does to pass
 * drags on to its list.
 */
namespace Veltrane.Client.UI;

/// <summary>What is to happen on each gesture; one without a handler is not looked for.</summary>
public sealed class ActionUI
{
    public Action? Click { get; set; }
    public Action? BeginLongClick { get; set; }
    public Action? EndLongClick { get; set; }
    /// <summary>
    /// InputUI calls this on the second click and Click right after it, so a double click gives
    /// Click, DoubleClick, Click.
    /// </summary>
    public Action? DoubleClick { get; set; }
    public Action<PointerEvent>? BeginDragVertical { get; set; }
    public Action<PointerEvent>? DragVertical { get; set; }
    public Action<PointerEvent>? EndDragVertical { get; set; }
    public Action<PointerEvent>? BeginDragHorizontal { get; set; }
    public Action<PointerEvent>? DragHorizontal { get; set; }
    public Action<PointerEvent>? EndDragHorizontal { get; set; }

    /// <summary>
    /// Either handler is enough: with EndLongClick alone, InputUI still times the press and calls
    /// it when the long click stops.
    /// </summary>
    public bool NeedLongClick => (BeginLongClick ?? EndLongClick) is not null;
    public bool NeedDragVertical => (BeginDragVertical ?? DragVertical ?? EndDragVertical) is not null;
    public bool NeedDragHorizontal => (BeginDragHorizontal ?? DragHorizontal ?? EndDragHorizontal) is not null;
    public bool NeedDrag => NeedDragVertical || NeedDragHorizontal;

    /// <summary>
    /// Replaces all the drag handlers at once; a null argument clears that step in both directions.
    /// </summary>
    public void SetDrag(Action<PointerEvent>? begin, Action<PointerEvent>? drag, Action<PointerEvent>? end)
    {
        SetDragVertical(begin, drag, end);
        SetDragHorizontal(begin, drag, end);
    }

    public void SetDragVertical(Action<PointerEvent>? begin, Action<PointerEvent>? drag, Action<PointerEvent>? end) =>
        (BeginDragVertical, DragVertical, EndDragVertical) = (begin, drag, end);

    public void SetDragHorizontal(Action<PointerEvent>? begin, Action<PointerEvent>? drag, Action<PointerEvent>? end) =>
        (BeginDragHorizontal, DragHorizontal, EndDragHorizontal) = (begin, drag, end);
}
