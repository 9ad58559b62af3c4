namespace Veltrane.Journeys;

public sealed class PopupJourneys
{
    [Fact]
    public void Every_element_has_a_layout_for_its_setup() =>
        Journey.Play(game =>
        {
            game.Start();
            var classes = typeof(AbstractSetup).Assembly.GetTypes();
            var wanted = SetupsCache
                .ByKey.Where(setup =>
                    classes.Any(typeof(AbstractSetupable<>).MakeGenericType(setup.Value).IsAssignableFrom)
                )
                .ToList();
            var provider = InterfaceController.Instance._elementsProvider;
            var shelf = SceneObject.Spawn("Shelf", null, new RectTransform());
            shelf.Active = false;

            Assert.NotEmpty(wanted);
            Assert.All(wanted, setup => Assert.Equal(setup.Key, provider.GetOrPanic(setup.Key, shelf)?.GetSetupKey()));
        });

    [Fact]
    public void Hints_toasts_tooltips_and_questions_each_go_in_their_own_way() =>
        Journey.Play(game =>
        {
            game.Start();
            InterfaceController.OpenPanel(HintPanelSetup.CreateItemCrafted());
            InterfaceController.Instance.ShowPopupWindow("Mind the wolves", 5);
            game.Run(1);
            // A toast raised over a hint leaves it its own time, as the hint leaves the toast its own.
            Assert.True(game.Sees("Click to open your bag") && game.Sees("Mind the wolves"));
            // Gone, fade and all, within ten seconds.
            game.Until(() => !game.Shows<UIPanelHint>(), within: 9);
            game.Until(() => !game.Sees("Mind the wolves"), within: 5);

            // Each banner has one place, clear of the other's, and over a window it hides none of its cells: what was crafted,
            // and the level it brought. What was crafted is told in one line, in each language and at each shape of the screen.
            game.Click("CraftButton");
            List<string> faults = [];
            foreach (
                var (language, (width, height)) in ((string[])["en", "ru"]).SelectMany(
                    _ => ((int, int)[])[(1280, 720), (1024, 768), (2560, 1080)],
                    (language, size) => (language, size)
                )
            )
            {
                Localization.SwitchTo(language);
                Display.Resize(width, height);
                InterfaceController.OpenPanel(HintPanelSetup.CreateItemCrafted());
                InterfaceController.OpenPanel(new UISetupPanelHintLevelUp(2));
                game.Step(2);
                if (!game.Shows<UIPanelHint>() || !game.Shows<UIPanelHintLevelUp>())
                    faults.Add($"{language} {width}x{height}: a craft that brings a level does not show both");
                var crafted = game.Find<UIPanelHint>();
                var banners = new[] { crafted, (Component)game.Find<UIPanelHintLevelUp>() };
                var cells = game.Find<UIWindowCraft>().GetSlots().Select(slot => slot.RectTransform.ScreenBounds);
                if (
                    banners.Any(banner =>
                        cells
                            .Append(game.Find("craft.make").RectTransform.ScreenBounds)
                            .Any(banner.RectTransform.ScreenBounds.Overlaps)
                    )
                )
                    faults.Add($"{language} {width}x{height}: a banner covers a cell or the button");
                if (banners[0].RectTransform.ScreenBounds.Overlaps(banners[1].RectTransform.ScreenBounds))
                    faults.Add($"{language} {width}x{height}: one banner covers the other");
                if (crafted._text.LineCount != 1)
                    faults.Add(
                        $"{language} {width}x{height}: \"{crafted._text.Text}\" takes {crafted._text.LineCount} lines"
                    );
            }
            Assert.Empty(faults);
            Localization.SwitchTo("en");
            Display.Resize(1280, 720);
            game.Press(InputKey.Escape);
            game.Until(() => !game.Shows<UIPanelHintLevelUp>(), within: 10);

            // Nor over the words of a talk, which a craft can start.
            InterfaceController.CloseAll();
            game.StartDialog("bram");
            InterfaceController.OpenPanel(HintPanelSetup.CreateItemCrafted());
            game.Step(2);
            Assert.False(
                game.Find<UIPanelHint>().RectTransform.ScreenBounds.Overlaps(game.Find("Stage/Line").ScreenBounds)
            );
            game.SkipDialogs();

            InterfaceController.OpenPanel(HintPanelSetup.CreateItemCrafted());
            game.Click("UIPanelHint");
            var bag = game.Find<InventoryWindowUI>();
            game.Click("UIPanelHint");
            Assert.Same(bag, game.Find<InventoryWindowUI>());
            InterfaceController.OpenPanel(HintPanelSetup.CreateBuySuccess(goldOnly: false, "wood"));
            game.Click("UIPanelHint");
            Assert.Equal(
                Globals.Configs.ShopConstants.MailBoxCategoryId,
                Assert.IsType<UISetupWindowShop>(game.Find<UIWindowShop>().Setup).TargetShopCategoryId
            );
            game.Press(InputKey.Escape);

            var corner = SceneObject.Spawn("Corner", null).At(Display.Width - 1, 1, 0).Transform;
            InterfaceController.OpenPanel(
                new AnyTextInfoSetup("Rope", "Holds things together.", corner, InfoItemSetup.Direction.Right)
            );
            game.Step(2);
            Assert.True(game.Find<UIPanelInfoAnyText>()._rectTransform.IsFullyOnScreen);
            game.Click(Display.Size / 2);
            Assert.False(game.Shows<UIPanelInfoAnyText>());

            var question = Globals.Configs.ConfirmationTable.Values.First(row => row.Buttons.Count > 1);
            var (answer, heard) = (question.Buttons[1], new List<string>());
            foreach (var button in (string[])[answer.TitleId!, "Close"])
            {
                InterfaceController.OpenPanel(
                    new WindowSetupDialog(
                        question,
                        new() { [answer.Style!] = () => heard.Add("answer") },
                        () => heard.Add("closed")
                    )
                );
                game.Click(button);
                Assert.False(InterfaceController.AnyPanelOpened());
            }
            Assert.Equal(["answer", "closed"], heard);
        });

