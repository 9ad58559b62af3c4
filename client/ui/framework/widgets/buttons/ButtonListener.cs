namespace Veltrane.Client.UI;

/// <summary>Eases a button to another size while it is held.</summary>
public class ButtonListener : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float Seconds = 0.2f;

    [Setting]
    internal RectTransform? _scaleTarget;

    [Setting]
    internal float _maxScale = 1;

    [Setting]
    internal float _originScale = 1;

    private List<Control> _controls = [];
    private Tween? _tween;

    private bool IsInteractable => _controls.TrueForAll(control => control.IsInteractable);
    private Transform Target => _scaleTarget ?? Transform;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (IsInteractable)
            _tween = Target.TweenScale(_maxScale, Seconds);
    }

    public virtual void OnPointerUp(PointerEvent pointer) => Reset();

    public void Reset()
    {
        // After a press of a single frame the scale has not moved yet, but is about to.
        _tween?.Kill();
        if (!Maths.Approximately(Vector3.Distance(Target.LocalScale, new(_originScale)), 0))
            _tween = Target.TweenScale(_originScale, IsInteractable ? Seconds : 0);
    }

    protected override void OnStart() => _controls = GetAll<Control>();

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            Reset();
    }
}
