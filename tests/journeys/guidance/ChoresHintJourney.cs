namespace Veltrane.Journeys;

/// <summary>What the hints show while Bram's list is the quest that the player tracks.</summary>
public sealed class ChoresHintJourney
{
    private static IHint? Hint => Services.HintService.ActiveHint;

    [Fact]
    public void Tracking_brams_list_leads_to_its_jobs_with_the_compass() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.JumpToQuest("iron");
            // One job of the list at a time, so that each of them is seen.
            foreach (
                var job in Globals.Configs.QuestSetTable["chores"].Quests.Where(game.User.Quests.IsQuestActive).ToList()
            )
                if (job != "safe")
                    game.Arrange($"{{cancelQuest: {{context: 'user', questId: '{job}'}}}}");
            Services.ModelService.ProcessCommand(new SetTrackedQuestCommand("chores"));
            Assert.Equal("chores", game.User.Quests.TrackedQuestId);

            // Without the fuse, the list sends one to Relay Nine; with it, the compass finds the safe at the quarry.
            game.Until(() => Hint is MapMovementHint { SlotConfig.Key: "relay" }, within: 2, "a hint to Relay Nine");
            game.Give("safeFuse");
            game.Enter("quarry");
            game.Until(
                () =>
                    Hint is InteractHint { ShowCompass: true, LocationObjects: [{ Key: "safe" }] }
                    && game.Find<CompassArrowHUD>()._rawImage.Enabled,
                within: 2,
                "the compass on the safe"
            );

            // The turnips: seeds first, from the flax, then the garden bed at home.
            game.Arrange("{cancelQuest: {context: 'user', questId: 'safe'}}");
            game.Arrange("{addQuest: {context: 'user', questId: 'garden', track: false}}");
            game.Until(
                () => Hint is MapMovementHint { SlotConfig.Key: "moor" },
                within: 2,
                "a hint to the flax of the moor"
            );
            game.Give("seeds");
            game.Until(() => Hint is MapMovementHint { SlotConfig.Key: "Home_slot" }, within: 2, "a hint home");
            game.Enter(Staging.HomeSlot);
            game.Give("wood", 5);
            game.Until(() => Hint is BuildHint { Recipe.Key: "gardenBed" }, within: 2, "a hint to build the bed");
            game.Spawn("gardenBed", 3, 0);
            game.Until(
                () => Hint is InteractHint { ShowCompass: true, LocationObjects: [{ Key: "gardenBed" }] },
                within: 2,
                "the compass on the bed, to sow"
            );
            // Sown, the seeds are spent: while the turnips grow the list leads to the bed, not back to the flax.
            Make(game, "gardenBed", "growTurnips");
            Assert.Equal(0, game.BagCount("seeds"));
            game.Run(1);
            Assert.True(
                Hint is InteractHint { LocationObjects: [{ Key: "gardenBed" }] },
                $"While the turnips grow the hint is {Hint?.GetType().Name}."
            );

            // The walker's frame stands at home; the gunsmith's table is built there once it can be paid for.
            game.Arrange("{cancelQuest: {context: 'user', questId: 'garden'}}");
            game.Arrange("{addQuest: {context: 'user', questId: 'walker', track: false}}");
            game.Until(
                () => Hint is InteractHint { ShowCompass: true, LocationObjects: [{ Key: "mechFrame" }] },
                within: 2,
                "the compass on the walker's frame"
            );
            game.Arrange("{cancelQuest: {context: 'user', questId: 'walker'}}");
            game.Arrange("{addQuest: {context: 'user', questId: 'gunTable', track: false}}");
            // Without its bars the table leads the way to the iron: here, with no smelter built, to its stone.
            game.Until(
                () => Hint is InteractHint { LocationObjects: [{ Key: "pebbles" }] },
                within: 2,
                "the way to the table's iron bars"
            );
            // With the bars carried, the planks: a sawbench to build from the wood, then the planks to saw at it.
            game.Give("ironBar", 2);
            game.Give("wood", 7);
            game.Until(() => Hint is BuildHint { Recipe.Key: "sawbench" }, within: 2, "a hint to build a sawbench");
            game.Spawn("sawbench", -3, 0);
            game.Until(
                () => Hint is InteractHint { ShowCompass: true, LocationObjects: [{ Key: "sawbench" }] },
                within: 2,
                "the compass on the sawbench"
            );
            game.Give("plank", 4);
            game.Until(() => Hint is BuildHint { Recipe.Key: "guncraftTable" }, within: 2, "a hint to build the table");

