using System.Collections.Concurrent;
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Veltrane.Server;

/// <summary>Knows who is connected, answers their frames and pushes to them.</summary>
/// <remarks>One lock orders logins, frames and pushes: a local server has few players, and no use for races.</remarks>
public sealed class Lobby
{
    private static readonly string[] RaidMembers = ["RaiderId", "RaiderNickname", "RaiderHome", "StartAt", "RaidItems"];

    // The database's own result codes for a write that the disk or the folder refused.
    private const int SqliteReadOnly = 8;
    private const int SqliteIoError = 10;
    private const int SqliteFull = 13;
    private const int SqliteCannotOpen = 14;

    /// <summary>How far an account's standing goes either way: a few connections of the other kind bring it back.</summary>
    private const int MostStanding = 4;

    private readonly Lock _gate = new();
    private readonly Dictionary<long, Connection> _connections = [];

    /// <summary>How the last connections of each account that has signed in since the start went: each one that was
    /// served raises it, each that was not lowers it, and one that broke a rule of the port lowers it twice.</summary>
    /// <remarks>Written under the lock, and read also by frames before their turn.</remarks>
    private readonly ConcurrentDictionary<long, int> _standing = [];

    private readonly Turns _turns = new();

    /// <summary>The account of each device that has signed in since the start, by the hash of its token, so that a
    /// sign-in can be given its turn before it is looked up.</summary>
    private readonly ConcurrentDictionary<string, long> _devices = [];

    /// <summary>While the port is full, who a newcomer would have to push out; null while there is room.</summary>
    private volatile Floor? _floor;
    private readonly Database _database;
    private readonly NewRecords _newRecords;
    private readonly Requests _requests;
    private readonly NewAccountQuota _newAccounts;
    private readonly Action<string> _log;
    private readonly int _maxSignedIn;
    private readonly TimeSpan _quietBeforePushOut;

    internal Lobby(
        Database database,
        NewRecords newRecords,
        ContentPack content,
        ConnectionLimits limits,
        TimeProvider clock,
        Action<string> log
    )
    {
        (_database, _newRecords, _log, _maxSignedIn) = (database, newRecords, log, limits.MaxConnections);
        _quietBeforePushOut = limits.QuietBeforePushOut;
        _newAccounts = new NewAccountQuota(clock);
        Account.Refold(database);
        // As much is kept for reuse as anyone's frames being received and larger answers being sent may hold beyond
        // the reserves: what the reserves hold is rare, and left to the collector.
        Buffers = new FramePool(limits.MaxReceivingBytes + limits.MaxSendingBytes);
        _requests = new Requests(newRecords, content, limits.MaxFrameBytes, Buffers);
    }

    /// <summary>The buffers that the connections receive frames into and encode answers into.</summary>
    internal FramePool Buffers { get; }

    /// <summary>Told of failures that no client can be told of.</summary>
    internal Action<string> Log => _log;

    /// <summary>How many frames the signed-in connections have been sent, so that a test can wait until all have arrived.</summary>
    public int FramesSent
    {
        get
        {
            lock (_gate)
                return _connections.Values.Sum(connection => connection.FramesSent);
        }
    }

    /// <summary>Has the player's game run model commands, now or at its next login. Returns the journal's id.</summary>
    public string PushJournal(long userId, JsonArray commands)
    {
        if (commands.Any(command => (command as JsonObject)?["CommandName"] is null))
            throw new ArgumentException("Every command is an object with a \"CommandName\".");

        return Push(userId, outbox => outbox.AddJournal(commands));
    }

    /// <summary>Has the player's game run a script: the general way to grant something. Returns the journal's id.</summary>
    public string PushScript(long userId, string script) =>
        PushJournal(userId, [Messages.Named("MetaJsonCommand", ("MetaJson", script))]);

    public IReadOnlyList<Journal> PendingJournals(long userId)
    {
        lock (_gate)
            return Require(userId).Outbox.PendingJournals;
    }

    /// <summary>Withdraws a journal. One that fails in the game comes back at every login until this is done.</summary>
    public bool DeleteJournal(long userId, string journalId)
    {
        lock (_gate)
            return Require(userId).Outbox.DeleteJournal(journalId);
    }

    /// <summary>Restarts the player's game; a hard restart discards unsent progress. False when they are away.</summary>
    public bool PushRestart(long userId, bool hard = true)
    {
        lock (_gate)
        {
            var connection = _connections.GetValueOrDefault(Require(userId).Id);
            connection?.Send(Messages.RestartGame(hard));
            return connection is not null;
        }
    }

    public void PushTicks(long userId, long ticks) => Hold(userId, Messages.IncreaseTicks(ticks));

    /// <summary>Tells the player of a raid on their base, which reaches them as a letter.</summary>
    public void PushRaid(long userId, JsonObject raid)
    {
        if (Array.Find(RaidMembers, name => raid[name] is null) is { } missing)
            throw new ArgumentException($"A raid needs the member \"{missing}\".");

        Hold(userId, Messages.RaidClose(raid));
    }

