namespace Veltrane.Server;

/// <summary>Keeps the game port's connections under a cap. A newcomer pushes out the oldest connection that has not
/// signed in, one that has sent nothing before one that has, or else the signed-in one that has been quiet longest,
/// since a playing game pings every few seconds.</summary>
internal sealed class ConnectionRoster(int capacity)
{
    private readonly Lock _gate = new();
    private readonly List<Connection> _open = [];

    public int Count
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
        Admit(newcomer)?.Abort();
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

    private Connection? Admit(Connection newcomer)
    {
        lock (_gate)
        {
            Connection? pushedOut = null;
            if (_open.Count >= capacity)
            {
                // A connection that has sent nothing yet goes first: the game's own is busy signing in.
                pushedOut =
                    _open.Find(connection => connection is { Account: null, HasBeenHeard: false })
                    ?? _open.Find(connection => connection.Account is null)
                    ?? Quietest();
                _open.Remove(pushedOut);
            }
            _open.Add(newcomer);
            return pushedOut;
        }
    }

    private Connection Quietest()
    {
        var quietest = _open[0];
        foreach (var connection in _open)
        {
            if (connection.LastHeardAt < quietest.LastHeardAt)
                quietest = connection;
        }
        return quietest;
    }
}
