namespace Veltrane.Journeys;

/// <summary>One click on the use button is enough: out of reach, the player walks up and then uses the thing.</summary>
public sealed class UseClickJourneys
{
    /// <summary>The click comes with the pointer from elsewhere, as a quick hand's does, on a fast and a slow frame.</summary>
    [Theory]
    [InlineData(20)]
    [InlineData(250)]
    public void One_click_walks_the_player_up_to_a_chest_and_opens_it(int frameMs) =>
        Journey.Play(
            frameMs,
            static (game, frameMs) =>
            {
                game.StartOnMeadow();
                var chest = game.SpawnNear("chest", 0.5f, 3f);
                chest.InventoryBag!.Put(new("wood", 1, 0));
                chest.InventoryBag.CallChange();
                game.Until(() => InteractionManager.Instance.CurrentUseObject == chest, within: 2);
                game.Host.FrameTime = TimeSpan.FromMilliseconds(frameMs);

                var button = game.Find("UseButton").ScreenBounds.Center;
                InputFeed.MovePointer(new(10, 10));
                game.Step(3);
                InputFeed.Click(button);
                game.Until(() => InterfaceController.WindowsCount == 1, within: 5, "the chest to open");
                Assert.True(
                    Services.Game.CurrentAvatar!.Position.SqDistance(chest.Position)
                        < MathHelper.Square(2 * Globals.Configs.Units.UnitsPerMeter)
                );
            }
        );

    [Fact]
    public void One_click_opens_the_truck_locker_that_the_guide_points_at_from_its_caption_s_distance() =>
        Journey.Play(game =>
        {
            game.Start();
            game.WalkTo("truckLocker", 2.6f);
            game.UntilPointedAt("UseButton");
            game.Host.FrameTime = TimeSpan.FromMilliseconds(100);
            game.Click("UseButton");
            game.Until(() => InterfaceController.WindowsCount > 0, within: 5, "the locker to open");
        });

    /// <summary>
    /// In the opening as a new player meets it, one click from where the locker's caption reads 3 m walks up and opens
    /// it, soon enough that the click is not taken for one that did nothing.
    /// </summary>
    [Fact]
    public void In_the_opening_one_click_from_the_caption_s_three_metres_opens_the_truck_locker() =>
        Journey.Play(game =>
        {
            new Story(game).Begin();
            game.WalkTo("truckLocker", 3.2f);
            game.UntilPointedAt("UseButton");
            game.Run(4); // as long as any dimmer would wait
            game.Click("UseButton");
            game.Until(() => InterfaceController.WindowsCount > 0, within: 2, "the locker to open");
        });

    /// <summary>
    /// Once emptied, the truck's locker is shut for good: walking on from it to the sticks, the use button offers them
    /// and never the empty locker, so a click meant for the sticks does not open the locker again, and the step that puts
    /// the bandages at hand begins in the bag with its quick slots rather than in the locker's window, which has none.
    /// </summary>
    [Fact]
    public void The_emptied_truck_locker_stays_shut_and_the_use_button_offers_the_sticks_beyond_it() =>
        Journey.Play(game =>
        {
            new Story(game).Begin();
            var spot = game.Nearest("truckLocker").Position;
            game.Open("truckLocker");
            game.Click("captionButtonTakeAll");
            game.Until(() => game.User.Quests.IsQuestActive("gather"), within: 5, "the gathering step");
            game.SkipDialogs();
            Assert.Equal(0, InterfaceController.WindowsCount);

            var shut = Assert.Single(game.Objects("truckLockerEmpty"));
            Assert.Empty(game.Objects("truckLocker"));
            Assert.True(shut.Position.SqDistance(spot) < MathHelper.Square(Globals.Configs.Units.UnitsPerMeter / 2));
            var sticks = game.Nearest("branches").Position;
            // Round the locker, which stands solid between where it was opened and the sticks.
            var round = shut.Position + new MPoint(Math.Sign(sticks.X - shut.Position.X) * 1600, 0);
            foreach (var (target, metres) in new[] { (round, 0.5f), (sticks, 1.5f) })
                game.Until(
                    () =>
                    {
                        Assert.NotSame(shut, InteractionManager.Instance.CurrentUseObject);
                        return game.SteerTowards(target, metres);
                    },
                    within: 10,
                    "the walk to the sticks"
                );
            game.Until(() => InteractionManager.Instance.CurrentUseObject?.TemplateIdRef.Key == "branches", within: 2);
        });

