/*
 * Turns the rectangle's horizontal place on an overlay canvas into a shift for the
 * CameraProjection found on the stage, frame by frame, and switches itself off once that or the
 * canvas is missing.
 */
namespace Veltrane.Client.Scene;

/// <summary>Centres the 3D view, from left to right, on a rectangle of the interface.</summary>
public sealed class CameraProjectionOffsetUpdater : Component
{
    [Setting]
    internal RectTransform _rect = null!;

    [Setting]
    internal Canvas? _canvas;

    private CameraProjection? Target => field.IsAlive() ? field : field = Stage.Find<CameraProjection>();

    protected override void OnStart() => TryUpdateTarget();

    protected override void Update() => Enabled = TryUpdateTarget();

    private bool TryUpdateTarget()
    {
        if (Target is not { } target || !_canvas.IsAlive())
            return false;
        // Maps 0 to the display's width onto 1 to -1: at a width of 1000, 250 gives 0.5 and the
        // middle, 500, gives 0.
        if (_canvas.Mode == CanvasMode.Overlay)
            target.SetHorizontal(1 - 2 * _rect.Position.X / Display.Width);
        return true;
    }
}
