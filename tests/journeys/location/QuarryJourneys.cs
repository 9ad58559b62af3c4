namespace Veltrane.Journeys;

/// <summary>Redstep Quarry, where the story first sends a player with a pickaxe.</summary>
public sealed class QuarryJourneys
{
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