    /// <summary>
    /// The stone axe, made in the craft window, finishes the step and brings the second level: the news that it is made
    /// stands beside the level's card over the window, and a click on the news leaves the window for the bag, at once or
    /// as late as a player who reads both and then reaches for the news clicks it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7.5)]
    public void The_news_of_an_axe_made_in_the_craft_window_with_a_new_level_opens_the_bag(double after) =>
        Journey.Play(
            after,
            static (game, after) =>
            {
                game.Start().JumpToQuest("makeAxe");
                Display.Resize(1280, 720);
                // As much as the things picked up at the pass bring, short of the level by what the step pays.
                var level = game.User.ExperienceLevel;
                var step = Globals.Configs.ExperienceTable["2"].Experience - level.Experience - 10;
                game.Arrange($"{{addExperience: {{context: 'user', experience: {step}}}}}");
                Assert.Equal(1, level.Level);
                game.Give("wood", 2);
                game.Give("stone", 2);
                game.Give("fiber", 2);
                game.Click("CraftButton");
                game.Click(game.CraftRecipe("axe"));
                game.Click("craft.make");
                game.Until(() => game.Shows<UIPanelHint>() && game.Shows<UIPanelHintLevelUp>(), within: 2);

                game.Run(after);
                game.Click("UIPanelHint");
                game.Find<InventoryWindowUI>();
                Assert.False(game.Shows<UIWindowCraft>());
            }
        );

    /// <summary>
    /// The card of a new level says that a click shows what the level brings, and it does so from over the craft window
    /// in which the craft that brought it was made, as well as over the bare location.
    /// </summary>
    [Fact]
    public void A_click_on_the_new_levels_card_shows_what_the_level_brings() =>
        Journey.Play(game =>
        {
            game.Start().SkipDialogs();
            foreach (var overCraft in (bool[])[true, false])
            {
                InterfaceController.CloseAll();
                if (overCraft)
                    game.Click("CraftButton");
                InterfaceController.OpenPanel(new UISetupPanelHintLevelUp(2));
                game.Step(1);
                game.Click(game.Find<UIPanelHintLevelUp>());
                game.Until(
                    () => game.Shows<LvlUpPanel>(),
                    within: 2,
                    $"what level 2 brings, over the craft window: {overCraft}"
                );
                Assert.Equal("2", game.Find<LvlUpPanel>()._levelText?.Text);
                // Over the window, not under it: its own button is what a click on it meets.
                game.Click("levelUp.continue");
                Assert.False(game.Shows<LvlUpPanel>());
                Assert.Equal(overCraft, game.Shows<UIWindowCraft>());
            }
        });

