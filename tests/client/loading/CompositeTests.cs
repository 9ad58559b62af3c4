/*
 * Exercises the loaders that combine others (queue, parallel, race, time limit) together with the
 * error, log and analytics helpers that report on them. Each loader is started by hand and then
 * driven by Run, which steps the host and calls Process once a frame, so a test can say in which
 * frame something must have happened. Step stands for work that ends only when the test says so,
 * and Recorder keeps the analytics events for comparison.
 */
namespace Veltrane.Client.Tests;

public sealed class CompositeTests : ClientTest
{
    private readonly Recorder _analytics = new();

    [Fact]
    public void A_queue_moves_on_by_one_step_a_frame_and_weighs_their_progress()
    {
        var slow = new Step();
        LoadingQueue queue =
        [
            new LoaderInvokeAction(() => { }),
            slow.Wrap(30),
            new LoaderInvokeAction(() => { }).Wrap10(),
        ];
        queue.Start();
        Assert.False(slow.IsStarted);
        // The set of steps is closed by Start; adding one afterwards throws instead of changing
        // the weights in mid-run.
        Assert.Throws<InvalidOperationException>(() => queue.Add(new Step()));

        Run(queue, frames: 2);
        // Progress is weighted: the finished first action gives 1 of 1, the slow step 0.5 of 30,
        // and the last one 0 of 10, hence (1 + 15) / (1 + 30 + 10) = 16 / 41.
        Assert.Equal(16f / 41, queue.GetProgress, 0.001f);

        slow.End();
        Run(queue, frames: 2);
        Assert.False(queue.IsComplete);
        Assert.Equal(1, slow.Releases);

        // The queue needs this third frame after End to complete. Dispose must then leave the slow
        // step alone, as the queue has already released it.
        Run(queue, frames: 1);
        queue.Dispose();
        Assert.True(queue.IsComplete);
        Assert.Equal(1, slow.Releases);
    }

    [Fact]
    public void An_exception_becomes_an_error_that_each_level_wraps()
    {
        LoadingQueue queue =
        [
            new LoadingParallel("Both")
            {
                new Step(),
                new LoadingQueue("Inner") { new LoaderInvokeAction(() => throw new IOException("No disk")) },
            },
        ];
        queue.Start();
        Run(queue, frames: 3);

        // Each level gives its own type but the name of the child that failed, so the outer queue
        // is listed with "Both" and the parallel loader with "Inner".
        Assert.StartsWith(
            "[1] Error in LoadingQueue Name=Both\n[2] Error in LoadingParallel Name=Inner\n[3] Loader LoaderInvokeAction threw exception: No disk\nStackTrace: ",
            BugReportUtils.GetErrorStackAsString(queue.Error)
        );
        Assert.IsType<LoaderError>(BugReportUtils.SearchForCertainError(queue.Error));
    }

    [Fact]
    public void The_first_step_to_end_aborts_the_others_and_completion_data_is_sent_once()
    {
        var analytics = new LoaderAnalytics(Guid.Empty, new() { ["Context"] = "test" }, _analytics);
        LoadingAny race = new("Race")
        {
            new LoaderInvokeAction(() => analytics.AddCompletionData("Download", true)),
            new Step(),
        };
        // The race gets its analytics before Start, so that its steps can report. The winning
        // action adds "Download" while it runs, which puts the field into its own finish event and
        // no later one.
        race.Analytics = analytics;
        race.Start();
        Run(race, frames: 1);
        analytics.TrackLoaderCompletion([]);

        Assert.True(race.IsComplete);
        Assert.Equal(
            ["LoaderStepFinished", "LoaderStepAborted", "LoaderStepFinished"],
            _analytics.Events.Select(sent => sent.Name)
        );
        Assert.Equal([true, false, false], _analytics.Events.Select(sent => sent.Fields.ContainsKey("Download")));
        Assert.All(_analytics.Events, sent => Assert.Equal("test", sent.Fields["Context"]));
    }

    [Theory]
    [InlineData(14, null)]
    [InlineData(16, "Timeout")]
    public void A_step_that_outlasts_its_limit_fails(int seconds, string? error)
    {
        var limited = new DelayLoader("Delay", TimeSpan.FromSeconds(seconds)).WithTimeout(TimeSpan.FromSeconds(15));
        limited.Start();
        // Goes frame by frame until either side ends it: a delay of 14 s finishes below the limit
        // of 15 s without an error, one of 16 s is cut off with "Timeout".
        while (!limited.IsFinished)
            Run(limited, frames: 1);

        Assert.Equal(error, limited.Error?.ErrorString);
    }

    [Theory]
    [InlineData(true, 503, false)]
    [InlineData(true, 0, true)]
    [InlineData(false, 503, true)]
    public void Only_an_answer_with_headers_and_a_status_is_no_network_error(bool hasHeaders, int code, bool isNetwork)
    {
        Dictionary<string, string>? headers = hasHeaders ? new() { ["Retry-After"] = "60" } : null;

        Assert.Equal(isNetwork, new LoaderHttpNetworkError(headers, "http://server/", code, "refused").IsNetworkError);
    }

    [Fact]
    public void The_log_for_a_report_has_short_lines_and_the_newest_first()
    {
        // The line break and tab must shrink to one space, and the 400 letters force the cut to
        // 300 characters.
        for (var i = 0; i < 100; i++)
            Debug.Log($"entry\r\n\t{i} {new string('x', 400)}");

        var lines = BugReportUtils.CollectLogs().Split(Environment.NewLine);

        Assert.Contains(" entry 99 x", lines[1]);
        Assert.Equal(300, lines[1].Length);
        Assert.Equal("...", lines[^1]);
        Assert.InRange(lines.Length, 28, 30);
    }

    [Fact]
    public void Tables_without_the_error_dialog_still_offer_a_retry()
    {
        var storage = new MemoryConfigStorage { [ConfigManager.GetPath("constants")] = "{}" };
        var configs = new ConfigManager(storage, new LocalizationManager("english"));
        IConfig.ConfigManagerInstance = configs;
        Model.Globals.Instance.SetConfigManager(configs);
        try
        {
            Assert.IsType<UISetupPanelDownloadError>(BugReportUtils.GeneralDialog(debugInfoSetup: null));
        }
        finally
        {
            // The managers set above are static, so the reset stands in a finally block and runs
            // even when the assertion fails.
            ProcessState.Reset();
        }
    }

    private void Run(ILoader loader, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            loader.Process();
        }
    }

    /// <summary>
    /// Reports half progress throughout and never completes by itself. Releases is a count and not
    /// a flag, so that a second Dispose shows.
    /// </summary>
    private sealed class Step : LoaderBase, IDisposable
    {
        public override float GetProgress => 0.5f;
        public bool IsStarted { get; private set; }
        public int Releases { get; private set; }

        public override void Start() => IsStarted = true;

        public void End() => IsComplete = true;

        public void Dispose() => Releases++;
    }

    private sealed class Recorder : IStatistics
    {
        public List<RecordedEvent> Events { get; } = [];

        public void TrackEvent(string eventType, Dictionary<string, object?>? data = null, bool forceSend = false) =>
            Events.Add(new(eventType, data ?? []));

        public void SendEventsBuffer() { }
    }
}
