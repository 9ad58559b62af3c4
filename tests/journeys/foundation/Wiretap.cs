using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Veltrane.Journeys;

/// <summary>Sits between the game and its server, where it can lose an acknowledgement or put in bytes of its own.</summary>
internal sealed class Wiretap : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private volatile NetworkStream? _toGame;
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
        Services.Bus.Publish(new AuthResponse(AuthStatus.Ok) { AuthData = detour });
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

    public void SendToGame(byte[] bytes) => _toGame!.Write(bytes);

    public void Dispose() => _listener.Dispose();

    private static void InBackground(Action work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    /// <summary>Passes frames on until either end hangs up, and then hangs up on the other.</summary>
    private static void Relay(NetworkStream from, NetworkStream to, Predicate<string> passes)
    {
        using var reader = new BinaryReader(from);
        using (to)
        {
            while (true)
            {
                var text = Encoding.UTF8.GetString(reader.ReadBytes(reader.ReadInt32()));
                if (passes(text))
                    to.Write(Frame(text));
            }
        }
    }

    private void Serve(int serverPort)
    {
        while (true)
        {
            var game = _toGame = _listener.AcceptTcpClient().GetStream();
            var server = new TcpClient("127.0.0.1", serverPort) { NoDelay = true }.GetStream();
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
