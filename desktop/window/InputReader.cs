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

        var point = Raylib.GetMousePosition() * Raylib.GetRenderWidth() / Math.Max(Raylib.GetScreenWidth(), 1);
        point.Y = Raylib.GetRenderHeight() - point.Y;
        if (point != _pointer)
            InputFeed.MovePointer(point);
        _pointer = point;
        foreach (var button in _buttons)
            button.Report();
        if (Raylib.GetMouseWheelMoveV() is var notches && notches != Vector2.Zero)
            InputFeed.Scroll(notches);
        ReadKeyboard();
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
