using Raylib_cs;

namespace Veltrane.Desktop;

/// <summary>Feeds the engine with the window's mouse and keyboard, losing no press however short it was.</summary>
internal sealed class InputReader
{
    private static readonly Dictionary<KeyboardKey, InputKey> Keys = MatchKeys();

    private readonly MouseButtonWatch[] _buttons =
    [
        new(MouseButton.Left, InputKey.MouseLeft),
        new(MouseButton.Right, InputKey.MouseRight),
        new(MouseButton.Middle, InputKey.MouseMiddle),
    ];
    private readonly HashSet<KeyboardKey> _held = [];
    private Vector2? _pointer;

    public void Poll()
    {
        foreach (var button in _buttons)
            button.Arm();
        Raylib.PollInputEvents();
        // The library keeps no order between keys and buttons. What was typed before a click is read first, since
        // one who types into a field and clicks a button at once means the typing for the field.
        ReadKeyboard();

        var point = ToPixels(Raylib.GetMousePosition());
        var (pressedAt, releasedAt) = LeftButtonPlaces(point);
        if (pressedAt != _pointer)
            InputFeed.MovePointer(pressedAt);
        _buttons[0].Report(releasedAt != pressedAt ? releasedAt : null);
        for (var i = 1; i < _buttons.Length; i++)
            _buttons[i].Report();
        if (point != (_buttons[0].WentUp ? releasedAt : pressedAt))
            InputFeed.MovePointer(point);
        _pointer = point;
        if (Raylib.GetMouseWheelMoveV() is var notches && notches != Vector2.Zero)
            InputFeed.Scroll(notches);
    }

    /// <summary>From the window's points, from the top left, to its pixels, from the bottom left.</summary>
    private static Vector2 ToPixels(Vector2 windowPoint)
    {
        var pixel = windowPoint * Raylib.GetRenderWidth() / Math.Max(Raylib.GetScreenWidth(), 1);
        return pixel with { Y = Raylib.GetRenderHeight() - pixel.Y };
    }

    /// <summary>
    /// Where the pointer was when the left button went down and when it came up in this poll; where it did neither, its
    /// last place. A press, a release, a move and the next click may all fall between two polls, and what comes first
    /// decides what is clicked: a drag that began since the last poll goes from where the button went down, or its first
    /// stretch is lost, and a click made just before the pointer moved on belongs where it was made.
    /// </summary>
    private (Vector2 Pressed, Vector2 Released) LeftButtonPlaces(Vector2 point)
    {
        var left = _buttons[0];
        if (left.WentDown)
            return (PressPoint(point), point);
        if (!left.WentUp)
            return (point, point);
        // Once the button is up, the gestures measure from the window's corner: the pointer moved after the release.
        if (GestureStart().LengthSquared() < 1)
            return (_pointer ?? point, _pointer ?? point);
        return (left.WentDownAndUp ? PressPoint(point) : point, point);
    }

    /// <summary>
    /// Where the left button went down in this poll. The library keeps only the pointer's last place, but its gestures
    /// measure a drag from the press, in shares of the window; a press after the last move has a drag of nothing.
    /// </summary>
    private static Vector2 PressPoint(Vector2 point)
    {
        var pressed = ToPixels(GestureStart());
        var isInside =
            float.IsFinite(pressed.X)
            && float.IsFinite(pressed.Y)
            && pressed.X >= 0
            && pressed.Y >= 0
            && pressed.X <= Raylib.GetRenderWidth()
            && pressed.Y <= Raylib.GetRenderHeight();
        return isInside ? pressed : point;
    }

    /// <summary>Where the gestures' drag began, in the window's points from its top left.</summary>
    private static Vector2 GestureStart()
    {
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return Raylib.GetMousePosition() - Raylib.GetGestureDragVector() * screen;
    }

    private void ReadKeyboard()
    {
        // Keys and characters wait in two queues. Taking one character for each key that has one restores their order.
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var pressed)
        {
            if (Keys.TryGetValue(pressed, out var key))
            {
                if (!_held.Add(pressed))
                    InputFeed.Release(key);
                InputFeed.Press(key);
            }
            if (pressed < KeyboardKey.Escape)
                TypeNextCharacter();
        }
        while (TypeNextCharacter()) { }

        foreach (var held in _held)
        {
            if (Raylib.IsKeyPressedRepeat(held))
                InputFeed.Press(Keys[held]);
            if (Raylib.IsKeyUp(held) && _held.Remove(held))
                InputFeed.Release(Keys[held]);
        }
    }

    private static bool TypeNextCharacter()
    {
        var codePoint = Raylib.GetCharPressed();
        if (codePoint != 0)
            InputFeed.Type(char.ConvertFromUtf32(codePoint));
        return codePoint != 0;
    }

    private static Dictionary<KeyboardKey, InputKey> MatchKeys()
    {
        Dictionary<KeyboardKey, InputKey> keys = new()
        {
            [KeyboardKey.Grave] = InputKey.Backquote,
            [KeyboardKey.KpEnter] = InputKey.Enter,
        };
        for (var digit = 0; digit < 10; digit++)
            keys[KeyboardKey.Zero + digit] = InputKey.Digit0 + digit;
        foreach (var key in Enum.GetValues<InputKey>())
        {
            if (Enum.TryParse<KeyboardKey>(key.ToString(), out var namesake))
                keys[namesake] = key;
        }
        return keys;
    }
}
