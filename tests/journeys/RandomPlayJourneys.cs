/*
 * Checks the game's robustness in two separate launches: a minute of seeded random input, then a
 * use of an object that the location no longer holds.
 */
namespace Veltrane.Journeys;

/// <summary>The game in the hands of somebody who presses everything.</summary>
public sealed class RandomPlayJourneys
{
    [Fact]
    public void A_minute_of_random_play_breaks_nothing() =>
        Journey.Play(game =>
        {
            new Story(game).Begin();
            var player = new RandomPlayer(game, seed: 1);
            player.Play(seconds: 60);
            // At least one move must have reached a UIWindow, or a run that opened none would
            // pass.
            Assert.Contains(player.Trace, move => move.Contains("-> UIWindow"));
        });

    [Fact]
    public void Using_an_object_that_has_gone_since_the_last_tick_does_nothing() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var chest = game.SpawnNear("chest", 0, 1);
            game.Until(() => InteractionManager.Instance.CurrentUseObject == chest);
            // No step follows the removal, so the manager still has the chest selected when
            // Interact is called.
            game.Location.Remove(chest);
            InteractionManager.Interact(chest, repeatable: false);
            Assert.Null(Meadow.Avatar.Interaction);
        });
}
