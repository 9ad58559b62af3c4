/*
 * Plays the progress features from end to end: the chronicle, the quest journal, daily tasks,
 * achievements and the pass. A test hands Journey.Play a scenario that starts at home, arranges
 * the user's state by JSON commands or counters, then clicks through the interface and compares
 * the user's model with what is on screen. The steps of a scenario build on each other, since
 * scrip, mail and open windows carry over from one to the next. The two pass scenarios share
 * OpenPassAtTop, which brings the pass to its last level before they part ways.
 */
namespace Veltrane.Journeys;

public sealed class ProgressJourneys
{
    /// <summary>
    /// The chronicle's page that sends the three parts to the summit comes with the Guardian's core, and the lit Crown
    /// closes it once the beacon burns.
    /// </summary>
    [Fact]
    public void The_chronicle_sends_the_parts_up_with_the_core_and_ends_on_the_lit_crown() =>
        Journey.Play(game =>
        {
            game.StartAtHome().SkipDialogs();
            var pages = Globals.Configs.LorebookPageTable;
            game.JumpToQuest("warden");
            game.Arrange("{setParameter: {context: 'user', key: 'wardensKilled', value: 1}}");
            // Pages are compared by the Order that the table gives them, so renumbering the table
            // does not break the test. The wait is needed because the page is looked for over the
            // following frames, up to the limit of 10.
            game.Until(() => game.User.Lorebook.LastAvailablePage == pages["crown"].Order, within: 10);
            game.Arrange("{setParameter: {context: 'user', key: 'beaconLit', value: 1}}");
            game.Until(() => game.User.Lorebook.LastAvailablePage == pages["lit"].Order, within: 10);
            // The lit page must have the highest order of the table; otherwise a page could still
            // follow the one that ends the chronicle.
            Assert.Equal(pages.Values.Max(page => page.Order), pages["lit"].Order);
        });

