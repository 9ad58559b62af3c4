using System.Runtime.InteropServices;

namespace Veltrane.Engine.Device;

public enum Reachability
{
    None,
    CarrierNetwork,
    LocalNetwork,
}

/// <summary>What is known about the machine and the application on it.</summary>
public static class DeviceInfo
{
    private const string IdFileName = "device-id";

    private static readonly Lock IdGate = new();
    private static (string Folder, string Value)? _id;
    private static int? _memoryMegabytes;

    static DeviceInfo() =>
        FrameLoop.OnReset(() =>
            (_id, Reachability, Language, _memoryMegabytes) = (null, Reachability.LocalNetwork, DetectLanguage(), null)
        );

    /// <summary>Random, made once for each data folder and kept apart from the preferences, which may be wiped.</summary>
    public static string UniqueId
    {
        get
        {
            lock (IdGate)
            {
                if (_id?.Folder != DataFolders.Persistent)
                    _id = (DataFolders.Persistent, LoadId(Path.Combine(DataFolders.Persistent, IdFileName)));
                return _id.Value.Value;
            }
        }
    }

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string Processor => $"{RuntimeInformation.ProcessArchitecture}, {ProcessorCount} cores";

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>The memory that the application may use; tests set a smaller one.</summary>
    public static int MemoryMegabytes
    {
        get => _memoryMegabytes ?? (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
        set => _memoryMegabytes = value;
    }

    /// <summary>The user's language as a lower-case code such as "en" or "ru"; empty when the system names none.</summary>
    public static string Language { get; set; } = DetectLanguage();

    /// <summary>A desktop can always reach a server on itself, cable or no cable; tests set other values.</summary>
    public static Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    public static string AppVersion { get; } = typeof(DeviceInfo).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public static string AppIdentifier => "veltrane";

    private static string LoadId(string path)
    {
        if (File.Exists(path))
        {
            if (Guid.TryParse(File.ReadAllText(path), out var stored))
                return stored.ToString("N");
            EngineLog.Warning("The device's stored identity is damaged, and a new one replaces it.");
        }
        var id = Guid.NewGuid().ToString("N");
        SafeFile.Write(path, System.Text.Encoding.ASCII.GetBytes(id), isPrivate: true);
        return id;
    }

    // The program runs with the invariant culture, so the runtime cannot be asked.
    private static string DetectLanguage()
    {
        string[] variables = ["LC_ALL", "LC_MESSAGES", "LANG"];
        return LanguageOfLocale(
            System.OperatingSystem.IsWindows()
                ? WindowsLocale()
                : variables
                    .Select(Environment.GetEnvironmentVariable)
                    .FirstOrDefault(value => !string.IsNullOrEmpty(value))
        );
    }

    /// <summary>
    /// The language code of a locale name such as "ru_RU.UTF-8"; empty for one that names no language, as the "C" and
    /// "POSIX" locales do, so that the game knows that the system did not tell rather than taking it for English.
    /// </summary>
    internal static string LanguageOfLocale(string? locale) =>
        locale?.Split('_', '-', '.', '@')[0] is { Length: 2 or 3 } code ? code.ToLowerInvariant() : "";

    [System.Runtime.Versioning.SupportedOSPlatform("windows")]
    private static string? WindowsLocale() =>
        Microsoft.Win32.Registry.GetValue(@"HKEY_CURRENT_USER\Control Panel\International", "LocaleName", null)
        as string;
}
