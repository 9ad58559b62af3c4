using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Veltrane.Server.Tests;

/// <summary>Clients that try to make the server hold memory, connections or time.</summary>
[Collection(Alone.Name)]
public sealed class HostileClientTests : ServerTest
{
    private const string NewRecord = """{"Nickname":"Rowan","Random":{"RandomSeed":5}}""";
    private static readonly TimeSpan Short = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan Long = TimeSpan.FromMinutes(10);

    // Timers count in whole milliseconds, and may ring a little before a stopwatch says that their time is up.
    private static readonly TimeSpan AlmostShort = Short * 0.9;

    [Fact]
    public async Task Before_the_token_only_a_frame_as_large_as_an_Auth_is_read()
    {
        await Restart(new ConnectionLimits { SignInTimeout = Long });
        using var stranger = new Player(Server.GamePort);

        stranger.Write(BitConverter.GetBytes(new ConnectionLimits().MaxAuthFrameBytes + 1));

        stranger.AssertClosed();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_frame_costs_the_bytes_that_have_arrived_and_not_the_length_it_announces(bool standsWell)
    {
        // A player who has been served may begin a frame as large as the game reads, so its buffer must grow too.
        List<JsonNode> logins = [];
        for (var i = 0; i < 5; i++)
            logins.Add(await LogIn($"device-{i}"));
        if (standsWell)
        {
            foreach (var login in logins)
            {
                using var served = Connect(login);
                served.Upload();
            }
            Thread.Sleep(300);
        }
        List<Player> players = [.. logins.Select(Connect)];
        var before = GC.GetTotalAllocatedBytes(precise: true);

        foreach (var player in players)
            player.Write([.. BitConverter.GetBytes(60 << 20), .. new byte[1000]]);
        await Task.Delay(TimeSpan.FromSeconds(1));

        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, 32 << 20);
        players.ForEach(player => player.Dispose());
    }

