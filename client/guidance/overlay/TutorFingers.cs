namespace Veltrane.Client.Guidance;

/// <summary>Shows a player who stands about how to walk, or how to look round.</summary>
public sealed class TutorFingers : Component
{
    [Setting]
    internal SceneObject _leftFinger = null!;

    [Setting]
    internal SceneObject _rightFinger = null!;

    protected override void OnEnable() => Services.HintFingersController.ResetInactivity();

    protected override void OnDisable() => _leftFinger.Active = _rightFinger.Active = false;

    protected override void Update()
    {
        _leftFinger.Active = Services.HintFingersController.ShowJoystick;
        _rightFinger.Active = Services.HintFingersController.ShowCameraControl;
    }
}
