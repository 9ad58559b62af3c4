/*
 * Runs a background thread that delivers queued items one at a time and collects what comes in.
 * Each turn, Process calls TryWrite, which sends the head but leaves it queued, and then TryRead,
 * which removes the head once its acknowledgement arrives and passes other items to the read
 * queue. The owner adds items with Enqueue and polls PopReadQueue, FillAccepts, IsAcceptTimeout
 * and TryPing from its own thread. The two sides meet in concurrent collections and in two tick
 * counts that are accessed through Interlocked. The thread starts in the constructor and runs
 * until Close.
 */
using System.Collections.Concurrent;

namespace Veltrane.Client.Net;

/// <summary>Lets its owner hold a worker and look at what it has yet to write.</summary>
public interface IQueueController<TWrite>
{
    IReadOnlyCollection<TWrite> WriteItemQueue { get; }

    void Pause();

    void Resume();
}

/// <summary>A thread that alternates between writing the head of a queue, until it is acknowledged, and reading.</summary>
public sealed class QueuedBackgroundReadWriteWorker<TWrite, TRead, TPublish> : IQueueController<TWrite>
    where TWrite : class
    where TRead : IHasTimestamp
    where TPublish : class
{
    /// <summary>
    /// The sleep between turns. A turn writes and reads at most one item, so this also limits
    /// throughput to about 100 items a second each way.
    /// </summary>
    private const int TurnMs = 10;
    private const int PausedTurnMs = 100;

    private readonly ILog _log = LogManager.GetLogger("QueuedBackgroundReadWriteWorker");
    private readonly ConcurrentQueue<TWrite> _writeQueue = new();
    private readonly ConcurrentQueue<TPublish> _readQueue = new();
    /// <summary>
    /// Milliseconds from sending to acknowledgement, by item; the thread adds them and FillAccepts
    /// takes them out.
    /// </summary>
    private readonly ConcurrentDictionary<TWrite, long> _accepts = new();
    /// <summary>
    /// Held for a whole turn, so once Pause has returned no read or write is under way. Pause may
    /// have to wait for the current turn.
    /// </summary>
    private readonly Lock _lockProcessQueue = new();
    private readonly IProtocol _protocol;
    private readonly Thread _thread;
    private volatile bool _isPaused;
    private volatile bool _isClosed;
    /// <summary>
    /// UTC ticks before which TryPing stays silent.
    /// </summary>
    private long _pingThrottleTime;
    /// <summary>
    /// Needs no lock, as only the worker's thread touches it.
    /// </summary>
    private DateTime _lastSendTimestamp;

    /// <summary>The UTC ticks by which the head must be acknowledged; 0 while it has not been written.</summary>
    private long _lastAcceptCommandTimeout;

    public QueuedBackgroundReadWriteWorker(IProtocol protocol, string descriptor)
    {
        _protocol = protocol;
        // Sets the first ping time before the thread runs; it asks the protocol for PingInterval,
        // so _protocol must already be set.
        Reset(clearQueues: false);
        _thread = new Thread(Process) { Name = descriptor, IsBackground = true };
        _thread.Start();
    }

    /// <summary>What the items are and how they travel. All but <see cref="Ping"/> run on the worker's thread.</summary>
    public interface IProtocol
    {
        TimeSpan AcceptTimeout { get; }
        /// <summary>
        /// Also read on the thread that calls the constructor or Reset.
        /// </summary>
        TimeSpan PingInterval { get; }
        IDataReader<TRead> Reader { get; }

        /// <summary>
        /// Null means that nothing was received, and ends the read.
        /// </summary>
        TPublish? Map(TRead result);
        /// <summary>
        /// Only Ok starts the wait for an acknowledgement. After another state or an exception the
        /// same item is offered again.
        /// </summary>
        SendOperationResult Write(TWrite item);
        void AcceptSender(TPublish received);
        /// <summary>
        /// True takes the head off the queue and keeps the received item from the read queue.
        /// </summary>
        bool WriteAcceptant(TPublish received, TWrite head);
        void Ping();
    }

    /// <summary>
    /// The live queue, including a head that has been sent but not yet acknowledged.
    /// </summary>
    public IReadOnlyCollection<TWrite> WriteItemQueue => _writeQueue;

    /// <summary>The last failure caught on the thread.</summary>
    public Exception? UnhandledException { get; set; }

    private static long Now => Time.UtcNow.Ticks;

    /// <summary>
    /// False for 0 and for a deadline that has passed, and in both cases TryWrite may send the
    /// head, for the first time or again.
    /// </summary>
    private bool AwaitsAccept => Interlocked.Read(ref _lastAcceptCommandTimeout) >= Now;

    public void Enqueue(TWrite item) => _writeQueue.Enqueue(item);

    /// <summary>Takes everything that has been received; null when there is nothing.</summary>
    public List<TPublish>? PopReadQueue()
    {
        List<TPublish>? items = null;
        while (_readQueue.TryDequeue(out var item))
            (items ??= []).Add(item);
        return items;
    }

    /// <summary>Moves over how many milliseconds each acknowledged item had to wait.</summary>
    public void FillAccepts(Dictionary<TWrite, long> target)
    {
        // A concurrent dictionary may be changed while it is enumerated. An item that the thread
        // adds meanwhile is taken now or by the next call.
        foreach (var (item, _) in _accepts)
        {
            if (_accepts.TryRemove(item, out var duration))
                target[item] = duration;
        }
    }

    /// <summary>
    /// The test for above 0 keeps a head that was never written from counting as late.
    /// </summary>
    public bool IsAcceptTimeout() => Interlocked.Read(ref _lastAcceptCommandTimeout) is > 0 and var till && till < Now;

    public void TryPing()
    {
        // A ping that is still queued makes the queue non-empty, so pings do not pile up while one
        // is unanswered.
        if (Now > Interlocked.Read(ref _pingThrottleTime) && _writeQueue.IsEmpty)
            _protocol.Ping();
    }

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    public void Reset(bool clearQueues)
    {
        // With no deadline, a head that was already sent is written again on the next turn.
        Interlocked.Exchange(ref _lastAcceptCommandTimeout, 0);
        PostponePing();
        if (clearQueues)
        {
            _writeQueue.Clear();
            _readQueue.Clear();
        }
    }

    public void Close()
    {
        _isClosed = true;
        // The flag is tested once a turn, so the thread may first finish its work and its sleep.
        // The wait ends after a second even if the thread has not.
        _thread.Join(TimeSpan.FromSeconds(1));
        _log.Info($"Thread [{_thread.ManagedThreadId} '{_thread.Name}'] is in state {_thread.ThreadState}");
    }

    private void SetPaused(bool paused)
    {
        lock (_lockProcessQueue)
            _isPaused = paused;
    }

    private void PostponePing() => Interlocked.Exchange(ref _pingThrottleTime, Now + _protocol.PingInterval.Ticks);

    private void Process()
    {
        while (!_isClosed)
        {
            lock (_lockProcessQueue)
            {
                if (!_isPaused)
                {
                    TryWrite();
                    TryRead();
                }
            }
            // Sleeps outside the lock, so that Pause and Resume need not wait for it.
            Thread.Sleep(_isPaused ? PausedTurnMs : TurnMs);
        }
    }

    private void TryWrite()
    {
        // Peeks instead of dequeuing, so an item is not lost when the write fails. With one item
        // in flight at a time, the order of the queue is kept.
        if (AwaitsAccept || !_writeQueue.TryPeek(out var head))
            return;

        try
        {
            var result = _protocol.Write(head);
            PostponePing();
            if (result.State == OperationState.Ok)
            {
                // The time counts from the end of the write: with a timeout of 5 s, a write that
                // ends at 12:00:00 may be acknowledged until 12:00:05.
                Interlocked.Exchange(ref _lastAcceptCommandTimeout, Now + _protocol.AcceptTimeout.Ticks);
                _lastSendTimestamp = result.Timestamp;
            }
            else if (result.State == OperationState.Failed)
            {
                _log.Debug($"Message [{head}] write state = {result.State}");
            }
        }
        catch (Exception failure)
        {
            // Caught here because an exception that escapes a thread ends the process. The head
            // stays queued for the next turn.
            _log.Error(
                $"Exception has been thrown in '{_thread.Name}' thread while writing message [{head}]: {failure}"
            );
            UnhandledException = failure;
        }
    }

    private void TryRead()
    {
        try
        {
            var result = _protocol.Reader.Read();
            if (_protocol.Map(result) is not { } received)
                return;

            // Comes before the match below, so the protocol sees every received item, including
            // those that acknowledge the head.
            _protocol.AcceptSender(received);
            if (AwaitsAccept && _writeQueue.TryPeek(out var head) && _protocol.WriteAcceptant(received, head))
            {
                _writeQueue.TryDequeue(out _);
                // Uses the times of the frames, not of this turn: sent at 12:00:00.000 and
                // answered at 12:00:00.120 gives 120.
                _accepts[head] = (long)(result.Timestamp - _lastSendTimestamp).TotalMilliseconds;
                // Lets the next turn write the new head at once.
                Interlocked.Exchange(ref _lastAcceptCommandTimeout, 0);
            }
            else
            {
                _readQueue.Enqueue(received);
            }
        }
        catch (Exception failure)
        {
            _log.Error($"Exception has been thrown in '{_thread.Name}' thread while reading message: {failure}");
            UnhandledException = failure;
        }
    }
}
