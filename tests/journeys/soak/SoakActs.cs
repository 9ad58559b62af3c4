namespace Veltrane.Journeys;

/// <summary>The acts of the long runs. Each learns its seed and counts from the notes in its folder.</summary>
internal static class SoakActs
{
    /// <summary>Given by the server, one in each journal: a journal that is lost or run twice shows in their number.</summary>
    private const string Granted = "gears";

    /// <summary>Made by the game itself and uploaded: once the server has accepted an upload, none of it may be lost.</summary>
    private const string Made = "wire";

    /// <summary>The note that says what the act was doing last.</summary>
    public const string Phase = "phase";

    /// <summary>The note of what has been done to the connection, and when.</summary>
    public const string Moments = "moments";

    private static readonly string[] CrashAndConnection =
    [
        "Crash detected",
        "Disconnected",
        "faulted",
        "Socket",
        "NetworkSocket.ReadFrame",
        "report of a raid",
        "Disconnect loop call",
    ];

    /// <summary>Plays the story as far as the plan's saved game, and quits.</summary>
    public static void Save(Playthrough game)
    {
        var plan = game.Recall<RandomPlan>(nameof(RandomPlan));
        if (plan.SavedGame == Soak.SavedGames[0])
            return;

        var story = new Story(game);
        story.Begin();
        story.CrossThePass();
        if (plan.SavedGame == Soak.SavedGames[1])
            return;

        story.SettleIn();
        if (plan.SavedGame == Soak.SavedGames[2])
            return;

        story.ArmUp();
    }

    public static void PlayAtRandom(Playthrough game)
    {
        var plan = game.Recall<RandomPlan>(nameof(RandomPlan));
        if (plan is { SavedGame: var savedGame, Launch: 0 } && savedGame == Soak.SavedGames[0])
            new Story(game).Begin();
        else
            game.Start();

        new RandomPlayer(game, plan.Seed).Play(plan.Seconds);
    }

    /// <summary>Checks what the last launch left, and plays on, uploading and taking journals, until it is killed.</summary>
    public static void PlayUntilKilled(Playthrough game)
    {
        game.Remember(Phase, "in start-up");
        CheckAfterKill(game);
        var dice = new Random(game.Recall<int>("seed"));
        for (var round = 0; round < 1000; round++)
        {
            switch (dice.Next(4))
            {
                case 0:
                    game.Remember(Phase, "while a journal came");
                    Grant(game);
                    break;
                case 1:
                    game.Remember(Phase, "while uploading");
                    Make(game);
                    game.Until(() => !Services.SaveStateService.IsSaving);
                    game.Remember("saved", game.BagCount(Made));
                    break;
                case 2:
                    game.Remember(Phase, "while loading again");
                    Services.GameLifecycleService.Restart(hard: false);
                    game.UntilLoaded();
                    break;
                default:
                    game.Remember(Phase, "in play");
                    game.Run(dice.NextDouble());
                    break;
            }
        }

        game.Quit();
    }

    /// <summary>The next start plays, with every journal once and all that the server had accepted.</summary>
    public static void CheckAfterKill(Playthrough game)
    {
        game.Expect("Crash detected");
        game.Start();
        Settle(game);
        var granted = game.BagCount(Granted);
        Assert.True(
            granted >= game.Recall("granted", 0) && granted <= game.Recall("granting", 0),
            $"{granted} {Granted} from between {game.Recall("granted", 0)} and {game.Recall("granting", 0)} journals"
        );
        var made = game.BagCount(Made);
        Assert.True(
            made >= game.Recall("saved", 0) && made <= game.Recall("made", 0),
            $"{made} {Made}, where {game.Recall("saved", 0)} had been accepted and {game.Recall("made", 0)} made"
        );

        // What the server holds now settles what a kill between a note and its deed left open.
        game.Remember("granted", granted);
        game.Remember("granting", granted);
        game.Remember("saved", made);
        game.Remember("made", made);
        game.Run(1);
        Assert.True(game.IsLoaded && Services.Game.CurrentLocation is { IgnoreTicks: false });
    }

