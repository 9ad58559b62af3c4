namespace Veltrane.Server;

/// <summary>Does the lobby's work one piece at a time, without a thread waiting for its turn, and the players in good
/// standing before the others, though never so many in a row that the others wait for ever.</summary>
/// <remarks>
/// A crowd of clients can ask the lobby more than it answers in the time. Those waiting here hold no thread, so the
/// sockets and the HTTP port go on being served meanwhile, and a player who has shown that it plays is not kept
/// behind them. The work that waits is done by whoever holds the turn, one piece after another: a busy machine makes
/// every thread wait for the processor, and a turn handed to a thread of its own would wait again each time.
/// </remarks>
internal sealed class Turns
{
    /// <summary>How many turns in a row may go to the first while others wait.</summary>
    private const int MostFirstInARow = 4;

    private readonly Lock _gate = new();
    private readonly Queue<Turn> _first = [];
    private readonly Queue<Turn> _others = [];
    private bool _isTaken;
    private int _firstInARow;

    /// <summary>How many pieces of work wait for their turn.</summary>
    public int Waiting
    {
        get
        {
            lock (_gate)
                return _first.Count + _others.Count;
        }
    }

    /// <summary>Does the work in its turn, and completes with its result or its failure. The caller's continuation
    /// never runs inside another's turn.</summary>
    public Task<T> RunAsync<T>(bool isFirst, Func<T> work)
    {
        var turn = new Turn<T>(work, isFirst);
        lock (_gate)
        {
            if (_isTaken)
            {
                (isFirst ? _first : _others).Enqueue(turn);
                return turn.Task;
            }
            _isTaken = true;
        }

        // The caller's own work is done here, and what came meanwhile by a thread of the pool, one after another, so
        // that the caller goes on at once.
        turn.Run();
        if (!TryTakeNext(out var next))
            return turn.Task;
        ThreadPool.UnsafeQueueUserWorkItem(
            static state =>
            {
                var (turns, first) = ((Turns, Turn))state!;
                turns.RunFrom(first);
            },
            (this, next),
            preferLocal: true
        );
        return turn.Task;
    }

    private void RunFrom(Turn turn)
    {
        for (Turn? next = turn; next is not null; next = TryTakeNext(out var taken) ? taken : null)
            next.Run();
    }

    /// <summary>The next turn; false when none waits, and the turn is free again.</summary>
    private bool TryTakeNext(out Turn next)
    {
        lock (_gate)
        {
            var isOthersTurn = _others.Count > 0 && (_first.Count == 0 || _firstInARow >= MostFirstInARow);
            if (!(isOthersTurn ? _others : _first).TryDequeue(out next!))
            {
                // A free turn ends the run: what went first before it owes the others nothing.
                (_isTaken, _firstInARow) = (false, 0);
                return false;
            }
            _firstInARow = isOthersTurn ? 0 : _firstInARow + 1;
            return true;
        }
    }

    private abstract class Turn
    {
        public abstract void Run();
    }

    private sealed class Turn<T>(Func<T> work, bool isFirst) : Turn
    {
        private readonly TaskCompletionSource<T> _done = new(
            isFirst ? TaskCreationOptions.None : TaskCreationOptions.RunContinuationsAsynchronously
        );

        public Task<T> Task => _done.Task;

        public override void Run()
        {
            try
            {
                _done.SetResult(work());
            }
            catch (Exception failure)
            {
                _done.SetException(failure);
            }
        }
    }
}
