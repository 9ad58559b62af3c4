namespace Veltrane.Engine.Device;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger on the screen in this frame. The left mouse button is finger 0.</summary>
/// <param name="ChangedAt">The real time at which the finger went down or came up last, as the device reported it.</param>
public readonly record struct Touch(
    int FingerId,
    TouchPhase Phase,
    Vector2 Position,
    Vector2 Delta,
    TimeSpan ChangedAt = default
);
