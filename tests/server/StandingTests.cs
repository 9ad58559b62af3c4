using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Veltrane.Server.Tests;

/// <summary>Who keeps a place on a full game port, and who may take the budgets' reserves: the accounts whose
/// connections have been served, before those whose connections were dropped or did nothing.</summary>
public sealed class StandingTests : ServerTest
{
    private static readonly TimeSpan Long = TimeSpan.FromMinutes(10);

    /// <summary>Long enough for a connection that has ended to be counted in its account's standing.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromMilliseconds(300);

    [Fact]
    public async Task A_full_port_pushes_out_the_account_that_stands_worst_and_turns_away_one_that_stands_no_better()
    {
        await Restart(new ConnectionLimits { MaxConnections = 2, SignInTimeout = Long });
        var (served, idle, fresh, late) = (
            await LogIn("served"),
            await LogIn("idle"),
            await LogIn("fresh"),
            await LogIn("late")
        );
        using (var before = Connect(served))
            before.StoredRecord();
        using (Connect(idle))
        {
            // Signed in, and gone without a request.
        }
        Thread.Sleep(Settle);

        using var player = Connect(served);
        using var idler = Connect(idle);
        // The idler is heard last, so that by quietness alone the player would go.
        Thread.Sleep(200);
        idler.Tell("Ping");
        using var newcomer = Connect(fresh);
        idler.AssertClosed();
        player.Tell("Ping");
        newcomer.Tell("Ping");
        Thread.Sleep(Settle);

        // Everyone connected stands better than the idler, or as well as the newcomer and has just been heard.
        foreach (var login in new[] { idle, late })
        {
            using var turnedAway = new Player(Server.GamePort);
            turnedAway.Send("Auth", $$"""{"UserId":"{{login["userId"]}}","Token":"{{login["gameToken"]}}"}""");
            turnedAway.AssertClosed();
        }
        player.Tell("Ping");
        newcomer.Tell("Ping");

        // A player connecting again takes the place of its own connection, however it stands.
        using var again = Connect(fresh);
        newcomer.AssertClosed();
        player.Tell("Ping");
        again.Tell("Ping");
    }

    [Fact]
    public async Task A_player_who_has_been_served_is_answered_and_signed_in_before_others_who_wait()
    {
        var (player, first, second) = (await LogIn("player"), await LogIn("first"), await LogIn("second"));
        foreach (var login in new[] { first, second })
        {
            using var before = Connect(login);
            before.Upload($$"""{"Ticks":1,"Filler":"{{new string('x', 20 << 10)}}"}""");
        }

        // Each record is more than the game reads, so asking for it logs a line in the asker's turn; each line waits.
        var (entered, proceed) = (new SemaphoreSlim(0), new SemaphoreSlim(0));
        await Restart(
            new ConnectionLimits { MaxFrameBytes = 16 << 10 },
            log: _ =>
            {
                entered.Release();
                proceed.Wait(Long);
            }
        );
        // The device is known from its sign-in since the start, and its account from a connection that was served.
        player = await LogIn("player");
        using (var before = Connect(player))
            before.StoredRecord();
        Thread.Sleep(Settle);
        using var playing = Connect(player);
        using var firstAsker = Connect(first);
        using var secondAsker = Connect(second);
        firstAsker.Send("UserInfo");
        Assert.True(entered.Wait(Long));
        secondAsker.Send("UserInfo");
        Thread.Sleep(Settle);
        playing.Send("Ping");
        Thread.Sleep(Settle);
        var signingIn = LogIn("player");
        Thread.Sleep(Settle);

        // The player's ping, and its device's sign-in, are answered while the second asker's turn still waits.
        proceed.Release();
        Assert.Equal("Accept", (string?)playing.Read()["CommandName"]);
        Assert.Equal(200, (int?)(await signingIn.WaitAsync(TimeSpan.FromSeconds(10)))["response"]);
        Assert.True(entered.Wait(Long));
        proceed.Release();
        secondAsker.AssertClosed(framesLeft: 1);
    }

