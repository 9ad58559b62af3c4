/*
 * Plays the game against a server that the journeys stop, start and script, and checks what the
 * player sees and what the model holds after refusals, lost connections, restarts and pushed
 * messages. Each journey is one call of Journey.Play; where it has two delegates, the second plays
 * a new launch and must start the game again before it reads anything. Errors that a step provokes
 * are announced with Expect beforehand. Restart and AssertTicks are shared steps: one has the
 * server order a restart and proves that the user record was replaced, the other tells a running
 * model from a paused one.
 */
using System.ComponentModel;
using System.Text.Json.Nodes;
using Veltrane.Server;

namespace Veltrane.Journeys;

public sealed class ServerJourneys
{
    [Fact]
    public void Every_refusal_of_the_sign_in_is_explained_and_a_retry_gets_through() =>
        Journey.Play(game =>
        {
            // Logged errors fail a journey, so the ones that the stopped server provokes are
            // announced before the launch.
            game.Expect("Authentication failure", "Loader error");
            game.StopServer();
            game.Launch();
            game.Click("captionAccept");
            game.Find<UIPanelNetworkError>();
            game.Until(() => game.Sees("server: offline"));

            game.StartServer();
            // Three hours ahead of UTC, the zone makes 08:30 UTC read 11:30, so a panel that
            // showed UTC would fail. The second of June does the same for the order of day and
            // month.
            game.Host.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(3), null, null);
            // A forced answer must be in place before the click or loading that asks for it. The
            // 60,000 ms given here also decide how long the client refuses to ask again, which the
            // run of 60 seconds further down waits out.
            game.Server.Login.Forced = new ForcedLogin.Maintenance(
                new DateTimeOffset(2030, 6, 2, 8, 30, 0, TimeSpan.Zero).ToUnixTimeSeconds(),
                RetryAfterMs: 60_000
            );
            game.Click("captionButtonReload");
            game.Find<UIPanelMaintenance>();
            // In local time, in the general date and long time form of the player's language, never month first.
            Assert.True(game.Sees("2 Jun 2030 11:30:00"));
            Assert.False(game.Shows<UIPanelDebugInfo>());
            Localization.SwitchTo("ru");
            // The same instant is handed to the panel directly, so the Russian form is checked
            // without another sign-in.
            InterfaceController.OpenPanel(
                new UISetupPanelMaintenance(new DateTime(2030, 6, 2, 8, 30, 0, DateTimeKind.Utc))
            );
            Assert.True(game.Sees("02.06.2030 11:30:00"));
            Localization.SwitchTo("en");
            InterfaceController.CloseAll();

            // Asked again too soon, the client refuses by itself, and has no HTTP answer to show for it.
            game.Server.Login.Forced = new ForcedLogin.UpgradeRequired();
            LoaderTools.StartLoading(
                new AuthenticationLoader(1, new BoxWrapper<string?>()),
                "test",
                LoaderToolsOptions.LoadingScreen,
                reset: true
            );
            game.Find<UIPanelNetworkError>();
            // These 60 seconds use up the maintenance's retry delay of 60,000 ms. The next reload
            // click therefore reaches the server and receives the upgrade answer set above, where
            // a shorter run would meet the client's own refusal again.
            game.Run(60);
            game.Click("captionButtonReload");
            game.Click("captionUpgradeOpenStore");
            Assert.EndsWith("veltrane", Assert.Single(game.Host.OpenedLinks).AbsoluteUri);
            // Where no program opens the store's page, the panel says so, as every other link does.
            var opener = Links.Opener;
            // The opener is static and would stay replaced for later steps, so the one saved above
            // is put back once the panel has been checked.
            Links.Opener = _ => throw new Win32Exception(2, "No such file or directory");
            // Looked for before the click as well, so that finding the text afterwards proves that
            // the click brought it.
            Assert.False(game.Sees(WebPages.NotOpenedKey));
            game.Click("captionUpgradeOpenStore");
            game.Run(0.5);
            Assert.True(game.Sees(WebPages.NotOpenedKey));
            Assert.True(game.Shows<UIPanelUpgradeRequired>());
            Links.Opener = opener;

            // A restart in the middle of a loading must leave no pause behind.
            game.Server.Login.Forced = new ForcedLogin.Redirect();
            BugReportUtils.ReloadGame();
            game.UntilLoaded();
            AssertTicks(game, isRunning: true);
        });

    /// <summary>
    /// The gears are given just before the connection goes, and the second launch must still find
    /// them, although the first ended in a kill.
    /// </summary>
    [Fact]
    public void Play_waits_for_a_lost_server_and_goes_on_when_it_is_back() =>
        Journey.Play(
            game =>
            {
                game.Start().Give("gears", 3);
                game.Expect("Disconnected", "faulted", "Socket");
                game.StopServer();
                game.Find<UIWindowWaitServer>();
                // Closing every open window must not end the wait: with the server still away, the
                // window has to be found again.
                InterfaceController.Instance.CloseAllOpenedWindows();
                game.Find<UIWindowWaitServer>();
                // The model still runs when the window has just come up. This check plays half a
                // second itself, so the next one begins 5.5 seconds later, and by then the model
                // must stand still.
                AssertTicks(game, isRunning: true);
                game.Run(5);
                AssertTicks(game, isRunning: false);
                // The save is asked for while no server can take it, so it has to be finished
                // after the connection returns.
                Services.SaveStateService.SaveCurrentState();

                game.StartServer();
                // Both conditions matter: the window may go before the save is done, and a kill in
                // between would cut the upload short.
                game.Until(() => !game.Shows<UIWindowWaitServer>() && !Services.SaveStateService.IsSaving);
                AssertTicks(game, isRunning: true);
                // The abrupt end is what makes the next launch log the crash that it expects.
                game.Kill();
            },
            game =>
            {
                game.Expect("Crash detected");
                Assert.Equal(3, game.Start().BagCount("gears"));
                Assert.Empty(game.Server.Lobby.PendingJournals(game.UserId));
            }
        );

    [Fact]
    public void A_request_that_is_never_answered_ends_in_a_panel_that_the_back_key_leaves_open() =>
        Journey.Play(game =>
        {
            game.Start().Expect("Loader error");

            // The server refuses an unknown slot with a message of another type than the one awaited.
            LoaderTools.EnterLocation("nowhere");
            // The limit must be longer than the client's own wait for an answer, because the panel
            // comes only when that wait has run out.
            game.Find<UIPanelNetworkError>(within: 16);
            Assert.True(game.Sees("Wait timeout"));
            game.Press(InputKey.Escape);
            game.Press(InputKey.Escape);
            Assert.True(game.Shows<UIPanelNetworkError>());
        });

    /// <summary>
    /// The gears trace the rule: 2 are added and survive the soft restart, 3 more make 5, and the
    /// hard restart falls back to 2. The wire is then added by one pushed script and must still
    /// count 1, not 2, after yet another restart.
    /// </summary>
    [Fact]
    public void A_soft_restart_keeps_what_a_hard_one_discards_and_a_journal_runs_once() =>
        Journey.Play(game =>
        {
            // The first loading is over before the watch is set, so the watch covers the restarts
            // alone.
            game.Start();
            // The services' reset lifts every pause, so nothing but the loading's own flags keeps the model still.
            LoadingWatch.ForbidTicks();
            Processor.Instance.Execute(JsonText.Parse(Arranging.AddItemScript("gears", 2)));
            Restart(game, hard: false);
            Assert.Equal(2, game.BagCount("gears"));

            // Minimised while it loads: the record that it discards must not leave as an upload meanwhile.
            Processor.Instance.Execute(JsonText.Parse(Arranging.AddItemScript("gears", 3)));
            var discarded = game.User;
            Services.GameLifecycleService.Restart(hard: true);
            game.Minimise(TimeSpan.FromSeconds(1));
            game.UntilLoaded();
            Assert.NotSame(discarded, game.User);
            Assert.Equal(2, game.BagCount("gears"));

            game.Server.Lobby.PushRestart(game.UserId);
            // Pushed right behind the restart order, without waiting for the loading, so the
            // script has to survive the change of record.
            game.Server.Lobby.PushScript(game.UserId, Arranging.AddItemScript("wire", 1));
            game.UntilLoaded();
            Restart(game, hard: false);
            Assert.Equal(1, game.BagCount("wire"));
        });

    [Fact]
    public void A_location_that_was_being_entered_when_the_game_restarted_is_not_built_into_the_game() =>
        Journey.Play(game =>
        {
            game.Start();
            var (place, discarded) = (game.Location.Config.Key, game.User);
            var entry = new EnterLocationCommand(null, "moor", null, null, null, Conversion.None);
            Services.ModelService.ProcessCommand(entry);
            // No frame is played between the command and the restart, so the entry is still under
            // way when its record is discarded.
            Services.GameLifecycleService.Restart(hard: true);
            game.UntilLoaded();

            // The rest of its stages would have entered the moor in the record that the restart discarded.
            Assert.False(entry.IsComplete);
            // Neither complete nor failed: the entry is simply dropped part-way.
            Assert.Null(entry.Error);
            Assert.NotSame(discarded, game.User);
            Assert.Equal(place, game.Location.Config.Key);
        });

    [Fact]
    public void A_nickname_changes_behind_the_throbber_and_a_taken_one_is_explained() =>
        Journey.Play(
            game =>
            {
                game.Start();
                ChangeNicknameTools.StartLoading("Wren");
                // Checked without playing a frame first, so the throbber must be up as soon as the
                // change is started.
                Assert.True(game.Shows<ThrobberWindow>());
                game.UntilLoaded();
                Assert.Equal("Wren", game.User.Nickname);

                // Signing in over plain HTTP with another token makes a second player without a
                // second copy of the game.
                using var http = new HttpClient();
                using FormUrlEncodedContent otherDevice = new([new("token", "another device")]);
                http.Send(new(HttpMethod.Post, new Uri(game.Server.Address, "auth")) { Content = otherDevice });

                // The other device's player is named next from the valley, "Wren", which is taken: so with its number.
                InterfaceController.OpenPanel(new ChangeNicknameSetup());
                // The other player is "Wren1002", since this one has number 1001 and the next gets
                // 1002. Typing it in capitals shows that names differing only in case count as the
                // same.
                game.Retype(game.Find<InputField>(), "WREN1002");
                game.Press(InputKey.Enter);
                game.Until(() => game.Sees("duplicateNickname"));
                game.UntilLoaded();
                // The panel stays open for another try, and the next launch shows that the refused
                // name did not replace "Wren".
                Assert.True(game.Shows<UIPanelChangeNickname>());
            },
            game => Assert.Equal("Wren", game.Start().User.Nickname)
        );

    [Fact]
    public void A_busy_and_an_idle_connection_hold_and_a_raid_arrives_as_a_letter() =>
        Journey.Play(game =>
        {
            game.Start();
            // Wait blocks this thread, so no frame is played until the answer is in. An answer
            // later than 15 seconds gives false and fails the journey.
            for (var request = 0; request < 1000; request++)
                Assert.True(Services.GameServer.SendAsync(new PingCommand()).Wait(TimeSpan.FromSeconds(15)));

            var frame = game.Host.FrameTime;
            // At a quarter of a second a frame, the idle ten minutes take 600 / 0.25 = 2400
            // frames.
            game.Host.FrameTime = TimeSpan.FromSeconds(0.25);
            game.Run(10 * 60);
            // Loading does a step a frame while its files come on other threads: long frames would outrun them.
            game.Host.FrameTime = frame;

            game.Server.Lobby.PushRaid(
                game.UserId,
                new()
                {
                    ["RaiderId"] = "7",
                    ["RaiderNickname"] = "Kessler",
                    ["RaiderHome"] = new JsonObject { ["MapId"] = "valley", ["SlotId"] = "camp" },
                    ["StartAt"] = 1,
                    ["RaidItems"] = new JsonArray(
                        new JsonObject
                        {
                            ["ItemId"] = "wood",
                            ["Quantity"] = 4,
                            ["InventoryIndex"] = 0,
                        }
                    ),
                }
            );
            // Two frames let the pushed raid reach the current record before the soft restart,
            // which must carry it over.
            game.Step(2);
            Services.GameLifecycleService.Restart(hard: false);

            // One that comes while the game loads anew goes to the record that the loading brings.
            Services.Bus.Publish(
                new RaidCloseMessage(
                    JsonDecoder.Parse(
                        """
                        {CommandName: 'RaidClose', RaiderId: '8', RaiderNickname: 'Moss', StartAt: 2,
                         RaiderHome: {MapId: 'valley', SlotId: 'camp'}, RaidItems: [{ItemId: 'stone', Quantity: 2, InventoryIndex: 0}]}
                        """
                    )
                )
            );
            // An unreadable one is dropped, and the loading goes on.
            game.Expect("The report of a raid is unreadable");
            Services.Bus.Publish(new RaidCloseMessage(JsonDecoder.Parse("{CommandName: 'RaidClose'}")));
            game.UntilLoaded();
            // Exactly one such entry, so neither of the two well-formed reports was taken for
            // unreadable.
            Assert.Single(game.Logged("The report of a raid is unreadable"));
            var raids = game.User.Inbox.Letters.Select(letter => letter.Body).OfType<RaidLetter>().ToList();
            Assert.Equal(["Kessler", "Moss"], raids.Select(raid => raid.RaiderNickname));
            Assert.Equal(4, Assert.Single(raids[0].RaidItems).Quantity);
            // Checked last, so that what the connection, the raids and the restart logged is
            // covered: neither token nor the device's identifier may appear there.
            Assert.Empty(game.Logged(Services.Authenticator.CurrentAuthData.Token!));
            Assert.Empty(game.Logged(Services.Authenticator.CurrentAuthData.GameToken!));
            Assert.Empty(game.Logged(DeviceInfo.UniqueId));
        });

    /// <summary>
    /// Has the server order the restart and waits for the loading. The comparison of records also
    /// guards the wait: had it returned before the order took effect, the old record would still be
    /// there and the check would fail.
    /// </summary>
    private static void Restart(Playthrough game, bool hard)
    {
        var before = game.User;
        game.Server.Lobby.PushRestart(game.UserId, hard);
        game.UntilLoaded();
        Assert.NotSame(before, game.User);
    }

    /// <summary>
    /// Plays half a second and compares the tick counts, so each call also moves a running game on
    /// by that time. Any advance counts as running, and a paused model must not gain a single tick.
    /// </summary>
    private static void AssertTicks(Playthrough game, bool isRunning)
    {
        var before = Services.Game.Ticks;
        game.Run(0.5);
        Assert.Equal(isRunning, Services.Game.Ticks > before);
    }
}
