namespace Veltrane.Journeys;

/// <summary>Crafting by hand, at the desk, and by filling frames.</summary>
public sealed class CraftJourneys
{
    [Fact]
    public void The_first_recipes_are_few_and_at_home_chests_pay_for_all_of_them() =>
        Journey.Play(game =>
        {
            game.Start().Click("CraftButton");
            Assert.InRange(
                game.Find<UIWindowCraft>().GetSlots().Count,
                UIWindowCraft.NonTransparentCount,
                UIWindowCraft.TutorialCount
            );
            foreach (var slot in game.Find<UIWindowCraft>().GetSlots().Take(UIWindowCraft.NonTransparentCount))
            {
                game.Click(slot);
                Assert.True(slot.IsSelected, slot.Config.Key);
            }
            game.Press(InputKey.Escape);

            // From a chest straight into the hand: the bag never hears of it, and the button must still go dull.
            game.Enter(Staging.HomeSlot);
            var chest = game.Nearest("chest");
            foreach (var (cell, itemId) in new[] { "wood", "stone", "fiber" }.Index())
                game.Stock(chest, itemId, 2, cell + 5);
            game.Click("CraftButton");
            game.Click(game.CraftRecipe("axe"));
            // Its button names the action as the workbench's does, and in the same capitals.
            Assert.Equal(
                Localization.Get(UIWindowWorkbench.CaptionCraft).ToUpperInvariant(),
                game.TextOf("craft.make")
            );
            game.Click("craft.make");
            Assert.Equal("axe", Services.Game.Avatar.WeaponOrHandItem.ItemId);
            Assert.True(game.Sees(HintPanelSetup.ItemCrafted) && game.Sees(UIWindowWorkbench.ErrorNotEnoughItems));
            Assert.False(game.Find("craft.make").Require<Button>().IsInteractable);

            // That verdict is of the next axe: the bar of the making stands over it until it has filled.
            var (making, verdict) = (game.Find("Making"), game.Find(UIWindowWorkbench.ErrorNotEnoughItems));
            Assert.Equal(verdict.ScreenBounds, making.ScreenBounds.Intersect(verdict.ScreenBounds));
            game.Run(1.6);
            Assert.False(game.Shows("Making"));
            Assert.True(verdict.SceneObject.ActiveInHierarchy);

            InterfaceController.OpenWindow(new CraftWindowSetup(Globals.Configs.RecipeTable["buzzsaw"]));
            game.Run(1.3);
            var wanted = game.CraftRecipe("buzzsaw");
            Assert.True(
                wanted.IsSelected
                    && wanted
                        .GetInParents<ScrollView>()!
                        .Viewport.ContainsScreenPoint(wanted.RectTransform.ScreenBounds.Center)
            );
            Assert.True(game.Sees(Localization.Format("descriptionCraftWindowErrorLevel", 9)));
            Assert.False(game.Shows("craft.make"));
        });

    [Fact]
    public void Back_at_the_pass_the_pickaxe_that_the_guide_asks_for_is_the_one_made() =>
        Journey.Play(game =>
        {
            // The pass is where the story began, so its craft window opens the first few recipes only.
            game.StartAtHome().SkipDialogs();
            game.JumpToQuest("iron");
            game.Enter(Globals.Configs.GlobalMap.DefaultMapSlotId!);
            foreach (var (itemId, quantity) in new[] { ("wood", 2), ("stone", 3), ("fiber", 2) })
                game.Give(itemId, quantity);
            var axes = Held(game, "axe");

            game.Follow("CraftButton");
            game.Click(game.CraftRecipe("pickaxe"));
            game.Click("craft.make");

            Assert.Equal((1, axes), (Held(game, "pickaxe"), Held(game, "axe")));
        });

