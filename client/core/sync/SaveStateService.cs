using Stopwatch = System.Diagnostics.Stopwatch;

namespace Veltrane.Client.Core;

/// <summary>An upload, and when it was queued.</summary>
public readonly record struct SaveSateQueueItem(DateTime Timestamp, SaveStateCommand Command);

/// <summary>Sends the uploads one at a time, oldest first, and keeps each until the server has accepted it.</summary>
/// <remarks>
/// In the background a worker task polls in place of the frames. No frame runs meanwhile, and the return to the
/// foreground waits for that task, so the queue needs no lock.
/// </remarks>
public sealed class SaveStateService : AbstractService, INotificationListener
{
    private static readonly TimeSpan StallTimeout = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan FlushInterval = TimeSpan.FromSeconds(1);
    private static readonly ILog Log = LogManager.GetLogger<SaveStateService>();

    private readonly Queue<SaveSateQueueItem> _saveQueue = new();
    private CancellationTokenSource _cancellationTokenSource = new();
    private CancellationTokenSource _backgroundTaskCancellationTokenSource = new();
    private Task? _currentTask;
    private Task? _enterBackgroundTask;

    /// <summary>A send has failed and will be repeated. Raised on whichever thread polls.</summary>
    public event Action<Exception>? FailCallback;

    public override bool IsUpdatedDuringCutscene => true;

    public DateTime LastRequestAt { get; private set; }

    public bool IsSaving => _saveQueue.Count > 0;

    public bool IsSaveTimeout => _saveQueue.TryPeek(out var head) && head.Timestamp < Time.UtcNow - StallTimeout;

    public void Save(SaveStateCommand command) => _saveQueue.Enqueue(new(Time.UtcNow, command));

    /// <summary>Queues the player's record and location as they are at this moment.</summary>
    public void SaveCurrentState()
    {
        var game = Services.Game;
        Save(new(game.User, game.CurrentLocation, game.ExecutedJournals, Services.TickService.CurrentTimestamp));
    }

    public override void Initialize() => NotificationCenter.AddListener(Services.Game, this);

    public override void Close() => NotificationCenter.RemoveListener(Services.Game, this);

    /// <summary>Drops every upload, the one being sent included.</summary>
    public override void Reset()
    {
        OnEnterForeground();
        _saveQueue.Clear();
        CancelSend();
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        foreach (var save in container.All<NotificationSaveModel>())
            Save(new(save.User, save.CurrentLocation, save.ExecutedJournals, Services.TickService.CurrentTimestamp));
    }

    public override void UpdateService()
    {
        if (_currentTask is { IsCompleted: false })
            return;

        if (_currentTask is { } finished)
        {
            _currentTask = null;
            if (finished.IsCompletedSuccessfully)
                _saveQueue.Dequeue();
            else
                FailCallback?.Invoke(
                    finished.Exception?.InnerException ?? new IOException("Task is completed with error")
                );
        }

        if (_saveQueue.TryPeek(out var head))
        {
            LastRequestAt = Time.UtcNow;
            _currentTask = Services.GameServer.SendAsync(head.Command, _cancellationTokenSource.Token);
        }
    }

    public void OnEnterBackground()
    {
        if (_enterBackgroundTask is { IsCompleted: false })
            return;

        var token = _backgroundTaskCancellationTokenSource.Token;
        _enterBackgroundTask = Task.Factory.StartNew(() => Flush(token), TaskCreationOptions.LongRunning);
    }

    public void OnEnterForeground()
    {
        _backgroundTaskCancellationTokenSource.Cancel();
        _backgroundTaskCancellationTokenSource = new();
        _enterBackgroundTask?.Wait();
        _enterBackgroundTask = null;
    }

    /// <summary>Holds a quitting game until the flush has ended, for as long as there is a connection to flush to.</summary>
    public void WaitForFlush()
    {
        while (_enterBackgroundTask is { IsCompleted: false } flush && Services.GameServer.IsConnected)
            flush.Wait(FlushInterval / 10);
        OnEnterForeground();
    }

    private void Flush(CancellationToken cancellation)
    {
        // Real time: no frames run in the background, so the engine's clock may be standing still.
        var flushing = Stopwatch.StartNew();
        UpdateService();
        while (IsSaving && flushing.Elapsed < FlushTimeout && !cancellation.IsCancellationRequested)
        {
            // An accepted upload ends the pause early; a failing one is tried once a second.
            var pause = Task.Delay(FlushInterval, cancellation);
            Task.WaitAny(pause, _currentTask!);
            if (!_currentTask!.IsCompletedSuccessfully)
                Task.WaitAny(pause);
            UpdateService();
        }

        if (IsSaving)
        {
            Log.Warn("Save data timeout");
            CancelSend();
        }
        else
        {
            Log.Info("All data saved");
        }
    }

    private void CancelSend()
    {
        _cancellationTokenSource.Cancel();
        _cancellationTokenSource = new();
        _currentTask = null;
    }
}
