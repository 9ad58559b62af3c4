/*
 * Follows objects on a location through death, removal, movement, saving, reloading and conversion
 * for raids. A test usually enters the game, spawns an object from the rows below, changes its
 * state and ticks, because the effects of a change are looked for after the step that handles it.
 * Bonuses report back through one user parameter, which tells the tests which of them ran.
 * Restarting reloads the game from what was saved, so objects must be looked up again afterwards.
 */
namespace Veltrane.Model.Tests;

public sealed class LocationObjectTests() : ModelTest(Rows)
{
    /// <summary>
    /// Each bonus writes its own number to the same parameter: 1 for died, 2 for packed, 3 for
    /// beheaded. The Leg zone names a bonus that has no row, to exercise the fallback to the
    /// default.
    /// </summary>
    private const string Rows = """
        {
          effect: {daze: {duration: 3}},
          bonus: {
            died: {command: {setParameter: {context: 'user', key: 'outcome', value: 1}}},
            packed: {command: {setParameter: {context: 'user', key: 'outcome', value: 2}}},
            beheaded: {command: {setParameter: {context: 'user', key: 'outcome', value: 3}}}
          },
          locationObject: {
            crate: {bagCapacity: 2, skills: {health: 10}, deathBonusId: 'died', packBonusId: 'packed', isResettable: true,
                    nextId: 'chest', transferInventoryToNextObject: 'All', pvpLocationObjectId: 'raidCrate'},
            raidCrate: {bagCapacity: 2},
            golem: {skills: {health: 10}, components: [{customDeath: {defaultDeathBonusId: 'died', deathZones: {Head: 'beheaded', Leg: 'unknown'}}}]},
            spark: {isTemporary: true},
            ghost: {skills: {speed: 100, minSpeed: 300}, physics: {IsPusher: true}}
          }
        }
        """;

    /// <summary>
    /// Reads 0 as long as no bonus has run.
    /// </summary>
    private long Outcome => game.User.Parameters.Get("outcome");

    [Fact]
    public void A_killed_object_turns_into_its_next_one_which_keeps_its_id_and_its_items()
    {
        game.Enter();
        var crate = game.Spawn("crate");
        game.Give("wood", 7, crate);

        crate.Health = 0;
        game.Tick();

        // The successor is a new object under the old id, so a reference kept to the crate no
        // longer stands for what is on the map.
        var remains = Assert.Single(game.Objects("chest"));
        Assert.Equal((crate.Id, 7, 1), (remains.Identity.Id, game.Count("wood", remains), Outcome));
        Assert.DoesNotContain(crate, game.Location.LocationObjects);
    }

    [Fact]
    public void An_object_left_alone_for_a_while_still_ages_its_effects_and_dies_of_its_wounds()
    {
        game.Enter();
        var crate = game.Spawn("crate");
        // These idle ticks come first so that the effect and the death are tried on an object that
        // has had nothing to do.
        game.Tick(5);

        crate.EffectContainer.CreateOrProlongEffect(Globals.Configs.EffectTable["daze"]);
        // The duration of 3 lies between the two checks, which fall 2 and 4 ticks after the effect
        // was created.
        game.Tick(2);
        Assert.True(crate.EffectContainer.HasEffect("daze"));
        game.Tick(2);
        Assert.False(crate.EffectContainer.HasEffect("daze"));

        game.Tick(5);
        crate.Health = 0;
        game.Tick();
        Assert.True(crate.IsSuspended);
        Assert.Equal(1, Outcome);
    }

    /// <summary>
    /// Only Kill and Pack pay a bonus here; None and Death leave the outcome at 0.
    /// </summary>
    [Theory]
    [InlineData(SuspendMode.None, 0)]
    [InlineData(SuspendMode.Death, 0)]
    [InlineData(SuspendMode.Kill, 1)]
    [InlineData(SuspendMode.Pack, 2)]
    public void The_way_an_object_leaves_picks_its_bonus_and_it_leaves_only_once(SuspendMode mode, int outcome)
    {
        game.Enter();
        var crate = game.Spawn("crate");

        crate.Suspend(mode);
        // This second call must change nothing: a single notification is expected, and it carries
        // the mode of the first call.
        crate.Suspend();

        Assert.Equal(outcome, Outcome);
        Assert.Equal(mode, Assert.Single(game.Posted<NotificationLocationObjectSuspended>(crate)).SuspendMode);
        // Being suspended directly does not bring on the next object, even with Kill, unlike a
        // death through health running out.
        Assert.Empty(game.Objects("chest"));
    }

