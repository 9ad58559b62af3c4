using System.Runtime;
using Veltrane.Client.Core;
using Veltrane.Client.Loading;
using Veltrane.Server;

namespace Veltrane.Desktop;

/// <summary>One launch of the game: its hold on the data folder, and the local server unless another is named.</summary>
/// <remarks>Dispose it after the quit has been delivered, since the last upload needs the server.</remarks>
public sealed class GameSession : IDisposable
{
    private const string NewRecordFile = "NewRecord.json";

    /// <summary>The code that the last launch compiled, which the next one compiles ahead on the other cores.</summary>
    public const string LaunchProfileFile = "launch.profile";

    private readonly FolderLock _folderLock;
    private ServerSettings _serverSettings;

    private readonly bool _keepsLaunchProfile;

    /// <param name="contentFolder">What the local server hands out; by default the game's own shipped files.</param>
    /// <param name="keepsLaunchProfile">
    /// Whether the launch keeps <see cref="LaunchProfileFile"/> in the data folder. The runtime takes the profile's
    /// folder once a process, so only a process that holds a single session, as a player's does, may keep one.
    /// </param>
    /// <exception cref="ServerStartException">The folder cannot be used; the message is for the player.</exception>
    public GameSession(string dataFolder, string? contentFolder = null, bool keepsLaunchProfile = true)
    {
        _folderLock = new(dataFolder);
        DataFolders.Persistent = dataFolder;
        _keepsLaunchProfile = keepsLaunchProfile;
        if (keepsLaunchProfile)
        {
            // A launch compiles its code as it first runs it, which is most of what it waits for. The runtime notes
            // what this one compiles and, on the next launch, compiles that again on other threads ahead of its first use.
            ProfileOptimization.SetProfileRoot(dataFolder);
            ProfileOptimization.StartProfile(LaunchProfileFile);
        }
        _serverSettings = new(Path.Combine(dataFolder, "Server"), contentFolder ?? DataFolders.Packed)
        {
            NewRecordTemplate = Path.Combine(DataFolders.Packed, NewRecordFile),
            Clock = Time.Clock,
            Log = message => EngineLog.Warning(message),
        };
    }

    /// <summary>The file of the record that the local server gives a new player; set it before the server starts.</summary>
    public string? NewRecordTemplate
    {
        get => _serverSettings.NewRecordTemplate;
        set => _serverSettings = _serverSettings with { NewRecordTemplate = value };
    }

    /// <summary>The local server, while it runs.</summary>
    public LocalServer? Server { get; private set; }

    /// <summary>Starts the local server on free ports, or again on those it had, and points the game at it.</summary>
    /// <exception cref="ServerStartException">It cannot start; the message is for the player.</exception>
    public void StartServer()
    {
        Server = LocalServer.StartAsync(_serverSettings).GetAwaiter().GetResult();
        _serverSettings = _serverSettings with { HttpPort = Server.Address.Port, GamePort = Server.GamePort };
        ClientSettings.ServerAddress = Server.Address;
    }

    public void StopServer()
    {
        Server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Server = null;
    }

    /// <summary>Asks for the first scene; the game runs from the next frame on.</summary>
    public void Launch()
    {
        GameLog.Join();
        Stage.Load(Preloader.SceneName);
    }

    public void Dispose()
    {
        StopServer();
        // Writes the profile while this session still holds the folder.
        if (_keepsLaunchProfile)
            ProfileOptimization.StartProfile(null);
        _folderLock.Dispose();
    }
}
