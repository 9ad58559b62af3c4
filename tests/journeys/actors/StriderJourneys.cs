namespace Veltrane.Journeys;

/// <summary>The strider at Relay Nine, which the story sends a player to shoot.</summary>
public sealed class StriderJourneys
{
    private static long Killed(Playthrough game) => game.User.Parameters.Get("stridersKilled");

    /// <summary>
    /// A fall to the strider neither kills it nor counts it: it stands at full health while the player wakes at home and
    /// when they come back. One who has since turned on firing at what is in the sights drops it on arriving, hands off
    /// the keys, with their own gun: that is what ends it, and counts the step.
    /// </summary>
    [Fact]
    public void A_player_who_falls_to_the_strider_finds_it_standing_until_their_own_gun_drops_it() =>
        Journey.Play(game =>
        {
            var strider = FacingTheStrider(game);
            game.Until(() => game.User.State == UserState.Dead, within: 90, "the strider's shots to tell");
            game.Run(5);
            Assert.Equal((140, false, 0L), (strider.Health, strider.IsSuspended, Killed(game)));

            if (game.Shows("UNDERSTOOD"))
                game.Click("UNDERSTOOD");
            game.Run(1);
            game.Click(game.Find<UIScreenRevive>()._reviveHomeButton);
            game.Until(() => game.User.State != UserState.Dead, within: 60, "getting up at home");
            game.UntilLoaded();
            Assert.Equal(0L, Killed(game));

            PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting = true;
            game.Enter("relay");
            var again = game.Nearest("strider");
            Assert.Equal(140, again.Health);
            Assert.True(game.User.Quests.IsQuestActive("strider"));
            game.Until(() => again.IsSuspended, within: 20, "the player's own gun to drop the strider");
            Assert.Equal(1L, Killed(game));
            game.Until(() => !game.User.Quests.IsQuestActive("strider"), within: 5, "the step to be counted");
        });

    /// <summary>
    /// Each time the strider's shot hurts the player from twelve metres, its gun has flashed and sent a tracer at the
    /// player: what hits them is there to be seen, though no ring warns of it.
    /// </summary>
    [Fact]
    public void Each_shot_of_the_strider_that_hurts_the_player_is_seen_as_a_flash_and_a_tracer() =>
        Journey.Play(game =>
        {
            var strider = FacingTheStrider(game);
            var view = Meadow.ViewOf(strider);
            var (flashes, tracers, hurts) = (0, 0, 0);
            var (wasFlash, wasTracer, health) = (false, false, game.User.Parameters.Health);
            game.Until(
                () =>
                {
                    var flash = view.GetAllInChildren<AttackVFXHandler>().Any(h => h._effect is { Active: true });
                    var tracer = Stage.FindAll<Projectile>().Any(p => p.SceneObject.ActiveInHierarchy);
                    flashes += flash && !wasFlash ? 1 : 0;
                    tracers += tracer && !wasTracer ? 1 : 0;
                    hurts += game.User.Parameters.Health < health ? 1 : 0;
                    (wasFlash, wasTracer, health) = (flash, tracer, game.User.Parameters.Health);
                    return hurts >= 4;
                },
                within: 60,
                "four of the strider's shots to hurt"
            );
            Assert.InRange(flashes, hurts, hurts + 1);
            Assert.InRange(tracers, hurts, hurts + 1);
        });

    /// <summary>
    /// The strider's shot takes its damage once, never twice, at a window's frame rate and at a slow machine's: from
    /// twelve metres, one who does nothing loses no more than a shot's damage at a time, and no more often than the
    /// strider can fire.
    /// </summary>
    [Theory]
    [InlineData(16)]
    [InlineData(50)]
    public void Each_shot_of_the_strider_hurts_once_by_its_damage(int frameMilliseconds) =>
        Journey.Play(
            frameMilliseconds,
            static (game, frame) =>
            {
                var strider = FacingTheStrider(game);
                game.Host.FrameTime = TimeSpan.FromMilliseconds(frame);
                var damage = strider.Skills.Get("damage");
                var shot = Globals.Configs.InteractionDamageSimpleTable["shoot"];
                var between = (shot.SwingDuration + shot.HitDuration) / (double)Globals.Configs.Units.TicksPerSecond;
                List<(double When, int Lost)> blows = [];
                var health = game.User.Parameters.Health;
                game.Until(
                    () =>
                    {
                        var now = game.User.Parameters.Health;
                        if (now < health)
                            blows.Add((Time.Seconds, health - now));
                        health = now;
                        return blows.Count >= 6 || game.User.State != UserState.Alive;
                    },
                    within: 60,
                    "six of the strider's shots to hurt"
                );
                var told = string.Join(", ", blows.Select(blow => $"{blow.When:0.00} -{blow.Lost}"));
                Assert.True(blows.All(blow => blow.Lost <= damage), $"More than {damage} at a time: {told}");
                Assert.True(
                    blows.Zip(blows.Skip(1)).All(pair => pair.Second.When - pair.First.When >= between - 0.05),
                    $"Closer than {between:0.0} s apart: {told}"
                );
            }
        );

    /// <summary>The player, gun drawn and not firing at what is in the sights, twelve metres south of the strider.</summary>
    private static ILocationObject FacingTheStrider(Playthrough game)
    {
        game.Start().Enter("relay");
        game.JumpToQuest("strider");
        game.Draw("gun1");
        PlayerPrefsWrapper.UserCameraSettings.IsAutoShooting = false;
        var strider = game.Nearest("strider");
        game.Location.TeleportObject(
            Services.Game.Avatar,
            strider.Position - new MPoint(0, 12 * Globals.Configs.Units.UnitsPerMeter)
        );
        return strider;
    }
}
