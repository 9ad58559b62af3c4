namespace Veltrane.Engine.Device;

/// <summary>Something that happened, as an analytics or attribution service would be told of it.</summary>
public sealed record RecordedEvent(string Name, IReadOnlyDictionary<string, object?> Fields);

/// <summary>How an analytics service is set up when it is activated.</summary>
/// <param name="ApiKey">What the service knows the game by.</param>
/// <param name="SessionTimeout">Seconds in the background after which a return counts as a new session.</param>
/// <param name="LocationTracking">Whether the service may note where the device is.</param>
/// <param name="Logs">Whether the service writes its own log.</param>
/// <param name="HandleFirstActivationAsUpdate">Whether a first start counts as the update of an older install.</param>
/// <param name="StatisticsSending">Whether the service sends what it gathers.</param>
public sealed record AnalyticsActivation(
    string? ApiKey,
    int SessionTimeout,
    bool LocationTracking,
    bool Logs,
    bool HandleFirstActivationAsUpdate,
    bool StatisticsSending
);

/// <summary>Stands in for a reporting service. It remembers the latest events and sends nothing off the machine.</summary>
public sealed class EventRecorder
{
    private const int Capacity = 500;

    private readonly Queue<RecordedEvent> _recent = new();

    static EventRecorder() => FrameLoop.OnReset(() => (Analytics, Attribution) = (new(), new()));

    public static EventRecorder Analytics { get; private set; } = new();

    /// <summary>No campaign brought a desktop player here, so no conversion data ever arrives.</summary>
    public static EventRecorder Attribution { get; private set; } = new();

    public bool IsStarted { get; private set; }

    /// <summary>What the service knows the game by.</summary>
    public string? Key { get; private set; }

    /// <summary>What the game knows the player by, for a service that matches the two up.</summary>
    public string? UserId { get; private set; }

    /// <summary>The set-up of an analytics service, once it was activated with one.</summary>
    public AnalyticsActivation? Activation { get; private set; }

    /// <summary>Whether the service was asked to report the crashes of the game.</summary>
    public bool IsReportingCrashes { get; private set; }

    /// <summary>How often the recorder was asked to send what it holds.</summary>
    public int Flushes { get; private set; }

    /// <summary>Oldest first.</summary>
    public RecordedEvent[] Recent
    {
        get
        {
            lock (_recent)
                return [.. _recent];
        }
    }

    public void Start(string? key, string? userId = null) => (IsStarted, Key, UserId) = (true, key, userId);

    public void Activate(AnalyticsActivation activation)
    {
        Activation = activation;
        Start(activation.ApiKey);
    }

    public void ReportCrashes() => IsReportingCrashes = true;

    public void Flush() => Flushes++;

    public void Report(string name) => Report<object>(name, null);

    public void Report<T>(string name, IEnumerable<KeyValuePair<string, T>>? fields)
    {
        var recorded = new RecordedEvent(
            name,
            (fields ?? []).ToDictionary(field => field.Key, field => (object?)field.Value)
        );
        lock (_recent)
        {
            if (_recent.Count == Capacity)
                _recent.Dequeue();
            _recent.Enqueue(recorded);
        }
    }
}
