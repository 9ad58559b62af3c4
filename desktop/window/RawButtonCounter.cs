using System.Runtime.InteropServices;

namespace Veltrane.Desktop;

/// <summary>Counts the presses of the mouse's three buttons as the X server sends them, one by one.</summary>
/// <remarks>
/// The window library keeps only each button's last state, so two clicks between two of its polls look like one. The
/// server also tells every client that asks of each press on the device itself, on a connection of its own. Without an
/// X server, or one without that extension, nothing is counted and the library's view stands alone.
/// </remarks>
internal sealed unsafe class RawButtonCounter : IDisposable
{
    private const int GenericEvent = 35;
    private const int AllMasterDevices = 1;
    private const int RawButtonPress = 15;
    private const int EventSize = 192;

    // The first fields of the server's event cookie and of a raw event, for 64-bit processes.
    private const int ExtensionOffset = 32;
    private const int EventTypeOffset = 36;
    private const int DataOffset = 48;
    private const int DetailOffset = 56;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly int[] _presses = new int[3];

    private RawButtonCounter(nint display, int opcode) => (_display, _opcode) = (display, opcode);

    /// <summary>A counter on the display that the window opens on, or null where there is none to ask.</summary>
    public static RawButtonCounter? Open()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is null or "")
            return null;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
                return null;
            if (!TrySelectRawButtons(display, out var opcode))
            {
                XCloseDisplay(display);
                return null;
            }
            return new(display, opcode);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>How many times each button (left, right, middle) went down since the last take.</summary>
    public ReadOnlySpan<int> Take()
    {
        Array.Clear(_presses);
        var happening = stackalloc byte[EventSize];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, happening);
            if (*(int*)happening != GenericEvent || *(int*)(happening + ExtensionOffset) != _opcode)
                continue;
            if (XGetEventData(_display, happening) == 0)
                continue;
            var data = *(byte**)(happening + DataOffset);
            if (*(int*)(happening + EventTypeOffset) == RawButtonPress && data != null)
            {
                var index = *(int*)(data + DetailOffset) switch
                {
                    1 => 0,
                    3 => 1,
                    2 => 2,
                    _ => -1,
                };
                if (index >= 0)
                    _presses[index]++;
            }
            XFreeEventData(_display, happening);
        }
        return _presses;
    }

    public void Dispose() => XCloseDisplay(_display);

    private static bool TrySelectRawButtons(nint display, out int opcode)
    {
        if (XQueryExtension(display, "XInputExtension", out opcode, out _, out _) == 0)
            return false;
        // Raw events reach every client that asks, whoever holds the pointer, from version 2.1 on.
        int major = 2,
            minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0 || major * 10 + minor < 21)
            return false;

        var bits = stackalloc byte[4];
        bits[RawButtonPress / 8] |= 1 << (RawButtonPress % 8);
        var mask = new EventMask
        {
            DeviceId = AllMasterDevices,
            Length = 4,
            Bits = bits,
        };
        var selected = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) == 0;
        XFlush(display);
        return selected;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    [DllImport(X11)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern int XQueryExtension(
        nint display,
        [MarshalAs(UnmanagedType.LPStr)] string name,
        out int opcode,
        out int firstEvent,
        out int firstError
    );

    [DllImport(X11)]
    private static extern int XPending(nint display);

    [DllImport(X11)]
    private static extern int XNextEvent(nint display, byte* happening);

    [DllImport(X11)]
    private static extern int XGetEventData(nint display, byte* cookie);

    [DllImport(X11)]
    private static extern void XFreeEventData(nint display, byte* cookie);

    [DllImport(X11)]
    private static extern int XFlush(nint display);

    [DllImport(Xi)]
    private static extern int XIQueryVersion(nint display, ref int major, ref int minor);

    [DllImport(Xi)]
    private static extern int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}
