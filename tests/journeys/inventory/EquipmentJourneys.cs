/*
 * Plays the character panel, its tooltips and the windows around them as a player would. Each test
 * hands a script to Journey.Play, which supplies the running game: the script starts it, equips or
 * gives items, drives the pointer and keys, then checks both the model, such as bag counts and
 * slots, and what is on the screen. Slots are looked up afresh after most moves, because an item's
 * cell changes as it is carried. Windows, input and configs are reached through statics, so the
 * order of steps matters: a gesture acts on whatever is open at that moment.
 */
namespace Veltrane.Journeys;

/// <summary>The character panel and the tooltips.</summary>
public sealed class EquipmentJourneys
{
    [Fact]
    public void Trousers_and_boots_that_wear_through_in_a_fight_each_say_by_name_that_they_are_gone() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Equip("legs_1");
            game.Equip("feet_1");
            var worn = game.User.InventoryWithSlots;
            // One more hit is enough for either.
            foreach (var slot in new[] { "legs", "feet" })
            {
                var piece = worn.ItemInSlot(slot)!;
                // Fatigue counts up towards the item's durability: with a durability of 30 it is
                // set to 29, and the next point of wear finishes the piece.
                piece.Fatigue = piece.ItemIdRef.Skills.GetValueOrDefault("durability") - 1;
            }

