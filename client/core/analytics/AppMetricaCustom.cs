using System.Collections.Concurrent;
using System.Text;

namespace Veltrane.Client.Core;

/// <summary>Takes events from any thread and reports them to the device's analytics service, once a frame.</summary>
public sealed class AppMetricaCustom : Component
{
    private readonly ConcurrentQueue<Event> _queue = new();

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
        EventRecorder.Analytics.Start(Globals.Configs.Credentials.AppMetrica);
        EventRecorder.Analytics.Report("AppMetricaStart");
        SendEventsBuffer();
        IsReady = true;
    }

    protected override void Update()
    {
        while (_queue.TryDequeue(out var queued))
            EventRecorder.Analytics.Report(queued.Name, queued.Payload);
    }

    private readonly record struct Event(string Name, Dictionary<string, object?> Payload);
}
