namespace Veltrane.Journeys;

/// <summary>How many crosses a window shows, and where they lie against what a click finds there once it has gone.</summary>
public sealed class CrossJourneys
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (2560, 1080)];

    [Fact]
    public void Each_window_of_the_story_has_one_cross_and_it_lies_on_no_button_of_the_HUD() =>
        Journey.Play(game =>
        {
            game.Start();
            List<string> faults = [];
            Survey(game, "the truck's locker", () => game.Open("truckLocker"), faults);
            game.Enter(Staging.HomeSlot);
            game.SkipDialogs();
            game.SetParameter("homeVisits", 1);
            game.Until(() => game.Shows("ShopButton"));
            Survey(game, "the bag", () => game.Click("InventoryButton"), faults);
            Survey(game, "the craft bench", () => game.Click("CraftButton"), faults);
            Survey(game, "the journal", () => game.Click("QuestsButton"), faults);
            Survey(game, "the trading post", () => game.Click("ShopButton"), faults, expected: "Close");
            game.Erect("campfire", game.Cell(6, 6).Furniture);
            Survey(game, "the campfire", () => game.Open("campfire"), faults);
            Survey(game, "the settings", () => game.Click("SettingsButton"), faults);
            Assert.True(faults is [], string.Join("\n", faults));
        });

    /// <summary>
    /// Short of scrip on the revive screen, one who reaches for the purse of badges without badges is sent to the trading
    /// post. The top bar goes from over it, so it shows its own cross, and that cross leaves the player on the revive
    /// screen, which no cross closes.
    /// </summary>
    [Fact]
    public void The_trading_post_over_the_revive_screen_is_closed_by_its_own_cross_back_to_the_revive_screen() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter("pinewood");
            game.SetScrip(14);
            game.Die();
            game.Click("revive.pay");
            game.Find<UIWindowShopDeath>();
            game.Buy("scripBadges");
            game.Find<UIWindowShop>();
            game.Run(0.5);
            Assert.Equal(["Close"], Crosses(game).Select(cross => cross.Name));

            game.Click("UIWindowShop/Close");
            game.Until(() => !game.Shows<UIWindowShop>(), within: 5, "the trading post to close");
            game.Run(0.5);
            Assert.True(game.Shows<UIScreenRevive>());
            Assert.Empty(Crosses(game));
            Assert.Equal(UserState.Dead, game.User.State);
        });

    /// <summary>The window that waits for the server shows no cross: nothing but the server's return ends the wait.</summary>
    [Fact]
    public void The_window_that_waits_for_the_server_shows_no_cross() =>
        Journey.Play(game =>
        {
            game.Start().Expect("Disconnected", "Authentication failure", "faulted", "Socket");
            game.StopServer();
            game.Find<UIWindowWaitServer>(within: 30);
            game.Run(0.5);
            Assert.Empty(Crosses(game));
            game.StartServer();
            game.Until(() => !game.Shows<UIWindowWaitServer>(), within: 60);
        });

    /// <summary>
    /// Taking all from the truck's locker begins Ilka's call in place of the window. A click meant for the window's cross
    /// lands on the talk's backdrop and passes no line unread; a click on the line or on a speaker hurries the line, and
    /// the next goes on.
    /// </summary>
    [Fact]
    public void A_click_meant_for_the_cross_of_a_window_that_a_talk_replaced_passes_no_line() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Open("truckLocker");
            var cross = game.Find("CloseWindowButton").ScreenBounds.Center;
            game.Click("captionButtonTakeAll");
            game.Find<UIScreenDialog>();
            var line = game.Find("UIScreenDialog/Line").GetInChildren<Label>()!;
            game.Run(3);
            Assert.Equal(Localization.Get("dialog.radio.1"), line.Text);

            game.Click(cross);
            game.Run(1);
            Assert.Equal(Localization.Get("dialog.radio.1"), line.Text);

            game.Click("Line");
            game.Run(0.2);
            Assert.InRange(line.VisibleCount, 1, line.CharacterCount - 1);
            game.Click("Speaker");
            Assert.Equal(Localization.Get("dialog.radio.2"), line.Text);
            Assert.True(line.VisibleCount >= line.CharacterCount);
            game.Click("Speaker");
            Assert.Equal(Localization.Get("dialog.radio.3"), line.Text);
        });

    /// <summary>
    /// Ilka's last line asks for an answer, which shows while the line types. In both languages and at each size, the
    /// answer stands clear of the box and its mark to go on: a click at the mark while the line types completes it and
    /// the talk stays, and the answer then ends the talk.
    /// </summary>
    [Fact]
    public void A_click_at_the_mark_while_a_line_that_asks_for_an_answer_types_completes_it() =>
        Journey.Play(game =>
        {
            game.Start().SkipDialogs();
            foreach (var language in new[] { "en", "ru" })
            {
                Localization.SwitchTo(language);
                foreach (var (width, height) in Sizes)
                {
                    var view = $"{language} {width}x{height}";
                    Display.Resize(width, height);
                    game.StartDialog("radio");
                    var talk = game.Find<UIScreenDialog>();
                    var line = talk._dialogTextContent;
                    for (var click = 0; click < 8 && line.Text != Localization.Get("dialog.radio.ask"); click++)
                        game.Click("Line");
                    game.Run(0.2);
                    Assert.True(talk._optionsObject.Active, $"{view}: the answer waits for the line to be typed.");
                    var (box, mark) = (game.Find("Line").ScreenBounds, game.Find("GoOn").ScreenBounds);
                    var answer = game.Find("Answers").Children[0];
                    var key = ((RectTransform)answer).ScreenBounds;
                    Assert.False(key.Overlaps(box), $"{view}: the answer {key} lies on the box {box}.");
                    Assert.True(key.Y - box.YMax >= 8, $"{view}: the answer {key} stands at the box's edge.");
                    Assert.True(
                        Pointers.HitTest(mark.Center)?.Transform.IsWithin(game.Find("Stage")),
                        $"{view}: a click at the mark does not land on the box."
                    );

                    Assert.InRange(line.VisibleCount, 1, line.CharacterCount - 1);
                    game.Click(mark.Center);
                    Assert.True(line.VisibleCount >= line.CharacterCount, $"{view}: the click left the line typing.");
                    Assert.Equal(Localization.Get("dialog.radio.ask"), line.Text);
                    Assert.True(
                        InterfaceController.IsScreen<DialogScreenSetup>(),
                        $"{view}: the click ended the talk."
                    );

                    game.Click(answer);
                    game.Until(() => !InterfaceController.IsScreen<DialogScreenSetup>(), within: 2);
                    Assert.Equal(false, game.Events("DialogueCompleted")[^1]["isSkipped"]);
                }
            }

            Display.Resize(1280, 720);
            Localization.SwitchTo("en");
        });

    /// <summary>
    /// The longest of Ilka's first lines, in Russian, with three answers to it: at each size they stand over the box,
    /// between the speakers and apart, and each lies whole on the screen.
    /// </summary>
    [Fact]
    public void Several_answers_to_a_line_stand_over_its_box_between_the_speakers() =>
        Journey.Play(game =>
        {
            game.Start().SkipDialogs();
            Localization.SwitchTo("ru");
            var asked = Globals.Configs.DialogTable["radio"].Replicas[2];
            string[] answers = ["dialog.radio.answer", "dialog.coil.answer", "dialog.plan.answer"];
            var talk = new DialogConfig
            {
                Key = "answers",
                Replicas =
                [
                    new DialogReplicaConfig
                    {
                        LeftCharacter = asked.LeftCharacter,
                        RightCharacter = asked.RightCharacter,
                        LocalizationId = asked.LocalizationId,
                        Answers =
                        [
                            .. answers.Select(id => new ButtonWithTextConfig
                            {
                                LocalizationId = id,
                                StyleId = "answer",
                            }),
                        ],
                    },
                ],
            };
            InterfaceController.OpenScreen(new DialogScreenSetup(talk));
            var screen = game.Find<UIScreenDialog>();
            var line = screen._dialogTextContent;
            game.Until(() => line.VisibleCount >= line.CharacterCount, within: 30, "the line typed");
            foreach (var (width, height) in Sizes)
            {
                Display.Resize(width, height);
                game.Run(0.5);
                var box = game.Find("Line").ScreenBounds;
                Rect[] speakers =
                [
                    screen._leftCharacter.RectTransform.ScreenBounds,
                    screen._rightCharacter.RectTransform.ScreenBounds,
                ];
                var keys = game.Find("Answers")
                    .Children.ToArray()
                    .Select(key => ((RectTransform)key).ScreenBounds)
                    .ToList();
                Assert.Equal(answers.Length, keys.Count);
                foreach (var key in keys)
                {
                    Assert.True(key.Y > box.YMax, $"{width}x{height}: {key} lies on the box {box}");
                    Assert.True(
                        key.X >= 0 && key.XMax <= width && key.YMax <= height,
                        $"{width}x{height}: {key} leaves the screen"
                    );
                    Assert.DoesNotContain(speakers, speaker => speaker.Overlaps(key));
                    Assert.DoesNotContain(keys, other => other != key && other.Overlaps(key));
                }
            }
            Display.Resize(1280, 720);
        });

    /// <summary>
    /// Bram's talk at home, read in Russian with clicks on the line: a click while his long line types completes it and
    /// shows what he gives, and the talk stays; the next goes on to the player's short reply, and the one after ends it. Asked again, he answers in a talk of his own.
    /// </summary>
    [Fact]
    public void A_click_on_Brams_long_line_while_it_types_completes_it_and_the_talk_ends_after_the_reply() =>
        Journey.Play(game =>
        {
            game.StartAtHome().SkipDialogs();
            Display.Resize(1280, 720);
            Localization.SwitchTo("ru");
            game.JumpToQuest("meetBram");
            game.StandBy("bram");
            game.Hold("UseButton", until: () => InterfaceController.IsScreen<DialogScreenSetup>(), within: 10);
            var talk = game.Find<UIScreenDialog>();
            var line = talk._dialogTextContent;
            while (line.Text != Localization.Get("dialog.bram.3"))
            {
                game.Run(3);
                game.Click("UIScreenDialog/Line");
            }

            game.Run(1);
            Assert.InRange(line.VisibleCount, 1, line.CharacterCount - 1);
            game.Click("UIScreenDialog/Line");
            Assert.True(InterfaceController.IsScreen<DialogScreenSetup>());
            Assert.True(line.VisibleCount >= line.CharacterCount && talk._itemsObject.Active);
            game.Run(1);
            game.Click("UIScreenDialog/Line");
            Assert.Equal(Localization.Get("dialog.bram.4"), line.Text);
            game.Run(1);
            game.Click("UIScreenDialog/Line");
            Assert.False(InterfaceController.IsScreen<DialogScreenSetup>());
            Assert.False(game.User.Quests.IsQuestActive("meetBram"));

            game.Run(2);
            string[] sayings = ["bram.says.1", "bram.says.2", "bram.says.3", "bram.says.4"];
            // A blow begun as his talk came up lands as it ends, and starts no second talk: his answer waits to be asked.
            Assert.False(
                Services.DialogService.IsSomeDialogActive,
                $"{game.User.CurrentDialogId} follows his talk unasked"
            );
            game.Run(2);
            // His answer is a talk of its own, which hides the button that was held.
            game.Hold("UseButton", until: () => Services.DialogService.IsSomeDialogActive, within: 5);
            game.Until(() => sayings.Any(game.Sees), within: 5, "a saying of Bram's");
        });

    /// <summary>
    /// Opens a window at each size of the screen, and names a window that shows other than its one cross, and
    /// each cross that lies on a HUD button.
    /// </summary>
    private static void Survey(
        Playthrough game,
        string window,
        Action open,
        List<string> faults,
        string expected = "CloseWindowButton"
    )
    {
        foreach (var (width, height) in Sizes)
        {
            InterfaceController.CloseAll();
            Display.Resize(width, height);
            game.Run(0.5);
            var buttons = Buttons(game);
            open();
            game.Until(() => InterfaceController.WindowsCount > 0, what: window);
            game.Run(0.5);
            // A window has one cross: the top bar's, or its own where the top bar goes from over it. A second would
            // read as the same button.
            var crosses = Crosses(game);
            if (crosses.Count != 1 || crosses[0].Name != expected)
                faults.Add($"{width}x{height}, {window}: crosses {string.Join(", ", crosses.Select(c => c.Name))}");
            foreach (var cross in crosses)
            {
                foreach (var (name, bounds) in buttons.Where(button => button.Bounds.Overlaps(cross.Bounds)))
                    faults.Add(
                        $"{width}x{height}, {window}: its {cross.Name} at {cross.Bounds} lies on {name} at {bounds}"
                    );
            }
        }
        InterfaceController.CloseAll();
        Display.Resize(1280, 720);
        game.Run(0.5);
    }

    /// <summary>What a click on the HUD can press while no window is open.</summary>
    private static List<(string Name, Rect Bounds)> Buttons(Playthrough game)
    {
        Assert.Equal(0, InterfaceController.WindowsCount);
        return
        [
            .. Stage
                .FindAll<Button>()
                .Where(Eyes.IsPressable)
                .Select(button => (button.SceneObject.Name, button.RectTransform.ScreenBounds))
                .Where(button => !button.ScreenBounds.IsEmpty),
        ];
    }

    /// <summary>The crosses shown for the open window: the top bar's, and any of its own.</summary>
    private static List<(string Name, Rect Bounds)> Crosses(Playthrough game) =>
        [
            .. game.FindAll("Close")
                .Concat(game.FindAll("CloseWindowButton"))
                .Select(cross => (cross.SceneObject.Name, cross.ScreenBounds)),
        ];
}
