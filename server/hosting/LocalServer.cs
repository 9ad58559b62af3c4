using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Veltrane.Server;

/// <summary>A running server: an HTTP port and a game port, on loopback only because nothing is encrypted.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    /// <summary>Less than this on the data folder's disk counts as full: the database cannot even open its log.</summary>
    private const long LeastRoom = 1 << 20;

    /// <summary>What the socket may have read ahead of a connection, or have still to write of it, in the pinned
    /// blocks of the transport; every open connection may hold this much each way.</summary>
    private const int ReadAheadBytes = 16 << 10;

    /// <summary>How many connections the HTTP port keeps open at most. The game opens a few at once; a crowd of idle
    /// ones this large holds some 10 MB and a thousand descriptors, where one without bound ends the process.</summary>
    public const int MaxHttpConnections = 1024;

    private readonly FolderLock _folderLock;
    private readonly Database _database;
    private readonly WebApplication _host;
    private ListenOptions? _httpListener;
    private ListenOptions? _gameListener;

    private LocalServer(ServerSettings settings, FolderLock folderLock)
    {
        var content = new ContentPack(settings.ContentFolder);
        var newRecords = new NewRecords(settings.NewRecordTemplate);
        _folderLock = folderLock;
        _database = new Database(Path.Combine(settings.DataFolder, "accounts.db"));
        Lobby = new Lobby(_database, newRecords, content, settings.Limits, settings.Clock, settings.Log);
        var roster = Roster = new ConnectionRoster(settings.Limits.MaxUnsignedConnections);
        var limits = settings.Limits;
        var budgets = (
            new ByteBudget(limits.MaxReceivingBytes, limits.ReservedReceivingBytes),
            new ByteBudget(limits.MaxSendingBytes, limits.ReservedSendingBytes)
        );
        Login = new LoginEndpoint(this, content, settings.Clock);

        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder
            .WebHost.UseKestrelCore()
            // What the socket may have read ahead of a connection: the server reads a frame itself, bounded, as it
            // needs it, and a client that sends faster waits.
            .UseSockets(sockets =>
            {
                sockets.MaxReadBufferSize = ReadAheadBytes;
                sockets.MaxWriteBufferSize = ReadAheadBytes;
                // What has arrived is read at once on the thread that took it from the socket, rather than waiting
                // in the pool's queue a second time: on a busy machine that queue holds the attackers' work too.
                // Nothing on either port blocks while reading, and the lobby's work waits in its own turns.
                sockets.UnsafePreferInlineScheduling = true;
            })
            .ConfigureKestrel(kestrel =>
            {
                var httpConnections = new HttpConnections(MaxHttpConnections);
                kestrel.Listen(
                    IPAddress.Loopback,
                    settings.HttpPort,
                    listener =>
                        (_httpListener = listener).Use(next => socket => httpConnections.ServeAsync(socket, next))
                );

                // The game port's deadlines are kept in real time: the settings' clock may be driven by hand, and may jump.
                kestrel.Listen(
                    IPAddress.Loopback,
                    settings.GamePort,
                    listener =>
                        (_gameListener = listener).Run(socket =>
                            roster.ServeAsync(
                                new Connection(
                                    socket,
                                    Lobby,
                                    settings.Limits,
                                    budgets,
                                    Lobby.Buffers,
                                    TimeProvider.System
                                )
                            )
                        )
                );
            });
        _host = builder.Build();
        _host.Run(new HttpRoutes(Login, content, settings.Log).AnswerAsync);
    }

    /// <summary>The root of the HTTP side. Below it lie "auth", "country", "configs/" and "bundles/".</summary>
    public Uri Address => new($"http://{_httpListener!.IPEndPoint}/");

    public int GamePort => _gameListener!.IPEndPoint!.Port;

    /// <summary>The accounts, and the way to push something to one.</summary>
    public Lobby Lobby { get; }

    /// <summary>The game port's open connections.</summary>
    internal ConnectionRoster Roster { get; }

    public LoginEndpoint Login { get; }

    /// <exception cref="ServerStartException">A port, the data folder or a file of the settings cannot be used.</exception>
    public static async Task<LocalServer> StartAsync(ServerSettings settings)
    {
        var folderLock = new FolderLock(settings.DataFolder);
        LocalServer? server = null;
        try
        {
            server = new LocalServer(settings, folderLock);
            await server._host.StartAsync().ConfigureAwait(false);
            return server;
        }
        catch (Exception failure)
            when (failure is IOException or UnauthorizedAccessException or SqliteException or JsonException)
        {
            if (server is not null)
                await server.DisposeAsync().ConfigureAwait(false);
            folderLock.Dispose();
            throw new ServerStartException(
                HasRoom(settings.DataFolder)
                    ? $"The game server cannot start: {failure.Message}"
                    : $"The disk that holds {settings.DataFolder} is full. Make room on it, and start Veltrane again.",
                failure
            );
        }
    }

    public async ValueTask DisposeAsync()
    {
        await _host.StopAsync().ConfigureAwait(false);
        await _host.DisposeAsync().ConfigureAwait(false);
        _database.Dispose();
        _folderLock.Dispose();
    }

    /// <summary>Whether the folder's disk has room; a full one makes the database say no more than "disk I/O error".</summary>
    private static bool HasRoom(string folder)
    {
        try
        {
            return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace >= LeastRoom;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return true;
        }
    }

    /// <summary>Leaves Ctrl+C to the program around the server: the game needs it alive for its last upload.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
