/*
 * Drives the game through moments that break into normal play (a fall, a conversation, a cutscene,
 * a new level) and checks what the screen shows and the state left behind. Each test hands
 * Journey.Play a script over its Playthrough: the script arranges state, clicks or lets time pass,
 * then asserts. Within a script the steps build on one another, since money, effects, timers and
 * logged events carry over, so moving one step can change what later ones see. Cover serves the
 * cutscene test alone, putting a cutscene in place of the current screen.
 */
namespace Veltrane.Journeys;

public sealed class InterruptionJourneys
{
    [Fact]
    public void Away_from_home_the_dead_pay_to_get_up_or_wake_at_home_with_a_corpse_to_fetch() =>
        Journey.Play(game =>
        {
            game.Start();
            // What a fall leaves is told as the rule from the level that ends the newcomer's grace, which the
            // newcomer has not reached, so nothing the screen says is untrue to one who keeps all.
            var graceEnds = Globals.Configs.ExperienceTable.Values.Single(row => row.BonusId == "outgrowNovice").Level;
            // The numbers are joined to their words by no-break spaces, and the search needs the
            // same characters; plain spaces here would not match the text on the screen.
            var rule = $"From level\u00a0{graceEnds}, what you carry stays where you fall for 60\u00a0min";
            game.Enter(Staging.HomeSlot);
            game.SkipDialogs();
            game.Die();
            // In the home slot only the free way back is offered; the paid one belongs to falls
            // elsewhere.
            Assert.False(game.Shows("revive.pay"));
            Assert.True(game.Sees(rule));
            game.Click("revive.free");
            game.Run(1);
            game.UntilLoaded();

            // A newcomer keeps all on falling away from home too.
            game.Enter("pinewood");
            game.Die();
            Assert.True(game.Shows("revive.pay"));
            Assert.True(game.Sees(rule));
            game.Click("revive.free");
            game.Run(1);
            game.UntilLoaded();
            // Out of the second wind after waking, which keeps all too.
            game.Run(16);

            game.Enter("pinewood");
            // Ends the newcomer's protection, so that the falls from here on can leave a corpse.
            game.Arrange("{removeEffect: {context: 'user', effectId: 'novice'}}");
            game.Give("wood", 5);
            // One short of the price of 15 checked below, so the first click on the paid way back
            // must fail.
            game.SetScrip(14);
            game.Die();
            Assert.Equal("15", game.TextOf("revive.pay/Price"));
            Assert.True(game.Sees(rule));
            game.Click("revive.pay");

            // Short of scrip, the player is told so and shown the ways to get some, not gear to buy with it. The window
            // stays open as scrip comes in, so its words hold after a free handful too.
            game.Find<UIWindowShopDeath>();
            Assert.True(game.Sees(Localization.Get("descriptionDeathOffers")));
            Assert.Equal(
                ["scripBadges", "scripVideo"],
                game.Find<UIWindowShopDeath>()
                    .GetAllInChildren<ShopOfferView>()
                    .Select(card => card.ShopOfferConfig!.Key)
            );
            // The revive screen stays open under the shop window, which is why closing the window
            // is enough to try paying again.
            Assert.True(game.Shows<UIScreenRevive>());
            InterfaceController.CloseAll();
            game.SetScrip(15);
            game.Click("revive.pay");
            game.Find<UIScreenLocation>();
            // 15 less the price of 15 leaves 0, and the player gets up in the pinewood instead of
            // being sent home.
            Assert.Equal((0, "pinewood"), (game.User.Money.Amount("SoftCurrency"), game.Location.Config.Key));

            // Waits out the second wind again, as after the earlier waking, before the next fall.
            game.Run(16);
            game.Die();
            Assert.True(game.Sees(rule));
            var away = game.Find<UIScreenRevive>();
            // With both ways back on offer, the panels must have the heights meant for two
            // choices; the fall at home further down checks those for one.
            Assert.Equal(
                (away._twoContentSize, away._twoSize),
                (away._contentPanel.Rect.Height, away._homePanel.Rect.Height)
            );
            game.Click("revive.free");
            game.Find<UIPanelPlayerCorpse>(within: 60);
            Assert.True(game.User.IsAtHome());
            // One entry for each completed revival, in order: at home, as a newcomer in the
            // pinewood, paid for, and the last free one. The paid attempt with 14 scrip adds none.
            Assert.Equal(
                ["free", "free", "gold", "free"],
                game.Events("resurrection").Select(fields => fields["resurrection_type"])
            );
            game.Click("map.corpse.never");
            // The notice is acknowledged in the words and the capitals of any dialog's button.
            Assert.Equal(Localization.Get("confirm.ok").ToUpperInvariant(), game.TextOf("map.understood"));
            game.Click("map.understood");

            // After the "never" click the hint cannot be switched on again: setting it to true
            // still reads back false.
            Services.PlayerHealthChecker.ShowReturnItemsHint = true;
            Assert.False(Services.PlayerHealthChecker.ShowReturnItemsHint);

            game.LeaveToMap();
            // The marker must hang under the icon of the place where the player fell, not under
            // home's.
            Assert.True(game.Find("Corpse").IsWithin(game.IconOf("pinewood").Transform));
            // The 60 minutes have been running since the fall, so the clock already reads under an
            // hour.
            Assert.StartsWith("00:59:", game.TextOf("Corpse"));
            // Timers here count ten to the second, so 5 is half a second and has run out after the
            // one second that follows.
            game.Arrange("{setTimer: {context: 'user', key: 'corpseLife', duration: 5}}");
            game.Run(1);
            Assert.False(game.Shows("Corpse"));

            // At home there is one way back, and the frame closes round it. What a fall leaves is told there too.
            game.Enter(Staging.HomeSlot);
            game.Run(16);
            game.Die();
            var home = game.Find<UIScreenRevive>();
            Assert.True(game.Sees(rule));
            game.Step();
            Assert.False(home._deathObject.Active);
            Assert.Equal(
                (home._oneContentSize, home._oneSize),
                (home._contentPanel.Rect.Height, home._homePanel.Rect.Height)
            );
        });

