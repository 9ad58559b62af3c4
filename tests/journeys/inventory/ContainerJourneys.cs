namespace Veltrane.Journeys;

/// <summary>Loot, chests and the home's stores.</summary>
public sealed class ContainerJourneys
{
    /// <summary>The least room, in canvas units, between a tooltip's card and the screen's edge.</summary>
    private const float EdgeMargin = 16;

    private static RectTransform Sheet(SceneMember part) =>
        part.SceneObject.Name == "Sheet" ? part.RectTransform : Sheet(part.Transform.Parent!);

    [Fact]
    public void A_large_container_scrolls_and_its_stacks_split_merge_sort_and_are_all_taken() =>
        Journey.Play(game =>
        {
            game.Start();
            var crate = game.SpawnNear("crate", 0, 2);
            foreach (var item in crate.InventoryBag.Items.ToArray())
                crate.InventoryBag.RemoveAtIndex(item.InventoryIndex);
            crate.InventoryBag.SetCapacity(30);
            game.Stock(crate, "stone", 10, 12);
            game.Stock(crate, "head_2", 1, 13);
            game.Stock(crate, "scripPouch", 1, 14);
            game.Open("crate");

            var list = game.Theirs("stone").GetInParents<ScrollView>()!;
            var from = game.Hover(game.Theirs("stone"));
            game.Drag(from, from + new Vector2(10, 70));
            game.Run(1);
            Assert.True(list.VerticalPosition < 0.5f);
            Assert.Equal(12, game.Theirs("stone").Index);

            game.Tap(game.Theirs("stone"));
            game.Click("captionButtonSplit");
            var halves = game.Inventory.OpenedPanel.GetSlots().Where(cell => cell.Item?.Quantity == 5).ToList();
            game.Carry(halves[0], halves[1]);
            Assert.Equal(10, game.Theirs("stone").Item!.Quantity);

            game.DoubleClick(game.Theirs("stone"));
            Assert.Equal(10, game.BagCount("stone"));
            game.DoubleClick(game.Mine("stone"));
            game.Click("SortChest");
            Assert.Equal([0, 1, 2], crate.InventoryBag.Items.Select(item => item.InventoryIndex));

            game.Click("captionButtonTakeAll");
            Assert.False(game.Shows<InventoryWindowUI>());
            Assert.Equal(
                ("head_2", 10, 0),
                (
                    game.User.InventoryWithSlots.ItemInSlot("head")?.ItemId,
                    game.BagCount("stone"),
                    game.BagCount("scripPouch")
                )
            );
            Assert.True(string.IsNullOrEmpty(crate.Title));
        });

    /// <summary>
    /// Taking all from a body refits the gear it held: the best weapon in the hands, the sack on the back and the bandages
    /// in an empty quick slot; what else fits a quick slot goes to the bag.
    /// </summary>
    [Fact]
    public void Taking_all_puts_the_best_weapon_in_hand_and_the_sack_on() =>
        Journey.Play(game =>
        {
            game.Start();
            var gear = game.User.InventoryWithSlots;
            foreach (var item in gear.Items.ToArray())
                gear.RemoveAtIndex(item.InventoryIndex);
            var crate = game.SpawnNear("crate", 0, 2);
            foreach (var item in crate.InventoryBag.Items.ToArray())
                crate.InventoryBag.RemoveAtIndex(item.InventoryIndex);
            crate.InventoryBag.SetCapacity(10);
            game.Stock(crate, "spear", 1, 0);
            game.Stock(crate, "bandage", 3, 1);
            game.Stock(crate, "gun1", 1, 2);
            game.Stock(crate, "backpack1", 1, 3);
            game.Stock(crate, "machete", 1, 4);
            game.Stock(crate, "roastMeat", 2, 5);
            game.Open("crate");

            // The bandages go to a quick slot; food and tools, which one may also keep there, wait in the bag.
            game.Click("captionButtonTakeAll");
            Assert.Equal(
                ("gun1", "backpack1", "bandage", 3, null, 1, 1, 2, 0),
                (
                    gear.ItemInSlot("weapon")?.ItemId,
                    gear.ItemInSlot("bag")?.ItemId,
                    gear.ItemInSlot("pocket")?.ItemId,
                    gear.ItemInSlot("pocket")?.Quantity,
                    gear.ItemInSlot("pocket2")?.ItemId,
                    game.BagCount("spear"),
                    game.BagCount("machete"),
                    game.BagCount("roastMeat"),
                    game.BagCount("bandage")
                )
            );
        });

