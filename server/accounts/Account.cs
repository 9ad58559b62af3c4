using System.Security.Cryptography;
using System.Text;

namespace Veltrane.Server;

/// <summary>One player's rows in the database: tokens, nickname, record and locations.</summary>
internal sealed class Account(Database database, long id)
{
    private const long FirstId = 1001;

    /// <summary>What new players are called, in turn: plants and birds of the valley.</summary>
    private static readonly string[] ValleyNames =
    [
        "Rowan",
        "Wren",
        "Sorrel",
        "Kestrel",
        "Bracken",
        "Heath",
        "Linnet",
        "Juniper",
        "Alder",
        "Merlin",
        "Yarrow",
        "Tansy",
        "Larch",
        "Finch",
        "Briar",
        "Sedge",
    ];

    /// <summary>The way of folding nicknames that the database's column holds; kept in its user version. The second
    /// leaves out the code points that nothing shows.</summary>
    private const int FoldVersion = 2;

    public long Id => id;

    public Outbox Outbox => new(database, id);

    /// <summary>The player's record, as the text that was uploaded.</summary>
    public string Record => database.Scalar<string>("SELECT record FROM accounts WHERE id = ?1", id)!;

    /// <summary>The player's record as it is stored, in UTF-8, read straight from the database into a buffer of the
    /// pool, which holds it in its first <c>Length</c> bytes and is the caller's to return.</summary>
    public (byte[] Buffer, int Length) ReadRecord(FramePool buffers) =>
        database
            .Query(
                row =>
                {
                    using var stored = row.GetStream(1);
                    var length = (int)stored.Length;
                    var buffer = buffers.Rent(length);
                    stored.ReadExactly(buffer, 0, length);
                    return (buffer, length);
                },
                "SELECT rowid, record FROM accounts WHERE id = ?1",
                id
            )
            .Single();

    public long LastSaveTime => database.Scalar<long>("SELECT last_save_time FROM accounts WHERE id = ?1", id);

    public static Account? Find(Database database, long id) => Where(database, "id = ?1", id);

    public static Account? FindByDeviceToken(Database database, string token) =>
        Where(database, "device_token_hash = ?1", Hash(token));

    public static Account? FindByGameToken(Database database, long id, string token) =>
        Where(database, "id = ?1 AND game_token_hash = ?2", id, Hash(token));

    public static Account Create(Database database, string deviceToken, NewRecords newRecords)
    {
        var id = database.Scalar<long>("SELECT coalesce(max(id) + 1, ?1) FROM accounts", FirstId);
        var name = ValleyNames[(id - FirstId) % ValleyNames.Length];
        // A name that someone already goes by takes the account's number, which no one else has by default.
        var taken = database.Scalar<long>("SELECT count(*) FROM accounts WHERE folded_nickname = ?1", Fold(name)) > 0;
        var nickname = taken ? $"{name}{id}" : name;
        database.Execute(
            "INSERT INTO accounts (id, device_token_hash, folded_nickname, record) VALUES (?1, ?2, ?3, ?4)",
            id,
            Hash(deviceToken),
            Fold(nickname),
            newRecords.Create(nickname)
        );
        return new Account(database, id);
    }

    /// <summary>Makes a new game token, which ends the validity of the last one.</summary>
    public string ReplaceGameToken()
    {
        var token = RandomNumberGenerator.GetHexString(48, lowercase: true);
        database.Execute("UPDATE accounts SET game_token_hash = ?2 WHERE id = ?1", id, Hash(token));
        return token;
    }

    /// <summary>Folds again the names that earlier versions folded by case alone; once for each database.</summary>
    public static void Refold(Database database)
    {
        if (database.Scalar<long>("PRAGMA user_version") >= FoldVersion)
            return;

        database.Atomically(() =>
        {
            var stored = database.Query(
                row => (row.GetInt64(0), row.GetString(1)),
                "SELECT id, folded_nickname FROM accounts"
            );
            foreach (var (account, folded) in stored)
                database.Execute("UPDATE accounts SET folded_nickname = ?2 WHERE id = ?1", account, Fold(folded));
            database.Execute($"PRAGMA user_version = {FoldVersion}");
            return stored.Count;
        });
    }

    /// <summary>Takes the name, unless another account holds one that differs from it only in case, in the way its
    /// letters are composed or in their width.</summary>
    public bool TryReserveNickname(string nickname) =>
        database.Execute(
            """
            UPDATE accounts SET folded_nickname = ?2 WHERE id = ?1
            AND (folded_nickname = ?2 OR NOT EXISTS (SELECT 1 FROM accounts WHERE folded_nickname = ?2))
            """,
            id,
            Fold(nickname)
        ) > 0;

    public void StoreRecord(string record, long time) =>
        database.Execute("UPDATE accounts SET record = ?2, last_save_time = ?3 WHERE id = ?1", id, record, time);

    public string? FindLocation(string storageKey) =>
        database.Scalar<string>(
            "SELECT document FROM locations WHERE account = ?1 AND storage_key = ?2",
            id,
            storageKey
        );

    public void StoreLocation(string storageKey, string document) =>
        database.Execute("INSERT OR REPLACE INTO locations VALUES (?1, ?2, ?3)", id, storageKey, document);

    /// <summary>Forgets the player's locations, journals and save time, and starts again from a new record.</summary>
    public void StartOver(string record)
    {
        database.Execute("DELETE FROM locations WHERE account = ?1", id);
        Outbox.DeleteAllJournals();
        StoreRecord(record, time: 0);
    }

    private static Account? Where(Database database, string condition, params ReadOnlySpan<object> values) =>
        database.Scalar<long?>($"SELECT id FROM accounts WHERE {condition}", values) is { } id
            ? new(database, id)
            : null;

    private static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    /// <summary>What a device is known by in memory: the hash of its token, never the token itself.</summary>
    public static string DeviceKey(string deviceToken) => Convert.ToHexString(Hash(deviceToken));

    private static string Fold(string nickname) => NicknameFold.Fold(nickname);
}
