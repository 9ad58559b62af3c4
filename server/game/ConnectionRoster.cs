namespace Veltrane.Server;

/// <summary>Keeps the game port's connections that have not signed in under a cap. A newcomer pushes out the oldest of
/// them whose "Auth" is not being answered; while all are, the newcomer is turned away.</summary>
/// <remarks>The signed-in connections are capped where they sign in, by the lobby.</remarks>
internal sealed class ConnectionRoster(int maxUnsigned)
{
    private readonly Lock _gate = new();

    /// <summary>The open connections, oldest first.</summary>
    private readonly List<Connection> _open = [];

    /// <summary>How many connections have been admitted and are still open.</summary>
    public int OpenCount
    {
        get
        {
            lock (_gate)
                return _open.Count;
        }
    }

    /// <summary>Runs the connection to its end, making room for it first.</summary>
    public async Task ServeAsync(Connection newcomer)
    {
        if (!TryAdmit(newcomer, out var pushedOut))
        {
            newcomer.Abort();
            return;
        }

        pushedOut?.Abort();
        try
        {
            await newcomer.RunAsync();
        }
        finally
        {
            lock (_gate)
                _open.Remove(newcomer);
        }
    }

    private bool TryAdmit(Connection newcomer, out Connection? pushedOut)
    {
        lock (_gate)
        {
            pushedOut = null;
            var unsigned = 0;
            foreach (var connection in _open)
            {
                if (connection.Account is not null)
                    continue;
                unsigned++;
                if (pushedOut is null && !connection.IsBeingAnswered)
                    pushedOut = connection;
            }

            if (unsigned >= maxUnsigned)
            {
                if (pushedOut is null)
                    return false;
                _open.Remove(pushedOut);
            }
            else
            {
                pushedOut = null;
            }
            _open.Add(newcomer);
            return true;
        }
    }
}
