using System.Runtime.InteropServices;

namespace Veltrane.Desktop;

/// <summary>Runs the engine in a window, in real time.</summary>
public static class WindowHost
{
    private static readonly TimeSpan PausedPollInterval = TimeSpan.FromMilliseconds(50);

    /// <summary>Runs frames until the window is closed or the process is told to end, then delivers pause and quit.</summary>
    public static void Run(GameWindow window)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, QuitInOrder);

        using var sound = SoundDevice.Open();
        var pacer = new FramePacer(TimeProvider.System);
        using (window.JoinFrames())
        {
            while (!App.IsQuitRequested)
            {
                pacer.WaitForNextFrame();
                window.PollEvents();
                if (App.IsPaused)
                {
                    Thread.Sleep(PausedPollInterval);
                    continue;
                }
                FrameLoop.Step();
                window.Present();
            }
        }
        App.NotifyQuit();
    }

    private static void QuitInOrder(PosixSignalContext signal)
    {
        // A second signal is left to end a process that has hung.
        signal.Cancel = !App.IsQuitRequested;
        App.Quit();
    }
}
