/*
 * Plays crafting at benches as a player would: each test hands a script to Journey.Play, stages a
 * bench with its ingredients, presses controls by name and reads back texts, bag counts and money.
 * Production moves on only as the game runs, so a script lets time pass with Run or Until before
 * it expects a result. Steps build on one another, since the sums checked late in a script include
 * what earlier clicks spent or gave back. Two tests share RoastTwice as their staging. The walking
 * tests use the same means to check which object the hand offers beside a solid bed.
 */
namespace Veltrane.Journeys;

/// <summary>Production at workbenches.</summary>
public sealed class WorkbenchJourneys
{
    /// <summary>
    /// Used both to hand the money out and to read the balance back, so the two cannot drift apart.
    /// </summary>
    private const string Scrip = "SoftCurrency";

    [Fact]
    public void Batches_are_paid_from_a_chest_taken_in_part_hurried_and_cancelled() =>
        Journey.Play(game =>
        {
            // The 100 has to cover both payments made further down, the hurried craft and the
            // extra slot at 25.
            game.StartAtHome().Earn(Scrip, 100);
            // Ingredients lie in the chest, not the bag, so the crafts below can start only if the
            // bench draws on the chest.
            var chest = game.Nearest("chest");
            game.Stock(chest, "wood", 9, cell: 5);
            game.Stock(chest, "rawMeat", 3, cell: 6);
            game.Stock(chest, "hide", 1, cell: 7);
            var bench = game.Erect("campfire", game.Cell(6, 6).Furniture).Workbench!;
            game.Open("campfire");

            // Hidden and shown again, the window still follows production.
            var window = game.Find<UIWindowWorkbench>().SceneObject;
            window.Active = false;
            window.Active = true;
            // Three presses for the same recipe join into one batch, which is why "0/3" is
            // expected below, while the cure queues behind it. The cure comes last so that it is
            // the selected recipe when the lack of items is checked, its one hide being spent.
            foreach (var recipe in new[] { "roast", "roast", "roast", "cure" })
            {
                game.Click(game.BenchRecipe(recipe));
                game.Click("Create");
            }
            Assert.Equal(0, InventoryLib.CountItem(chest.InventoryBag, "rawMeat"));
            Assert.True(
                game.Sees("0/3") && game.Sees("workbench.waiting") && game.Sees(UIWindowWorkbench.ErrorNotEnoughItems)
            );

            // The text is kept before time passes, so the comparison shows that the countdown
            // moves in a window that was hidden and shown again.
            var timer = game.TextOf("Timer");
            game.Run(5);
            Assert.NotEqual(timer, game.TextOf("Timer"));
            // Five seconds into the first piece the bar must stand between 0.4 and 0.8; if it
            // fills evenly, a piece takes roughly 6 to 12 seconds.
            Assert.InRange(game.Find("InProgress/Fill").Require<Image>().FillAmount, 0.4f, 0.8f);
            game.Until(() => game.Sees("1/3"), within: 10);
            game.Click("Take");
            // Taking from an unfinished batch hands over the finished piece alone and leaves the
            // other two in production.
            Assert.Equal(1, game.BagCount("roastMeat"));

            game.Click("Discard");
            AreInCapitals(game, "workbench.discard.no", "workbench.discard.yes", "workbench.unlock", "Create");
            game.Click("workbench.discard.yes");
            // Of three pieces one was made and taken, so discarding refunds two meat and two wood,
            // and it refunds them to the bag although they came from the chest.
            Assert.Equal((2, 2), (game.BagCount("rawMeat"), game.BagCount("wood")));

            // Read before any payment, this balance is the base for both sums below. With the
            // roast discarded, the cure is what Speedup now hurries.
            var scrip = game.User.Money.Amount(Scrip);
            game.Click("Speedup");
            // The price is taken from the window itself, so the check compares what was shown with
            // what was charged.
            var price = int.Parse(game.TextOf("WindowWorkbenchDetails/Price"));
            AreInCapitals(game, "workbench.finish");
            game.Click("workbench.finish");
            game.Click("Take");
            Assert.Equal((1, scrip - price), (game.BagCount("leather"), game.User.Money.Amount(Scrip)));

            game.Click("workbench.unlock");
            // The slot's 25 comes on top of the hurry price: from a balance of 100 and a price of
            // 10, 65 would remain.
            Assert.Equal((3, scrip - price - 25), (bench.WorkbenchSlotsCount, game.User.Money.Amount(Scrip)));
        });

    [Fact]
    public void A_press_on_a_result_slot_that_spans_the_end_of_a_craft_still_counts() =>
        Journey.Play(game =>
        {
            RoastTwice(game);

            // The press starts while nothing is finished and is let go only once "1/2" shows, so
            // the slot changes its content under the finger. The question about discarding must
            // come up all the same.
            game.Hold("Discard", until: () => game.Sees("1/2"), within: 15);
            Assert.True(game.Shows("workbench.discard.yes"));
        });

