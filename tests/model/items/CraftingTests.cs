/*
 * Checks where crafting and upgrading take their materials, where the product goes, and that a
 * refusal leaves the saved state as it was. The recipes and the upgrade all cost the same five
 * wood, so the wood left over tells how many were paid for. A product goes to a free slot before
 * the bag, while a recipe with forceMainSlot insists on the item's main slot.
 */
namespace Veltrane.Model.Tests;

public sealed class CraftingTests()
    : ItemsTest(
        """
        {
          itemSet: {fiveWood: {items: [{itemId: 'wood', amount: 5}]}},
          recipe: {
            club: {craftItem: {itemId: 'club', amount: 1}, itemSetId: 'fiveWood', progressParameterId: 'clubs'},
            axe: {craftItem: {itemId: 'axe', amount: 1}, itemSetId: 'fiveWood', createAlgorithm: 'forceMainSlot'},
            satchel: {craftItem: {itemId: 'satchel', amount: 1}, itemSetId: 'fiveWood'},
            rucksack: {craftItem: {itemId: 'rucksack', amount: 1}, itemSetId: 'fiveWood', minLevel: 2},
            helmet: {craftItem: {itemId: 'helmet', amount: 1}, itemSetId: 'fiveWood', createAlgorithm: 'forceMainSlot'}
          },
          item: {helmet: {slots: ['head'], mainSlotId: 'head'}},
          itemUpgrade: {club: {itemId: 'club', itemUpgradeRecipes: ['nails']}},
          itemUpgradeRecipe: {nails: {itemSetId: 'fiveWood', skills: {damage: 7}}},
          locationObject: {mount: {skills: {health: 100}}}
        }
        """
    )
{
    [Fact]
    public void Crafting_at_home_draws_on_the_bag_and_the_chests_and_fills_a_free_slot_first()
    {
        Fill(Bag, "0:wood*3");
        Fill(Chest, "0:wood*13");

        game.Do(new CraftCommand("club"));
        game.Do(new CraftCommand("club"));
        game.Do(new CraftCommand("satchel"));

        // Three crafts cost 15 of the 16 wood. The bag is drained first, which is why the second
        // club finds cell 0 empty and the last wood lies in the chest. The satchel goes straight
        // into its slot and adds 2 cells to the bag's 10.
        Assert.Equal(("2:club 5:satchel", "0:club", "0:wood"), (Show(Equipment), Show(Bag), Show(Chest)));
        Assert.Equal((2, 12), (game.User.Parameters.Get("clubs"), game.User.InventoryBag.Capacity));
    }

    [Fact]
    public void Away_from_home_a_chest_lends_nothing()
    {
        game.Leave();
        game.Enter("field");
        game.Give("wood", 9, game.Spawn("chest"));
        game.Give("wood", 4);

        // The recipe needs five wood and the player carries four; the nine in the chest would be
        // enough if they counted.
        AssertRefused("Recipe club craft failed: NotEnoughItems", new CraftCommand("club"));
    }

    [Fact]
    public void The_bag_counts_once_at_home_whatever_the_player_rides()
    {
        Fill(Bag, "0:wood*5");
        game.Do(() => game.Game.ChangeUserAvatar("mount", Fixture.Start, 0));
        game.Tick();

        Assert.True(
            GlobalInventoriesHelper
                .InReach()
                .HasEnoughItems(Globals.Configs.ItemSetTable["fiveWood"].Items, out var counts)
        );
        // A second count of the same bag would give 10 here.
        Assert.Equal(5, counts["wood"]);
    }

    [Fact]
    public void A_refused_craft_changes_nothing()
    {
        Fill(Equipment, "2:club");
        Fill(Bag, "0:wood*5");
        FillBagWithStone();

        AssertRefused("User lvl to low for rucksack", new CraftCommand("rucksack"));
        // Paying would use up the wood in cell 0, yet the club is refused: a cell that the
        // materials still hold does not count as space.
        AssertRefused("NotEnoughSpace", new CraftCommand("club"));
        AssertRefused("NotEnoughSpace", new CraftCommand("axe"));
    }

    [Fact]
    public void A_craft_for_the_main_slot_puts_the_weapon_away_and_is_refused_when_its_slot_stays_taken()
    {
        Fill(Equipment, "0:helmet 2:club");
        Fill(Bag, "0:wood*10");

        // Free bag cells do not help here, because a worn helmet is not put away to make room, as
        // the club is for the axe below.
        AssertRefused("NotEnoughSpace", new CraftCommand("helmet"));
        game.Do(new CraftCommand("axe"));

        Assert.Equal(("0:helmet 2:axe", "0:wood*5 1:club"), (Show(Equipment), Show(Bag)));
    }

    [Fact]
    public void An_upgrade_raises_the_damage_of_every_copy_of_the_weapon()
    {
        Fill(Equipment, "2:club");
        Fill(Chest, "0:wood*9 1:club");
        var damage = game.User.Skills.Get("damage");

        game.Do(new UpgradeItemCommand("club", "nails"));
        AssertRefused("Not enough items to upgrade item club", new UpgradeItemCommand("club", "nails"));
        game.Restart();
        // The upgrade names a kind and not a cell, so the copy that lay in the chest must bring
        // the extra 7 too, even after a restart.
        game.Do(new InventoryMoveCommand(Chest, 1, Equipment, WeaponSlot));

        Assert.Equal(damage + 7, game.User.Skills.Get("damage"));
        Assert.Equal(4, game.Count("wood", Chest.Owner));
    }
}
