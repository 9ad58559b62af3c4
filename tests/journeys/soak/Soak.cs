using System.Diagnostics;

namespace Veltrane.Journeys;

/// <summary>What a long run has done, and each way in which the game failed it.</summary>
/// <param name="Moments">When the blows fell, by how many fell then.</param>
public sealed record SoakReport(
    string Name,
    double Done,
    string Unit,
    TimeSpan Took,
    IReadOnlyList<string> Failures,
    IReadOnlyDictionary<string, int>? Moments = null
);

/// <summary>Long runs that try to break the game: random play, sudden death and a bad connection, all on loopback.</summary>
/// <remarks>Each is seeded, so that a failure can be run again; the short forms are in <see cref="SoakJourneys"/>.</remarks>
public static class Soak
{
    /// <summary>Where the random player starts: each is a game saved in one act and played at random in the next.</summary>
    public static readonly string[] SavedGames = ["a new game", "the pass crossed", "settled in", "armed"];

    /// <summary>Plays every saved game at random, with its own seed, for so many of the game's seconds.</summary>
    /// <remarks>Each launch plays a few minutes at most, and the next goes on from where it has quit.</remarks>
    public static SoakReport RandomPlay(int seed, double secondsEach, params string[] savedGames)
    {
        const double MostPerLaunch = 300;
        var took = Stopwatch.StartNew();
        List<string> failures = [];
        for (var i = 0; i < savedGames.Length; i++)
        {
            var savedGame = savedGames[i];
            Journey.InFolder(folder =>
                Attempt(
                    failures,
                    $"{savedGame}, seed {seed + i}",
                    () =>
                    {
                        Journey.Remember(folder, nameof(RandomPlan), new RandomPlan(savedGame, 0, 0, 0));
                        Journey.Perform(SoakActs.Save, "Saving", folder);
                        for (
                            var (launch, left) = (0, secondsEach);
                            left > 0;
                            (launch, left) = (launch + 1, left - MostPerLaunch)
                        )
                        {
                            var plan = new RandomPlan(
                                savedGame,
                                (seed + i) * 1000 + launch,
                                Math.Min(left, MostPerLaunch),
                                launch
                            );
                            Journey.Remember(folder, nameof(RandomPlan), plan);
                            Journey.Perform(SoakActs.PlayAtRandom, $"Launch {launch + 1} of random play", folder);
                        }
                    }
                )
            );
        }

        var minutes = savedGames.Length * secondsEach / 60;
        return new("random play", minutes, "game min", took.Elapsed, failures);
    }

    /// <summary>Kills the game at random moments of its start, its unpacking and its play, and starts it again.</summary>
    /// <param name="killsPerGame">After so many, a new player starts in a fresh folder, and so unpacks again.</param>
    public static SoakReport Kills(int seed, int kills, int killsPerGame = 5)
    {
        var took = Stopwatch.StartNew();
        var dice = new Random(seed);
        List<string> failures = [];
        SortedDictionary<string, int> moments = [];
        for (var done = 0; done < kills; )
        {
            var inThisGame = Math.Min(killsPerGame, kills - done);
            Journey.InFolder(folder =>
                Attempt(
                    failures,
                    $"kills {done + 1} to {done + inThisGame}",
                    () =>
                    {
                        for (var i = 0; i < inThisGame; i++)
                        {
                            // The first launch of a folder unpacks, early on and briefly: half of those are aimed at it.
                            var isAimed = i == 0 && dice.Next(2) == 0;
                            var after = TimeSpan.FromSeconds(
                                dice.NextDouble()
                                    * (
                                        isAimed ? 0.05
                                        : i == 0 ? 3
                                        : 10
                                    )
                            );
                            Journey.Remember(folder, "seed", dice.Next());
                            var moment = Journey.PerformUntilKilled(
                                SoakActs.PlayUntilKilled,
                                $"Launch {i + 1}",
                                folder,
                                after,
                                isAimed ? () => Directory.Exists(ExtractionFolder(folder)) : null
                            )
                                ? MomentOfDeath(folder)
                                : "never: it quit first";
                            moments[moment] = moments.GetValueOrDefault(moment) + 1;
                        }
                        Journey.Perform(SoakActs.CheckAfterKill, "The last start", folder);
                    }
                )
            );
            done += inThisGame;
        }

        return new("kill -9", kills, "kills", took.Elapsed, failures, moments);
    }

    private static string ExtractionFolder(string folder) =>
        Path.Combine(folder, "Data") + ConfigConstants.TempSubPath + "Configs";

    /// <summary>A half-unpacked archive outlasts the kill; the act notes the rest as it goes.</summary>
    private static string MomentOfDeath(string folder) =>
        Directory.Exists(ExtractionFolder(folder))
            ? "while unpacking"
            : File.ReadAllText(Path.Combine(folder, $"{SoakActs.Phase}.json")).Trim('"');

    /// <summary>In one launch, cuts, stalls and garbles the connection at random moments of play and upload.</summary>
    public static SoakReport Disturbances(int seed, int disturbances)
    {
        var took = Stopwatch.StartNew();
        List<string> failures = [];
        Dictionary<string, int>? moments = null;
        Journey.InFolder(folder =>
        {
            Journey.Remember(folder, "seed", seed);
            Journey.Remember(folder, "disturbances", disturbances);
            Attempt(failures, $"seed {seed}", () => Journey.Perform(SoakActs.Disturb, "Disturbed play", folder));
            var noted = Path.Combine(folder, $"{SoakActs.Moments}.json");
            moments = File.Exists(noted)
                ? JObject.Parse(File.ReadAllText(noted)).ToObject<Dictionary<string, int>>()
                : null;
        });
        return new("bad connection", disturbances, "times", took.Elapsed, failures, moments);
    }

    private static void Attempt(List<string> failures, string what, Action run)
    {
        try
        {
            run();
        }
        catch (Exception failure)
        {
            failures.Add($"{what}: {failure.Message}");
        }
    }
}

/// <summary>A saved game to play at random.</summary>
/// <param name="Launch">How many launches have played it already.</param>
internal sealed record RandomPlan(string SavedGame, int Seed, double Seconds, int Launch);
