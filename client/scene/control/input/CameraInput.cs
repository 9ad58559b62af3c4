namespace Veltrane.Client.Scene;

/// <summary>The area of the screen that turns the camera, following the finger that touched it last; it also plays recoil.</summary>
public sealed class CameraInput : Component, IPointerDownHandler, IPointerUpHandler, INotificationListener
{
    /// <summary>The screen for which recoil is given.</summary>
    public const float RefWidth = 1920,
        RefHeight = 1080;

    private const int NoFinger = -1;

    private static readonly List<int> Fingers = [];
    private static int _currentFingerId = NoFinger;
    private static Tween? _recoilSequence;

    public static event Action? OnInputStart;
    public static event Action? OnInputStop;

    /// <summary>The finger's place on the screen; zero when there is none.</summary>
    public static Vector2 InputValue { get; set; }
    public static Vector2 InputValuePrev { get; set; }

    /// <summary>The step of recoil, right and up in degrees, that the camera has yet to turn; the next step replaces it.</summary>
    public static Vector2 RecoilValue { get; set; }
    public static Vector2 RecoilValuePrev { get; set; }

    /// <summary>Whether the player has hold of the camera.</summary>
    public static bool Moved { get; set; }
    public static bool IsRecoil { get; set; }

    public static void StopInput()
    {
        Fingers.Clear();
        _currentFingerId = NoFinger;
        InputValue = InputValuePrev = Vector2.Zero;
        OnInputStop?.Invoke();
        Moved = false;
    }

    public static void SetRecoil(ShootServiceWeaponRecoil recoil)
    {
        var kick = RandomKick(recoil.VectorFrom, recoil.VectorTo, recoil.AmountFrom, recoil.AmountTo);
        SetNormalRecoil(
            kick,
            recoil.Time,
            recoil.EaseType,
            recoil.IsReturn,
            recoil.ReturnDelay,
            recoil.ReturnTime,
            recoil.ReturnEaseType
        );
    }

    public static void SetNormalRecoil(
        Vector2 input,
        float time,
        Ease easeType,
        bool isReturn,
        float returnDelay,
        float returnTime,
        Ease returnEaseType
    )
    {
        if (time <= 0 || input == Vector2.Zero)
            return;
        var kick = input * new Vector2(Display.Width / RefWidth, Display.Height / RefHeight);
        _recoilSequence?.Kill();
        var sequence = Tweens.Sequence().AppendCallback(() => IsRecoil = true).Append(Kick(kick, time, easeType));
        if (isReturn)
            sequence.AppendInterval(returnDelay).Append(Kick(-kick, returnTime, returnEaseType));
        _recoilSequence = sequence.AppendCallback(() => IsRecoil = false);
    }

    public void OnPointerDown(PointerEvent pointer) => Press(pointer.Id, Input.Touches);

    public void OnPointerUp(PointerEvent pointer) => Release(pointer.Id);

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Has<NotificationExitToGlobalMap>())
            StopInput();
    }

    internal static Vector2 RandomKick(Vector2 from, Vector2 to, float amountFrom, float amountTo) =>
        new Vector2(EngineRandom.Range(from.X, to.X), EngineRandom.Range(from.Y, to.Y))
        * EngineRandom.Range(amountFrom, amountTo);

    protected override void OnEnable()
    {
        InterfaceController.OpenWindowEvent += StopOn;
        InterfaceController.OpenScreenEvent += StopOn;
        Services.Bus.Subscribe<EventEnterLocation>(StopOn);
        NotificationCenter.AddListener(Services.Game, this);
        NotificationCenter.AddListener(Services.Game.CurrentUser, this);
    }

    protected override void OnDisable()
    {
        InterfaceController.OpenWindowEvent -= StopOn;
        InterfaceController.OpenScreenEvent -= StopOn;
        Services.Bus.Unsubscribe<EventEnterLocation>(StopOn);
        NotificationCenter.RemoveAllListeners(this);
        // Hidden in mid-drag, it would never hear the release, and the last step would repeat for ever.
        if (Fingers.Count > 0)
            StopInput();
    }

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            StopInput();
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
            StopInput();
    }

    protected override void Update() => Follow(Input.Touches);

    /// <summary>A finger, known by its id, lands on the area; a pointer that is no finger (an id of none of the touches) lands too, but is not followed.</summary>
    internal static void Press(int fingerId, ReadOnlySpan<Touch> touches)
    {
        if (FindTouch(fingerId, touches) is not null && !Fingers.Contains(fingerId))
            Fingers.Add(_currentFingerId = fingerId);
        InputValue = InputValuePrev = TrackFinger(touches);
        OnInputStart?.Invoke();
    }

    /// <summary>A finger lifts. It is known by its id, not by its place among the touches, which changes as others lift.</summary>
    internal static void Release(int fingerId)
    {
        Fingers.Remove(fingerId);
        if (Fingers.Count == 0)
            StopInput();
    }

    /// <summary>The step of a frame: the camera follows the finger that pressed last.</summary>
    internal static void Follow(ReadOnlySpan<Touch> touches)
    {
        if (Fingers.Count == 0)
            return;
        // Every finger lifted without a word, over something else: the camera lets go, and aim assist may take over.
        if (touches.IsEmpty)
        {
            StopInput();
            return;
        }
        InputValuePrev = InputValue;
        InputValue = TrackFinger(touches);
        Moved = true;
    }

    private static void StopOn(object? cause) => StopInput();

    /// <summary>Hands a turn out in steps that add up to it, one a frame.</summary>
    private static Tween Kick(Vector2 degrees, float seconds, Ease ease)
    {
        var given = 0f;
        return Tweens
            .Between(
                0,
                1,
                seconds,
                share =>
                {
                    (RecoilValue, RecoilValuePrev) = (degrees * (share - given), Vector2.Zero);
                    given = share;
                }
            )
            .Eased(ease);
    }

    private static Vector2 TrackFinger(ReadOnlySpan<Touch> touches)
    {
        if (Fingers.Count == 0 || FindTouch(Fingers[^1], touches) is not { } touch)
            return Vector2.Zero;
        // Another finger starts from where it is, so that the camera does not jump.
        if (touch.FingerId != _currentFingerId)
            (_currentFingerId, InputValuePrev) = (touch.FingerId, touch.Position);
        return touch.Position;
    }

    private static Touch? FindTouch(int fingerId, ReadOnlySpan<Touch> touches)
    {
        foreach (var touch in touches)
            if (touch.FingerId == fingerId)
                return touch;
        return null;
    }
}
