/*
 * Plays both the authenticator and the game server for network tests. StartAuthentication
 * announces success, and CurrentAuthData leads the client to a listener on a free loopback port.
 * Greet then takes the connection, after which Read, Accept and Say exchange frames of a four-byte
 * length and UTF-8 JSON. There is one peer at a time, and nothing is answered unless the test asks
 * for it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Veltrane.Client.Tests;

/// <summary>A game server that says only what the test makes it say, and the authenticator that leads to it.</summary>
public sealed class ScriptedServer : IAuthenticator, IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private TcpClient? _peer;

    public ScriptedServer()
    {
        // Must precede the reading of LocalEndpoint: port 0 becomes a real number only when the
        // listener starts.
        _listener.Start();
        CurrentAuthData = new(
            "1001",
            "device",
            "secret",
            "127.0.0.1",
            ((IPEndPoint)_listener.LocalEndpoint).Port,
            0,
            0,
            null
        );
    }

    public event Action? AuthenticationSuccess;

    public event Action<AuthenticationFailure>? AuthenticationFailed
    {
        add { }
        remove { }
    }

    public AuthenticationData CurrentAuthData { get; }

    public void StartAuthentication(string? customAuthUrl = null) => AuthenticationSuccess?.Invoke();

    public void InvalidateAuth() { }

    /// <summary>Takes the next connection and reads its "Auth".</summary>
    public JObject Greet()
    {
        // Drops the previous peer, so a reconnecting client never leaves two open.
        HangUp();
        Assert.True(SpinWait.SpinUntil(_listener.Pending, 10_000));
        _peer = _listener.AcceptTcpClient();
        (_peer.NoDelay, _peer.ReceiveTimeout) = (true, 10_000);
        return Read("Auth");
    }

    public void SignIn()
    {
        Accept(Greet());
        Say("""{"CommandName":"AuthCompleted"}""");
    }

    public JObject Read(string name)
    {
        // The reader is not disposed, as that would close the stream for later calls. A silent
        // client ends the read after the 10 s set in Greet.
        var reader = new BinaryReader(_peer!.GetStream());
        var message = JsonText.ParseObject(Encoding.UTF8.GetString(reader.ReadBytes(reader.ReadInt32())));
        Assert.Equal(name, (string?)message["CommandName"]);
        return message;
    }

    public void Accept(JObject message) =>
        Say($$"""{"CommandName":"Accept","AcceptedMessageId":{{message["MessageId"]}}}""");

    /// <summary>
    /// The length counts bytes and not characters: a Cyrillic letter adds 2.
    /// </summary>
    public void Say(string json) =>
        Write([.. BitConverter.GetBytes(Encoding.UTF8.GetByteCount(json)), .. Encoding.UTF8.GetBytes(json)]);

    public void Write(byte[] bytes) => _peer!.GetStream().Write(bytes);

    public void HangUp() => _peer?.Dispose();

    /// <summary>Whether a connection waits to be taken.</summary>
    public bool IsCalled => _listener.Pending();

    public void Dispose()
    {
        HangUp();
        _listener.Dispose();
    }
}
