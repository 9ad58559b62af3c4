using System.Collections.Concurrent;
using System.Text;

namespace Veltrane.Client.Core;

/// <summary>Takes events from any thread and reports them to the device's analytics service, once a frame.</summary>
public sealed class AppMetricaCustom : Component
{
    /// <summary>Seconds in the background after which the service counts a new session.</summary>
    public const int SessionTimeout = 300;

    private readonly ConcurrentQueue<Event> _queue = new();

    [Setting]
    internal bool _logs = true;

    [Setting]
    internal bool _statisticsSending = true;

    [Setting]
    internal bool _handleFirstActivationAsUpdate;

    /// <summary>The one in the scene. Unlike a search of the scene, this may be read on any thread.</summary>
    public static AppMetricaCustom? Current { get; private set; }

    public bool IsReady { get; private set; }

    /// <summary>Appends "key => value, " for each entry. A nested map's value is, in brackets, all the text so far.</summary>
    public static StringBuilder StringifyDictionary(Dictionary<string, object?> dictionary, StringBuilder sb)
    {
        foreach (var (key, value) in dictionary)
        {
            var text = value is Dictionary<string, object?> nested ? $"[{StringifyDictionary(nested, sb)}]" : value;
            sb.Append($"{key} => {text}, ");
        }
        return sb;
    }

    public void Send(string eventName, Dictionary<string, object?> payload) => _queue.Enqueue(new(eventName, payload));

    public void SendEventsBuffer() => EventRecorder.Analytics.Flush();

    protected override void OnCreate()
    {
        Current = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        SetupMetrica();
        EventRecorder.Analytics.Report("AppMetricaStart");
        SendEventsBuffer();
        IsReady = true;
    }

    protected override void Update()
    {
        while (_queue.TryDequeue(out var queued))
            EventRecorder.Analytics.Report(queued.Name, queued.Payload);
    }

    /// <summary>Activates the service with the game's key, and has it report crashes.</summary>
    private void SetupMetrica()
    {
        EventRecorder.Analytics.Activate(
            new(
                Globals.Configs.Credentials.AppMetrica,
                SessionTimeout,
                LocationTracking: true,
                _logs,
                _handleFirstActivationAsUpdate,
                _statisticsSending
            )
        );
        EventRecorder.Analytics.ReportCrashes();
    }

    private readonly record struct Event(string Name, Dictionary<string, object?> Payload);
}
