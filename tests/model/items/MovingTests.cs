/*
 * Checks the commands that move stacks between the bag, the worn equipment and a chest: dragging,
 * take all, put all, splitting and sorting. Each test fills the inventories, runs commands and
 * compares the layouts, and refused commands must leave the saved state untouched. The chest has
 * four cells and the bag ten, plus those of a worn backpack, and several expected layouts depend
 * on these sizes. The last test runs long random series of the same commands and checks that no
 * item is lost, gained or left in an invalid cell.
 */
namespace Veltrane.Model.Tests;

public sealed class MovingTests : ItemsTest
{
    /// <summary>
    /// Target -1 lets the command choose: 5 wood join the stack of 9 and not the 2. A stack dropped
    /// on its own kind fills the target first and then other stacks, so 20 wood put 3 into cell 1
    /// and 2 into cell 2, and 15 stay. The limit is the number to leave behind. It works on an
    /// empty cell, but a drop on the same kind merges the whole stack in spite of it.
    /// </summary>
    [Theory]
    [InlineData("0:wood*5", "", 3, -1, "", "3:wood*5")]
    [InlineData("0:wood*5", "3:axe", 3, -1, "0:axe", "3:wood*5")]
    [InlineData("0:wood*5", "1:wood*2 2:wood*9", -1, -1, "", "1:wood*2 2:wood*14")]
    [InlineData("0:wood*20", "1:wood*17 2:wood*18", 1, -1, "", "0:wood*15 1:wood*20 2:wood*20")]
    [InlineData("0:wood*5", "", 3, 2, "0:wood*2", "3:wood*3")]
    [InlineData("0:wood*5", "3:wood", 3, 2, "", "3:wood*6")]
    public void A_dragged_stack_swaps_stacks_or_leaves_some_behind(
        string chest,
        string bag,
        int target,
        int limit,
        string chestAfter,
        string bagAfter
    )
    {
        Fill(Chest, chest);
        Fill(Bag, bag);

        game.Do(new InventoryMoveCommand(Chest, 0, Bag, target, limit));

        Assert.Equal((chestAfter, bagAfter), (Show(Chest), Show(Bag)));
        // The single notification repeats the target that was asked for, so it says -1 when the
        // command chose the cell itself.
        Assert.Equal(target, Assert.Single(game.Posted<NotificationItemMoved>()).DestinationIndex);
    }

    [Fact]
    public void A_refused_drag_changes_nothing()
    {
        Fill(Bag, "0:wood*5 1:axe");

        AssertRefused("source and target are the same", new InventoryMoveCommand(Bag, 0, Bag, 0));
        AssertRefused("slot [7] is empty", new InventoryMoveCommand(Bag, 7, Chest, 0));
        AssertRefused(
            "Failed to put item wood to invalid slot 2",
            new InventoryMoveCommand(Bag, 0, Equipment, WeaponSlot)
        );
        AssertRefused("Slot for index not found", new InventoryMoveCommand(Bag, 1, Equipment, 99));
        AssertRefused(
            "Failed to put item wood to invalid slot 2",
            new InventoryMoveCommand(Bag, 0, Equipment, WeaponSlot, 2)
        );
        // Leaving some behind rules out a swap, because the source cell stays taken and the axe
        // would have nowhere to go.
        AssertRefused("Destination item must been null", new InventoryMoveCommand(Bag, 0, Bag, 1, 2));
        // A remainder of 5 is the whole stack, which would leave nothing to move.
        AssertRefused("remainder", new InventoryMoveCommand(Bag, 0, Chest, 0, 5));
    }

    [Fact]
    public void Loot_counts_as_obtained_once_however_often_it_changes_hands()
    {
        // Fill marks stacks as obtained only when a player owns the inventory, so these berries
        // still count as new loot. Forget then clears the record, and only the three moves are
        // examined.
        Fill(Chest, "0:berry*4");
        game.Forget();

        game.Do(new InventoryMoveCommand(Chest, 0, Bag, 0));
        game.Do(new InventoryMoveCommand(Bag, 0, Chest, 0));
        game.Do(new InventoryMoveCommand(Chest, 0, Equipment, PocketSlot));

        var trigger = Assert.Single(game.Posted<NotificationGameTrigger>());
        Assert.Equal(("ItemObtained-berry", 4), (trigger.TriggerId, trigger.Count));
        // A move from the chest straight into the pocket is reported as equip and not as put_in.
        // The category food comes from the berry's statistics row.
        Assert.Equal(
            ["inventory put_in food 4", "inventory put_out food 4", "item_action equip food 4"],
            game.Events.Select(sent =>
                $"{sent.Name} {sent.Data["action_type"]} {sent.Data["item_category"]} {sent.Data["quantity"]}"
            )
        );
    }

