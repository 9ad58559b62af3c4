using System.Diagnostics;
using Veltrane.Desktop;
using Veltrane.Engine.Rendering;
using Veltrane.Engine.Scenes;
using Veltrane.Harness;

namespace Veltrane.Benchmarks;

/// <summary>The whole game in a real window, on its own data folder, with a clock that either keeps to real time or is stepped by hand.</summary>
internal sealed class Session : IDisposable
{
    private static readonly TimeSpan HandFrame = TimeSpan.FromMilliseconds(20);

    private readonly DirectoryInfo _folder;
    private readonly bool _isOwnFolder;
    private readonly HeadlessHost _host;
    private readonly GameWindow _window;
    private long _frameStart = Stopwatch.GetTimestamp();

    /// <param name="folder">A folder to launch in again and again, which is kept; by default one of its own, which is not.</param>
    public Session(DirectoryInfo? folder = null)
    {
        _isOwnFolder = folder is null;
        _folder = folder ?? Directory.CreateTempSubdirectory("veltrane-benchmarks-");
        // The clock starts at the real time, so that a second launch finds the time away that really passed.
        _host = new(DateTimeOffset.UtcNow);
        _window = new(WindowSize.Default);
        Game = new(_folder.FullName, _host);
        FrameLoop.Add(FramePhase.Render, Frame);
    }

    public Playthrough Game { get; }

    /// <summary>How many pictures the window has shown.</summary>
    public long Pictures => _window.Pictures;

    /// <summary>Whether each frame is drawn and shown, as in the game's own window.</summary>
    public bool IsDrawing { get; set; } = true;

    /// <summary>Whether each frame is as long as the one before it took, as in the game's own loop, or 20 ms.</summary>
    public bool IsRealTime { get; set; } = true;

    /// <summary>Waits until the picture of the frame that has just run is finished, and not only asked for.</summary>
    public static unsafe void WaitForThePicture()
    {
        // Reading a pixel back is the one way to wait that no driver can cut short.
        var pixel = stackalloc byte[Texture.BytesPerPixel];
        OpenGl.ReadPixels(0, 0, 1, 1, OpenGl.Rgba, OpenGl.UnsignedByte, pixel);
    }

    /// <summary>Quits as the player would, and fails if the game has logged an error.</summary>
    public void Quit() => Game.Quit();

    public void Dispose()
    {
        FrameLoop.Remove(FramePhase.Render, Frame);
        Game.Dispose();
        // The scene lets go of what it has on the graphics device while the device is still there.
        _host.Dispose();
        _window.Dispose();
        if (_isOwnFolder)
            _folder.Delete(recursive: true);
    }

    private void Frame()
    {
        if (IsDrawing)
        {
            _window.DrawFrame();
            _window.Present();
        }

        // The next frame lasts as long as this one took, since the last frame began.
        var now = Stopwatch.GetTimestamp();
        _host.FrameTime = IsRealTime
            ? TimeSpan.FromTicks(
                Math.Max(TimeSpan.TicksPerMillisecond, Stopwatch.GetElapsedTime(_frameStart, now).Ticks)
            )
            : HandFrame;
        _frameStart = now;
    }
}
