namespace Veltrane.Journeys;

/// <summary>Vehicles, the mech and the gunsmith's table.</summary>
public sealed class UpgradeJourneys
{
    /// <summary>
    /// The buggy, the truck and the gyrocopter stand beside the motorbike and take its parts, and a frame gives back
    /// nothing put into it: until the motorbike runs, they turn the player away and say which comes first.
    /// </summary>
    [Fact]
    public void The_other_frames_in_the_yard_wait_for_the_motorbike_and_take_none_of_its_parts() =>
        Journey.Play(game =>
        {
            game.StartAtHome().SkipDialogs();
            var parts = Globals.Configs.ItemSetTable["chopperFrame"].Items;
            foreach (var part in parts)
                game.Give(part.ItemId!, part.Amount);
            game.JumpToQuest("bike");
            foreach (var frame in (string[])["carFrame", "carBigFrame", "helicopterFrame"])
            {
                game.StandBy(frame, metres: 1.2f);
                game.Hold("UseButton", until: () => game.Sees("transport.motorbikeFirst"), within: 5);
                game.Run(1);
                Assert.False(InterfaceController.IsAnythingOpened(), $"The {frame} opened.");
                Assert.Empty(game.Nearest(frame).InventoryBag.Items);
            }
            Assert.All(parts, part => Assert.Equal(part.Amount, game.BagCount(part.ItemId!)));

            game.Open("chopperFrame");
            foreach (var part in parts)
                game.DoubleClick(game.Mine(part.ItemId));
            game.Click("frame.repair");
            game.SkipDialogs();
            InterfaceController.CloseAll();

            // With the motorbike running, the buggy opens for its own parts.
            game.Give("scrap", 2);
            game.Open("carFrame");
            game.DoubleClick(game.Mine("scrap"));
            Assert.Equal(2, InventoryLib.CountItem(game.Nearest("carFrame").InventoryBag, "scrap"));
        });

    /// <summary>
    /// A player who double-clicks the motorbike's parts one after another, a second apart, at the pace of a hand, puts
    /// each of them into its frame: the pair of clicks that moved one part leaves nothing pending for the next.
    /// </summary>
    [Fact]
    public void Parts_double_clicked_one_after_another_at_a_hands_pace_all_go_into_the_motorbikes_frame() =>
        Journey.Play(game =>
        {
            game.StartAtHome().SkipDialogs();
            var parts = Globals.Configs.ItemSetTable["chopperFrame"].Items;
            foreach (var part in parts)
                game.Give(part.ItemId!, part.Amount + 1);
            game.JumpToQuest("bike");
            game.Open("chopperFrame");
            var frame = game.Nearest("chopperFrame").InventoryBag;
            foreach (var part in parts)
            {
                var point = game.Hover(game.Mine(part.ItemId));
                game.Click(point);
                game.Run(0.15);
                game.Click(point);
                game.Run(1);
                Assert.Equal(part.Amount, InventoryLib.CountItem(frame, part.ItemId!));
            }
        });

    /// <summary>
    /// The Crown's console takes each of its parts by a double-click wherever it lies in the bag, down to the last
    /// row, the one that a worn sack opens.
    /// </summary>
    [Fact]
    public void A_part_in_the_sacks_last_row_goes_into_the_console_by_a_double_click() =>
        Journey.Play(game =>
        {
            game.Start();
            game.JumpToQuest("beacon");
            game.Enter("crown");
            game.Equip("backpack1");
            var stone = Globals.Configs.ItemTable["stone"].StackQuantity;
            game.Give("stone", stone * (game.User.InventoryBag.Capacity - 10));
            foreach (var part in Globals.Configs.ItemSetTable["beaconFrame"].Items)
                game.Give(part.ItemId!, part.Amount);
            game.Open("beaconFrame");
            var frame = game.Nearest("beaconFrame").InventoryBag;
            foreach (var part in Globals.Configs.ItemSetTable["beaconFrame"].Items)
            {
                var cell = game.Mine(part.ItemId);
                Assert.True(
                    cell.Index >= game.User.InventoryBag.Capacity - 10,
                    $"{part.ItemId} lies in cell {cell.Index}"
                );
                var point = game.Hover(cell);
                game.Click(point);
                // The pace of a hand, not of one frame.
                game.Run(0.1);
                game.Click(point);
                game.Run(0.5);
                Assert.Equal(part.Amount, InventoryLib.CountItem(frame, part.ItemId!));
            }
        });

