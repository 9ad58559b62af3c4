namespace Veltrane.Journeys;

/// <summary>Redstep Quarry, where the story first sends a player with a pickaxe.</summary>
public sealed class QuarryJourneys
{
    /// <summary>
    /// From the way in the arrow follows the nearest iron vein, which is one of either side's by a step or two: one who
    /// walks straight along it, as a newcomer does, meets no fence, crag or shed on the way to either.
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
            var veins = game.Objects("ironVein");
            foreach (var side in new[] { -1, 1 })
            {
                var vein = Meadow.ViewOf(
                    veins.First(thing => MathF.Sign(Meadow.ViewOf(thing).Transform.Position.X - chest.X) == side)
                );
                var target = vein.Transform.Position with { Y = chest.Y };
                // Short of the vein itself, where the player stops to mine.
                var reach = Vector3.Distance(chest, target) - 1.5f;
                var hit = PhysicsWorld
                    .SphereCastAll(new(chest, target - chest), 0.4f, reach, triggers: false)
                    .FirstOrDefault(hit => hit.Collider.GetInParents<BaseLocationView>() != vein);
                Assert.True(
                    hit.Collider is null,
                    $"{hit.Collider?.SceneObject.Path} stands {hit.Distance:0.0} m along the line from {chest.XZ:0.0} to {target.XZ:0.0}"
                );
            }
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
    /// Wherever the strider stands on its rounds, a player whom it can shoot can shoot it back: nothing that stops the
    /// player's bullet stands between them, so that it never shoots through what the player takes for cover. Its own
    /// line of fire is judged on the walls that paths are found on, the player's on what stands there.
    /// </summary>
    [Fact]
    public void The_strider_on_its_rounds_never_shoots_through_what_stops_the_player_s_shot() =>
        Journey.Play(game =>
        {
            const float Step = 1;
            game.Start().SkipDialogs();
            game.Enter("quarry");
            var walls = game.Location.WallMapRepository.GetWallMap(WallMap.WalkMapType).Required();
            var reach = Globals.Configs.InteractionDamageSimpleTable["shoot"].AttackDistance / 1000f;
            var rounds = game.Location.Routes["patrol"].Points;
            var shielded = new List<string>();
            for (var leg = 0; leg < rounds.Length; leg++)
            {
                var (from, to) = (rounds[leg], rounds[(leg + 1) % rounds.Length]);
                var length = MathF.Sqrt(from.SqDistance(to)) / 1000;
                for (var along = 0f; along < length; along += Step)
                {
                    var share = along / length;
                    var strider = PositionLib.Create(
                        (from.X + (to.X - from.X) * share) / 1000,
                        (from.Y + (to.Y - from.Y) * share) / 1000
                    );
                    var body = LocationController.ModelToViewPos(strider) + Vector3.Up * 1.2f;
                    for (var east = -reach; east <= reach; east += Step)
                    for (var north = -reach; north <= reach; north += Step)
                    {
                        var player = strider + PositionLib.Create(east, north);
                        if (
                            east * east + north * north > reach * reach
                            || !PathStraight.CanStraight(player, strider, walls)
                        )
                            continue;
                        var eye = LocationController.ModelToViewPos(player) + Vector3.Up * 1.4f;
                        var hits = PhysicsWorld
                            .SphereCastAll(
                                new(eye, body - eye),
                                0.05f,
                                Vector3.Distance(eye, body) - 0.6f,
                                triggers: false
                            )
                            .Where(hit => hit.Collider.GetInParents<BaseLocationView>() is null)
                            .ToList();
                        // A spot inside something is none that the player can stand on.
                        if (hits is [] || hits.Min(hit => hit.Distance) < 0.3f)
                            continue;
                        var cover = hits.MinBy(hit => hit.Distance).Collider.Bounds.Center;
                        shielded.Add($"what stands at {cover.X:0.0}, {cover.Z:0.0}");
                    }
                }
            }
            Assert.True(
                shielded is [],
                string.Join(
                    "; ",
                    shielded.CountBy(cover => cover).Select(cover => $"{cover.Value} spots behind {cover.Key}")
                )
            );
        });
}
