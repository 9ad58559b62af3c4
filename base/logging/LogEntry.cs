namespace Veltrane.Base;

/// <summary>How much a log entry matters.</summary>
public enum LogLevel
{
    Trace,
    Debug,
    Info,
    Warn,
    Error,
}

/// <summary>One line of the log, stamped with the moment it was made.</summary>
public sealed class LogEntry(string channel, LogLevel level, string message, Exception? exception = null)
{
    public string Channel { get; } = channel;
    public LogLevel Level { get; } = level;
    public string Message { get; } = message;

    /// <summary>The failure's type, message and stack; empty when the entry has none.</summary>
    public string ExceptionString { get; } = exception?.ToString() ?? "";
    public DateTime Date { get; } = DateTime.UtcNow;
}
