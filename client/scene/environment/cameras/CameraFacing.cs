/*
 * Each frame, turns the target fully to the camera and then zeroes its local angles on the axes
 * not chosen.
 */
namespace Veltrane.Client.Scene;

/// <summary>Turns something to the main camera, about the chosen axes only.</summary>
public sealed class CameraFacing : Component
{
    [Setting]
    internal Transform _targetTransform = null!;

    [Setting]
    internal bool _isX;

    [Setting]
    internal bool _isY;

    [Setting]
    internal bool _isZ;

    private Transform? _cameraTransform;

    protected override void Update()
    {
        if (_cameraTransform.IsAlive())
        {
            _targetTransform.LookAt(_cameraTransform.Position);
            // With only Y chosen, angles of (20, 90, 5) become (0, 90, 0).
            _targetTransform.LocalEulerAngles *= new Vector3(_isX ? 1 : 0, _isY ? 1 : 0, _isZ ? 1 : 0);
        }
        // Without a main camera the last one found stays in use.
        _cameraTransform = Camera.Main?.Transform ?? _cameraTransform;
    }
}