    /// <summary>
    /// The opening's first step asks for all the truck's supplies: taking the rations alone leaves it open, with the
    /// locker and the boots and trousers still in it, and taking the rest ends it.
    /// </summary>
    [Fact]
    public void The_truck_locker_step_waits_for_every_supply_not_just_the_rations() =>
        Journey.Play(game =>
        {
            game.Start();
            Assert.True(game.User.Quests.ActiveQuests.ContainsKey("locker"));
            game.Open("truckLocker");
            game.DoubleClick(game.Theirs("cannedFood"));
            game.Run(1);
            Assert.Equal(2, game.BagCount("cannedFood"));
            Assert.True(game.User.Quests.ActiveQuests.ContainsKey("locker"), "the step to wait for the rest");
            Assert.True(game.Shows<InventoryWindowUI>(), "the locker to stay open");

            game.Click("captionButtonTakeAll");
            game.Run(1);
            Assert.False(game.User.Quests.ActiveQuests.ContainsKey("locker"));
            Assert.True(
                game.User.InventoryWithSlots.ItemInSlot("feet")?.ItemId == "feet_1" || game.BagCount("feet_1") == 1,
                "the boots to come along"
            );
        });

    /// <summary>The magnifier on any of the truck's supplies names somewhere to find more of it.</summary>
    [Fact]
    public void Each_of_the_truck_s_supplies_has_a_place_to_find_it() =>
        Journey.Play(game =>
        {
            game.Start();
            var nowhere = Globals
                .Configs.ItemDropSetTable["truckLocker"]
                .Items.Select(entry => entry.ItemIdRef.Required())
                .Where(item => ItemSearchHelper.FindItem(item) is [])
                .Select(item => item.Key)
                .ToList();
            Assert.True(nowhere is [], $"nowhere to find {string.Join(", ", nowhere)}");
        });

    /// <summary>
    /// A keeper's log is read the moment it is taken, whether all at once or by holding it for its details: it goes to
    /// neither side, it counts towards the logs read and its experience, the player is told that it was read, and its
    /// words are shown to be read.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_keepers_log_taken_from_the_desk_is_read_and_the_player_is_told(bool takingAll) =>
        Journey.Play(
            takingAll,
            static (game, takeAll) =>
            {
                game.Start();
                var desk = game.SpawnNear("deskLocker", 0, 2);
                foreach (var item in desk.InventoryBag.Items.ToArray())
                    desk.InventoryBag.RemoveAtIndex(item.InventoryIndex);
                game.Stock(desk, "keycard", 1, 0);
                game.Stock(desk, "logPage", 1, 1);
                game.Stock(desk, "gears", 2, 2);
                var experience = game.User.ExperienceLevel.Experience;
                game.Open("deskLocker");

                if (takeAll)
                    game.Click("captionButtonTakeAll");
                else
                    game.LongClick(game.Theirs("logPage"));
                game.Run(0.5);
                Assert.Equal(
                    (0, 0, 1L, 25),
                    (
                        game.BagCount("logPage"),
                        desk.InventoryBag.Items.Count(item => item.ItemId == "logPage"),
                        game.User.Parameters.Get("logsRead"),
                        game.User.ExperienceLevel.Experience - experience
                    )
                );
                Assert.Equal(takeAll ? 1 : 0, game.BagCount("keycard"));
                game.Until(() => game.Sees("item.logPage.read"), within: 2, "word that the log was read");
                // And the log itself is there to be read, until the player has done with it.
                game.Until(() => game.Sees("item.logPage.text"), within: 5, "the log's own words");
                game.Run(5);
                Assert.True(game.Sees("item.logPage.text"), "the log to stay open until it is put down");
            }
        );

