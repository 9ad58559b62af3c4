using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Veltrane.Desktop;

/// <summary>
/// The window, of which a process has one at a time. It runs no frames itself: <see cref="WindowHost"/> does that in
/// real time, and anything else may step the engine as it likes and ask for a picture when it wants one.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const float PlainDpi = 96;

    // How the window library says that OpenGL, its version or a pixel format for it is not to be had.
    private static readonly string[] NoOpenGl =
    [
        "Error: 65542",
        "Error: 65543",
        "Error: 65545",
        "Failed to initialize Window",
    ];

    private readonly SceneDrawer _drawer;
    private readonly InputReader _input = new();
    private readonly PictureSchedule _pictures = new(TimeProvider.System);
    private bool _isDrawn;

    /// <summary>Opens the window. Where that cannot be done, the process says why and ends with code 1.</summary>
    public GameWindow(WindowSize size)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Report);
        // Only macOS measures windows in points; elsewhere they have all their pixels without being asked.
        Raylib.SetConfigFlags(
            ConfigFlags.ResizableWindow
                | ConfigFlags.AlwaysRunWindow
                | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0)
        );
        Raylib.InitWindow(size.Width, size.Height, "Veltrane");
        Raylib.SetWindowMinSize(WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        Raylib.SetExitKey(KeyboardKey.Null);

        _drawer = new();
        ScreenCapture.Reader = Photograph;
        Clipboard.Connect(() => Raylib.GetClipboardText_() ?? "", Raylib.SetClipboardText);
        Measure();
    }

    /// <summary>Passes on all that has happened to the window: input, size, focus, minimising and closing.</summary>
    public void PollEvents()
    {
        ReadInput();
        App.NotifyFocus(Raylib.IsWindowFocused());
        App.NotifyPause(Raylib.IsWindowMinimized());
        if (!App.IsPaused)
            Measure();
    }

    /// <summary>Draws the scene as it stands, out of sight until <see cref="Present"/>.</summary>
    public void Draw()
    {
        _drawer.Draw();
        _isDrawn = true;
    }

    /// <summary>Takes its place in every frame, until the result is disposed: it draws each, and reads the input within it.</summary>
    /// <remarks>
    /// The library keeps only the last state of each button and the pointer's last place, so all that happens between
    /// two polls is told as one step: two clicks in it are one, and a click and a move lose their order. A slow frame
    /// would gather a whole double click, and so the input is read between the stretches of a frame that may each take
    /// long: after the updates, after the late updates, before and after the picture, and once it is shown. What is read
    /// waits for the next frame all the same.
    /// </remarks>
    public IDisposable JoinFrames()
    {
        FrameLoop.Add(FramePhase.Tweens, ReadInput);
        FrameLoop.Add(FramePhase.Layout, ReadInput);
        FrameLoop.Add(FramePhase.Render, DrawFrame);
        return new Leaving(this);
    }

    /// <summary>Draws the frame that has just run, unless it is one of the loading frames that go unseen.</summary>
    public void DrawFrame()
    {
        ReadInput();
        if (_pictures.IsDue())
            Draw();
        ReadInput();
    }

    /// <summary>How many pictures the window has shown.</summary>
    public long Pictures { get; private set; }

    /// <summary>Shows what has been drawn since the last time; the window keeps its picture if nothing has.</summary>
    public void Present()
    {
        if (!_isDrawn)
            return;
        _isDrawn = false;
        Raylib.SwapScreenBuffer();
        Pictures++;
        ReadInput();
    }

    /// <summary>Draws the scene as it stands and reads the picture back.</summary>
    public Texture Photograph()
    {
        Draw();
        var stride = Display.Width * Texture.BytesPerPixel;
        var pixels = new byte[stride * Display.Height];
        fixed (byte* first = pixels)
            OpenGl.ReadPixels(0, 0, Display.Width, Display.Height, OpenGl.Rgba, OpenGl.UnsignedByte, first);
        for (var alpha = Texture.BytesPerPixel - 1; alpha < pixels.Length; alpha += Texture.BytesPerPixel)
            pixels[alpha] = byte.MaxValue;
        // The device's first row is the bottom one.
        return new(Display.Width, Display.Height, [.. pixels.Chunk(stride).Reverse().SelectMany(row => row)]);
    }

    public void SavePicture(string path) => File.WriteAllBytes(path, Png.Encode(Photograph()));

    public void Dispose()
    {
        ScreenCapture.Reader = null;
        _drawer.Dispose();
        Raylib.CloseWindow();
    }

    private void ReadInput()
    {
        _input.Poll();
        // The library forgets at its next poll that the window was asked to close.
        if (Raylib.WindowShouldClose())
            App.Quit();
    }

    private sealed class Leaving(GameWindow window) : IDisposable
    {
        public void Dispose()
        {
            FrameLoop.Remove(FramePhase.Render, window.DrawFrame);
            FrameLoop.Remove(FramePhase.Layout, window.ReadInput);
            FrameLoop.Remove(FramePhase.Tweens, window.ReadInput);
        }
    }

    private static void Measure()
    {
        Display.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Display.Dpi = PlainDpi * Raylib.GetWindowScaleDPI().X;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Report(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (Raylib.IsWindowReady())
            EngineLog.Warning(message);
        // The library crashes if it is allowed to go on from either failure, so the process has to end right here.
        else if (message.Contains("Failed to initialize GLFW"))
            GiveUp("Veltrane cannot open its window, because there is no display.");
        else if (NoOpenGl.Any(message.Contains))
            GiveUp("Veltrane needs OpenGL 3.3, which this graphics driver does not offer.");
    }

    private static void GiveUp(string sentence)
    {
        Console.Error.WriteLine(sentence);
        Environment.Exit(1);
    }
}
