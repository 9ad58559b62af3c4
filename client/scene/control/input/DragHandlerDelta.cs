namespace Veltrane.Client.Scene;

/// <summary>An area that reports the last step of its drag, for turning a preview.</summary>
public sealed class DragHandlerDelta : Component, IDragHandler, IPointerDownHandler, IPointerUpHandler
{
    [Setting]
    internal float _sensitivity1 = 1;

    public Vector2 InputValue { get; private set; }
    public Vector2 InputValuePrev { get; private set; }

    public void OnDrag(PointerEvent pointer) =>
        (InputValue, InputValuePrev) = (
            pointer.Position * _sensitivity1,
            (pointer.Position - pointer.Delta) * _sensitivity1
        );

    // Only whoever takes the press hears of the release.
    public void OnPointerDown(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer) => StopInput();

    public void StopInput() => InputValue = InputValuePrev = Vector2.Zero;

    /// <summary>Marks the step as used: a zero <see cref="InputValue"/> means no input.</summary>
    public void Reset() => InputValue = Vector2.Zero;
}