    /// <summary>
    /// The craft window opens on its first card, while the guide's arrow points at the card of the step's recipe: at each
    /// step of the story that asks for a recipe, with the parts of the others in the bag too, a hasty click on Craft makes
    /// nothing but what the step asks for.
    /// </summary>
    [Theory]
    [InlineData("makeAxe")]
    [InlineData("pickaxe")]
    [InlineData("pistol")]
    public void At_a_step_that_asks_for_a_recipe_the_craft_window_makes_no_other_at_once(string step) =>
        Journey.Play(
            step switch
            {
                "makeAxe" => game => CraftInHaste(game, "makeAxe", "axe"),
                "pickaxe" => game => CraftInHaste(game, "pickaxe", "pickaxe"),
                _ => game => CraftInHaste(game, "pistol", "gun1"),
            }
        );

    private static void CraftInHaste(Playthrough game, string step, string recipe)
    {
        if (recipe == "axe")
            game.Start().SkipDialogs();
        else
            game.StartAtHome().SkipDialogs();
        game.Arrange("{addExperience: {context: 'user', experience: 480}}");
        InterfaceController.CloseAll();
        game.JumpToQuest(step);
        foreach (
            var (itemId, quantity) in new[] { ("wood", 4), ("stone", 3), ("fiber", 2), ("ironBar", 2), ("scrap", 3) }
        )
            game.Give(itemId, quantity);

        game.Follow("CraftButton");
        var first = game.Find<UIWindowCraft>().GetSlots().Single(slot => slot.IsSelected);
        var hasty = game.Shows("craft.make") && game.Find("craft.make").Require<Button>().IsInteractable;
        Assert.False(
            hasty && first.Config.Key != recipe,
            $"The window opens ready to make {first.Config.Key} at the {step} step."
        );

        var made = Globals.Configs.RecipeTable[recipe].CraftItem!.ItemId!;
        var before = Held(game, made);
        if (first.Config.Key != recipe)
        {
            game.UntilPointedAt(game.CraftRecipe(recipe));
            game.Click(game.CraftRecipe(recipe));
        }
        game.Follow("craft.make");
        Assert.Equal(before + 1, Held(game, made));
    }

    private static int Held(Playthrough game, string itemId) =>
        game.BagCount(itemId) + game.User.InventoryWithSlots.Items.Count(item => item.ItemId == itemId);

    [Fact]
    public void The_arrows_to_the_storys_recipes_and_to_craft_cover_no_card() =>
        Journey.Play(game =>
        {
            game.StartAtHome().SkipDialogs();
            game.Arrange("{addExperience: {context: 'user', experience: 480}}");
            InterfaceController.CloseAll();
            game.Click("CraftButton");
            var cards = game.Find<UIWindowCraft>().GetSlots();
            foreach (var recipe in (string[])["pickaxe", "gun1", "axe"])
            {
                game.Suggest($"{{setHintCraft: {{context: 'global', recipeId: '{recipe}'}}}}");
                var card = game.CraftRecipe(recipe);
                if (!card.IsSelected)
                {
                    game.UntilPointedAt(card);
                    AssertCovers(game, cards.Where(other => other != card), recipe);
                    game.Click(card);
                }
                game.UntilPointedAt("craft.make");
                AssertCovers(game, cards, $"Craft, for {recipe}");
            }
        });

    /// <summary>Once the arrow has flown to its place, it stands over none of these cards.</summary>
    private static void AssertCovers(Playthrough game, IEnumerable<UIWindowCraftRecipeSlot> cards, string target)
    {
        game.Run(1);
        var arrow = Assert.Single(Stage.FindAll<MovableArrow>()).GetInChildren<Image>()!.RectTransform.ScreenBounds;
        var covered = cards
            .Where(card => card.RectTransform.ScreenBounds.Overlaps(arrow))
            .Select(card => card.Config.Key);
        Assert.True(!covered.Any(), $"The arrow to {target} covers {string.Join(", ", covered)}.");
    }

