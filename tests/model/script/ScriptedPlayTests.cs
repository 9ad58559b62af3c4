/*
 * Plays whole game rules that are written as scripts and checks what the player, the map and the
 * notifications look like afterwards. A test first lays any extra rows over ScriptRows with
 * StartWith, then enters a location or spawns objects if it needs them, and only then runs its
 * script. Objects the script should act on are handed to game.Run as a context beside it. Effects
 * that take time are driven by Tick or TickUntil, and Restart shows what survives in the saved
 * state.
 */
using static Veltrane.Model.Tests.Scripts;

namespace Veltrane.Model.Tests;

/// <summary>The rules that exist only as scripts, played through commands and ticks.</summary>
public sealed class ScriptedPlayTests() : ModelTest(ScriptRows.All)
{
    [Fact]
    public void The_start_bonus_sets_the_home_and_gives_the_starter_kit_once_over_two_launches()
    {
        // The parameter "started" is 0 on the first launch, so not gives true and the axe is
        // handed out with the mark. After the restart it is 1, the condition is false and the
        // count stays at one axe, while the home slot is simply set again.
        var isNew = Call("not", "global", $"command: {Call("getParameter", "user", "key: 'started'")}");
        var start = All(
            Call("setHomeSlot", "user", "mapSlotId: 'home'"),
            Call("if", "global", $"condition: {isNew}, command: {All(AddItem("axe"), AddToParameter("started"))}")
        );
        game.Load(TestGame.NewPlayer);

        game.Run(start);
        game.Restart();
        game.Run(start);

        Assert.Equal(("home", 1), (game.User.GlobalMap.HomeSlotId, game.Count("axe")));
    }

    [Fact]
    public void Eating_runs_the_bonus_of_the_food_until_its_restriction_stops_it()
    {
        // The restriction allows eating while health is below 100 percent. From 80, one berry
        // gives 90 and a second gives 100; the third attempt is refused and runs the fail bonus
        // instead. So 5 berries become 3, with one mark.
        StartWith(
            "{item: {berry: {stackQuantity: 9, usage: {consume: {consumeStack: true}}, consumeBonusId: 'heal', consumeRestrictionId: 'hurt', restrictionFailBonusId: 'mark'}}}",
            Bonus("heal", AddToParameter("health", 10)),
            Restriction(
                "hurt",
                Call("lt", "global", $"a: {Call("getParameterPercent", "user", "of: 'Max', key: 'health'")}, b: 100")
            )
        );
        game.Run(All(AddItem("berry", 5), AddToParameter("health", -20)));

        // On the world map, where the player has no avatar to ask for their health.
        game.Do(new InventoryConsumeCommand(game.User.GetInventoryWithOwner(InventoryType.InventoryBag), 0));

        Assert.Equal(
            (100, 3, 1),
            (game.User.Parameters.Get("health"), game.Count("berry"), game.User.Parameters.Get("marks"))
        );
    }

    [Fact]
    public void A_death_bonus_fills_a_container_from_a_drop_set_and_the_overflow_goes_to_the_player()
    {
        // Merged into the base chest, which keeps its 4 cells and 50 health and gains only the
        // death bonus.
        StartWith(
            "{locationObject: {chest: {deathBonusId: 'spill'}}}",
            Bonus(
                "spill",
                Call(
                    "addItemDropSet",
                    "target",
                    "itemDropSetId: 'rubble', inventoryType: 'InventoryBag', fallback: 'user'"
                )
            )
        );
        game.Enter("field");
        var chest = game.Spawn("chest");

        game.Run(Call("suicide", "target"), (ScriptContext.Target, chest));
        game.Tick(2);

        // Stone stacks to 20, so the chest's 4 cells take 80 of the 100 and the fallback sends the
        // other 20 to the player. The notification must report just those 20.
        Assert.Equal((80, 20, 0), (game.Count("stone", chest), game.Count("stone"), game.Count("wood", chest)));
        Assert.Equal(20, Assert.Single(game.Posted<NotificationAddItem>(game.User)).Quantity);
    }