    /// <summary>
    /// The time told for fetching a corpse is the smaller of the usual minutes and what is left of
    /// the event the player stands in, with one minute as the least.
    /// </summary>
    [Fact]
    public void The_minutes_to_fetch_a_corpse_end_with_the_event_that_it_lies_in() =>
        Journey.Play(game =>
        {
            game.Start().Arrange("{executeBonus: {context: 'global', key: 'openAirdrop'}}");
            // Away from the event no slot timer cuts the number, so 30 stays 30, while 0 is lifted
            // to the least value, 1.
            Assert.Equal("30, 1", ReviveUtils.SubstituteSlotTimer("{slotTimer:30}, {slotTimer:0}"));
            game.User.MapMovement.TeleportToSlot("event");
            // Against a usual 30 minutes: 45 minutes left changes nothing, 150 seconds (2.5
            // minutes) gives 2, and 10 seconds gives 1 instead of 0.
            foreach (var (seconds, minutes) in new[] { (45 * 60, "30"), (150, "2"), (10, "1") })
            {
                game.Arrange($"{{setTimer: {{context: 'user', key: 'eventSlot', duration: {seconds * 10}}}}}");
                Assert.Equal(minutes, ReviveUtils.MinWithSlotTimer("30"));
            }
        });

    [Fact]
    public void A_conversation_is_typed_hurried_answered_or_skipped_and_the_game_comes_back() =>
        Journey.Play(game =>
        {
            game.Start().SkipDialogs();
            game.StartDialog("bram");
            var line = game.Find("UIScreenDialog/Line").GetInChildren<Label>()!;
            game.Run(0.3);
            // Proves that the line is caught in the middle of typing; were it already whole, the
            // click below would move on to the next line instead of completing this one.
            Assert.InRange(line.VisibleCount, 1, line.CharacterCount - 1);
            game.Click("Line");
            Assert.Equal(Localization.Get("dialog.bram.1"), line.Text);
            // At least, not exactly: the visible count may go past the number of characters once
            // the line is whole.
            Assert.True(line.VisibleCount >= line.CharacterCount);

            // Both speak from their portraits, and the one who listens stands in the shade.
            game.Run(1.1);
            var talk = game.Find<UIScreenDialog>();
            Assert.NotNull(talk._leftCharacterImage.Sprite);
            Assert.NotNull(talk._rightCharacterImage.Sprite);
            Assert.Equal(
                [
                    (Localization.Get("character.salvager"), UIScreenDialog.FadeColor),
                    (Localization.Get("character.bram"), UIScreenDialog.ClearColor),
                ],
                [
                    (talk._leftCharacterName.Text, talk._leftCharacterImage.Color),
                    (talk._rightCharacterName.Text, talk._rightCharacterImage.Color),
                ]
            );

            // The first line is already whole, so the clicks go on to the second, complete it, and
            // go on to the third. The items come only later, hence the check that they are absent
            // and the wait after it.
            for (var click = 0; click < 3; click++)
                game.Click("Line");
            Assert.False(game.Shows("Items"));
            game.Find("Items", within: 20);
            Assert.Equal(2, game.Find("Items").GetAllInChildren<RecipeIngredient>().Count);
            // The player's short answer, then the game.
            game.Click("Line");
            Assert.Equal(Localization.Get("dialog.bram.4"), line.Text);
            // Lets the short answer finish typing, so that the single click after it closes the
            // conversation.
            game.Run(1);
            game.Click("Line");
            game.Find<UIScreenLocation>();

            game.StartDialog("radio");
            // Stops clicking as soon as the answers appear; the limit of 8 keeps a conversation
            // that never offers them from looping for ever.
            for (var click = 0; click < 8 && !game.Shows("Answers"); click++)
                game.Click("Line");
            game.Click(game.Find("Answers").Children[0]);
            game.Find<UIScreenLocation>();

            // The back key ends the conversation, which would otherwise begin again.
            game.StartDialog("machines");
            game.Press(InputKey.Escape);
            game.Run(1);
            Assert.True(game.Shows<UIScreenLocation>());
            // Only the last three count, as the start of the game may have logged conversations of
            // its own: bram and radio were played to their ends, machines was left by the back
            // key.
            Assert.Equal(
                [false, false, true],
                game.Events("DialogueCompleted").TakeLast(3).Select(fields => fields["isSkipped"])
            );
        });

