/*
 * Drives the developer menu by its entries' names and checks what each tool does to the player,
 * the settings and the screen. Tests marked DevelopmentFact are skipped in a release build, while
 * the first one runs in either build and checks that the menu is there only in development.
 * Journey.Play takes one script, or two with a restart between them, and Remember and Recall carry
 * values across. Several tests look at private fields of windows and rows, so renaming those
 * fields breaks them. Choose picks a menu entry, after which Retype and Click work in the window
 * it opened.
 */
namespace Veltrane.Journeys;

/// <summary>The developer menu, and the windows that change the player.</summary>
public sealed class CheatJourneys
{
    [Fact]
    public void Only_a_development_build_has_a_way_to_the_tools() =>
        Journey.Play(game =>
        {
            game.Start();
            var opener = game.Find<DevkeysControllerButton>()._button;
            Assert.False(game.Shows("dev.cheats"));

            // Pressed by its place on the screen and not by name, so in a release build the press
            // lands there just as a player's would and must open nothing.
            game.Click(opener.RectTransform.ScreenBounds.Center);

            Assert.Equal(App.IsDevelopmentBuild, game.Shows("CheatsButton"));
            Assert.Equal(App.IsDevelopmentBuild, game.Shows("dev.cheats"));
        });

    [DevelopmentFact]
    public void The_plain_entries_kill_a_target_switch_the_language_and_redirect_the_bundles() =>
        Journey.Play(game =>
        {
            game.Start();
            var pebbles = game.StandBy("pebbles");
            // The kill entry acts on the object at hand, so the script waits until the pebbles are
            // that object.
            game.Until(() => InteractionManager.Instance.CurrentUseObject == pebbles);
            game.Choose("dev.kill");
            Assert.True(pebbles.IsSuspended);

            game.Choose("dev.label");
            game.Until(() => game.Sees("asdas"));

            game.Choose("dev.address");
            game.Retype(game.Find<BundlesCdnUrlWindow>()._currentUrl, "http://localhost/other/");
            game.Click("dev.save");
            // Saving the same address twice must not list it twice, which Single below verifies.
            game.Click("dev.save");
            Assert.Equal(
                Assert.Single(DebugPlayerPrefsWrapper.GetBundlesRootUrls()).Url,
                DebugPlayerPrefsWrapper.OverriddenBundlesRootUrl
            );
            Assert.True(DebugPlayerPrefsWrapper.ClearBundlesOnLoad && game.Shows("dev.saved"));
            game.Click("BundlesCdnUrlWindow/Close");

            game.Choose("ru");
            Assert.Equal("Пропустить", Localization.Get("skip"));
            // The menu is looked up once and kept through both changes of language, so its label
            // has to follow the language without being built anew.
            var menu = game.Find<DevkeysControllerButton>();
            game.Click("CheatsButton");
            // Either word will do, since the label depends on whether the menu is open at that
            // moment.
            Assert.Contains(menu._label.Text, (string[])["Читы", "Скрыть"]);
            game.Choose("en");
            Assert.Equal("Skip", Localization.Get("skip"));
            Assert.Contains(menu._label.Text, (string[])["Cheats", "Hide"]);
        });

