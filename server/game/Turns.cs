namespace Veltrane.Server;

/// <summary>Lets the lobby's work in one at a time, without a thread waiting for its turn, and the players in good
/// standing before the others, though never so many in a row that the others wait for ever.</summary>
/// <remarks>
/// A crowd of clients can ask the lobby more than it answers in the time. Those waiting here hold no thread, so the
/// sockets and the HTTP port go on being served meanwhile, and a player who has shown that it plays is not kept
/// behind them.
/// </remarks>
internal sealed class Turns
{
    /// <summary>How many turns in a row may go to the first while others wait.</summary>
    private const int MostFirstInARow = 4;

    private readonly Lock _gate = new();
    private readonly Queue<TaskCompletionSource> _first = [];
    private readonly Queue<TaskCompletionSource> _others = [];
    private bool _isTaken;
    private int _firstInARow;

    /// <summary>Completes when it is the caller's turn, which lasts until it calls <see cref="Release"/>.</summary>
    public Task WaitAsync(bool isFirst)
    {
        lock (_gate)
        {
            if (!_isTaken)
            {
                _isTaken = true;
                return Task.CompletedTask;
            }
            var turn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            (isFirst ? _first : _others).Enqueue(turn);
            return turn.Task;
        }
    }

    /// <summary>Ends the caller's turn and gives the next one.</summary>
    public void Release()
    {
        TaskCompletionSource? next;
        lock (_gate)
        {
            var isOthersTurn = _others.Count > 0 && (_first.Count == 0 || _firstInARow >= MostFirstInARow);
            if (!(isOthersTurn ? _others : _first).TryDequeue(out next))
            {
                _isTaken = false;
                return;
            }
            _firstInARow = isOthersTurn ? 0 : _firstInARow + 1;
        }
        next.SetResult();
    }
}
