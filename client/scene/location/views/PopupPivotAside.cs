namespace Veltrane.Client.Scene;

/// <summary>
/// Keeps a view's anchor of rising texts to the camera's left of the displays over the view, so that what rises from it
/// ends beside them and does not run through them.
/// </summary>
public sealed class PopupPivotAside : Component
{
    /// <summary>How far to the left of the view the anchor stands, in metres.</summary>
    [Setting]
    internal float _aside;

    private Vector3 _rest;
    private Camera? _mainCamera;

    protected override void OnStart() => _rest = Transform.LocalPosition;

    protected override void LateUpdate()
    {
        _mainCamera = _mainCamera.OrNull() ?? Camera.Main;
        if (_mainCamera?.Transform is not { } eye)
            return;
        // A view adds its anchor's place to its own position as it stands, unturned: the offset is in the world's axes.
        var right = (eye.Rotation * Vector3.Right) with
        {
            Y = 0,
        };
        Transform.LocalPosition = _rest - right.Normalized * _aside;
    }
}
