using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Veltrane.Benchmarks;

/// <summary>A well-behaved player: signs in as the game does, saves, and reads back, each within the game's patience.</summary>
internal sealed class Regular(Uri http, int gamePort, string token) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly HttpClient _http = Wire.NewHttp();
    private string _step = "";

    public List<double> SignIns { get; } = [];
    public List<double> Saves { get; } = [];
    public int Failures => Reasons.Values.Sum();

    /// <summary>How often a visit failed, by the step at which it failed and how.</summary>
    public SortedDictionary<string, int> Reasons { get; } = [];

    /// <summary>The last save that the server accepted.</summary>
    public string? Saved { get; private set; }

    /// <summary>The saves sent since <see cref="Saved"/> whose "Accept" never came: the server may have stored one all the
    /// same, and the game would send it again.</summary>
    public List<string> Unacknowledged { get; } = [];

    /// <summary>Signs in over HTTP and on the game port, then saves; false when either failed or took too long.</summary>
    /// <remarks>Every step blocks its own thread rather than waiting for the process's pool, which the attackers in this
    /// process keep busy: what is timed is the server, not the attack's own queue.</remarks>
    public bool Visit(string record, CancellationToken stop)
    {
        try
        {
            using var patience = CancellationTokenSource.CreateLinkedTokenSource(stop);
            patience.CancelAfter(Patience);
            var start = Stopwatch.GetTimestamp();
            using var stream = SignIn(patience.Token);
            SignIns.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

            (_step, start) = ("save", Stopwatch.GetTimestamp());
            Unacknowledged.Add(record);
            stream.Write(Wire.Save(record));
            ReadUntil(stream, "Accept");
            Saves.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            Saved = record;
            Unacknowledged.Clear();
            return true;
        }
        catch (Exception failure) when (IsLost(failure))
        {
            // A visit that the end of the attack cut short is no failure of the server's.
            if (!stop.IsCancellationRequested)
                Reasons[$"{_step}: {failure.GetType().Name}"] =
                    Reasons.GetValueOrDefault($"{_step}: {failure.GetType().Name}") + 1;
            return false;
        }
    }

    /// <summary>The record that the server gives back; null when it cannot be had.</summary>
    public string? ReadBack()
    {
        try
        {
            using var patience = new CancellationTokenSource(Patience * 2);
            using var stream = SignIn(patience.Token);
            stream.Write(Wire.Request("UserInfo"));
            return (string?)ReadUntil(stream, "UserInfo")["State"];
        }
        catch (Exception failure) when (IsLost(failure))
        {
            return null;
        }
    }

    public void Dispose() => _http.Dispose();

    private Connected SignIn(CancellationToken stop)
    {
        _step = "sign-in over HTTP";
        using FormUrlEncodedContent form = new([new("token", token), new("statData", "null")]);
        using HttpRequestMessage request = new(HttpMethod.Post, new Uri(http, "auth")) { Content = form };
        using var answer = _http.Send(request, stop);
        var login = JsonNode.Parse(answer.Content.ReadAsStream(stop));
        if ((int?)login?["response"] != 200)
            throw new IOException("Not signed in.");

        _step = "Auth on the game port";
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            using (stop.Register(socket.Dispose))
                socket.Connect(IPAddress.Loopback, gamePort);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
        var connected = new Connected(socket, stop);
        try
        {
            connected.Write(Wire.Auth(new((string)login["userId"]!, (string)login["gameToken"]!)));
            ReadUntil(connected, "AuthCompleted");
            return connected;
        }
        catch
        {
            connected.Dispose();
            throw;
        }
    }

    /// <summary>Reads until a frame of that name; throws when the server ends the connection first.</summary>
    private static JsonNode ReadUntil(Connected stream, string name)
    {
        while (true)
        {
            var header = new byte[sizeof(int)];
            stream.ReadExactly(header);
            var payload = new byte[BinaryPrimitives.ReadInt32LittleEndian(header)];
            stream.ReadExactly(payload);
            var frame = JsonNode.Parse(payload)!;
            if ((string?)frame["CommandName"] == name)
                return frame;
            if ((string?)frame["CommandName"] == "Error")
                throw new IOException($"The server refused: {frame["Code"]}");
        }
    }

    /// <summary>A socket read and written in blocking calls, closed when the token is cancelled, which ends them.</summary>
    private sealed class Connected(Socket socket, CancellationToken stop) : NetworkStream(socket, ownsSocket: true)
    {
        private readonly CancellationTokenRegistration _closing = stop.Register(socket.Dispose);

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                _closing.Dispose();
            base.Dispose(disposing);
        }
    }

    private static bool IsLost(Exception failure) =>
        failure
            is IOException
                or SocketException
                or OperationCanceledException
                or HttpRequestException
                or JsonException
                or ObjectDisposedException;
}
