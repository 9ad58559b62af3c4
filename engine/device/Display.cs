namespace Veltrane.Engine.Device;

/// <summary>The surface that the game is drawn on, in pixels from its bottom-left corner.</summary>
public static class Display
{
    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;

    static Display() => FrameLoop.OnReset(() => Resize(DefaultWidth, DefaultHeight));

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that nothing covers, which in a window is all of it.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    public static float Dpi { get; set; } = 96;

    /// <summary>For the host.</summary>
    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
}
