namespace Veltrane.Client.UI;

/// <summary>Chores that many elements share.</summary>
public static class UILib
{
    /// <summary>Whether a finger is on the screen; the left mouse button counts as one.</summary>
    public static bool IsScreenTouched => Input.Touches.Length > 0 || Input.IsHeld(InputKey.MouseLeft);

    /// <summary>What cannot be used keeps its place, and is drawn with this opacity.</summary>
    public const float UnavailableAlpha = 0.5f;

    private const int SlowRefreshFrames = 30;

    /// <summary>Whether this is one of the frames in which slowly changing widgets refresh.</summary>
    public static bool IsFrame30() => Time.FrameCount % SlowRefreshFrames == 0;

    public static void PlayClick() => GuiFxPlayer.Instance?.Play(GuiFxPlayer.ButtonClickCategory);

    public static float AlphaFor(bool isAvailable) => isAvailable ? 1 : UnavailableAlpha;

    public static void SetAvailable(SceneMember part, bool isAvailable)
    {
        part.Get<Button>()?.IsInteractable = isAvailable;
        if (part.TryGet<CanvasGroup>(out var group))
        {
            group.Alpha = AlphaFor(isAvailable);
            return;
        }

        foreach (var graphic in part.GetAllInChildren<Graphic>(includeInactive: true))
            graphic.Alpha = AlphaFor(isAvailable);
    }

    /// <summary>Hangs a rectangle by a top corner from a point of the screen, moving it as far as it takes to stay in view.</summary>
    public static void CorrectPosition(
        RectTransform rect,
        Canvas canvas,
        InfoItemSetup.Direction direction,
        Vector3 target
    )
    {
        LayoutEngine.Rebuild(rect);
        var size = rect.Rect.Size * canvas.Transform.WorldScale.XY;
        switch (direction)
        {
            case InfoItemSetup.Direction.Right:
                rect.Pivot = rect.AnchorMin = rect.AnchorMax = Alignment.TopLeft.Point;
                target.X = Math.Min(target.X, Display.Width - size.X);
                break;
            case InfoItemSetup.Direction.Left:
                rect.Pivot = rect.AnchorMin = rect.AnchorMax = Alignment.TopRight.Point;
                target.X = Math.Max(target.X, size.X);
                break;
            default:
                target = Vector3.Zero;
                break;
        }

        rect.Position = target with { Y = Math.Max(target.Y, size.Y) };
    }

    /// <summary>Called every frame, closes a window on a press anywhere outside <paramref name="exclusive"/>.</summary>
    public static void UpdateHidingByAnyClick<T>(AbstractWindow<T> window, RectTransform? exclusive = null)
        where T : AbstractSetup
    {
        // A click opens a window on its release, which the input never delivers in the frame of the press.
        if (WasPressed() && exclusive?.ContainsScreenPoint(Input.PointerPosition) != true)
            window.Close();
    }

    /// <summary>
    /// Called every frame by a tooltip: closes it once the element that it describes has left the screen, as when
    /// the key that closes the top window takes the tooltip's window away beneath it.
    /// </summary>
    public static void UpdateHidingWithTarget<T>(AbstractWindow<T> window, Transform? target)
        where T : AbstractSetup
    {
        if (window.SceneObject.Active && (!target.IsAlive() || !target.SceneObject.ActiveInHierarchy))
            window.Close();
    }

    /// <summary>Whether the mouse button or any finger went down in this frame.</summary>
    internal static bool WasPressed()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase == TouchPhase.Began)
                return true;
        }
        return Input.WasPressed(InputKey.MouseLeft);
    }

    internal static void SetActive(this SceneObject[] objects, bool isActive)
    {
        foreach (var member in objects)
            member.Active = isActive;
    }
}
