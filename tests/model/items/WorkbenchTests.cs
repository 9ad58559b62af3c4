/*
 * Checks the workbench: queueing recipes, timed crafting, collecting, discarding, paid
 * acceleration and upgrades. Adding to the queue takes the materials at once, but a craft begins
 * only at the next tick, so most tests call Queue and then Tick before they read Progress.
 * Finished items go to result cells, whose number limits what may be queued. Durations and
 * accelerations are counted in ticks, and a restart must carry on from the saved times.
 */
namespace Veltrane.Model.Tests;

public sealed class WorkbenchTests : ItemsTest
{
    private const string Rows = """
        {
          adsConstants: {voluntarilyMoneyId: 'ads'},
          money: {ads: {}},
          item: {plank: {stackQuantity: 6}, brick: {stackQuantity: 6}},
          itemSet: {
            logs: {items: [{itemId: 'wood', amount: 2}]},
            rubble: {items: [{itemId: 'stone', amount: 1}]},
            scrap: {items: [{itemId: 'wood', amount: 2}, {itemId: 'axe', amount: 1}]}
          },
          workbenchRecipe: {
            plank: {duration: 100, itemSetId: 'logs', resultItem: {itemId: 'plank', amount: 2}, progressParameterId: 'sawn'},
            brick: {duration: 250, itemSetId: 'rubble', resultItem: {itemId: 'brick', amount: 1}},
            salvage: {duration: 50, itemSetId: 'scrap', resultItem: {itemId: 'stone', amount: 1}},
            club: {duration: 10, itemSetId: 'logs', resultItem: {itemId: 'club', amount: 1}}
          },
          workbenchLevel: {
            first: {level: 1, workbenchRecipes: ['plank', 'brick', 'salvage']},
            second: {level: 2, upgradeItemSetId: 'logs', workbenchRecipes: ['club']}
          },
          workbenchLevelSet: {saw: {workbenchLevels: ['first', 'second']}},
          workbench: {saw: {
            defaultLevelSetIdId: 'saw',
            resultSlotCosts: [{amount: 0}, {amount: 0}, {moneyId: 'coins', amount: 30}],
            accelerations: [{moneyId: 'coins', amount: 60}, {moneyId: 'ads', amount: 25}]
          }},
          locationObject: {saw: {workbenchId: 'saw', skills: {health: 10}}}
        }
        """;

    public WorkbenchTests()
        : base(Rows)
    {
        // The base constructor has already entered the home and placed the chest. The player's bag
        // is empty, so recipes are paid from the chest filled here.
        game.Spawn("saw", dx: -2000);
        Fill(Chest, "0:wood*20 1:stone*5 2:axe 3:axe");
    }

    /// <summary>
    /// Looked up on each access, so that after a restart the tests see the object as it is now and
    /// not one from before.
    /// </summary>
    private ILocationObject Saw => game.Objects("saw")[0];

    private Workbench2 Bench => Saw.Workbench!;

    private string Results => Show(Saw.GetInventoryWithOwner(InventoryType.InventoryWorkbenchResult));

    [Fact]
    public void A_queue_left_for_an_hour_is_finished_in_order_on_return()
    {
        Queue("plank", "brick", "plank", "brick");
        game.Tick();
        game.Forget();

        game.Restart(ticksAway: 36_000);
        game.Tick();

        // Crafts of one recipe are grouped, so the second plank is made before the first brick.
        // All four need 700 ticks, far fewer than the 36,000 spent away.
        Assert.Equal(
            ["plank", "plank", "brick", "brick"],
            game.Events.Where(sent => sent.Name == "WorkbenchCreateItem").Select(sent => sent.Data["RecipeId"])
        );
        Assert.Equal(("0:plank*4 1:brick*2", false), (Results, Bench.AnyItemInProgress));
        // The parameter counts crafts, not the four planks they made.
        Assert.Equal(2, game.User.Parameters.Get("sawn"));

        game.Do(new WorkbenchTakeItemsCommand(Saw, 1));
        Assert.Equal(("0:plank*4", "0:brick*2"), (Results, Show(Bag)));
    }

    [Fact]
    public void The_next_craft_starts_when_the_last_one_ended_and_not_on_return()
    {
        Queue("plank", "brick");
        game.Tick();
        var firstEnd = Bench.Progress!.EndAt;

        game.Restart(ticksAway: 200);
        game.Tick();

        // The plank ends 100 ticks after its start, while the player is away for 200. The brick is
        // timed from that end, so part of its 250 ticks has already passed on return.
        Assert.Equal(new Workbench2Progress(1, firstEnd, firstEnd + 250), Bench.Progress);
    }

    [Fact]
    public void A_recipe_without_a_result_cell_or_above_the_level_is_refused_before_anything_is_taken()
    {
        Queue("plank", "plank", "plank", "plank");
        // A result cell holds 6 planks, which is three crafts of 2. The fourth craft needs the
        // second cell, and with both free cells spoken for, no brick can be queued.
        Assert.Equal([3, 1], Bench.ProgressQueue.Select(element => element.CraftsCount));

        AssertRefused("no result cell", new WorkbenchAddToQueueCommand(Saw, "brick"));
        AssertRefused("recipeId: club, workbenchLevel: 1", new WorkbenchAddToQueueCommand(Saw, "club"));
    }

