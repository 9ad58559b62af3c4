using static Veltrane.Journeys.Meadow;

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
                EnterTheRaid(game);
                game.FallBeside("raider");

                // What the player carried lies in the raid, which closes well within the corpse's hour and takes it
                // along: the revive screen tells the raid's minutes, not the hour.
                game.Find<UIScreenRevive>();
                var raidMinutes = (MapTime.SecondsLeft(Globals.Configs.MapSlotTable["raid"]) ?? 0) / 60;
                Assert.InRange(raidMinutes, 1, 58);
                Assert.True(game.Sees($"{raidMinutes}\u00a0min"), "The revive screen tells the raid's minutes.");
                Assert.False(game.Sees("60\u00a0min"), "The revive screen promises the hour.");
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

    /// <summary>A shot from point blank at the rival salvager lands, with the gun held at his chest or a step off.</summary>
    [Theory]
    [InlineData(0.8f)]
    [InlineData(2)]
    public void A_shot_from_point_blank_at_the_rival_salvager_lands(float metres) =>
        Journey.Play(
            metres,
            static (game, metres) =>
            {
                EnterTheRaid(game);
                PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting = false;
                game.Draw("gun1");
                var raider = game.Nearest("raider");
                (raider.Behaviour, raider.Health) = (null, 110);
                Avatar.Angle = 0;
                game.Location.TeleportObject(raider, Avatar.Position + PositionLib.Create(0, metres));
                game.Run(1.5);
                game.AimAt(PartOf(raider, "Body"));
                game.Hold(InputKey.E, until: () => raider.Health < 110, within: 3);
            }
        );

    private static void EnterTheRaid(Playthrough game)
    {
        game.Start();
        while (game.User.ExperienceLevel.Level < 7)
            game.Cheat("level");
        game.Arrange("{activateMapSlot: {context: 'user', locationId: 'hideout', replace: true, slots: ['raid']}}");
        game.Enter("raid");
        game.Arrange("{setTimer: {context: 'user', key: 'raidSlot', duration: 12000}}");
        new Salvager(game, delegate { }).Attend();
    }
}
