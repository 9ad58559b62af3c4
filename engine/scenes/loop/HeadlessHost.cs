namespace Veltrane.Engine.Scenes;

/// <summary>Runs the engine without a screen on a hand-driven clock. The engine is static: one host at a time.</summary>
public sealed class HeadlessHost : IDisposable
{
    private static readonly DateTimeOffset DefaultStart = new(2030, 6, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Resets the engine, with chance seeded so that every run is the same.</summary>
    public HeadlessHost(DateTimeOffset? start = null)
    {
        Clock = new(start ?? DefaultStart);
        FrameLoop.Reset(Clock);
        EngineRandom.Source = new Random(1);
        (DeviceInfo.Language, Links.Opener) = ("en", OpenedLinks.Add);
        EngineLog.Written += Record;
    }

    public ManualClock Clock { get; }

    public TimeSpan FrameTime { get; set; } = TimeSpan.FromMilliseconds(20);

    /// <summary>How much real time the clock stands still for a web request, before it is taken to be stuck.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>The addresses that would have opened in a browser or a mail program.</summary>
    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>The errors logged so far, which the engine would otherwise swallow.</summary>
    public List<EngineLogEntry> Errors { get; } = [];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            WebRequest.WaitForTransfers(Patience);
            Clock.Advance(FrameTime);
            FrameLoop.Step();
        }
    }

    /// <summary>Steps through at least that much time.</summary>
    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime.TotalSeconds - 1e-4));

    /// <summary>Steps until something is so, and throws when the clock has run on for too long.</summary>
    public void RunUntil(Func<bool> condition, double withinSeconds = 30)
    {
        var startedAt = Clock.GetTimestamp();
        while (!condition())
        {
            if (Clock.GetElapsedTime(startedAt).TotalSeconds >= withinSeconds)
                throw new TimeoutException($"Still waiting after {withinSeconds} s.");
            Step();
        }
    }

    public void Dispose()
    {
        FrameLoop.Reset();
        EngineLog.Written -= Record;
    }

    private void Record(EngineLogEntry entry)
    {
        if (entry.Level != EngineLogLevel.Error)
            return;
        lock (Errors)
            Errors.Add(entry);
    }
}
