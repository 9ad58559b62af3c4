/*
 * Tests the queued client and the socket layer below it over real loopback connections. In the
 * first test ScriptedServer plays the other side, while the client's worker sends and the test
 * thread calls PublishUpdates. Waits for sockets and threads use real time with a limit of 10 s;
 * the delay before a repeat uses the host's clock.
 */
using System.Net;
using System.Net.Sockets;

namespace Veltrane.Client.Tests;

public sealed class GameServerClientTests : ClientTest
{
    [Fact]
    public void The_queued_client_signs_in_first_repeats_what_is_not_accepted_and_accepts_in_turn()
    {
        using var server = new ScriptedServer();
        var bus = new ServiceBus();
        var client = new GameServerClient(bus, JsonSerializer.ForProtocol(), new SocketConnectionManager(), server);
        try
        {
            bus.Publish(new EnterLocation("home"));
            server.SignIn();
            Assert.True(SpinWait.SpinUntil(HasSignedIn, 10_000));
            var first = server.Read("EnterLocation");

            // Paused, so that the clock moves between two turns of the worker and not in the middle of one.
            client.QueueController.Pause();
            Host.Run(5.1);
            client.QueueController.Resume();
            // An unaccepted command is sent again once 5.1 s have passed on the clock, equal to
            // the first.
            Assert.Equal(first, server.Read("EnterLocation"));

            server.Accept(first);
            server.Say("""{"CommandName":"SetShield","MessageId":9}""");
            Assert.Equal(9, (int?)server.Read("Accept")["AcceptedMessageId"]);
        }
        finally
        {
            client.Close();
        }

        bool HasSignedIn()
        {
            client.PublishUpdates();
            return Logged.Any(entry => entry.Message == "Handshake completed");
        }
    }

    [Theory]
    [InlineData((64 << 20) + 1)]
    [InlineData(-1)]
    public void A_length_beyond_64_MiB_or_below_0_is_a_failed_read_that_costs_the_connection(int length)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var manager = new SocketConnectionManager();
        manager.Init("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port);
        // Null data alone only means that nothing has arrived; the later wait therefore asks for
        // Disconnected too.
        Assert.Null(manager.Read().Data);
        using var peer = listener.AcceptTcpClient();
        Assert.False(manager.Disconnected);

        peer.GetStream().Write([.. BitConverter.GetBytes(length), 0]);

        Assert.True(SpinWait.SpinUntil(() => manager.Read().Data is null && manager.Disconnected, 10_000));
        Assert.Contains("Exception while receiving data from game server", Errors);
    }
}
