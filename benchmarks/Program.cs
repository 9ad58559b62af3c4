using System.CommandLine;
using System.Reflection;
using Veltrane.Benchmarks;

var benchmarks = (
    from type in typeof(Figure).Assembly.GetTypes()
    from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
    from mark in method.GetCustomAttributes<BenchmarkAttribute>()
    select (mark.Group, Run: method.CreateDelegate<Func<IEnumerable<Figure>>>())
).ToLookup(benchmark => benchmark.Group, benchmark => benchmark.Run);
string[] all = [.. benchmarks.Select(group => group.Key)];

// The long runs take well over an hour, so only those who name them get them; a part of another group runs alone.
string[] usual = [.. all.Where(group => group is not (SoakBenchmarks.Group or GameBenchmarks.TravelGroup))];

var groups = new Argument<string[]>("groups")
{
    Description = $"The groups to run; all but \"{SoakBenchmarks.Group}\" by default.",
    DefaultValueFactory = _ => usual,
};
groups.AcceptOnlyFromAmong(all);

// A launch of the game is timed from the start of a process, and so the figures of launching start one of their own.
var launch = new Option<DirectoryInfo?>("--launch") { Hidden = true };
var command = new RootCommand("Prints each figure beside its goal, and exits with 1 when a goal is missed.")
{
    groups,
    launch,
};
command.SetAction(options =>
{
    if (options.GetValue(launch) is { } folder)
        return GameBenchmarks.LaunchHere(folder);

    var isAnyMissed = false;
    foreach (var group in options.GetRequiredValue(groups))
    {
        Console.WriteLine(group);
        foreach (var figure in benchmarks[group].SelectMany(run => run()))
        {
            Console.WriteLine(figure);
            isAnyMissed |= figure.IsMissed;
        }
    }
    return isAnyMissed ? 1 : 0;
});
return command.Parse(args).Invoke(new() { ProcessTerminationTimeout = null });
