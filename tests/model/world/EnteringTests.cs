/*
 * Checks how a location is entered, left and generated again, and where the avatar then appears.
 * Most tests go through the game helper, which hands back the last snapshot uploaded for the slot,
 * runs the queued stages and starts the ticks; the others send the entry command themselves to
 * watch its stages or failures. A cache that receives 5 wood when it is created tells a fresh
 * location from a restored one: 5 means generated anew, 0 means the looted state was kept.
 */
namespace Veltrane.Model.Tests;

public sealed class EnteringTests() : ModelTest(Rows)
{
    /// <summary>
    /// Home and field hold the same cache, so the wood counts compare directly. The field's two
    /// labelled positions differ in place and angle, which shows which one an entry used.
    /// </summary>
    private const string Rows = """
        {
          locationObject: {cache: {bagCapacity: 4, bornBonusId: 'stock'}},
          bonus: {stock: {command: {addItem: {context: 'target', itemId: 'wood', quantity: 5, bubbleId: '',
                                              inventoryType: 'InventoryBag', minDurability: 1000000, maxDurability: 1000000}}}},
          cutscene: {flight: {}},
          documents: {
            home: {LocationObjects: [{TemplateId: 'cache', Position: {X: 21000, Y: 20000}, Angle: 0}]},
            field: {
              LocationObjects: [{TemplateId: 'cache', Position: {X: 21000, Y: 20000}, Angle: 0}],
              PlayerPositions: [
                {Label: 'Default', Position: {X: 20000, Y: 20000}, Rotation: 0},
                {Label: 'Cave', Position: {X: 5000, Y: 6000}, Rotation: 90}
              ]
            }
          }
        }
        """;

    /// <summary>
    /// Looked up on each use, because every entry builds a new location; Single also fails if a
    /// restored cache and a generated one were both present.
    /// </summary>
    private ILocationObject Cache => game.Objects("cache").Single();

    private int WoodInCache => game.Count("wood", Cache);

    [Fact]
    public void A_looted_place_stays_empty_until_the_player_has_been_away_and_home_stays_so_for_good()
    {
        game.Enter();
        LootAndLeave();
        TravelTo("field");
        Assert.Equal(5, WoodInCache);
        LootAndLeave();

        // No travel happens in between: the player still stands on the field's slot, so the looted
        // state comes back.
        game.Enter();
        Assert.Equal(0, WoodInCache);
        game.Leave();

        TravelTo("home");
        Assert.Equal(0, WoodInCache);
        game.Leave();
        TravelTo("field");
        Assert.Equal(5, WoodInCache);
        // Only the first visit to each place yielded wood, 5 + 5; the last refill is left in the
        // cache.
        Assert.Equal(10, game.Count("wood"));
    }

    [Theory]
    [InlineData(false, 5)]
    [InlineData(true, 0)]
    public void An_invalidated_location_is_generated_anew_unless_its_slot_is_marked_permanent(bool isMarked, int wood)
    {
        game.Enter();
        LootAndLeave();
        // Invalidation comes before the mark, so the second case shows that a permanent slot
        // overrides a request already pending. The request is used up either way.
        game.Run("{invalidateLocation: {context: 'user', locationId: 'home'}}");
        if (isMarked)
            game.User.GlobalMap.SetPermanentSlot("home");

        game.Enter();

        Assert.Equal(wood, WoodInCache);
        Assert.Empty(game.User.InvalidatedLocations);
    }

    [Fact]
    public void Entering_changes_nothing_until_the_main_thread_runs_its_stages_and_the_place_waits_for_its_scene()
    {
        var enter = new EnterLocationCommand("home", "home", null, null, null, Conversion.None);
        game.Do(enter);
        // Entry takes three rounds of the queue, and the location becomes current only with the
        // last.
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.False(enter.IsComplete);
            Assert.Null(game.Game.CurrentLocation);
            MainThreadQueue.RunPending();
        }
        Assert.True(enter.IsComplete);

