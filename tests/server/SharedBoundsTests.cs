using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Veltrane.Server.Tests;

/// <summary>Bounds that the game connections share: what their frames hold while they arrive, and who stays connected.</summary>
public sealed class SharedBoundsTests : ServerTest
{
    private static readonly TimeSpan Long = TimeSpan.FromMinutes(10);

    [Fact]
    public async Task Large_frames_share_a_budget_that_a_small_save_does_not_need()
    {
        await Restart(
            new ConnectionLimits
            {
                SmallFrameBytes = 64 << 10,
                MaxReceivingBytes = 512 << 10,
                StallTimeout = Long,
            }
        );
        var (first, second, third) = (await LogIn("first"), await LogIn("second"), await LogIn("third"));
        var save = Save(512 << 10);
        using var firstPlayer = Connect(first);
        using var secondPlayer = Connect(second);
        using var thirdPlayer = Connect(third);

        // The first frame grows to its whole length, and so holds all but its own part of the budget.
        firstPlayer.Write(save[..(400 << 10)]);
        Thread.Sleep(500);
        secondPlayer.Write(save[..(200 << 10)]);
        secondPlayer.AssertClosed();
        thirdPlayer.Upload("""{"Ticks":3,"Small":true}""");

        firstPlayer.Write(save[(400 << 10)..]);
        Assert.Equal("Accept", (string?)firstPlayer.Read()["CommandName"]);
        using var again = Connect(second);
        again.Write(save);
        Assert.Equal("Accept", (string?)again.Read()["CommandName"]);
        Assert.Equal("""{"Ticks":3,"Small":true}""", thirdPlayer.StoredRecord());
    }

    [Fact]
    public async Task A_small_save_fits_however_close_its_tokens_while_a_large_frame_holds_the_whole_budget()
    {
        await Restart(
            new ConnectionLimits
            {
                SmallFrameBytes = 64 << 10,
                MaxReceivingBytes = 448 << 10,
                StallTimeout = Long,
            }
        );
        var (first, second) = (await LogIn("first"), await LogIn("second"));
        var save = Save(512 << 10);
        using var firstPlayer = Connect(first);
        using var secondPlayer = Connect(second);
        firstPlayer.Write(save[..(400 << 10)]);
        Thread.Sleep(500);

        // Four thousand small numbers parse into rows several times as long as the save, and still within its own part.
        var numbers = $$"""{"Ticks":3,"Tiles":[{{string.Join(',', Enumerable.Repeat(0, 4000))}}]}""";
        secondPlayer.Upload(numbers);

        firstPlayer.Write(save[(400 << 10)..]);
        Assert.Equal("Accept", (string?)firstPlayer.Read()["CommandName"]);
        Assert.Equal(numbers, secondPlayer.StoredRecord());
    }

    [Fact]
    public async Task Large_answers_that_wait_to_be_read_share_a_budget()
    {
        // An answer of 8 MB is written into a buffer of 16 MB, which is what it costs.
        await Restart(LargeAnswers);
        var (record, first, second) = await TwoRecordsOfEightMegabytesAsync();

        // More than the socket can take for a client that never reads: the answer waits in the server.
        using var deaf = await NeverReadingAsync(first);
        deaf.Send(Player.Frame("""{"MessageId":9,"CommandName":"UserInfo"}"""));
        Thread.Sleep(500);
        using (var player = Connect(second))
        {
            player.Send("UserInfo");
            player.AssertClosed(framesLeft: 1);
        }

        deaf.Dispose();
        Thread.Sleep(500);
        using var again = Connect(second);
        Assert.Equal(record, again.StoredRecord());
    }

    private static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(300);

