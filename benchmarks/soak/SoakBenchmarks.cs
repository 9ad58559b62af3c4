using Veltrane.Journeys;

namespace Veltrane.Benchmarks;

/// <summary>The long runs that try to break the game, on loopback only. Each says what it did, and allows no failure.</summary>
internal static class SoakBenchmarks
{
    public const string Group = "soak";

    private const int Seed = 1;

    [Benchmark(Group)]
    private static IEnumerable<Figure> RandomPlay() =>
        Report(Soak.RandomPlay(Seed, secondsEach: 60 * 60 / Soak.SavedGames.Length, Soak.SavedGames));

    [Benchmark(Group)]
    private static IEnumerable<Figure> Kills() => Report(Soak.Kills(Seed, kills: 100));

    [Benchmark(Group)]
    private static IEnumerable<Figure> Disturbances() => Report(Soak.Disturbances(Seed, disturbances: 100));

    private static IEnumerable<Figure> Report(SoakReport report)
    {
        if (report.Moments is { } moments)
            Console.WriteLine(
                $"  {report.Name}, when: {string.Join(", ", moments.Select(moment => $"{moment.Value} {moment.Key}"))}"
            );
        foreach (var failure in report.Failures)
            Console.WriteLine($"  {report.Name} failed: {failure.ReplaceLineEndings("\n    ")}");
        return
        [
            new($"{report.Name}: done", report.Done, report.Unit),
            new($"{report.Name}: time taken", report.Took.TotalMinutes, "min"),
            new($"{report.Name}: failures", report.Failures.Count, "", AtMost: 0),
        ];
    }
}
