namespace Veltrane.Client.Guidance;

/// <summary>Shows a player who stands about how to walk, or how to look round.</summary>
public sealed class TutorFingers : Component
{
    [Setting]
    internal SceneObject _leftFinger = null!;

    [Setting]
    internal SceneObject _rightFinger = null!;

    private bool _showJoystick;
    private bool _showCameraControl;

    protected override void OnEnable() => Services.HintFingersController.ResetInactivity();

    protected override void OnDisable() => _leftFinger.Active = _rightFinger.Active = false;

    // Applied only on a change, so that fingers hidden while the screen was away stay hidden until the next one.
    protected override void Update()
    {
        if (Services.HintFingersController.ShowJoystick != _showJoystick)
            _leftFinger.Active = _showJoystick = !_showJoystick;
        if (Services.HintFingersController.ShowCameraControl != _showCameraControl)
            _rightFinger.Active = _showCameraControl = !_showCameraControl;
    }
}
