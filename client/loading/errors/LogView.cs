/*
 * Gathers log entries from any thread and shows them in an overlay that can be toggled. The log's
 * event merely queues an entry; Update empties that queue each frame into a bounded history, then
 * draws the entry if the view is open or counts it if not. ToggleWindow rebuilds the rows from the
 * history.
 */
using System.Collections.Concurrent;

namespace Veltrane.Client.Loading;

/// <summary>A developer's view of the log, over everything else; while closed it counts warnings and errors.</summary>
public sealed class LogView : Component
{
    public const string TemplatePath = "LogView/LogView";

    private const int MaxLogs = 200;
    private const int LongestMessage = 300;
    private const int LongestException = 1000;

    [Setting]
    internal SceneObject _view = null!;

    [Setting]
    internal ScrollView _scrollRect = null!;

    [Setting]
    internal Transform _recordsRoot = null!;

    [Setting]
    internal Label _recordPrefab = null!;

    [Setting]
    internal Label _errors = null!;

    [Setting]
    internal Label _warnings = null!;

    // Any thread may log.
    private readonly ConcurrentQueue<LogEntry> _arrivals = new();
    /// <summary>
    /// Unlike the arrivals it has no locking, so ToggleWindow has to be called on the thread that
    /// runs Update.
    /// </summary>
    private readonly Queue<LogEntry> _records = new(MaxLogs);
    private int _errorsCount;
    private int _warningsCount;

    public static LogView Init() => BuiltInAssets.Require<LogView>(TemplatePath).Instantiate();

    /// <summary>
    /// Opening and closing both reset the counters and remove the rows, so the counts start afresh
    /// at each toggle.
    /// </summary>
    public void ToggleWindow()
    {
        (_errorsCount, _warningsCount, _errors.Text, _warnings.Text) = (0, 0, "", "");
        _recordsRoot.DestroyChildren();
        _view.Active = !_view.Active;
        if (!_view.Active)
            return;

        // Runs from oldest to newest; Show puts each row first, so the newest ends up first.
        foreach (var entry in _records)
            Show(entry);

        _scrollRect.VerticalPosition = 1;
    }

    protected override void OnCreate()
    {
        SceneObject.KeepAcrossScenes();
        LogManager.LogChannel.LogReceived += _arrivals.Enqueue;
    }

    /// <summary>
    /// Without this the log channel would go on holding the destroyed view and filling its queue.
    /// </summary>
    protected override void OnDestroy() => LogManager.LogChannel.LogReceived -= _arrivals.Enqueue;

    protected override void Update()
    {
        while (_arrivals.TryDequeue(out var entry))
        {
            // Makes room first: the 201st entry pushes out the oldest.
            if (_records.Count == MaxLogs)
                _records.Dequeue();

            _records.Enqueue(entry);
            if (_view.Active)
                Show(entry);
            else if (entry.Level == LogLevel.Error)
                _errors.Text = $"{++_errorsCount}";
            else if (entry.Level == LogLevel.Warn)
                _warnings.Text = $"{++_warningsCount}";
        }
    }

    /// <summary>
    /// Errors alone also show their exception text, with a limit of its own.
    /// </summary>
    private void Show(LogEntry entry)
    {
        var line = _recordPrefab.Instantiate(_recordsRoot);
        var message = BugReportUtils.Head(entry.Message, LongestMessage);
        line.Text = entry.Level switch
        {
            LogLevel.Error =>
                $"<color=red>{message}</color>\n{BugReportUtils.Head(entry.ExceptionString, LongestException)}",
            LogLevel.Warn => $"<color=yellow>{message}</color>",
            _ => message,
        };
        line.Transform.SiblingIndex = 0;
    }
}
