namespace Veltrane.Model.Kernel;

/// <summary>The model's access point to analytics, the log and the location documents.</summary>
public static class Platform
{
    private static IPlatform? _instance;

    /// <summary>The client installs a platform over its data folder; until then there are no documents to read.</summary>
    public static IPlatform Instance
    {
        get => _instance ??= new TamberPlatform(new MemoryConfigStorage());
        set => _instance = value;
    }

    public static ILogChannel Log => Instance.CommonLog;

    /// <summary>Hands an event to the analytics sink, which may send it later with others.</summary>
    public static void Track(string eventType, Dictionary<string, object?> data) =>
        Instance.Statistics.TrackEvent(eventType, data, forceSend: false);

    internal static void ResetStatics()
    {
        _instance = null;
        StatisticsSink.Reset();
    }
}
