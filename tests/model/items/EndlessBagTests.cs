/*
 * Checks the endless bag, which holds rewards until the player takes them into the ordinary bag.
 * Rewards go in through EndlessBagLib, singly or as a drop set, and come out by a command that
 * names an entry's id. Tests compare the Endless text, which lists the newest entry first.
 */
using static Veltrane.Model.Tests.Scripts;

namespace Veltrane.Model.Tests;

public sealed class EndlessBagTests()
    : ItemsTest(
        """
        {
          item: {purse: {useOnSelection: true, usage: {consume: {consumeStack: true}}, consumeBonusId: 'open'}},
          itemDropSet: {
            chance: {algorithm: 'Chance', items: [{itemId: 'wood', quantity: 1, chance: 0}, {itemId: 'stone', quantity: 2, chance: 1000000}]},
            weight: {algorithm: 'Weight', items: [{itemId: 'wood', quantity: 1, chance: 0}, {itemId: 'stone', quantity: 2, chance: 1}, {itemId: 'berry', quantity: 1, chance: 0}]},
            wrapping: {algorithm: 'Weight', items: [{itemId: 'wood', quantity: 1, chance: 2147483647}, {itemId: 'stone', quantity: 2, chance: 2147483647}, {itemId: 'berry', quantity: 1, chance: 3}]},
            all: {algorithm: 'All', items: [{itemId: 'wood', quantity: 1}, {itemId: 'stone', quantity: 2}]}
          }
        }
        """,
        Bonus("open", AddToParameter("opened"))
    )
{
    [Fact]
    public void Rewards_leave_a_stack_at_a_time_and_stay_when_the_bag_is_full()
    {
        Fill(Bag, "0:wood*15");
        Reward("wood", 30);
        Reward("wood", 20);

        // Both rewards share one entry of 50. One take moves no more than a single stack can hold,
        // so here only the 5 units that top up cell 0 leave, and the next take fills a new cell
        // with 20.
        TakeNewest();
        Assert.Equal(("0:wood*20", "wood*45"), (Show(Bag), Endless));
        TakeNewest();
        Assert.Equal(("0:wood*20 1:wood*20", "wood*25"), (Show(Bag), Endless));

        FillBagWithStone();
        TakeNewest();
        Assert.Equal("wood*25", Endless);
    }

    [Fact]
    public void Rewards_keep_their_wear_across_a_restart()
    {
        Reward("axe", 1);
        Reward("axe", 1, durability: 400_000);
        // With no durability left, this axe yields no entry: the two takes below empty the endless
        // bag. The newest remaining axe comes out first, at 60 of its 100 durability worn.
        Reward("axe", 1, durability: 0);
        game.Restart();

        TakeNewest();
        TakeNewest();

        Assert.Equal([60, 0], game.User.InventoryBag.Items.Select(axe => axe.Fatigue));
        AssertFails(
            "no item with id [gone]",
            () => game.Do(new GetItemFromEndlessBagCommand("gone", game.User.InventoryBag))
        );
        Assert.Equal("", Endless);
    }

    [Fact]
    public void An_item_that_is_used_on_selection_never_reaches_the_bag()
    {
        Reward("purse", 3);

        TakeNewest();

        Assert.Equal((3, "", ""), (game.User.Parameters.Get("opened"), Show(Bag), Endless));
    }

    /// <summary>
    /// In the chance and weight sets, stone is the only entry whose chance is not 0, so the outcome
    /// is certain. The wrapping weights add up to 4294967297, which is 1 in 32-bit arithmetic; a
    /// roll below 1 can only be 0, and that falls on wood, the first entry.
    /// </summary>
    [Theory]
    [InlineData("all", "stone*2 wood")]
    [InlineData("chance", "stone*2")]
    [InlineData("weight", "stone*2")]
    [InlineData("wrapping", "wood")]
    public void A_drop_set_pays_by_its_algorithm(string dropSetId, string expected)
    {
        EndlessBagLib.AddDropSetToEndlessBag(Globals.Configs.ItemDropSetTable[dropSetId], game.User, null);

        Assert.Equal(expected, Endless);
    }

    [Fact]
    public void A_payout_is_told_apart_by_its_contexts_while_it_is_watched()
    {
        using var observer = new NotificationCenterShopOfferObserver();
        // Durability 0 does not stop wood or stone from being paid out, as it does an axe.
        EndlessBagLib.AddItemToEndlessBag(game.User, "wood", 2, 0, 0, "offer");
        EndlessBagLib.AddItemToEndlessBag(game.User, "stone", 3, 0, 0, "offer");
        Reward("berry", 4);
        // Ends the watch early, so the next berry must not be recorded. The using declaration
        // disposes the observer again at the end of the test, so a second Dispose has to be
        // harmless.
        observer.Dispose();
        Reward("berry", 1);

        Assert.Equal(
            ("berry*4", "wood*2 stone*3"),
            (Spell(observer.AddedItems), Spell(observer.ContextAddedItems["offer"]))
        );

        static string Spell(List<Item> items) =>
            string.Join(' ', items.Select(item => $"{item.ItemId}*{item.Quantity}"));
    }

    /// <summary>
    /// The same durability is passed for both bounds, which leaves nothing to chance in the wear of
    /// the reward.
    /// </summary>
    private void Reward(string itemId, int quantity, int durability = BonusItemFactory.FullDurability) =>
        EndlessBagLib.AddItemToEndlessBag(game.User, itemId, quantity, durability, durability, null);

    private void TakeNewest() =>
        game.Do(new GetItemFromEndlessBagCommand(game.User.EndlessBag.Entries[0].Id, game.User.InventoryBag));
}
