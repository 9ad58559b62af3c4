namespace Veltrane.Journeys;

/// <summary>Redstep Quarry, where the story first sends a player with a pickaxe.</summary>
public sealed class QuarryJourneys
{
    /// <summary>
    /// From the way in the arrow follows the nearest iron vein, which is one of either side's by a step or two, and on
    /// from vein to vein: one who walks straight from the way in to any of them, as a newcomer does, meets no fence,
    /// crag or shed on the way.
    /// </summary>
    [Fact]
    public void From_the_way_in_the_arrow_to_the_iron_on_either_side_runs_clear_of_the_fences() =>
        Journey.Play(game =>
        {
            game.Start().SkipDialogs();
            game.Give("pickaxe");
            game.JumpToQuest("iron");
            game.Enter("quarry");
            game.Until(() =>
                Services.HintService.ActiveHint is InteractHint { LocationObjects: [{ Key: "ironVein" }] }
            );
            // The veins are mined with the pickaxe in hand, not picked up.
            game.Until(() => game.Texts().Contains("Mine"));
            Assert.DoesNotContain("Gather", game.Texts());

            var chest = Meadow.ViewOf(Services.Game.Avatar).Transform.Position + Vector3.Up * 1.2f;
            foreach (var vein in game.Objects("ironVein").Select(Meadow.ViewOf))
            {
                var target = vein.Transform.Position with { Y = chest.Y };
                // Short of the vein itself, where the player stops to mine.
                var reach = Vector3.Distance(chest, target) - 1.5f;
                var hit = PhysicsWorld
                    .SphereCastAll(new(chest, target - chest), 0.4f, reach, triggers: false)
                    // Scenery only: a rock or heap on the way is one more thing to take, with its own caption.
                    .FirstOrDefault(hit => hit.Collider.GetInParents<BaseLocationView>() is null);
                Assert.True(
                    hit.Collider is null,
                    $"{hit.Collider?.SceneObject.Path} stands {hit.Distance:0.0} m along the line from {chest.XZ:0.0} to {target.XZ:0.0}"
                );
            }
        });

    /// <summary>
    /// One sent for iron sees the caption over the iron veins and over nothing else as it walks up to the nearest, and a
    /// bar fills over the vein at every stroke of the pickaxe while the use button is held.
    /// </summary>
    [Fact]
    public void The_iron_veins_carry_the_step_s_caption_and_fill_a_bar_while_mined() =>
        Journey.Play(game =>
        {
            game.Start().SkipDialogs();
            game.Give("pickaxe");
            game.JumpToQuest("iron");
            game.Enter("quarry");
            game.Until(() =>
                Services.HintService.ActiveHint is InteractHint { LocationObjects: [{ Key: "ironVein" }] }
            );
            game.Run(1);
            foreach (var id in new[] { "ironVein", "copperVein", "boulder", "scrapHeap", "pebbles" })
            foreach (var thing in game.Objects(id))
                Assert.True(
                    Caption(thing).IsVisibleInternal == (id == "ironVein"),
                    $"the caption over the {id} at {thing.Position}"
                );

            var vein = game.WalkTo("ironVein");
            Assert.True(Caption(vein).IsVisibleInternal, "the caption over the vein walked up to");
            var (had, filled) = (game.BagCount("ironOre"), false);
            game.Hold(
                "UseButton",
                until: () =>
                {
                    filled |= game.Shows("Progress");
                    return game.BagCount("ironOre") > had;
                }
            );
            Assert.True(filled, "no bar filled over the vein while it was mined");
        });

    private static LocationObjectHintDisplay Caption(ILocationObject thing) =>
        Meadow.ViewOf(thing).GetInChildren<LocationObjectHintDisplay>()!;

