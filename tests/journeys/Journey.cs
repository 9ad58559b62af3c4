using System.Diagnostics;
using System.Reflection;

namespace Veltrane.Journeys;

/// <summary>Plays the whole game in acts: each is one launch, in a process of its own, on the journey's data folder.</summary>
internal static class Journey
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    /// <summary>How long a kill waits for the moment that it is aimed at, before it falls anyway.</summary>
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(10);

    /// <summary>An act can capture nothing: it hands values on through <see cref="Playthrough.Remember"/>.</summary>
    public static void Play(params Action<Playthrough>[] acts) =>
        InFolder(folder =>
        {
            for (var i = 0; i < acts.Length; i++)
                Perform(acts[i], $"Act {i + 1} of {acts.Length}", folder);
        });

    /// <summary>
    /// Plays one case of a theory in acts, each handed the case. An act cannot capture it, so it reaches the act's process
    /// as a note in the journey's folder.
    /// </summary>
    public static void Play<T>(T @case, params Action<Playthrough, T>[] acts)
        where T : notnull =>
        InFolder(folder =>
        {
            Remember(folder, CaseNote, @case);
            for (var i = 0; i < acts.Length; i++)
                Perform(acts[i], $"Act {i + 1} of {acts.Length} of case {@case}", folder);
        });

    /// <summary>The note that holds the case of a theory that <see cref="Play{T}"/> plays.</summary>
    private const string CaseNote = "case";

    /// <summary>Gives a series of acts a data folder of its own, which is gone afterwards.</summary>
    public static void InFolder(Action<string> acts)
    {
        var folder = Directory.CreateTempSubdirectory("veltrane-journey-");
        try
        {
            acts(folder.FullName);
        }
        finally
        {
            SafeFile.TryDelete(folder.FullName);
        }
    }

    /// <summary>Keeps a value for the acts in a folder, as <see cref="Playthrough.Remember"/> does.</summary>
    public static void Remember(string folder, string name, object value) =>
        File.WriteAllText(Path.Combine(folder, $"{name}.json"), PlainJson.Write(value));

    public static void Perform(Delegate act, string title, string folder)
    {
        using var game = Begin(act, title, folder, out var report);
        if (!game.WaitForExit(Patience))
            game.Kill();

        game.WaitForExit();
        Assert.True(game.ExitCode == 0, $"{title} ended with code {game.ExitCode}.\n{report.Result}");
    }

    /// <summary>Ends an act's process without warning after a while, as kill -9 does. False when the act ended first.</summary>
    /// <param name="from">When given, the while runs from the moment that this is first so, or from 10 s on.</param>
    public static bool PerformUntilKilled(
        Action<Playthrough> act,
        string title,
        string folder,
        TimeSpan after,
        Func<bool>? from = null
    )
    {
        using var game = Begin(act, title, folder, out var report);
        if (from is not null)
            SpinWait.SpinUntil(() => game.HasExited || from(), StartPatience);
        if (game.WaitForExit(after))
        {
            Assert.True(game.ExitCode == 0, $"{title} ended with code {game.ExitCode}.\n{report.Result}");
            return false;
        }

        game.Kill();
        game.WaitForExit();
        return true;
    }

    /// <summary>The command that performs an act, for a script that does between acts what no act can.</summary>
    public static string[] CommandOf(Delegate act, string title, string folder)
    {
        if (
            act.Target?.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            is [var captured, ..]
        )
            Assert.Fail($"{title} captures {captured.Name}, which its own process cannot see.");

        return
        [
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            typeof(Journey).Assembly.Location,
            $"{act.Method.MetadataToken}",
            folder,
        ];
    }

    private static Process Begin(Delegate act, string title, string folder, out Task<string> report)
    {
        var command = CommandOf(act, title, folder);
        var game = Process.Start(new ProcessStartInfo(command[0], command[1..]) { RedirectStandardOutput = true })!;
        report = game.StandardOutput.ReadToEndAsync();
        return game;
    }

    /// <summary>The other side of <see cref="Perform"/>.</summary>
    private static int Main(string[] args)
    {
        Console.SetError(Console.Out);
        var act = typeof(Journey).Module.ResolveMethod(int.Parse(args[0]))!;
        using var game = new Playthrough(args[1]);
        try
        {
            var owner = act.IsStatic ? null : Activator.CreateInstance(act.DeclaringType!, nonPublic: true);
            object?[] arguments = act.GetParameters() is [_, var @case]
                ? [game, game.Recall(CaseNote, @case.ParameterType)]
                : [game];
            act.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            game.Quit();
            return 0;
        }
        catch (Exception failure)
        {
            var trace = failure
                .ToString()
                .Split('\n')
                .Where(line => !line.Contains("at System.Reflection.") && !line.Contains("at Xunit."));
            Console.WriteLine($"{string.Join('\n', trace)}\n\n{game.Describe()}");
            return 1;
        }
    }
}
