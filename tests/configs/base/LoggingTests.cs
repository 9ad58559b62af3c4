/*
 * Checks the path of a log entry: handlers hear of it first, filters may then drop it, and what
 * remains is kept in a ring and printed on the console. The class is its own console, writing each
 * line to a list with a letter for the method that was called. One test uses the logger of the
 * whole process and so looks only at its latest entries.
 */
namespace Veltrane.Configs.Tests;

/// <summary>What the log announces, keeps and prints.</summary>
public sealed class LoggingTests : ILogConsole
{
    private readonly List<string> _printed = [];
    private readonly Logger _logger;

    public LoggingTests() => _logger = new() { Console = this };

    /// <summary>
    /// With 250 written, 250 - 100 + 1 = 151 is the oldest entry left. With none written, the
    /// expected range is empty.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(100, 1)]
    [InlineData(101, 2)]
    [InlineData(250, 151)]
    public void The_last_hundred_entries_are_kept_oldest_first(int written, int oldest)
    {
        for (var i = 1; i <= written; i++)
            _logger.Info("test", $"{i}");

        Assert.Equal(
            Enumerable.Range(oldest, written - oldest + 1).Select(i => $"{i}"),
            _logger.GetLastLogs().Select(entry => entry.Message)
        );
    }

    [Fact]
    public void Handlers_see_everything_while_filters_and_the_console_channel_hold_entries_back()
    {
        var announced = 0;
        // This handler throws on each entry, yet the one after it must still count all six.
        _logger.LogReceived += _ => throw new InvalidOperationException();
        _logger.LogReceived += _ => announced++;
        _logger.AddLogFilter(new SubstringFilter("CommandName: Ping"));
        _logger.AddLogFilter(new ChannelFilter("Noisy"));

        _logger.Info("net", "sent CommandName: Ping");
        _logger.Error("VeryNoisyChannel", "dropped");
        _logger.Warn(Logger.ConsoleChannel, "echo");
        _logger.Trace("net", "trace");
        _logger.Warn("net", "slow");
        _logger.Error("net", new IOException("cable"), "lost");

        var lineBreak = Environment.NewLine;
        Assert.Equal(6, announced);
        // Two of the six entries are filtered out, the second because "Noisy" is part of its
        // channel's name. "echo" is kept but not printed, since it is on the console channel.
        Assert.Equal(["echo", "trace", "slow", "lost"], _logger.GetLastLogs().Select(entry => entry.Message));
        Assert.Equal(
            [$"I trace{lineBreak}", $"W slow{lineBreak}", $"E lost{lineBreak}System.IO.IOException: cable"],
            _printed
        );
    }

    [Fact]
    public void A_failing_filter_is_reported_on_the_console_and_not_to_the_caller()
    {
        _logger.AddLogFilter(new SubstringFilter("x"));

        // The null message makes the filter throw. The caller sees nothing, and the console gets
        // one line about the failure.
        _logger.Info("test", null!);

        Assert.StartsWith("I Exception when trying to write log: ", Assert.Single(_printed));
    }

    [Fact]
    public void A_class_logs_under_its_full_name_and_the_model_under_Model()
    {
        // This logger is shared by the process, so its console is removed to keep the entries
        // below from being printed.
        LogManager.LogChannel.Console = null;

        LogManager.GetLogger<LoggingTests>().Warn("mine");
        Debug.LogFormat("{0} m", 1.5);
        Debug.LogError("bad");

        Assert.Equal(
            [
                ("Veltrane.Configs.Tests.LoggingTests", LogLevel.Warn, "mine"),
                ("Model", LogLevel.Info, "1.5 m"),
                ("Model", LogLevel.Error, "bad"),
            ],
            LogManager.LogChannel.GetLastLogs()[^3..].Select(entry => (entry.Channel, entry.Level, entry.Message))
        );
    }

    [Fact]
    public void A_ring_needs_room_for_one_item() =>
        Assert.Throws<ArgumentOutOfRangeException>("capacity", () => new CircularBuffer<int>(0));

    void ILogConsole.Info(string text) => _printed.Add($"I {text}");

    void ILogConsole.Warning(string text) => _printed.Add($"W {text}");

    void ILogConsole.Error(string text) => _printed.Add($"E {text}");
}