    /// <summary>The shut locker is what the next launch finds on the pass, not the full one that the pass began with.</summary>
    [Fact]
    public void The_truck_locker_shut_before_a_relaunch_is_still_shut_after_it() =>
        Journey.Play(
            game =>
            {
                new Story(game).Begin();
                game.Open("truckLocker");
                game.Click("captionButtonTakeAll");
                game.Until(() => game.User.Quests.IsQuestActive("gather"), within: 5, "the gathering step");
                game.Run(0.5);
            },
            game =>
            {
                game.Start().Run(1);
                Assert.Empty(game.Objects("truckLocker"));
                Assert.Single(game.Objects("truckLockerEmpty"));
                Assert.Equal("bandage", game.User.InventoryWithSlots.ItemInSlot("pocket")?.ItemId);
            }
        );

    /// <summary>
    /// The locker shuts only once nothing is left in it: what one put into it before taking the last of its supplies is
    /// still there to take back, never thrown away with the old locker.
    /// </summary>
    [Fact]
    public void What_one_put_into_the_truck_locker_before_its_step_ends_stays_in_it() =>
        Journey.Play(game =>
        {
            new Story(game).Begin();
            game.Give("wood", 2);
            game.Open("truckLocker");
            foreach (var kind in new[] { "cannedFood", "bottle_of_water", "feet_1", "bandage" })
                game.Carry(game.Theirs(kind), game.Mine(null));
            game.Carry(game.Mine("wood"), game.Theirs(null));
            game.Carry(game.Theirs("legs_1"), game.Mine(null));
            game.Until(() => game.User.Quests.IsQuestActive("gather"), within: 5, "the gathering step");
            game.SkipDialogs();

            Assert.Empty(game.Objects("truckLockerEmpty"));
            Assert.Equal(2, InventoryLib.CountItem(game.Nearest("truckLocker").InventoryBag, "wood"));
        });

    /// <summary>
    /// On arriving from the map, the use button does not offer what was at hand in the place left behind, which a click
    /// could no longer reach, in the frames before the new place first ticks.
    /// </summary>
    [Fact]
    public void Arriving_from_the_map_the_use_button_offers_nothing_of_the_place_left_behind() =>
        Journey.Play(game =>
        {
            game.Start();
            game.WalkTo("truckLocker", 2.0f);
            var locker = game.Nearest("truckLocker");
            game.Until(() => InteractionManager.Instance.CurrentUseObject == locker, within: 3);
            game.LeaveToMap();

            game.Arrange(
                $"{{teleportToMapSlot: {{context: 'user', mapSlotId: '{Staging.HomeSlot}', withTransport: false}}}}"
            );
            LoaderTools.EnterLocation(Staging.HomeSlot);
            var (shown, stale) = (0, 0);
            game.Until(
                () =>
                {
                    if (Stage.Find<UIInteract>() is { } button)
                    {
                        shown++;
                        if (
                            InteractionManager.Instance.CurrentUseObject is { } offered
                            && !game.Location.LocationObjects.Contains(offered)
                            && button._interactionButton.IsEnabled
                        )
                            stale++;
                    }
                    return game.IsLoaded && Services.Game.CurrentLocation is { IgnoreTicks: false, ExitContext: null };
                },
                within: 60
            );
            Assert.True(shown > 0);
            Assert.Equal(0, stale);
        });
}