    /// <summary>
    /// Once the story is over, Bram's list is the quest of the HUD: untracked, the side says how to track it, and tracked,
    /// its panel says what it is.
    /// </summary>
    [Fact]
    public void After_the_story_the_quest_panel_shows_Bram_s_list() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.SkipDialogs();
            // The quest "story" is appended to the set's own quests so that it is cancelled with
            // them. Quests that are not active are passed over, so no cancel command is sent for
            // them.
            foreach (var quest in Globals.Configs.QuestSetTable["story"].Quests.Append("story"))
                if (game.User.Quests.IsQuestActive(quest))
                    game.Arrange($"{{cancelQuest: {{context: 'user', questId: '{quest}'}}}}");
            // This is the precondition for the rest: both texts awaited below belong to this
            // quest, and would not come if it were not running.
            Assert.True(game.User.Quests.IsQuestActive("chores"));
            InterfaceController.CloseAll();
            var note = Localization.Get("quest.tipChores.about");
            // The whole text must match, but its case may differ, so a label drawn in capitals
            // still counts.
            game.Until(
                () => game.Texts().Exists(shown => shown.Equals(note, StringComparison.OrdinalIgnoreCase)),
                within: 10,
                "the note that leads to the list on the HUD"
            );
            Services.ModelService.ProcessCommand(new SetTrackedQuestCommand("chores"));
            var text = Localization.Get("quest.chores.step");
            game.Until(
                () => game.Texts().Exists(shown => shown.Equals(text, StringComparison.OrdinalIgnoreCase)),
                within: 10,
                "the list's text on the HUD"
            );
        });

    /// <summary>Late in the story the journal opens at the step the player is on, from the HUD and from the step.</summary>
    [Fact]
    public void The_journal_opens_at_the_step_one_is_on() =>
        Journey.Play(game =>
        {
            game.StartAtHome().SkipDialogs();
            var story = Globals.Configs.QuestSetTable["story"].Quests;
            // Completes the steps before "lens" and leaves "lens" itself open, since TakeWhile
            // stops at the first match. The completed steps fill the journal with rows, without
            // which the current step would be in view even if the page did not scroll to it.
            foreach (var step in story.TakeWhile(step => step != "lens"))
                game.User.Quests.CompletedQuests.Add(step);
            game.JumpToQuest("lens");
            var lens = Globals.Configs.QuestTable["lens"].GetDescription();
            foreach (var opener in (string[])["QuestsButton", "QuestAtSide/Content/Column"])
            {
                // Each opener starts from the bare HUD, so the second one cannot pass on the
                // scroll position that the first one left in an open journal.
                InterfaceController.CloseAll();
                game.Run(4);
                game.Click(opener);
                game.Run(1.5);

                var page = game.Find<UIWindowQuestsPageSideQuests>();
                var rows = page.GetAllInChildren<UIWindowQuestsSideQuestElementTask>().ToList();
                // Single also fails when two rows carry the same description, so the row measured
                // is surely the current step's.
                var row = rows.Single(row => row._questDescription.Text == lens).RectTransform;
                var view = page._scrollRect.Viewport;
                // A short list would fit the view whole and prove nothing about where the journal
                // opens.
                Assert.True(rows.Count > 10, $"{rows.Count} steps listed");
                // The row's bounds are taken in the viewport's own space, as Rect is. Only the
                // centre has to lie inside, so a row cut at the edge by less than half still
                // passes.
                Assert.True(
                    view.Rect.Contains(row.BoundsIn(view).Center),
                    $"opened by {opener}, the step one is on at {row.BoundsIn(view)} in a view of {view.Rect}"
                );
            }

            // Tracking Bram's list from its card starts the note of it, which folds the list again: its card, with
            // the button that stops the tracking, stays in view beside the story's step.
            var cards = game.Find<UIWindowQuestsPageSideQuests>()
                .GetAllInChildren<UIWindowQuestsSideQuestElement>()
                .ToList();
            // Unfolds the second card first, so that the check for IsFolded below shows that
            // tracking folded it again.
            game.Click(cards[1]._buttonFoldUnfold);
            game.Run(1.5);
            game.Click(cards[1].ButtonTrackQuest);
            game.Run(1.5);
            var journal = game.Find<UIWindowQuestsPageSideQuests>();
            var (list, viewport) = (
                cards[1].RectTransform.BoundsIn(journal._scrollRect.Viewport),
                journal._scrollRect.Viewport.Rect
            );
            // Tracking must have taken effect as well as the folding; the position in view is
            // checked only after both.
            Assert.Equal(("chores", true), (game.User.Quests.TrackedQuestId, cards[1].IsFolded));
            Assert.True(viewport.Contains(list.Center), $"the tracked list at {list} in a view of {viewport}");
        });

    /// <summary>
    /// Goes through two tabs of the journal in one sitting. Of the quest cards only one is unfolded
    /// at a time, and tracking one leaves the other's track button on offer. The lorebook then
    /// opens at its first two leaves and is turned to its end and one step back.
    /// </summary>
    [Fact]
    public void The_journal_tracks_folds_and_turns_pages() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.Arrange("{addLorebookPage: {context: 'user', lorebookPageId: 'crown'}}");
            game.Arrange("{addQuest: {context: 'user', questId: 'tipJournal', track: false}}");
            game.Run(4);
            game.Click("QuestAtSide/Content/Column");
            var cards = game.Find<UIWindowQuestsPageSideQuests>()
                .GetAllInChildren<UIWindowQuestsSideQuestElement>()
                .ToList();
            Assert.Equal([("story", false), ("chores", true)], cards.Select(card => (card.QuestId, card.IsFolded)));

            // Measured before the click, as the same card object grows when it unfolds. With a
            // folded height of 60, the unfolded card must be higher than 180.
            var foldedHeight = cards[1].RectTransform.Rect.Height;
            game.Click(cards[1]._buttonFoldUnfold);
            game.Run(1);
            Assert.True(cards[0].IsFolded);
            Assert.True(cards[1].RectTransform.Rect.Height > 3 * foldedHeight);

            game.Click(cards[1].ButtonTrackQuest);
            Assert.Equal(("chores", true), (game.User.Quests.TrackedQuestId, cards[0].ButtonTrackQuest.Active));
            // Tracking the list starts the HUD's note of it, and a quest that starts refreshes the page to its first card.
            game.Run(1);
            // The cards are looked up afresh, because the refresh may have replaced those in the
            // earlier list.
            Assert.Equal(
                [("story", false), ("chores", true)],
                game.Find<UIWindowQuestsPageSideQuests>()
                    .GetAllInChildren<UIWindowQuestsSideQuestElement>()
                    .Select(card => (card.QuestId, card.IsFolded))
            );
            game.Click("captionQuestStopTracking");
            Assert.Equal("", game.User.Quests.TrackedQuestId);

            game.Click("captionJournalLorebook");
            // Page 2 counts as read as soon as the tab opens, since two leaves are shown at once,
            // and there is nothing to turn back to.
            Assert.Equal((2, false), (game.User.Lorebook.LastReadPage, game.Shows("PreviousPage")));
            game.Run(1);
            foreach (var leaf in (string[])["Left", "Right"])
            {
                var cardPart = game.Find($"Lorebook/{leaf}");
                var card = cardPart.ScreenBounds;
                // A leaf may hold other images, disabled or faded ones among them. Only the
                // enabled one under "Picture" with more than half its opacity counts, and Single
                // fails if there are two such or none.
                var shown = cardPart
                    .SceneObject.GetAllInChildren<Image>()
                    .Single(image =>
                        image.IsActiveAndEnabled
                        && image.Color.A > 0.5f
                        && image.Transform.Parent!.SceneObject.Name == "Picture"
                    );
                // The picture must lie within its card on all four sides. The strip above it may
                // be as deep as the left rim and one pixel more: with a card from x 100 and a
                // picture from x 110, it may be 0 to 11 deep.
                var picture = shown.RectTransform.ScreenBounds;
                Assert.True(
                    picture.X >= card.X
                        && picture.XMax <= card.XMax
                        && picture.Y >= card.Y
                        && picture.YMax <= card.YMax,
                    $"the {leaf.ToLowerInvariant()} picture at {picture} stands out of its card at {card}"
                );
                // An even rim: no strip above that is deeper than the sides.
                Assert.InRange(card.YMax - picture.YMax, 0, picture.X - card.X + 1);
            }
            // One turn leaves pages unread, so the tab keeps its mark. The second turn reaches
            // page 5, where both the mark and the button for the next page go.
            game.Click("NextPage");
            Assert.True(game.Shows("captionJournalLorebook/Mark"));
            game.Click("NextPage");
            Assert.Equal(
                (5, false, false),
                (game.User.Lorebook.LastReadPage, game.Shows("NextPage"), game.Shows("captionJournalLorebook/Mark"))
            );
            game.Click("PreviousPage");
            Assert.True(game.Sees("lore.feral") && game.Sees("lore.magpies"));
        });

    /// <summary>
    /// Swaps one daily task, fails to pay for a second swap, then meets the tasks and takes their
    /// rewards. The 7 scrip are chosen for one swap only: the first takes 5, and the 2 left do not
    /// pay another.
    /// </summary>
    [Fact]
    public void A_daily_task_is_swapped_for_a_price_and_pays_once() =>
        Journey.Play(game =>
        {
            game.StartAtHome(scrip: 7);
            // A level that the tasks' experience brings would add its own reward to what they pay.
            var level = game.User.ExperienceLevel;
            // Adds exactly what the next level still lacks: with 40 experience now and a level at
            // 100, it adds 60. The player then stands at the start of a level, with the most room
            // for the tasks' experience.
            game.Arrange(
                $"{{addExperience: {{context: 'user', experience: {level.NextLevel!.Experience - level.Experience}}}}}"
            );
            game.Run(1);
            game.Click("QuestsButton");
            game.Click("captionJournalDaily");
            var dealt = Lines();
            Assert.Equal(2, dealt.Count);
            game.Click("captionDailyReroll");
            // Except keeps the quests that were not dealt before, so a count of 1 means that one
            // line changed and the other stayed.
            Assert.Equal((2, 1), (game.Scrip, Lines().Except(dealt).Count()));
            game.Click("captionDailyReroll");
            game.Step(2);
            // A swap that cannot be paid opens the shop at the scrip offers and takes nothing.
            Assert.Equal(("goldOffer", 2), (game.Find<UIWindowShop>().GetOpenedCategory()?.Key, game.Scrip));
            game.Click("UIWindowShop/Close");

            // The tasks are read after the swap, so whichever were drawn get met. ToList fixes the
            // choice first, because meeting one task may change which are active while the loop
            // runs.
            foreach (var task in DailyQuests.Tasks.Where(task => game.User.Quests.IsQuestActive(task.Key)).ToList())
            {
                // A task is met by its kind: a single counter row is raised by the value it asks
                // for, and an item task is given the item in the count it asks for.
                if (task.Criteria is QuestCriteriaParameterConfig { Items: [var row] })
                    game.AddToCounter(row.ParamId!, row.Value);
                else if (task.Criteria is QuestCriteriaObtainedItemConfig obtained)
                    game.Give(obtained.ItemId!, obtained.Count);
            }

            // Met tasks are announced, not shown: the journal is where they are taken.
            game.Step(2);
            Assert.False(game.Shows<UIPanelQuestHintMini>());
            game.Click("QuestsButton");
            game.Click("captionJournalDaily");
            var pouches = game.MailCount("scripPouch");
            game.Click(Unpaid()[0]);
            // The first task pays 10 pouches. The second task and the reward for the whole round
            // bring 20 more between them, hence the 30 at the end.
            Assert.Equal(pouches + 10, game.MailCount("scripPouch"));
            // The panel that a reward opens is closed first, so that it does not take the next
            // click.
            InterfaceController.Instance.CloseAllOpenedPanels();
            game.Click(Unpaid()[0]);
            Assert.Empty(Unpaid());
            InterfaceController.Instance.CloseAllOpenedPanels();
            game.Click("DailyRound/captionTakeReward");
            Assert.Equal((pouches + 30, false), (game.MailCount("scripPouch"), game.Shows("DailyRound")));

            // Reads the buttons anew at each call. A button whose reward has been taken is no
            // longer active, so index 0 is the next one to take.
            static List<UIButton> Unpaid() =>
                [
                    .. Stage
                        .FindAll<UIWindowQuestsDailyQuestElement>()
                        .Select(line => line._buttonTakeReward)
                        .Where(button => button.SceneObject.Active),
                ];

            static List<string> Lines() =>
                [.. Stage.FindAll<UIWindowQuestsDailyQuestElement>().Select(line => line.QuestId)];
        });

    /// <summary>
    /// The common reward is paid at once, while the gold one first asks for a purchase. The 200
    /// scrip at the start are what that purchase costs.
    /// </summary>
    [Fact]
    public void Achievement_rewards_stack_and_gold_waits_for_its_offer() =>
        Journey.Play(game =>
        {
            game.StartAtHome(scrip: 200);
            game.AddToCounter("wallsBuilt", 12);
            game.Click("AchievementsButton");
            Assert.Equal(("15", "105"), (Top()._common._caption.Text, Top()._gold._caption.Text));
            game.Click(Top()._common);
            game.Click(Top()._common);
            // Two clicks pay 15 once: the second adds nothing, and the button already names the
            // next reward, 20.
            Assert.Equal((215, "20"), (game.Scrip, Top()._common._caption.Text));

            game.Click(Top()._gold);
            Assert.True(game.Sees("Rewards ×7"));
            game.Click(game.Find<UIWindowAchievements>()._offerButtons[1]._buttonBuyPrice);
            game.Click("captionSplendid");
            game.Click(Top()._gold);
            // The sum runs 200 + 15 - 200 + 105 = 120, so the gold reward is paid in full after
            // its price.
            Assert.Equal(15 + 105, game.Scrip);

            // Finds the highest row on the screen at each call, so a list that is rebuilt or
            // sorted after a reward does not leave the test with an old row.
            static UIWindowAchievementsElement Top() =>
                Stage.FindAll<UIWindowAchievementsElement>().MaxBy(row => row.Transform.Position.Y)!;
        });

    [Fact]
    public void The_pass_keeps_its_buttons_in_place_when_its_rewards_are_taken() =>
        Journey.Play(game =>
        {
            game.StartAtHome(scrip: 120).AddToCounter("passPoints", 100);
            game.Click("BattlePassButton");
            // Both places are measured before the click, because the button for taking all is gone
            // afterwards and can no longer be measured.
            var tasks = game.Find("captionBattlePassTasks").ScreenBounds;
            var takeAll = game.Find("captionBattlePassTakeAll").ScreenBounds;
            game.Click("captionBattlePassTakeAll");
            game.Click("captionSplendid");
            Assert.False(game.Shows("captionBattlePassTakeAll"));
            // The tasks button neither moves nor comes to lie where Take all was clicked.
            Assert.Equal(tasks, game.Find("captionBattlePassTasks").ScreenBounds);
            Assert.False(tasks.Overlaps(takeAll));
        });

    /// <summary>
    /// Each row picks a scenario of its own: with true the pass is upgraded and closes at one
    /// click, with false the player has to confirm twice that the gold rewards are given up.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pass_pays_its_lines_and_closes_at_the_top(bool isUpgraded) =>
        Journey.Play(isUpgraded ? UpgradeAndClose : CloseWithoutGold);

    /// <summary>
    /// Takes the open rewards first, so that the button for taking all goes, and its return after
    /// the upgrade can only come from the gold line. The upgrade uses up the 120 scrip of
    /// OpenPassAtTop.
    /// </summary>
    private static void UpgradeAndClose(Playthrough game)
    {
        var window = OpenPassAtTop(game);
        var first = window.GetInChildren<UIWindowBattlePassRewardsEntry>()!;
        game.Click("captionBattlePassTakeAll");
        game.Click("captionSplendid");
        Assert.False(game.Shows("captionBattlePassTakeAll"));
        // The first silver reward was free to take, and its gold neighbour is still locked.
        Assert.Equal((false, true), (first._silver._locked.Active, first._gold._locked.Active));

        game.Click("captionUnlock");
        Assert.Equal((0, false, false), (game.Scrip, first._gold._locked.Active, game.Shows("captionUnlock")));
        Assert.True(game.Shows("captionBattlePassTakeAll"));
        game.Click("captionBattlePassClose");
        Assert.Null(game.User.BattlePass);
        Assert.False(game.Shows("BattlePassButton"));
    }

    /// <summary>
    /// Confirming once must leave the pass in place; only the second confirmation removes it. A
    /// single stray click therefore does not cost the player the pass.
    /// </summary>
    private static void CloseWithoutGold(Playthrough game)
    {
        OpenPassAtTop(game);
        game.Click("captionBattlePassClose");
        game.Click("captionBattlePassCloseAnyway");
        Assert.NotNull(game.User.BattlePass);
        game.Click("captionBattlePassCloseAnyway");
        Assert.Null(game.User.BattlePass);
    }

    /// <summary>
    /// Brings the pass to its top level with 120 scrip in hand and returns the open window. The 425
    /// points alone are not the whole way: the task met by 10 journeys adds the rest.
    /// </summary>
    private static UIWindowBattlePassRewards OpenPassAtTop(Playthrough game)
    {
        game.StartAtHome(scrip: 120).AddToCounter("passPoints", 425);

        // A task of the pass completes by itself, says so, and brings the last points.
        game.AddToCounter("journeys", 10);
        // Find waits for the hint to appear. Without it the next line could pass before the hint
        // has come, and the hint would then lie over the button to be clicked.
        game.Find<UIPanelQuestHint>();
        game.Until(() => !game.Shows<UIPanelQuestHint>());
        game.Click("BattlePassButton");
        Assert.True(game.Sees("captionMaxBattlePassLevelReached"));
        return game.Find<UIWindowBattlePassRewards>();
    }
}