    [Fact]
    public void A_cutscene_counts_down_to_its_skip_button_unless_it_has_none_and_its_figure_is_ready_once() =>
        Journey.Play(game =>
        {
            game.Start().SkipDialogs();
            var figure = new SceneObject(
                "Figure",
                new SceneObject("WeaponContainer"),
                new ItemViewController(),
                new CutsceneAvatar { _overrideItems = true }
            );
            // The head's container borrows the skeleton of the player's own view, so a location
            // must be loaded before the figure is built.
            figure.AddChild(
                "Head",
                new ItemContainer
                {
                    SlotId = "head",
                    _skinnedMeshRoot = LocationController.Instance!.PlayerView!.Transform.FindDescendant("Skeleton")!,
                }
            );
            List<int> weaponsWhenReady = [];
            // Subscribed before the figure joins the stage, so the event cannot be missed. Each
            // call adds an entry, so the single 1 expected below proves both that it fired once
            // and that the weapon was already in place.
            figure.Require<CutsceneAvatar>().ItemsCreationComplete += ready =>
                weaponsWhenReady.Add(ready.Transform.Find("WeaponContainer")!.ChildCount);
            Stage.Add(figure);
            game.Run(1);
            Assert.Equal([1], weaponsWhenReady);

            // The delay is in tenths of a second: 25 is 2.5 s, shown as "2 s". After two seconds
            // half a second is left and there is no button; after the third there is.
            Cover(game, "{minDuration: 25}");
            Assert.Equal("2 s", game.Find<UIScreenCutscene>()._skipDelayText.Text);
            game.Run(2);
            Assert.False(game.Shows("skip"));
            game.Run(1);
            Assert.Equal("SKIP", game.TextOf("skip"));

            Cover(game, "{isUnskippable: true}");
            game.Run(1);
            Assert.False(game.Shows("skip") || game.Shows("SkipDelay"));
        });

    /// <summary>
    /// The opening film's badge says what it counts down to, and counts from a whole second, so it does not stand at
    /// "0 s" for all the time that the film cannot be skipped.
    /// </summary>
    [Fact]
    public void The_opening_film_counts_down_in_words_to_its_skip_from_a_whole_second() =>
        Journey.Play(game =>
        {
            // Must be set before Start, which would otherwise not play the film.
            game.WatchesOpening = true;
            List<string> badges = [];
            var watch = () =>
            {
                if (game.Shows("SkipDelay"))
                    badges.Add($"{game.TextOf("SkipDelay")} {game.Find<UIScreenCutscene>()._skipDelayText.Text}");
            };
            // Runs in every frame and is added before the start, so the badge's first frame is
            // recorded too. The delegate is kept in a variable because Remove needs the same one.
            FrameLoop.Add(FramePhase.Tweens, watch);
            game.Start();
            game.Until(() => game.Shows("skip"));
            FrameLoop.Remove(FramePhase.Tweens, watch);

            // The frame that opens the screen counts the whole delay, the next ones what is left of it.
            Assert.Equal(["Skip in 2 s", "Skip in 1 s", "Skip in 0 s"], badges.Distinct());
            // The middle second must last about a second of frames, some 50 of them, with five
            // either way for where the count begins and ends.
            Assert.InRange(badges.Count(badge => badge.EndsWith(" 1 s", StringComparison.Ordinal)), 45, 55);
        });

