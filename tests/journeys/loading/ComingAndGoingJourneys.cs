namespace Veltrane.Journeys;

public sealed class ComingAndGoingJourneys
{
    [Fact]
    public void A_short_absence_is_caught_up_once_and_a_long_one_loads_the_game_anew() =>
        Journey.Play(game =>
        {
            game.Start().Run(1);
            var (player, ticks) = (game.User, Services.Game.Ticks);

            // Two returns with no tick between them.
            Services.GamePauseService.Pause(game);
            for (var absence = 0; absence < 2; absence++)
            {
                game.Minimise(TimeSpan.FromSeconds(30));
                Assert.False(game.Shows<UIScreenLoader>());
                game.UntilLoaded();
            }

            Assert.Same(player, game.User);
            Assert.InRange((Services.Game.Ticks - ticks) / Globals.Configs.Units.TicksPerSecond, 60, 61);

            game.Minimise(TimeSpan.FromSeconds(125));
            Assert.True(game.Shows<UIScreenLoader>());
            game.UntilLoaded();
            Assert.NotSame(player, game.User);
        });

    [Fact]
    public void Going_from_place_to_place_keeps_one_shell_the_icons_and_the_home() =>
        Journey.Play(game =>
        {
            game.Start().Enter("Home_slot");
            var removed = game.Nearest("pine");
            game.Location.Remove(removed);
            var pines = game.Objects("pine").Count;
            var ticksWhileLoading = 0;
            new NotificationListener(
                Services.Game,
                delivery =>
                    ticksWhileLoading +=
                        delivery.Has<NotificationTickDone>()
                        && Services.Status.IsLoaderActive
                        && Stage.SceneName == "Empty"
                            ? 1
                            : 0
            ).StartListen();

            for (var trip = 0; trip < 3; trip++)
            {
                game.Enter("pinewood");
                Assert.Equal("Pinewood", Stage.SceneName);
                game.Enter("Home_slot");
                Assert.Equal(pines, game.Objects("pine").Count);
            }

            Assert.Single(Stage.FindAll<GameManager>());
            Assert.Single(Stage.FindAll<LocationController>());
            Assert.NotNull(ResourcesManager.GetSprite("woodIcon"));
            Assert.Equal(0, ticksWhileLoading);
        });

    [Fact]
    public void A_hint_fades_by_itself_and_a_portrait_asks_for_a_rating() =>
        Journey.Play(game =>
        {
            game.Start();
            InterfaceController.OpenPanel(HintPanelSetup.CreateItemCrafted());
            game.Run(1.5);
            Assert.True(game.Sees(HintPanelSetup.ItemCrafted));
            game.Run(2);
            Assert.False(game.Shows<UIPanelHint>());

            InterfaceController.OpenPanel(new RateUsWindowSetup());
            Assert.NotNull(game.Find<UIWindowRateUs>()._image.Sprite);
            game.Click("captionRateExcellent");
            Assert.Single(game.Host.OpenedLinks);
            Assert.False(PlayerPrefsWrapper.RateUsDelay.IsLastShownExpired());
        });
}
