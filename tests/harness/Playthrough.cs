using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text;
using Veltrane.Desktop;
using Veltrane.Server;

namespace Veltrane.Harness;

/// <summary>One launch of the whole game, with its real server, on a hand-driven clock. A process can hold only one.</summary>
/// <remarks>What the player does is in <see cref="Hands"/>, what they see in <see cref="Eyes"/>, shortcuts in <see cref="Arranging"/>.</remarks>
public sealed class Playthrough : IDisposable
{
    private static readonly TimeSpan NetworkPatience = TimeSpan.FromSeconds(20);

    /// <summary>What a new player's dice are seeded with, where the shipped record leaves them to the clock.</summary>
    private const int NewPlayerSeed = 1;

    private readonly string _folder;
    private readonly ErrorWatch _errors = new();
    private GameSession? _session;
    private bool _isRunning;

    /// <param name="folder">Holds everything that outlasts a launch, the time of day included.</param>
    /// <param name="host">One that already has a window; by default there is none.</param>
    public Playthrough(string folder, HeadlessHost? host = null)
    {
        _folder = folder;
        Host = host ?? new(File.Exists(NotePath("clock")) ? Recall<DateTimeOffset>("clock") : null);
        Host.Patience = NetworkPatience;
        // Counted as the launch begins, since one may be killed: a later launch never draws a name that an earlier saved.
        var launch = Recall("launches", 0) + 1;
        Remember("launches", launch);
        GuidSource.Current = new GuidSequence(launch).Next;
    }

    public HeadlessHost Host { get; }

    /// <summary>Whether a new player's opening cutscene is left to play. Few journeys are about it.</summary>
    public bool WatchesOpening { get; set; }
    public string DataFolder => Path.Combine(_folder, "Data");
    public User User => Services.Game.User;
    public Location Location => Services.Game.Location;
    public long UserId => Services.Authenticator.CurrentAuthData.GetLongUserId();
    public LocalServer Server => Session.Server ?? throw new JourneyException("The server is stopped.");

    /// <summary>Nothing is loading, and the model may tick.</summary>
    public bool IsLoaded =>
        ServicesFacade.IsInitialized
        && Services.Status is { ForegroundLoaderDone: true, IsLoaderActive: false }
        && !LoaderManager.IsLoading;

    private GameSession Session => _session ??= OpenSession();

    /// <summary>Launches the game, accepts the privacy notice if it is new, and waits until the player can act.</summary>
    public Playthrough Start()
    {
        Launch();
        Until(() => InterfaceController.HasInstance && InterfaceController.IsScreen<LoaderScreenSetup>());
        if (!PlayerSettingsManager.IsClientPrivacyPolicyAcceptedVersion)
            this.Click("captionAccept");

        UntilLoaded();
        return this;
    }

    /// <summary>Launches the game and waits for nothing.</summary>
    public void Launch()
    {
        Session.Launch();
        LogManager.LogChannel.Console = Environment.GetEnvironmentVariable("VELTRANE_LOG") is null
            ? null
            : new StandardLogConsole();
        _isRunning = true;
    }

    /// <summary>Closes the window as a player would, and fails if any error has been logged that was not expected.</summary>
    public void Quit()
    {
        if (_isRunning)
            App.NotifyQuit();

        End();
    }

    /// <summary>Ends the process here and now, without a last upload. The next launch logs "Crash detected".</summary>
    public void Kill()
    {
        End();
        Environment.Exit(0);
    }

    public void StopServer() => Session.StopServer();

    public void StartServer() => Session.StartServer();

    /// <summary>Lets errors that contain one of these texts pass, for the whole launch.</summary>
    public void Expect(params string[] errorTexts) => _errors.Expect(errorTexts);

    /// <summary>The messages of this launch's log that contain a text.</summary>
    public List<string> Logged(string text) => _errors.Logged(text);

    /// <summary>The distinct warnings that this launch has logged so far.</summary>
    public List<string> Warnings() => _errors.Warnings();

    /// <summary>
    /// Fails if an unexpected error has been logged so far, and then forgets the lines read, so that a long run keeps no
    /// growing log in memory beside the game. <see cref="Logged"/> sees only what comes after.
    /// </summary>
    public void CheckLog() => _errors.CheckAndForget();

    /// <summary>Runs frames of 20 ms. The clock stands still while the network or a worker is busy.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            ConfigArchive.Unpacking.ContinueWith(_ => { }, TaskContinuationOptions.ExecuteSynchronously).Wait();
            for (var waiting = Stopwatch.GetTimestamp(); IsConnectionBusy(); Thread.Sleep(1))
            {
                if (Stopwatch.GetElapsedTime(waiting) > NetworkPatience)
                    throw new JourneyException("The connection to the server stays busy.");
            }