    [Fact]
    public void The_desk_builds_and_shows_it_for_five_seconds() =>
        Journey.Play(game =>
        {
            game.StartAtHome(("plank", 4)).Open("craftDesk");
            Assert.False(game.Shows("building.build"));
            game.Give("ironBar", 2);
            var cell = game.Cell(9, 9);
            var squatter = game.Erect("lamp", cell.Furniture);
            game.Click("building.build");
            Assert.True(game.Sees("craft.placeTaken"));
            Services.ModelService.ProcessCommand(new PackLocationObjectCommand(squatter));
            game.Click("building.build");
            game.Run(4);
            var table = game.Nearest("guncraftTable");
            Assert.False(game.Shows<UIWindowCraftDesk>() || game.Shows("BuildButton"));
            Assert.InRange(
                Vector3.Distance(Camera.Main!.Transform.Position, game.View(table).Transform.Position),
                2,
                6
            );
            game.Find("BuildButton", within: 1.5);
            Assert.Same(CameraManager.Instance!.CameraFollower, Camera.Main);

            game.Open("craftDesk");
            Assert.Equal("utilizer", game.Find<UIWindowCraftDesk>().SelectedConfig?.Key);
            game.Press(InputKey.Escape);

            // It is in no slot of the grid yet, so building mode must leave it alone.
            game.StartBuilding();
            game.ClickCell(cell, height: 0.5f);
            Assert.Null(game.Builder.CurrentRecipeConfig);
        });

    [Fact]
    public void A_frame_takes_what_fits_of_a_larger_stack_by_double_click_and_by_drag() =>
        Journey.Play(game =>
        {
            game.StartAtHome(("scrap", 7), ("gears", 3)).Open("chopperFrame");
            var frame = game.Find<ConstructionFramePanel>();
            game.DoubleClick(game.Mine("scrap"));
            game.Carry(game.Mine("gears"), frame.GetSlotByItem("gears")!);
            // Six scrap and two gears are asked: the rest of each stack stays in the bag.
            Assert.Equal((1, 1), (game.BagCount("scrap"), game.BagCount("gears")));
        });

