using System.Runtime.InteropServices;

namespace Veltrane.Engine.Device;

/// <summary>The keys, pointer and touches as they stand in this frame.</summary>
public static class Input
{
    private static readonly HashSet<InputKey> Held = [];
    private static readonly HashSet<InputKey> Pressed = [];
    private static readonly HashSet<InputKey> Released = [];
    private static readonly List<Keystroke> Typed = [];
    private static readonly List<Touch> TouchList = [];
    private static bool _canceled;
    private static int? _keystrokesBeforePress;
    private static TimeSpan _buttonChangedAt;

    static Input() =>
        FrameLoop.OnReset(() =>
        {
            InputFeed.Pending.Clear();
            Held.Clear();
            (PointerPosition, MultiTouchEnabled) = (Vector2.Zero, true);
            BeginFrame();
        });

    /// <summary>In pixels from the bottom-left corner.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static Vector2 PointerDelta { get; private set; }

    public static Vector2 ScrollDelta { get; private set; }

    /// <summary>A touch is listed from the frame in which it begins through the one in which it ends.</summary>
    public static ReadOnlySpan<Touch> Touches => CollectionsMarshal.AsSpan(TouchList);

    public static int TouchCount => TouchList.Count;

    /// <summary>Whether a second finger counts. A mouse never has one.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    /// <summary>What was typed in this frame, in order.</summary>
    public static ReadOnlySpan<Keystroke> Keystrokes => CollectionsMarshal.AsSpan(Typed);

    /// <summary>
    /// How many of this frame's keystrokes came before the left button went down in it, all of them when it did not: a
    /// field that the press takes the keys from still has what was typed into it first.
    /// </summary>
    public static int KeystrokesBeforePress => _keystrokesBeforePress ?? Typed.Count;

    /// <summary>Any key, button or touch.</summary>
    public static bool AnyHeld => Held.Count > 0 || AnyPressed;

    public static bool AnyPressed => Pressed.Count > 0;

    /// <summary>Also true for a tap that began and ended within this frame.</summary>
    public static bool IsHeld(InputKey key) => Held.Contains(key) || Pressed.Contains(key);

    public static bool WasPressed(InputKey key) => Pressed.Contains(key);

    public static bool WasReleased(InputKey key) => Released.Contains(key);

    internal static void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
        Typed.Clear();
        TouchList.Clear();
        (PointerDelta, ScrollDelta, _canceled, _keystrokesBeforePress) = (Vector2.Zero, Vector2.Zero, false, null);

        while (InputFeed.Pending.TryPeek(out var report) && !WouldHideTouchPhase(report) && !WouldMergePress(report))
            Apply(InputFeed.Pending.Dequeue());

        if (CurrentTouchPhase() is { } phase)
            TouchList.Add(
                new(
                    0,
                    phase,
                    PointerPosition,
                    phase == TouchPhase.Began ? Vector2.Zero : PointerDelta,
                    _buttonChangedAt
                )
            );
    }

    // A touch shows one phase a frame, so what would overwrite this frame's phase waits for the next.
    private static bool WouldHideTouchPhase(InputFeed.Report report)
    {
        var changesButton = report.Key == InputKey.MouseLeft || report.Kind == InputFeed.Kind.ReleaseAll;
        return CurrentTouchPhase() switch
        {
            null or TouchPhase.Stationary => false,
            TouchPhase.Moved => changesButton,
            _ => changesButton || report.Kind == InputFeed.Kind.Move,
        };
    }

    // A key shows one press a frame, so a second tap of it waits for the next: two taps of E in a slow frame strike twice.
    private static bool WouldMergePress(InputFeed.Report report) =>
        report.Kind == InputFeed.Kind.Press
        && !Held.Contains(report.Key)
        && (Pressed.Contains(report.Key) || Released.Contains(report.Key));

    private static TouchPhase? CurrentTouchPhase()
    {
        if (WasPressed(InputKey.MouseLeft))
            return TouchPhase.Began;
        if (WasReleased(InputKey.MouseLeft))
            return _canceled ? TouchPhase.Canceled : TouchPhase.Ended;
        if (IsHeld(InputKey.MouseLeft))
            return PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        return null;
    }

    private static void Apply(InputFeed.Report report)
    {
        if (report.Key == InputKey.MouseLeft || report.Kind == InputFeed.Kind.ReleaseAll)
            _buttonChangedAt = report.At;
        switch (report.Kind)
        {
            case InputFeed.Kind.Move:
                PointerDelta += report.Vector - PointerPosition;
                PointerPosition = report.Vector;
                break;
            case InputFeed.Kind.Press:
                if (Held.Add(report.Key) && Pressed.Add(report.Key) && report.Key == InputKey.MouseLeft)
                    _keystrokesBeforePress = Typed.Count;
                if (report.Key > InputKey.MouseMiddle)
                    Typed.Add(new('\0', report.Key));
                break;
            case InputFeed.Kind.Release when Held.Remove(report.Key):
                Released.Add(report.Key);
                break;
            case InputFeed.Kind.Type:
                Typed.Add(new(report.Character, InputKey.None));
                break;
            case InputFeed.Kind.Scroll:
                ScrollDelta += report.Vector;
                break;
            case InputFeed.Kind.ReleaseAll:
                _canceled = true;
                Released.UnionWith(Held);
                Held.Clear();
                break;
        }
    }
}