    [Fact]
    public void The_back_key_leaves_a_panel_that_must_be_answered_and_a_throbber_that_waits_offers_a_retry_in_time() =>
        Journey.Play(game =>
        {
            game.Start();
            var error = InterfaceController.OpenPanel(new UISetupPanelDownloadError(null))!;
            game.Press(InputKey.Escape);
            game.Press(InputKey.Escape);
            Assert.True(error.IsAlive() && error.SceneObject.Active);
            game.Click("captionButtonReload");
            Assert.False(error.IsAlive());

            var throbber = (ThrobberWindow)
                InterfaceController.OpenPanel(new ThrobberSetup(TimeSpan.FromSeconds(2), false))!;
            var retry = throbber.RetryButton._button;
            game.Step();
            Assert.Equal((false, false), (throbber.Trobber.Active, retry.IsInteractable));
            game.Run(2.5);
            Assert.True(retry.IsInteractable);
            game.Click("captionButtonReload");
            Assert.False(retry.IsInteractable);
            game.Run(2.5);
            Assert.True(retry.IsInteractable);
        });

    [Fact]
    public void The_window_that_waits_for_the_server_comes_back_until_the_server_does() =>
        Journey.Play(game =>
        {
            game.Start().Expect("Disconnected", "Authentication failure", "faulted");
            game.StopServer();
            game.Find<UIWindowWaitServer>(within: 30);

            InterfaceController.OpenWindow(new UISetupPanelSettings());
            game.Until(() => game.Shows<UIWindowWaitServer>() && !game.Shows<UIPanelSettings>());

            game.StartServer();
            game.Until(() => !InterfaceController.IsAnythingOpened(), within: 60);
        });

    [Fact]
    public void The_question_about_a_rating_waits_until_the_player_is_at_home_with_no_window_open() =>
        Journey.Play(game =>
        {
            game.Start();
            var starts = new PlayerPrefsStorage("rating", Services.UserSettingsStorage);
            while (Services.RateService.GetGameStartCount() < Globals.Configs.Constants.Rating!.MinGameStartCount)
                starts.IncrementGameStartCount();
            var achievement = new RatingEvent(RatingEventCategory.ItemCrafted, "axe");

            // What happens away from home is forgotten, not put off.
            Services.Bus.Publish(achievement);
            game.Enter(game.User.GlobalMap.HomeSlotId!);
            game.Run(3);
            Assert.False(game.Shows<UIWindowRateUs>());

            InterfaceController.OpenWindow(new UISetupPanelSettings());
            Services.Bus.Publish(achievement);
            game.Run(3);
            Assert.False(game.Shows<UIWindowRateUs>());

            game.Click("Done");
            game.Find<UIWindowRateUs>(within: 1.5);
        });

    /// <summary>
    /// The horde's warning stays with its quest for a second; closed within it, by its button or by the back key, it is
    /// answered, and does not come back when the screen is clear again.
    /// </summary>
    [Fact]
    public void A_quest_warning_closed_at_once_does_not_come_back() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.Run(2);
            foreach (var close in (Action[])[() => game.Click("confirm.ok"), () => game.Press(InputKey.Escape)])
            {
                game.Arrange("{addQuest: {context: 'user', questId: 'tipHorde', track: false}}");
                game.Until(() => game.Shows<UIWindowDialog>(), within: 2, "the horde's warning");
                Assert.Equal("hordeWarning", game.Find<UIWindowDialog>().ConfigKey);
                Assert.True(game.User.Quests.IsQuestActive("tipHorde"));
                close();
                for (var frame = 0; frame < 30; frame++)
                {
                    game.Step();
                    Assert.False(game.Shows<UIWindowDialog>());
                }
                Assert.False(game.User.Quests.IsQuestActive("tipHorde"));
            }
        });
}