    /// <summary>
    /// Bram sends the player here with "If something tall walks by, let it": one sent for iron with an axe and the
    /// pickaxe, who mines every vein, takes every heap of scrap and stone the story asks for, and walks up the track to the
    /// cart at the back of the pit past the strider on its rounds, is never gone for by it; one who then strikes it has a
    /// fight.
    /// </summary>
    [Fact]
    public void The_strider_lets_a_miner_who_lets_it_be_alone_and_fights_one_who_strikes_it() =>
        Journey.Play(game =>
        {
            game.Start().SkipDialogs();
            game.JumpToQuest("iron");
            foreach (var worn in new[] { "feet_1", "legs_1", "body_1", "backpack1", "axe" })
                game.Equip(worn);
            game.Give("pickaxe");
            game.Enter("quarry");
            var strider = game.Nearest("quarryStrider");
            var (wentFor, health) = (new List<string>(), game.User.Parameters.Health);
            var watch = () =>
            {
                if (strider.Interaction is DamageInteraction { Target.IsPlayer: true } && wentFor.Count < 3)
                    wentFor.Add($"at {Services.Game.Avatar.Position} with the strider at {strider.Position}");
            };
            FrameLoop.Add(FramePhase.Tweens, watch);
            var miner = new Salvager(game, delegate { }) { TurnsWhenHit = true };
            foreach (var (vein, ore) in new[] { ("ironVein", "ironOre"), ("copperVein", "copperOre") })
            foreach (var rock in game.Objects(vein))
            {
                var had = game.BagCount(ore);
                miner.Use(rock, () => game.BagCount(ore) > had || rock.IsSuspended);
            }
            miner.Gather("boulder", "stone", until: 10);
            foreach (var heap in game.Objects("scrapHeap"))
                miner.Use(heap, () => heap.IsSuspended);
            miner.WalkTo(game.Location.Routes["patrol"].Points[0] + PositionLib.Create(8, -4));
            game.Run(20);
            Assert.True(wentFor is [], "the strider went for the player " + string.Join("; ", wentFor));
            Assert.Equal(health, game.User.Parameters.Health);

            miner.Use(strider, () => wentFor is not []);
            FrameLoop.Remove(FramePhase.Tweens, watch);
        });

    [Fact]
    public void Every_copper_vein_yields_ore_to_the_crafted_pickaxe_while_the_strider_keeps_to_its_rounds() =>
        Journey.Play(game =>
        {
            game.Start().Enter("quarry");
            game.Equip("axe");
            game.Give("pickaxe");
            var miner = new Salvager(game, delegate { });
            var (veins, health) = (game.Objects("copperVein"), game.User.Parameters.Health);
            Assert.NotEmpty(veins);

            foreach (var vein in veins)
            {
                var had = game.BagCount("copperOre");
                miner.Use(vein, () => game.BagCount("copperOre") > had);
            }

            // Nobody came at the miner, so no stroke was broken off.
            Assert.Equal(health, game.User.Parameters.Health);
            Assert.Equal(3 * veins.Count, game.BagCount("copperOre"));
        });

