/*
 * Exercises how uploads are stored and returned, and what the server does with requests it cannot
 * use. A test typically signs in, sends a "SaveState" or raw bytes, and then reads the record
 * back, often over a new connection or after a restart, to see what was really kept. A mistyped
 * request gets an error on a connection that stays usable, whereas a broken frame or a failed
 * write ends the connection.
 */
using Microsoft.Data.Sqlite;

namespace Veltrane.Server.Tests;

public sealed class SaveTests : ServerTest
{
    /// <summary>
    /// Compared as exact text: the template's content with the nickname put in front of it.
    /// </summary>
    private const string NewRecord = """{"Nickname":"Rowan","Random":{"RandomSeed":5}}""";
    private const string Home = """{"StorageKey":"home","Objects":[1]}""";

    /// <summary>
    /// In order: a length of zero, a negative length, a payload that is not JSON, JSON that is not
    /// an object, and a string holding 0xFF, which is never valid in UTF-8.
    /// </summary>
    public static TheoryData<byte[]> Garbage =>
        [
            BitConverter.GetBytes(0),
            BitConverter.GetBytes(-1),
            Player.Frame("not json"),
            Player.Frame("[1]"),
            Player.Frame([.. "{\"a\":\""u8, 0xFF, .. "\"}"u8]),
        ];

    [Fact]
    public async Task An_upload_comes_back_unchanged_after_a_restart_and_slots_resolve_to_their_documents()
    {
        // 9007199254740993 is 2^53 + 1, which a double would round to ...992, so a record that
        // passes through floating-point numbers on its way would not come back equal.
        const string record = """
            {"Z":9007199254740993,"Ticks":1,"GlobalMap":{"Slots":[{"SlotId":"eventSlot","LocationId":"wreck","StorageKey":"../w"}]}}
            """;
        var login = await LogIn();
        using (var before = Connect(login))
        {
            Assert.Equal(NewRecord, before.StoredRecord());
            Assert.Equal("unknown-slot", (string?)before.Ask("EnterLocation", """{"SlotId":"eventSlot"}""")["Code"]);
            before.Upload(location: Home);
            // This second upload replaces the record but must leave the home document in place,
            // which is entered again after the restart.
            before.Upload(record, """{"StorageKey":"../w"}""");
        }
        await Restart();

        using var player = Connect(login);
        Assert.Equal(record, player.StoredRecord());
        Assert.Equal(500, (long?)player.Ask("UserInfo")["LastSaveTime"]);
        Assert.Equal(Home, (string?)player.Ask("EnterLocation", """{"SlotId":"homeSlot"}""")["State"]);
        var wreck = player.Ask("EnterLocation", """{"SlotId":"eventSlot"}""");
        Assert.Equal(("wreck", """{"StorageKey":"../w"}"""), ((string?)wreck["LocationId"], (string?)wreck["State"]));
        // No document was ever uploaded for "cave", so the answer leaves "State" out and is still
        // no error.
        Assert.Equal(
            """{"CommandName":"LocationInfo","SlotId":null,"LocationId":"cave"}""",
            player.Ask("LocationInfo", """{"LocationId":"cave"}""").ToJsonString()
        );
    }

    [Fact]
    public async Task A_record_without_ticks_starts_the_account_over()
    {
        using var player = Connect(await LogIn());
        player.Upload(location: Home);
        Server.Lobby.PushScript(UserId, "{}");

        // Without "Ticks" the upload is not stored as sent: "Money" is dropped and the nickname
        // goes into a fresh record. The old home and the pending journal go, but the location sent
        // along is kept.
        player.Tell("SaveState", """{"User":{"Nickname":"Ada","Money":5},"CurrentLocation":{"StorageKey":"start"}}""");

        Assert.Equal(NewRecord.Replace("Rowan", "Ada"), player.StoredRecord());
        Assert.Null(player.Ask("EnterLocation", """{"SlotId":"homeSlot"}""")["State"]);
        Assert.NotNull(player.Ask("LocationInfo", """{"LocationId":"start"}""")["State"]);
        Assert.Empty(Server.Lobby.PendingJournals(UserId));
    }

    [Theory]
    [InlineData("SaveState", """{"User":"text"}""")]
    [InlineData("SaveState", """{"User":{"Ticks":1},"ExecutedJournals":[1],"LastSaveTime":1}""")]
    [InlineData("SaveState", """{"User":{"Ticks":1},"ExecutedJournals":[],"LastSaveTime":1,"CurrentLocation":{}}""")]
    [InlineData("EnterLocation", """{"SlotId":3}""")]
    [InlineData("ChangeNickname", "{}")]
    public async Task A_mistyped_request_is_refused_and_changes_nothing(string name, string members)
    {
        using var player = Connect(await LogIn());

        // Ask first checks for an accept, so here the accept says only that the request arrived;
        // the refusal is the frame after it.
        Assert.Equal("bad-request", (string?)player.Ask(name, members)["Code"]);
        Assert.Equal(NewRecord, player.StoredRecord());
    }

    [Theory]
    [MemberData(nameof(Garbage))]
    public async Task Garbage_costs_the_connection_and_nothing_else(byte[] bytes)
    {
        var login = await LogIn();
        using var broken = Connect(login);

        broken.Write(bytes);

        broken.AssertClosed();
        using var player = Connect(login);
        Assert.Equal(NewRecord, player.StoredRecord());
    }

    [Fact]
    public async Task A_frame_may_arrive_byte_by_byte_but_not_before_the_token()
    {
        using var player = Connect(await LogIn());
        using var stranger = new Player(Server.GamePort);

        // The length prefix is split up as well, so the server has to gather both prefix and
        // payload over many reads. Even a command such as "Dance" is accepted under its own id.
        foreach (var piece in Player.Frame("""{"MessageId":3,"CommandName":"Dance"}""").Chunk(1))
            player.Write(piece);
        stranger.Send("Ping");

        Assert.Equal(3, (int?)player.Read()["AcceptedMessageId"]);
        stranger.AssertClosed();
    }

    [Fact]
    public async Task An_upload_that_cannot_be_written_whole_is_not_accepted()
    {
        var login = await LogIn();
        using (var database = new SqliteConnection($"Data Source={Settings.DataFolder}/accounts.db;Pooling=false"))
        {
            database.Open();
            using var sabotage = database.CreateCommand();
            // RAISE(FAIL) stops the insert without undoing earlier changes in the transaction. A
            // user record written before the location would therefore stay unless the server rolls
            // it back, which the last assertion checks.
            sabotage.CommandText =
                "CREATE TRIGGER no_room BEFORE INSERT ON locations BEGIN SELECT RAISE(FAIL, 'full'); END";
            sabotage.ExecuteNonQuery();
        }

        using var failing = Connect(login);
        // The connection ends where Tell waits for the accept. Read's EndOfStreamException is an
        // IOException too, so either form of hang-up counts.
        Assert.ThrowsAny<IOException>(() => failing.Upload(location: Home));

        using var player = Connect(login);
        Assert.Equal(NewRecord, player.StoredRecord());
    }
}
