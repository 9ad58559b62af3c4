/*
 * Checks the rules beneath the inventory commands: saving and loading, which stacks are filled or
 * emptied first, weapon clips, reach, and the look of a corpse tied to its loot. Most tests fill
 * an inventory directly, call the library or a command, and compare the text that Show gives. The
 * order of stacks matters throughout, so the quantities are chosen to make each order end in a
 * different layout.
 */
namespace Veltrane.Model.Tests;

public sealed class InventoryTests()
    : ItemsTest(
        """
        {
          item: {spear: {stackQuantity: 2, skills: {durability: 100}}, pistol: {}},
          tool: {pistol: {itemId: 'pistol', toolTypeId: 'attack', components: [{toolComponentReload: {maxBullets: 6}}]}}
        }
        """
    )
{
    /// <summary>
    /// A bag without stacks must not gain an empty Items list. IsObtained is written for the axe,
    /// where it is 0, and left out for the wood, which was saved without it.
    /// </summary>
    [Theory]
    [InlineData("{Identity: {Id: '12'}, Capacity: 4}")]
    [InlineData(
        """
            {Items: [{ItemId: 'wood', Quantity: 3, InventoryIndex: 1},
                     {ItemId: 'axe', Quantity: 1, InventoryIndex: 2, IsObtained: 0, Parameters: {Parameters: {fatigue: 7}}}],
             Identity: {Id: '12'}, Capacity: 4}
            """
    )]
    public void A_bag_is_written_as_it_was_read(string saved) =>
        AssertJson(
            saved,
            JsonEncoder.ToJson(new InventoryBag(JsonDecoder.Parse(saved), InventoryInteractionType.PutAndTake, ""))
        );

    [Fact]
    public void A_stack_of_an_unknown_kind_is_kept_and_logged()
    {
        var item = new Item(JsonDecoder.Parse("{ItemId: 'relic', Quantity: 3, InventoryIndex: 2}"));

        Assert.Equal(3, item.Quantity);
        Assert.Equal(["Pvp key not found relic"], game.TakeErrors());
    }

    [Fact]
    public void New_units_top_up_the_fullest_stacks_first_and_what_has_no_room_is_not_created()
    {
        Fill(Chest, "0:berry*7 2:berry*9");
        var chest = Chest.RequiredInventory;
        // The result is what does not fit: the berry stacks have room for 3 and 1, and the two
        // empty cells for 10 each, so 24 of the 27 go in.
        Assert.Equal(3, chest.CanAddItemQuantity(Kind("berry"), 27));

        // The stack of 9 takes one unit and is full, then the stack of 7 takes the other. Filling
        // by cell order would give 9 and 9.
        InventoryLib.CreateItemGreedy(DefaultItemFactory.Instance, chest, Kind("berry"), 2);
        Assert.Equal("0:berry*8 2:berry*10", Show(Chest));

        // Unlike CanAddItemQuantity, this returns what went in: 2 units into cell 0 and 10 into
        // each of two empty cells.
        Assert.Equal(22, InventoryLib.CreateItemGreedy(DefaultItemFactory.Instance, chest, Kind("berry"), 25));
        Assert.Equal("0:berry*10 1:berry*10 2:berry*10 3:berry*10", Show(Chest));
    }

    [Fact]
    public void A_reward_that_rolls_fully_worn_is_given_up_and_not_counted()
    {
        Fill(Bag, "0:spear");

        var created = InventoryLib.CreateItemGreedy(
            new BonusItemFactory(0, 1),
            game.User.InventoryBag,
            Kind("spear"),
            5
        );

        // One unit joins the spear already in the bag and takes no roll of its own to survive. The
        // others would need a new stack, whose durability rolls to nothing, so they are dropped,
        // and the trigger counts only the one created.
        Assert.Equal((1, "0:spear*2"), (created, Show(Bag)));
        Assert.Equal(1, Assert.Single(game.Posted<NotificationGameTrigger>()).Count);
    }

    [Fact]
    public void Withdrawing_takes_the_smallest_stacks_and_paying_takes_the_first()
    {
        Fill(Bag, "0:wood*4 1:wood*2 2:wood*9");
        Fill(Chest, "0:wood*4 1:wood*2 2:wood*9");

        // Takes the 2 in cell 1 first, then 3 of the 4 in cell 0.
        InventoryLib.WithdrawItem(Bag.RequiredInventory, Kind("wood"), 5);
        // The chest holds 15, so a demand for 16 fails and must take nothing; otherwise the next
        // call would end in another layout. That call takes 4 from cell 0 and 1 from cell 1.
        Assert.False(InventoryLib.RemoveItems(Chest.RequiredInventory, "wood", 16));
        Assert.True(InventoryLib.RemoveItems(Chest.RequiredInventory, "wood", 5));

        Assert.Equal(("0:wood 2:wood*9", "1:wood 2:wood*9"), (Show(Bag), Show(Chest)));
    }

    [Fact]
    public void A_clip_is_filled_and_spent_by_command()
    {
        Fill(Bag, "3:pistol");

        game.Do(new ReloadAllBulletsCommand(Bag, 3));
        game.Do(new SpendBulletCommand(Bag, 3));

        Assert.Equal(5, game.User.InventoryBag.Items[0].GetWeaponBulletsCount());
        AssertRefused("ShooterSpendBulletCommand item is null 0", new ReloadAllBulletsCommand(Bag, 0));
    }

    [Fact]
    public void A_corpse_stops_showing_what_is_looted_from_it()
    {
        Fill(Equipment, "2:axe 4:berry 5:satchel");
        Fill(Chest, "0:berry 3:axe");
        using var look = new ImpostorAppearance(game.User.InventoryWithSlots);
        // Ties each item of the look to a chest cell with the same kind: the berry to cell 0 and
        // the axe to cell 3. The satchel has no match, so it stays visible without an
        // InventoryBagIndex.
        look.LinkTo(Chest.Inventory);

        game.Do(new InventoryMoveCommand(Chest, 3, Bag, 0));

        Assert.Null(look.ItemInSlot("weapon"));
        Assert.NotEmpty(game.Posted<NotificationChanged>(look));
        AssertJson(
            "{Items: [{ItemId: 'berry', InventoryWithSlotsIndex: 4, InventoryBagIndex: 0}, {ItemId: 'satchel', InventoryWithSlotsIndex: 5}]}",
            JsonEncoder.ToJson(look)
        );
    }

    [Fact]
    public void A_look_read_back_keeps_the_ties_that_still_hold_their_kind()
    {
        Fill(Chest, "1:axe 3:axe 4:club");
        var saved = JsonDecoder.Parse(
            "{Items: [{ItemId: 'axe', InventoryWithSlotsIndex: 2, InventoryBagIndex: 3}, {ItemId: 'club', InventoryWithSlotsIndex: 0, InventoryBagIndex: 6}]}"
        );

        // The axe keeps its tie to cell 3, although cell 1 holds an axe as well. Cell 6 holds no
        // club, so that tie moves to the club in cell 4.
        using var look = new ImpostorAppearance(saved, Chest.Inventory);

        AssertJson(
            "{Items: [{ItemId: 'axe', InventoryWithSlotsIndex: 2, InventoryBagIndex: 3}, {ItemId: 'club', InventoryWithSlotsIndex: 0, InventoryBagIndex: 4}]}",
            JsonEncoder.ToJson(look)
        );
    }

    [Fact]
    public void Two_holders_in_the_location_must_be_within_reach_of_each_other()
    {
        var (near, far) = (game.Objects("chest")[0], game.Spawn("chest", dx: 15_000));

        InventoryConsumeCommand.AssertRange(game.User, near);
        // A holder is within reach of itself, however far away the player is.
        InventoryConsumeCommand.AssertRange(far, far);
        AssertFails("Target inventory is not reachable", () => InventoryConsumeCommand.AssertRange(game.User, far));
        Assert.Equal(
            ("chest", "User"),
            (StatisticsLib.GetInventoryOwnerKey(far), StatisticsLib.GetInventoryOwnerKey(null))
        );
    }
}
