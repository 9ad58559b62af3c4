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
}