    [Fact]
    public void Discarding_refunds_everything_and_what_overflows_reaches_the_endless_bag_unworn()
    {
        Queue("salvage", "salvage");
        game.Tick();
        Fill(Bag, "0:wood*19");
        FillBagWithStone();

        game.Do(new WorkbenchDiscardCommand(Saw, 0));
        game.Tick(200);

        // Two salvages give back 4 wood and 2 axes. The bag has room for one wood, so the rest
        // goes to the endless bag. The 200 ticks would have finished both crafts, and the empty
        // results show that neither went on.
        Assert.Equal((20, "axe*2 wood*3", ""), (game.Count("wood"), Endless, Results));
        Assert.Equal(0, game.User.EndlessBag.Entries[0].Item.Fatigue);
    }

    [Fact]
    public void Acceleration_is_paid_first_by_the_unit_begun()
    {
        Queue("plank");
        game.Tick();
        var end = Bench.Progress!.EndAt;
        Pay("coins", 1);
        Pay("ads", 3);

        // A coin buys 60 ticks and a begun unit is paid in full, so 100 ticks cost 2 coins and the
        // player has one.
        AssertRefused("ChangeMoneyException", new WorkbenchAccelerateCommand(Saw));
        game.Do(new WorkbenchAccelerateByAdWatchCommand(Saw));
        Assert.Equal((end - 25, 2), (Bench.Progress.EndAt, game.User.Money.Amount("ads")));

        // After the ad, no more than 75 ticks remain, which still costs 2 of the 5 coins.
        Pay("coins", 4);
        game.Do(new WorkbenchAccelerateCommand(Saw));
        game.Tick();
        Assert.Equal(("0:plank*2", 3), (Results, game.User.Money.Amount("coins")));
    }

    [Fact]
    public void Accelerating_a_craft_that_has_not_begun_or_is_overdue_neither_costs_nor_pays()
    {
        Pay("coins", 5);
        Queue("plank");
        // No tick has run since Queue, so there is no progress to shorten and no coin may be
        // taken.
        game.Do(new WorkbenchAccelerateCommand(Saw));
        game.Tick();
        var running = Bench.Progress;

        // Time passes without a tick, which leaves the craft unfinished though its end is long
        // past. A price worked out from a negative remainder would hand coins back.
        game.Skip(1000);
        game.Do(new WorkbenchAccelerateCommand(Saw));

        Assert.Equal((5, running), (game.User.Money.Amount("coins"), Bench.Progress));
    }

    [Fact]
    public void Levels_and_result_cells_are_bought_until_there_are_no_more()
    {
        AssertRefused("ChangeMoneyException", new WorkbenchUpgradeSlotsCommand(Saw));
        Pay("coins", 100);

        game.Do(new WorkbenchUpgradeSlotsCommand(Saw));
        game.Do(new WorkbenchUpgradeLevelCommand(Saw));
        game.Restart();
        Queue("club", "plank", "brick");

        // The third cell costs 30 of the 100 coins. The level, the club and the plank take 2 wood
        // each, leaving 14 of 20. Three different recipes in the queue need all three cells.
        Assert.Equal(
            (3, 70, 14),
            (Bench.ProgressQueue.Count, game.User.Money.Amount("coins"), game.Count("wood", Chest.Owner))
        );
        AssertRefused("out of range", new WorkbenchUpgradeSlotsCommand(Saw));
        AssertRefused("no level 3", new WorkbenchUpgradeLevelCommand(Saw));
    }

    [Fact]
    public void A_journal_from_the_server_drives_inventories_and_workbenches_by_identity()
    {
        Queue("plank");
        game.Tick();
        Pay("coins", 1);
        Pay("ads", 2);
        // The commands are built from live objects but go through JSON before they run, so each
        // must find its inventory or workbench again from what was written.
        Command[] commands =
        [
            new InventorySplitCommand(Chest, 0),
            new InventoryMoveCommand(Chest, 2, Equipment, WeaponSlot),
            new WorkbenchAddToQueueCommand(Saw, "brick"),
            new WorkbenchAccelerateByAdWatchCommand(Saw),
            new WorkbenchAccelerateByAdWatchCommand(Saw),
            new WorkbenchAccelerateCommand(Saw),
        ];

        game.Do(
            new ExecuteJournalCommand(
                "j1",
                [.. commands.Select(command => new JsonDecoder(JsonEncoder.ToJson(command)))],
                true
            )
        );
        game.Tick();

        // Two ads take 50 of the plank's 100 ticks, and the one coin covers the rest. The next
        // tick stores the planks and moves on to the brick at index 1.
        Assert.Equal(("2:axe", "0:plank*2", 1), (Show(Equipment), Results, Bench.Progress?.CurrentIndex));
    }

    /// <summary>
    /// The level is kept between 1 and the 2 that exist. Without a saved count, the two cells that
    /// cost nothing are open, while a saved count of 3 stands.
    /// </summary>
    [Theory]
    [InlineData("{TemplateId: 'saw'}", 1, 2)]
    [InlineData("{TemplateId: 'saw', Level: 5}", 2, 2)]
    [InlineData("{TemplateId: 'saw', Level: 0, WorkbenchSlotsCount: 3}", 1, 3)]
    public void A_saved_workbench_keeps_to_the_levels_it_has_and_opens_its_free_cells(
        string saved,
        int level,
        int cells
    )
    {
        var bench = new Workbench2(JsonDecoder.Parse(saved));

        Assert.Equal((level, cells, -1L), (bench.Level, bench.WorkbenchSlotsCount, bench.TickAt));
    }

    /// <summary>
    /// Adds the recipes one by one without a tick, so nothing has begun when it returns.
    /// </summary>
    private void Queue(params string[] recipeIds)
    {
        foreach (var recipeId in recipeIds)
            game.Do(new WorkbenchAddToQueueCommand(Saw, recipeId));
    }

    private void Pay(string moneyId, int amount) => game.User.Money.Change(moneyId, amount);
}
