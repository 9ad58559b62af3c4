using System.ComponentModel;
using System.Diagnostics;

namespace Veltrane.Engine.Device;

/// <summary>Opens web and mail addresses in the user's own programs.</summary>
public static class Links
{
    private static readonly string[] MailFields = ["to", "cc", "bcc", "subject", "body"];

    static Links() => FrameLoop.OnReset(() => Opener = OpenWithSystem);

    /// <summary>What an accepted address is handed to; a host without a screen only takes note of it.</summary>
    public static Action<Uri> Opener { get; set; } = OpenWithSystem;

    /// <summary>Takes only http, https and plain mailto: addresses come from downloaded data, and a desktop will run anything.</summary>
    public static bool Open(string? address) => Open(address, allowsMail: true);

    /// <summary>Takes only http and https.</summary>
    public static bool OpenPage(string? address) => Open(address, allowsMail: false);

    private static bool Open(string? address, bool allowsMail)
    {
        if (
            !Uri.TryCreate(address, UriKind.Absolute, out var uri)
            || !(uri.Scheme is "http" or "https" || (allowsMail && uri.Scheme == "mailto" && IsPlainMail(uri)))
        )
        {
            EngineLog.Warning($"Refused to open \"{address}\", which is no web or plain mail address.");
            return false;
        }
        try
        {
            Opener(uri);
            return true;
        }
        catch (Win32Exception exception)
        {
            EngineLog.Warning($"There is no program to open {uri.Scheme} addresses: {exception.Message}");
            return false;
        }
    }

    // Some mail programs take further fields of an address, such as one that attaches a file of the player's.
    private static bool IsPlainMail(Uri address)
    {
        foreach (var field in address.Query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var name = Uri.UnescapeDataString(field.Split('=')[0]);
            if (!MailFields.Contains(name, StringComparer.OrdinalIgnoreCase))
                return false;
        }
        return true;
    }

    private static void OpenWithSystem(Uri address)
    {
        // No command line is ever parsed: the address is one argument, or on Windows the document to open.
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri]);
        Process.Start(start)?.Dispose();
    }
}
