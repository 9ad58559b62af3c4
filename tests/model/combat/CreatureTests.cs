/*
 * Checks what creatures do of their own accord: wander, flee, patrol, burrow, hunt, fight as bots
 * and collect. The first tests turn the arena's wolf into another creature by giving it a
 * different behaviour, and place it in a cell that walls can close. The auto-collection tests
 * mostly switch the avatar itself to collecting and place bushes for it to find. Each then ticks
 * the game and judges the behaviour by position, marks, triggers or the current interaction.
 */
namespace Veltrane.Model.Tests;

/// <summary>
/// Behaviours find their targets by skill: the bot hunts what has prey, which the hare does, and
/// the collector what has autoCollection, which the bush does. The dummy has neither and so serves
/// as a bystander.
/// </summary>
public sealed class CreatureTests()
    : ArenaTest(
        """
        {
          wanderingBehaviour: {graze: {walkRadius: 5000, idleTime: 20, straightChance: 500000}},
          fleeBehaviour: {bolt: {fleeRadius: 5000}},
          patrolBehaviour: {guard: {route: 'round', finishRouteBonusId: 'markOwner'}, lost: {}},
          noclipBehaviour: {burrow: {distance: 3000, finishBonusId: 'markOwner'}},
          botBehaviour: {rival: {targetSkillId: 'prey'}},
          autoCollectionBehaviour: {gather: {interactionId: 'strike', targetSkillId: 'autoCollection', ignorePlayer: true}},
          effect: {autoCollection: {behaviour: 'gather'}},
          skill: {prey: {}},
          locationObject: {
            bush: {skills: {health: 5, autoCollection: 1}},
            hare: {skills: {health: 30, prey: 1}, interactionId: 'strike'}
          },
          documents: {field: {Routes: {round: {Points: [{X: 10000, Y: 10000}, {X: 14000, Y: 10000}, {X: 14000, Y: 0}]}}}}
        }
        """
    )
{
    [Fact]
    public void A_wanderer_strolls_rests_and_strolls_again()
    {
        var deer = Creature("graze");
        var behaviour = (WanderingBehaviour)deer.Behaviour!;
        var start = deer.Position;

        game.TickUntil(() => behaviour.BehaviourState == WanderingBehaviour.BehaviourStates.Idle);
        var restingPlace = deer.Position;
        // The lower bound shows that it moved at all; the upper one allows 500 beyond the walk
        // radius of 5000.
        Assert.InRange(Math.Sqrt(restingPlace.SqDistance(start)), 1, 5500);

        // An idle time of 20 means that the first step comes on the 21st tick.
        Assert.Equal(21, game.TickUntil(() => deer.Position != restingPlace));
    }

    [Fact]
    public void A_wanderer_walled_in_stands_still_until_it_is_let_out()
    {
        var deer = Creature("graze");
        var start = deer.Position;
        foreach (var side in Utils.Orientations)
            Walls.AddWall(5, 5, side);

        game.Tick(50);
        Assert.Equal(start, deer.Position);

        Walls.RemoveWall(5, 5, MOrientation.Top);
        // Cell (5, 5) ends at y = 12000, so passing that line proves that the deer left by the
        // side that was opened.
        game.TickUntil(() => deer.Position.Y > 12_000);
    }

    [Fact]
    public void A_fleeing_animal_runs_its_radius_but_only_where_it_can_see()
    {
        var deer = Creature("bolt");
        var start = deer.Position;
        // Walls on all four sides hide the avatar from the deer, so it has no reason to run.
        foreach (var side in Utils.Orientations)
            Walls.AddWall(5, 5, side);
        game.Tick(5);
        Assert.Equal(start, deer.Position);

        foreach (var side in Utils.Orientations)
            Walls.RemoveWall(5, 5, side);
        // Gives the deer a tick to start running; before that its interaction is null as well, and
        // the wait below would prove nothing.
        game.Tick();
        game.TickUntil(() => deer.Interaction is null);

        Assert.InRange(Math.Sqrt(deer.Position.SqDistance(start)), 4800, 5200);
    }

    [Fact]
    public void A_patrol_walks_laps_clear_of_the_exit_band()
    {
        var guard = Creature("guard");

        foreach (var lap in (int[])[1, 2])
        {
            game.TickUntil(() => Marks(guard) == lap);
            // The route's last point is (14000, 0), but the lap ends near (14000, 4000), because
            // the patrol keeps off the edge of the field. The bonus adds one mark a lap.
            Assert.True(guard.Position.SqDistance(new MPoint(14_000, 4000)) <= 300 * 300);
        }
    }

    [Fact]
    public void A_patrol_without_a_route_complains_once()
    {
        Creature("lost");

        game.Tick(5);

        // Five ticks must log one error, not five. Taking it here also matters for Dispose, which
        // fails a test that leaves an error behind.
        Assert.Contains("has PatrolBehaviour but no route data", Assert.Single(game.TakeErrors()));
    }

    [Fact]
    public void A_burrower_passes_through_a_wall_once()
    {
        var mole = Creature("burrow");
        Walls.AddWall(5, 5, MOrientation.Top);

        game.Tick(20);

        // From y = 11000 the burrow of 3000 ends at 14000, through the wall at 12000. One mark and
        // the restored physics show that it finished and did not start a second time.
        Assert.Equal(
            (new MPoint(11_000, 14_000), 1, false),
            (mole.Position, Marks(mole), mole.PhysicsContainer.IgnorePhysics)
        );
    }

    [Theory]
    [InlineData(false), InlineData(true)]
    public void Every_third_attack_from_the_first_is_special(bool movesWhileAttacking)
    {
        // The flag is written out as text because a C# bool would print as "True", which is not
        // JSON.
        ArenaWith(
            $$"""
            {
              interactionDamageSimple: {howl: {trigger: 'Howl', swingDuration: 2, attackDistance: 1000} },
              monsterBehaviour: {hunt: {specialInteractionId: 'howl', specialInteractionCounter: 3, isMovementAllowed: {{(
                movesWhileAttacking ? "true" : "false"
            )}} } }
            }
            """
        );
        var wolf = game.Spawn("wolf", dx: 5000);

        game.TickUntil(() => Triggers(wolf).Count == 5);

        // With a counter of 3 the special attack comes first and then at every third place, so
        // attacks 1 and 4 are howls.
        Assert.Equal(["Howl", "Bite", "Bite", "Howl", "Bite"], Triggers(wolf));
    }

    [Fact]
    public void A_bot_walks_into_range_reloads_and_shoots_only_its_prey()
    {
        var bot = Creature("rival");
        game.Equip("pistol", to: bot);
        // The hare is 18000 from the bot and the bystander only 2000, so a bot that took the
        // nearest target would shoot the wrong one.
        var (hare, bystander) = (game.Spawn("hare", 9000, -9000), game.Spawn("dummy", -9000, -7000));

        game.TickUntil(() => hare.IsSuspended);

        // The pistol reaches 8000, so the bot should stop soon after it comes within range rather
        // than walk up to the hare.
        Assert.InRange(Distance(bot, hare), 7000, 8000);
        Assert.Equal((100, 100), (bystander.Health, Avatar.Health));
        Assert.True(bot.WeaponOrHandItem.IsFirstReloadCompleted(bot));
    }

    [Fact]
    public void Auto_collection_clears_the_nearest_by_path_first_and_stops()
    {
        // The wall at x = 24000 runs from y = 12000 to 28000. The bush behind it is nearer in a
        // straight line, about 7100 against 9100, but more than 16000 away on foot.
        WallLeftOf(12, 6, 13);
        var behindWall = game.Spawn("bush", 7000, 1000);
        var inTheOpen = game.Spawn("bush", -9000, 1000);

        game.Do(new SwitchAutoCollectionCommand(true));
        game.TickUntil(() => inTheOpen.IsSuspended);
        Assert.False(behindWall.IsSuspended);
        game.TickUntil(() => behindWall.IsSuspended);

        // By now collecting has ended for want of targets, and a bush that appears later must not
        // wake it.
        var tooLate = game.Spawn("bush");
        game.Tick(50);
        Assert.False(tooLate.IsSuspended);
        Assert.Null(Avatar.Interaction);
    }

    [Fact]
    public void Auto_collection_looks_again_once_the_walls_change()
    {
        ArenaWith("{locationObject: {stump: {skills: {health: 50, autoCollection: 1}}}}");
        var stump = game.Spawn("stump", -3000);
        var bush = game.Spawn("bush", 15_000);
        game.Do(new SwitchAutoCollectionCommand(true));
        game.TickUntil(() => stump.Health < 50);

        Avatar.SetTeleportPosition(bush.Position - new MPoint(3000, 0));
        // This wall in the far corner blocks nothing. It is the change to the map that makes the
        // collector choose again, and after the teleport the bush is the nearest.
        Walls.AddWall(0, 0, MOrientation.Bottom);
        game.TickUntil(() => bush.IsSuspended);

        // The stump was begun but not finished, which proves that the collector left it for the
        // bush.
        Assert.True(stump.Health > 0);
    }

    [Fact]
    public void Auto_collection_left_on_does_nothing_in_the_next_location()
    {
        game.Spawn("bush", 9000);
        game.Do(new SwitchAutoCollectionCommand(true));
        // Collecting is left switched on, with a bush still standing, so that only the change of
        // location can end it.
        game.Leave();

        game.Enter("home");
        game.Tick(5);

        Assert.Null(Avatar.Interaction);
    }

    [Fact]
    public void Auto_collection_waits_while_its_collector_is_out_of_every_location()
    {
        var collector = game.Spawn("dummy", -3000);
        var bush = game.Spawn("bush", 3000);
        var location = collector.CurrentLocation;
        collector.Behaviour = new AutoCollectionBehaviour(
            collector,
            Globals.Configs.AutoCollectionBehaviourTable["gather"]
        );

        collector.CurrentLocation = null;
        game.Tick(3);
        // The behaviour must keep asking for every tick while it waits, or nothing would wake it
        // once the collector is back.
        Assert.Equal(TickObject.EveryTick, collector.Behaviour.TickAt);

        collector.CurrentLocation = location;
        game.Tick();
        // A single tick after the return is enough to pick the bush.
        Assert.Same(bush, collector.Interaction?.Target);
    }

    /// <summary>A creature with the behaviour, at the centre of cell (5, 5).</summary>
    private LocationObject Creature(string behaviourId)
    {
        // Starts a new game, so anything a test set up before this call is gone; walls and
        // equipment have to follow it.
        ArenaWith($$"""{locationObject: {wolf: {behaviourId: '{{behaviourId}}'} } }""");
        return game.Spawn("wolf", -9000, -9000);
    }
}
