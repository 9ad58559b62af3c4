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

    private Vector2 _lookAnglePrev;
    private bool _needRotateInAuto = true;
    private Tween? _rotationTweener;

    /// <summary>The avatar's view angle that the auto-pilot's turn last went for.</summary>
    private float _prev;
    private bool _isSniperMode;
    private bool _wasRecoil;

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
        CameraInput.OnInputStart -= SaveAngle;
        CameraInput.OnInputStop -= SaveAngle;
        CameraInput.OnInputStart += SaveAngle;
        CameraInput.OnInputStop += SaveAngle;
        NotificationCenter.RemoveAllListeners(this);
        NotificationCenter.AddListener(Services.Game.CurrentUser, this);
        NotificationCenter.AddListener(Services.Game.CurrentLocation, this);
    }

    public void OnDestroy()
    {
        NotificationCenter.RemoveAllListeners(this);
        CameraInput.OnInputStart -= SaveAngle;
        CameraInput.OnInputStop -= SaveAngle;
        _rotationTweener?.Kill();
    }

    /// <summary>Looks level, the way the avatar faces.</summary>
    public void SetLookAngle()
    {
        if (Services.Game.CurrentAvatar is { } avatar)
            _lookAnglePrev = new(LookAngleX = avatar.Angle, LookAngleY = 0);
    }

    /// <summary>Takes the current angles as those from which the finger's turn is counted.</summary>
    public void SaveAngle() => _lookAnglePrev = new(LookAngleX, LookAngleY);

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Has<NotificationSniperSwitched>())
            _isSniperMode = Services.Game.User.IsSniper;
        foreach (var teleported in container.All<NotificationLocationObjectTeleported>())
            if (teleported.LocationObject == Services.Game.CurrentAvatar)
                SetLookAngle();
    }

    public void OnDrawGizmos() => Arm.Draw();

    /// <summary>
    /// Turns solid again whatever this camera made see-through, and the player's figure that it faded when drawn in
    /// close, as another camera takes the view.
    /// </summary>
    public void GiveUpTheView()
    {
        Arm.SeeThroughNothing();
        manager.LocationController?.PlayerView.OrNull()?.SetFade(1);
    }

    public void UpdateCamera(bool isInstant)
    {
        manager.CharacterFollower.UpdatePosition();
        UpdateLookAngles();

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
        // The step that ends a kick comes in the frame that ends the recoil: it is taken in that frame's turn.
        var isRecoil = CameraInput.IsRecoil || _wasRecoil;
        _wasRecoil = CameraInput.IsRecoil;

        // A touch takes the camera from the auto-pilot until that ends.
        var isAutoPilot = InteractionManager.IsAutoPilotRunning;
        if (_needRotateInAuto && isAutoPilot && MathF.Abs(CameraInput.InputValue.X) > float.Epsilon)
            _needRotateInAuto = false;
        if (!isAutoPilot)
            _needRotateInAuto = true;

        if (isAutoPilot && _needRotateInAuto)
        {
            if (Services.Game.CurrentAvatar is { } avatar && MathF.Abs(_prev - avatar.ViewAngle) > LeastAutoTurn)
            {
                SwingTo(avatar.ViewAngle);
                _prev = avatar.ViewAngle;
            }
        }
        else
        {
            if (CameraInput.InputValue != Vector2.Zero)
            {
                if (_isSniperMode)
                    TurnByPixels(CameraInput.InputValue - CameraInput.InputValuePrev);
                else
                    TurnByScreenAngle(CameraInput.InputValuePrev, CameraInput.InputValue);
            }
            if (isRecoil)
                ApplyRecoil();
            if (Services.AimService.Active)
            {
                var adjustment = Services.AimService.GetAdjustment(Camera.Transform);
                LookAngleX = NormalizeAngle(LookAngleX + adjustment.X);
                LookAngleY = ClampVerticalAngle(LookAngleY - adjustment.Y);
            }
        }
        SetPivots();
    }

    private void SetPivots()
    {
        manager.CharacterFollower.Transform.LocalEulerAngles = new(0, LookAngleX, 0);
        Root.Parent.LocalEulerAngles = new(LookAngleY, 0, 0);
        SaveAngle();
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

    /// <summary>Through the scope a pixel is a fixed angle. The sum is left as it comes, shifted by 360 or not.</summary>
    private void TurnByPixels(Vector2 pixels)
    {
        var degrees = pixels * Settings.SensitivitySniper;
        // The "inverted" horizontal is the default: the view turns the way the finger goes.
        LookAngleX = (LookAngleX + 360 + degrees.X * (Settings.IsHorizontalInversion ? 1 : -1)) % 360;
        LookAngleY = ClampVerticalAngle((LookAngleY + 360 - degrees.Y * (Settings.IsVerticalInversion ? -1 : 1)) % 360);
        SetPivots();
    }

    /// <summary>Otherwise the turn is the angle that the finger's move covers on the screen, from the saved angles.</summary>
    private void TurnByScreenAngle(Vector2 from, Vector2 to)
    {
        var (now, before) = (Local(to), Local(from));
        var sideways = SignedAngle(new(now.X, now.Z), new(before.X, before.Z));
        var upwards = SignedAngle(new(now.Y, now.Z), new(before.Y, before.Z));
        LookAngleX = NormalizeAngle(
            _lookAnglePrev.X - sideways * Settings.Sensitivity * (Settings.IsHorizontalInversion ? -1 : 1)
        );
        LookAngleY = ClampVerticalAngle(
            _lookAnglePrev.Y - upwards * Settings.Sensitivity * (Settings.IsVerticalInversion ? -1 : 1)
        );
    }

    /// <summary>Each step of a kick is turned once, in degrees.</summary>
    private void ApplyRecoil()
    {
        var (kick, before) = (CameraInput.RecoilValue, CameraInput.RecoilValuePrev);
        if (kick == Vector2.Zero)
            return;
        CameraInput.RecoilValue = Vector2.Zero;
        LookAngleX = (LookAngleX + 360 + (kick.X - before.X)) % 360;
        LookAngleY = ClampVerticalAngle((LookAngleY + 360 + (before.Y - kick.Y)) % 360);
        SetPivots();
    }

    private Vector3 Local(Vector2 screenPoint) =>
        Camera.Transform.InverseTransformPoint(Camera.ScreenToWorldPoint(screenPoint.WithZ(1)));

    /// <summary>Degrees from one direction to another, counter-clockwise.</summary>
    private static float SignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * Maths.RadToDeg;
}
