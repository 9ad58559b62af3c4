using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Veltrane.Journeys;

/// <summary>Sits between the game and its server, where it can lose an acknowledgement or put in bytes of its own.</summary>
internal sealed class Wiretap : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ManualResetEventSlim _flowing = new(initialState: true);
    private readonly Lock _writing = new();
    private volatile NetworkStream? _toGame;
    private volatile NetworkStream? _toServer;
    private volatile bool _losesAcceptance;

    /// <summary>Moves the connection of a running game over to the tap.</summary>
    public Wiretap(Playthrough game)
    {
        _listener.Start();
        var login = Services.Authenticator.CurrentAuthData;
        InBackground(() => Serve(login.Port));
        var detour = new AuthenticationData(
            login.UserId,
            login.Token,
            login.GameToken,
            login.Host,
            ((IPEndPoint)_listener.LocalEndpoint).Port,
            Services.TickService.CurrentTimestamp,
            login.Flags,
            statData: null
        );
        Services.Bus.Publish(new AuthResponse(null, null, detour, statUserId: null));
        game.Step(3);
    }

    /// <summary>The text of every upload that has passed.</summary>
    public ConcurrentQueue<string> Uploads { get; } = new();

    /// <summary>Set, it swallows the next "Accept" and is then cleared.</summary>
    public bool LosesAcceptance
    {
        get => _losesAcceptance;
        set => _losesAcceptance = value;
    }

    public static byte[] Frame(string text) =>
        [.. BitConverter.GetBytes(Encoding.UTF8.GetByteCount(text)), .. Encoding.UTF8.GetBytes(text)];

    public void SendToGame(byte[] bytes)
    {
        lock (_writing)
            _toGame!.Write(bytes);
    }

    /// <summary>Like <see cref="SendToGame"/>, but false where the game has not yet come back to the tap after a cut.</summary>
    public bool TrySendToGame(byte[] bytes)
    {
        try
        {
            SendToGame(bytes);
            return true;
        }
        catch (Exception failure) when (failure is ObjectDisposedException or IOException)
        {
            return false;
        }
    }

    /// <summary>Hangs up on both ends, as a lost network does.</summary>
    public void Cut()
    {
        _toGame?.Dispose();
        _toServer?.Dispose();
    }

    /// <summary>Holds every frame, either way, until <see cref="Resume"/>.</summary>
    public void Stall() => _flowing.Reset();

    public void Resume() => _flowing.Set();

    public void Dispose()
    {
        Resume();
        _listener.Dispose();
    }

    private static void InBackground(Action work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    /// <summary>Passes frames on until either end hangs up, and then hangs up on the other.</summary>
    private void Relay(NetworkStream from, NetworkStream to, Predicate<string> passes)
    {
        using var reader = new BinaryReader(from);
        using (to)
        {
            while (true)
            {
                var text = Encoding.UTF8.GetString(reader.ReadBytes(reader.ReadInt32()));
                _flowing.Wait();
                if (passes(text))
                    lock (_writing)
                        to.Write(Frame(text));
            }
        }
    }

    private void Serve(int serverPort)
    {
        while (true)
        {
            var game = _toGame = _listener.AcceptTcpClient().GetStream();
            var server = _toServer = new TcpClient("127.0.0.1", serverPort) { NoDelay = true }.GetStream();
            game.Socket.NoDelay = true;
            InBackground(() => Relay(game, server, NoteUpload));
            InBackground(() => Relay(server, game, IsDelivered));
        }
    }

    private bool NoteUpload(string text)
    {
        if (text.Contains("\"SaveState\""))
            Uploads.Enqueue(text);
        return true;
    }

    private bool IsDelivered(string text) =>
        !text.Contains("\"Accept\"") || !Interlocked.Exchange(ref _losesAcceptance, false);
}
