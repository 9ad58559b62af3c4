/*
 * Keeps a horizontal and a vertical shift and writes them to the camera before its first render,
 * and again after each SetHorizontal. SetObliqueness writes directly and leaves the stored pair
 * unchanged, so a later write of the pair replaces it.
 */
namespace Veltrane.Client.Scene;

/// <summary>Shifts the centre of its camera's view off the centre of the screen.</summary>
public sealed class CameraProjection : Component
{
    private bool _update = true;

    [Setting]
    internal float _horiz;

    [Setting]
    internal float _vert;

    private Camera Camera => field ??= Require<Camera>();

    public void SetObliqueness(float horizontal, float vertical) => Camera.Obliqueness = new(horizontal, vertical);

    public void SetHorizontal(float value)
    {
        (_horiz, _update) = (value, true);
        // Takes effect now, and the raised flag repeats it just before the next render.
        SetObliqueness(_horiz, _vert);
    }

    protected override void OnEnable() => Camera.BeforeRender += OnBeforeRender;

    protected override void OnDisable() => Camera.BeforeRender -= OnBeforeRender;

    private void OnBeforeRender()
    {
        if (_update)
            SetObliqueness(_horiz, _vert);
        _update = false;
    }
}
