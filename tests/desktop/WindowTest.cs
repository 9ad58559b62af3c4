using System.Diagnostics;
using System.Runtime.InteropServices;

// There is one engine, one window and one mouse.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Veltrane.Desktop.Tests;

/// <summary>A test that needs an X display, and is skipped without one.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = XDisplay.SkipWithout();
}

/// <summary>A table of cases that needs an X display, and is skipped without one.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = XDisplay.SkipWithout();
}

internal static class XDisplay
{
    // A virtual screen restarts when its last client leaves, and turns away whoever comes just then. This one stays.
    private static readonly Lazy<nint> Anchor = new(() => XOpenDisplay(0));

    /// <returns>Why a test is skipped, or null when there is a display.</returns>
    public static string? SkipWithout()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return "Needs an X display; test.sh provides one.";
        _ = Anchor.Value;
        return null;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(nint name);
}

/// <summary>Gives each test a fresh engine on a hand-driven clock, in a real window.</summary>
public abstract class WindowTest : IDisposable
{
    private readonly WindowSize _size;
    private GameWindow? _window;

    protected WindowTest(WindowSize size) => Display.Resize((_size = size).Width, size.Height);

    protected HeadlessHost Host { get; } = new();

    /// <summary>Opened on first use, since drawing belongs to the thread that opened the window.</summary>
    protected GameWindow Window => _window ??= new(_size);

    public void Dispose()
    {
        Host.Dispose();
        _window?.Dispose();
        Assert.Empty(Host.Errors);
    }

    /// <summary>Has xdotool work the real mouse and keyboard, then runs frames until the engine has seen it all.</summary>
    protected void Xdotool(params string[] arguments)
    {
        Window.PollEvents();
        using (var process = Process.Start("xdotool", arguments))
        {
            process.WaitForExit();
            Assert.Equal(0, process.ExitCode);
        }
        // The server has taken the events, but passes them on in its own time.
        for (var poll = 0; poll < 4; poll++)
        {
            Thread.Sleep(40);
            Window.PollEvents();
        }
        do Host.Step();
        while (!InputFeed.IsDrained);
    }

    /// <summary>Moves the real mouse to a point of the window, in pixels from its bottom left.</summary>
    protected void MoveMouse(Vector2 point) => Xdotool(MouseMoveTo(point));

    /// <summary>The xdotool words that move the mouse to a point of the window, to chain with others.</summary>
    protected string[] MouseMoveTo(Vector2 point)
    {
        Window.PollEvents();
        var corner = Raylib_cs.Raylib.GetWindowPosition();
        return ["mousemove", $"{(int)(corner.X + point.X)}", $"{(int)(corner.Y + Display.Height - point.Y)}"];
    }
}
