namespace Veltrane.Base;

/// <summary>Where analytics events go.</summary>
public interface IStatistics
{
    /// <summary>Records an event; <paramref name="forceSend"/> sends it without waiting for the next batch.</summary>
    void TrackEvent(string eventType, Dictionary<string, object?>? data = null, bool forceSend = false);
    void SendEventsBuffer();
}

/// <summary>Swallows every event; in force until the client installs a real sink.</summary>
public sealed class DummyStatistics : IStatistics
{
    public void TrackEvent(string eventType, Dictionary<string, object?>? data = null, bool forceSend = false) { }

    public void SendEventsBuffer() { }
}