    [Fact]
    public void The_take_key_stays_in_its_place_as_a_batch_finishes() =>
        Journey.Play(game =>
        {
            RoastTwice(game);

            game.Until(() => game.Sees("1/2") && game.Shows("Take"), within: 15);
            // The bounds are taken while the second piece still cooks and compared again when the
            // batch is done. Discard has gone by then, and a layout that closed the gap would
            // shift Take from under a finger about to press it.
            var taking = game.Find("Take").ScreenBounds;
            game.Until(() => game.Sees("workbench.ready"), within: 15);
            Assert.False(game.Shows("Discard"));
            Assert.Equal(taking, game.Find("Take").ScreenBounds);
            game.Click("Take");
            Assert.Equal(2, game.BagCount("roastMeat"));
        });

    [Fact]
    public void A_level_unlocks_the_red_group_and_two_benches_finishing_together_are_both_shown_done() =>
        Journey.Play(game =>
        {
            game.StartAtHome(("stone", 6));
            var benches = new[] { 5, 6 }
                .Select(x => game.Erect("campfire", game.Cell(x, 6).Furniture).Workbench!)
                .ToArray();
            // Standing at x = 7 puts the bench at x = 6 nearest, so the window opens on
            // benches[1]; the level checks below rely on that.
            game.StandAt(game.Cell(7, 6).LocationPosition2D.X, game.Cell(7, 6).LocationPosition2D.Y);
            game.Open("campfire");
            game.Click(game.BenchRecipe("brew"));
            Assert.True(game.Sees(Localization.Format(UIWindowWorkbench.ErrorLevelIsNotEnoughFormat, 2)));
            Assert.True(game.Shows("Scroll/Level 2"));

            game.Click("UpgradeBench");
            AreInCapitals(game, "building.upgrade");
            game.Click("building.upgrade");
            // The first press on upgrade comes without the scrap and must leave the level at 1;
            // the same press works once two scrap are given.
            Assert.Equal(1, benches[1].Level);
            game.Click("BenchUpgrade/Close");
            game.Give("scrap", 2);
            game.Click("UpgradeBench");
            game.Click("building.upgrade");
            Assert.Equal([1, 2], benches.Select(bench => bench.Level));
            Assert.False(game.Shows("UpgradeBench") || game.Shows("Scroll/Level 2"));

            // The one that is not shown reports first.
            foreach (var bench in benches)
                bench.AddRecipeToQueue("roast");
            game.Until(() => game.Sees("workbench.ready"), within: 12);

            // The two benches now differ in level, so the upgrade button tells which one is shown:
            // present for the bench at level 1, absent for the one at level 2.
            game.Click("NextBench");
            Assert.True(game.Shows("UpgradeBench"));
            game.Click("PreviousBench");
            Assert.False(game.Shows("UpgradeBench"));
        });

    /// <summary>
    /// A garden bed is solid, so one who walks up to the smelter beside it, from beyond the bed, never stands in the bed's
    /// soil, and the hand opens the smelter that the walk led to, not the bed behind.
    /// </summary>
    [Fact]
    public void One_who_walks_to_a_smelter_over_a_garden_bed_stays_out_of_the_bed_and_opens_the_smelter() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            var bed = game.Erect("gardenBed", game.Cell(6, 6).Furniture);
            var smelter = game.Erect("smelter", game.Cell(7, 6).Furniture);
            // Subtracting the step from bed to smelter sets the player equally far on the bed's
            // other side, so the straight way to the smelter leads through the bed.
            var across = smelter.Position - bed.Position;
            game.Location.TeleportObject(Services.Game.Avatar, bed.Position - across);
            game.Run(0.3);

            var metre = Globals.Configs.Units.UnitsPerMeter;
            game.Until(
                () =>
                {
                    // The check sits inside the polled condition and so runs all along the walk,
                    // not just at its end. It forbids a rectangle around the bed's centre, 3
                    // metres wide in X and 2 in Y.
                    var stand = Services.Game.Avatar.Position - bed.Position;
                    Assert.False(
                        Math.Abs(stand.X) < 1.5 * metre && Math.Abs(stand.Y) < metre,
                        $"in the bed at {stand}"
                    );
                    return game.SteerTowards(smelter.Position, metres: 1);
                },
                within: 8,
                "the walk to the smelter"
            );
            Assert.Same(smelter, InteractionManager.Instance.CurrentUseObject);