    [Fact]
    public void An_explosion_hurts_what_is_in_range_but_not_its_source_nor_what_is_behind_a_wall()
    {
        StartWith(
            "{wall: {row: {walls: [1, 1, 1]}}, locationObject: {fence: {skills: {health: 99}, wallHash: {walk: 'row'}}}}"
        );
        game.Enter("field");
        var source = game.Spawn("chest", 1000, 1000);
        // Measured from the source at (1000, 1000), the first chest is 4000 away and drops from 50
        // to 30. The second is exactly 6000 away, equal to the radius, and is spared. The third is
        // also 4000 away, but the fence at 3500 stands between.
        LocationObject[] others =
        [
            game.Spawn("chest", -3000, 1000),
            game.Spawn("chest", 1000, 7000),
            game.Spawn("chest", 5000, 1000),
        ];
        game.Spawn("fence", 3500, 1000);

        game.Run(
            Call("applyBonusInRadius", "owner", "key: 'blast', radius: 6000, criteriaCompare: '', criteriaValue: 0"),
            (ScriptContext.Owner, source)
        );

        Assert.Equal([50, 30, 50, 50], others.Prepend(source).Select(chest => chest.Health));
    }

    [Fact]
    public void A_timed_event_appears_on_the_map_expires_and_can_be_activated_again()
    {
        var activate = Call("activateMapSlot", "user", "locationId: 'camp', replace: false, slots: ['event']");
        var count = Call("countActiveMapSlots", "user");
        game.Run(All(activate, Call("setTimer", "user", "key: 'event', duration: 10")));

        // The timer named by the slot's timerId frees the slot after 10 ticks. Since replace is
        // false, the second activation can succeed only because the slot is empty again, and it
        // gets a fresh storage key, camp-2.
        Assert.Equal(10, game.TickUntil(() => game.Run(count).AsInteger() == 0));
        game.Run(activate);

        Assert.Equal((1, "camp-2"), (game.Run(count).AsInteger(), game.User.GlobalMap.Slots["event"].StorageKey));
        Assert.Equal(
            [false, false],
            game.Posted<NotificationMapSlotActivated>(game.User).Select(activated => activated.Replaced)
        );
    }

    [Fact]
    public void Activating_slots_replaces_the_taken_ones_up_to_the_first_free_one_and_stops_there()
    {
        StartWith("{mapSlot: {far: {x: 7}}}");
        string Activate(string replace) =>
            Call(
                "activateMapSlot",
                "user",
                $"locationId: 'camp', replace: {replace}, slots: ['event', 'spare', 'far']"
            );

        // The first call fills event as camp-1 and stops at once, having found a free slot. The
        // second replaces event with camp-2, fills the free spare with camp-3 and stops, so far is
        // never reached. The Replaced flags follow the same order.
        game.Run(All(Activate("false"), Activate("true")));

        var slots = game.User.GlobalMap.Slots;
        Assert.Equal(
            ("camp-2", "camp-3", false),
            (slots["event"].StorageKey, slots["spare"].StorageKey, slots.ContainsKey("far"))
        );
        Assert.Equal(
            [false, true, false],
            game.Posted<NotificationMapSlotActivated>(game.User).Select(activated => activated.Replaced)
        );
    }

    [Fact]
    public void A_quest_reward_pays_levels_up_sends_a_letter_with_items_and_starts_the_next_quest()
    {
        var reward = All(
            Call("changeMoney", "user", "moneyId: 'coins', quantity: 30"),
            Call("levelUp", "user"),
            Call("addLetter", "user", "letterId: 'parcel'"),
            Call("addQuest", "user", "questId: 'second', track: true")
        );
        // In this raw string two braces in a row belong to an interpolation, so the closing braces
        // of the JSON are kept apart by spaces.
        StartWith(
            $$"""{quest: {first: {components: [{questComponentSuccessBonus: {bonusCommand: {command: {{reward}} } } }]} } }"""
        );

        game.Run(
            All(
                Call("addQuest", "user", "questId: 'first', track: false"),
                Call("completeQuest", "user", "questId: 'first'")
            )
        );
        // Everything below is read after a restart, so the reward must have reached the saved
        // state. The stones are looked for in the letter's own bag, where packParcel puts them.
        game.Restart();

        Assert.Equal(
            (30, 2, "second"),
            (
                game.User.Money.Amount("coins"),
                game.User.ExperienceLevel.Level,
                game.User.Quests.ActiveQuests.Keys.Single()
            )
        );
        var enclosed = Assert.Single(
            Assert.IsType<ItemLetter>(Assert.Single(game.User.Inbox.Letters).Body).RewardBag.Items
        );
        Assert.Equal(("stone", 2), (enclosed.ItemId, enclosed.Quantity));
    }

    [Fact]
    public void A_robot_is_a_context_from_the_moment_it_is_given_until_it_is_taken()
    {
        var tune = AddToParameter("tuning", 1, "robot");

        // Giving the robot and tuning it happen in one script, so the context must appear while
        // that script is still running. The second script checks the reverse: once the robot is
        // removed, the very next command no longer finds it.
        game.Run(All(Call("addTransport", "user", "transportId: 'robot'"), tune));

        Assert.Equal(1, game.User.Transports.GetRobot()?.Parameters.Get("tuning"));
        AssertFails(
            "No context [robot] found",
            () => game.Run(All(Call("removeTransport", "user", "transportId: 'robot'"), tune))
        );
    }