    [Fact]
    public void A_backpack_cannot_come_off_while_its_cells_hold_items()
    {
        Fill(Bag, "0:satchel 1:rucksack");
        game.Do(new InventoryMoveCommand(Bag, 0, Equipment, BackpackSlot));
        Assert.Equal(12, game.User.InventoryBag.Capacity);
        // Cell 11 exists only while the satchel is worn, so the satchel cannot be put there.
        AssertRefused("cant swap", new InventoryMoveCommand(Equipment, BackpackSlot, Bag, 11));

        // The wood now lies in one of the two cells that the satchel adds. Taking the satchel off
        // or destroying it would strand the wood, so both are refused.
        Fill(Bag, "11:wood");
        AssertRefused("cant swap", new InventoryMoveCommand(Equipment, BackpackSlot, Chest, 0));
        AssertRefused("InventoryDestroyCommand", new InventoryDestroyCommand(Equipment, BackpackSlot));

        // A swap is allowed because the larger rucksack still covers cell 11. The bag goes from 12
        // to 15 cells, and the satchel lands in cell 1.
        game.Do(new InventoryMoveCommand(Bag, 1, Equipment, BackpackSlot));
        Assert.Equal(15, game.User.InventoryBag.Capacity);

        // With the wood gone, nothing lies beyond the ten basic cells, and the rucksack can come
        // off.
        game.Do(new InventoryDestroyCommand(Bag, 11));
        game.Do(new InventoryMoveCommand(Equipment, BackpackSlot, Bag, 0));
        Assert.Equal((10, "0:rucksack 1:satchel"), (game.User.InventoryBag.Capacity, Show(Bag)));
    }

    [Fact]
    public void Take_all_equips_the_best_weapon_tops_up_stacks_and_leaves_what_does_not_fit()
    {
        Fill(Chest, "0:club 1:axe 2:berry*9 3:wood*8");
        Fill(Equipment, "4:berry*6");
        Fill(Bag, "0:wood*15");
        FillBagWithStone();

        game.Do(new UserTakeAllCommand(Chest));

        // The axe wins the weapon slot by its damage of 50 against 30, although the club lies in
        // an earlier cell. The pocket takes 4 of the 9 berries and the bag 5 of the 8 wood. The
        // club stays in the chest, as its slot is taken and the bag is full.
        Assert.Equal("2:axe 4:berry*10", Show(Equipment));
        Assert.StartsWith("0:wood*20 ", Show(Bag));
        Assert.Equal("0:club 2:berry*5 3:wood*3", Show(Chest));
    }

    [Fact]
    public void Put_all_of_a_category_moves_only_that_category()
    {
        Fill(Bag, "0:wood 1:axe 2:club");

        game.Do(new InventoryMoveAllCommand(Bag, Chest, "weapons"));

        // The club fits the same slot as the axe but has no itemCategoryId, so it stays: the
        // category decides, not the slot.
        Assert.Equal(("0:wood 2:club", "0:axe"), (Show(Bag), Show(Chest)));
    }

    [Fact]
    public void Putting_all_into_the_same_inventory_comes_round_again_to_a_stack_moved_on()
    {
        Fill(Chest, "0:axe 1:club 2:satchel");

        game.Do(new InventoryMoveAllCommand(Chest, Chest));

        // Each stack goes to the first free cell. The axe moves to 3, the club to 0 and the
        // satchel to 1; then the pass reaches cell 3, meets the axe again and moves it to 2.
        Assert.Equal("0:club 1:satchel 2:axe", Show(Chest));
    }

    [Fact]
    public void Splitting_puts_the_smaller_half_into_the_next_free_cell_going_round()
    {
        Fill(Chest, "2:wood*5 3:axe");

        game.Do(new InventorySplitCommand(Chest, 2));
        game.Do(new InventorySplitCommand(Chest, 3));

        // Of 5 wood, 2 split off. Cell 3 is taken, so the search goes round to cell 0. A single
        // axe cannot be halved, and the command leaves it alone without failing.
        Assert.Equal("0:wood*2 2:wood*3 3:axe", Show(Chest));
    }