            game.Spawn("wolf", east: 0, north: 2);
            // Both slots must empty before the messages are looked for, since the wolf's hits need
            // not wear the two pieces out together.
            game.Until(() => worn.ItemInSlot("legs") is null && worn.ItemInSlot("feet") is null);
            foreach (var id in new[] { "legs_1", "feet_1" })
            {
                var gone = Localization.Get($"item.{id}.broke");
                // Checks the text itself for the item's title, because seeing the message on the
                // screen would not prove that it names the piece.
                Assert.Contains(Globals.Configs.ItemTable[id].Title, gone);
                game.Until(() => game.Sees(gone), within: 5);
            }
        });

    [Fact]
    public void A_helmet_lights_only_its_slot_and_a_backpack_cannot_come_off_while_its_cells_hold_items() =>
        Journey.Play(game =>
        {
            game.Start();
            foreach (var id in new[] { "head_2", "backpack1", "wood", "mechPlating", "machete" })
                game.Give(id);
            var window = game.OpenBag();
            Assert.False(Input.MultiTouchEnabled);
            var figure = game.Find<InventoryCharacterWeapon>();
            // Both are taken before the helmet goes on, as the baseline for the armour figure and
            // the model's meshes.
            var (armour, unhelmeted) = (Armour(), Meshes());

            game.Lift(game.Mine("head_2"));
            // Assert.Single fails on no highlight as well as on two, and the highlight's parent
            // tells which slot is lit.
            Assert.Equal("headSlot", Assert.Single(game.FindAll("Highlight")).Parent!.SceneObject.Name);
            // A helmet let go over the wrong slot has to stay in its bag cell, with the highlight
            // and the drag icon cleared.
            game.DropOn(game.Find("feetSlot"));
            Assert.Equal(InventorySlotState.Full, game.Mine("head_2").State);
            Assert.False(game.Shows("Highlight") || game.Shows<UIDragIcon>());

            game.Carry(game.Mine("head_2"), game.Find("headSlot"));
            Assert.Equal(armour + 5, Armour());
            // Waits for the change instead of checking at once, since the figure need not be
            // redrawn in the frame of the drop.
            game.Until(() => !Meshes().SetEquals(unhelmeted));

            var facing = figure.Transform.Forward;
            var middle = game.Hover("Showcase");
            game.Drag(middle, middle + new Vector2(80, 0));
            Assert.True(Vector3.Angle(facing, figure.Transform.Forward) > 20);

            // Dropped on the figure, an item is used.
            game.Carry(game.Mine("machete"), game.Find("Showcase"));
            game.Until(() => figure.Transform.FindDescendant("WeaponContainer")!.ChildCount == 1);

            // The player has no slot for a mech's module.
            game.DoubleClick(game.Mine("mechPlating"));
            Assert.Equal(1, game.BagCount("mechPlating"));

            // Putting the sack on raises the capacity from 25 to 35, so the cells with indexes 25
            // to 34 exist only while it is worn.
            game.DoubleClick(game.Mine("backpack1"));
            // The sack's cells lie below the pockets': the wood is carried down to them with the wheel.
            game.Lift(game.Mine("wood"));
            InputFeed.Scroll(new(0, -5));
            game.Step(10);
            // Index 27 is one of the sack's ten cells, so the wood now stands in the way of taking
            // the sack off.
            game.DropOn(window.PlayerInventoryPanel.GetSlots().ElementAt(27));
            // Taking the sack off is tried by a drag to a free cell; then its Use button must be
            // missing and Destroy refused. The capacity still being 35 shows that none of it
            // worked.
            game.Carry(game.Theirs("backpack1"), game.Mine(null));
            game.Tap(game.Theirs("backpack1"));
            Assert.False(game.Shows("Use"));
            game.Click("Destroy");
            Assert.True(game.Sees("descriptionItemDestroyCanceled"));
            Assert.Equal(35, game.User.InventoryBag.Capacity);

            // Once the wood is back in a cell above the sack's, nothing lies in those that would
            // vanish, and Use takes the sack off.
            game.Lift(game.Mine("wood"));
            InputFeed.Scroll(new(0, 5));
            game.Step(10);
            game.DropOn(game.Mine(null));
            game.Tap(game.Theirs("backpack1"));
            game.Click("Use");
            // 35 less the sack's ten cells is 25; the two counts show that the sack came back to
            // the bag and that the wood was not lost.
            Assert.Equal(
                (25, 1, 1),
                (game.User.InventoryBag.Capacity, game.BagCount("backpack1"), game.BagCount("wood"))
            );

            game.Click("CloseWindowButton");
            Assert.False(game.Shows<InventoryCameraFollower>());
            Assert.True(Input.MultiTouchEnabled);

            // The second row of the panel holds the armour. It is read from the screen on each
            // call, so a comparison covers the displayed number too.
            int Armour() => int.Parse(game.Find<CharacterPanel>().GetAllInChildren<InfoItemElement>()[1]._text.Text);
            // Renderers are compared as a set of objects, so one exchanged for another counts as a
            // change even when their number stays the same.
            HashSet<Renderer> Meshes() => [.. figure.GetAllInChildren<Renderer>()];
        });

    [Fact]
    public void A_tooltip_goes_with_the_bag_when_the_bag_is_closed_by_its_key() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Give("head_2");
            game.OpenBag();
            game.LongClick(game.Mine("head_2"));
            Assert.True(game.Shows<UIPanelInfoItem>());
            game.Press(InputKey.Escape);
            Assert.False(game.Shows<InventoryWindowUI>());
            Assert.False(game.Shows<UIPanelInfoItem>());

            game.OpenBag();
            // The rows of the character panel open a different tooltip from an item's, so closing
            // by the key is checked for it separately.
            game.LongClick(game.Find<CharacterPanel>().GetAllInChildren<InfoItemElement>()[0]);
            Assert.True(game.Shows<UIPanelInfoSkill>());
            game.Press(InputKey.Escape);
            Assert.False(game.Shows<InventoryWindowUI>());
            Assert.False(game.Shows<UIPanelInfoSkill>());
        });

    [Fact]
    public void A_held_item_is_compared_with_the_worn_one_and_an_ingredient_is_searched_for_and_crafted() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Equip("head_1");
            game.Give("head_2");
            game.OpenBag();

            game.LongClick(game.Mine("head_2"));
            Assert.Contains(
                Stage.FindAll<UIPanelInfoItemElement>(),
                row => row._skillValue.Text == "5" && row._skillValue.Color == UIConsts.GreenLight
            );
            // The worn helmet has nothing to be measured against, so its rows keep the plain
            // colour.
            game.LongClick(game.Theirs("head_1"));
            Assert.All(
                Stage.FindAll<UIPanelInfoItemElement>(),
                row => Assert.Equal(Color.White, row._skillValue.Color)
            );
            game.Click("captionInventory");
            Assert.False(game.Shows<UIPanelInfoItem>());

            // The double-click swaps the helmets, so the weaker one is now in the bag and the same
            // comparison must come out red with the down mark.
            game.DoubleClick(game.Mine("head_2"));
            game.LongClick(game.Mine("head_1"));
            Assert.Contains(
                Stage.FindAll<UIPanelInfoItemElement>(),
                row => row._skillValue.Color == UIConsts.RedLight && row._galkaDown!.Active
            );
            InterfaceController.CloseAll();

            // From the cost of something else to the recipe that makes it, which lies below the first screenful.
            game.Enter(Staging.HomeSlot);
            game.Arrange("{addExperience: {context: 'user', experience: 480}}");
            InterfaceController.CloseAll();
            var wire = Globals.Configs.RecipeTable["wire"];
            foreach (var cost in wire.ItemSetIdRef!.Items)
                game.Give(cost.ItemId!, cost.Amount);
            game.Click("CraftButton");
            // Pairs each recipe that needs wire with the place of wire among its costs, and takes
            // the last pair. If wire is the third cost, place is 2 and picks the third component
            // in the description, so both lists must keep the same order.
            var (user, place) = game.Find<UIWindowCraft>()
                .GetSlots()
                .SelectMany(slot =>
                    slot.Config.ItemSetIdRef!.Items.Index()
                        .Where(cost => cost.Item.ItemId == "wire")
                        .Select(cost => (slot, cost.Index))
                )
                .Last();
            game.Click(user);
            game.LongClick(game.Find<RecipeDescriptions>()._components[place]);
            game.Click("Search");
            // The search can list several kinds of result; the description text picks the one that
            // leads to crafting, and Single demands exactly one.
            game.Click(
                Stage
                    .FindAll<ItemSearchResultView>()
                    .Single(row => row._description2.Text == Localization.Get("searchDescriptionCraftDots"))
                    ._buttonSearchResult
            );
            game.Run(1.3);
            var wanted = game.CraftRecipe("wire");
            // Being selected is not enough: the centre of the recipe's cell must also lie inside
            // the scroll view's viewport, which shows that the list moved to it.
            Assert.True(
                wanted.IsSelected
                    && !game.Shows<UIPanelSearchItem>()
                    && wanted
                        .GetInParents<ScrollView>()!
                        .Viewport.ContainsScreenPoint(wanted.RectTransform.ScreenBounds.Center)
            );
            game.Click("craft.make");
            Assert.Equal(wire.CraftItem!.Amount, game.BagCount("wire"));
            Assert.True(game.Sees(HintPanelSetup.ItemCrafted));
        });

    [Fact]
    public void Food_stays_selected_while_it_lasts_and_a_pouch_opens_at_a_touch() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Give("berries", 2);
            game.Give("scripPouch", 1);
            var window = game.OpenBag();

            game.Tap(game.Mine("berries"));
            game.Click("Use");
            // One of the two berries is eaten and the slot stays selected, so Use can be clicked
            // again without another tap; the last berry clears the selection.
            Assert.Equal(1, window.SelectedSlot?.Item?.Quantity);
            game.Click("Use");
            Assert.Null(window.SelectedSlot);

            // Used as it is picked up, it is never carried: no drag step and no drop are told of.
            var carried = 0;
            // The handlers are kept in variables because the events are static: the same delegates
            // must be removed below, or they would go on counting after this check.
            Action<SlotBase, PointerEvent> step = (_, _) => carried++;
            Action<SlotBase, SlotBase?, PointerEvent> drop = (_, _, _) => carried++;
            SlotBase.OnDragAction += step;
            SlotBase.OnEndDragAction += drop;
            game.Lift(game.Mine("scripPouch"));
            Assert.True(game.Shows<GoldMoveAnimation>() && !game.Shows<UIDragIcon>());
            game.DropOn(game.Find("headSlot"));
            SlotBase.OnDragAction -= step;
            SlotBase.OnEndDragAction -= drop;
            Assert.Equal((0, 0), (carried, game.BagCount("scripPouch")));
            game.Until(() => !game.Shows<GoldMoveAnimation>(), within: 1);

            game.Give("logPage");
            game.Click(game.Mine("logPage"));
            Assert.True(game.Find<QuestsAnimationTarget>().Canvas.OverridesSorting);
            game.Run(1);
            Assert.Equal(0, game.BagCount("logPage"));
            // The target may be inactive by then, so inactive objects are searched too. A missing
            // target gives null, which is not equal to false, so the wait goes on until it is
            // found with its sorting restored.
            game.Until(() =>
                Stage.Find<QuestsAnimationTarget>(includeInactive: true)?.Canvas.OverridesSorting == false
            );
        });

    [Fact]
    public void A_two_handed_weapon_marks_the_shield_and_a_refused_nickname_can_be_typed_again() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Equip("shield");
            game.Give("sledge");
            game.OpenBag();
            game.DoubleClick(game.Mine("sledge"));
            game.Find("ShieldWarning");
            Assert.True(game.Sees("descriptionShieldIsUnavailable"));

            game.LongClick(game.Find("feetSlot"));
            Assert.True(game.Sees("slot3desc"));

            var field = game.Find<InputField>();
            // Into the field and out again asks the server for nothing.
            game.Click(field);
            game.Press(InputKey.Enter);
            // Leaves time for an answer to arrive; checked at once, the absence of an error would
            // prove nothing.
            game.Run(2);
            Assert.True(field.IsInteractable && !game.Sees("invalidNickname") && !game.Sees("duplicateNickname"));

            // A blank name is refused, yet the field must still take the next one; only an
            // accepted name locks it.
            Rename(" ");
            game.Until(() => game.Sees("invalidNickname"));
            Rename("Wren");
            game.Until(() => game.User.Nickname == "Wren");
            Assert.False(field.IsInteractable);

            void Rename(string nickname)
            {
                game.Click(field);
                field.Text = nickname;
                game.Press(InputKey.Enter);
            }
        });

    [Fact]
    public void Models_that_arrive_late_are_shown_once_and_only_if_still_wanted() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Equip("machete");
            // Holds back the named resources until Deliver. It is set up before the bag opens, so
            // the figure is still awaited when the window is closed and opened again, and the late
            // arrival must leave one figure, not two.
            var resources = new SlowResources(CharacterPanel.FigureTemplate, "gun1Model", "gun2Model");
            game.OpenBag();
            game.Click("CloseWindowButton");
            game.OpenBag();
            resources.Deliver();
            game.Step();
            Assert.Single(Stage.FindAll<InventoryCharacterWeapon>());
            Assert.NotNull(game.Find<CharacterPanel>()._inventoryAvatar!.Source);

            // Only the guns are held back now, as the figure already stands. Both are requested in
            // turn, and when they arrive together only the second may end up in the hand.
            resources = new SlowResources("gun1Model", "gun2Model");
            foreach (var gun in new[] { "gun1", "gun2" })
            {
                game.Unequip("weapon");
                game.Equip(gun);
            }

            resources.Deliver();
            game.Step();
            Assert.StartsWith(
                "gun2",
                Assert
                    .Single(
                        game.Find<InventoryCharacterWeapon>()
                            .Transform.FindDescendant("WeaponContainer")!
                            .Children.ToArray()
                    )
                    .SceneObject.Name
            );

            resources = new SlowResources("gun1Model", "gun2Model");
            InterfaceController.OpenWindow(new UISetupWindowWeaponUpgrade());
            game.Click(Globals.Configs.ItemTable["gun2"].Title);
            resources.Deliver();
            // No frame is stepped after the delivery here, so the upgrade window must already hold
            // the chosen gun, and it alone, when Deliver returns.
            Assert.StartsWith(
                "gun2",
                Assert
                    .Single(game.Find<UIWindowWeaponUpgrade>()._follower._follower._target.Children.ToArray())
                    .SceneObject.Name
            );
        });
}
