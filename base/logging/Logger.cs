namespace Veltrane.Base;

/// <summary>Announces, filters, remembers and prints log entries, from any thread and without ever throwing.</summary>
public sealed class Logger : ILogChannel
{
    /// <summary>The channel of entries that came from the console, and so are not echoed back to it.</summary>
    public const string ConsoleChannel = "#TAMBER_LOG_CHANNEL";

    private const int RememberedEntries = 100;

    private readonly CircularBuffer<LogEntry> _lastLogs = new(RememberedEntries);
    private readonly Lock _lastLogsSync = new();

    // Replaced, never changed, so that a thread that is logging can walk it without a lock.
    private ILogFilter[] _logFilters = [];

    public delegate void LogHandlerDelegate(LogEntry entry);

    /// <summary>Raised on the logging thread for every entry, including those that a filter then refuses.</summary>
    public event LogHandlerDelegate? LogReceived;

    /// <summary>Where entries are echoed; null keeps the log silent.</summary>
    public ILogConsole? Console { get; set; } = new StandardLogConsole();

    public void Trace(string channel, string message) => Write(new(channel, LogLevel.Trace, message));

    public void Debug(string channel, string message) => Write(new(channel, LogLevel.Debug, message));

    public void Info(string channel, string message) => Write(new(channel, LogLevel.Info, message));

    public void Warn(string channel, string message) => Write(new(channel, LogLevel.Warn, message));

    public void Error(string channel, string message) => Write(new(channel, LogLevel.Error, message));

    public void Error(string channel, Exception? exception, string message) =>
        Write(new(channel, LogLevel.Error, message, exception));

    public void AddLogFilter(ILogFilter filter) => _logFilters = [.. _logFilters, filter];

    public List<LogEntry> GetLastLogs()
    {
        lock (_lastLogsSync)
            return [.. _lastLogs.GetItems()];
    }

    private void Write(LogEntry entry)
    {
        Announce(entry);
        try
        {
            foreach (var filter in _logFilters)
                if (!filter.IsPermitted(entry))
                    return;

            lock (_lastLogsSync)
                _lastLogs.Add(entry);

            if (entry.Channel != ConsoleChannel)
                Print(entry);
        }
        catch (Exception exception)
        {
            ReportOwnFailure(exception);
        }
    }

    private void Announce(LogEntry entry)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(LogReceived))
        {
            try
            {
                handler(entry);
            }
            catch
            {
                // Logging this failure would only call the same handler again.
            }
        }
    }

    private void Print(LogEntry entry)
    {
        if (Console is not { } console)
            return;

        var text = entry.Message + Environment.NewLine + entry.ExceptionString;
        switch (entry.Level)
        {
            case LogLevel.Trace or LogLevel.Debug or LogLevel.Info:
                console.Info(text);
                break;
            case LogLevel.Warn:
                console.Warning(text);
                break;
            case LogLevel.Error:
                console.Error(text);
                break;
        }
    }

    private void ReportOwnFailure(Exception exception)
    {
        try
        {
            Console?.Info($"Exception when trying to write log: {exception}");
        }
        catch
        {
            // The console is what failed, and there is nowhere else to say so.
        }
    }
}