    /// <summary>Plays on a connection that is cut, stalled and fed garbage, and checks the bag and journals at the end.</summary>
    public static void Disturb(Playthrough game)
    {
        game.Start().Expect(CrashAndConnection);
        var dice = new Random(game.Recall<int>("seed"));
        using var tap = new Wiretap(game);
        SortedDictionary<string, int> moments = [];
        for (var i = game.Recall<int>("disturbances"); i > 0; i--)
        {
            // The moment: while a journal arrives, while an upload is on its way, or in between.
            string when;
            switch (dice.Next(3))
            {
                case 0:
                    Grant(game);
                    game.Host.Step();
                    when = "as a journal came";
                    break;
                case 1:
                    Make(game);
                    game.Host.Step();
                    when = "while uploading";
                    break;
                default:
                    game.Run(dice.NextDouble());
                    when = "in play";
                    break;
            }

            string what;
            switch (dice.Next(4))
            {
                case 0:
                    tap.Cut();
                    what = "cut";
                    break;
                case 1:
                    tap.Stall();
                    Thread.Sleep(dice.Next(20, 1500));
                    game.Host.Step(dice.Next(1, 20));
                    tap.Resume();
                    what = "stalled";
                    break;
                case 2:
                    // Long enough for the game to give up on an answer, and so on the connection.
                    tap.Stall();
                    game.Host.Run(13);
                    tap.Resume();
                    what = "stalled past the game's patience";
                    break;
                default:
                    var bytes = Garbage(dice);
                    RunSlowlyUntil(game, () => tap.TrySendToGame(bytes), "the game to come back to the tap");
                    what = "fed garbage";
                    break;
            }

            moments[$"{what} {when}"] = moments.GetValueOrDefault($"{what} {when}") + 1;
            game.Remember(Moments, moments);
            RunSlowlyUntil(game, () => Services.GameServer is { IsConnected: true, IsBusy: false }, "the connection");
            var ticks = Services.Game.Ticks;
            game.Run(0.3);
            Assert.True(Services.Game.Ticks > ticks, "Play has not resumed.");
        }

        game.Until(() => !Services.SaveStateService.IsSaving, within: 60);
        Assert.InRange(game.BagCount(Granted), 0, game.Recall("granted", 0));
        Assert.Equal(game.Recall("made", 0), game.BagCount(Made));

        // A journal goes once a login, and one that went down with a connection comes at the next.
        Services.GameLifecycleService.Restart(hard: false);
        game.UntilLoaded();
        Settle(game);
        Assert.Equal(game.Recall("granted", 0), game.BagCount(Granted));
        Assert.Equal(game.Recall("made", 0), game.BagCount(Made));
    }

    /// <summary>Runs frames until something is so. The clock runs on while an answer is awaited, so that the game may
    /// give up on one that was lost, but slowly, so that the threads of the connection keep up.</summary>
    private static void RunSlowlyUntil(Playthrough game, Func<bool> condition, string what)
    {
        const int MostFrames = 60 * 50;
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < MostFrames, $"Waited a minute of the game's time in vain for {what}.");
            game.Host.Step();
            Thread.Sleep(5);
        }
    }

    /// <summary>Uploads until the server holds every journal as run and has accepted all that was made.</summary>
    private static void Settle(Playthrough game) =>
        game.Until(
            () =>
            {
                if (Services.SaveStateService.IsSaving)
                    return false;
                if (game.Server.Lobby.PendingJournals(game.UserId) is [])
                    return true;
                Services.SaveStateService.SaveCurrentState();
                return false;
            },
            within: 60,
            "every journal to be run and accepted"
        );

    /// <summary>Has the server push a journal; the note before it and the one after bound how many there are.</summary>
    private static void Grant(Playthrough game)
    {
        var count = game.Recall("granted", 0) + 1;
        game.Remember("granting", count);
        game.Server.Lobby.PushScript(game.UserId, Arranging.AddItemScript(Granted, 1));
        game.Remember("granted", count);
    }

    /// <summary>Has the game give itself something, as play does, and queues the upload.</summary>
    private static void Make(Playthrough game)
    {
        game.Remember("made", game.Recall("made", 0) + 1);
        Processor.Instance.Execute(JsonText.Parse(Arranging.AddItemScript(Made, 1)));
        Services.SaveStateService.SaveCurrentState();
    }

    /// <summary>A whole frame that makes no sense, or a header that no frame may have.</summary>
    private static byte[] Garbage(Random dice) =>
        dice.Next(5) switch
        {
            0 => [.. BitConverter.GetBytes(int.MaxValue), 0],
            1 => Wiretap.Frame("<html>"),
            2 => Wiretap.Frame("""{"CommandName":"ExecuteJournal","Commands":7}"""),
            3 => Wiretap.Frame("""{"CommandName":"IncreaseTicks","Ticks":"many"}"""),
            _ => Wiretap.Frame(dice.GetString("{}[]\":,0aZ\\", dice.Next(1, 200))),
        };
}
