/*
 * Keeps two flags, for the joystick and for the camera control, that LocationScreenHintController
 * reads. UpdateService lowers them when the hint changes; then UpdateShow raises them after enough
 * idle time, and UpdateInput lowers them on input and restarts the idle time.
 */
namespace Veltrane.Client.Guidance;

/// <summary>Decides when a player who stands about is shown how to walk, or how to look round.</summary>
public sealed class HintFingersController : AbstractService
{
    /// <summary>A target further than this many degrees from straight ahead calls for turning first.</summary>
    public const float ThresholdForRotation = 45;

    private double _inactiveSince;
    private AbstractLocationObjectHint? _currentHint;
    private int _showCount;

    public bool ShowJoystick { get; private set; }
    public bool ShowCameraControl { get; private set; }

    public void ResetInactivity() => _inactiveSince = Time.RealSeconds;

    public void Hide() => ShowJoystick = ShowCameraControl = false;

    public override void UpdateService()
    {
        if (Services.HintService.ActiveHint is not AbstractLocationObjectHint { HintFingerConfig: { } config } hint)
        {
            // The remembered hint and its count survive this exit, so the same hint coming back
            // does not start its shows over.
            Hide();
            return;
        }

        if (!hint.IsEqual(_currentHint))
        {
            _showCount = 0;
            Hide();
        }
        _currentHint = hint;

        // In this order, a show and an input that fall in one frame are counted and hidden at
        // once.
        UpdateShow(config);
        UpdateInput();
    }

    private void UpdateShow(HintFingerConfig config)
    {
        if (
            Time.RealSeconds - _inactiveSince > config.DelaySeconds
            && (config.MaxShowCount == 0 || _showCount < config.MaxShowCount)
        )
            Show(config);
    }

    private void UpdateInput()
    {
        // Walking by the keys is as good as a hand on the joystick.
        if (Input.AnyHeld || Input.Touches.Length > 0)
        {
            // Counted just when something was shown, so with a MaxShowCount of 2 the second show
            // ended by input is the last for this hint; 0 sets no limit.
            if (ShowJoystick || ShowCameraControl)
                _showCount++;
            Hide();
            ResetInactivity();
        }
    }

    private void Show(HintFingerConfig config)
    {
        if (!config.ShowJoystick || !config.ShowCameraControl)
        {
            (ShowJoystick, ShowCameraControl) = (config.ShowJoystick, config.ShowCameraControl);
        }
        else if (
            Services.LocationViewService.GetAvatarView().OrNull()?.Transform is { } avatar
            && HintPointerController.Instance.FirstWorldTarget is { } target
        )
        {
            // Heights are dropped so that only the turn counts: facing +Z, a target offset of (0,
            // 5, 3) gives 0 degrees and the joystick, while (4, 0, 0) gives 90 and the camera
            // control.
            var bearing = Vector3.Angle(
                avatar.Forward with
                {
                    Y = 0,
                },
                (target.Transform.Position - avatar.Position) with
                {
                    Y = 0,
                }
            );
            (ShowJoystick, ShowCameraControl) = (bearing < ThresholdForRotation, bearing > ThresholdForRotation);
        }
    }
}