    /// <summary>
    /// Wherever the strider can stand, on its rounds or in a fight, a player whom it can shoot can shoot it back: nothing
    /// that stops the player's bullet stands between them, so that it never shoots through what the player takes for
    /// cover. In a fight it follows the player wherever its paths lead, until the player is further off than it gives up
    /// at, so every cell that its paths reach from its beat within that distance of ground the player can reach is
    /// sampled, with every spot round it to the far end of its line of fire. Its own line of fire is judged on the walls
    /// that paths are found on, the player's on what stands there.
    /// </summary>
    [Fact]
    public void The_strider_never_shoots_through_what_stops_the_player_s_shot() =>
        Journey.Play(game =>
        {
            const float Step = 1;
            game.Start().SkipDialogs();
            game.Enter("quarry");
            var walls = game.Location.WallMapRepository.GetWallMap(WallMap.WalkMapType).Required();
            var shot = Globals.Configs.InteractionDamageSimpleTable["shoot"].DamageType.Required();
            var line = (ColliderRectangleConfig)shot.AttackColliderIdRef.Required();
            var reach = (shot.AttackOffsetForward + line.HalfHeight) / 1000f;
            var giveUp = Globals
                .Configs.SwitchBehaviourTable["quarryStriderFighting"]
                .Switches.OfType<SwitchBehaviourDistanceConfig>()
                .Single()
                .Distance;
            var strider = Reachable(walls, game.Location.Routes["patrol"].Points[0]);
            var ground = Reachable(walls, Services.Game.Avatar.Position);
            var stands = strider
                .Where(spot => ground.Any(other => other.SqDistance(spot) <= (long)giveUp * giveUp))
                .Where(spot => !IsInSomething(LocationController.ModelToViewPos(spot) + Vector3.Up * 1.2f))
                .ToList();
            Assert.True(stands.Count > 500, $"the strider can stand on only {stands.Count} cells");
            var groundCells = ground.Select(Cell).ToHashSet();
            var hits = new RayHit[32];
            var shielded = new List<string>();
            foreach (var stand in stands)
            {
                var body = LocationController.ModelToViewPos(stand) + Vector3.Up * 1.2f;
                for (var east = -reach; east <= reach; east += Step)
                for (var north = -reach; north <= reach; north += Step)
                {
                    var player = stand + PositionLib.Create(east, north);
                    if (
                        east * east + north * north > reach * reach
                        || !groundCells.Contains(Cell(player))
                        || !PathStraight.CanStraight(player, stand, walls)
                    )
                        continue;
                    var eye = LocationController.ModelToViewPos(player) + Vector3.Up * 1.4f;
                    var count = PhysicsWorld.SphereCastAll(
                        new(eye, body - eye),
                        0.05f,
                        hits,
                        Vector3.Distance(eye, body) - 0.6f,
                        triggers: false
                    );
                    var nearest = hits[..count]
                        .Where(hit => hit.Collider.GetInParents<BaseLocationView>() is null)
                        .OrderBy(hit => hit.Distance)
                        .FirstOrDefault();
                    // A spot inside something is none that the player can stand on.
                    if (nearest.Collider is null || nearest.Distance < 0.3f)
                        continue;
                    var cover = nearest.Collider.Bounds.Center;
                    shielded.Add($"what stands at {cover.X:0.0}, {cover.Z:0.0}");
                }
            }
            Assert.True(
                shielded is [],
                string.Join(
                    "; ",
                    shielded.CountBy(cover => cover).Select(cover => $"{cover.Value} spots behind {cover.Key}")
                )
            );

            // A spot beyond the edges is in no cell, rather than in one of the far side's.
            int Cell(MPoint spot) =>
                spot.X < 0 || spot.Y < 0 || spot.X >= walls.Width * walls.AtomsPerCell
                    ? -1
                    : spot.X / walls.AtomsPerCell + spot.Y / walls.AtomsPerCell * walls.Width;
        });

    /// <summary>The middles of the cells that a walker finds paths to from a spot.</summary>
    private static List<MPoint> Reachable(WallMap walls, MPoint from)
    {
        var size = walls.AtomsPerCell;
        var first = (X: from.X / size, Y: from.Y / size);
        var (seen, queue, found) = (
            new HashSet<(int X, int Y)> { first },
            new Queue<(int X, int Y)>([first]),
            new List<MPoint>()
        );
        while (queue.TryDequeue(out var cell))
        {
            found.Add(new(cell.X * size + size / 2, cell.Y * size + size / 2));
            foreach (
                var (side, next) in new[]
                {
                    (MOrientation.Right, (cell.X + 1, cell.Y)),
                    (MOrientation.Top, (cell.X, cell.Y + 1)),
                    (MOrientation.Left, (cell.X - 1, cell.Y)),
                    (MOrientation.Bottom, (cell.X, cell.Y - 1)),
                }
            )
                if (!walls.HasWall(cell.X, cell.Y, side) && seen.Add(next))
                    queue.Enqueue(next);
        }
        return found;
    }

    /// <summary>Whether something solid of the place, not a creature or a thing of the game, takes up a point.</summary>
    private static bool IsInSomething(Vector3 point)
    {
        var found = new Collider[16];
        var count = PhysicsWorld.OverlapSphere(point, 0.3f, found, triggers: false);
        return found[..count].Any(collider => collider.GetInParents<BaseLocationView>() is null);
    }
}