    [Fact]
    public void A_new_level_is_announced_and_a_click_lists_its_recipes_and_gifts() =>
        Journey.Play(game =>
        {
            game.Start().SkipDialogs();
            game.Cheat("level");
            game.Click("UIPanelHintLevelUp");
            var panel = game.Find<LvlUpPanel>();
            Assert.Equal("2", game.TextOf("LvlUpPanel/Level"));
            // The same panel is filled anew for each level, so recipes left over from level 2
            // would show as a wrong count at level 3.
            foreach (var level in (int[])[2, 3])
            {
                InterfaceController.OpenPanel(new UIPanelSetupLevelUp { Level = level });
                game.Step(2);
                Assert.Equal(
                    Globals.Configs.RecipeTable.Values.Count(recipe => recipe.MinLevel == level),
                    panel._recipesRoot.Slots.ChildCount
                );
                Assert.Equal(2, panel._itemsRoot.Slots.ChildCount);
            }

            // Level 1 brings no gifts, so their section is hidden; for level 99 no panel opens and
            // null comes back.
            InterfaceController.OpenPanel(new UIPanelSetupLevelUp { Level = 1 });
            Assert.False(panel._itemsRoot.Root.Active);
            Assert.Null(InterfaceController.OpenPanel(new UIPanelSetupLevelUp { Level = 99 }));
        });

    /// <summary>
    /// The level's panel, at its tallest, hangs below the toasts that a level brings with it, at every size of window, and
    /// its button stays on the screen.
    /// </summary>
    [Fact]
    public void The_level_panel_stands_under_the_toasts_and_whole_on_the_screen() =>
        Journey.Play(game =>
        {
            game.StartAtHome().SkipDialogs();
            // The level with the most recipes makes the longest list. It is looked up in the
            // table, so the check follows changes to the recipes; level 1 is left out because
            // nobody rises to it.
            var tallest = Globals
                .Configs.RecipeTable.Values.GroupBy(recipe => recipe.MinLevel)
                .Where(group => group.Key > 1)
                .MaxBy(group => group.Count())!
                .Key;
            // Faults are gathered and asserted once at the end, so one run reports every window
            // size that fails.
            List<string> faults = [];
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1024, 768), (2560, 1080)])
            {
                Display.Resize(width, height);
                InterfaceController.OpenPanel(new UIPanelSetupLevelUp { Level = tallest });
                InterfaceController.Instance.ShowPopupWindowWithLocalization("quest.floorLaid", 0);
                game.Step(3);
                var toast = game.Find<PopupWindow>()._text.RectTransform.ScreenBounds;
                var frame = game.Find("LvlUpPanel/Body").Transform.Parent!.RectTransform!.ScreenBounds;
                var button = game.Find("levelUp.continue").RectTransform.ScreenBounds;
                // Pixels count from the bottom.
                if (frame.YMax > toast.Min.Y)
                    faults.Add(
                        $"{width}x{height}: the panel's top at {frame.YMax} over the toast's foot at {toast.Min.Y}"
                    );
                if (button.Min.Y < 0)
                    faults.Add($"{width}x{height}: the button at {button}");
                // Clears the panel and the toast, so that the next size is measured on freshly
                // opened ones.
                InterfaceController.CloseAll();
                game.Step(2);
            }
            Assert.True(faults is [], string.Join("\n", faults));
        });

    /// <summary>
    /// Replaces the current screen with a cutscene read from the given config text, and steps once
    /// so that its first frame is drawn. Closing first means that a second call starts a new
    /// countdown rather than lying over the earlier cutscene.
    /// </summary>
    private static void Cover(Playthrough game, string cutscene)
    {
        InterfaceController.Close(InterfaceController.Instance.CurrentScreen);
        InterfaceController.OpenScreen(
            new CutsceneScreenSetup(ConfigSerializer.Read<CutsceneConfig>(cutscene, "journey"))
        );
        game.Step();
    }
}