    [Theory]
    [InlineData("setSlotTimer", "duration: 5")]
    [InlineData("setSlotTimerIfNull", "duration: 5")]
    [InlineData("getCurrentLocationTitle", "")]
    [InlineData("getSlotTimer", "")]
    public void During_a_journey_the_commands_of_the_slot_stood_on_fail(string command, string arguments)
    {
        game.Do(new MapMoveCommand("field", "walk"));

        // The move has begun and no tick has passed, so the player stands on no slot.
        // Assert.Throws accepts this exact exception type only, and the empty timer list shows
        // that a failed command leaves no timer. Asking for the entered slot is allowed and gives
        // null.
        Assert.Throws<ArgumentNullException>(() => game.Run(Call(command, "user", arguments)));
        Assert.Empty(game.User.Timers.Entries);
        Assert.Null(game.Run(Call("getEnteredMapSlotId", "user")).AsString());
    }

    [Fact]
    public void A_busy_workbench_is_counted_whichever_recipe_it_runs()
    {
        StartWith(
            """
            {
              workbenchRecipe: {brick: {duration: 30, itemSetId: 'kit', resultItem: {itemId: 'stone', amount: 1}}},
              workbenchLevel: {first: {level: 1, workbenchRecipes: ['brick']}},
              workbenchLevelSet: {kiln: {workbenchLevels: ['first']}},
              workbench: {kiln: {defaultLevelSetIdId: 'kiln', resultSlotCosts: [{amount: 0}]}},
              locationObject: {kiln: {workbenchId: 'kiln', skills: {health: 10}}}
            }
            """
        );
        game.Enter();
        // Exactly the price in kit, 3 wood and 1 stone, so the brick can be queued.
        game.Run(All(AddItem("wood", 3), AddItem("stone")));
        game.Spawn("kiln", dx: -2000);

        game.Do(new WorkbenchAddToQueueCommand(game.Spawn("kiln"), "brick"));
        game.Tick();

        // Of the two kilns only one works, and its 30 long recipe is still running after one tick.
        // The question names plank while brick is being made, yet the answer is 1: recipeId does
        // not narrow the count, and the idle kiln is left out.
        Assert.Equal(1, game.Run(Call("countActiveWorkbenches", "location", "recipeId: 'plank'")).AsInteger());
    }

    [Fact]
    public void A_long_throw_takes_its_full_time()
    {
        game.Enter("field");
        var thrower = game.Spawn("chest", -18_000, -18_000);
        var hit = new DamageHitContext(thrower, null);
        hit.LockTarget(game.Spawn("chest", 18_000, 18_000));

        game.Run(
            Call("spawnProjectileObject", "hitContext", "locationObjectId: 'stake', projectileSpeed: 5000"),
            (ScriptContext.HitContext, hit)
        );

        // The throw spans 36,000 atoms on each axis, about 50,900 in all, which at 5000 a tick
        // needs 10.2 ticks, so at least 11. The squares add up to 2,592,000,000, more than a
        // 32-bit integer holds, so a distance computed in that type would come out wrong.
        Assert.InRange(game.TickUntil(() => game.Objects("stake").Count == 0), 11, 13);
    }

    [Fact]
    public void A_spawn_steps_aside_from_a_body_and_only_an_object_that_is_not_the_avatar_can_be_replaced()
    {
        game.Enter("field");

        game.Run(Call("spawnLocationObject", "avatar", "locationObjectId: 'chest', replace: false"));
        var chest = Assert.Single(game.Objects("chest"));
        // The avatar's body has a radius of 400, and the chest is shifted by 500 on both axes,
        // about 707 away. The stake spawned next uses inCollider and takes the chest's exact
        // place.
        Assert.Equal(Fixture.Start + new MPoint(500, 500), chest.Position);

        game.Run(
            Call("spawnLocationObject", "target", "locationObjectId: 'stake', inCollider: true, replace: true"),
            (ScriptContext.Target, chest)
        );
        Assert.Equal((true, chest.Position), (chest.IsSuspended, Assert.Single(game.Objects("stake")).Position));
        AssertFails(
            "replace cannot be called for not LocationObject avatar",
            () => game.Run(Call("spawnLocationObject", "avatar", "locationObjectId: 'stake', replace: true"))
        );
    }
}
