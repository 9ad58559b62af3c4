namespace Veltrane.Engine.Device;

/// <summary>The running application: what it asks of its host, and the notices that the host gives it.</summary>
public static class App
{
    private const int DefaultFrameRate = 30;

    // A signal asks from a thread of its own.
    private static volatile bool _isQuitRequested;

    static App() =>
        FrameLoop.OnReset(() =>
        {
            (IsPaused, IsFocused, _isQuitRequested, IsLoading, IsTimingFrames, KeepsScreenAwake) = (
                false,
                true,
                false,
                false,
                false,
                false
            );
            TargetFrameRate = DefaultFrameRate;
        });

    public static bool IsDevelopmentBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>Frames a second; 0 or less for no limit.</summary>
    public static int TargetFrameRate { get; set; } = DefaultFrameRate;

    /// <summary>Set while a loading screen is up: loading does one step a frame, so the host does not cap the rate.</summary>
    public static bool IsLoading { get; set; }

    /// <summary>Set while the game times its frames: the host then draws and shows every one, loading or not.</summary>
    public static bool IsTimingFrames { get; set; }

    public static bool KeepsScreenAwake { get; set; }

    public static bool IsPaused { get; private set; }

    public static bool IsFocused { get; private set; } = true;

    public static bool IsQuitRequested => _isQuitRequested;

    /// <summary>Asks the host to end after this frame. Any thread may call this.</summary>
    public static void Quit() => _isQuitRequested = true;

    /// <summary>For the host: the window was minimised or restored.</summary>
    public static void NotifyPause(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Stage.Notify(paused ? Callback.Pause : Callback.Resume);
    }

    /// <summary>For the host: the window gained or lost the keyboard.</summary>
    public static void NotifyFocus(bool focused)
    {
        if (focused == IsFocused)
            return;
        IsFocused = focused;
        if (!focused)
            InputFeed.ReleaseAll();
        Stage.Notify(focused ? Callback.FocusGained : Callback.FocusLost);
    }

    public static void NotifyLowMemory() => Stage.Notify(Callback.LowMemory);

    /// <summary>For the host, as its last act: pause comes first, or a clean exit would look like a crash.</summary>
    public static void NotifyQuit()
    {
        NotifyPause(true);
        Stage.Notify(Callback.Quit);
    }
}
