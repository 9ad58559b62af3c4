namespace Veltrane.Server;

/// <summary>What waits to be pushed to one account, and when it may go.</summary>
/// <remarks>
/// The client runs whatever it is sent, however often. So a journal goes once a login, after the client has asked for
/// its record; a held push goes once ever, after an upload has shown that the game is running. All of this is stored,
/// so that neither a reconnect nor a restart of the server sends anything twice.
/// </remarks>
internal sealed class Outbox(Database database, long account)
{
    public List<Journal> PendingJournals => Journals("TRUE");

    public void BeginLogin()
    {
        database.Execute("UPDATE accounts SET has_record = 0, has_uploaded = 0 WHERE id = ?1", account);
        database.Execute("UPDATE journals SET is_sent = 0 WHERE account = ?1", account);
    }

    // Written only when it changes, so that asking again costs the disk nothing.
    public void NoteRecordSent() =>
        database.Execute("UPDATE accounts SET has_record = 1 WHERE id = ?1 AND has_record = 0", account);

    public void NoteUpload() => database.Execute("UPDATE accounts SET has_uploaded = 1 WHERE id = ?1", account);

    /// <summary>Adds a journal and returns its id.</summary>
    public string AddJournal(JsonArray commands)
    {
        var id = Guid.NewGuid().ToString("N");
        database.Execute(
            "INSERT INTO journals (account, id, commands) VALUES (?1, ?2, ?3)",
            account,
            id,
            commands.ToJsonString()
        );
        return id;
    }

    public bool DeleteJournal(string id) =>
        database.Execute("DELETE FROM journals WHERE account = ?1 AND id = ?2", account, id) > 0;

    public void DeleteAllJournals() => database.Execute("DELETE FROM journals WHERE account = ?1", account);

    public void Hold(JsonObject message) =>
        database.Execute("INSERT INTO held_pushes (account, message) VALUES (?1, ?2)", account, message.ToJsonString());

    /// <summary>The messages that may go now, in order. From here on they count as sent.</summary>
    public List<JsonObject> TakeDue()
    {
        List<JsonObject> due = [];
        if (database.Scalar<long>("SELECT has_record FROM accounts WHERE id = ?1", account) != 0)
        {
            due.AddRange(Journals("NOT is_sent").Select(Messages.ExecuteJournal));
            database.Execute("UPDATE journals SET is_sent = 1 WHERE account = ?1 AND NOT is_sent", account);
        }

        if (database.Scalar<long>("SELECT has_uploaded FROM accounts WHERE id = ?1", account) != 0)
        {
            due.AddRange(
                database.Query(
                    row => JsonNode.Parse(row.GetString(0))!.AsObject(),
                    "SELECT message FROM held_pushes WHERE account = ?1 ORDER BY position",
                    account
                )
            );
            database.Execute("DELETE FROM held_pushes WHERE account = ?1", account);
        }
        return due;
    }

    private List<Journal> Journals(string condition) =>
        database.Query(
            row => new Journal(row.GetString(0), row.GetString(1)),
            $"SELECT id, commands FROM journals WHERE account = ?1 AND {condition} ORDER BY position",
            account
        );
}
