using Raylib_cs;

namespace Veltrane.Desktop;

/// <summary>Follows one mouse button, and notices a click that began and ended between two polls.</summary>
/// <remarks>
/// The window library keeps only a button's last state, but keeps it twice: as a button and as a touch. The two are
/// made to disagree before a poll, and any event sets them both. If they agree afterwards and the state is the old
/// one, the button went there and back.
/// </remarks>
internal sealed class MouseButtonWatch(MouseButton button, InputKey key)
{
    private const uint ButtonUpEvent = 5;
    private const uint TouchDownEvent = 15;

    private bool _isDown;

    // Presses that the server has told of and the window has not yet shown; below 0 while the server lags behind.
    private int _unshown;

    public void Arm()
    {
        Play(ButtonUpEvent);
        Play(TouchDownEvent);
    }

    /// <summary>Whether the button went down in this poll and is still down: the start of a drag, maybe.</summary>
    public bool WentDown => Raylib.IsMouseButtonDown(button) && !Raylib.IsMouseButtonUp(button);

    /// <summary>Whether the button came up in this poll, after a press in this poll or before it.</summary>
    public bool WentUp => !Raylib.IsMouseButtonDown(button);

    /// <summary>Whether the button went down and came up again in this poll: a click.</summary>
    public bool WentDownAndUp => WentUp && !_isDown;

    /// <param name="serverPresses">How often the X server said the button went down since the last poll.</param>
    /// <param name="releasedAt">Where the pointer was when the button came up, if it has moved since it went down.</param>
    public void Report(int serverPresses, Vector2? releasedAt = null)
    {
        bool isDown = Raylib.IsMouseButtonDown(button),
            isUp = Raylib.IsMouseButtonUp(button),
            wasDown = _isDown;
        _unshown += serverPresses;
        if (isDown && isUp)
        {
            // The window saw nothing of the button, so what the server told of was a click elsewhere on the screen.
            _unshown = Math.Min(_unshown, 0);
            return;
        }

        var isThereAndBack = isDown == wasDown;
        var shown = isThereAndBack || isDown ? 1 : 0;
        var merged = Math.Max(0, _unshown - shown);
        // The server's word may come a poll before or after the window's; a press that the window showed first is
        // matched by the server's word at the next poll, and no more than that is held over.
        _unshown = Math.Max(_unshown - shown - merged, -shown);

        // The clicks that the library folded into one go where the button is first up in this poll.
        if (!wasDown)
            Click(merged);
        if (isThereAndBack)
        {
            Feed(!isDown);
            if (wasDown)
                Click(merged);
        }
        if (!isDown && releasedAt is { } place)
            InputFeed.MovePointer(place);
        Feed(isDown);
        if (wasDown && !isThereAndBack)
            Click(merged);
    }

    private void Click(int times)
    {
        for (var i = 0; i < times; i++)
        {
            Feed(true);
            Feed(false);
        }
    }

    private void Feed(bool isDown)
    {
        _isDown = isDown;
        if (isDown)
            InputFeed.Press(key);
        else
            InputFeed.Release(key);
    }

    private unsafe void Play(uint type)
    {
        var happening = new AutomationEvent { Type = type };
        happening.Params[0] = (int)button;
        Raylib.PlayAutomationEvent(happening);
    }
}
