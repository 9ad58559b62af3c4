/*
 * Checks how the desktop game pauses, quits, paces its frames and explains a refusal to start. The
 * window tests act on the inherited window through the window manager or by signals, and a
 * component in the scene notes what it hears, so that the order of the notices can be compared.
 * The pacing tests use clocks that move when read or when told to, so seconds of play pass in
 * almost no real time. The start-up tests run the built program as a separate process and judge
 * its exit code and error output.
 */
using System.Diagnostics;
using Microsoft.Extensions.Time.Testing;

namespace Veltrane.Desktop.Tests;

public sealed class HostTests() : WindowTest(WindowSize.Smallest)
{
    [WindowTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("close")]
    public void Being_told_to_end_delivers_pause_and_then_quit(string how)
    {
        var witness = SceneObject.Spawn("Witness").Add<Terminator>();
        witness.How = how;
        witness.InterruptIgnored = how == "INT" && InterruptsIgnored();

        // Run holds this thread until the game ends, so the witness must already be in the scene:
        // its OnStart sends the signal or closes the window from inside the loop. Its fallbacks
        // add notices of their own, so an end reached through one of them fails the exact
        // comparison below.
        WindowHost.Run(Window);

        Assert.Equal(["pause True", "quit"], witness.Notices);
    }

    [WindowFact]
    public void Minimising_pauses_the_game_and_losing_the_keyboard_does_not()
    {
        var witness = SceneObject.Spawn("Witness").Add<Witness>();
        Settle();
        var frames = Time.FrameCount;

        WindowManager.Minimise(true);
        Settle();
        // Three steps while minimised must leave the frame count alone. The two single steps
        // further down, one after restoring and one without the keyboard, both count, which gives
        // frames + 2.
        Host.Step(3);
        Assert.Equal(frames, Time.FrameCount);
        WindowManager.Minimise(false);
        Settle();
        Host.Step();
        WindowManager.GiveKeyboard(toGame: false);
        Settle();
        Host.Step();
        WindowManager.GiveKeyboard(toGame: true);
        Settle();

        Assert.Equal(["pause True", "pause False", "focus False", "focus True"], witness.Notices);
        Assert.Equal(frames + 2, Time.FrameCount);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void A_game_that_never_makes_up_a_tick_gets_nearly_all_of_them(int frameRate)
    {
        var (clock, tick) = (new CreepingClock(), TimeSpan.FromSeconds(0.1));
        var (pacer, work) = (new FramePacer(clock), new Random(1));
        App.TargetFrameRate = frameRate;
        var (ticks, lastTick) = (0, clock.GetTimestamp());

        // Runs for five seconds of the clock, room for 50 ticks of 0.1 s. At 60 frames a second a
        // tick is six frames; if they came out slightly short of 0.1 s, the tick would wait for a
        // seventh, and at about 117 ms each only some 42 would fit. Reaching 49 therefore needs
        // frames that keep their average length despite the uneven work.
        while (clock.GetElapsedTime(0) < 50 * tick)
        {
            pacer.WaitForNextFrame();
            clock.Pass(work.NextDouble() * 0.6);
            // The next tick is counted from now and not from when this one was due, so lateness is
            // lost for good.
            if (clock.GetElapsedTime(lastTick) >= tick)
                (ticks, lastTick) = (ticks + 1, clock.GetTimestamp());
            // Leaves the pacer less than 2 ms of the frame to wait out: at 60 frames a second,
            // 14.67 of 16.67 ms pass here.
            clock.Pass(1000.0 / frameRate - 2);
        }

        Assert.InRange(ticks, 49, 50);
    }

    [Fact]
    public void Frames_are_not_held_back_while_loading()
    {
        var clock = new CreepingClock();
        App.IsLoading = true;

        new FramePacer(clock).WaitForNextFrame();

        // The clock creeps 40 µs a read, so staying under 1 ms allows 24 reads at most, this one
        // included.
        Assert.True(clock.GetElapsedTime(0) < TimeSpan.FromMilliseconds(1));
    }

    [Fact]
    public void Behind_the_loading_screen_a_few_pictures_a_second_are_drawn_and_otherwise_every_frame()
    {
        var clock = new FakeTimeProvider();
        var pictures = new PictureSchedule(clock);

        Assert.Equal("xxx", Frames(3));
        App.IsLoading = true;
        // The first loading frame is drawn at once, then one every 100 ms, which is every fifth
        // frame of 20 ms.
        Assert.Equal("x....x....x", Frames(11));
        App.IsTimingFrames = true;
        Assert.Equal("xxx", Frames(3));
        App.IsTimingFrames = false;
        // The last picture drawn while timing frames restarts the interval: four frames are
        // skipped and the fifth, 100 ms after it, is drawn.
        Assert.Equal("....x", Frames(5));
        App.IsLoading = false;
        Assert.Equal("xx", Frames(2));
        App.IsLoading = true;
        // Loading that begins anew draws its first frame, although the previous picture is only 20
        // ms old.
        Assert.Equal("x..", Frames(3));

        // Frames of 20 ms, drawn or not.
        string Frames(int count)
        {
            var drawn = "";
            for (var frame = 0; frame < count; frame++, clock.Advance(TimeSpan.FromMilliseconds(20)))
                drawn += pictures.IsDue() ? "x" : ".";
            return drawn;
        }
    }

    [WindowFact]
    public void The_window_shows_only_the_loading_frames_that_it_draws()
    {
        Window.DrawFrame();
        Window.Present();
        App.IsLoading = true;

        for (var frame = 0; frame < 3; frame++)
        {
            Window.DrawFrame();
            Window.Present();
        }
        Thread.Sleep(PictureSchedule.LoadingInterval);
        Window.DrawFrame();
        Window.Present();

        // One picture before loading, one for the first loading frame and one after the interval
        // has passed; the two frames that follow the first at once add none.
        Assert.Equal(3, Window.Pictures);
    }

    /// <summary>
    /// The display is left empty, yet the complaint must be about the option, so options have to be
    /// checked before a window is opened. A folder below /dev/null cannot be made, because that is
    /// not a directory.
    /// </summary>
    [Theory]
    [InlineData("--size", "wide", "A size is written like 1280x720")]
    [InlineData("--size", "10x10", "is at least 320x200")]
    [InlineData("--data", "/dev/null/game", "cannot use /dev/null/game")]
    public void A_bad_option_is_explained(string option, string value, string explanation) =>
        Assert.Contains(explanation, Refusal(("DISPLAY", ""), option, value));

    [WindowFact]
    public void A_machine_that_cannot_show_the_game_is_told_so_in_one_sentence()
    {
        Assert.Equal("Veltrane cannot open its window, because there is no display.", Refusal(("DISPLAY", "")));
        // The variable makes the Mesa driver report OpenGL 2.1, which is below what the game
        // needs.
        Assert.Equal(
            "Veltrane needs OpenGL 3.3, which this graphics driver does not offer.",
            Refusal(("MESA_GL_VERSION_OVERRIDE", "2.1"))
        );
    }

    /// <summary>Lets the window hear what has been done to it.</summary>
    private void Settle()
    {
        // The window manager answers in its own time and perhaps with several events, so the
        // window is polled four times over about 160 ms rather than once.
        for (var poll = 0; poll < 4; poll++)
        {
            Thread.Sleep(40);
            Window.PollEvents();
        }
    }

    private static string Refusal((string Name, string Value) variable, params string[] arguments)
    {
        var home = Directory.CreateTempSubdirectory();
        // Without its extension, the path of the assembly is that of the program built beside it.
        // The data home points to a temporary folder, so the run leaves the user's own data alone.
        var start = new ProcessStartInfo(Path.ChangeExtension(typeof(GameWindow).Assembly.Location, null), arguments)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            Environment = { [variable.Name] = variable.Value, ["XDG_DATA_HOME"] = home.FullName },
        };
        using var game = Process.Start(start)!;
        // A game that starts after all would run on; it is killed after a minute, and the exit
        // code is then not 1, which fails the test.
        if (!game.WaitForExit(TimeSpan.FromSeconds(60)))
            game.Kill();
        var complaint = game.StandardError.ReadToEnd().Trim();
        // Deleted before the exit code is checked, so that a failing check leaves no folder
        // behind.
        home.Delete(recursive: true);
        Assert.Equal(1, game.ExitCode);
        return complaint;
    }

