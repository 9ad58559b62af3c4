using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Veltrane.Benchmarks;

/// <summary>What the game says to the server, written by hand: a form over HTTP, then frames of JSON.</summary>
internal static class Wire
{
    public static byte[] Frame(string json)
    {
        var payload = Encoding.UTF8.GetBytes(json);
        var frame = new byte[sizeof(int) + payload.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, payload.Length);
        payload.CopyTo(frame, sizeof(int));
        return frame;
    }

    public static byte[] Request(string name, string members = "") =>
        Frame($$"""{"MessageId":1,"CommandName":"{{name}}"{{members}}}""");

    public static byte[] Auth(SignIn signIn) =>
        Request("Auth", $",\"UserId\":\"{signIn.UserId}\",\"Token\":\"{signIn.GameToken}\"");

    public static byte[] Save(string record) =>
        Request("SaveState", $$""","User":{{record}},"ExecutedJournals":[],"LastSaveTime":1""");

    public static HttpClient NewHttp() =>
        new(new SocketsHttpHandler { UseProxy = false, MaxConnectionsPerServer = 1 })
        {
            Timeout = TimeSpan.FromSeconds(10),
        };

    /// <summary>Signs in with a device's token; null when the server answers with anything but a login.</summary>
    public static async Task<SignIn?> SignInAsync(HttpClient http, Uri server, string token, CancellationToken stop)
    {
        using FormUrlEncodedContent form = new([new("token", token), new("statData", "null")]);
        using var answer = await http.PostAsync(new Uri(server, "auth"), form, stop);
        var login = JsonNode.Parse(await answer.Content.ReadAsStringAsync(stop));
        return (int?)login?["response"] == 200 ? new((string)login["userId"]!, (string)login["gameToken"]!) : null;
    }

    public static async Task<Socket> ConnectAsync(int port, CancellationToken stop, int receiveBuffer = 0)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        if (receiveBuffer > 0)
            socket.ReceiveBufferSize = receiveBuffer;
        try
        {
            await socket.ConnectAsync("127.0.0.1", port, stop);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    public static async Task<JsonNode> ReadAsync(Stream stream, CancellationToken stop)
    {
        var header = new byte[sizeof(int)];
        await stream.ReadExactlyAsync(header, stop);
        var payload = new byte[BinaryPrimitives.ReadInt32LittleEndian(header)];
        await stream.ReadExactlyAsync(payload, stop);
        return JsonNode.Parse(payload)!;
    }

    /// <summary>Reads until a frame of that name; throws when the server ends the connection first.</summary>
    public static async Task<JsonNode> ReadUntilAsync(Stream stream, string name, CancellationToken stop)
    {
        while (true)
        {
            var frame = await ReadAsync(stream, stop);
            if ((string?)frame["CommandName"] == name)
                return frame;
            if ((string?)frame["CommandName"] == "Error")
                throw new IOException($"The server refused: {frame["Code"]}");
        }
    }

    /// <summary>Waits until the server ends the connection, reading and dropping whatever it sends.</summary>
    public static async Task HoldAsync(Socket socket, CancellationToken stop)
    {
        var sink = new byte[4096];
        while (await socket.ReceiveAsync(sink, SocketFlags.None, stop) > 0)
        {
            // Dropped.
        }
    }
}

/// <summary>What a sign-in over HTTP gives for the game port.</summary>
internal sealed record SignIn(string UserId, string GameToken);
