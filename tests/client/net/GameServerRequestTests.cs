/*
 * Checks that a request under way keeps timing out by the clock it started with, even when a new
 * HeadlessHost takes over during its write.
 */
namespace Veltrane.Client.Tests;

public sealed class GameServerRequestTests : ClientTest
{
    [Fact]
    public async Task A_request_keeps_its_limits_on_the_clock_it_was_made_under_when_the_engine_is_reset_meanwhile()
    {
        var madeUnder = Host.Clock;
        HeadlessHost? next = null;
        // The engine is reset onto another clock between the write and the wait for the "Accept".
        var request = new GameServerRequest(
            new UserInfoCommand(),
            _ => next = new HeadlessHost(),
            TimeSpan.FromSeconds(15)
        );
        // Set in advance, so that Run does not wait for its turn to send.
        request.ReadySend.SetResult();
        var run = request.Run(CancellationToken.None, CancellationToken.None);
        try
        {
            var giveUpAt = DateTime.UtcNow.AddSeconds(10);
            while (!run.IsCompleted && DateTime.UtcNow < giveUpAt)
            {
                // Advanced repeatedly, because the request may begin its wait only after an
                // earlier jump; real time bounds the loop.
                madeUnder.Advance(TimeSpan.FromSeconds(61));
                Thread.Sleep(10);
            }

            var failure = await Assert.ThrowsAsync<LogicError>(() => run.WaitAsync(TimeSpan.FromSeconds(1)));
            Assert.Equal("Impossible accept timeout in GameServerRequest", failure.Message);
            Assert.True(request.Finished);
        }
        finally
        {
            next?.Dispose();
        }
    }
}
