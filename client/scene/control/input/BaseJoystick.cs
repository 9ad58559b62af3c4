namespace Veltrane.Client.Scene;

/// <summary>An on-screen stick: a base, and a knob that is pushed away from its middle.</summary>
public abstract class BaseJoystick : Component, IDragHandler, IPointerDownHandler, IPointerUpHandler
{
    [Setting]
    internal RectTransform _background = null!;

    [Setting]
    internal RectTransform _handle = null!;

    /// <summary>How far the knob travels, in radii of the base.</summary>
    [Setting]
    public float HandleLimit { get; set; } = 1.2f;

    /// <summary>The deflection, at most 1 long.</summary>
    public Vector2 InputVector { get; protected set; }

    public virtual void OnDrag(PointerEvent pointer) { }

    public virtual void OnPointerDown(PointerEvent pointer) { }

    public virtual void OnPointerUp(PointerEvent pointer) { }
}
