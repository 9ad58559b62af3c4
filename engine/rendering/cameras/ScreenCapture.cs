namespace Veltrane.Engine.Rendering;

/// <summary>Reads the finished picture back.</summary>
public static class ScreenCapture
{
    /// <summary>Set by a host that has a screen.</summary>
    public static Func<Texture>? Reader { get; set; }

    /// <summary>This frame's picture, when asked for at the end of the frame; a blank one without a screen.</summary>
    public static Texture Take() => Reader?.Invoke() ?? new(Display.Width, Display.Height);
}