            game.Hold("UseButton", until: () => InterfaceController.WindowsCount > 0, within: 5);
            Assert.True(game.Sees("object.smelter"));
            Assert.False(game.Sees("object.gardenBed"));
        });

    /// <summary>
    /// Solid as it is, a garden bed is still at hand from each of its four sides: walking up to it until its edge stops
    /// the player, the hand offers the bed and opens its window.
    /// </summary>
    [Fact]
    public void A_garden_bed_is_at_hand_from_each_of_its_sides() =>
        Journey.Play(game =>
        {
            game.StartAtHome().SkipDialogs();
            var bed = game.Erect("gardenBed", game.Cell(6, 6).Furniture);
            var metres = 5 * Globals.Configs.Units.UnitsPerMeter;
            foreach (var (x, y) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                game.Location.TeleportObject(Services.Game.Avatar, bed.Position + new MPoint(x * metres, y * metres));
                game.Run(0.3);
                var end = Time.Real + TimeSpan.FromSeconds(3);
                // The centre of a solid bed cannot be reached, so arriving at 0 metres must stay
                // false. Steering stands first in the condition, so it goes on at each poll until
                // three seconds have pushed the player against the edge.
                game.Until(() => !game.SteerTowards(bed.Position, metres: 0) && Time.Real >= end, within: 5);
                // A goal where the player already stands is reached at once, which ends the
                // steering before the hand is checked.
                game.Until(() => game.SteerTowards(Services.Game.Avatar.Position, metres: 1), within: 1);
                game.Run(0.3);
                Assert.True(bed == InteractionManager.Instance.CurrentUseObject, $"from the side ({x}, {y})");

                game.Hold("UseButton", until: () => InterfaceController.WindowsCount > 0, within: 5);
                Assert.True(game.Sees("object.gardenBed"), $"the bed's window from the side ({x}, {y})");
                // The window must be gone before the next side is tried, or the hold there would
                // end at once on the window still open.
                game.Press(InputKey.Escape);
                game.Until(() => InterfaceController.WindowsCount == 0, within: 2);
            }
        });

    [Fact]
    public void A_video_hurries_a_craft_only_for_a_badge_and_only_when_it_is_watched_to_the_end() =>
        Journey.Play(game =>
        {
            // Earning the negative of the balance brings it to exactly zero, whatever the start
            // gave.
            game.StartAtHome().Earn("badges", -game.User.Money.Amount("badges"));
            var bench = game.Erect("gardenBed", game.Cell(6, 6).Furniture).Workbench!;
            bench.AddRecipeToQueue("growTurnips");
            game.Open("gardenBed");
            game.Click("Speedup");
            Assert.False(game.Shows("Video"));

            game.Earn("badges", 1);
            game.Click("WatchVideo");
            game.Click("captionVideoSkip");
            game.Run(1);
            // A skipped video leaves the craft running, and it leaves the badge too, since the
            // second viewing below is started without earning another.
            Assert.True(bench.AnyItemInProgress);

            InterfaceController.Instance.CloseAllOpenedPanels();
            game.Click("Speedup");
            game.Click("WatchVideo");
            game.Click("captionVideoFinish");
            game.Until(() => game.Sees("workbench.ready"), within: 2);
            Assert.Equal(0, game.User.Money.Amount("badges"));

            // Without the money, the shop opens in place of the workbench.
            game.Earn(Scrip, -game.User.Money.Amount(Scrip));
            bench.AddRecipeToQueue("growYarrow");
            game.Click("Speedup");
            game.Click("workbench.finish");
            // Single fails unless exactly one window is open, so this also shows that the
            // workbench window has closed.
            Assert.IsType<UISetupWindowShop>(Assert.Single(InterfaceController.Instance.Windows).Setup);
            Assert.True(bench.AnyItemInProgress);

            // A price in badges is weighed against the badges, however much scrip there is.
            Globals.Configs.AdsConstants.Rewrite(nameof(AdsConstantsConfig.VoluntarilyMoneyId), Scrip);
            // The finished video used up the one badge, so 1000 scrip stand against 0 badges and
            // the purchase must still end in the shop.
            game.Earn(Scrip, 1000);
            game.Press(InputKey.Escape);
            game.Open("gardenBed");
            game.Click("Speedup");
            game.Click("workbench.finish");
            Assert.IsType<UISetupWindowShop>(Assert.Single(InterfaceController.Instance.Windows).Setup);
            Assert.True(bench.AnyItemInProgress);
        });

    /// <summary>Has a campfire at home roast two pieces of meat, one batch, paid from the chest, with its window open.</summary>
    private static void RoastTwice(Playthrough game)
    {
        game.StartAtHome();
        var chest = game.Nearest("chest");
        game.Stock(chest, "wood", 9, cell: 5);
        game.Stock(chest, "rawMeat", 2, cell: 6);
        game.Erect("campfire", game.Cell(6, 6).Furniture);
        game.Open("campfire");
        foreach (var _ in (int[])[1, 2])
        {
            game.Click(game.BenchRecipe("roast"));
            game.Click("Create");
        }
    }

    /// <summary>The window's own buttons are written in the capitals in which it writes its create and video buttons.</summary>
    private static void AreInCapitals(Playthrough game, params string[] buttons) =>
        Assert.All(buttons, name => Assert.True(game.ReadsInCapitals(name), $"{name} reads {game.TextOf(name)}"));
}
