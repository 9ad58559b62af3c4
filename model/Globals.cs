namespace Veltrane.Model;

/// <summary>Holds the model's current configuration, which the client replaces as a whole.</summary>
public sealed class Globals
{
    private Globals() { }

    public static Globals Instance { get; } = new();

    /// <summary>The tables in force. Read them anew each time: a reference kept across a download goes stale.</summary>
    public static IConfigManager Configs =>
        Instance.ConfigManager ?? throw new InvalidOperationException("No configuration has been installed");

    public IConfigManager? ConfigManager { get; private set; }

    public void SetConfigManager(IConfigManager configManager) => ConfigManager = configManager;

    internal static void ResetStatics() => Instance.ConfigManager = null;
}
