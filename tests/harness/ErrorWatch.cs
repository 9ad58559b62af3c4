/*
 * Queues every log entry from its construction on and sorts them out only when asked. Expect names
 * texts to let pass, AssertNone and CheckAndForget throw on any other error, and Report sums up
 * errors and warnings for a reader. The queue is concurrent, as entries may be logged from other
 * threads.
 */
using System.Collections.Concurrent;

namespace Veltrane.Harness;

/// <summary>Reads the log along, because the client swallows most of its exceptions and only logs them.</summary>
internal sealed class ErrorWatch
{
    private const int MostReported = 12;
    private const int LinesReported = 8;

    private readonly ConcurrentQueue<LogEntry> _entries = new();
    private readonly List<string> _expected = [];

    public ErrorWatch() => LogManager.LogChannel.LogReceived += _entries.Enqueue;

    private List<string> Unexpected => [.. Texts(LogLevel.Error).Where(text => !_expected.Exists(text.Contains))];

    /// <summary>
    /// Errors are filtered on reading, so this also excuses ones already logged, and it outlasts
    /// CheckAndForget.
    /// </summary>
    public void Expect(string[] texts) => _expected.AddRange(texts);

    /// <summary>
    /// Searches the messages of all levels but not the exception texts, and keeps repeats.
    /// </summary>
    public List<string> Logged(string text) =>
        [.. _entries.Select(entry => entry.Message).Where(message => message.Contains(text))];

    /// <summary>Every distinct warning of this launch so far.</summary>
    public List<string> Warnings() => [.. Texts(LogLevel.Warn)];

    public void AssertNone()
    {
        if (Unexpected is [var first, ..])
            throw new JourneyException($"The game has logged an error: {first.Split('\n')[0]}");
    }

    public void CheckAndForget()
    {
        // Throws before the queue is cleared, so that a failure leaves the entries for Report.
        AssertNone();
        _entries.Clear();
    }

    public string Report() =>
        string.Join(
            '\n',
            [
                .. Unexpected
                    .Take(MostReported)
                    .Select(text => $"error: {string.Join('\n', text.Split('\n').Take(LinesReported))}"),
                .. Texts(LogLevel.Warn).TakeLast(MostReported).Select(text => $"warning: {text}"),
            ]
        );

    /// <summary>
    /// Repeats are merged here, so that one recurring error takes a single place among the
    /// MostReported.
    /// </summary>
    private IEnumerable<string> Texts(LogLevel level) =>
        _entries
            .Where(entry => entry.Level == level)
            .Select(entry => $"{entry.Message} {entry.ExceptionString}".Trim())
            .Distinct();
}
