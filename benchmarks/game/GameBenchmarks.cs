/*
 * Plays the whole game through a Session and reports what its frames, drawing, changes of
 * location, memory and launches cost. Playing measures a furnished base, then a fight, then thirty
 * changes of location in one session; Travelling does the last part alone. Frames and Travels each
 * set the session's drawing and clock for themselves, as they share it. Launching starts child
 * processes, in which LaunchHere plays up to control of the avatar and prints four numbers that
 * Launch reads back. The benchmarks are lazy iterators, so the game moves on only as their figures
 * are enumerated.
 */
using System.Diagnostics;
using Veltrane.Base;
using Veltrane.Client.Core;
using Veltrane.Client.Loading;
using Veltrane.Client.Scene;
using Veltrane.Configs;
using Veltrane.Desktop;
using Veltrane.Engine.Device;
using Veltrane.Engine.Rendering;
using Veltrane.Engine.Scenes;
using Veltrane.Harness;
using Veltrane.Model.World;
using static Veltrane.Client.Core.ServiceAccess;

namespace Veltrane.Benchmarks;

/// <summary>What the whole game costs as it is played: its frames, its pictures, its loadings and its memory.</summary>
internal static class GameBenchmarks
{
    private const double MinuteOfPlay = 60;
    private const int FramesInARun = 100;
    private const int DrawnRuns = 5;
    /// <summary>
    /// Travels takes its heap baseline after the third change, so fewer than three would leave that
    /// at zero. The labels spell the number out as thirty and have to follow it.
    /// </summary>
    private const int Changes = 30;
    private const int SecondLaunches = 3;
    private const double Megabyte = 1 << 20;

    /// <summary>A part of the group "game" alone, for those who work on changes of location.</summary>
    public const string TravelGroup = "travel";

    // Ten of the creatures that come for the player, in a ring about them.
    private static readonly string[] Foes =
    [
        "wolf",
        "magpie",
        "skitter",
        "wolf",
        "magpieGunner",
        "magpie",
        "wolf",
        "skitter",
        "magpie",
        "wolf",
    ];

    /// <summary>
    /// The order matters: the fight puts creatures about the player, which the base must be
    /// measured without, and the travels leave the base altogether. Quitting comes last, so that an
    /// error logged in any of the parts fails the benchmark.
    /// </summary>
    [Benchmark("game")]
    public static IEnumerable<Figure> Playing()
    {
        using var session = new Session();
        var game = session.Game;
        game.StartAtHome();
        game.SkipDialogs();
        Services.GraphicsQualityService.SetManualQuality(Quality.Low.Name);
        game.FurnishBase();
        game.StandAt(28.5f, 21);
        game.Run(2);
        foreach (var figure in Frames(session, "In a furnished base", () => { }))
            yield return figure;

        var fight = new Fight(game);
        game.Run(3);
        foreach (var figure in Frames(session, "In a fight with ten creatures", fight.KeepUp))
            yield return figure;
        yield return new("  creatures that fell and were replaced", fight.Fallen, "");
        yield return new("  times the player was healed", fight.Healed, "");

        foreach (var figure in Travels(session))
            yield return figure;
        session.Quit();
    }

    /// <summary>The changes of location of <see cref="Playing"/> alone, from the same furnished base.</summary>
    [Benchmark(TravelGroup)]
    public static IEnumerable<Figure> Travelling()
    {
        using var session = new Session();
        var game = session.Game;
        game.StartAtHome();
        game.SkipDialogs();
        Services.GraphicsQualityService.SetManualQuality(Quality.Low.Name);
        game.FurnishBase();
        foreach (var figure in Travels(session))
            yield return figure;
        session.Quit();
    }