    /// <summary>Finds or makes the account of a device's token, and ends that account's earlier login.</summary>
    /// <returns>Null when the token is new and accounts are made too fast; <paramref name="wait"/> says for how long.</returns>
    internal (long UserId, string GameToken, bool IsNew)? SignIn(string deviceToken, out TimeSpan wait)
    {
        lock (_gate)
        {
            wait = TimeSpan.Zero;
            var known = Account.FindByDeviceToken(_database, deviceToken);
            if (known is null && _newAccounts.TryTake() is { } delay)
            {
                wait = delay;
                return null;
            }

            var login = _database.Atomically(() =>
            {
                var account = known ?? Account.Create(_database, deviceToken, _newRecords);
                account.Outbox.BeginLogin();
                return (account.Id, account.ReplaceGameToken(), known is null);
            });
            Dismiss(login.Id);
            _devices[Account.DeviceKey(deviceToken)] = login.Id;
            return login;
        }
    }

    /// <summary>Answers a frame in its turn: a player in good standing, or one whose "Auth" names such a player,
    /// before the others.</summary>
    internal async Task ReceiveAsync(Connection connection, JsonElement frame)
    {
        var claimed =
            connection.Account is null
            && frame.FindText("UserId") is { } userId
            && long.TryParse(userId, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                ? id
                : (long?)null;
        if (
            claimed is { } newcomer
            && _floor is { } floor
            && floor.TurnsAway(newcomer, Connection.RankOf(StandingOf(newcomer)), _quietBeforePushOut)
        )
        {
            // It would be turned away in its turn, whether its token is right or not: it costs no look-up.
            connection.Abort();
            return;
        }

        var isFirst = claimed is { } player ? StandingOf(player) > 0 : connection.Rank > 0;
        await _turns.RunAsync(
            isFirst,
            () =>
            {
                Receive(connection, frame);
                return true;
            }
        );
    }

    /// <summary>Does a sign-in's work in a turn of the lobby's: with the players in good standing when the device is
    /// one of theirs, otherwise after them.</summary>
    internal Task<T> SignInTurnAsync<T>(string? deviceToken, Func<T> work)
    {
        var isFirst =
            deviceToken is not null
            && _devices.TryGetValue(Account.DeviceKey(deviceToken), out var userId)
            && StandingOf(userId) > 0;
        return _turns.RunAsync(isFirst, work);
    }

    internal void Receive(Connection connection, JsonElement frame)
    {
        lock (_gate)
        {
            var name = frame.FindText("CommandName");
            if (connection.IsClosed || (connection.Account is null && name != "Auth"))
            {
                connection.Close();
                return;
            }
            if (connection.IsBehind)
            {
                connection.Fail("the client asks for more than it reads", isFault: true);
                return;
            }

            try
            {
                if (Answer(connection, name, frame) && Requests.Serves(name) && !connection.IsClosed)
                    connection.IsServed = true;
                DeliverDue(connection);
            }
            catch (Exception failure) when (failure is SqliteException or IOException or InvalidDataException)
            {
                // Without an "Accept" the client reconnects and sends the same request again.
                _log($"A request of player {connection.Account?.Id} failed: {failure.Message}");
                if (IsStorageFailure(failure))
                    connection.Send(
                        Messages.Error(new Refusal(Refusal.Storage, "The data folder is full or read-only."))
                    );
                connection.Close();
            }
        }
    }

    /// <summary>Whether the database could not write: its disk is full, or its folder read-only.</summary>
    private static bool IsStorageFailure(Exception failure) =>
        failure
            is IOException
                or SqliteException
                {
                    SqliteErrorCode: SqliteFull or SqliteReadOnly or SqliteIoError or SqliteCannotOpen
                };

    internal void Leave(Connection connection)
    {
        lock (_gate)
        {
            if (connection.Account is not { } account)
                return;
            if (_connections.GetValueOrDefault(account.Id) == connection)
            {
                _connections.Remove(account.Id);
                _floor = null;
            }
            if (connection.IsClosed)
            {
                var change =
                    connection.HasFaulted ? -2
                    : connection.IsServed ? 1
                    : -1;
                _standing[account.Id] = Math.Clamp(StandingOf(account.Id) + change, -MostStanding, MostStanding);
            }
        }
    }

    internal int StandingOf(long userId) => _standing.GetValueOrDefault(userId);

    /// <summary>How many requests and sign-ins wait for the lobby's turn.</summary>
    internal int WaitingTurns => _turns.Waiting;

    /// <summary>Answers a frame; false when it was refused.</summary>
    private bool Answer(Connection connection, string? name, JsonElement frame)
    {
        JsonObject? answer;
        var (isAccepted, isFinal, isRefused) = (true, false, false);
        try
        {
            answer =
                name == "Auth"
                    ? Authorize(connection, frame)
                    : _database.Atomically(() => _requests.Serve(connection.Account!, name, frame));
        }
        catch (Refusal refusal)
        {
            isRefused = true;
            answer = Messages.Error(refusal);
            isAccepted = refusal.Code != Refusal.TooLarge;
            isFinal = refusal.Code is Refusal.Unauthorized or Refusal.TooLarge;
        }

        // Ids repeat and restart, so they are only ever echoed.
        if (isAccepted && frame.FindInteger("MessageId") is { } messageId)
            connection.Send(Messages.Accept(messageId));
        if (answer is not null)
        {
            connection.Send(answer);
            Messages.Release(answer);
        }

        // Unaccepted, a request is sent again on a new connection, and the game shows why it waits.
        if (isFinal)
            connection.Close();
        return !isRefused;
    }

    private JsonObject Authorize(Connection connection, JsonElement request)
    {
        // However it is malformed, a failed "Auth" gets the one answer, and the connection with it.
        if (
            request.FindText("UserId") is not { } userId
            || request.FindText("Token") is not { } token
            || !long.TryParse(userId, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            || Account.FindByGameToken(_database, id, token) is not { } account
        )
            throw new Refusal(Refusal.Unauthorized, "The token is not this player's.");

        Leave(connection);
        Dismiss(id);
        if (
            _connections.Count > 0
            && _connections.Count >= _maxSignedIn
            && !TryMakeRoom(Connection.RankOf(StandingOf(id)))
        )
        {
            // Every player connected stands better than this one: it may come again once one has left.
            connection.Abort();
            return Messages.AuthCompleted();
        }
        connection.Standing = StandingOf(id);
        connection.Account = account;
        _connections[id] = connection;
        _floor = _connections.Count >= _maxSignedIn ? Floor.Of(_connections.Values) : null;
        return Messages.AuthCompleted();
    }

    /// <summary>The lowest rank among the connected players, when the earliest of that rank was last heard, and who
    /// is connected. It only errs on the side of letting a newcomer try: ranks rise and connections are heard anew.</summary>
    private sealed record Floor(int Rank, long EarliestHeardAt, long[] Connected)
    {
        public static Floor Of(ICollection<Connection> connections)
        {
            var (rank, heardAt) = (int.MaxValue, long.MaxValue);
            foreach (var connection in connections)
            {
                var its = connection.IsClosed ? int.MinValue : connection.Rank;
                if (its < rank || (its == rank && connection.LastHeardAt < heardAt))
                    (rank, heardAt) = (its, connection.LastHeardAt);
            }
            return new(rank, heardAt, [.. connections.Select(connection => connection.Account!.Id)]);
        }

        /// <summary>Whether a newcomer of that rank would find nobody it may push out. One whose own connection is
        /// there takes its place.</summary>
        public bool TurnsAway(long userId, int newcomer, TimeSpan quietBeforePushOut) =>
            Array.IndexOf(Connected, userId) < 0
            && (
                newcomer < Rank
                || (newcomer == Rank && TimeProvider.System.GetElapsedTime(EarliestHeardAt) < quietBeforePushOut)
            );
    }

    /// <summary>Makes room for one more player of that rank, and returns whether it did. The connection that goes
    /// is the one that stands worst, counting a request served on it; among equals one that is not receiving or
    /// waiting for an answer, and then the quietest. None goes that stands better than the newcomer, nor one that
    /// stands as well and has been heard lately, since a playing game pings every few seconds.</summary>
    private bool TryMakeRoom(int newcomer)
    {
        Connection? worst = null;
        foreach (var connection in _connections.Values)
        {
            if (worst is null || Compare(connection, worst) < 0)
                worst = connection;
        }
        var isDead = worst!.QuietFor >= _quietBeforePushOut;
        if (Rank(worst) > newcomer || (Rank(worst) == newcomer && !isDead))
            return false;

        _connections.Remove(worst!.Account!.Id);
        _floor = null;
        worst.Abort();
        return true;
    }

    /// <summary>A connection already closing is the first to make room, since it costs nobody anything.</summary>
    private int Rank(Connection connection) => connection.IsClosed ? int.MinValue : connection.Rank;

    /// <summary>Below zero when the first connection is to go before the second.</summary>
    private int Compare(Connection first, Connection second) =>
        Rank(first) != Rank(second) ? Rank(first).CompareTo(Rank(second))
        : first.IsBusy != second.IsBusy ? first.IsBusy.CompareTo(second.IsBusy)
        : first.LastHeardAt.CompareTo(second.LastHeardAt);

    private void Dismiss(long userId)
    {
        if (_connections.Remove(userId, out var connection))
        {
            _floor = null;
            connection.Close();
        }
    }

    private void Hold(long userId, JsonObject message) =>
        Push(
            userId,
            outbox =>
            {
                outbox.Hold(message);
                return message;
            }
        );

    private T Push<T>(long userId, Func<Outbox, T> add)
    {
        lock (_gate)
        {
            var added = add(Require(userId).Outbox);
            if (_connections.TryGetValue(userId, out var connection))
                DeliverDue(connection);
            return added;
        }
    }

    private void DeliverDue(Connection connection)
    {
        if (connection is { IsClosed: false, Account: { } account })
            _database.Atomically(account.Outbox.TakeDue).ForEach(connection.Send);
    }

    private Account Require(long userId) =>
        Account.Find(_database, userId) ?? throw new ArgumentException($"There is no player {userId}.");
}
