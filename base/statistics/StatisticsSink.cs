namespace Veltrane.Base;

/// <summary>Holds the one analytics sink that the configuration, the model and the client share.</summary>
public static class StatisticsSink
{
    public static IStatistics Current { get; set; } = new DummyStatistics();

    public static void Reset() => Current = new DummyStatistics();
}
