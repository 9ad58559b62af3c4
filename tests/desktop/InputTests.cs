using System.Diagnostics;

namespace Veltrane.Desktop.Tests;

public sealed class InputTests() : WindowTest(WindowSize.Smallest)
{
    [WindowFact]
    public void A_click_that_falls_between_two_frames_is_still_a_whole_touch()
    {
        var witness = SceneObject.Spawn("Witness").Add<Witness>();
        MoveMouse(new(40, 30));

        Xdotool("click", "1");

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], witness.Touches.Select(touch => touch.Phase));
        Assert.All(witness.Touches, touch => Assert.Equal(new Vector2(40, 30), touch.Position));
    }

    [WindowFact]
    public void A_held_button_stays_down_until_it_is_let_go()
    {
        MoveMouse(new(50, 50));
        Xdotool("mousedown", "1");
        MoveMouse(new(90, 60));
        var wasHeld = Input.IsHeld(InputKey.MouseLeft);
        Xdotool("mouseup", "1");

        Assert.True(wasHeld);
        Assert.False(Input.IsHeld(InputKey.MouseLeft));
        Assert.False(Input.IsHeld(InputKey.MouseRight));
    }

    [WindowFact]
    public void A_drag_begun_between_two_frames_starts_where_the_button_went_down_and_a_press_after_a_move_where_it_ended()
    {
        var witness = SceneObject.Spawn("Witness").Add<Witness>();
        MoveMouse(new(40, 30));
        Xdotool(["mousedown", "1", .. MouseMoveTo(new(140, 70))]);
        Xdotool("mouseup", "1");
        Assert.Equal(
            [
                (TouchPhase.Began, new Vector2(40, 30)),
                (TouchPhase.Moved, new(140, 70)),
                (TouchPhase.Ended, new(140, 70)),
            ],
            witness.Touches.Select(touch => (touch.Phase, touch.Position))
        );

        witness.Touches.Clear();
        Xdotool([.. MouseMoveTo(new(60, 90)), "mousedown", "1"]);
        Xdotool("mouseup", "1");
        Assert.Equal(
            [(TouchPhase.Began, new Vector2(60, 90)), (TouchPhase.Ended, new(60, 90))],
            witness.Touches.Select(touch => (touch.Phase, touch.Position))
        );
    }

    [WindowFact]
    public void A_click_and_a_move_that_fall_between_two_frames_keep_their_order()
    {
        var witness = SceneObject.Spawn("Witness").Add<Witness>();
        MoveMouse(new(40, 30));

        // Clicked, then moved on to the next button before the frame came.
        Xdotool(["click", "1", .. MouseMoveTo(new(140, 70))]);
        Assert.Equal(
            [(TouchPhase.Began, new Vector2(40, 30)), (TouchPhase.Ended, new(40, 30))],
            witness.Touches.Select(touch => (touch.Phase, touch.Position))
        );
        Assert.Equal(new Vector2(140, 70), Input.PointerPosition);

        // Pressed, dragged and let go before the frame came: a flick, and no click where it ended.
        witness.Touches.Clear();
        Xdotool(["mousedown", "1", .. MouseMoveTo(new(60, 90)), "mouseup", "1"]);
        Assert.Equal(
            [
                (TouchPhase.Began, new Vector2(140, 70)),
                (TouchPhase.Moved, new(60, 90)),
                (TouchPhase.Ended, new(60, 90)),
            ],
            witness.Touches.Select(touch => (touch.Phase, touch.Position))
        );

        // Let go in one frame and moved on before the next: the press ends where it was held.
        witness.Touches.Clear();
        Xdotool("mousedown", "1");
        Xdotool(["mouseup", "1", .. MouseMoveTo(new(200, 40))]);
        Assert.Equal(
            [(TouchPhase.Began, new Vector2(60, 90)), (TouchPhase.Ended, new(60, 90))],
            witness.Touches.Select(touch => (touch.Phase, touch.Position))
        );
        Assert.Equal(new Vector2(200, 40), Input.PointerPosition);
    }

    /// <summary>The window reads the mouse before and after it draws, so a slow picture does not merge two clicks.</summary>
    [WindowFact]
    public void Two_clicks_either_side_of_a_picture_stay_two()
    {
        var witness = SceneObject.Spawn("Witness").Add<Witness>();
        MoveMouse(new(40, 30));

        ClickUnread();
        Window.DrawFrame();
        ClickUnread();
        Window.PollEvents();
        do Host.Step();
        while (!InputFeed.IsDrained);

        Assert.Equal(
            [TouchPhase.Began, TouchPhase.Ended, TouchPhase.Began, TouchPhase.Ended],
            witness.Touches.Select(touch => touch.Phase)
        );
    }

    /// <summary>
    /// A double click made while a slow frame updates, or while its picture is shown, stays two clicks: the window reads
    /// the mouse between the updates and the late updates, and once the picture is up.
    /// </summary>
    [WindowFact]
    public void Two_clicks_within_one_slow_frame_stay_two()
    {
        var witness = SceneObject.Spawn("Witness").Add<Witness>();
        MoveMouse(new(40, 30));
        using var frames = Window.JoinFrames();

        SceneObject.Spawn("Slow").Add<ClickingFrame>();
        Window.PollEvents();
        Host.Step();
        Window.PollEvents();
        do Host.Step();
        while (!InputFeed.IsDrained);

        ClickUnread();
        Window.Draw();
        Window.Present();
        ClickUnread();
        Window.PollEvents();
        do Host.Step();
        while (!InputFeed.IsDrained);

        Assert.Equal(
            Enumerable.Repeat<TouchPhase[]>([TouchPhase.Began, TouchPhase.Ended], 4).SelectMany(pair => pair),
            witness.Touches.Select(touch => touch.Phase)
        );
    }

    /// <summary>A click elsewhere on the screen is no click in the window, then or at its next click.</summary>
    [WindowFact]
    public void A_click_outside_the_window_is_no_click_in_it()
    {
        var witness = SceneObject.Spawn("Witness").Add<Witness>();
        MoveMouse(new(40, 30));
        var outside = new Vector2(Display.Width + 40, 30);
        Assert.True(
            Raylib_cs.Raylib.GetWindowPosition().X + outside.X < Raylib_cs.Raylib.GetMonitorWidth(0),
            "the screen leaves room beside the window"
        );

        Xdotool([.. MouseMoveTo(outside), "click", "1"]);
        Xdotool([.. MouseMoveTo(new(40, 30)), "click", "1"]);

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], witness.Touches.Select(touch => touch.Phase));
    }

    /// <summary>Clicks the real mouse and gives the server time to pass it on, without reading the window.</summary>
    private static void ClickUnread()
    {
        using (var process = Process.Start("xdotool", ["click", "1"]))
            process.WaitForExit();
        Thread.Sleep(60);
    }

    [WindowFact]
    public void Typing_within_one_frame_keeps_its_order()
    {
        var witness = SceneObject.Spawn("Witness").Add<Witness>();
        MoveMouse(new(60, 60));

        Xdotool("key", "a", "BackSpace", "b", "1", "Return");

        Assert.Equal("[A]a[Backspace][B]b[Digit1]1[Enter]", witness.Typed);
        Host.Step();
        Assert.False(Input.AnyHeld);
    }

    /// <summary>Digits typed and a button clicked at once, before the window was read, as on a slow frame.</summary>
    [WindowFact]
    public void Keys_typed_just_before_a_click_come_before_it()
    {
        var witness = SceneObject.Spawn("Witness").Add<Witness>();
        MoveMouse(new(60, 60));

        using (var process = Process.Start("xdotool", ["key", "6", "2", "click", "1"]))
            process.WaitForExit();
        Thread.Sleep(60);
        Window.PollEvents();
        do Host.Step();
        while (!InputFeed.IsDrained);

        Assert.Equal("[Digit6]6[Digit2]2[Click]", witness.Typed);
    }

    /// <summary>A key tapped twice before a frame came is pressed in two frames, as Escape must open and then close.</summary>
    [WindowFact]
    public void Two_quick_taps_of_a_key_are_two_presses()
    {
        var witness = SceneObject.Spawn("Witness").Add<Witness>();
        MoveMouse(new(60, 60));

        Xdotool("key", "Escape", "Escape", "e");
        Assert.Equal([InputKey.Escape, InputKey.Escape, InputKey.E], witness.Pressed);
        Host.Step();
        Assert.False(Input.AnyHeld);

        // Either side of a picture, as a player on a slow machine taps E for two blows.
        witness.Pressed.Clear();
        TapUnread("e");
        Window.DrawFrame();
        TapUnread("e");
        Window.PollEvents();
        do Host.Step();
        while (!InputFeed.IsDrained);
        Assert.Equal([InputKey.E, InputKey.E], witness.Pressed);
    }

    /// <summary>Taps a key of the real keyboard and gives the server time to pass it on, without reading the window.</summary>
    private static void TapUnread(string key)
    {
        using (var process = Process.Start("xdotool", ["key", key]))
            process.WaitForExit();
        Thread.Sleep(60);
    }

    /// <summary>A frame in which the player clicks once during the updates and once during the late updates.</summary>
    private sealed class ClickingFrame : Component
    {
        private bool _hasClicked;

        protected override void Update()
        {
            if (!_hasClicked)
                ClickUnread();
        }

        protected override void LateUpdate()
        {
            if (!_hasClicked)
                ClickUnread();
            _hasClicked = true;
        }
    }

    private sealed class Witness : Component
    {
        public List<Touch> Touches { get; } = [];
        public string Typed { get; private set; } = "";

        /// <summary>The keys that went down in each frame, one frame after another.</summary>
        public List<InputKey> Pressed { get; } = [];

        protected override void Update()
        {
            Touches.AddRange(Input.Touches);
            foreach (var key in (ReadOnlySpan<InputKey>)[InputKey.Escape, InputKey.E])
            {
                if (Input.WasPressed(key))
                    Pressed.Add(key);
            }
            var keystrokes = Input.Keystrokes;
            for (var index = 0; index <= keystrokes.Length; index++)
            {
                if (index == Input.KeystrokesBeforePress && Input.WasPressed(InputKey.MouseLeft))
                    Typed += "[Click]";
                if (index < keystrokes.Length)
                    Typed +=
                        keystrokes[index].Key == InputKey.None
                            ? $"{keystrokes[index].Character}"
                            : $"[{keystrokes[index].Key}]";
            }
        }
    }
}