    [DevelopmentFact]
    public void A_cheat_a_jump_and_the_layout_of_the_menu_outlast_a_restart() =>
        Journey.Play(
            game =>
            {
                game.Start();
                game.Click("CheatsButton");
                // This entry and the plus below set the menu's layout, which the second script
                // reads back as 5 columns of cells 120 wide.
                game.Click("dev.tiny");
                game.Click("DeveloperMenu/Plus");

                game.Choose("dev.cheats");
                // The mixed case shows that the filter ignores it. Just one cheat is left, so the
                // button found by type alone is the one meant.
                game.Retype("Filter", "NEXT l");
                game.Click(game.Find<CheatButton>());
                Assert.Single(Stage.FindAll<CheatButton>());
                game.Run(1);
                // The level is stored after a second of play, once the cheat has taken effect, so
                // that the restarted game is held to the raised value.
                game.Remember("level", game.User.ExperienceLevel.Level);
                InterfaceController.CloseAll();

                game.JumpTo("quarry");
                Assert.Equal("quarry", game.Location.Config.Key);
                Assert.Null(InterfaceController.OpenPanel(new AddItemPanelSetup()));
            },
            game =>
            {
                game.Start();
                Assert.True(
                    game.User.ExperienceLevel.Level == game.Recall<int>("level") && game.User.ExperienceLevel.Level > 1
                );
                var menu = game.Find<DevkeysControllerButton>();
                Assert.Equal((5, 120), (menu._grid.Columns, menu._grid.CellSize.X));
                game.Choose("dev.locations");
                // The lookup itself is the check that the quarry visited before the restart is
                // still listed among the recent places.
                game.Find("Recent/quarry");
                game.Press(InputKey.Escape);

                menu.ChangeVisible();
                // Set up again as in a release build, the running menu must hide its entries, and
                // the toggle after it must not bring them back.
                menu.Initialize(isDevelopmentBuild: false);
                Assert.False(game.Shows("CheatsButton") || game.Shows("dev.cheats"));
                menu.ChangeVisible();
                Assert.False(game.Shows("dev.cheats"));
            }
        );

    /// <summary>The console at the end of the story can be tried without playing to it.</summary>
    [DevelopmentFact]
    public void A_cheat_gives_the_parts_that_the_Crowns_console_takes() =>
        Journey.Play(game =>
        {
            game.Start();
            game.JumpTo("crown");
            game.Choose("dev.cheats");
            game.Retype("Filter", "crown");
            game.Click(game.Find<CheatButton>());
            game.Run(1);
            // The amounts come from the item set in the configs, so a change to that set needs no
            // change here.
            Assert.All(
                Globals.Configs.ItemSetTable["beaconFrame"].Items,
                part => Assert.Equal(part.Amount, game.BagCount(part.ItemId!))
            );
        });

    [DevelopmentFact]
    public void The_question_that_Escape_asks_over_the_open_menu_can_be_answered() =>
        Journey.Play(game =>
        {
            game.Start();
            // Two overlays are opened first, so that there is something besides the game for the
            // menu's dimmer to cover.
            game.Choose("dev.terminal");
            game.Choose("dev.state");
            game.Click("CheatsButton");
            game.Press(InputKey.Escape);
            game.Until(() => game.Sees("confirm.exitGame"), within: 2);
            game.Run(0.1);
            // The overlays are dimmed with the game, and the game only once.
            var dimmer = game.Find("DeveloperMenu/Dimmer").Transform;
            // PanelsBG is the game's own dimmer. It must be off while the menu's is on, or the
            // game would be darkened twice.
            Assert.False(game.Shows("PanelsBG"));
            Assert.All(
                [game.Find<GameServerTerminal>().Transform, game.Find<GameStateUi>().Transform],
                overlay => Assert.True(overlay.Parent == dimmer.Parent && overlay.SiblingIndex < dimmer.SiblingIndex)
            );
            // While the question waits, the menu around it takes no press.
            var question = game.Find<UIWindowDialog>().Transform;
            Assert.All(
                ["dev.locations", "dev.crash"],
                entry =>
                    Assert.True(Pointers.HitTest(game.Find(entry).ScreenBounds.Center)?.Transform.IsWithin(question))
            );
            // The gray answer declines to leave: the question closes, the menu stays open and its
            // dimmer goes out.
            game.Click("confirm.exitGame.gray");
            Assert.True(game.Shows("dev.cheats") && !game.Sees("confirm.exitGame"));
            game.Run(0.1);
            Assert.False(game.Shows("DeveloperMenu/Dimmer"));
            // A window of the menu's own is dimmed as ever, by the game's dimmer under the overlays.
            game.Choose("dev.timers");
            game.Run(0.1);
            Assert.True(game.Shows("PanelsBG") && !game.Shows("DeveloperMenu/Dimmer"));
        });

