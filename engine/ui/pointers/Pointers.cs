namespace Veltrane.Engine.UI;

/// <summary>The hit test, and the turning of touches and the mouse into events before each frame's updates.</summary>
public static class Pointers
{
    /// <summary>The mouse, which is also the first touch.</summary>
    public const int MouseId = 0;

    /// <summary>How far a pressed pointer moves, in pixels, before it drags.</summary>
    public const float DragThreshold = 10;

    private static readonly Dictionary<int, PointerEvent> ById = [];
    private static readonly List<SceneObject> Scratch = [];

    /// <summary>A pointer's state as of its last event; none for one that was never seen.</summary>
    public static PointerEvent? Find(int id) => ById.GetValueOrDefault(id);

    /// <summary>The interface object that a pointer was over at its last event.</summary>
    public static SceneObject? ObjectUnder(int id = MouseId) => Find(id)?.Hit is var hit && hit.IsAlive() ? hit : null;

    public static bool IsOverInterface(int id = MouseId) => ObjectUnder(id) is not null;

    /// <summary>The topmost hittable object at a screen point.</summary>
    public static SceneObject? HitTest(Vector2 screenPoint)
    {
        Collect(screenPoint, Scratch, 1);
        return Scratch.Count > 0 ? Scratch[0] : null;
    }

    /// <summary>
    /// What a carried thing is put down on at a screen point: the topmost hittable object, seen through dimmers. A
    /// dimmer darkens what lies beneath it and may take presses, but nothing is put down on it; where only dimmers
    /// lie, the topmost of them.
    /// </summary>
    public static SceneObject? DropTarget(Vector2 screenPoint)
    {
        Collect(screenPoint, Scratch, int.MaxValue);
        foreach (var hit in Scratch)
        {
            if (!hit.TryGet<Dimmer>(out _))
                return hit;
        }

        return Scratch.Count > 0 ? Scratch[0] : null;
    }

    /// <summary>Fills a list with every hittable object at a screen point, on all canvases, topmost first.</summary>
    public static void HitAll(Vector2 screenPoint, List<SceneObject> hits) => Collect(screenPoint, hits, int.MaxValue);

    internal static void Process()
    {
        var mouseTouches = false;
        foreach (var touch in Input.Touches)
        {
            mouseTouches |= touch.FingerId == MouseId;
            var pointer = Move(touch.FingerId, touch.Position);
            pointer.ChangedAt = touch.ChangedAt;
            if (touch.Phase == TouchPhase.Began)
                Press(pointer);
            else if (pointer.IsDown)
                Drag(pointer);
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                Release(pointer, mayClick: touch.Phase == TouchPhase.Ended);
        }

        var mouse = mouseTouches ? ById[MouseId] : Move(MouseId, Input.PointerPosition);
        mouse.Wheel = Input.ScrollDelta.Y;
        if (mouse.Wheel != 0)
            PointerMessage.Wheel.Bubble(mouse.Hit, mouse);
    }

    internal static void Reset() => ById.Clear();

    /// <summary>
    /// Takes the press of a pointer that is down away from what it went down on, which then neither shows it pressed nor
    /// hears a click when it lifts: for what drags the view under it, which the interface does not see.
    /// </summary>
    public static void TakePress(int id)
    {
        if (Find(id) is { IsDown: true } pointer)
            TakePress(pointer);
    }

    private static void TakePress(PointerEvent pointer)
    {
        if (!pointer.CanClick)
            return;
        pointer.CanClick = false;
        PointerFeedback.Refresh(pointer.PressHit);
        PointerMessage.Up.Send(pointer.Pressed, pointer);
        pointer.Pressed = null;
    }

    private static void Collect(Vector2 screenPoint, List<SceneObject> hits, int most)
    {
        Canvases.Refresh();
        hits.Clear();
        var layers = Canvases.Layers;
        for (var i = layers.Length - 1; i >= 0 && hits.Count < most; i--)
            layers[i].Hit(screenPoint, hits, most);
    }

    private static PointerEvent Move(int id, Vector2 position)
    {
        if (!ById.TryGetValue(id, out var pointer))
            ById[id] = pointer = new(id) { Position = position };
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        pointer.Hit = HitTest(position);
        Hover(pointer, pointer.Hit);
        return pointer;
    }

    private static void Hover(PointerEvent pointer, SceneObject? hit)
    {
        var entered = pointer.Entered;
        if (hit == (entered.Count > 0 ? entered[0] : null))
            return;
        while (
            entered.Count > 0
            && !(hit.IsAlive() && entered[0].IsAlive() && hit.Transform.IsWithin(entered[0].Transform))
        )
        {
            PointerMessage.Exit.Send(entered[0], pointer);
            entered.RemoveAt(0);
        }

        var shared = entered.Count > 0 ? entered[0] : null;
        for (var depth = 0; hit.IsAlive() && hit != shared; depth++)
        {
            var parent = hit.Transform.Parent?.SceneObject;
            entered.Insert(depth, hit);
            PointerMessage.Enter.Send(hit, pointer);
            hit = parent;
        }
    }

    private static void Press(PointerEvent pointer)
    {
        if (pointer.IsDown)
            Release(pointer, mayClick: false);
        var hit = pointer.Hit;
        pointer.IsDown = pointer.CanClick = true;
        pointer.Delta = Vector2.Zero;
        pointer.PressPosition = pointer.Position;
        pointer.PressHit = hit;
        pointer.Pressed = PointerMessage.Down.FindHandler(hit) ?? PointerMessage.Click.FindHandler(hit);
        pointer.Dragged = PointerMessage.Drag.FindHandler(hit);
        Control.LoseFocusUnless(hit);
        PointerFeedback.Refresh(hit);
        PointerMessage.Down.Send(pointer.Pressed, pointer);
    }

    private static void Drag(PointerEvent pointer)
    {
        if (pointer.Delta == Vector2.Zero || !pointer.Dragged.IsAlive())
            return;
        if (!pointer.IsDragging)
        {
            if (Vector2.Distance(pointer.PressPosition, pointer.Position) < DragThreshold)
                return;
            pointer.IsDragging = true;
            PointerMessage.BeginDrag.Send(pointer.Dragged, pointer);
        }

        // A list that starts to scroll takes the press away from the button in it.
        if (pointer.Pressed != pointer.Dragged)
            TakePress(pointer);

        PointerMessage.Drag.Send(pointer.Dragged, pointer);
    }

    private static void Release(PointerEvent pointer, bool mayClick)
    {
        if (!pointer.IsDown)
            return;
        pointer.IsDown = false;
        PointerFeedback.Refresh(pointer.PressHit);
        PointerMessage.Up.Send(pointer.Pressed, pointer);
        if (mayClick && pointer.CanClick && PointerMessage.Click.FindHandler(pointer.Hit) == pointer.Pressed)
            PointerMessage.Click.Send(pointer.Pressed, pointer);
        if (pointer.IsDragging)
            PointerMessage.EndDrag.Send(pointer.Dragged, pointer);
        pointer.IsDragging = pointer.CanClick = false;
        pointer.Pressed = pointer.Dragged = null;

        // A lifted finger is nowhere; the mouse stays where it is.
        if (pointer.Id != MouseId)
            Hover(pointer, null);
    }
}
