/*
 * Runs a started game through a Wiretap that swallows an acknowledgement or injects bytes, then
 * checks that uploads, player and bag survive. The tap relays on background threads, so SpinWait
 * waits for them in real time, while the host's Run and RunUntil move the game's clock. The tap
 * needs a started game, because it reuses the current login and steps the game to reconnect.
 */
namespace Veltrane.Journeys;

/// <summary>A connection that loses and garbles. The host is stepped directly where the clock must not wait for it.</summary>
public sealed class WireJourneys
{
    [Fact]
    public void An_upload_that_is_not_acknowledged_is_sent_again_after_twelve_seconds_and_before_the_next() =>
        Journey.Play(game =>
        {
            game.Start().Expect(nameof(GSAcceptTimeoutException));
            using var tap = new Wiretap(game) { LosesAcceptance = true };
            Services.SaveStateService.SaveCurrentState();
            game.Host.Step();
            Assert.True(SpinWait.SpinUntil(() => !tap.LosesAcceptance, 10_000));

            // The connection must still hold at 11.9 s and drop within the next 0.2 s, which
            // brackets the twelve-second timeout. The second save is made while the first is still
            // unacknowledged.
            game.Host.Run(11.9);
            Services.SaveStateService.SaveCurrentState();
            Assert.True(Services.GameServer.IsConnected && Services.SaveStateService.IsSaving);
            game.Host.RunUntil(() => !Services.GameServer.IsConnected, withinSeconds: 0.2);

            game.Until(() => !Services.SaveStateService.IsSaving);
            // The tap notes an upload before relaying it, so the unacknowledged one counts too.
            // Exactly three must pass, the second identical in text to the first.
            Assert.True(tap.Uploads.ToArray() is [var lost, var again, var next] && again == lost && next != lost);
        });

    [Fact]
    public void Garbage_from_the_server_costs_at_most_the_connection() =>
        Journey.Play(game =>
        {
            game.Start().Give("gears", 3);
            game.Expect("Disconnected", "NetworkSocket.ReadFrame", "report of a raid");
            using var tap = new Wiretap(game);
            var player = game.User;
            // A frame is a four-byte length and then its text; the first entry announces
            // int.MaxValue bytes but brings one.
            byte[][] garbage =
            [
                [.. BitConverter.GetBytes(int.MaxValue), 0],
                Wiretap.Frame("<html>"),
                Wiretap.Frame(new string('[', 100_000)),
                Wiretap.Frame("""{"CommandName":"IncreaseTicks","Ticks":"many"}"""),
                Wiretap.Frame("""{"CommandName":"ExecuteJournal","Commands":7}"""),
            ];
            foreach (var bytes in garbage)
            {
                tap.SendToGame(bytes);
                Assert.True(SpinWait.SpinUntil(() => !Services.GameServer.IsConnected, 10_000));
                // The count must be back at exactly 2 after each reconnection, which lets a later
                // count above 2 prove that the raid report arrived.
                game.Until(() => Services.GameServer is { IsConnected: true, IsBusy: false, FramesReceived: 2 });
            }

            // A frame that never ends swallows what follows, so the next acknowledgement is missed.
            tap.SendToGame([.. BitConverter.GetBytes(100_000), 0]);
            game.Host.FrameTime = TimeSpan.FromSeconds(0.1);
            game.Host.Run(10.2);
            Assert.True(SpinWait.SpinUntil(() => Services.GameServer.IsBusy, 10_000));
            // Thirteen seconds leave room for the twelve-second timeout.
            game.Host.RunUntil(() => !Services.GameServer.IsConnected, withinSeconds: 13);
            game.Step(3);

            var letters = player.Inbox.Letters.Count;
            tap.SendToGame(Wiretap.Frame("""{"CommandName":"RaidClose","RaiderHome":7}"""));
            Assert.True(SpinWait.SpinUntil(() => Services.GameServer.FramesReceived > 2, 10_000));
            game.Step();
            Assert.Same(player, game.User);
            Assert.Equal(letters, player.Inbox.Letters.Count);

            Services.GameLifecycleService.Restart(hard: false);
            game.UntilLoaded();
            Assert.Equal(3, game.BagCount("gears"));
        });
}
