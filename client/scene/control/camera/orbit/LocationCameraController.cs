namespace Veltrane.Client.Scene;

/// <summary>The camera behind the player's shoulder, turned by dragging, recoil, aim assist and the auto-pilot.</summary>
public sealed class LocationCameraController(Curve? treeTransparency, CameraManager manager)
    : ICameraController,
        INotificationListener
{
    /// <summary>The seconds in which the camera swings in behind the auto-pilot.</summary>
    public const float RotationTime = 0.5f;

    /// <summary>The height of the figure that the framing values assume.</summary>
    public const float H = 1.8f;

    private const float LeastAutoTurn = 0.1f;
    private const float LeastMoveSqr = 0.00001f;

    private bool _needRotateInAuto = true;
    private Tween? _rotationTweener;
    private float _lastAutoAngle;
    private bool _isSniperMode;

    /// <summary>The heading, in degrees; also the way the player walks.</summary>
    public float LookAngleX { get; set; }

    /// <summary>The downward pitch, in degrees, either signed or shifted by 360.</summary>
    public float LookAngleY { get; set; }

    // How the preset frames the figure. Only the developers' camera window reads these.
    public static float FieldOfView => Preset.FieldOfView;
    public static float X1 => Preset.X1;
    public static float Phi => -MathF.Atan(HalfHeight * (1 - 2 * Preset.X3));
    public static float A => -Phi - MathF.Atan(2 * HalfHeight * (0.5f - Preset.X2));
    public static float Distance =>
        H / (MathF.Tan(A) + MathF.Tan(MathF.Atan(2 * X1 * HalfHeight + MathF.Tan(Phi)) - A - Phi)) / MathF.Cos(A);

    private static float HalfHeight => MathF.Tan(FieldOfView * Maths.DegToRad / 2);
    private static CameraPresetConfig Preset => Globals.Configs.CameraPreset;
    private static UserCameraSettings Settings => PlayerPrefsWrapper.UserCameraSettings;

    private Camera Camera => manager.CameraFollower;
    private CharacterCameraRoot Root =>
        field ??=
            manager.CharacterFollower.GetInChildren<CharacterCameraRoot>()
            ?? throw new InvalidOperationException("The follower has no camera arm.");
    private CameraArm Arm => field ??= new(Root);

    /// <summary>The same direction, between -180 and 180.</summary>
    public static float NormalizeAngle(float angle)
    {
        angle %= 360;
        return MathF.Abs(angle) > 180 ? angle - MathF.CopySign(360, angle) : angle;
    }

    /// <summary>Keeps a pitch within the preset's limits, in whichever of its two forms it comes.</summary>
    public static float ClampVerticalAngle(float angle)
    {
        var shift = angle > 180 ? 360 : 0;
        return Maths.Clamp(angle, Preset.VerticalCameraAngleMin + shift, Preset.VerticalCameraAngleMax + shift);
    }

    public void Start()
    {
        if (treeTransparency is not null)
            VisualTreeBuilding.StartTransparency(Camera.Transform, treeTransparency);
        _needRotateInAuto = true;
        Camera.NearPlane = Preset.NearClippingPlane;
        UpdateCamera(true);
        NotificationCenter.RemoveAllListeners(this);
        NotificationCenter.AddListener(Services.Game.CurrentUser, this);
        NotificationCenter.AddListener(Services.Game.CurrentLocation, this);
    }

    public void OnDestroy()
    {
        NotificationCenter.RemoveAllListeners(this);
        _rotationTweener?.Kill();
    }

    /// <summary>Looks level, the way the avatar faces.</summary>
    public void SetLookAngle()
    {
        if (Services.Game.CurrentAvatar is { } avatar)
            (LookAngleX, LookAngleY) = (avatar.Angle, 0);
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Has<NotificationSniperSwitched>())
            _isSniperMode = Services.Game.User.IsSniper;
        foreach (var teleported in container.All<NotificationLocationObjectTeleported>())
            if (teleported.LocationObject == Services.Game.CurrentAvatar)
                SetLookAngle();
    }

    public void OnDrawGizmos() => Arm.Draw();

    public void UpdateCamera(bool isInstant)
    {
        manager.CharacterFollower.UpdatePosition();
        UpdateLookAngles();
        manager.CharacterFollower.Transform.LocalEulerAngles = new(0, LookAngleX, 0);
        Root.Parent.LocalEulerAngles = new(LookAngleY, 0, 0);

        var isObstructed = Arm.DetectObstacle();
        if (manager.LocationController?.PlayerView.OrNull() is { } player)
            player.SetFade(
                isObstructed ? FadeAt(Vector3.Distance(Camera.Transform.Position, player.Transform.Position)) : 1
            );

        var motion = manager.CameraSmoothMotion;
        if (!isObstructed && !isInstant && Vector3.DistanceSquared(motion.Position, Arm.End) <= LeastMoveSqr)
            return;
        motion.Motion(Arm.End);
        Camera.Transform.EulerAngles = new(LookAngleY, LookAngleX, 0);
    }

    private static float FadeAt(float distance) =>
        distance > Preset.StartFadeDistance
            ? 1
            : Maths.InverseLerp(Preset.EndFadeDistance, Preset.StartFadeDistance, distance);

    private void UpdateLookAngles()
    {
        // Taken even when it is not applied: kept, the kicks of a whole auto-played fight would land at its end.
        var recoil = CameraInput.RecoilValue - CameraInput.RecoilValuePrev;
        CameraInput.RecoilValue = Vector2.Zero;

        // A touch takes the camera from the auto-pilot until that ends.
        var isAutoPilot = InteractionManager.IsAutoPilotRunning;
        _needRotateInAuto = !isAutoPilot || _needRotateInAuto && CameraInput.InputValue.X == 0;
        if (isAutoPilot && _needRotateInAuto)
        {
            if (
                Services.Game.CurrentAvatar is { } avatar
                && MathF.Abs(_lastAutoAngle - avatar.ViewAngle) > LeastAutoTurn
            )
                SwingTo(_lastAutoAngle = avatar.ViewAngle);
            return;
        }

        _rotationTweener?.Kill();
        if (CameraInput.InputValue != Vector2.Zero)
            ApplyDrag(CameraInput.InputValuePrev, CameraInput.InputValue);
        if (recoil != Vector2.Zero)
            Turn(recoil);
        if (Services.AimService.Active)
            Turn(Services.AimService.GetAdjustment(Camera.Transform));
    }

    private void SwingTo(float heading)
    {
        _rotationTweener?.Kill();
        _rotationTweener = Tweens.Between(
            LookAngleX,
            Maths.LerpAngle(LookAngleX, heading, 1),
            RotationTime,
            angle => LookAngleX = NormalizeAngle(angle)
        );
    }

    /// <summary>Through the scope a pixel is a fixed angle; otherwise it is the angle that it covers on the screen.</summary>
    private void ApplyDrag(Vector2 from, Vector2 to)
    {
        var degrees = _isSniperMode
            ? (to - from) * Settings.SensitivitySniper
            : (Bearing(to) - Bearing(from)) * Settings.Sensitivity;
        // The "inverted" horizontal is the default: the view turns the way the finger goes.
        Turn(degrees * new Vector2(Settings.IsHorizontalInversion ? 1 : -1, Settings.IsVerticalInversion ? -1 : 1));
    }

    private Vector2 Bearing(Vector2 screenPoint) =>
        Camera.Transform.BearingOf(Camera.ScreenToWorldPoint(screenPoint.WithZ(1)));

    /// <param name="degrees">To the right, and up.</param>
    private void Turn(Vector2 degrees)
    {
        LookAngleX = NormalizeAngle(LookAngleX + degrees.X);
        LookAngleY = ClampVerticalAngle(NormalizeAngle(LookAngleY) - degrees.Y);
    }
}
