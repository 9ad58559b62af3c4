/*
 * Feeds raw input events and checks how they are spread over frames. InputFeed queues what
 * happened, and each Host.Step hands the game as much of it as one frame can show without losing a
 * change. What does not fit waits for later frames, so the tests step and look several times after
 * a single burst of events.
 */
namespace Veltrane.Engine.Tests;

public sealed class InputTests : EngineTest
{
    [Fact]
    public void A_drag_within_one_frame_still_shows_every_phase_of_a_touch()
    {
        InputFeed.MovePointer(new(10, 10));
        InputFeed.Press(InputKey.MouseLeft);
        InputFeed.MovePointer(new(30, 10));
        InputFeed.Release(InputKey.MouseLeft);
        // The pointer moves on after the release, which must not shift the place where the touch
        // ended.
        InputFeed.MovePointer(new(90, 90));

        // The whole drag was fed before the first step, yet each phase gets a frame of its own.
        // The delta of 20 is the way from x = 10 to 30.
        Assert.Equal([new(0, TouchPhase.Began, new(10, 10), default)], NextTouches());
        Assert.Equal([new(0, TouchPhase.Moved, new(30, 10), new(20, 0))], NextTouches());
        Assert.Equal([new(0, TouchPhase.Ended, new(30, 10), default)], NextTouches());
        Assert.Empty(NextTouches());
    }

    [Fact]
    public void A_tap_counts_for_one_frame_and_a_repeat_only_as_typing()
    {
        InputFeed.Tap(InputKey.Q);
        InputFeed.Press(InputKey.Backspace);
        Host.Step();
        // Press and release came together, but the key still counts as both pressed and held for
        // this frame.
        Assert.True(Input.WasPressed(InputKey.Q) && Input.IsHeld(InputKey.Q));

        InputFeed.Type("я");
        // Backspace was never released, so this is a repeat: it adds a keystroke, in order after
        // the letter, but no new press.
        InputFeed.Press(InputKey.Backspace);
        Host.Step();
        Assert.False(Input.IsHeld(InputKey.Q) || Input.AnyPressed);
        Assert.Equal([new('я', InputKey.None), new('\0', InputKey.Backspace)], Input.Keystrokes.ToArray());
    }

    [Fact]
    public void A_second_tap_of_a_key_within_one_frame_is_pressed_in_the_next()
    {
        InputFeed.Tap(InputKey.Escape);
        InputFeed.Tap(InputKey.Escape);
        InputFeed.Tap(InputKey.E);
        Host.Step();
        // E would fit into this frame, but it was tapped after the second Escape and waits behind
        // it, so the order of keys is kept.
        Assert.True(Input.WasPressed(InputKey.Escape) && !Input.WasPressed(InputKey.E));
        Host.Step();
        Assert.True(Input.WasPressed(InputKey.Escape) && Input.WasPressed(InputKey.E));
        Host.Step();
        Assert.False(Input.AnyHeld);
    }

    [Fact]
    public void Losing_focus_lets_go_of_everything()
    {
        InputFeed.Press(InputKey.W);
        InputFeed.Press(InputKey.MouseLeft);
        Host.Step();
        App.NotifyFocus(false);
        // The touch is cancelled rather than ended, so a game can tell a lost focus from a finger
        // that was lifted.
        Assert.Equal(TouchPhase.Canceled, Assert.Single(NextTouches()).Phase);
        Assert.False(Input.AnyHeld);
    }

    /// <summary>
    /// Advances one frame and copies its touches.
    /// </summary>
    private Touch[] NextTouches()
    {
        Host.Step();
        return Input.Touches.ToArray();
    }
}
