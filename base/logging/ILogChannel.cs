namespace Veltrane.Base;

/// <summary>The log itself, which takes a channel name with every entry.</summary>
public interface ILogChannel
{
    void Trace(string channel, string message);
    void Debug(string channel, string message);
    void Info(string channel, string message);
    void Warn(string channel, string message);
    void Error(string channel, string message);
    void Error(string channel, Exception? exception, string message);

    /// <summary>A copy of the most recent entries, oldest first.</summary>
    List<LogEntry> GetLastLogs();
    void AddLogFilter(ILogFilter filter);
}
