namespace Veltrane.Client.Core;

/// <summary>Where an installation came from, as the attribution service reports it.</summary>
public sealed record AppsFlyerAttributionData(string? MediaSource, string? Campaign, string? AfStatus);

/// <summary>Whether the latest attribution has been put on the bus.</summary>
public enum AttributionDataStatus
{
    NotSent,
    ReadyToSend,
    Sent,
}

/// <summary>Starts the device's attribution service, and puts what that reports on the bus once there is one.</summary>
public sealed class EventTracker : DroskSingleton<EventTracker>
{
    private static readonly ILog Log = LogManager.GetLogger("Analytics.EventTracker");

    private AttributionDataStatus _status;

    public string? Campaign { get; private set; }
    public string? MediaSource { get; private set; }
    public string? AfStatus { get; private set; }
    public string? IsFirstLaunch { get; private set; }

    public void Track(string eventName, Dictionary<string, string> data)
    {
        EventRecorder.Attribution.Report(eventName, data);
        Log.Trace($"Tracked event '{eventName}' [{string.Join(", ", data)}]");
    }

    /// <summary>The service's report on the installation, or on how the game was opened: a JSON object.</summary>
    public void OnAttributionReceived(string data)
    {
        Log.Debug($"Attribution received: {data}");
        var report = JsonText.ParseObject(data);
        MediaSource = report["media_source"]?.ToText() ?? MediaSource;
        Campaign = report["campaign"]?.ToText() ?? Campaign;
        IsFirstLaunch = report["is_first_launch"]?.ToText() ?? IsFirstLaunch;
        AfStatus = report["af_status"]?.ToText() ?? AfStatus;
        _status = AttributionDataStatus.ReadyToSend;
    }

    public void OnAttributionFailed(string error) => Log.Debug($"Attribution failed: {error}");

    protected override void OnRegistered()
    {
        if (string.IsNullOrEmpty(Globals.Configs.Credentials.AppsFlyerDevKey))
        {
            Log.Warn("Tracking system initialization skipped: key is empty");
            return;
        }

        try
        {
            EventRecorder.Attribution.Start(
                Globals.Configs.Credentials.AppsFlyerDevKey,
                PlayerSettingsManager.StatUserId
            );
            StatisticsSink.Current.TrackEvent("AppsflyerInit", forceSend: true);
            Log.Info("AppsFlyer initialized successfully");
        }
        catch (Exception failure)
        {
            Log.Error($"Tracking system initialization failed: {failure}");
            throw;
        }
    }

    protected override void Update()
    {
        if (_status != AttributionDataStatus.ReadyToSend || !ServicesFacade.IsInitialized)
            return;

        _status = AttributionDataStatus.Sent;
        Services.Bus.Publish(new AppsFlyerAttributionData(MediaSource, Campaign, AfStatus));
    }
}