    /// <summary>
    /// Whether this process was started with interrupts ignored, as a shell starts a program in the background; such a
    /// program keeps ignoring them, and is ended another way.
    /// </summary>
    private static bool InterruptsIgnored()
    {
        const int interrupt = 2;
        var ignored = File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith("SigIgn:"));
        // The line holds a hexadecimal mask in which signal n is bit n - 1. Interrupt is 2, so a
        // mask ending in 2 has it set, and one ending in 1 does not. Without such a line the
        // answer is no.
        return ignored is not null
            && (Convert.ToUInt64(ignored["SigIgn:".Length..].Trim(), 16) & (1UL << (interrupt - 1))) != 0;
    }

    /// <summary>Notes what it hears of the application.</summary>
    private class Witness : Component
    {
        public List<string> Notices { get; } = [];

        protected override void OnPause(bool paused) => Notices.Add($"pause {paused}");

        protected override void OnFocus(bool focused) => Notices.Add($"focus {focused}");

        protected override void OnQuit() => Notices.Add("quit");
    }

    /// <summary>Sends its own process a signal, or has its window closed, and notes what follows.</summary>
    private sealed class Terminator : Witness
    {
        public string How { get; set; } = "";

        /// <summary>The interrupt is one the process ignores: it must not end the game, and a termination then does.</summary>
        public bool InterruptIgnored { get; set; }

        /// <summary>
        /// Kept in fields because a timer that nothing refers to may be collected before it fires.
        /// </summary>
        private Timer? _watchdog;
        private Timer? _afterIgnoredInterrupt;

        protected override void OnStart()
        {
            // Should the end never come, the test fails saying so, rather than waiting for ever.
            _watchdog = new(
                _ =>
                {
                    // Runs on a pool thread beside the game loop. A quit already under way needs
                    // no help, and a notice added now would spoil a good result.
                    if (App.IsQuitRequested)
                        return;
                    Notices.Add($"no end came of {How}");
                    App.Quit();
                },
                null,
                TimeSpan.FromMinutes(1),
                Timeout.InfiniteTimeSpan
            );
            if (How == "close")
            {
                // A failure here would only be logged, and the game would wait for a close that never comes.
                try
                {
                    WindowManager.Close();
                }
                catch (InvalidOperationException failure)
                {
                    Notices.Add(failure.Message);
                    App.Quit();
                }
            }
            else
                Signal(How);
            if (InterruptIgnored)
                _afterIgnoredInterrupt = new(
                    _ =>
                    {
                        // After two seconds the game should still be running. If so, a termination
                        // ends it, and the notices come out the same as for an interrupt that was
                        // heard.
                        if (App.IsQuitRequested)
                            Notices.Add("an ignored INT ended the game");
                        else
                            Signal("TERM");
                    },
                    null,
                    TimeSpan.FromSeconds(2),
                    Timeout.InfiniteTimeSpan
                );
        }

        /// <summary>
        /// Returns without waiting for the shell, so the signal arrives some time later; disposing
        /// frees the handle and does not stop the shell.
        /// </summary>
        private static void Signal(string how) =>
            Process.Start("sh", ["-c", $"kill -{how} {Environment.ProcessId}"]).Dispose();

        protected override void OnQuit()
        {
            // The timers go first: one left running could quit or signal this same process during
            // a later test.
            _watchdog?.Dispose();
            _afterIgnoredInterrupt?.Dispose();
            base.OnQuit();
        }
    }

    /// <summary>Moves on a little whenever it is read, so that a wait ends without real time passing.</summary>
    private sealed class CreepingClock : TimeProvider
    {
        private long _microseconds;

        public override long TimestampFrequency => 1_000_000;

        /// <summary>
        /// Moves before it answers, so the first read gives 40. Elapsed times are read through here
        /// too and also cost 40 µs.
        /// </summary>
        public override long GetTimestamp() => _microseconds += 40;

        /// <summary>
        /// Fractions of a microsecond are dropped: 14.6667 ms adds 14666.
        /// </summary>
        public void Pass(double milliseconds) => _microseconds += (long)(milliseconds * 1000);
    }
}
