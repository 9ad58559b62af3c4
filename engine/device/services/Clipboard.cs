namespace Veltrane.Engine.Device;

/// <summary>The system's clipboard in a window, and a private one without.</summary>
public static class Clipboard
{
    private static (Func<string> Read, Action<string> Write)? _system;
    private static string _private = "";

    static Clipboard() => FrameLoop.OnReset(() => _private = "");

    public static string Text
    {
        get => _system?.Read() ?? _private;
        set
        {
            _private = value;
            _system?.Write(value);
        }
    }

    /// <summary>For a host with a window.</summary>
    public static void Connect(Func<string> read, Action<string> write) => _system = (read, write);
}