    [Fact]
    public async Task A_save_that_packs_its_tokens_tight_costs_what_parsing_it_holds_and_is_refused_when_it_never_fits()
    {
        await Restart(new ConnectionLimits { ReservedReceivingBytes = 1 << 20 });
        var login = await LogIn();
        using (var served = Connect(login))
            served.Upload();
        Thread.Sleep(300);
        using var player = Connect(login);

        // A megabyte of long texts is read like any other frame.
        var texts =
            $$"""{"Ticks":2,"Filler":[{{string.Join(',', Enumerable.Repeat($"\"{new string('x', 30)}\"", 32 << 10))}}]}""";
        player.Write(Player.Frame(SaveState(texts)));
        Assert.Equal("Accept", (string?)player.Read()["CommandName"]);

        // A megabyte of zeros would be parsed into rows of 6 MB, more than the player may ever hold.
        var zeros = Player.Frame(
            SaveState($$"""{"Ticks":3,"Filler":[{{string.Join(',', Enumerable.Repeat("0", 512 << 10))}}]}""")
        );
        var before = GC.GetTotalAllocatedBytes(precise: true);
        player.Write(zeros);
        var refusal = player.Read();
        player.AssertClosed();
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - before, 0, 8 << 20);
        Assert.Equal(("Error", "too-large"), ((string?)refusal["CommandName"], (string?)refusal["Code"]));
        using var again = Connect(login);
        Assert.Equal(texts, again.StoredRecord());
    }

    private static string SaveState(string user) =>
        $$"""{"MessageId":9,"CommandName":"SaveState","User":{{user}},"ExecutedJournals":[],"LastSaveTime":9}""";

    [Fact]
    public async Task A_connection_that_does_not_sign_in_in_time_is_closed()
    {
        await Restart(new ConnectionLimits { SignInTimeout = Short });
        var clock = Stopwatch.StartNew();
        using var idle = new Player(Server.GamePort);
        using var slow = new Player(Server.GamePort);

        slow.Write([.. BitConverter.GetBytes(200), .. """{"CommandName":"Auth","UserId":"1001","Token":"""u8]);

        idle.AssertClosed();
        slow.AssertClosed();
        Assert.InRange(clock.Elapsed, AlmostShort, 20 * Short);
    }

    [Fact]
    public async Task A_signed_in_connection_is_closed_when_a_frame_stalls_or_it_falls_silent()
    {
        await Restart(new ConnectionLimits { StallTimeout = Short, SilenceTimeout = Long });
        var login = await LogIn();
        using var stalled = Connect(login);
        stalled.Write([.. BitConverter.GetBytes(100), .. "{\"Com"u8]);
        var clock = Stopwatch.StartNew();
        stalled.AssertClosed();
        Assert.InRange(clock.Elapsed, AlmostShort, 10 * Short);

        await Restart(new ConnectionLimits { StallTimeout = Short, SilenceTimeout = 3 * Short });
        using var player = Connect(login);
        for (clock.Restart(); clock.Elapsed < 6 * Short; Thread.Sleep(Short / 2))
            player.Tell("Ping");
        clock.Restart();
        player.AssertClosed();
        Assert.InRange(clock.Elapsed, 2 * Short, 10 * Short);
    }

    [Fact]
    public async Task A_frame_that_trickles_in_is_closed_when_its_time_is_up()
    {
        // A frame of about 100 bytes has the stall time-out and a tenth of a second.
        await Restart(new ConnectionLimits { StallTimeout = Short, SlowestFrameBytesPerSecond = 1000 });
        using var player = Connect(await LogIn());
        var frame = Player.Frame($$"""{"MessageId":9,"CommandName":"Ping","Pad":"{{new string('x', 60)}}"}""");
        var clock = Stopwatch.StartNew();

        // Each byte comes well within the stall time-out, and the frame is never whole.
        var trickle = Task.Run(() =>
        {
            for (var i = 0; i < frame.Length - 1 && clock.Elapsed < 20 * Short; i++, Thread.Sleep(Short / 5))
                player.Write(frame[i..(i + 1)]);
        });
        player.AssertClosed();
        Assert.InRange(clock.Elapsed, AlmostShort, 6 * Short);
        await Assert.ThrowsAnyAsync<IOException>(() => trickle);
    }

    [Fact]
    public async Task The_connections_are_capped_and_a_newcomer_pushes_out_one_that_has_not_signed_in_first()
    {
        await Restart(
            new ConnectionLimits
            {
                MaxConnections = 2,
                MaxUnsignedConnections = 1,
                SignInTimeout = Long,
                QuietBeforePushOut = TimeSpan.Zero,
            }
        );
        using var first = Connect(await LogIn("first"));
        using var stranger = new Player(Server.GamePort);
        stranger.Write(BitConverter.GetBytes(10));
        // Connections are admitted on the pool's threads, so on a busy machine the next one could be taken in first.
        var admitted = Stopwatch.StartNew();
        while (Server.Roster.OpenCount < 2 && admitted.Elapsed < Long)
            Thread.Sleep(10);

        using var second = Connect(await LogIn("second"));
        stranger.AssertClosed();
        first.Tell("Ping");
        second.Tell("Ping");

        using var third = Connect(await LogIn("third"));
        first.AssertClosed();
        second.Tell("Ping");
        third.Tell("Ping");
    }

    [Theory]
    [InlineData(64 << 10, 600_000, false)]
    [InlineData(1 << 30, 500, false)]
    [InlineData(1 << 30, 500, true)]
    public async Task A_client_that_does_not_read_is_dropped(int maxQueuedBytes, int stallMilliseconds, bool logFails)
    {
        // The writer that gives up still hangs up when the log it tells why fails too.
        await Restart(
            new ConnectionLimits
            {
                MaxQueuedBytes = maxQueuedBytes,
                StallTimeout = TimeSpan.FromMilliseconds(stallMilliseconds),
            },
            log: line =>
            {
                if (logFails && line.Contains("is closed", StringComparison.Ordinal))
                    throw new InvalidOperationException("the log is gone");
            }
        );
        using var player = Connect(await LogIn());
        player.Upload($$"""{"Ticks":1,"Filler":"{{new string('x', 64 << 10)}}"}""");

        // Each answer copies the record. A server that hangs up before all the requests are written has passed.
        const int requests = 400;
        try
        {
            for (var i = 0; i < requests; i++)
                player.Send("UserInfo");
        }
        catch (IOException)
        {
            return;
        }
        // Long past the stall's time-out, for a loaded machine may be slow to fill the socket's buffers.
        Thread.Sleep(3000);

        player.AssertClosed(framesLeft: 2 * requests - 1);
    }

    [Fact]
    public async Task A_large_record_and_the_pushes_behind_it_reach_a_client_that_reads()
    {
        await Restart(new ConnectionLimits { MaxQueuedBytes = 16 << 10 });
        var login = await LogIn();
        var record = $$"""{"Ticks":1,"Filler":"{{new string('x', 256 << 10)}}"}""";
        using (var before = Connect(login))
            before.Upload(record);
        string[] journals = [.. Enumerable.Range(0, 3).Select(_ => Server.Lobby.PushScript(UserId, "{}"))];
        using var player = Connect(login);

        Assert.Equal(record, player.StoredRecord());

        Assert.Equal(journals, Enumerable.Range(0, 3).Select(_ => (string?)player.Read()["Id"]));
    }

    [Fact]
    public async Task A_frame_that_the_game_could_not_read_is_not_written_and_closes_the_connection()
    {
        var login = await LogIn();
        using (var before = Connect(login))
            before.Upload($$"""{"Ticks":1,"Filler":"{{new string('x', 20 << 10)}}"}""");
        await Restart(new ConnectionLimits { MaxFrameBytes = 16 << 10 });
        using var player = Connect(login);

        player.Send("UserInfo");

        player.AssertClosed(framesLeft: 1);
    }

    [Theory]
    [InlineData("""{"Ticks":2,"Escapes":"{{escapes}}"}""", null)]
    [InlineData("""{"Ticks":2}""", """{"StorageKey":"home","Escapes":"{{escapes}}"}""")]
    public async Task A_save_that_could_not_be_given_back_is_refused_and_the_last_one_kept(
        string user,
        string? location
    )
    {
        await Restart(new ConnectionLimits { MaxFrameBytes = 16 << 10 });
        var login = await LogIn();
        using (var before = Connect(login))
            before.Upload($$"""{"Ticks":1,"Filler":"{{new string('x', 10 << 10)}}"}""");
        string? saved;
        using (var reader = Connect(login))
            saved = reader.StoredRecord();
        var escapes = string.Concat(Enumerable.Repeat(@"\\", 5 << 10));
        using var player = Connect(login);

        player.Send(
            "SaveState",
            Upload(user.Replace("{{escapes}}", escapes), location?.Replace("{{escapes}}", escapes))
        );

        var refusal = player.Read();
        Assert.Equal(("Error", "too-large"), ((string?)refusal["CommandName"], (string?)refusal["Code"]));
        player.AssertClosed();
        using var again = Connect(login);
        Assert.Equal(saved, again.StoredRecord());
        Assert.Null(again.Ask("EnterLocation", """{"SlotId":"homeSlot"}""")["State"]);
    }

    [Theory]
    [InlineData("""{"UserId":"1001"}""")]
    [InlineData("""{"UserId":1001,"Token":"{{token}}"}""")]
    [InlineData("""{"UserId":"1001","Token":7}""")]
    public async Task A_failed_Auth_of_any_shape_is_unauthorized_and_closes_the_connection(string members)
    {
        var login = await LogIn();
        using var player = new Player(Server.GamePort);

        var refusal = player.Ask("Auth", members.Replace("{{token}}", (string?)login["gameToken"]));

        Assert.Equal("unauthorized", (string?)refusal["Code"]);
        player.AssertClosed();
        using var owner = Connect(login);
        Assert.Equal(NewRecord, owner.StoredRecord());
    }

    private static string Upload(string user, string? location) =>
        $$"""{"User":{{user}},"ExecutedJournals":[],"LastSaveTime":9{{(location is null ? "" : $",\"CurrentLocation\":{location}")}}}""";
}
