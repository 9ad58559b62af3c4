namespace Veltrane.Client.UI;

/// <summary>Reports the taps on the world: one finger, hardly moved, that never touched the interface.</summary>
public sealed class ClickWithoutUI : Component
{
    /// <summary>A finger that ends this many pixels from where it began has dragged.</summary>
    public const float DELTA = 20;

    private Vector2? _startPosition;
    private Vector2 _currentPosition;

    public event Action<Vector2>? ClickEvent;

    protected override void Update()
    {
        switch (Input.Touches)
        {
            case [var touch] when !Pointers.IsOverInterface(touch.FingerId):
                if (touch.Phase == TouchPhase.Began)
                    _startPosition = touch.Position;
                _currentPosition = touch.Position;
                break;
            case [] when _startPosition is { } start:
                _startPosition = null;
                if (Vector2.Distance(start, _currentPosition) < DELTA)
                    ClickEvent?.Invoke(_currentPosition);
                break;
            default:
                _startPosition = null;
                break;
        }
    }
}