    /// <summary>
    /// Head has a bonus of its own and gives 3. Leg names an unknown bonus and Tail has no zone, so
    /// both fall back to the default and give 1.
    /// </summary>
    [Theory]
    [InlineData("Head", 3)]
    [InlineData("Leg", 1)]
    [InlineData("Tail", 1)]
    public void A_custom_death_runs_the_bonus_of_the_body_part_and_leaves_the_rest_to_it(string bodyPart, int outcome)
    {
        game.Enter();
        var golem = game.Spawn("golem");
        // The body part has to be recorded before the tick that handles the death, since it
        // selects the bonus.
        golem.DamageData[LocationObjectBase.LastDamagedBodyPart] = bodyPart;

        golem.Health = 0;
        game.Tick();

        Assert.Equal(outcome, Outcome);
        // With a custom death, removal is up to the bonus. This one only sets a parameter, so the
        // golem stays.
        Assert.False(golem.IsSuspended);
    }

    [Fact]
    public void A_step_is_cut_to_the_move_speed_and_refused_whole_at_the_border()
    {
        game.Enter();
        // Starts at X 39,500 facing +X. The minimum speed of 300 overrides the speed of 100, so
        // the first step of 1000 is cut to 300 and ends at 39,800.
        var ghost = game.Spawn("ghost", dx: 19_500, angle: 90);

        for (var tick = 0; tick < 2; tick++)
        {
            ghost.MoveForward(1000);
            game.Tick();
            // The second step would end at 40,100, past the border, and is dropped rather than
            // shortened. The desired position is cleared in both cases.
            Assert.Equal((39_800, false), (ghost.Position.X, ghost.HasDesiredPosition));
        }
    }

    [Fact]
    public void An_object_whose_step_failed_runs_again_after_a_reload()
    {
        game.Enter();
        var crate = game.Spawn("crate");
        crate.Behaviour = new Failing();
        AssertFails("broken", () => game.Tick());

        // The failing behaviour is not part of the save, so the reloaded crate can step normally.
        // It must still be scheduled, or its death would go unnoticed.
        game.Restart();
        game.Objects("crate").Single().Health = 0;
        game.Tick();

        Assert.Empty(game.Objects("crate"));
    }

    [Fact]
    public void An_object_saved_during_its_step_is_written_as_due()
    {
        game.Enter();
        var crate = game.Spawn("crate");
        var saving = new Saving(crate);
        crate.Behaviour = saving;
        game.Tick();

        // A TickAt of 0 means due at once. Had the step never run, Saved would be null and this
        // would fail as well.
        Assert.Equal(0, saving.Saved?["TickAt"]?.Value<long>());
        Assert.Equal(0, JsonEncoder.ToJson(crate)["TickAt"]?.Value<long>());
    }

    [Fact]
    public void A_location_reads_back_as_it_was_written_but_for_its_temporary_objects()
    {
        StartWith(
            """
            {documents: {home: {
              LocationObjects: [{TemplateId: 'crate', Position: {X: 1, Y: 2}, Angle: 3, IsStatic: true,
                                 StaticPos: {X: 4, Y: 5, Z: 6}, StaticRot: {X: 7, Y: 8, Z: 9}, ClientData: {paint: 'red'}}],
              Colliders: [{Type: 'Circle', Radius: 500, DeltaRadius: 10, Position: {X: 3000, Y: 3000}}],
              Routes: {round: {Points: [{X: 1, Y: 1}]}},
              WeatherContainer: {PresetId: null, ChangeTime: 30},
              WallMapRepository: {WallMaps: {walk: {Walls: [-2147483644]}}}
            }}}
            """
        );
        game.Enter();
        // Sparks are temporary, so this one must be missing after the restart.
        game.Spawn("spark");
        game.Do(new SetLocationObjectTitleCommand(game.Objects("crate").Single(), "Mine"));
        game.User.LastAvatarId = game.Avatar.Id;
        game.Tick();
        var saved = game.SaveLocation();

        game.Restart();

        // Comparing two saves cannot reveal a value lost before the first of them, which is why
        // some values are also checked directly below.
        AssertJson(saved.ToString(), game.SaveLocation());
        var crate = game.Objects("crate").Single();
        Assert.Equal(
            ("Mine", "red", new MVector3(7, 8, 9)),
            (crate.Title, crate.ClientData?["paint"], crate.StaticRot)
        );
        Assert.Empty(game.Objects("spark"));
        // The names are joined in order, so a member added, dropped or moved in the written form
        // fails here.
        Assert.Equal(
            "TickAt Id Identity Position ResetPosition TemplateId Angle ResetAngle InventoryBag InventoryWithSlots "
                + "IsStatic StaticPos StaticRot ClientData Parameters Title PhysicsContainer HintContainer",
            string.Join(' ', JsonEncoder.ToJson(crate).Properties().Select(member => member.Name))
        );
    }

