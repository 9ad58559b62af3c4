using System.Diagnostics;
using Veltrane.Server;

namespace Veltrane.Benchmarks;

/// <summary>The game server, run alone, under 200 hostile connections of each kind at once, while a player plays on.</summary>
/// <remarks>All of it on loopback; the attack lasts <see cref="AttackTime"/> and every loop in it is bounded.</remarks>
internal static class ServerBenchmarks
{
    public const string Group = "server";

    private const int EachKind = 200;
    private const int EarlierPlayers = 50;
    private const int RecordBytes = 64 << 10;
    private const int DeafRecordBytes = 256 << 10;
    private const int MostVisits = 200;
    private const double Megabyte = 1 << 20;

    /// <summary>Where the attack stops early: a server without bounds would otherwise take the machine's memory.</summary>
    private const long Cap = 2L << 30;

    private static readonly TimeSpan AttackTime = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan BetweenVisits = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan Sampling = TimeSpan.FromMilliseconds(50);

    [Benchmark(Group)]
    private static IEnumerable<Figure> UnderAttack()
    {
        var folder = Directory.CreateTempSubdirectory("veltrane-server-benchmarks-");
        try
        {
            return AttackAsync(folder.FullName).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<List<Figure>> AttackAsync(string folder)
    {
        var (data, content) = (Path.Combine(folder, "data"), Path.Combine(AppContext.BaseDirectory, "Packed"));
        var earlier = await SeedAsync(data, content);
        using var server = new AloneServer(data, content);
        var attackers = new Attackers(server.Address, server.GamePort);
        var kinds = attackers.Kinds;
        using var regular = new Regular(server.Address, server.GamePort, "regular");
        regular.Visit(Record("regular", 0, RecordBytes), CancellationToken.None);
        await Task.Delay(TimeSpan.FromSeconds(2));
        var idle = server.Resident;

        // The attackers that sign in get their game tokens before the attack; a token serves any number of reconnects.
        var signIns = new Dictionary<string, SignIn?>();
        using (var http = Wire.NewHttp())
        {
            foreach (var kind in kinds.Where(kind => kind.SignsIn))
            {
                for (var i = 0; i < EachKind; i++)
                    signIns[Token(kind, i)] = await Wire.SignInAsync(http, server.Address, Token(kind, i), default);
            }
        }

        using var attack = new CancellationTokenSource(AttackTime);
        var peak = 0L;
        var sampling = Task.Run(async () =>
        {
            while (!attack.IsCancellationRequested)
            {
                peak = Math.Max(peak, server.Peak);
                if (peak > Cap)
                    await attack.CancelAsync();
                await Task.Delay(Sampling, CancellationToken.None);
            }
        });

        // The player has a thread of its own, as the game has a process of its own.
        var visits = Task.Factory.StartNew(
            () =>
            {
                for (var visit = 1; visit <= MostVisits && !attack.IsCancellationRequested; visit++)
                {
                    regular.Visit(Record("regular", visit, RecordBytes), attack.Token);
                    Thread.Sleep(BetweenVisits);
                }
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );

        // Started in turns, so that the memory is watched while they come.
        var running = kinds.ToDictionary(kind => kind.Name, _ => new List<Task<int>>());
        for (var i = 0; i < EachKind && !attack.IsCancellationRequested; i++)
        {
            foreach (var kind in kinds)
            {
                var (index, signIn) = (i, signIns.GetValueOrDefault(Token(kind, i)));
                running[kind.Name]
                    .Add(Task.Run(() => Attackers.RunAsync(stop => kind.Round(index, signIn, stop), attack.Token)));
            }
            await Task.Delay(TimeSpan.FromMilliseconds(5));
        }

        await visits;
        await sampling;
        var all = Task.WhenAll(running.Values.SelectMany(tasks => tasks));
        await Task.WhenAny(all, Task.Delay(TimeSpan.FromSeconds(15)));
        var wasCapped = peak > Cap;
        Console.WriteLine(
            $"  connections opened in {AttackTime.TotalSeconds:0} s: "
                + string.Join(
                    ", ",
                    running.Select(kind =>
                        $"{kind.Value.Where(task => task.IsCompletedSuccessfully).Sum(task => task.Result)} {kind.Key}"
                    )
                )
        );
        Console.WriteLine($"  the server logged {server.Logged} lines, such as:");
        foreach (var line in server.FirstOfEachKind)
            Console.WriteLine($"    {line}");
        foreach (var (reason, count) in regular.Reasons)
            Console.WriteLine($"  the player's visits that failed at the {reason}: {count}");
        if (wasCapped)
            Console.WriteLine($"  the attack was stopped when the server held {peak / Megabyte:0} MB");

        // Read back after the attack, once the server has let go of the attackers' connections; from a new server when
        // the attack has ended this one, as what it had accepted must have been kept all the same.
        await Task.Delay(TimeSpan.FromSeconds(2));
        var hasEnded = server.HasEnded;
        if (hasEnded)
            Console.WriteLine("  the attack ended the server; the saves are read back from a new one");
        using var reader = hasEnded ? new AloneServer(data, content) : null;
        var whole = 0;
        foreach (var (token, record) in earlier.Append(("regular", regular.Saved)))
        {
            using var player = new Regular((reader ?? server).Address, (reader ?? server).GamePort, token);
            var back = player.ReadBack();
            var isLater = token == "regular" && back is not null && regular.Unacknowledged.Contains(back);
            whole += record is not null && (back == record || isLater) ? 1 : 0;
        }

        return
        [
            new(
                $"Held by the server beyond idle under {EachKind} connections of each of {kinds.Count} kinds",
                (peak - idle) / Megabyte,
                "MB",
                AtMost: 100
            ),
            new("  idle, after a player's sign-in and save", idle / Megabyte, "MB"),
            new(
                $"A player's sign-in meanwhile (HTTP, then the game port), median of {regular.SignIns.Count}",
                Median(regular.SignIns),
                "ms",
                AtMost: 100
            ),
            new("  the slowest", regular.SignIns.DefaultIfEmpty(double.NaN).Max(), "ms"),
            new("A player's save meanwhile, median", Median(regular.Saves), "ms", AtMost: 100),
            new("  the slowest", regular.Saves.DefaultIfEmpty(double.NaN).Max(), "ms"),
            new("  the player's sign-ins and saves that failed or took over 5 s", regular.Failures, "", AtMost: 0),
            new(
                "Earlier saves that read back whole afterwards",
                whole,
                $"of {earlier.Count + 1}",
                AtLeast: earlier.Count + 1
            ),
        ];
    }

    /// <summary>Makes the accounts and the earlier saves through a server in this process whose clock runs fast, since
    /// the server makes new accounts only slowly. Returns each earlier player's token and saved record.</summary>
    private static async Task<List<(string Token, string? Record)>> SeedAsync(string data, string content)
    {
        ServerSettings settings = new(data, content)
        {
            Clock = new Hurried(),
            NewRecordTemplate = Path.Combine(content, "NewRecord.json"),
        };
        await using var server = await LocalServer.StartAsync(settings);
        using var http = Wire.NewHttp();
        async Task SaveAsync(string token, string record)
        {
            using var player = new Regular(server.Address, server.GamePort, token);
            if (!player.Visit(record, CancellationToken.None))
                throw new InvalidOperationException($"The account {token} could not be seeded.");
        }

        List<(string, string?)> earlier = [];
        for (var i = 0; i < EarlierPlayers; i++)
        {
            var (token, record) = ($"earlier {i}", Record("earlier", i, RecordBytes));
            await SaveAsync(token, record);
            earlier.Add((token, record));
        }
        foreach (var kind in new Attackers(server.Address, server.GamePort).Kinds.Where(kind => kind.SignsIn))
        {
            for (var i = 0; i < EachKind; i++)
            {
                // What a reader that never reads has copied for it again and again.
                if (kind.Name.Contains("UserInfo", StringComparison.Ordinal))
                    await SaveAsync(Token(kind, i), Record(kind.Name, i, DeafRecordBytes));
                else
                    await Wire.SignInAsync(http, server.Address, Token(kind, i), default);
            }
        }
        return earlier;
    }

    private static string Token(AttackKind kind, int index) => $"{kind.Name} {index}";

    /// <summary>A record of about that size whose text is its owner's alone.</summary>
    private static string Record(string owner, int index, int bytes)
    {
        var random = new Random(index);
        var notes = string.Create(
            bytes,
            random,
            (text, dice) =>
            {
                for (var i = 0; i < text.Length; i++)
                    text[i] = (char)('a' + dice.Next(26));
            }
        );
        return $$"""{"Ticks":{{index + 1}},"Owner":"{{owner}} {{index}}","Notes":"{{notes}}"}""";
    }

    private static double Median(List<double> values) =>
        values.Count == 0 ? double.NaN : values.Order().ElementAt(values.Count / 2);

    /// <summary>A clock on which a second passes in a tenth of a millisecond.</summary>
    private sealed class Hurried : TimeProvider
    {
        public override long TimestampFrequency => Math.Max(1, Stopwatch.Frequency / 10_000);
    }
}