            // In the hive, its heart.
            game.Arrange("{cancelQuest: {context: 'user', questId: 'gunTable'}}");
            game.Arrange("{addQuest: {context: 'user', questId: 'hive', track: false}}");
            game.Spawn("hiveHeart", 0, 12);
            game.Until(
                () => Hint is InteractHint { ShowCompass: true, LocationObjects: [{ Key: "hiveHeart" }] },
                within: 2,
                "the compass on the hive's heart"
            );
        });

    /// <summary>
    /// The step at the side says what the arrow follows: with Bram's list tracked it says so, and how to go back to the
    /// story, except while a story step that the arrow follows whatever is tracked is on.
    /// </summary>
    [Fact]
    public void The_step_at_the_side_names_what_the_arrow_follows() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            var panel = game.Find<QuestDescriptionPanelSide>();
            var chores = Globals.Configs.QuestSetTable["chores"].Quests;
            (string? Shown, string? Hinted) Guide() =>
                (panel.QuestEntry?.QuestId, HintControllerService.GetHintedQuest(game.User.Quests)?.Key);

            foreach (
                var (step, tracked, shown, hintedFromList) in ((string, string, string, bool)[])
                    [
                        ("fire", "chores", "fire", false),
                        ("supper", "chores", "tipTracked", true),
                        ("supper", "story", "supper", false),
                        ("iron", "chores", "tipTracked", true),
                    ]
            )
            {
                game.JumpToQuest(step);
                Services.ModelService.ProcessCommand(new SetTrackedQuestCommand(tracked));
                game.Until(
                    () => Guide().Shown == shown && panel._slider.AnchoredPosition.X == 0,
                    within: 10,
                    $"the side to show {shown} at {step} with {tracked} tracked, not {Guide().Shown}"
                );
                game.Run(1);
                var (_, hinted) = Guide();
                Assert.Equal(hintedFromList, chores.Contains(hinted ?? ""));
                if (!hintedFromList)
                    Assert.Equal(step, hinted);
            }
        });

    /// <summary>
    /// Untracking Bram's list leaves nothing tracked, so no arrow leads on: the side says so in place of the story's
    /// step, and leads into the journal to the story's own track button; tracked again, the step, the hares' captions
    /// and the arrow come back together. A player once hunted hares for minutes under a step that nothing followed.
    /// </summary>
    [Fact]
    public void Untracking_brams_list_shows_that_nothing_is_tracked_until_the_story_is() =>
        Journey.Play(game =>
        {
            game.StartAtHome().SkipDialogs();
            game.JumpToQuest("supper");
            game.Enter("moor");
            var panel = game.Find<QuestDescriptionPanelSide>();
            // The step's captions, not the wolves' own "Attack", which they carry whatever is tracked.
            static bool Captioned() =>
                Stage
                    .FindAll<LocationObjectHintDisplay>()
                    .Exists(shown => shown.IsVisibleInternal && shown.Model?.HintContainer.ColoredTextConfig is null);
            game.Until(Captioned, within: 5, "the moor's game captioned with the story tracked");

            game.Click("QuestsButton");
            var cards = game.Find<UIWindowQuestsPageSideQuests>()
                .GetAllInChildren<UIWindowQuestsSideQuestElement>()
                .ToList();
            game.Click(cards.Single(card => card.QuestId == "chores")._buttonFoldUnfold);
            game.Run(1.5);
            game.Click(cards.Single(card => card.QuestId == "chores").ButtonTrackQuest);
            game.Run(1.5);
            game.Click("captionQuestStopTracking");
            Assert.Equal("", game.User.Quests.TrackedQuestId);
            InterfaceController.CloseAll();

            game.Until(
                () => panel.QuestEntry?.QuestId == "tipFollow" && panel._slider.AnchoredPosition.X == 0,
                within: 10,
                $"the side to say that nothing is tracked, not {panel.QuestEntry?.QuestId}"
            );
            game.Run(1);
            Assert.False(Captioned(), "the moor's game captioned with nothing tracked");
            Assert.True(Hint is OpenQuestsHint { QuestId: "story" }, $"the hint is {Hint?.GetType().Name}");

            game.Follow("QuestsButton");
            var story = Stage.FindAll<UIWindowQuestsSideQuestElement>().Single(card => card.QuestId == "story");
            game.UntilPointedAt(story.ButtonTrackQuest);
            game.Click(story.ButtonTrackQuest);
            Assert.Equal("story", game.User.Quests.TrackedQuestId);
            InterfaceController.CloseAll();
            game.Until(
                () => panel.QuestEntry?.QuestId == "supper" && Captioned(),
                within: 10,
                "the step and the game's captions back together"
            );
            Assert.True(Hint is AbstractLocationObjectHint, $"the hint is {Hint?.GetType().Name}");
        });

    /// <summary>
    /// With nothing tracked the journal's arrow leads to a storyline's track button, the story's while it runs and Bram's
    /// list's once it is over, and covers none of the cards' rewards, words or other buttons: beside the button it stood
    /// on the story's second reward, and on its other side on the fold button. After the story the side says how to
    /// follow the list, where its general line had no arrow at all.
    /// </summary>
    [Fact]
    public void With_nothing_tracked_the_journals_arrow_leads_to_track_clear_of_the_cards_during_the_story_and_after_it() =>
        Journey.Play(game =>
        {
            game.StartAtHome().SkipDialogs();
            // Far along and on a small screen, so that the journal opens scrolled down to the step under way.
            Display.Resize(1280, 720);
            foreach (var step in Globals.Configs.QuestSetTable["story"].Quests.TakeWhile(step => step != "lens"))
                game.User.Quests.CompletedQuests.Add(step);
            game.JumpToQuest("lens");
            if (!game.User.Quests.IsQuestActive("chores"))
                game.Arrange("{addQuest: {context: 'user', questId: 'chores', track: false}}");
            var panel = game.Find<QuestDescriptionPanelSide>();

            foreach (
                var (tip, storyline) in (ReadOnlySpan<(string, string)>)
                    [("tipFollow", "story"), ("tipChores", "chores")]
            )
            {
                if (storyline == "chores")
                    game.Arrange("{completeQuest: {context: 'user', questId: 'story'}}");
                Services.ModelService.ProcessCommand(new SetTrackedQuestCommand(""));
                game.Until(
                    () => panel.QuestEntry?.QuestId == tip && panel._slider.AnchoredPosition.X == 0,
                    within: 10,
                    $"the side to say how to follow {storyline}, not {panel.QuestEntry?.QuestId}"
                );
                Assert.True(Hint is OpenQuestsHint h && h.QuestId == storyline, $"the hint is {Hint?.GetType().Name}");

                game.Follow("QuestsButton");
                var card = Stage.FindAll<UIWindowQuestsSideQuestElement>().Single(card => card.QuestId == storyline);
                game.UntilPointedAt(card.ButtonTrackQuest);
                game.Until(() => game.Find<MovableArrow>() is { IsFlying: false }, within: 2, "the arrow to land");
                var view = game.Find<UIWindowQuestsPageSideQuests>()._scrollRect.Viewport.ScreenBounds;
                // The button is seen with the name of what it tracks beside it.
                foreach (
                    var (part, bounds) in (ReadOnlySpan<(string, Rect)>)
                        [
                            ("track button", card.ButtonTrackQuest.RectTransform.ScreenBounds),
                            ("name", card._questCaption.SceneObject.RectTransform.ScreenBounds),
                        ]
                )
                    Assert.True(
                        bounds.Y >= view.Y - 1 && bounds.YMax <= view.YMax + 1,
                        $"{storyline}'s {part} at {bounds} lies outside the journal's list at {view}."
                    );
                var arrow = game.Find<MovableArrow>().GetInChildren<Image>()!.RectTransform.ScreenBounds;
                var covered = game.Find<UIWindowQuestsPageSideQuests>()
                    .GetAllInChildren<Component>()
                    .Where(part =>
                        part is Label { IsActiveAndEnabled: true, Text: not "" } or RecipeIngredient
                        || part is Button { IsActiveAndEnabled: true } && part.SceneObject != card.ButtonTrackQuest
                    )
                    .Where(part =>
                        part.SceneObject.Transform is RectTransform rect && rect.ScreenBounds.Overlaps(arrow)
                    )
                    .Select(part => part is Label label ? $"\"{label.Text}\"" : part.SceneObject.Name)
                    .ToList();
                Assert.True(
                    covered is [],
                    $"The arrow to {storyline}'s track button covers {string.Join(", ", covered)}."
                );

                game.Click(card.ButtonTrackQuest);
                Assert.Equal(storyline, game.User.Quests.TrackedQuestId);
                InterfaceController.CloseAll();
                game.Until(
                    () => panel.QuestEntry?.QuestId != tip,
                    within: 10,
                    $"the note on following {storyline} to go once it is tracked"
                );
            }
        });

    /// <summary>
    /// Bram's list tracked does not lead the craft window's arrow to spend what the story's step on the HUD needs: the
    /// pickaxe's fiber is not made into the sack's linen, and the pistol's bars are not built into the gunsmith's table.
    /// </summary>
    [Fact]
    public void Tracking_brams_list_leaves_the_steps_parts_to_the_step_in_the_craft_window() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.SkipDialogs();
            game.JumpToQuest("pickaxe");
            foreach (var job in (string[])["pack", "gunTable", "chores"])
                if (!game.User.Quests.IsQuestActive(job))
                    game.Arrange($"{{addQuest: {{context: 'user', questId: '{job}', track: false}}}}");
            foreach (
                var job in Globals.Configs.QuestSetTable["chores"].Quests.Where(game.User.Quests.IsQuestActive).ToList()
            )
                if (job != "pack")
                    game.Arrange($"{{cancelQuest: {{context: 'user', questId: '{job}'}}}}");
            Services.ModelService.ProcessCommand(new SetTrackedQuestCommand("chores"));
            game.Give("wood", 2);
            game.Give("stone", 3);
            game.Give("fiber", 3);
            game.Click("CraftButton");
            game.UntilPointedAt(game.CraftRecipe("pickaxe"));
            Assert.False(HintPointerController.Instance.IsPointingAt(game.CraftRecipe("cloth")));
            InterfaceController.CloseAll();
            // Made, the pickaxe gives the list its own way again: the fiber left goes into linen.
            game.Give("fiber", 2);
            game.Give("pickaxe");
            game.Until(() => !game.User.Quests.IsQuestActive("pickaxe"), within: 5, "the pickaxe step's end");
            game.SkipDialogs();
            game.JumpToQuest("iron");
            game.Until(() => Hint is CraftHint { Recipe.Key: "cloth" }, within: 2, "the list's linen");

            // The pistol's bars, with the table on the list.
            game.JumpToQuest("pistol");
            game.Arrange("{cancelQuest: {context: 'user', questId: 'pack'}}");
            game.Arrange("{addQuest: {context: 'user', questId: 'gunTable', track: false}}");
            Services.ModelService.ProcessCommand(new SetTrackedQuestCommand("chores"));
            game.Give("ironBar", 2);
            game.Give("scrap", 3);
            game.Click("CraftButton");
            game.UntilPointedAt(game.CraftRecipe("gun1"));
        });

    /// <remarks>
    /// The garden step leads to the bed only while there is something to do at it. A campfire roasting at home is no
    /// reason to go to an empty bed with no seeds; turnips growing at home are a reason to go back, wherever the player
    /// is, and not out to the flax for more seeds.
    /// </remarks>
    [Fact]
    public void Brams_garden_step_leads_to_the_bed_only_while_seeds_or_turnips_are_there() =>
        Journey.Play(game =>
        {
            StartWithTheGardenAlone(game);

            // An empty bed, no seeds, and the campfire at work: the way is to the seeds, not to the bed.
            game.Spawn("gardenBed", 3, 0);
            game.Spawn("campfire", -3, 0);
            game.Give("rawMeat", 3);
            game.Give("wood", 3);
            Make(game, "campfire", "roast");
            Assert.True(game.Objects("campfire").Single().Workbench!.AnyItemInProgress, "the campfire roasts");
            game.Run(1);
            Assert.False(
                Hint is InteractHint { LocationObjects: [{ Key: "gardenBed" }] },
                "With no seeds and the campfire at work, the hint leads to the empty bed."
            );

            // Sown with the only seed, the turnips grow: at home the way is to the bed, and away it is home.
            game.Give("seeds");
            game.Until(
                () => Hint is InteractHint { LocationObjects: [{ Key: "gardenBed" }] },
                within: 2,
                "the compass on the bed, to sow"
            );
            Make(game, "gardenBed", "growTurnips");
            Assert.Equal(0, game.BagCount("seeds"));
            game.Run(1);
            Assert.True(
                Hint is InteractHint { LocationObjects: [{ Key: "gardenBed" }] },
                $"While the turnips grow the hint at home is {Hint?.GetType().Name}."
            );
            game.Enter("moor");
            game.Until(
                () => Hint is MapMovementHint { SlotConfig.Key: "Home_slot" },
                within: 2,
                $"a hint home while the turnips grow, not {Hint?.GetType().Name}"
            );
        });

    /// <summary>
    /// A bed opened with seeds, left unsown, and every seed then lost: nothing waits at home, so away from it the garden
    /// step leads to the flax, not home again, where it would send the player straight back out.
    /// </summary>
    [Fact]
    public void Brams_garden_step_opened_with_seeds_unsown_and_the_seeds_lost_leads_to_the_flax() =>
        Journey.Play(game =>
        {
            StartWithTheGardenAlone(game);
            game.Spawn("gardenBed", 3, 0);
            game.Give("seeds", 2);
            new Salvager(game, delegate { }).Open("gardenBed");
            game.Press(InputKey.Escape);
            game.Until(() => !InterfaceController.IsAnythingOpened(), within: 5, "the bed's window to close");

            InventoryLib.RemoveItems(game.User.InventoryBag, "seeds", 2);
            game.User.InventoryBag.CallChange();
            game.Run(1);
            Assert.Equal(0, game.BagCount("seeds"));
            game.Enter("moor");
            game.Until(
                () => Hint is InteractHint { LocationObjects: [{ Key: "flax" }] },
                within: 2,
                $"the way to the flax for seeds, not {(Hint as MapMovementHint)?.SlotConfig.Key ?? Hint?.GetType().Name}"
            );
        });

    /// <summary>At home, in the middle of the story, with Bram's list tracked and its garden the only job left on it.</summary>
    private static void StartWithTheGardenAlone(Playthrough game)
    {
        game.StartAtHome();
        game.JumpToQuest("iron");
        foreach (
            var job in Globals.Configs.QuestSetTable["chores"].Quests.Where(game.User.Quests.IsQuestActive).ToList()
        )
            game.Arrange($"{{cancelQuest: {{context: 'user', questId: '{job}'}}}}");
        game.Arrange("{addQuest: {context: 'user', questId: 'garden', track: false}}");
        Services.ModelService.ProcessCommand(new SetTrackedQuestCommand("chores"));
    }

    /// <summary>Opens a bench, starts one of its recipes and closes its window again.</summary>
    private static void Make(Playthrough game, string bench, string recipe)
    {
        new Salvager(game, delegate { }).Open(bench);
        game.Click(game.BenchRecipe(recipe));
        game.Click("Create");
        game.Press(InputKey.Escape);
        game.Until(() => !InterfaceController.IsAnythingOpened(), within: 5, $"the {bench}'s window to close");
    }
}
