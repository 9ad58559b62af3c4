namespace Veltrane.Journeys;

/// <summary>The rival's hideout that a raid on the map opens, as a player at the story's end comes to it.</summary>
public sealed class HideoutJourneys
{
    /// <summary>
    /// The rival salvager beats one who stands beside him, but gives way while the second wind that the revive screen
    /// sells is on: the player who gets up there loses nothing to him in those seconds.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_rival_salvager_gives_way_to_one_who_gets_up_beside_him(int seed) =>
        Journey.Play(
            seed,
            static (game, _) =>
            {
                game.Start();
                while (game.User.ExperienceLevel.Level < 7)
                    game.Cheat("level");
                game.Arrange(
                    "{activateMapSlot: {context: 'user', locationId: 'hideout', replace: true, slots: ['raid']}}"
                );
                game.Enter("raid");
                game.Arrange("{setTimer: {context: 'user', key: 'raidSlot', duration: 12000}}");
                new Salvager(game, delegate { }).Attend();
                game.FallBeside("raider");

                // The raid closes well within the hour, yet what the player carried lies under its own skull for the
                // hour: the revive screen tells that hour, not what is left of the raid.
                var corpseMinutes = 36000 / Globals.Configs.Units.TicksPerSecond / 60;
                Assert.True(MapTime.SecondsLeft(Globals.Configs.MapSlotTable["raid"]) < corpseMinutes * 60 - 60);
                game.Find<UIScreenRevive>();
                Assert.True(game.Sees($"{corpseMinutes}\u00a0min"), "The revive screen tells the hour.");
                game.GetUpHere();
                var (start, lowest) = (game.User.Parameters.Health, game.User.Parameters.Health);
                for (var tenth = 0; tenth < 60 && game.User.State == UserState.Alive; tenth++)
                {
                    game.Run(0.1);
                    lowest = Math.Min(lowest, game.User.Parameters.Health);
                }
                Assert.Equal(UserState.Alive, game.User.State);
                Assert.True(lowest >= start - 5, $"health fell to {lowest} in the second wind");
            }
        );
}