    [Fact]
    public void A_frame_takes_only_what_it_needs_a_safe_opens_by_itself_and_no_code_is_right() =>
        Journey.Play(game =>
        {
            game.StartAtHome(("scrap", 10), ("gears", 2), ("ironBar", 1), ("safeFuse", 1), ("wire", 3), ("keycard", 1))
                .Open("chopperFrame");
            game.Carry(game.Mine("scrap"), game.Find<ConstructionFramePanel>().GetSlotByItem("scrap")!);
            game.DoubleClick(game.Mine("scrap"));
            Assert.Equal(4, game.BagCount("scrap"));
            // Still missing gears and iron, the button takes the click and does nothing, looks unavailable, and the
            // frame says in red why.
            var repair = game.Find<ConstructionFramePanel>()._buildButton._button;
            Assert.True(repair.IsInteractable && repair.Get<PointerFeedback>()!.IsDimmed);
            game.Click("frame.repair");
            Assert.Empty(game.Objects("chopperParked"));
            Assert.True(game.Sees("frame.short"));
            game.DoubleClick(game.Mine("gears"));
            game.DoubleClick(game.Mine("ironBar"));
            Assert.False(game.Sees("frame.short") || repair.Get<PointerFeedback>()!.IsDimmed);
            game.Click("frame.repair");
            Assert.Single(game.Objects("chopperParked"));
            Assert.False(game.Shows<InventoryWindowUI>());
            game.Run(1);
            InterfaceController.CloseAll();

            game.Spawn("safe", game.Cell(5, 5).CellCenterModelPosition);
            game.Open("safe");
            game.DoubleClick(game.Mine("safeFuse"));
            game.DoubleClick(game.Mine("wire"));
            game.Until(() => game.Objects("safeOpen") is [_] && !game.Shows<InventoryWindowUI>(), within: 1);
            Assert.Equal(1, game.BagCount("wire"));

            game.Spawn("codeLock", game.Cell(7, 7).CellCenterModelPosition);
            game.Open("codeLock");
            game.Click("Lift/-1");
            Assert.True(game.Sees("frame.noCards") && game.Sees("ERROR"));
            // The lock asks for the card beside its "ERROR", and covers neither with the other.
            Assert.False(game.Find("Verdict").ScreenBounds.Overlaps(game.Find("Display").ScreenBounds));
            foreach (
                var (key, shown) in new[]
                {
                    (1, "100000"),
                    (2, "120000"),
                    (3, "123000"),
                    (4, "123400"),
                    (5, "123450"),
                    (6, "ERROR"),
                    (9, "900000"),
                }
            )
            {
                game.Click($"Digits/{key}");
                Assert.Equal(shown, game.TextOf("Display"));
            }
            Assert.False(game.Sees("frame.noCards"));
            Assert.True(game.Sees("frame.card"));
            game.DoubleClick(game.Mine("keycard"));
            // The reader says that it has the card, and the window stays long enough for that to be read before the
            // vault opens and takes the window with it.
            game.Until(() => game.Sees("frame.cardsIn"), within: 1);
            game.Run(1);
            Assert.True(game.Sees("frame.cardsIn") && game.Objects("codeLockOpen") is []);
            // The ask for the card goes with the card's place: "Card accepted" is not read over a call for the card.
            Assert.False(game.Sees("frame.card"));
            // What was last keyed stays on the display, so the word that the card is taken lies over it there.
            var caption = game.Find("Display").GetInChildren<Label>()!;
            var drawn = game.Find("Screen")
                .SceneObject.GetAllInChildren<Graphic>()
                .Where(graphic => graphic.IsActiveAndEnabled)
                .ToList();
            var cover = drawn.Single(graphic => graphic.SceneObject.Name == "Accepted");
            Assert.Equal(
                caption.RectTransform.ScreenBounds,
                caption.RectTransform.ScreenBounds.Intersect(cover.RectTransform.ScreenBounds)
            );
            Assert.True(drawn.IndexOf(cover) > drawn.IndexOf(caption), "the cover is drawn over the keyed digits");
            // The vault opens in the window that the reader stood in: what it holds is in view without searching again.
            game.Until(() => game.Objects("codeLockOpen") is [_], within: 5);
            game.Step();
            Assert.Same(
                game.Nearest("codeLockOpen"),
                (game.Inventory.OpenedInventoryWithOwner.Owner as IHasLocationObject)?.LocationObject
            );
            Assert.True(game.Theirs("relayLens").IsAlive());
        });

    [Fact]
    public void A_card_reader_refuses_every_other_kind_of_item_with_its_error_and_takes_the_card() =>
        Journey.Play(game =>
        {
            // A tool, a weapon, food, a resource, a furniture kit and a pocket item, then the card.
            string[] others = ["axe", "club", "berries", "wood", "bedKit", "bandage"];
            game.StartAtHome([.. others.Select(id => (id, 1)), ("keycard", 1)]);
            game.Expect("Incorrect item slot");
            var reader = game.Spawn("codeLock", game.Cell(7, 7).CellCenterModelPosition);
            game.Open("codeLock");
            foreach (var id in others)
            {
                var refused = game.Logged("Incorrect item slot").Count;
                game.Carry(game.Mine(id), game.Find<CodeConstructionFramePanel>().GetSlotByItem("keycard")!);
                Assert.Equal(refused + 1, game.Logged("Incorrect item slot").Count);
                Assert.Equal(1, game.BagCount(id));
            }
            Assert.Empty(reader.InventoryBag.Items);

            game.Carry(game.Mine("keycard"), game.Find<CodeConstructionFramePanel>().GetSlotByItem("keycard")!);
            game.Until(() => game.Objects("codeLockOpen") is [_], within: 5);
        });
}