            Host.Step();
        }
    }

    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / Host.FrameTime.TotalSeconds));

    /// <summary>Runs until something is so, and fails with its text when that takes too many of the game's seconds.</summary>
    public void Until(
        Func<bool> condition,
        double within = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var deadline = Time.Real + TimeSpan.FromSeconds(within); !condition(); Step())
        {
            if (Time.Real > deadline)
                throw new JourneyException($"Waited {within} s in vain for: {what.Replace("() => ", "")}");
        }
    }

    public void UntilLoaded()
    {
        Step();
        Until(() => IsLoaded, within: 60, "the loading to end");
        if (InterfaceController.IsScreen<LoaderScreenSetup>())
            throw new JourneyException("The loading has ended, but its screen has stayed.");

        if (!WatchesOpening && Services.Game.CutsceneManager.Cutscene is { Config.Key: "arrival" })
            Services.CutsceneService.StopCutscene(skip: true);
        Step(2);
    }

    /// <summary>Lets time pass without a frame: before the launch, it is time away from the game.</summary>
    public void Skip(TimeSpan time) => Host.Clock.Advance(time);

    /// <summary>Minimises the window for a while and restores it; the loading that follows has then begun.</summary>
    public void Minimise(TimeSpan time)
    {
        App.NotifyPause(true);
        SpinWait.SpinUntil(
            () => !Services.SaveStateService.IsSaving || !Services.GameServer.IsConnected,
            NetworkPatience
        );
        Skip(time);
        App.NotifyPause(false);
    }

    /// <summary>Keeps a value for a later launch, whole even if the process is killed while it writes.</summary>
    public void Remember(string name, object value) =>
        SafeFile.Write(NotePath(name), Encoding.UTF8.GetBytes(PlainJson.Write(value)));

    public T Recall<T>(string name) => (T)Recall(name, typeof(T));

    public object Recall(string name, Type type) => JToken.Parse(File.ReadAllText(NotePath(name))).ToObject(type)!;

    /// <summary>A value kept earlier, or the fallback when none has been.</summary>
    public T Recall<T>(string name, T fallback) => File.Exists(NotePath(name)) ? Recall<T>(name) : fallback;

    /// <summary>Gives this journey its own copy of the shipped files, to tamper with. Call it before the launch.</summary>
    public string OwnShippedFiles() => OwnCopy("Shipped");

    /// <summary>Likewise for the files that the server hands out.</summary>
    public string OwnServedFiles() => OwnCopy("Served");

    /// <summary>What a failed journey reports: where the game is, what is on the screen and what it has complained of.</summary>
    public string Describe() =>
        $"Scene: {Stage.SceneName} {(ServicesFacade.IsInitialized ? Services.Game.CurrentAvatar?.Position : null)}\nOn screen: {string.Join(" | ", this.Texts())}\n{_errors.Report()}";

    public void Dispose() => _session?.Dispose();

    private bool IsConnectionBusy() =>
        ServicesFacade.IsInitialized
        && Services.GameServer is var link
        && (link.IsBusy || (link.IsConnected && link.FramesReceived < _session?.Server?.Lobby.FramesSent));

    private void End()
    {
        _isRunning = false;
        Remember("clock", Host.Clock.GetUtcNow());
        _errors.AssertNone();
    }

    private GameSession OpenSession()
    {
        var (shipped, served) = (Path.Combine(_folder, "Shipped"), Path.Combine(_folder, "Served"));
        served = Directory.Exists(served) ? served : DataFolders.Packed;
        if (Directory.Exists(shipped))
            DataFolders.Packed = shipped;

        // A process may hold many playthroughs, and the runtime would send every one's profile to the first's folder.
        var session = new GameSession(DataFolder, served, keepsLaunchProfile: false);
        session.NewRecordTemplate = Seeded(session.NewRecordTemplate);
        session.StartServer();
        return session;
    }

    /// <summary>
    /// A new player's record as the game ships it, with dice that fall the same way in every run, unless it names its own:
    /// the game would seed a record without them from the device's clock.
    /// </summary>
    private string? Seeded(string? template)
    {
        if (template is null || !File.Exists(template))
            return template;
        var record = JObject.Parse(File.ReadAllText(template));
        record["Random"] ??= new JObject { ["RandomSeed"] = NewPlayerSeed };
        var seeded = NotePath("newRecord");
        SafeFile.Write(seeded, Encoding.UTF8.GetBytes(record.ToString()));
        return seeded;
    }

    private string OwnCopy(string name)
    {
        var copy = Path.Combine(_folder, name);
        if (!Directory.Exists(copy))
            DirectoryExtention.DirectoryCopy(
                Path.Combine(AppContext.BaseDirectory, "Packed"),
                copy,
                overwrite: false,
                copySubdirectories: true
            );

        return copy;
    }

    private string NotePath(string name) => Path.Combine(_folder, $"{name}.json");
}