    [Fact]
    public async Task A_connection_that_fails_in_an_unforeseen_way_gives_back_its_share_of_the_budgets()
    {
        // The log fails once, as the lobby drops a client that does not read.
        var hasFailed = 0;
        await Restart(
            LargeAnswers,
            log: line =>
            {
                if (
                    line.Contains("more than it reads", StringComparison.Ordinal)
                    && Interlocked.Exchange(ref hasFailed, 1) == 0
                )
                    throw new InvalidOperationException("the log is gone");
            }
        );
        var (record, first, second) = await TwoRecordsOfEightMegabytesAsync();

        using var deaf = await NeverReadingAsync(first);
        deaf.Send(Player.Frame("""{"MessageId":9,"CommandName":"UserInfo"}"""));
        Thread.Sleep(500);
        deaf.Send(Player.Frame("""{"MessageId":9,"CommandName":"UserInfo"}"""));
        // On a busy machine the lobby may come to the second request later than half a second after it.
        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref hasFailed) == 1, TimeSpan.FromSeconds(5)));

        // Its answer of 16 MB is let go while the client is still there, and another fits.
        using var reader = Connect(second);
        Assert.Equal(record, reader.StoredRecord());
    }

    [Fact]
    public async Task Newcomers_push_out_only_unsigned_connections_and_never_one_whose_Auth_has_arrived()
    {
        await Restart(
            new ConnectionLimits
            {
                MaxConnections = 2,
                MaxUnsignedConnections = 2,
                SignInTimeout = Long,
                QuietBeforePushOut = TimeSpan.Zero,
            }
        );
        using var first = Connect(await LogIn("first"));
        using var second = Connect(await LogIn("second"));
        // The port takes its connections on several threads: a pause lets each be taken before the next, so that the
        // stranger is the oldest.
        using var stranger = new Player(Server.GamePort);
        await Task.Delay(Settle);
        using var others = new Player(Server.GamePort);
        await Task.Delay(Settle);
        using var newcomer = new Player(Server.GamePort);
        stranger.AssertClosed();
        first.Tell("Ping");
        second.Tell("Ping");

        // While the lobby is busy, an "Auth" that has arrived whole waits for its answer, and newcomers are turned away.
        var (busy, done) = (new ManualResetEventSlim(), new ManualResetEventSlim());
        var login = await LogIn("signing in");
        using (var holder = Connect(await LogIn("holder")))
            holder.Upload($$"""{"Ticks":1,"Filler":"{{new string('x', 20 << 10)}}"}""");
        await Restart(
            new ConnectionLimits
            {
                MaxFrameBytes = 16 << 10,
                MaxUnsignedConnections = 1,
                SignInTimeout = Long,
            },
            log: line =>
            {
                busy.Set();
                done.Wait(Long);
            }
        );
        using var blocker = Connect(await LogIn("holder"));
        blocker.Send("UserInfo");
        Assert.True(busy.Wait(TimeSpan.FromSeconds(10)));
        using var signingIn = new Player(Server.GamePort);
        signingIn.Send("Auth", $$"""{"UserId":"{{login["userId"]}}","Token":"{{login["gameToken"]}}"}""");
        Thread.Sleep(500);
        using var late = new Player(Server.GamePort);
        late.AssertClosed();
        done.Set();

        Assert.Equal("Accept", (string?)signingIn.Read()["CommandName"]);
        Assert.Equal("AuthCompleted", (string?)signingIn.Read()["CommandName"]);
        signingIn.Tell("Ping");
    }

    [Fact]
    public async Task A_player_who_has_just_signed_in_is_not_the_first_to_make_room()
    {
        var (late, other) = (await LogIn("late"), await LogIn("other"));
        using (var holder = Connect(await LogIn("holder")))
            holder.Upload($$"""{"Ticks":1,"Filler":"{{new string('x', 20 << 10)}}"}""");
        var (busy, done) = (new ManualResetEventSlim(), new ManualResetEventSlim());
        await Restart(
            new ConnectionLimits
            {
                MaxConnections = 2,
                MaxFrameBytes = 16 << 10,
                QuietBeforePushOut = TimeSpan.Zero,
            },
            log: line =>
            {
                busy.Set();
                done.Wait(Long);
            }
        );
        using var blocker = Connect(await LogIn("holder"));
        using var otherPlayer = Connect(other);

        // The lobby is kept busy while the late player's "Auth" arrives, and then a ping of the other player.
        blocker.Send("UserInfo");
        Assert.True(busy.Wait(TimeSpan.FromSeconds(10)));
        using var latePlayer = new Player(Server.GamePort);
        latePlayer.Send("Auth", $$"""{"UserId":"{{late["userId"]}}","Token":"{{late["gameToken"]}}"}""");
        Thread.Sleep(300);
        otherPlayer.Send("Ping");
        Thread.Sleep(300);
        done.Set();
        Assert.Equal("Accept", (string?)latePlayer.Read()["CommandName"]);
        Assert.Equal("AuthCompleted", (string?)latePlayer.Read()["CommandName"]);
        Assert.Equal("Accept", (string?)otherPlayer.Read()["CommandName"]);
        blocker.AssertClosed(framesLeft: 1);

        using var third = Connect(await LogIn("third"));
        latePlayer.Tell("Ping");
        otherPlayer.AssertClosed();
    }

    [Fact]
    public async Task A_malformed_upload_is_refused_before_anything_is_written()
    {
        using var player = Connect(await LogIn());
        // A player who has been served may send a frame as large as the game reads.
        player.StoredRecord();
        var wal = new FileInfo(Path.Combine(Settings.DataFolder, "accounts.db-wal"));
        var before = wal.Length;

        var refusal = player.Ask(
            "SaveState",
            $$"""{"User":{"Ticks":1,"Filler":"{{new string('x', 8 << 20)}}"},"ExecutedJournals":[1],"LastSaveTime":1}"""
        );

        Assert.Equal("bad-request", (string?)refusal["Code"]);
        wal.Refresh();
        Assert.InRange(wal.Length - before, 0, 1 << 20);
    }

    [Theory]
    [InlineData((16 << 10) + 1)]
    [InlineData(int.MaxValue)]
    public async Task A_frame_larger_than_the_game_reads_is_refused_as_too_large_before_it_is_read(int length)
    {
        await Restart(new ConnectionLimits { MaxFrameBytes = 16 << 10 });
        var login = await LogIn();
        using var player = Connect(login);

        player.Write(BitConverter.GetBytes(length));

        var refusal = player.Read();
        Assert.Equal(("Error", "too-large"), ((string?)refusal["CommandName"], (string?)refusal["Code"]));
        player.AssertClosed();
        using var again = Connect(login);
        Assert.Equal("""{"Nickname":"Rowan","Random":{"RandomSeed":5}}""", again.StoredRecord());
    }

    /// <summary>A signed-in socket whose window stays small, so that what the server writes waits in the server.</summary>
    [Fact]
    public async Task Buffers_kept_for_reuse_carry_only_their_own_frame()
    {
        await Restart(new ConnectionLimits { StallTimeout = Long });
        static string Record(char filler, int length) => $$"""{"Ticks":1,"Filler":"{{new string(filler, length)}}"}""";
        var (longer, shorter, shortest) = (Record('a', 480 << 10), Record('b', 300 << 10), Record('c', 260 << 10));
        var (first, second) = (await LogIn("first"), await LogIn("second"));
        using var firstPlayer = Connect(first);
        using var secondPlayer = Connect(second);

        // A frame still arriving keeps its buffer while another of its size arrives whole and is handled.
        var save = Player.Frame(
            $$"""{"MessageId":9,"CommandName":"SaveState","User":{{longer}},"ExecutedJournals":[],"LastSaveTime":9}"""
        );
        firstPlayer.Write(save[..(200 << 10)]);
        Thread.Sleep(300);
        secondPlayer.Upload(shorter);
        firstPlayer.Write(save[(200 << 10)..]);
        Assert.Equal("Accept", (string?)firstPlayer.Read()["CommandName"]);

        // A shorter frame in a buffer that a longer one has left is read to its own length.
        secondPlayer.Upload(shortest);
        Assert.Equal(shortest, secondPlayer.StoredRecord());

        // An answer waiting to be written keeps its buffer while others of its size are encoded and sent.
        using var deaf = await NeverReadingAsync(first);
        deaf.Send(Player.Frame("""{"MessageId":9,"CommandName":"UserInfo"}"""));
        Thread.Sleep(300);
        for (var i = 0; i < 3; i++)
            Assert.Equal(shortest, secondPlayer.StoredRecord());
        using var reader = new BinaryReader(new NetworkStream(deaf));
        JsonNode answer;
        do answer = JsonNode.Parse(reader.ReadBytes(reader.ReadInt32()))!;
        while ((string?)answer["CommandName"] != "UserInfo");
        Assert.Equal(longer, (string?)answer["State"]);
    }

    /// <summary>Two answers of 8 MB each fit in the budget alone, and not together.</summary>
    private static readonly ConnectionLimits LargeAnswers = new()
    {
        MaxSendingBytes = 24 << 20,
        ReservedSendingBytes = 0,
        MaxReceivingBytes = 64 << 20,
        StallTimeout = Long,
    };

    /// <summary>Two players, each with a record of 8 MB.</summary>
    private async Task<(string Record, JsonNode First, JsonNode Second)> TwoRecordsOfEightMegabytesAsync()
    {
        var record = $$"""{"Ticks":1,"Filler":"{{new string('x', 8 << 20)}}"}""";
        var (first, second) = (await LogIn("first"), await LogIn("second"));
        foreach (var login in new[] { first, second })
        {
            using var player = Connect(login);
            player.Upload(record);
        }
        return (record, first, second);
    }

    private async Task<Socket> NeverReadingAsync(JsonNode login)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { ReceiveBufferSize = 4 << 10 };
        await socket.ConnectAsync("127.0.0.1", Server.GamePort);
        socket.Send(
            Player.Frame(
                $$"""{"MessageId":9,"CommandName":"Auth","UserId":"{{login["userId"]}}","Token":"{{login["gameToken"]}}"}"""
            )
        );
        return socket;
    }

    /// <summary>A whole "SaveState" frame of exactly that many bytes of payload.</summary>
    private static byte[] Save(int payloadBytes)
    {
        const string head = "{\"MessageId\":9,\"CommandName\":\"SaveState\",\"User\":{\"Ticks\":2,\"Filler\":\"";
        const string tail = "\"},\"ExecutedJournals\":[],\"LastSaveTime\":9}";
        return Player.Frame(head + new string('x', payloadBytes - head.Length - tail.Length) + tail);
    }
}
