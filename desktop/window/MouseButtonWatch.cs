using Raylib_cs;

namespace Veltrane.Desktop;

/// <summary>Follows one mouse button, and notices a click that began and ended between two polls.</summary>
/// <remarks>
/// The window library keeps only a button's last state, but keeps it twice: as a button and as a touch. The two are
/// made to disagree before a poll, and any event sets them both. If they agree afterwards and the state is the old
/// one, the button went there and back.
/// One click a poll is the most this can tell: two clicks between two polls, as in a very slow frame, are one.
/// </remarks>
internal sealed class MouseButtonWatch(MouseButton button, InputKey key)
{
    private const uint ButtonUpEvent = 5;
    private const uint TouchDownEvent = 15;

    private bool _isDown;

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

    /// <param name="releasedAt">Where the pointer was when the button came up, if it has moved since it went down.</param>
    public void Report(Vector2? releasedAt = null)
    {
        bool isDown = Raylib.IsMouseButtonDown(button),
            isUp = Raylib.IsMouseButtonUp(button);
        if (isDown && isUp)
            return;
        if (isDown == _isDown)
            Feed(!isDown);
        if (!isDown && releasedAt is { } place)
            InputFeed.MovePointer(place);
        Feed(isDown);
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
