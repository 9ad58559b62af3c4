using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Veltrane.Desktop.Tests;

/// <summary>Does to the game's window what a window manager would, since a virtual screen has none.</summary>
internal static class WindowManager
{
    private const int NormalState = 1;
    private const int IconicState = 3;
    private const int RevertToParent = 2;
    private const int PropModeReplace = 0;
    private const int ClientMessage = 33;

    /// <summary>A window manager says so in the window's own state property.</summary>
    public static void Minimise(bool minimised) =>
        Tell(
            (display, window) =>
            {
                var state = XInternAtom(display, "WM_STATE", false);
                nint[] value = [minimised ? IconicState : NormalState, 0];
                XChangeProperty(display, window, state, state, 32, PropModeReplace, value, value.Length);
            }
        );

    public static void GiveKeyboard(bool toGame) =>
        Tell((display, window) => XSetInputFocus(display, toGame ? window : 0, RevertToParent, 0));

    /// <summary>Asks the window to close, as its close button does.</summary>
    public static void Close() =>
        Tell(
            (display, window) =>
            {
                // An event of the X protocol: its kind, serial, whether it was sent, display, window, message, format
                // and five words of data.
                var message = new nint[24];
                (message[0], message[3], message[4]) = (ClientMessage, display, (nint)window);
                (message[5], message[6]) = ((nint)XInternAtom(display, "WM_PROTOCOLS", false), 32);
                message[7] = (nint)XInternAtom(display, "WM_DELETE_WINDOW", false);
                XSendEvent(display, window, false, 0, message);
            }
        );

    private static void Tell(Action<nint, nuint> change)
    {
        var window = TheWindow();
        var display = XOpenDisplay(0);
        change(display, window);
        XCloseDisplay(display);
    }

    // The window of the test before may still be there for a while, since a busy screen takes its leave in its own
    // time; a message sent to that one would never reach the game.
    private static nuint TheWindow()
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            using var search = Process.Start(
                new ProcessStartInfo("xdotool", ["search", "--name", "^Veltrane$"]) { RedirectStandardOutput = true }
            )!;
            var windows = search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            search.WaitForExit();
            if (windows.Length == 1)
                return nuint.Parse(windows[0]);
            if (waited.Elapsed > TimeSpan.FromSeconds(20))
                throw new InvalidOperationException(
                    $"{windows.Length} windows of the game are on the screen, not one."
                );
            Thread.Sleep(50);
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);

    [DllImport("libX11.so.6")]
    private static extern void XCloseDisplay(nint display);

    [DllImport("libX11.so.6")]
    private static extern nuint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XChangeProperty(
        nint display,
        nuint window,
        nuint property,
        nuint type,
        int format,
        int mode,
        nint[] data,
        int elements
    );

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(nint display, nuint window, bool propagate, nint mask, nint[] message);

    [DllImport("libX11.so.6")]
    private static extern int XSetInputFocus(nint display, nuint window, int revertTo, nuint time);
}
