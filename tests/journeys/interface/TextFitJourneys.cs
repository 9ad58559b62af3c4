namespace Veltrane.Journeys;

/// <summary>Whether the interface's texts fit their boxes, at the sizes of screen that players have.</summary>
public sealed class TextFitJourneys
{
    private const float VisiblySmaller = 0.9f;

    // A step's row in the journal holds two lines of its text over its counter.
    private const int RowLines = 2;

    // Taller than this, a step at the side of the HUD hides the place that it tells the way through.
    private const int SideLines = 7;

    // Fewer for the step that is read over three places, and so most often, though it gives the smelter's price, and for
    // the vault's, read over and again while the player looks round the vault for its lock.
    private static readonly Dictionary<string, int> FewerSideLines = new() { ["iron"] = 5, ["lens"] = 5 };

    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (2560, 1080)];

    [Fact]
    public void Through_the_story_every_text_of_the_interface_fits_its_box_at_every_size_and_in_each_language() =>
        Journey.Play(game =>
        {
            List<string> faults = [];
            var story = new Story(game, moment => faults.AddRange(Faults(game, moment)));
            story.Begin();
            story.CrossThePass();
            story.SettleIn();
            story.ArmUp();
            story.FindTheLens();
            story.TakeTheCoil();
            story.LightTheCrown();
            Assert.True(faults is [], string.Join("\n", faults.Distinct()));
        });

    /// <summary>A toast holds one line, which a long text would have drawn small, and stands whole inside the window.</summary>
    [Fact]
    public void Each_toast_of_the_story_is_written_at_full_size_at_every_size_and_in_each_language() =>
        Journey.Play(game =>
        {
            List<string> faults = [];
            game.StartAtHome().SkipDialogs();
            string[] toasts =
            [
                "quest.floorLaid",
                "quest.paidShelter",
                "quest.paidIron",
                "quest.paidStrider",
                "quest.paidSupper",
                "quest.paidCoil",
                "quest.paid.pack",
                "quest.paid.garden",
                "quest.paid.gunTable",
                "quest.paid.safe",
                "quest.paid.hive",
                "quest.paid.walker",
                "creature.kessler.beaten",
                "world.weary",
                "item.notHurt",
                "item.logPage.read",
                "offer.parcel.paid",
                "offer.scripVideo.paid",
                "offer.energyVideo.paid",
            ];
            foreach (var tongue in (string[])["en", "ru"])
            {
                Localization.SwitchTo(tongue);
                foreach (var (width, height) in Sizes)
                {
                    Display.Resize(width, height);
                    foreach (var key in toasts)
                    {
                        InterfaceController.Instance.ShowPopupWindowWithLocalization(key, 0);
                        game.Step(2);
                        var text = game.Find<PopupWindow>()._text;
                        if (text.FittedSize < text.Size * VisiblySmaller)
                            faults.Add(
                                $"{tongue} {width}x{height}: \"{text.Text}\" at {text.FittedSize:0} of {text.Size:0}"
                            );
                        var drawn = game.Find<PopupWindow>()
                            .RectTransform.ScreenBounds.Union(text.RectTransform.ScreenBounds);
                        if (drawn.Min.X < 0 || drawn.Min.Y < 0 || drawn.XMax > width || drawn.YMax > height)
                            faults.Add($"{tongue} {width}x{height}: \"{text.Text}\" stands at {drawn}");
                        game.Find<PopupWindow>().Close();
                        game.Step(2);
                    }
                }
            }
            Localization.SwitchTo("en");
            Assert.True(faults is [], string.Join("\n", faults));
        });

    [Fact]
    public void Every_text_of_the_shop_the_journal_the_achievements_the_pass_and_the_settings_fits_its_box() =>
        Journey.Play(game =>
        {
            List<string> faults = [];
            void Look(string moment) => faults.AddRange(Faults(game, moment));
            game.StartAtHome(scrip: 400);
            foreach (var category in (string[])["supplies", "gear", "free", "goldOffer", "crates"])
            {
                game.Browse(category);
                Look($"shop {category}");
            }
            game.Click("captionLootboxContents");
            Look("crate contents");
            InterfaceController.CloseAll();

            game.Click("QuestsButton");
            Look("journal");
            game.Click("captionJournalDaily");
            Look("daily tasks");
            game.Click("captionJournalLorebook");
            Look("lorebook");
            InterfaceController.CloseAll();

            game.Click("AchievementsButton");
            Look("achievements");
            InterfaceController.CloseAll();
            game.Click("BattlePassButton");
            Look("season pass");
            game.Click("captionBattlePassTasks");
            Look("season tasks");
            InterfaceController.CloseAll();

            InterfaceController.OpenWindow(new UISetupPanelSettings());
            game.Step();
            Look("settings");
            foreach (var page in (string[])["Nickname", "Language", "Camera", "Graphics", "Notifications"])
            {
                game.Click($"captionSettings{page}");
                Look($"settings {page}");
                game.Click("Close");
            }
            Assert.True(faults is [], string.Join("\n", faults.Distinct()));
        });

    [Fact]
    public void In_the_journal_each_step_of_the_story_reads_in_two_lines_at_the_size_of_the_others() =>
        Journey.Play(game =>
        {
            List<string> faults = [];
            game.StartAtHome().SkipDialogs();
            foreach (var step in Globals.Configs.QuestSetTable["story"].Quests)
            {
                if (Globals.Configs.QuestTable[step].View?.LocalizationId is not { } about)
                    continue;
                game.JumpToQuest(step);
                foreach (var tongue in (string[])["en", "ru"])
                {
                    Localization.SwitchTo(tongue);
                    game.Click("QuestsButton");
                    game.Step(3);
                    var text = Localization.Get(about);
                    var row = Stage.FindAll<Label>().Where(label => label.Text == text).ToList();
                    if (row is [])
                        faults.Add($"{step}, {tongue}: \"{text}\" is not in the journal");
                    // One step smaller is not told apart from the rows beside it; a long text falls several steps.
                    faults.AddRange(
                        row.Where(label => label.LineCount > RowLines)
                            .Select(label => $"{step}, {tongue}: \"{text}\" takes {label.LineCount} lines")
                    );
                    faults.AddRange(
                        row.Where(label => label.FittedSize < label.Size * VisiblySmaller)
                            .Select(label =>
                                $"{step}, {tongue}: \"{text}\" is drawn at {label.FittedSize} of {label.Size}"
                            )
                    );
                    InterfaceController.CloseAll();
                    game.Step();
                }
                Localization.SwitchTo("en");
            }
            Assert.True(faults is [], string.Join("\n", faults));
        });

    [Fact]
    public void At_the_side_of_the_hud_each_step_of_the_story_and_the_lists_note_keep_to_their_lines() =>
        Journey.Play(game =>
        {
            List<string> faults = [];
            Display.Resize(1280, 720);
            game.StartAtHome().SkipDialogs();
            var panel = game.Find<QuestDescriptionPanelSide>();
            // Last, the notes that stand over the story's step while Bram's list is tracked, and while nothing is, and
            // the one that leads to the list once the story is over.
            var tips = (string[])["tipTracked", "tipFollow", "tipChores"];
            foreach (var step in Globals.Configs.QuestSetTable["story"].Quests.Concat(tips))
            {
                if (step == "tipTracked")
                    Services.ModelService.ProcessCommand(new SetTrackedQuestCommand("chores"));
                else if (step is "tipFollow" or "tipChores")
                {
                    if (step == "tipChores")
                    {
                        if (!game.User.Quests.IsQuestActive("chores"))
                            game.Arrange("{addQuest: {context: 'user', questId: 'chores', track: false}}");
                        game.Arrange("{completeQuest: {context: 'user', questId: 'story'}}");
                    }
                    Services.ModelService.ProcessCommand(new SetTrackedQuestCommand(""));
                    game.Until(
                        () => game.User.Quests.IsQuestActive(step),
                        within: 5,
                        "the note that nothing is tracked"
                    );
                }
                else
                    game.JumpToQuest(step);
                game.Run(4);
                // A step that is done where the player stands, as the way home is at home, is never shown.
                if (!game.User.Quests.IsQuestActive(step))
                    continue;
                foreach (var tongue in (string[])["en", "ru"])
                {
                    Localization.SwitchTo(tongue);
                    game.Until(
                        () => panel.QuestEntry?.QuestId == step && panel._description.Text != "",
                        within: 10,
                        $"the step {step} at the side"
                    );
                    game.Run(2);
                    var text = panel._description;
                    if (text.LineCount > FewerSideLines.GetValueOrDefault(step, SideLines))
                        faults.Add($"{step}, {tongue}: \"{text.Text}\" takes {text.LineCount} lines");
                }
                // The notes are new to the HUD, so each is looked over at every size as well.
                if (step.StartsWith("tip"))
                    faults.AddRange(Faults(game, step));
                Localization.SwitchTo("en");
            }
            Assert.True(faults is [], string.Join("\n", faults));
        });

    [Fact]
    public void An_offer_that_singles_out_its_first_item_writes_its_name_at_full_size_in_each_language() =>
        Journey.Play(game =>
        {
            List<string> faults = [];
            game.StartAtHome(scrip: 240);
            // No offer of the starter game has these forms, so the armour takes them in turn.
            var view = Globals.Configs.ShopOfferTable["armour"].GetComponent<ShopOfferViewConfig>().Required();
            var first = Globals.Configs.ItemTable["body_2"];
            foreach (
                var (form, tongue) in ((string[])["PrioritizedSmall", "Huge"]).SelectMany(
                    _ => (string[])["en", "ru"],
                    (form, tongue) => (form, tongue)
                )
            )
            {
                view.Rewrite(nameof(view.Size), form);
                Localization.SwitchTo(tongue);
                InterfaceController.CloseAll();
                InterfaceController.OpenPanel(new FullscreenOfferSetup("armour", null, null));
                game.Step(3);
                var name = Stage.FindAll<Label>().Where(Shown).Where(label => label.Text == first.Title).ToList();
                if (name is [])
                    faults.Add($"{form}, {tongue}: \"{first.Title}\" is not shown");
                faults.AddRange(
                    name.Where(label => label.FittedSize < label.Size * VisiblySmaller)
                        .Select(label =>
                            $"{form}, {tongue}: \"{label.Text}\" is drawn at {label.FittedSize} of {label.Size}"
                        )
                );
            }
            Assert.True(faults is [], string.Join("\n", faults));
        });

    [Fact]
    public void A_building_card_writes_a_name_of_two_lines_clear_of_its_price_in_each_language() =>
        Journey.Play(game =>
        {
            List<string> faults = [];
            game.StartAtHome(("wood", 20), ("stone", 10), ("plank", 3), ("bedKit", 1), ("lampKit", 1));
            game.StartBuilding();
            foreach (
                var (tab, tongue) in ((string[])["building.constructions", "building.furniture"]).SelectMany(
                    _ => (string[])["en", "ru"],
                    (tab, tongue) => (tab, tongue)
                )
            )
            {
                Localization.SwitchTo(tongue);
                game.Click(tab);
                game.Step(3);
                foreach (var card in Stage.FindAll<UIBuildingScreenElement>().Where(card => card.IsActiveAndEnabled))
                {
                    var title = card._title;
                    var prices = card.GetAllInChildren<BuildingItemPriceElement>()
                        .Where(price => price.IsActiveAndEnabled)
                        .Select(price => price._icon.RectTransform.ScreenBounds)
                        .ToList();
                    if (title.Text == "" || prices is [])
                        continue;
                    // The lines are drawn in the middle of the title's box, and may reach out of it.
                    var box = title.RectTransform.ScreenBounds;
                    var drawn = title.LineCount * title.LineHeight * title.FittedSize / title.RectTransform.Rect.Height;
                    var lines = box with { Y = box.Center.Y - box.Height * drawn / 2, Height = box.Height * drawn };
                    faults.AddRange(
                        prices
                            .Where(price => price.Overlaps(lines with { X = price.X, Width = price.Width }))
                            .Select(_ => $"{tab}, {tongue}: \"{title.Text}\" runs into its price")
                    );
                }
            }
            Assert.True(faults is [], string.Join("\n", faults.Distinct()));
        });

    /// <summary>
    /// The story's end says in words that the story is over and that what is left is the player's own: the closing talk's
    /// last line, the ride home's caption and the lorebook's last page, whole and at full size in their boxes.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_end_of_the_story_says_so_in_words_that_fit_their_boxes(string tongue) =>
        Journey.Play(
            tongue,
            static (game, tongue) =>
            {
                List<string> faults = [];
                game.Start().SkipDialogs();
                Localization.SwitchTo(tongue);

                var told = TalkUntil(game, "light", "dialog.light.5");
                faults.AddRange(Unfit(game, "the closing talk", told));
                game.Click("Line");
                game.Run(0.5);
                game.Click("Line");

                var over = Localization.Get("cutscene.home.end");
                game.Until(() => Stage.FindAll<Label>().Any(label => Shown(label) && label.Text == over), within: 20);
                faults.AddRange(Unfit(game, "the ride home", over));
                game.UntilLoaded();

                game.Arrange("{addLorebookPage: {context: 'user', lorebookPageId: 'lit'}}");
                game.Click("QuestsButton");
                game.Click("captionJournalLorebook");
                var page = Localization.Get("lore.lit");
                for (var turn = 0; turn < 3 && !Stage.FindAll<Label>().Any(label => label.Text == page); turn++)
                    game.Click("NextPage");
                faults.AddRange(Unfit(game, "the lorebook's last page", page));
                Assert.True(faults is [], string.Join("\n", faults));
            }
        );

    /// <summary>
    /// Opens the talk and goes on through it, taking the first answer where one is offered, until the given line is
    /// typed whole; gives that line's words.
    /// </summary>
    private static string TalkUntil(Playthrough game, string dialog, string lineKey)
    {
        var told = Localization.Get(lineKey);
        game.StartDialog(dialog);
        var talk = game.Find<UIScreenDialog>();
        for (var click = 0; click < 12 && talk._dialogTextContent.Text != told; click++)
        {
            if (game.Shows("Answers"))
                game.Click(game.Find("Answers").Children[0]);
            else
                game.Click("Line");
            game.Run(0.5);
        }
        game.Click("Line");
        return told;
    }

    /// <summary>
    /// The longest line of the story, Ilka's words that send the player for iron and tell its veins from copper's, is
    /// whole and at full size in the talk's box.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_words_that_send_the_player_for_iron_fit_the_talks_box(string tongue) =>
        Journey.Play(
            tongue,
            static (game, tongue) =>
            {
                game.StartAtHome().SkipDialogs();
                Localization.SwitchTo(tongue);
                var told = TalkUntil(game, "supper", "dialog.supper.2");
                var faults = Unfit(game, "the talk at supper", told);
                Assert.True(faults is [], string.Join("\n", faults));
            }
        );

    /// <summary>Where a text is missing from the screen, or any text runs out of its box, at each size.</summary>
    private static List<string> Unfit(Playthrough game, string moment, string text)
    {
        List<string> faults = [];
        var (width, height) = (Display.Width, Display.Height);
        foreach (var size in Sizes)
        {
            Display.Resize(size.Width, size.Height);
            game.Step(3);
            var shown = Stage.FindAll<Label>().Where(Shown).ToList();
            var at = $"{moment}, {size.Width}x{size.Height}";
            if (!shown.Any(label => label.Text == text))
                faults.Add($"{at}: \"{text}\" is not shown");
            faults.AddRange(
                shown
                    .Where(label =>
                        label.Overflows || label.Text == text && label.FittedSize < label.Size * VisiblySmaller
                    )
                    .Select(label => $"{at}: \"{label.Text}\" does not fit {label.SceneObject.Path}")
            );
        }
        Display.Resize(width, height);
        game.Step(3);
        return faults;
    }

    /// <summary>Each text on the screen that runs out of its box even at its smallest, in each language and size.</summary>
    private static List<string> Faults(Playthrough game, string moment)
    {
        List<string> faults = [];
        var (width, height, language) = (Display.Width, Display.Height, PlayerSettingsManager.SelectedLocalizationId);
        foreach (var (size, tongue) in Sizes.SelectMany(_ => (string[])["en", "ru"], (size, tongue) => (size, tongue)))
        {
            Display.Resize(size.Width, size.Height);
            Localization.SwitchTo(tongue);
            game.Step(3);
            faults.AddRange(
                Stage
                    .FindAll<Label>()
                    .Where(Shown)
                    .Where(label => label.Overflows)
                    .Select(label =>
                        $"{moment}, {tongue} {size.Width}x{size.Height}: \"{label.Text}\" runs out of {label.SceneObject.Path}"
                    )
            );
        }

        Display.Resize(width, height);
        Localization.SwitchTo(language ?? "en");
        game.Step(3);
        return faults;
    }

    // The captions over a place's objects stand in the world and have their own journey.
    private static bool Shown(Label label) =>
        label.IsActiveAndEnabled
        && label.Color.A > 0
        && label.Text != ""
        && label.GetAllInParents<CanvasGroup>().All(fade => fade.Alpha > 0)
        && Canvas.RootOf(label.Transform) is { Mode: not CanvasMode.World, IsActiveAndEnabled: true };
}
