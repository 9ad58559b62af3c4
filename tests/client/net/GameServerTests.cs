/*
 * Tests GameServer against a ScriptedServer on a loopback socket: sign-in, acceptance, time
 * limits, reconnection and remembered refusals. The constructor wires the two and starts the first
 * connection; most tests then call SignIn before sending anything. Two kinds of time are in play:
 * Pass moves the host's clock for the protocol's limits, while Until waits in real time for bytes
 * to cross the socket. Both call Update, through which the connection makes its progress.
 */
namespace Veltrane.Client.Tests;

public sealed class GameServerTests : ClientTest
{
    private readonly ScriptedServer _server = new();
    private readonly GameServer _connection = new();

    public GameServerTests()
    {
        _connection.Init(new ServiceBus(), JsonSerializer.ForProtocol(), _server);
        // Raises AuthenticationSuccess at once and only to handlers already present, so Init has
        // to come first.
        _server.StartAuthentication();
        _connection.Update();
    }

    public override void Dispose()
    {
        _connection.Close();
        _server.Dispose();
        base.Dispose();
    }

    [Fact]
    public async Task A_thousand_requests_in_a_row_and_ten_idle_minutes_miss_no_acceptance()
    {
        SignIn();
        for (var i = 0; i < 1000; i++)
        {
            var request = _connection.SendAsync(new UserInfoCommand());
            _server.Accept(_server.Read("UserInfo"));
            await request;
        }

        for (var seconds = 0; seconds < 600; seconds += 11)
        {
            // The acceptance of the previous message must be handled before the clock jumps.
            // Otherwise 11 s could be added to a request still waiting. The loop makes 55 jumps,
            // 605 s in all, and each must bring a ping.
            Until(() => !_connection.IsBusy);
            Pass(11);
            _server.Accept(_server.Read("Ping"));
        }

        Assert.Empty(Errors);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("secret"));
    }

    [Fact]
    public async Task An_acknowledged_request_is_busy_until_its_caller_can_see_it_succeed()
    {
        SignIn();
        // Repeated because the order of falling idle and completing the task depends on thread
        // timing; a single pass could succeed by luck.
        for (var i = 0; i < 200; i++)
        {
            var request = _connection.SendAsync(new UserInfoCommand());
            _server.Accept(_server.Read("UserInfo"));
            Until(() => !_connection.IsBusy);
            Assert.True(request.IsCompletedSuccessfully, $"Request {i} was not over when the connection fell idle.");
            await request;
        }
    }

    [Fact]
    public async Task A_withheld_acceptance_fails_the_request_after_twelve_seconds_and_the_connection_is_made_anew()
    {
        SignIn();
        var request = _connection.SendAsync(new EnterLocation("home"));
        _server.Read("EnterLocation");
        // Only one request may be under way, so the second fails at once and leaves the first
        // waiting.
        var second = await Assert.ThrowsAnyAsync<Exception>(() => _connection.SendAsync(new PingCommand()));
        Assert.Equal("Already sending something", second.Message);

        // 11.9 s is just inside the limit of 12 s, and the further 0.2 s goes past it.
        Pass(11.9);
        Assert.True(_connection.IsConnected);
        Pass(0.2);

        await Assert.ThrowsAsync<GSAcceptTimeoutException>(() => request);
        _connection.Update();
        Assert.Equal("secret", (string?)_server.Greet()["Token"]);
    }

    [Fact]
    public void A_handshake_that_is_accepted_but_never_completed_drops_the_connection()
    {
        _server.Accept(_server.Greet());
        // Waits until the acceptance has been logged, so that the clock moves with only
        // "AuthCompleted" outstanding.
        Until(() => Logged.Any(entry => entry.Message.Contains("AcceptedMessageId")));

        Pass(12.1);

        Assert.False(_connection.IsConnected);
    }

    [Fact]
    public void A_refused_token_is_not_offered_again_for_two_seconds()
    {
        _server.Accept(_server.Greet());
        _server.HangUp();
        Assert.True(SpinWait.SpinUntil(() => !_connection.IsConnected, 10_000));
        // Lets the connection notice the loss before the clock moves; the two seconds are then
        // bracketed by 1.9 and 2.1.
        _connection.Update();

        Pass(1.9);
        Assert.False(_connection.IsConnected);
        Pass(0.2);
        // True without a Greet, because the listening socket completes the connection before the
        // server takes it.
        Assert.True(_connection.IsConnected);
    }

    [Fact]
    public async Task A_request_cancelled_before_it_starts_does_not_block_the_next()
    {
        SignIn();
        await Assert.ThrowsAnyAsync<Exception>(() =>
            _connection.SendAsync(new PingCommand(), new CancellationToken(true))
        );

        var next = _connection.SendAsync(new UserInfoCommand());
        _server.Accept(_server.Read("UserInfo"));

        await next;
    }

    [Theory]
    [InlineData(null)]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0x7F, 0 })]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0 })]
    [InlineData(new byte[] { 2, 0, 0, 0, (byte)'[', (byte)']' })]
    [InlineData(new byte[] { 2, 0, 0, 0, 0xC3, 0x28 })]
    public void Garbage_or_a_hang_up_costs_only_the_connection(byte[]? garbage)
    {
        SignIn();
        List<long> pushed = [];
        // Subscribed once, before the loss: the handler must still be served by the connection
        // that replaces this one.
        _connection.Subscribe<IncreaseTicksMessage>(message => pushed.Add(message.Ticks));
        if (garbage is null)
            _server.HangUp();
        else
            _server.Write(garbage);

        Assert.True(SpinWait.SpinUntil(() => !_connection.IsConnected, 10_000));
        Until(() => _connection.IsConnected);
        SignIn();
        _server.Say("""{"CommandName":"IncreaseTicks","Ticks":600}""");

        Until(() => pushed is [600]);
    }

    [Theory]
    [InlineData("too-large", "too-large")]
    [InlineData("storage", "storage")]
    [InlineData("bad-request", null)]
    public async Task A_refused_save_is_remembered_until_a_request_is_accepted(string code, string? remembered)
    {
        SignIn();
        var upload = _connection.SendAsync(new UserInfoCommand());
        _server.Read("UserInfo");
        _server.Say($$"""{"CommandName":"Error","Message":"No.","Code":"{{code}}"}""");
        // The upload was never accepted, so it fails, but the code from the error message must
        // outlive the connection.
        _server.HangUp();

        Until(() => upload.IsCompleted);
        await Assert.ThrowsAnyAsync<Exception>(() => upload);
        Assert.Equal(remembered, _connection.SaveRefusal);
        Until(() => _connection.IsConnected);
        SignIn();
        // The handshake's own acceptance does not clear the refusal; only that of a later request
        // does.
        Assert.Equal(remembered, _connection.SaveRefusal);

        var next = _connection.SendAsync(new UserInfoCommand());
        _server.Accept(_server.Read("UserInfo"));
        await next;
        Assert.Null(_connection.SaveRefusal);
    }

    private void SignIn()
    {
        _server.SignIn();
        // The server has only written its replies by now; the client is ready once it has read
        // them and is no longer busy.
        Until(() => !_connection.IsBusy);
    }

    private void Pass(double seconds)
    {
        Host.Run(seconds);
        // Moving the clock is not enough: the connection gets one Update to act on the time that
        // has passed.
        _connection.Update();
    }

    /// <summary>
    /// Update runs before each check, as the conditions change through it. The host's clock stands
    /// still meanwhile, so no protocol limit runs out during the wait.
    /// </summary>
    private void Until(Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    _connection.Update();
                    return condition();
                },
                10_000
            )
        );
}
