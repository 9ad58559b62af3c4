namespace Veltrane.Client.Core;

/// <summary>The statistics sink of the start-up: it stamps each event and queues it. Any thread may track.</summary>
public class AppMetricaBasicStatistics : IStatistics
{
    private static readonly ILog Log = LogManager.GetLogger("AppMetricaStatistics");

    private string? _statUserId;
    private int? _configsHashSum;

    private static AppMetricaCustom Sender =>
        AppMetricaCustom.Current ?? throw new InvalidOperationException("The analytics have not been started");

    public void TrackEvent(string eventType, Dictionary<string, object?>? data = null, bool forceSend = false)
    {
        try
        {
            // A copy, since callers share and reuse their maps.
            Dictionary<string, object?> fields = [];
            foreach (var (name, value) in data ?? [])
                fields[name] = value is IEncodable encodable ? MetricaEncoder.EncodeObject(encodable) : value;

            EnrichCommonData(eventType, fields);
            EnrichParametersData(fields);
            Send(eventType, fields, forceSend);
        }
        catch (Exception failure)
        {
            Log.Error(failure, $"AM tracking of '{eventType}' failed");
        }
    }

    public void SendEventsBuffer() => AppMetricaCustom.Current?.SendEventsBuffer();

    protected virtual void Send(string eventType, Dictionary<string, object?> data, bool forceSend)
    {
        Sender.Send(eventType, data);
        if (forceSend)
            SendEventsBuffer();
    }

    protected virtual void EnrichCommonData(string eventType, Dictionary<string, object?> data)
    {
        var now = Time.Clock.GetUtcNow();
        data["client_unixtimestamp"] = now.ToUnixTimeSeconds();
        data["client_timestamp_64"] = now.UtcTicks;
        if (MainThread.IsCurrent)
        {
            data["internet_type"] = DeviceInfo.Reachability switch
            {
                Reachability.None => "none",
                Reachability.CarrierNetwork => "cellar",
                Reachability.LocalNetwork => "wifi",
                _ => "unknown",
            };
            _statUserId ??= PlayerSettingsManager.StatUserId;

            // Noted anew each time, since a download replaces the configuration while the game runs.
            if (!Globals.InitializationInProgress && Model.Globals.Instance.ConfigManager is ConfigManager configs)
                _configsHashSum = configs.HashSum;
        }

        if (!string.IsNullOrEmpty(_statUserId))
            data["stat_user_id"] = _statUserId;
        if (_configsHashSum is { } hashSum)
            data["configs_hashsum"] = hashSum;
    }

    protected virtual void EnrichParametersData(Dictionary<string, object?> data) { }
}