    [Fact]
    public void Sorting_merges_stacks_and_orders_by_usage_rarity_and_id()
    {
        Fill(Bag, "0:wood*15 1:axe 3:berry*5 4:stone 6:club 7:wood*15 9:berry*3");

        game.Do(new InventorySortCommand(Bag));

        // Consumables come first, then what can be equipped, then the rest. The normal club
        // precedes the epic axe, against the order of their ids, while stone and wood are ordered
        // by id. The 30 wood become stacks of 20 and 10.
        Assert.Equal("0:berry*8 1:club 2:axe 3:stone 4:wood*20 5:wood*10", Show(Bag));
    }

    [Fact]
    public void A_bag_with_more_stacks_than_cells_is_not_sorted_and_loses_nothing()
    {
        // Fill bypasses the capacity check, which is how five stacks get into four cells.
        Fill(Chest, "0:axe 1:axe 2:axe 3:axe 4:club");

        AssertRefused("Failed to sort items!", new InventorySortCommand(Chest));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Any_series_of_drags_splits_sorts_and_take_alls_keeps_every_item_across_a_restart(int seed)
    {
        Fill(Chest, "0:club 1:berry*9 2:wood*13 3:rucksack");
        Fill(Bag, "0:axe 1:berry*7 2:wood*20 3:wood*9 5:satchel 8:stone*11");
        // Counts all three inventories together, so moves between them leave it equal and only a
        // lost or invented unit changes it.
        var expected = Totals();
        var random = new Random(seed);

        for (var step = 0; step < 1000; step++)
        {
            // Both may be the same inventory, which also tests drags within one. Every choice
            // comes from the seeded generator, so a failing seed can be replayed.
            var (from, to) = (AnyInventory(), AnyInventory());
            Command command = random.Next(12) switch
            {
                0 => new InventorySortCommand(from),
                1 => new UserTakeAllCommand(Chest),
                2 => new InventoryMoveAllCommand(AnyContainer(), AnyContainer()),
                3 or 4 => new InventorySplitCommand(from, AnyCell(from)),
                _ => new InventoryMoveCommand(
                    from,
                    AnyCell(from),
                    to,
                    random.Next(4) == 0 ? -1 : AnyCell(to),
                    random.Next(-9, 3)
                ),
            };

            // Many of these are rightly refused; refused or not, nothing may appear, vanish or slip out of sight.
            Assert.True(
                Record.Exception(() => game.Do(command))
                    is null
                        or InvalidOperationException
                        or ArgumentOutOfRangeException
            );
            Assert.Equal(expected, Totals());
            // The capacity is read anew after each step, because putting on or taking off a
            // backpack changes it. An item beyond it would still be counted in the totals, so this
            // needs its own check.
            Assert.All(
                game.User.InventoryBag.Items,
                item => Assert.InRange(item.InventoryIndex, 0, game.User.InventoryBag.Capacity - 1)
            );
            Assert.All(
                game.User.InventoryWithSlots.Items,
                item =>
                    Assert.True(game.User.InventoryWithSlots.IsSlotValidForItem(item.ItemIdRef, item.InventoryIndex))
            );
        }

        var layout = (Show(Bag), Show(Equipment), Show(Chest));
        game.Restart();
        Assert.Equal(layout, (Show(Bag), Show(Equipment), Show(Chest)));

        InventoryWithOwner AnyInventory() => new[] { Bag, Equipment, Chest }[random.Next(3)];

        // The window offers "put all" and "take all" between bags only.
        InventoryWithOwner AnyContainer() => new[] { Bag, Chest }[random.Next(2)];

        // Cells are drawn within the current capacity, or from 0 to 5 for the equipment. Many are
        // empty or do not suit the item, which is what provokes the refusals.
        int AnyCell(InventoryWithOwner pair) =>
            random.Next(pair.Inventory is InventoryBag bag ? bag.Capacity : BackpackSlot + 1);
    }

    /// <summary>
    /// CountItems adds to the dictionary it is given, so one dictionary collects the sums over all
    /// three inventories.
    /// </summary>
    private SortedDictionary<string, int> Totals()
    {
        SortedDictionary<string, int> totals = [];
        foreach (var pair in new[] { Bag, Equipment, Chest })
            InventoryLib.CountItems(pair.Inventory, totals);
        return totals;
    }
}
