using Microsoft.Data.Sqlite;

namespace Veltrane.Server;

/// <summary>The server's SQLite file. Values reach a statement only as the parameters ?1, ?2 and so on.</summary>
internal sealed class Database : IDisposable
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        -- A commit is on the disk before the client hears that its upload was accepted.
        PRAGMA synchronous = FULL;

        CREATE TABLE IF NOT EXISTS accounts (
            id                INTEGER PRIMARY KEY,
            device_token_hash BLOB NOT NULL UNIQUE,
            game_token_hash   BLOB,
            folded_nickname   TEXT NOT NULL,
            record            TEXT NOT NULL,
            last_save_time    INTEGER NOT NULL DEFAULT 0,
            -- What the client has done since its login; pushes wait for these.
            has_record        INTEGER NOT NULL DEFAULT 0,
            has_uploaded      INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS locations (
            account     INTEGER NOT NULL,
            storage_key TEXT NOT NULL,
            document    TEXT NOT NULL,
            PRIMARY KEY (account, storage_key)
        );
        CREATE TABLE IF NOT EXISTS journals (
            position INTEGER PRIMARY KEY,
            account  INTEGER NOT NULL,
            id       TEXT NOT NULL,
            commands TEXT NOT NULL,
            is_sent  INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS held_pushes (
            position INTEGER PRIMARY KEY,
            account  INTEGER NOT NULL,
            message  TEXT NOT NULL
        );
        """;

    /// <summary>The accounts' tokens and records are nobody else's business: only the owner reads the files.</summary>
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>What the database keeps beside its file: the log, its index in shared memory, and a rollback journal.</summary>
    private static readonly string[] Companions = ["-wal", "-shm", "-journal"];

    private readonly SqliteConnection _connection;

    public Database(string path)
    {
        if (!OperatingSystem.IsWindows())
            KeepToOwner(path);
        var address = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = 2,
        };
        _connection = new SqliteConnection(address.ConnectionString);
        _connection.Open();
        Execute(Schema);
    }

    /// <summary>Runs a statement and returns the number of rows that it changed.</summary>
    public int Execute(string sql, params ReadOnlySpan<object> values)
    {
        using var command = Prepare(sql, values);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first value of the first row; the default when there is none.</summary>
    public T? Scalar<T>(string sql, params ReadOnlySpan<object> values)
    {
        using var command = Prepare(sql, values);
        return command.ExecuteScalar() is T value ? value : default;
    }

    public List<T> Query<T>(Func<SqliteDataReader, T> readRow, string sql, params ReadOnlySpan<object> values)
    {
        using var command = Prepare(sql, values);
        using var reader = command.ExecuteReader();
        List<T> rows = [];
        while (reader.Read())
            rows.Add(readRow(reader));
        return rows;
    }

    /// <summary>Keeps all the changes of <paramref name="work"/>, or none when it fails.</summary>
    public T Atomically<T>(Func<T> work)
    {
        using var transaction = _connection.BeginTransaction();
        var result = work();
        transaction.Commit();
        return result;
    }

    public void Dispose() => _connection.Dispose();

    /// <summary>Makes the file, or narrows one made by an earlier version; the database gives its companions the mode
    /// of the file.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private static void KeepToOwner(string path)
    {
        using (new FileStream(path, new FileStreamOptions { Mode = FileMode.OpenOrCreate, UnixCreateMode = OwnerOnly }))
        {
            // Opened only to exist.
        }

        foreach (var file in Companions.Select(suffix => path + suffix).Prepend(path).Where(File.Exists))
            File.SetUnixFileMode(file, OwnerOnly);
    }

    private SqliteCommand Prepare(string sql, ReadOnlySpan<object> values)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
            command.Parameters.AddWithValue($"?{i + 1}", values[i]);
        return command;
    }
}
