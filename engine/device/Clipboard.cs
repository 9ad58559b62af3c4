namespace Veltrane.Engine.Device;

/// <summary>The system's clipboard once a host has connected it, and a private one until then.</summary>
public static class Clipboard
{
    private static string _text = "";
    private static Func<string> _read = () => _text;
    private static Action<string> _write = text => _text = text;

    public static string Text
    {
        get => _read();
        set => _write(value);
    }

    /// <summary>For the host.</summary>
    public static void Connect(Func<string> read, Action<string> write) => (_read, _write) = (read, write);
}