    [Fact]
    public async Task Players_in_good_standing_go_at_most_four_in_a_row_and_one_whose_turn_fails_stops_no_one_after_it()
    {
        string[] names = ["holder", "first", "failing", "third", "fourth", "fifth", "stranger"];
        List<JsonNode> logins = [];
        foreach (var name in names)
        {
            logins.Add(await LogIn(name));
            using var before = Connect(logins[^1]);
            before.Upload($$"""{"Ticks":1,"Filler":"{{new string('x', 20 << 10)}}"}""");
        }
        var idOf = names.Zip(logins, (name, login) => (name, id: (string)login["userId"]!)).ToDictionary();

        // Each record is more than the game reads, so asking for it logs a line in the asker's turn: the holder's
        // waits, which keeps the others waiting in turn, and the failing player's log fails.
        var (entered, proceed) = (new SemaphoreSlim(0), new SemaphoreSlim(0));
        ConcurrentQueue<string> turns = [];
        await Restart(
            new ConnectionLimits { MaxFrameBytes = 16 << 10 },
            log: line =>
            {
                if (!line.Contains("is more than the game reads", StringComparison.Ordinal))
                    return;
                var name = idOf.Single(pair => line.Contains($"player {pair.Value} ", StringComparison.Ordinal)).Key;
                turns.Enqueue(name);
                if (name == "holder")
                {
                    entered.Release();
                    proceed.Wait(Long);
                }
                if (name == "failing")
                    throw new InvalidOperationException("the log is gone");
            }
        );
        // Standing is counted anew by each server: all but the holder and the stranger are served once.
        foreach (var login in logins.Take(names.Length - 1).Skip(1))
        {
            using var before = Connect(login);
            before.Ask("LocationInfo", """{"LocationId":"home"}""");
        }
        foreach (var name in names[1..^1])
            Until(() => Server.Lobby.StandingOf(long.Parse(idOf[name], CultureInfo.InvariantCulture)) > 0);
        List<Player> players = [.. logins.Select(Connect)];
        players[0].Send("UserInfo");
        Assert.True(entered.Wait(Long));
        // The stranger asks second, and is still let in before the fifth in good standing. Each asks once the one
        // before waits for its turn, however slowly the machine passes the requests on.
        var waiting = 0;
        foreach (var index in new[] { 1, 6, 2, 3, 4, 5 })
        {
            players[index].Send("UserInfo");
            waiting++;
            Until(() => Server.Lobby.WaitingTurns == waiting);
        }

        proceed.Release();
        players.ForEach(player => player.AssertClosed(framesLeft: 1));
        Assert.Equal(["holder", "first", "failing", "third", "fourth", "stranger", "fifth"], turns);
        // The turn is free again once all have had theirs.
        using var later = Connect(logins[1]);
        later.Tell("Ping");
        players.ForEach(player => player.Dispose());
    }

    private static void Until(Func<bool> condition)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < Long, "The server never came to the state that the test waits for.");
            Thread.Sleep(10);
        }
    }

    [Fact]
    public async Task A_stranger_whose_first_request_is_served_stands_below_a_player_served_before()
    {
        await Restart(new ConnectionLimits { MaxConnections = 2, QuietBeforePushOut = TimeSpan.Zero });
        var (served, stranger, another) = (await LogIn("served"), await LogIn("stranger"), await LogIn("another"));
        foreach (var login in new[] { served, another })
        {
            using var before = Connect(login);
            before.StoredRecord();
        }
        Thread.Sleep(Settle);

        // The stranger is served and heard last, so that by quietness alone the player would go.
        using var player = Connect(served);
        using var strangerPlayer = Connect(stranger);
        strangerPlayer.StoredRecord();
        using var newcomer = Connect(another);
        strangerPlayer.AssertClosed();
        player.Tell("Ping");
    }

    [Fact]
    public async Task A_player_whose_frame_does_not_fit_is_not_held_to_have_broken_a_rule()
    {
        await Restart(
            new ConnectionLimits
            {
                MaxConnections = 2,
                QuietBeforePushOut = TimeSpan.Zero,
                SmallFrameBytes = 16 << 10,
                MaxReceivingBytes = 64 << 10,
                ReservedReceivingBytes = 0,
            }
        );
        var (served, other, fresh) = (await LogIn("served"), await LogIn("other"), await LogIn("fresh"));
        using (var before = Connect(served))
        {
            before.StoredRecord();
            before.Write(Save(200 << 10)[..8]);
            before.AssertClosed();
        }
        Thread.Sleep(Settle);

        // The player was served, and so stands better than one that has just signed in, though it is quieter.
        using var player = Connect(served);
        Thread.Sleep(Settle);
        using var otherPlayer = Connect(other);
        using var newcomer = Connect(fresh);
        otherPlayer.AssertClosed();
        player.Tell("Ping");
    }

    [Fact]
    public async Task A_player_who_has_been_served_has_a_reserve_that_others_cannot_take()
    {
        await Restart(
            new ConnectionLimits
            {
                SmallFrameBytes = 64 << 10,
                MaxReceivingBytes = 512 << 10,
                ReservedReceivingBytes = 2 << 20,
                StallTimeout = Long,
            }
        );
        var (stranger, other, served) = (await LogIn("stranger"), await LogIn("other"), await LogIn("served"));
        var large = Save(1 << 20);
        using (var before = Connect(served))
            before.StoredRecord();

        // A frame that grows to 512 KB holds all of what anyone may take.
        using var holder = Connect(stranger);
        holder.Write(Save(480 << 10)[..(400 << 10)]);
        Thread.Sleep(300);

        // One that could not fit even alone is refused before it is read, and a player who has been served takes
        // from the reserve.
        using var otherPlayer = Connect(other);
        otherPlayer.Write(large[..8]);
        otherPlayer.AssertClosed();
        using var player = Connect(served);
        player.Write(large);
        Assert.Equal("Accept", (string?)player.Read()["CommandName"]);
        Assert.Equal((1 << 20) - Head.Length - Tail.Length, player.StoredRecord()!.Length);
    }

    private const string Head = "{\"MessageId\":9,\"CommandName\":\"SaveState\",\"User\":";
    private const string Tail = ",\"ExecutedJournals\":[],\"LastSaveTime\":9}";

    /// <summary>A whole "SaveState" frame of exactly that many bytes of payload.</summary>
    private static byte[] Save(int payloadBytes)
    {
        var filler = new string('x', payloadBytes - Head.Length - Tail.Length - """{"Ticks":2,"F":""}""".Length);
        return Player.Frame($$"""{{Head}}{"Ticks":2,"F":"{{filler}}"}{{Tail}}""");
    }
}
