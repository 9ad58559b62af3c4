namespace Veltrane.Base;

/// <summary>Decides whether an entry is kept and printed.</summary>
public interface ILogFilter
{
    bool IsPermitted(LogEntry entry);
}

/// <summary>Refuses the entries of every channel whose name contains a text.</summary>
public sealed class ChannelFilter(string channelSubstring) : ILogFilter
{
    public bool IsPermitted(LogEntry entry) => !entry.Channel.Contains(channelSubstring, StringComparison.Ordinal);
}

/// <summary>Refuses every entry whose message contains a text.</summary>
public sealed class SubstringFilter(string substring) : ILogFilter
{
    public bool IsPermitted(LogEntry entry) => !entry.Message.Contains(substring, StringComparison.Ordinal);
}
