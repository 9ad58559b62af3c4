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
}