    /// <summary>
    /// All launches share one folder, which is what makes the later ones second launches: they find
    /// what the first one left there.
    /// </summary>
    [Benchmark("game")]
    public static IEnumerable<Figure> Launching()
    {
        var folder = Directory.CreateTempSubdirectory("veltrane-benchmarks-");
        try
        {
            var first = Launch(folder);
            yield return new("From process start to control of the avatar, on the first launch", first.Seconds, "s");
            // The list makes the launches run once, here and one after another; a bare query would
            // start new processes for each line that reads it.
            var again = Enumerable.Range(0, SecondLaunches).Select(_ => Launch(folder)).ToList();
            // Each column is sorted by itself, so the medians may come from different launches and
            // need not add up. Launches of 10, 12 and 11 s with climbs of 4, 3 and 5 s give
            // medians of 11 and 4, but a rest of 6, from 6, 9 and 6.
            var seconds = again.Select(launch => launch.Seconds).Order().ToList();
            var waits = again.Select(launch => launch.Climb).Order().ToList();
            var rest = again.Select(launch => launch.Seconds - launch.Climb).Order().ToList();
            yield return new("  on a second launch, the median of three", seconds[SecondLaunches / 2], "s");
            yield return new("    the slowest of them", seconds[^1], "s");
            yield return new(
                "    in which the game's rules try each quality for a second",
                waits[SecondLaunches / 2],
                "s"
            );
            yield return new("    all but that, the median", rest[SecondLaunches / 2], "s", AtMost: 5);
            yield return new("      the slowest", rest[^1], "s");
            yield return new(
                "    frames in it, of which each loading step and each view takes one",
                again.Select(launch => launch.Frames).Order().ElementAt(SecondLaunches / 2),
                "frames"
            );
            yield return new(
                "  resident at that moment, at the most",
                again.Max(launch => launch.Resident) / Megabyte,
                "MB",
                AtMost: 500
            );
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Launches the game in a process of its own on that folder, and plays until the player has control.</summary>
    /// <remarks>The process is the one that <see cref="LaunchHere"/> runs.</remarks>
    private static (double Seconds, double Climb, int Frames, double Resident) Launch(DirectoryInfo folder)
    {
        var start = new ProcessStartInfo(
            Path.Combine(AppContext.BaseDirectory, AppDomain.CurrentDomain.FriendlyName),
            ["--launch", folder.FullName]
        )
        {
            RedirectStandardOutput = true,
            // The game compiles as it goes, as its own build does; these figures compile everything first.
            Environment = { ["DOTNET_TieredCompilation"] = "1" },
        };
        using var process = Process.Start(start)!;
        // The output is read to its end before the wait, as a child that fills the pipe would
        // otherwise block while this process waits for it to exit.
        var report = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        // The report must be exactly four words in the order in which LaunchHere writes them, so
        // any other words on the child's standard output fail the launch too.
        if (process.ExitCode != 0 || report.Split(' ') is not [var seconds, var climb, var frames, var resident])
            throw new InvalidOperationException($"The launch failed: {report}");
        return (double.Parse(seconds), double.Parse(climb), int.Parse(frames), double.Parse(resident));
    }

    /// <summary>Launches the game, plays until the player has control, prints how long that took, and quits.</summary>
    public static int LaunchHere(DirectoryInfo folder)
    {
        // The start comes from the operating system, so the loading of the runtime, before any of
        // this code ran, is counted.
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        using var session = new Session(folder);
        // This has to listen before Start, during which the loaders write their lines.
        var climb = new QualityClimb(started);
        session.Game.Start();
        var (seconds, frames) = ((DateTime.UtcNow - started).TotalSeconds, Time.FrameCount);
        var resident = Process.GetCurrentProcess().PeakWorkingSet64;
        // Quitting fails on a logged error and comes before the printing, so such a launch reports
        // no figures.
        session.Quit();
        Console.Write($"{seconds} {climb.Seconds} {frames} {resident}");
        return 0;
    }

    /// <summary>
    /// Times the loading step in which the game chooses its quality by trying each level's frame rate for a second,
    /// as its rules have it do on every launch while the choice is automatic.
    /// </summary>
    private sealed class QualityClimb
    {
        private const string Started = "Starting loader ";
        private const string Step = Started + nameof(AutoGraphicQualitySetter);

        private readonly DateTime _origin;
        private double? _from;

        public QualityClimb(DateTime origin)
        {
            _origin = origin;
            LogManager.LogChannel.LogReceived += Read;
        }

        public double Seconds { get; private set; }

        /// <summary>
        /// The step ends where the next loader starts: if it begins at 6 s and the next line with
        /// the prefix comes at 11.5 s, Seconds grows by 5.5 and _from is cleared, so that later
        /// loaders add nothing. If no loader follows, nothing is added.
        /// </summary>
        private void Read(LogEntry entry)
        {
            if (!entry.Message.StartsWith(Started, StringComparison.Ordinal))
                return;
            var now = (DateTime.UtcNow - _origin).TotalSeconds;
            if (entry.Message == Step)
                _from = now;
            else if (_from is { } from)
                (Seconds, _from) = (Seconds + now - from, null);
        }
    }

    /// <summary>A minute of play without drawing, then frames drawn at 1280x720.</summary>
    private static IEnumerable<Figure> Frames(Session session, string place, Action between)
    {
        var game = session.Game;
        (session.IsDrawing, session.IsRealTime) = (false, false);
        var frames = (int)(MinuteOfPlay / game.Host.FrameTime.TotalSeconds);
        var times = new double[frames];
        var fullCollections = GC.CollectionCount(2);
        var allocated = 0L;
        for (var i = 0; i < frames; i++)
        {
            between();
            // What between does, such as spawning a creature, stays outside both the time and the
            // allocation. The byte count is of this thread alone.
            var before = GC.GetAllocatedBytesForCurrentThread();
            times[i] = Measure.Once(() => game.Step());
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        fullCollections = GC.CollectionCount(2) - fullCollections;
        Array.Sort(times);
        yield return new($"{place}, HUD on: a frame without drawing", Median(times), "ms", AtMost: 2);
        // Of 1,000 sorted times this is the one at index 900, with 99 others as slow or slower.
        yield return new("  the slowest in ten, from", times[frames * 9 / 10], "ms");
        yield return new("  allocates", allocated / (double)frames, "bytes", AtMost: 2048);
        yield return new("  full garbage collections in a minute of play", fullCollections, "times", AtMost: 0);

        session.IsDrawing = true;
        // The label below promises the lowest quality, and a figure taken on another one could not
        // be compared with it.
        if (Quality.Current != Quality.Low)
            throw new InvalidOperationException($"The game has chosen {Quality.Current.Name} quality itself.");
        game.Step(10);
        // A busy spell of the machine slows a run of frames alike, so there are several runs, and the middle one counts.
        var runs = Enumerable.Range(0, DrawnRuns).Select(_ => DrawnFrames(game, between)).ToList();
        var middle = runs.OrderBy(run => run.Median).ElementAt(DrawnRuns / 2);
        yield return new(
            $"  frames a second when drawn at {WindowSize.Default} on the lowest quality",
            1000 / middle.Median,
            "fps",
            AtLeast: 30
        );
        // Each slowest frame is held against the median of its own run, so a run that is slow
        // throughout does not look uneven.
        var ratios = runs.Select(run => run.Slowest / run.Median).Order().ToList();
        yield return new(
            $"  the slowest frame in 100 against the median, middle of {DrawnRuns} runs",
            ratios[DrawnRuns / 2],
            "x",
            AtMost: 2
        );
        yield return new("    in the best run", ratios[0], "x");
        yield return new("    in the worst run", ratios[^1], "x");
    }

    /// <summary>The median and the slowest of a hundred frames, each drawn and finished.</summary>
    private static (double Median, double Slowest) DrawnFrames(Playthrough game, Action between)
    {
        var drawn = new double[FramesInARun];
        for (var i = 0; i < FramesInARun; i++)
        {
            between();
            // Step also draws and presents, through the Render phase that Session joins. The wait
            // belongs to the time, since the graphics device may still be at work when those calls
            // return.
            drawn[i] = Measure.Once(() =>
            {
                game.Step();
                Session.WaitForThePicture();
            });
        }
        Array.Sort(drawn);
        return (Median(drawn), drawn[^1]);
    }

    private static IEnumerable<Figure> Travels(Session session)
    {
        var game = session.Game;
        (session.IsDrawing, session.IsRealTime) = (true, true);
        List<double> leaving = [],
            entering = [];
        List<int> enteringFrames = [];
        List<long> enteringPictures = [];
        var heapAfterThird = 0L;
        // Play begins at home, so odd changes go to the pinewood and even ones back, and every
        // entry is to a place other than the last.
        for (var change = 1; change <= Changes; change++)
        {
            leaving.Add(Measure.Once(game.LeaveToMap) / 1000);
            var (frame, picture) = (Time.FrameCount, session.Pictures);
            entering.Add(Measure.Once(() => game.Enter(change % 2 == 1 ? "pinewood" : Staging.HomeSlot)) / 1000);
            enteringFrames.Add(Time.FrameCount - frame);
            enteringPictures.Add(session.Pictures - picture);
            // The harness keeps every line of the log to look for errors; it is not the game's, and is let go here.
            game.CheckLog();
            // A forced collection leaves only what is still held, and it falls outside both
            // timings. What the first three changes load and keep is in this baseline, so the
            // ratio at the end shows the growth since.
            if (change == 3)
                heapAfterThird = GC.GetTotalMemory(forceFullCollection: true);
        }
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        var resident = Process.GetCurrentProcess().WorkingSet64;
        leaving.Sort();
        entering.Sort();
        yield return new("A change of location: leaving for the map, the median", Median(leaving), "s", AtMost: 2);
        yield return new("  the slowest of thirty", leaving[^1], "s");
        yield return new("  entering a location from the map, the median", Median(entering), "s", AtMost: 2);
        yield return new("  the slowest of thirty", entering[^1], "s");
        yield return new(
            "  frames in it, of which each loading step and each view takes one",
            enteringFrames.Order().ElementAt(Changes / 2),
            "frames"
        );
        yield return new("    of them drawn and shown", enteringPictures.Order().ElementAt(Changes / 2), "frames");
        yield return new(
            "The managed heap after thirty changes, against after the third",
            heap / (double)heapAfterThird,
            "x",
            AtMost: 1.1
        );
        yield return new("  resident after them", resident / Megabyte, "MB", AtMost: 500);
    }

    /// <summary>
    /// The list must be sorted and not empty. Of an even count the upper of the two middle values
    /// is taken: index 15 of thirty.
    /// </summary>
    private static double Median(IReadOnlyList<double> sorted) => sorted[sorted.Count / 2];

    /// <summary>Ten creatures come for the player, who keeps swinging a machete, and whom they never quite kill.</summary>
    private sealed class Fight
    {
        private const double SwingSeconds = 0.5;

        private readonly Playthrough _game;
        private readonly List<ILocationObject> _foes = [];
        private double _nextSwing;

        public int Fallen { get; private set; }

        public int Healed { get; private set; }

        public Fight(Playthrough game)
        {
            _game = game;
            foreach (var piece in new[] { "head_2", "body_2", "legs_2", "feet_2", "machete" })
                game.Equip(piece);
            PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting = true;
            game.StandAt(32, 32);
            for (var i = 0; i < Foes.Length; i++)
                _foes.Add(Near(i));
        }

        /// <summary>Swings now and then, and brings back whoever has fallen on either side.</summary>
        public void KeepUp()
        {
            if (Time.RealSeconds >= _nextSwing)
            {
                Face(_foes.MinBy(foe => foe.Position.SqDistance(Services.Game.Avatar.Position))!);
                InputFeed.Press(InputKey.E);
                InputFeed.Release(InputKey.E);
                _nextSwing = Time.RealSeconds + SwingSeconds;
            }
            for (var i = 0; i < _foes.Count; i++)
            {
                // A replacement takes the slot, and so the kind and the angle, of the one that
                // fell; the fight keeps ten creatures in the same mix.
                if (_foes[i].IsSuspended || _foes[i].Health <= 0)
                {
                    _foes[i] = Near(i);
                    Fallen++;
                }
            }
            var user = _game.User;
            var most = (int)user.Skills.Get(Globals.Configs.Alias.SkillHealth);
            // The half is a whole number: with a most of 25, healing waits until health is below
            // 12.
            if (user.Parameters.Get("health") < most / 2)
            {
                _game.SetParameter("health", most);
                Healed++;
            }
        }

        /// <summary>Turns the camera, and so the player, towards a creature.</summary>
        private static void Face(ILocationObject foe)
        {
            var cameras = CameraManager.Instance.Required();
            // The creature's position is in model coordinates and the camera's in view
            // coordinates, hence the conversion. The angles cross over below: the turn about the
            // vertical Y axis becomes LookAngleX, and the tilt about X becomes LookAngleY.
            var angles = Quaternion
                .LookRotation(
                    LocationController.ModelToViewPos(foe.Position) - cameras.CameraFollower.Transform.Position
                )
                .EulerAngles;
            (cameras.Orbit.LookAngleX, cameras.Orbit.LookAngleY) = (angles.Y, angles.X);
        }

        private ILocationObject Near(int i)
        {
            // Ten places 36 degrees apart on a circle of radius 9: the first at (9, 0), the sixth
            // at (-9, 0).
            var angle = i * MathF.Tau / Foes.Length;
            return _game.Spawn(Foes[i], 9 * MathF.Cos(angle), 9 * MathF.Sin(angle));
        }
    }
}
