namespace Veltrane.Client.Loading;

/// <summary>The analytics context of one loading run.</summary>
public interface ILoaderAnalytics
{
    Guid Transaction { get; }

    void TrackEvent(string eventType, Dictionary<string, object?> data);

    void TrackLoaderCompletion(Dictionary<string, object?> data);

    /// <summary>Adds a field to the run's next completion event, and to that one only.</summary>
    void AddCompletionData(string key, object? value);
}

/// <summary>Stamps every event of a run with the same fields, and has it sent at once.</summary>
/// <param name="statistics">Null for whichever sink the platform has at the time.</param>
public sealed class LoaderAnalytics(
    Guid transaction,
    Dictionary<string, object?> baseData,
    IStatistics? statistics = null
) : ILoaderAnalytics
{
    private readonly Dictionary<string, object?> _completionData = [];

    public Guid Transaction => transaction;

    public static LoaderAnalytics ForRun(string context)
    {
        var transaction = Guid.NewGuid();
        return new(transaction, new() { ["Context"] = context, ["Transaction"] = transaction.ToString() });
    }

    public void TrackEvent(string eventType, Dictionary<string, object?> data)
    {
        foreach (var (key, value) in baseData)
            data[key] = value;

        (statistics ?? StatisticsSink.Current).TrackEvent(eventType, data, forceSend: true);
    }

    public void TrackLoaderCompletion(Dictionary<string, object?> data)
    {
        foreach (var (key, value) in _completionData)
            data[key] = value;

        TrackEvent("LoaderStepFinished", data);
        _completionData.Clear();
    }

    public void AddCompletionData(string key, object? value) => _completionData[key] = value;
}