    /// <summary>
    /// Putting a sack on finishes the task of more pockets, which pays its scrip once; the bag's window, still open over
    /// the card that tells of the task, says what was paid.
    /// </summary>
    [Fact]
    public void A_sack_put_on_pays_its_tasks_scrip_once_and_says_so_over_the_bag() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            if (!game.User.Quests.IsQuestActive("pack"))
                game.Arrange("{addQuest: {context: 'user', questId: 'pack', track: false}}");
            game.Give("backpack1");
            var scrip = game.Scrip;
            game.OpenBag();
            game.DoubleClick(game.Mine("backpack1"));
            game.Until(() => game.User.Quests.IsQuestCompleted("pack"), within: 5);
            game.Until(() => game.Sees("quest.paid.pack"), within: 2, "word of the scrip paid");
            Assert.True(game.Shows<InventoryWindowUI>());
            game.Run(2);
            Assert.Equal(scrip + 15, game.Scrip);
        });

    /// <summary>The bag's help line sits in its button row in two lines at most, in either language and at each size.</summary>
    [Fact]
    public void The_bags_help_line_takes_two_lines_at_most() =>
        Journey.Play(game =>
        {
            game.Start();
            List<string> faults = [];
            void Look(string view)
            {
                foreach (var (width, height) in ((int, int)[])[(1280, 720), (1024, 768), (2560, 1080)])
                {
                    foreach (var language in (string[])["en", "ru"])
                    {
                        Display.Resize(width, height);
                        Localization.SwitchTo(language);
                        game.Step(3);
                        var hint = game.Find<InventoryButtonController>()._selectObjectHint!.Get<Label>()!;
                        if (hint.LineCount > 2)
                            faults.Add(
                                $"{view}, {language} {width}x{height}: {hint.LineCount} lines of \"{hint.Text}\""
                            );
                    }
                }
            }

            game.OpenBag();
            Look("the bag");
            InterfaceController.CloseAll();
            game.SpawnNear("crate", 0, 2);
            game.Open("crate");
            Look("the bag beside a crate");
            Assert.True(faults is [], string.Join("\n", faults));
        });

    /// <summary>
    /// The window, beside a crate and beside the home's stores, stands inside the screen at each size, under the top bar
    /// and with at least the windows' margin left between it and the bottom edge.
    /// </summary>
    [Fact]
    public void The_bag_window_stands_inside_the_screen_with_a_margin_under_it() =>
        Journey.Play(game =>
        {
            game.Start();
            List<string> faults = [];
            void Look(string view, Action open)
            {
                foreach (var (width, height) in ((int, int)[])[(1280, 720), (1024, 768), (2560, 1080)])
                {
                    Display.Resize(width, height);
                    open();
                    game.Step(3);
                    // The canvas is at least 1800 by 1080 units, and 32 of them are a window's margin.
                    var margin = 32 * MathF.Min(width / 1800f, height / 1080f);
                    var frame = ((RectTransform)game.Find<InventoryWindowUI>().Transform.Find("Frame")!).ScreenBounds;
                    var bar = game.Find("TopPanel/Contents").ScreenBounds;
                    // The nearer of the top and bottom edges.
                    var gap = MathF.Min(frame.Min.Y, height - frame.Max.Y);
                    if (gap < margin || frame.Overlaps(bar))
                        faults.Add(
                            $"{view} at {width}x{height}: its frame at {frame} leaves {gap:f0} px to an edge, the bar at {bar}"
                        );
                    InterfaceController.CloseAll();
                    game.Step(3);
                }
            }
            game.SpawnNear("crate", 0, 2);
            Look("beside a crate", () => game.Open("crate"));
            game.Enter(Staging.HomeSlot);
            Look("beside the stores", () => game.Open("chest"));
            Assert.True(faults is [], string.Join("\n", faults));
        });

    /// <summary>
    /// Beside the home's stores, at each size and in either language, the details of any item held cover none of the
    /// window's buttons and stand a margin inside the screen, and the buttons that put things away say so on one line.
    /// </summary>
    [Fact]
    public void An_items_details_cover_no_button_stay_clear_of_the_edges_and_the_stores_buttons_take_one_line() =>
        Journey.Play(game =>
        {
            game.Start();
            foreach (var (id, count) in (ReadOnlySpan<(string, int)>)[("gun1", 1), ("wood", 14), ("plank", 6)])
                game.Give(id, count);
            foreach (var worn in (string[])["head_2", "body_1", "legs_2", "backpack1"])
                game.Give(worn);
            game.Enter(Staging.HomeSlot);
            game.Stock(game.Nearest("chest"), "gun1", 1, 0);
            game.Stock(game.Nearest("chest"), "stone", 12, 4);
            // The pistol's details are the tallest, and from the lowest row they are pushed up from the screen's foot.
            game.Stock(game.Nearest("chest"), "gun1", 1, 15);
            List<string> faults = [];
            foreach (var (width, height) in ((int, int)[])[(1280, 720), (1024, 768), (2560, 1080)])
            {
                foreach (var language in (string[])["en", "ru"])
                {
                    Display.Resize(width, height);
                    Localization.SwitchTo(language);
                    game.Open("chest");
                    game.Step(3);
                    var view = $"{language} {width}x{height}";
                    foreach (var name in (string[])["PutToCategory", "captionButtonPutToAll"])
                    {
                        var caption = game.Find(name).SceneObject.GetAllInChildren<Label>()[0];
                        if (caption.LineCount > 1)
                            faults.Add($"{view}: \"{caption.Text}\" on {caption.LineCount} lines");
                    }

                    var window = game.Find<InventoryWindowUI>();
                    var sides = (SlotBase[])
                        [.. game.Inventory.PlayerInventoryPanel.GetSlots(), .. game.Inventory.OpenedPanel.GetSlots()];
                    foreach (var cell in sides.Where(cell => cell.Item is not null))
                    {
                        game.LongClick(cell);
                        var panel = game.Find<UIPanelInfoItem>();
                        var details = Sheet(panel._titleText).ScreenBounds;
                        var screen = Display.SafeArea.Expanded(
                            -EdgeMargin * panel._rect.GetInParents<Canvas>()!.ScaleFactor
                        );
                        if (!screen.Contains(details.Min) || !screen.Contains(details.Max))
                            faults.Add($"{view}: the details of {cell.Item!.ItemId} at {details} reach the edge");
                        faults.AddRange(
                            window
                                .GetAllInChildren<Button>()
                                .Where(button => button.SceneObject.ActiveInHierarchy)
                                // The cells, and what scrolls with them, lie under the details wherever they open.
                                .Where(button => button.GetInParents<ScrollView>() is null)
                                .Where(button => button != window._selectionResetBackground)
                                .Where(button => button.RectTransform.ScreenBounds.Overlaps(details))
                                .Select(button =>
                                    $"{view}: the details of {cell.Item!.ItemId} cover {button.SceneObject.Name}"
                                )
                        );
                        // A click beside them closes them, on the cell that they open from.
                        game.Click(cell);
                    }
                    InterfaceController.CloseAll();
                    game.Step(3);
                }
            }
            Assert.True(faults is [], string.Join("\n", faults));
        });

    /// <summary>
    /// The window's buttons are written alike: in capitals, as are those whose captions code writes, such as the use
    /// button's.
    /// </summary>
    [Fact]
    public void Every_button_of_the_inventory_window_is_written_in_capitals_in_either_language() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Give("bandage", 2);
            List<string> faults = [];
            void Look(string view)
            {
                foreach (var language in (string[])["en", "ru"])
                {
                    Localization.SwitchTo(language);
                    game.Step(2);
                    faults.AddRange(
                        game.Find<InventoryWindowUI>()
                            .GetAllInChildren<Button>()
                            .SelectMany(button => button.GetAllInChildren<Label>())
                            .Where(label => label.Text.Any(char.IsLetter))
                            .Where(label => label.Text != label.Text.ToUpperInvariant())
                            .Select(label => $"{view}, {language}: \"{label.Text}\"")
                    );
                }
                InterfaceController.CloseAll();
            }

            game.OpenBag();
            game.Tap(game.Mine("bandage"));
            Assert.True(game.Shows("Use") && game.Shows("captionButtonSplit"));
            Look("a bandage chosen in the bag");
            game.SpawnNear("crate", 0, 2);
            game.Open("crate");
            Look("the bag beside a crate");
            game.Enter(Staging.HomeSlot);
            game.Open("chest");
            Assert.True(game.Shows("captionButtonPutToAll") && game.Shows("PutToCategory"));
            Look("the stores at home");
            game.OpenTransport("mech1");
            Look("a mech");
            Assert.True(faults is [], string.Join("\n", faults.Distinct()));
        });

    [Fact]
    public void The_item_buttons_offer_only_what_can_be_done_and_a_full_bag_takes_nothing() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Equip("head_1");
            game.Give("wood", 1);
            game.OpenBag();

            // With nothing selected the hint shows, and the bin does nothing.
            Assert.True(game.Sees("descriptionSelectItem"));
            Assert.False(game.Shows("Use") || game.Shows("captionButtonSplit"));
            game.Click("Destroy");
            Assert.Equal(1, game.BagCount("wood"));

            // One piece is not split, and what is marked undeletable has no bin.
            game.Tap(game.Mine("wood"));
            Assert.False(game.Sees("descriptionSelectItem") || game.Shows("captionButtonSplit"));
            Assert.True(game.Shows("Destroy"));
            game.Mine("wood").Item!.SetParameter(Globals.Configs.Alias.UndeletableItemParameterId!, 1);
            game.Tap(game.Mine("wood"));
            game.Tap(game.Mine("wood"));
            Assert.False(game.Shows("Destroy"));

            // With every cell of the bag taken, a helmet has nowhere to come off to, and a chest's stones nowhere to go.
            var bag = game.User.InventoryBag;
            for (var cell = 0; cell < bag.Capacity; cell++)
            {
                if (bag.ItemAtIndex(cell) is null)
                    game.Stock(game.User, "axe", 1, cell);
            }
            game.Tap(game.Theirs("head_1"));
            Assert.False(game.Shows("Use"));
            game.Click("CloseWindowButton");

            var crate = game.SpawnNear("crate", 0, 2);
            foreach (var item in crate.InventoryBag.Items.ToArray())
                crate.InventoryBag.RemoveAtIndex(item.InventoryIndex);

            // An empty crate has nothing to take, and "Put all" stays where it stands beside "Take all".
            game.Open("crate");
            Assert.False(game.Shows("captionButtonTakeAll"));
            var putAll = game.Find("captionButtonPutAll").ScreenBounds;
            game.Click("CloseWindowButton");
            game.Stock(crate, "stone", 5, 0);
            game.Open("crate");
            Assert.Equal(putAll, game.Find("captionButtonPutAll").ScreenBounds);
            Assert.True(game.Find("captionButtonTakeAll").ScreenBounds.XMax <= putAll.X);
            game.Click("captionButtonTakeAll");
            Assert.True(game.Shows<InventoryWindowUI>());
            Assert.Equal((5, 0), (InventoryLib.CountItem(crate.InventoryBag, "stone"), game.BagCount("stone")));

            // What the crate has room for goes into it, and the gaps that leaves in the bag are sorted away.
            var carried = bag.Items.Count;
            game.Click("captionButtonPutAll");
            Assert.Equal((10, carried - 9), (crate.InventoryBag.Items.Count, bag.Items.Count));
            game.Click("SortBag");
            Assert.Equal(Enumerable.Range(0, bag.Items.Count), bag.Items.Select(item => item.InventoryIndex).Order());
        });

    [Fact]
    public void A_chest_keeps_its_name_its_items_and_its_new_cells_over_a_restart() =>
        Journey.Play(
            game =>
            {
                game.Start();
                game.Enter(Staging.HomeSlot);
                game.Stock(game.Nearest("pantry"), "herb", 3, 0);
                foreach (var cost in UpgradeLib.GetUpgradeConfig("storeChest")!.ItemSetIdRef!.Items)
                    game.Give(cost.ItemId!, cost.Amount);
                game.Erect("storeChest", game.Cell(2, 2).Furniture);
                game.Open("storeChest");

                game.Click("ChestName");
                game.Find<InputField>().Text = "";
                game.Type("Spares");
                game.Press(InputKey.Enter);
                while (game.Inventory.PlayerInventoryPanel.InventoryWithOwner.Owner != game.Nearest("pantry"))
                    game.Click("NextChest");
                game.Carry(game.Mine("herb"), game.Theirs(null));

                game.Click("UpgradeChest");
                game.Click("captionButtonDoUpgrade");
                Assert.False(InterfaceController.IsAnythingOpened());
                game.Minimise(TimeSpan.FromSeconds(1));
            },
            game =>
            {
                game.Start();
                game.Open("storeChestIron");
                Assert.Equal("Spares", game.Find<InputField>().Text);
                Assert.Equal(3, game.Theirs("herb").Item!.Quantity);
                Assert.Equal(
                    25,
                    game.Inventory.OpenedPanel.GetSlots().Count(cell => cell.State != InventorySlotState.Disable)
                );
                Assert.Equal(0, game.BagCount("plank"));
            }
        );

    [Fact]
    public void The_stores_turn_to_the_category_of_a_dragged_item_and_share_out_the_bag() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter(Staging.HomeSlot);
            foreach (var id in new[] { "turnip", "plank", "club" })
                game.Give(id);
            game.Stock(game.Nearest("pantry"), "wire", 2, 6);

            // A store that is built from nothing adds no cells to its category: only its upgrade does.
            Globals
                .Configs.ItemCategoryTable["materials"]
                .Rewrite(
                    nameof(ItemCategoryConfig.LocationObjects),
                    new ConfigList<string>(["chest", "chestIron", "storeChest", "storeChestIron"])
                );
            game.Open("chest");
            var stores = game.Find<InventoryPanelContainerCategories>();
            Assert.Equal(20 + (35 - 20) + (25 - 15), stores.GetSlots().Count());

            game.Lift(game.Mine("turnip"));
            game.MoveTo(stores.RectTransform.ScreenBounds.Center);
            Assert.Equal("provisions", stores.CurrentCategory);
            game.DropOn(game.Theirs(null));
            Assert.Equal(1, Stored("pantry", "turnip"));

            // A stray item is lifted out of the store that it is in, without the panel turning away under it.
            game.Lift(game.Theirs("wire"));
            game.MoveTo(stores.RectTransform.ScreenBounds.Center);
            Assert.Equal("provisions", stores.CurrentCategory);
            game.DropOn(game.Mine(null));
            Assert.Equal(2, game.BagCount("wire"));

            game.Click("captionButtonPutToAll");
            Assert.Equal((1, 2, 1), (Stored("chest", "plank"), Stored("chest", "wire"), Stored("armoury", "club")));

            int Stored(string store, string itemId) => InventoryLib.CountItem(game.Nearest(store).InventoryBag, itemId);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_press_or_drag_fails_or_changes_how_much_there_is(bool atHome) =>
        Journey.Play(atHome ? RummageAtHome : RummageAway);

    private static void RummageAtHome(Playthrough game) => Rummage(game, atHome: true);

    private static void RummageAway(Playthrough game) => Rummage(game, atHome: false);

    private static void Rummage(Playthrough game, bool atHome)
    {
        string[] kinds =
        [
            "wood",
            "stone",
            "fuel",
            "axe",
            "head_1",
            "head_2",
            "backpack1",
            "backpack2",
            "bandage",
            "mechPlating",
            "keycard",
        ];
        string[] harmless =
        [
            "captionButtonSplit",
            "SortBag",
            "SortChest",
            "NextChest",
            "PreviousChest",
            "captionButtonPutAll",
            "PutToCategory",
            "captionButtonPutToAll",
            "materials",
            "provisions",
            "gear",
        ];
        game.Start();
        ILocationObject? crate = null;
        if (atHome)
        {
            game.Enter(Staging.HomeSlot);
            game.Erect("storeChest", game.Cell(2, 2).Furniture);
        }
        else
        {
            crate = game.SpawnNear("crate", 0, 2);
        }

        foreach (var id in kinds)
            game.Give(
                id,
                Globals.Configs.ItemTable[id].IsStackable()
                    ? Math.Min(5, Globals.Configs.ItemTable[id].StackQuantity)
                    : 1
            );
        var (before, random) = (Census(), new Random(12));

        Action[] windows = atHome
            ?
            [
                () => game.OpenBag(),
                () => game.OpenTransport("car"),
                () => game.OpenTransport("mech1"),
                () => game.Open("storeChest"),
                () => game.Open("chest"),
            ]
            : [() => game.OpenBag(), () => game.OpenTransport("car"), () => game.Open("crate")];
        foreach (var open in windows)
        {
            open();
            for (var move = 0; move < 120; move++)
            {
                var cells = Stage
                    .FindAll<SlotBase>()
                    .Where(cell => Pointers.HitTest(cell.RectTransform.ScreenBounds.Center) == cell.SceneObject)
                    .ToList();
                var (cell, other) = (
                    Any(cells.FindAll(cell => !cell.SlotDisable) is [_, ..] full ? full : cells),
                    Any(cells)
                );
                var buttons = harmless.SelectMany(game.FindAll).ToList();
                Action[] moves =
                [
                    () => game.Carry(cell, other),
                    () => game.DoubleClick(cell),
                    () => game.Click(Any([cell, other])),
                    () => game.Click(Any([.. buttons, cell.RectTransform])),
                ];
                Any([.. moves])();
                foreach (var toast in Stage.FindAll<PopupWindow>())
                    toast.Close();
                game.Step();
                Assert.Equal(before, Census());
            }

            InterfaceController.CloseAll();
        }

        T Any<T>(List<T> choices) => choices[random.Next(choices.Count)];

        int[] Census()
        {
            IHasInventory[] owners =
            [
                game.User,
                .. game.User.Transports.Enumerate(),
                .. game.Location.LocationObjects.Where(thing =>
                    thing == crate || thing.TemplateIdRef.ObjectType == "container"
                ),
            ];
            return
            [
                .. kinds.Select(id =>
                    owners.Sum(owner =>
                        InventoryLib.CountItem(owner.InventoryBag, id)
                        + InventoryLib.CountItem(owner.InventoryWithSlots, id)
                    )
                ),
            ];
        }
    }

    [Fact]
    public void The_players_side_acts_only_on_the_chest_or_bag_that_it_shows() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter(Staging.HomeSlot);
            var chest = game.Nearest("chest");
            chest.InventoryBag.SetCapacity(35);
            game.Stock(chest, "berries", 1, 0);
            game.Stock(chest, "stone", 4, 26);
            game.Equip("head_1");
            var window = game.OpenBag();
            TurnTo(chest);

            // The last of a stack is eaten, and nothing that happens to be worn is selected in its place.
            game.Tap(game.Mine("berries"));
            game.Click("Use");
            Assert.Null(window.SelectedSlot);

            // Stones on the player's side are taken already.
            game.Tap(game.Mine("stone"));
            Assert.False(game.Shows("Use"));
            game.Tap(game.Mine("stone"));

            TurnTo(Services.Game.Avatar);

            // The picture over the bag follows its name when a backpack is put on.
            game.Give("backpack1");
            game.DoubleClick(game.Mine("backpack1"));
            var (side, backpack) = (
                (SwitchInventoryPanel)window.PlayerInventoryPanel,
                Globals.Configs.ItemTable["backpack1"]
            );
            Assert.Equal(
                (backpack.Title.ToUpperInvariant(), ResourcesManager.GetSprite(backpack.IconIdRef)),
                (side._inventoryName.Text, side._inventoryImage.Sprite)
            );

            game.User.InventoryBag.SetCapacity(30);
            game.Stock(game.User, "wood", 2, 26);
            game.Tap(game.Mine("wood"));
            game.Click("Destroy");
            Assert.Equal((0, 4), (game.BagCount("wood"), InventoryLib.CountItem(chest.InventoryBag, "stone")));
            game.Click("CloseWindowButton");

            // An item of no category leaves the stores as they are, and a pouch is used up before it can be moved.
            game.Stock(game.User, "claw", 1, 3);
            game.Stock(game.Nearest("pantry"), "scripPouch", 1, 2);
            game.Open("pantry");
            game.Carry(game.Mine("claw"), game.Theirs(null));
            Assert.Equal("provisions", game.Find<InventoryPanelContainerCategories>().CurrentCategory);
            Assert.True(game.Inventory.TryTake(game.Theirs("scripPouch")));
            Assert.Equal(["claw"], game.Nearest("pantry").InventoryBag.Items.Select(item => item.ItemId));
            Assert.Equal(0, game.BagCount("scripPouch"));
            game.Click("CloseWindowButton");

            var spare = game.Erect("storeChest", game.Cell(2, 2).Furniture);
            foreach (var (typed, kept) in new[] { ("Half a na", "Half a na"), ("", "Chest") })
            {
                game.Open("storeChest");
                game.Click("ChestName");
                game.Find<InputField>().Text = typed;
                InterfaceController.CloseAll();
                game.Step(2);
                Assert.Equal(kept, spare.Title);
            }

            // Nothing can be eaten out of what only takes things in.
            var frame = game.Nearest("carFrame");
            game.Stock(frame, "berries", 1, 0);
            InterfaceController.OpenWindow(
                new InventoryWindowSetup(
                    InventoryWindowState.ContainerInventory,
                    frame.GetInventoryWithOwner(InventoryType.InventoryBag)
                )
            );
            game.Tap(game.Theirs("berries"));
            Assert.False(game.Shows("Use") || game.Shows("captionButtonTakeAll"));

            void TurnTo(ILocationObject owner)
            {
                while (window.PlayerInventoryPanel.InventoryWithOwner.Owner != owner)
                    game.Click("NextChest");
            }
        });
}