    [DevelopmentFact]
    public void Only_edited_parameters_and_timers_change_and_the_watch_panel_follows_the_game() =>
        Journey.Play(game =>
        {
            game.Start();
            var (parameters, timers) = (game.User.Parameters, game.User.Timers);
            parameters.Set("testA", 1);
            parameters.Set("testB", 2);
            game.Choose("dev.parameters");
            game.Retype("Filter", "TEST");
            // The toggle only marks testB for the watch panel. It does not count as an edit, which
            // the save below depends on.
            game.Click(Row("testB")._toggle!);
            game.Retype(Row("testA")._value, "40");
            // What the game does to a row that was not typed outlives a save.
            parameters.Set("testB", 7);
            game.Click("dev.save");
            Assert.Equal((40, 7), (parameters.Get("testA"), parameters.Get("testB")));

            // A mark outlasts a change of the filter; one that the filter hides at closing is dropped.
            game.Retype("Filter", "ALTH");
            game.Click(Row("health")._toggle!);
            game.Retype("Filter", "test");
            Assert.True(Row("testB")._toggle!.IsOn);
            game.Click("dev.watch");
            // Health was marked too, but the filter "test" hid it when the window closed, so testB
            // alone is left.
            Assert.Equal(["testB"], EditParameterSavedContent.Instance.GetSelectedParameters().Select(row => row.Id));
            game.Click("CheatsButton");
            game.Arrange("{setParameter: {context: 'user', key: 'health', value: 50}}");
            parameters.Set("testB", 9);
            game.Run(1);
            // The panel was opened when testB was 7, so reading "9" shows that it refreshes itself
            // as the game runs.
            Assert.Equal("9", Row("testB")._value.Text);
            // The watch panel must not count as an open window or dim the game, since it stays up
            // during play.
            Assert.False(InterfaceController.IsAnythingOpened() || game.Shows("PanelsBG"));

            var distant = Services.Game.Ticks + 9_000_000;
            // The shared prefix and the order of the names put these timers in the first three
            // rows, as aDistant, aPast and aTyped, which is how the indices 1 and 2 below find
            // them.
            timers.Set("aDistant", distant);
            timers.Set("aPast", 1);
            timers.Set("aTyped", 1);
            game.Choose("dev.timers");
            game.Retype(Stage.FindAll<EditTimerElement>()[2]._value, "123456");
            // A tick half typed, as a lone minus, is not yet one, and leaves the timer as it was.
            game.Retype(Stage.FindAll<EditTimerElement>()[1]._value, "-");
            game.Click("dev.save");
            // One timer of each kind: untouched, half typed and fully typed. Only the last takes a
            // new value.
            Assert.Equal((distant, 1, 123456), (timers.Get("aDistant"), timers.Get("aPast"), timers.Get("aTyped")));

            // Searches afresh at each call, so the same helper serves the edit window and later
            // the watch panel. Single fails when the filter hides the row or two rows carry the
            // same label.
            static EditParameterElement Row(string id) =>
                Stage.FindAll<EditParameterElement>().Single(row => row._parameterId.Text == $"(U)    {id}");
        });

