using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Veltrane.Server.Tests;

/// <summary>A bare client that writes frames by hand.</summary>
public sealed class Player(int port) : IDisposable
{
    private readonly TcpClient _socket = new("127.0.0.1", port) { ReceiveTimeout = 15_000, NoDelay = true };

    public static byte[] Frame(byte[] payload) => [.. BitConverter.GetBytes(payload.Length), .. payload];

    public static byte[] Frame(string payload) => Frame(Encoding.UTF8.GetBytes(payload));

    public void Write(byte[] bytes) => _socket.GetStream().Write(bytes);

    /// <summary>Sends a request. Every one carries the same id, which the server must not mind.</summary>
    public void Send(string name, string members = "{}")
    {
        var message = JsonNode.Parse(members)!;
        (message["MessageId"], message["CommandName"]) = (9, name);
        Write(Frame(message.ToJsonString()));
    }

    /// <summary>Sends a request and checks that the next frame accepts it.</summary>
    public void Tell(string name, string members = "{}")
    {
        Send(name, members);
        Assert.Equal("""{"CommandName":"Accept","AcceptedMessageId":9}""", Read().ToJsonString());
    }

    public JsonNode Ask(string name, string members = "{}")
    {
        Tell(name, members);
        return Read();
    }

    public void Upload(string user = """{"Ticks":1}""", string? location = null, string journals = "[]")
    {
        var current = location is null ? "" : $",\"CurrentLocation\":{location}";
        Tell("SaveState", $$"""{"User":{{user}},"ExecutedJournals":{{journals}},"LastSaveTime":500{{current}}}""");
    }

    public string? StoredRecord() => (string?)Ask("UserInfo")["State"];

    public JsonNode Read()
    {
        var reader = new BinaryReader(_socket.GetStream());
        var length = reader.ReadInt32();
        var payload = reader.ReadBytes(length);
        return payload.Length == length ? JsonNode.Parse(payload)! : throw new EndOfStreamException();
    }

    /// <summary>Anything pushed would arrive before the answer to a later ping.</summary>
    public void AssertNothingPushed() => Tell("Ping");

    /// <summary>Reads what is left until the server hangs up. Waiting in vain for the next byte does not count.</summary>
    public void AssertClosed(int framesLeft = 0)
    {
        for (var frames = 0; frames <= framesLeft; frames++)
        {
            try
            {
                Read();
            }
            catch (IOException failure)
            {
                Assert.False(
                    failure.InnerException is SocketException { SocketErrorCode: SocketError.TimedOut },
                    "The connection is still open."
                );
                return;
            }
        }
        Assert.Fail($"The connection is still open after {framesLeft} frames.");
    }

    public void Dispose() => _socket.Dispose();
}