        // The command that starts location ticks has not been sent, so the avatar ignores its
        // target through three ticks.
        game.Avatar.SetDesiredPosition(Fixture.Start + new MPoint(0, 100));
        game.Tick(3);
        Assert.Equal(Fixture.Start, game.Avatar.Position);
    }

    [Theory]
    [InlineData("nowhere", null, "failed to get location config for [nowhere]")]
    [InlineData("home", "{Scene: 'field'}", "no key 'PlayerPosition'")]
    public void A_failed_entry_is_never_taken_for_a_completed_one(string locationId, string? saved, string error)
    {
        // A null slot id passes the constructor's map check, so the failure arises in the stages
        // and lands in Error instead of being thrown. Callers that wait for completion must look
        // at Error too.
        var enter = new EnterLocationCommand(
            null,
            locationId,
            saved is null ? null : JsonDecoder.Parse(saved),
            null,
            null,
            Conversion.None
        );
        game.Do(enter);
        while (MainThreadQueue.RunPending())
            Assert.False(enter.IsComplete);

        Assert.Contains(error, enter.Error?.Message);
        Assert.Null(game.Game.CurrentLocation);
        Assert.NotEmpty(game.TakeErrors());
    }

    /// <summary>
    /// The location id is valid, so the slot alone is at fault, and the constructor throws before
    /// any command is run.
    /// </summary>
    [Fact]
    public void A_slot_that_is_not_on_the_map_cannot_be_entered() =>
        AssertFails(
            "invalid slotId moon",
            () => _ = new EnterLocationCommand("moon", "field", null, null, null, Conversion.None)
        );

    [Theory]
    [InlineData(false, "plain")]
    [InlineData(true, "special")]
    public void The_first_generator_whose_restriction_holds_names_the_document(bool hasTimer, string scene)
    {
        StartWith(
            """
            {
              location: {field: {generatorId: 'choice'}},
              locationGenerator: {choice: {defaultJson: 'plain', generators: [
                {restriction: {command: {hasTimer: {context: 'user', key: 'feast'}}}, jsons: ['special']}
              ]}},
              documents: {plain: {Scene: 'plain'}, special: {Scene: 'special'}}
            }
            """
        );
        // Set before entering, since the restriction is evaluated when the document is chosen;
        // without the timer the default 'plain' is used.
        if (hasTimer)
            game.User.Timers.Set("feast", 100);

        Assert.Equal(scene, game.Enter("field").LocationScene);
    }

    [Fact]
    public void A_teleport_leaves_at_the_next_tick_and_lands_on_the_spawn_point_it_names()
    {
        game.Enter();
        // A bad cutscene id is refused while the script runs, and the player stays at home.
        AssertFails("invalid loadCutsceneId: fall", () => Teleport("fall"));
        Assert.True(game.User.IsAtHome());

        Teleport("flight");
        game.Tick();
        var exit = Assert.Single(game.Posted<NotificationExitToGlobalMap>()).LocationExitContext;
        Assert.Equal(new LocationExitContext(true, Globals.Configs.CutsceneTable["flight"], "Cave", true), exit);

        // No slot is named: the teleport has already made the field the target slot, and the
        // helper enters that one.
        game.Enter(spawnPoint: "Cave");
        Assert.Equal(
            ("field", new MPoint(5000, 6000), 90),
            (game.Location.Config.Key, game.Avatar.Position, game.Avatar.Angle)
        );

        void Teleport(string cutscene) =>
            game.Run(
                $$$"""{teleportToMapSlot: {context: 'user', mapSlotId: 'field', withTransport: false, loadCutsceneId: '{{{cutscene}}}', targetSpawnPoint: 'Cave'}}"""
            );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_saved_avatar_comes_back_only_when_it_is_the_one_the_player_died_in(bool hasDied)
    {
        game.Enter();
        var elsewhere = new MPoint(9000, 9000);
        game.Location.TeleportObject(game.Avatar, elsewhere);
        if (hasDied)
            game.Do(() => game.Avatar.Health = 0);

        game.Restart();

        // The living player gets a new avatar at the start position, the dead one the saved avatar
        // at (9000, 9000). Single proves that the two never stand side by side.
        Assert.Equal(hasDied ? elsewhere : Fixture.Start, Assert.Single(game.Objects("avatar")).Position);
        Assert.Equal(hasDied ? UserState.Dead : UserState.Alive, game.User.State);
    }

    /// <summary>
    /// Leaving includes a tick, and the emptied cache is what a later entry may restore.
    /// </summary>
    private void LootAndLeave()
    {
        game.Do(() => InventoryLib.PutAllItems(Cache.InventoryBag, game.User.InventoryBag));
        game.Leave();
    }

    /// <summary>
    /// Walks instead of teleporting, so the player must be on the world map already; a slot not
    /// reached within 1000 ticks ends in a TimeoutException.
    /// </summary>
    private void TravelTo(string slotId)
    {
        game.Do(new MapMoveCommand(slotId, TransportHelper.Walk));
        game.TickUntil(() => game.User.MapMovement.StandSlot() == slotId);
        game.Enter();
    }
}
