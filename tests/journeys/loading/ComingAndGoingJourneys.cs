using System.ComponentModel;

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
            // Damaged plans for notices must not fail the loading that reads them.
            Services.UserSettingsStorage.Set("LocalNotificationsContainer", "{NotificationEntries: {a: {}}}");
            game.Expect("stored notifications are unreadable");
            Assert.True(game.Shows<UIScreenLoader>());

            // Held from the moment the record is read again, so that no tick follows that loading.
            game.Until(() => Services.Game.CurrentUser is { } reread && reread != player);
            Services.GamePauseService.Pause(game);
            game.UntilLoaded();
            Assert.NotSame(player, game.User);

            // Away again before any tick: the long absence that the loading made good is not counted again, and
            // with no tick since that loading there is nothing to count from.
            ticks = Services.Game.Ticks;
            game.Minimise(TimeSpan.FromSeconds(30));
            Assert.False(game.Shows<UIScreenLoader>());
            game.UntilLoaded();
            Assert.Equal(ticks, Services.Game.Ticks);
        });

    [Fact]
    public void Ten_trips_across_the_map_keep_one_shell_the_icons_and_the_home() =>
        Journey.Play(game =>
        {
            game.StartAtHome().SkipDialogs();
            game.Location.Remove(game.Nearest("pine"));
            game.Stock(game.Nearest("chest"), "gears", 3, cell: 5);
            var pines = game.Objects("pine").Count;
            LoadingWatch.ForbidTicks();

            for (var trip = 0; trip < 10; trip++)
            {
                foreach (var slot in (string[])["pinewood", Staging.HomeSlot])
                {
                    game.LeaveToMap();
                    game.Enter(slot);
                }
            }

            Assert.Equal(pines, game.Objects("pine").Count);
            Assert.Equal(3, InventoryLib.CountItem(game.Nearest("chest").InventoryBag, "gears"));
            Assert.Single(Stage.FindAll<GameManager>());
            Assert.Single(Stage.FindAll<LocationController>());
            Assert.NotNull(ResourcesManager.GetSprite("woodIcon"));
        });

    [Fact]
    public void A_craft_goes_on_while_the_game_is_closed_and_a_player_on_the_road_returns_to_the_map() =>
        Journey.Play(
            game =>
            {
                game.StartAtHome().SkipDialogs();
                var bed = game.Erect("gardenBed", game.Cell(6, 6).Furniture).Workbench!;

                // Each takes a minute and yields two.
                for (var batch = 0; batch < 7; batch++)
                    bed.AddRecipeToQueue("growTurnips");
                game.Run(1);
            },
            game =>
            {
                game.Skip(TimeSpan.FromMinutes(5));
                game.Start().Run(1);
                Assert.Equal(10, InventoryLib.CountItem(game.Nearest("gardenBed").Workbench!.ResultItems, "turnip"));

                game.LeaveToMap();
                LoaderTools.MoveOnMap("quarry", "walk");
                game.Run(1);
            },
            game =>
            {
                game.Start();
                Assert.True(game.Shows<UIScreenWorldMap>());
                Assert.Contains(game.Events("LoaderStepFinished"), step => step["Context"] is "primaryLoaderWorldMap");
            }
        );

    /// <summary>
    /// Bars cast while the game is closed finish the iron step then, and its scrip comes on the next launch: a toast says
    /// what paid it, and it is paid once.
    /// </summary>
    [Fact]
    public void The_iron_step_finished_while_the_game_is_closed_says_what_its_scrip_is_for() =>
        Journey.Play(
            game =>
            {
                game.StartAtHome(("ironOre", 6), ("wood", 3)).SkipDialogs();
                game.JumpToQuest("iron");
                var smelter = game.Erect("smelter", game.Cell(6, 6).Furniture).Workbench!;
                for (var bar = 0; bar < 3; bar++)
                    smelter.AddRecipeToQueue("smeltIron");
                game.Run(1);
                Assert.True(game.User.Quests.IsQuestActive("iron"));
                game.Remember("scrip", game.Scrip);
            },
            game =>
            {
                game.Skip(TimeSpan.FromMinutes(5));
                game.Start();
                game.Until(() => game.Sees("quest.paidIron"), within: 10, "the toast of the iron step's pay");
                game.Run(5);
                Assert.False(game.User.Quests.IsQuestActive("iron"));
                Assert.Equal(game.Recall<int>("scrip") + 15, game.Scrip);
            }
        );

    [Fact]
    public void A_pleased_player_is_led_to_the_store_and_not_asked_again() =>
        Journey.Play(game =>
        {
            game.Start();
            InterfaceController.OpenPanel(new RateUsWindowSetup());
            Assert.NotNull(game.Find<UIWindowRateUs>()._image.Sprite);
            game.Click("captionRateExcellent");
            Assert.Single(game.Host.OpenedLinks);
            Assert.False(PlayerPrefsWrapper.RateUsDelay.IsLastShownExpired());

            // Where no program opens the store's page, the player is told so once the window has closed.
            Links.Opener = _ => throw new Win32Exception(2, "No such file or directory");
            InterfaceController.OpenPanel(new RateUsWindowSetup());
            game.Find<UIWindowRateUs>();
            Assert.False(game.Sees(WebPages.NotOpenedKey));
            game.Click("captionRateExcellent");
            game.Run(0.5);
            Assert.False(game.Shows<UIWindowRateUs>());
            Assert.True(game.Sees(WebPages.NotOpenedKey));
        });
}
