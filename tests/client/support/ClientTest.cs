using System.Collections.Concurrent;

// The engine's clock, the log and the preferences belong to the whole process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Veltrane.Client.Tests;

/// <summary>A fresh engine on a hand-driven clock, with an empty data folder and a record of what is logged.</summary>
public abstract class ClientTest : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("veltrane-client-");

    protected ClientTest()
    {
        DataFolders.Persistent = _folder.FullName;
        LogManager.LogChannel.Console = null;
        LogManager.LogChannel.LogReceived += Logged.Enqueue;
    }

    protected HeadlessHost Host { get; } = new();

    protected ConcurrentQueue<LogEntry> Logged { get; } = new();

    protected IEnumerable<string> Errors =>
        Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message);

    public virtual void Dispose()
    {
        LogManager.LogChannel.LogReceived -= Logged.Enqueue;
        Host.Dispose();
        _folder.Delete(recursive: true);
    }
}
