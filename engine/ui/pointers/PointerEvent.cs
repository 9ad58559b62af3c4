namespace Veltrane.Engine.UI;

/// <summary>
/// The state of one pointer, in screen pixels. Handlers get the same object for the whole press, and may hand the
/// pointer to another object by changing its targets.
/// </summary>
public sealed class PointerEvent(int id = 0)
{
    public int Id { get; } = id;
    public Vector2 Position { get; set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The notches that the wheel turned in this frame; positive is away from the player.</summary>
    public float Wheel { get; set; }

    /// <summary>The topmost hittable object that is under the pointer now.</summary>
    public SceneObject? Hit { get; set; }

    /// <summary>The object that was under the pointer when it went down.</summary>
    public SceneObject? PressHit { get; set; }

    /// <summary>The object that took the press, and will hear of its end.</summary>
    public SceneObject? Pressed { get; set; }

    /// <summary>The object that takes the drag, once the pointer has moved far enough.</summary>
    public SceneObject? Dragged { get; set; }

    /// <summary>
    /// The real time at which the device reported the latest press or release. Gestures that are told apart by time
    /// measure it here: a slow frame can hold a release back for a frame, but does not make the player slower.
    /// </summary>
    public TimeSpan ChangedAt { get; set; }

    public bool IsDown { get; internal set; }
    public bool IsDragging { get; set; }

    /// <summary>Whether the release may still count as a click.</summary>
    public bool CanClick { get; set; }

    /// <summary>The objects that were told of the pointer's entry, innermost first.</summary>
    internal List<SceneObject> Entered { get; } = [];

    /// <summary>Hands a live pointer over: the target hears the drags and the release from now on.</summary>
    public void Retarget(SceneObject target) => Pressed = Dragged = target;
}