    [DevelopmentFact]
    public void The_frame_times_clear_a_centred_window_and_the_retro_sliders_show_their_values_beside_them() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Choose("dev.frames");
            // Overlaps are gathered and reported together at the end, so one run names all screen
            // sizes and parts at fault.
            List<string> faults = [];
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1024, 768), (2560, 1080)])
            {
                Display.Resize(width, height);
                game.Choose("dev.timers");
                game.Run(0.5);
                // The bounds measured are those of the parent, the whole chip, and not just of the
                // text inside it.
                var chip = ((RectTransform)game.Find("FrameTimes").Parent!).ScreenBounds;
                var window = ((RectTransform)game.Find<EditTimersWindow>().Transform.Find("Frame")!).ScreenBounds;
                if (chip.Overlaps(window))
                    faults.Add($"{width}x{height}: the frame times at {chip} cover the window at {window}");
                foreach (
                    var (part, _) in GuideClearOfHudJourneys.Hud(except: null).Where(part => part.Bounds.Overlaps(chip))
                )
                    faults.Add($"{width}x{height}: the frame times at {chip} cover {part}");
                // Closed before the next size, so that each round opens the window anew and
                // measures its placing at that size.
                InterfaceController.CloseAll();
            }
            // Opened, first to the readings and then to the chart as well, what it shows hangs below the top bar:
            // none of the bar's buttons lies under it.
            Display.Resize(1024, 768);
            for (var click = 0; click < 2; click++)
            {
                game.Click("FrameTimes");
                game.Run(0.5);
                var (top, opened) = (
                    ((RectTransform)game.Find("FrameTimes").Parent!).ScreenBounds,
                    ((RectTransform)game.Find("FrameStats")).ScreenBounds
                );
                foreach (
                    var (part, _) in GuideClearOfHudJourneys
                        .Hud(except: null)
                        .Where(part => part.Bounds.YMax > top.Y && part.Bounds.Overlaps(opened))
                )
                    faults.Add($"the opened frame times at {opened} cover {part}");
            }
            // Shown whole again, with the chart, they stand between the watched parameters and the compass, which stands
            // beside the notices.
            game.Choose("dev.parameters");
            // A parameter is marked so that the watch panel has a row and takes up room on the
            // screen.
            game.Click(game.Find<EditParameterElement>()._toggle!);
            game.Click("dev.watch");
            game.Click("FrameTimes");
            game.Click("FrameTimes");
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1024, 768), (2560, 1080)])
            {
                Display.Resize(width, height);
                game.Run(0.5);
                var (opened, compass, watched) = (
                    ((RectTransform)game.Find("FrameStats")).ScreenBounds,
                    game.Find<CompassArrowHUD>().RectTransform.ScreenBounds,
                    ((RectTransform)game.Find<EditParametersWindow2>().Transform.Find("Frame")!).ScreenBounds
                );
                if (opened.Overlaps(compass))
                    faults.Add($"{width}x{height}: the chart at {opened} covers the compass at {compass}");
                if (opened.Overlaps(watched))
                    faults.Add($"{width}x{height}: the chart at {opened} covers the watched parameters at {watched}");
            }
            // The empty list is the pass; otherwise the message carries one line for each overlap
            // found.
            Assert.True(faults is [], string.Join("\n", faults));

            // The page shows each value as a bare number: at the slider's end it reads as the slider's.
            game.Choose("dev.graphics");
            game.Click("dev.retro");
            var graphics = game.Find<UIWindowGraphics>();
            Assert.All(
                [
                    (graphics._captionRetroCoeff, graphics._sliderRetroLevel),
                    (graphics._captionFps, graphics._sliderFps),
                ],
                pair =>
                {
                    var (value, slider) = (
                        pair.Item1.RectTransform.ScreenBounds,
                        pair.Item2.RectTransform.ScreenBounds
                    );
                    // The value must start at or right of the slider's end and share some height
                    // with it. With a slider from 100 to 120, a value from 105 to 125 passes, and
                    // one from 130 to 150 fails because 130 is not below 120.
                    Assert.True(value.X >= slider.XMax && value.Y < slider.YMax && slider.Y < value.YMax);
                }
            );
        });

    [DevelopmentFact]
    public void A_test_user_has_a_record_of_its_own_and_a_reset_starts_over() =>
        Journey.Play(game =>
        {
            game.Start();
            var own = game.UserId;
            game.Give("gears", 3);
            Services.SaveStateService.SaveCurrentState();
            // The record has to be written out before the user is switched, as the three gears are
            // expected back from it later.
            game.Until(() => !Services.SaveStateService.IsSaving);

            // A setting kept on the device, not in the player's record, shows whether preferences
            // are also held apart for each user.
            PlayerPrefsWrapper.UserCameraSettings.Sensitivity = 2;
            PlayerPrefsWrapper.UserCameraSettings.Save();

            Press("User3");
            // The test user reads 6 and not the 2 just saved, and the 2 is back once the default
            // user returns.
            Assert.Equal(6, PlayerPrefsWrapper.UserCameraSettings.Sensitivity);
            Assert.Equal($"{Authenticator.GenerateToken()}_3", Services.Authenticator.CurrentAuthData.Token);
            Assert.True(game.UserId != own && game.BagCount("gears") == 0);
            Press("dev.default");
            Assert.Equal(2, PlayerPrefsWrapper.UserCameraSettings.Sensitivity);
            Assert.Equal((own, 3), (game.UserId, game.BagCount("gears")));
            Press("dev.reset", "dev.confirm");
            // A reset keeps the identity and empties the record: the same user id, but no gears.
            Assert.Equal((own, 0), (game.UserId, game.BagCount("gears")));
            Assert.Single(game.Logged("has been reset"));

            // Waits for the user object to be replaced and does not compare ids, because a reset
            // ends with the same id. The old object must be taken before the first click, or a
            // quick switch would be missed.
            void Press(params string[] buttons)
            {
                var before = game.User;
                game.Choose("dev.users");
                Array.ForEach(buttons, game.Click);
                game.Until(() => Services.Game.CurrentUser != before);
                game.UntilLoaded();
            }
        });

    [DevelopmentFact]
    public void Quests_are_forced_and_containers_are_tried() =>
        Journey.Play(game =>
        {
            game.Start();
            var quests = game.User.Quests;
            game.Choose("dev.quests");
            // The quest that waits for nothing to be tracked goes by a name of its own, not by the tip's.
            Assert.True(game.Sees("quest.story") && game.Sees("quest.tipUntracked"));
            Assert.False(game.Sees("quest.tipFollow"));
            game.Click("dev.database");
            Underlined("dev.database");
            // The database is searched by the quest's key, in other letter case, while the
            // player's own list below is searched by its title.
            game.Retype("Filter", "FELLPINES");
            game.Click("dev.giveAgain");
            game.Click("dev.mine");
            Underlined("dev.mine");
            game.Retype("Filter", Globals.Configs.QuestTable["fellPines"].Title);
            game.Click("dev.complete");
            Assert.True(quests.IsQuestCompleted("fellPines"));
            game.Click("dev.giveAgain");
            // Giving a completed quest again must also clear its completion; being active alone
            // would not be enough.
            Assert.True(quests.IsQuestActive("fellPines") && !quests.IsQuestCompleted("fellPines"));
            game.Click("dev.cancel");
            Assert.False(quests.IsQuestActive("fellPines"));
            game.Click("UIWindowQuestsCheat/Close");

            game.Choose("dev.chest");
            // The trailing commas leave two empty entries, which must not keep the crate from
            // being tried.
            game.Retype("Ids", "crate,,");
            game.Click("dev.run");
            game.Click("dev.copy");
            Assert.True(game.Sees("Avg worth:"));
            // The copied text holds one item key to a line, and each has to be a key that the
            // configs know.
            Assert.All(Clipboard.Text.Split('\n'), key => Assert.Contains(key, Globals.Configs.ItemTable.Keys));
            // Announced before the run that logs it. The two blanks before the name are one from
            // the message and one from the second id, which is looked up with the blank after its
            // comma.
            game.Expect("No location object with inventory found, chestId:  crate");
            game.Retype("Ids", "crate, crate");
            game.Click("dev.run");
            game.Click("UIWindowTestChest/Close");

            game.Choose("dev.lootbox");
            game.Retype("Ids", "crate");
            game.Click("dev.run");
            Assert.True(game.Shows<UIWindowCheatsTestContainerElement>());

            // The tab of the page shown is the one underlined.
            void Underlined(string tab)
            {
                // Single makes sure that only one tab is marked, and the middle of the mark must
                // fall within the width of the tab's own button.
                var (mark, face) = (Assert.Single(game.FindAll("ShownTab")).ScreenBounds, game.Find(tab).ScreenBounds);
                Assert.InRange(mark.X + mark.Width / 2, face.X, face.XMax);
            }
        });
}