    /// <summary>
    /// A value that cannot be read is skipped while its neighbours are kept, so paint survives and
    /// size does not. A list in place of an object gives an empty set, not null.
    /// </summary>
    [Theory]
    [InlineData("{paint: 'red', size: {}}", 1)]
    [InlineData("[]", 0)]
    public void Unreadable_client_data_is_logged_and_the_object_loads_with_what_was_read(string clientData, int entries)
    {
        StartWith(
            $$$"""{documents: {home: {LocationObjects: [{TemplateId: 'crate', Position: {X: 1, Y: 2}, Angle: 0, ClientData: {{{clientData}}} }] } } }"""
        );

        game.Enter();

        Assert.Equal(entries, game.Objects("crate").Single().ClientData?.Count);
        Assert.Single(game.TakeErrors());
    }

    [Fact]
    public void A_location_that_resets_puts_only_resettable_objects_back()
    {
        StartWith("{location: {home: {loadStrategy: 'reset'}}}");
        game.Enter();
        var away = new MPoint(3000, 3000);
        // Both are spawned at the default place with a heading of 90, then moved and turned alike.
        // Only the crate's row has isResettable, so only the crate returns.
        foreach (var moved in new[] { game.Spawn("crate", angle: 90), game.Spawn("chest", angle: 90) })
        {
            moved.SetTeleportPosition(away);
            moved.Angle = 180;
        }

        game.Restart();

        Assert.Equal((new MPoint(21_000, 20_000), 90), PlaceOf("crate"));
        Assert.Equal((away, 180), PlaceOf("chest"));

        (MPoint, int) PlaceOf(string template) =>
            game.Objects(template).Select(item => (item.Position, item.Angle)).Single();
    }

    [Fact]
    public void A_raid_copy_swaps_templates_and_back_with_ids_and_contents_kept()
    {
        game.Enter();
        var crate = game.Spawn("crate");
        game.Give("wood", 7, crate);

        var copy = LocationMapper.MapToPvp(game.Location);
        // Going back reads the written copy with the opposite conversion, so the template swap has
        // to be reversible from the saved form alone.
        var original = new Location(new JsonDecoder(JsonEncoder.ToJson(copy)), "home", "home", Conversion.FromPvP);

        Assert.Equal(("raidCrate", crate.Id, 7), Describe(copy));
        Assert.Equal(("crate", crate.Id, 7), Describe(original));

        (string?, string, int) Describe(Location location) =>
            location
                .LocationObjects.Select(item => (item.TemplateIdRef.Key, item.Identity.Id, game.Count("wood", item)))
                .Single();
    }

    private sealed class Failing : TickObject
    {
        /// <summary>
        /// Without a due time set here, the tick would not be sure to reach Process.
        /// </summary>
        public Failing() => TickAt = EveryTick;

        protected override void Process(long now) => throw new InvalidOperationException("broken");
    }

    /// <summary>Writes its owner down in the middle of the owner's step, as a script that saves the game does.</summary>
    private sealed class Saving : TickObject
    {
        private readonly ILocationObject _owner;

        public Saving(ILocationObject owner) => (_owner, TickAt) = (owner, EveryTick);

        public JObject? Saved { get; private set; }

        protected override void Process(long now) => Saved = JsonEncoder.ToJson(_owner);
    }
}