    /// <summary>
    /// On a loaded machine, at four frames a second, each click goes down and up between two reads of the window and
    /// the second comes a frame after the first; a quick drag goes down, across and up within one read.
    /// </summary>
    [Fact]
    public void At_four_frames_a_second_fuel_goes_into_its_cell_by_a_quick_double_click_and_by_a_quick_drag() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter(Staging.HomeSlot);
            game.Give("fuel", 2);
            var bike = game.OpenTransport("chopper");
            game.Host.FrameTime = TimeSpan.FromSeconds(0.25);

            game.Hover(game.Mine("fuel"));
            InputFeed.Tap(InputKey.MouseLeft);
            game.Step();
            InputFeed.Tap(InputKey.MouseLeft);
            game.Run(1);
            Assert.Equal(2, bike.InventoryWithSlots.ItemAtIndex(Transport.FuelSlotIndex)?.Quantity);

            game.Give("fuel", 1);
            game.Run(1);
            game.Hover(game.Mine("fuel"));
            var cell = game.Hover("FuelSlot");
            game.Hover(game.Mine("fuel"));
            InputFeed.Press(InputKey.MouseLeft);
            InputFeed.MovePointer(cell);
            InputFeed.Release(InputKey.MouseLeft);
            game.Run(1);
            Assert.Equal(3, bike.InventoryWithSlots.ItemAtIndex(Transport.FuelSlotIndex)?.Quantity);
            Assert.Equal(0, game.BagCount("fuel"));
        });

    /// <summary>
    /// A sack scrolls, and a drag in it that is more downwards than sideways scrolls it. A hand that drags the fuel in a
    /// straight line from the bag's top right cell, the nearest to the motorbike, carries it into the fuel cell.
    /// </summary>
    [Fact]
    public void Fuel_dragged_straight_from_the_top_right_of_a_sack_goes_into_the_fuel_cell() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter(Staging.HomeSlot);
            game.Equip("backpack1");
            var bike = game.OpenTransport("chopper");
            game.Stock(game.User, "fuel", 2, cell: 4);
            Assert.True(game.User.InventoryBag.Capacity > BagPanel.MinSlotsForScroll);

            var from = game.Hover(game.Mine("fuel"));
            var to = game.Hover("FuelSlot");
            game.MoveTo(from);
            InputFeed.Press(InputKey.MouseLeft);
            game.Step(2);
            for (var step = 1; step <= 10; step++)
                game.MoveTo(Vector2.Lerp(from, to, step / 10f));
            InputFeed.Release(InputKey.MouseLeft);
            game.Run(0.5);
            Assert.Equal(2, bike.InventoryWithSlots.ItemAtIndex(Transport.FuelSlotIndex)?.Quantity);
        });

    [Fact]
    public void A_trucks_luggage_keeps_inside_its_face() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter(Staging.HomeSlot);
            game.OpenTransport("carBig");
            game.Run(0.5);
            var face = game.Find("Vehicle").ScreenBounds;
            var cells = game.Find("Luggage").Children.ToArray();
            Assert.NotEmpty(cells);
            foreach (var cell in cells)
            {
                var bounds = ((RectTransform)cell).ScreenBounds;
                Assert.True(
                    bounds.Min.X >= face.Min.X - 0.5f && bounds.Max.X <= face.Max.X + 0.5f,
                    $"a luggage cell at {bounds} runs out of the face at {face}"
                );
            }
        });

    [Fact]
    public void Fuel_double_clicked_in_the_bag_goes_into_the_motorbikes_fuel_cell_and_only_then_into_its_luggage() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter(Staging.HomeSlot);
            game.Give("fuel", 3);
            var bike = game.OpenTransport("chopper");

            game.DoubleClick(game.Mine("fuel"));
            Assert.Equal(3, bike.InventoryWithSlots.ItemAtIndex(Transport.FuelSlotIndex)?.Quantity);
            Assert.Equal(3, InventoryLib.CountItem(bike.InventoryWithSlots, "fuel"));
            Assert.Equal(0, game.BagCount("fuel"));

            // The cell is filled up to a whole stack, and what is left over goes to the luggage.
            var stack = Globals.Configs.ItemTable["fuel"].StackQuantity;
            game.Give("fuel", stack);
            game.DoubleClick(game.Mine("fuel"));
            Assert.Equal(stack, bike.InventoryWithSlots.ItemAtIndex(Transport.FuelSlotIndex)?.Quantity);
            Assert.Equal(3, bike.InventoryWithSlots.ItemAtIndex(0)?.Quantity);
            Assert.Equal(0, game.BagCount("fuel"));
        });

    [Fact]
    public void Fuel_dragged_from_the_bag_onto_the_motorbikes_fuel_cell_goes_in_and_Refuel_pours_it() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter(Staging.HomeSlot);
            game.Give("fuel", 3);
            var bike = game.OpenTransport("chopper");
            var before = bike.Fuel;

            // At a hand's pace: the button held a moment, the pointer carried over in eight frames.
            game.Drag(game.Hover(game.Mine("fuel")), game.Find("FuelSlot").ScreenBounds.Center, holdSeconds: 0.2);
            game.Run(0.3);
            Assert.Equal(3, bike.InventoryWithSlots.ItemAtIndex(Transport.FuelSlotIndex)?.Quantity);
            Assert.Equal(0, game.BagCount("fuel"));
            game.Click("captionButtonRefuel");
            Assert.True(bike.Fuel > before);
        });

    [Fact]
    public void Gear_double_clicked_in_the_bag_goes_into_the_motorbikes_luggage_in_its_order() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter(Staging.HomeSlot);
            game.Give("legs_1", 1);
            game.Give("club", 1);
            var bike = game.OpenTransport("chopper");

            // Trousers are worn in the second slot of the body and a club in the fifth, but the luggage's cells are
            // not those slots: each goes to the first free one.
            game.DoubleClick(game.Mine("legs_1"));
            game.DoubleClick(game.Mine("club"));
            Assert.Equal("legs_1", bike.InventoryWithSlots.ItemAtIndex(0)?.ItemId);
            Assert.Equal("club", bike.InventoryWithSlots.ItemAtIndex(1)?.ItemId);
        });

    [Fact]
    public void A_vehicle_is_refuelled_and_a_mech_is_upgraded_to_the_last_level_repaired_and_ridden() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter(Staging.HomeSlot);
            foreach (
                var (id, count) in new[]
                {
                    ("fuel", 1),
                    ("repairKit", 1),
                    ("ironBar", 20),
                    ("gears", 9),
                    ("circuit", 6),
                }
            )
                game.Give(id, count);

            var car = game.OpenTransport("carBig");
            var fuel = car.Fuel;
            Assert.False(game.Shows("captionButtonRide"));
            game.Click("captionButtonRefuel");
            Assert.True(game.Sees("dragFuelToSlot"));
            game.Carry(game.Mine("fuel"), game.Find("FuelSlot"));
            game.Tap(game.Find("FuelSlot"));
            game.Click("captionButtonRefuel");
            Assert.Equal(fuel + 25, car.Fuel);

            // The can that was poured is not left selected.
            Assert.Null(game.Inventory.SelectedSlot);

            // A full tank takes no more, and says so.
            game.Give("fuel");
            game.Carry(game.Mine("fuel"), game.Find("FuelSlot"));
            car.Parameters.Set("fuel", car.Skills.Get("fuelCap"));
            game.Click("captionButtonRefuel");
            Assert.True(game.Sees("hintFuelAtMax"));
            Assert.Equal(1, InventoryLib.CountItem(car.InventoryWithSlots, "fuel"));

            // A backpack that cannot come off holds nothing back in the luggage cell of the same number.
            game.Equip("backpack1");
            game.Stock(game.User, "mechPlating", 1, cell: 17);
            game.Stock(game.User, "stone", 1, cell: 18);
            var luggage = Stage
                .FindAll<CommonSlot>()
                .First(cell =>
                    cell.InventoryWithOwner.Owner == car && cell.Index == Globals.Configs.SlotTable["bag"].SlotIndex
                );
            game.Carry(game.Mine("mechPlating"), luggage);
            game.Tap(luggage);
            game.Click("Use");
            Assert.Null(luggage.Item);

            // The window can be closed with an item in hand.
            game.Lift(game.Mine("mechPlating"));
            game.Press(InputKey.Escape);
            InputFeed.Release(InputKey.MouseLeft);
            game.Step(3);
            Assert.False(game.Shows<InventoryWindowUI>() || game.Shows<UIDragIcon>());
            Assert.Equal(1, game.BagCount("mechPlating"));

            // The mech is put together on its frame, and tended where it then stands.
            game.Open("mechFrame");
            foreach (var part in UpgradeLib.GetUpgradeConfig("mechFrame")!.Ingredients())
            {
                game.Give(part.ItemId!, part.Amount);
                while (InventoryLib.CountItem(game.Nearest("mechFrame").InventoryBag, part.ItemId) < part.Amount)
                    game.DoubleClick(game.Mine(part.ItemId));
            }
            game.Click("frame.repair");
            game.Run(1);
            InterfaceController.CloseAll();
            game.StandBy("mechParked", metres: 1.2f);
            game.Hold("UseButton", until: InterfaceController.IsAnythingOpened);
            game.Click("transport.service");
            var panel = game.Find<TransportPanel>();
            game.Click("captionButtonUpgrades");
            Assert.True(game.Sees("+20"));
            game.Click("captionButtonDoUpgrade");
            Assert.True(game.Sees("descriptionMechLacksResources"));
            game.Click("NextLevel");
            Assert.True(game.Sees("descriptionMechLevelError"));
            game.Click("PreviousLevel");

            foreach (var level in new[] { "mech2", "mech3", "mech4" })
            {
                foreach (var part in panel.Transport.Config.GetUpgrade()!.UpgradeItemSetIdRef!.Items)
                {
                    while (InventoryLib.CountItem(panel.Transport.InventoryBag, part.ItemId) < part.Amount)
                        game.DoubleClick(game.Mine(part.ItemId));
                }

                game.Click("captionButtonDoUpgrade");
                Assert.Equal(level, panel.Transport.Config.Key);
                Assert.False(game.Shows("captionButtonRide"));
            }

            Assert.Equal(2, game.BagCount("ironBar"));
            game.Click("NextLevel");
            game.Click("PreviousLevel");
            game.Click("captionButtonToMech");

            panel.Transport.Parameters.Set("health", 0);
            game.Click("captionButtonRide");
            Assert.True(game.Sees("repairMechWarning"));
            game.Carry(game.Mine("repairKit"), game.Find("HealthSlot"));
            game.Click("captionButtonRepair");
            game.Click("captionButtonRide");
            game.Until(() => Services.Game.Avatar.TemplateIdRef.Key == "mechRide");
            game.Run(1);
            Assert.Empty(game.Objects("mechParked"));
        });

    [Fact]
    public void A_weapon_takes_four_upgrades_which_its_tooltip_then_shows() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter(Staging.HomeSlot);
            game.Give("gun1");
            game.SpawnNear("guncraftTable", 0, 6);
            var pistol = Globals.Configs.ItemUpgradeTable["gun1"];
            foreach (var (level, recipe) in pistol.ItemUpgradeRecipesList.Index())
            {
                game.Open("guncraftTable");
                Assert.False(game.Find("captionButtonDoUpgrade").GetInParents<Button>()!.IsInteractable);
                foreach (var cost in recipe.ItemSetIdRef!.Items)
                    game.Give(cost.ItemId!, cost.Amount);
                game.Click(pistol.ItemIdRef!.Title);
                Assert.True(Entry().Active);
                var (skill, gain) = recipe.Skills.First();
                Assert.Contains(
                    Stage.FindAll<UIWindowWeaponUpgradeSkill>(),
                    row =>
                        row._captionSkill.Text == Globals.Configs.SkillTable[skill].Title
                        && row._captionSkillPlus.Text == $"+{UISkillUtils.ConvertSkillValueForUI(skill, gain)}"
                );
                Assert.Equal(
                    recipe.ItemSetIdRef.Items.Select(cost => $"{cost.Amount}/{cost.Amount}"),
                    Stage.FindAll<RecipeIngredient>().Select(cost => cost._amount.Text)
                );
                game.Click("captionButtonDoUpgrade");
                Assert.Equal(level + 1, game.FindAll("Pip").Count);
                Assert.Equal(level == 3, game.Sees("captionWeaponAtMaximum"));
                Assert.Equal(level < 3, game.Shows("captionButtonDoUpgrade"));
                game.Click("Close");
            }

            // At the last level the pistol is never marked as one to upgrade, even with the last cost in hand.
            foreach (var cost in pistol.ItemUpgradeRecipesList[^1].ItemSetIdRef!.Items)
                game.Give(cost.ItemId!, cost.Amount);
            game.Open("guncraftTable");
            Assert.False(Entry().Active);
            game.Click("Close");

            game.OpenBag();
            game.LongClick(game.Mine("gun1"));
            Assert.True(game.Shows($"UIPanelInfoItem/{pistol.ItemIdRef!.Skills["damage"] + 12}"));

            SceneObject Entry() =>
                Stage
                    .FindAll<UIWindowWeaponUpgradeRecipe>()
                    .Single(entry => entry._recipeTitle.Text == pistol.ItemIdRef!.Title)
                    ._newFlag;
        });

    [Fact]
    public void A_mech_cannot_be_ridden_from_the_world_map() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter(Staging.HomeSlot);
            var mech = game.OpenTransport("mech1");
            game.Click("CloseWindowButton");
            game.LeaveToMap();
            InterfaceController.OpenWindow(
                new InventoryWindowSetup(
                    InventoryWindowState.Transport,
                    mech.GetInventoryWithOwner(InventoryType.InventoryWithSlots),
                    transportId: "mech1"
                )
            );
            game.Click("captionButtonUpgrades");
            game.Click("captionButtonToMech");
            Assert.True(game.Shows("captionButtonRepair"));
            Assert.False(game.Shows("captionButtonRide"));
        });
}
