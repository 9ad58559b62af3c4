namespace Veltrane.Journeys;

public sealed class NewsCardJourneys
{
    /// <summary>
    /// A new page of the lorebook, told on the world map or in a place, at each size of screen: its card comes to rest
    /// wholly on the screen, and stands cut by the screen's edge only while it slides in and out, a second each way.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lorebook_card_rests_on_the_screen_and_crosses_its_edge_only_in_its_slides(bool onMap) =>
        Journey.Play(
            onMap,
            static (game, map) =>
            {
                if (map)
                    game.Start().OntoMapAtHome();
                else
                    game.StartOnMeadow();
                var card = game.Find<QuestReminder2>();
                var plate = card._targetTransform;
                game.Until(
                    () => Services.ReminderService2.CurrentReminder is null && !plate.SceneObject.Active,
                    within: 60
                );
                var faults = new List<string>();
                foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1024, 768), (2560, 1080)])
                {
                    Display.Resize(width, height);
                    game.Run(0.5);
                    Services.ReminderService2.AddReminderEntry("", null, ReminderQuestType.Lorebook);
                    game.Until(() => card._modeLorebookPage.Active && plate.SceneObject.ActiveInHierarchy, within: 5);
                    var (cut, rested, shown) = (0.0, false, 0.0);
                    // A card that never leaves would hold the journey for good: a minute is far past its timeout.
                    while (plate.SceneObject.ActiveInHierarchy && shown < 60)
                    {
                        game.Step();
                        shown += game.Host.FrameTime.TotalSeconds;
                        var bounds = plate.ScreenBounds;
                        if (bounds.XMax > width + 0.5f && bounds.Min.X < width)
                            cut += game.Host.FrameTime.TotalSeconds;
                        else if (bounds.XMax <= width)
                            rested = true;
                        if (cut > 4)
                            break;
                    }
                    if (!rested || cut > 2.5 || shown >= 60)
                        faults.Add(
                            $"{width}x{height}: {(rested ? "rested on the screen" : "never rested on the screen")}, cut by its edge for {cut:0.0} s, shown for {shown:0} s"
                        );
                }
                Assert.True(faults is [], string.Join("\n", faults));
            }
        );

    /// <summary>
    /// Each kind of card of news, with the longest title that it may carry and, for a step done, the most rewards, comes
    /// to rest wholly inside the window, with every word of it whole, at every size of screen and in both languages:
    /// only its slides in and out cross the window's edge.
    /// </summary>
    [Fact]
    public void Every_card_of_news_comes_to_rest_whole_with_its_words_whole_at_every_size_and_in_both_languages() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var (reminders, card) = (Services.ReminderService2, game.Find<QuestReminder2>());
            var plate = card._targetTransform;
            game.Until(() => reminders.CurrentReminder is null && !plate.SceneObject.Active, within: 60);
            var faults = new List<string>();
            foreach (var tongue in (string[])["en", "ru"])
            {
                Localization.SwitchTo(tongue);
                var quests = Globals.Configs.QuestTable.Values.Where(quest => quest.Title != "").ToList();
                var longest = quests.MaxBy(quest => quest.Title.Length)!;
                var richest = quests.MaxBy(quest => (quest.GetRewards()?.Count ?? 0, quest.Title.Length))!;
                foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1024, 768), (2560, 1080)])
                {
                    Display.Resize(width, height);
                    game.Run(0.5);
                    foreach (
                        var (type, quest) in (ReadOnlySpan<(ReminderQuestType, string)>)
                            [
                                (ReminderQuestType.QuestActivated, longest.Key!),
                                (ReminderQuestType.QuestCompleted, richest.Key!),
                                (ReminderQuestType.QuestsTotal, ""),
                                (ReminderQuestType.Lorebook, ""),
                            ]
                    )
                    {
                        reminders.AddReminderEntry(quest, new QuestReminderTypeBottomConfig(), type);
                        var entry = reminders.Entries.Last();
                        game.Until(() => reminders.CurrentReminder == entry && plate.SceneObject.Active, within: 5);
                        // Past its slide in, a second.
                        game.Run(card._moveTime + 0.5);
                        var (where, bounds) = ($"{tongue} {width}x{height}, {type} {quest}", plate.ScreenBounds);
                        if (bounds.Min.X < 0 || bounds.Min.Y < 0 || bounds.XMax > width || bounds.YMax > height)
                            faults.Add($"{where}: the card rests at {bounds}");
                        faults.AddRange(
                            plate
                                .SceneObject.GetAllInChildren<Label>()
                                .Where(label => label.IsActiveAndEnabled && label.Text != "" && label.Overflows)
                                .Select(label => $"{where}: \"{label.Text}\" runs out of {label.SceneObject.Path}")
                        );
                        reminders.RemoveReminder(entry);
                        game.Until(() => !plate.SceneObject.Active, within: 5);
                    }
                }
            }
            Localization.SwitchTo("en");
            Assert.True(faults is [], string.Join("\n", faults));
        });

    /// <summary>
    /// A completed step's card that a talk hides outstays none of its time: once the talk is over it leaves, and the
    /// world map that the player goes on to does not bring it back.
    /// </summary>
    [Fact]
    public void A_card_hidden_by_a_talk_leaves_after_it_and_is_not_shown_again_on_the_map() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            var card = game.Find<QuestReminder2>();
            game.Until(
                () => Services.ReminderService2.CurrentReminder is null && !card._targetTransform.SceneObject.Active,
                within: 60
            );
            var title = Globals.Configs.QuestTable["pistol"].Title;
            // The map has a HUD, and a card, of its own.
            bool Shown() =>
                (card = game.Find<QuestReminder2>())._targetTransform.SceneObject.ActiveInHierarchy
                && card._modeQuestCompleted.Active
                && card._captionQuestCompleted.Text == title;
            Services.ReminderService2.AddReminderEntry(
                "pistol",
                new QuestReminderTypeSideConfig { Timeout = 4 },
                ReminderQuestType.QuestCompleted
            );
            game.Until(Shown, within: 5);
            game.StartDialog("plan");
            game.Run(20);
            game.SkipDialogs();

            var (appearances, wasShown, seconds) = (0, Shown(), 0.0);
            void Watch(double span)
            {
                for (var end = seconds + span; seconds < end; seconds += 0.25)
                {
                    game.Run(0.25);
                    var shown = Shown();
                    appearances += shown && !wasShown ? 1 : 0;
                    wasShown = shown;
                }
            }
            Watch(4);
            Assert.False(Shown(), "the card still shows 4 s after the talk");
            game.LeaveToMap();
            Watch(10);
            Assert.Equal(0, appearances);
        });

    /// <summary>
    /// Two steps of the story done in quick turn, as one who casts the last bar and makes the pistol at once does: the
    /// card names the step under way as soon as the card before it has had its time, and never says that a step is
    /// completed, which the next step's card says already. With a completed card for each step, the card named the
    /// step just finished, and then said it was completed, while the text beside it was two steps on.
    /// </summary>
    [Fact]
    public void Steps_done_in_quick_turn_bring_the_card_soon_to_the_step_under_way() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var (reminders, card) = (Services.ReminderService2, game.Find<QuestReminder2>());
            game.Arrange("{addQuest: {context: 'user', questId: 'iron', track: false}}");
            game.Until(
                () => reminders.CurrentReminder is null && !card._targetTransform.SceneObject.Active,
                within: 60
            );
            game.Arrange("{completeQuest: {context: 'user', questId: 'iron'}}");
            game.Run(1);
            game.Arrange("{completeQuest: {context: 'user', questId: 'pistol'}}");
            Assert.True(game.User.Quests.IsQuestActive("strider"));

            var strider = Globals.Configs.QuestTable["strider"].Title;
            var (completed, start) = (new List<string>(), Time.RealSeconds);
            game.Until(
                () =>
                {
                    if (card._modeQuestCompleted.ActiveInHierarchy && card._targetTransform.SceneObject.Active)
                        completed.Add(card._captionQuestCompleted.Text);
                    return card._modeQuestActivated.ActiveInHierarchy
                        && card._targetTransform.SceneObject.Active
                        && card._captionQuestActivated.Text == strider;
                },
                within: 30,
                "the card of the step under way"
            );
            Assert.Empty(completed.Distinct());
            // The first step's card has its time, and one slide out and one in.
            var waited = Time.RealSeconds - start;
            Assert.True(waited < 12, $"the step under way came to the card after {waited:0.0} s");
        });

    /// <summary>
    /// A timed card that takes the place of one that waits to be pressed is shown for the whole of its time, counted
    /// from when it comes in, not from when it was taken while the standing card slid out.
    /// </summary>
    [Fact]
    public void A_timed_card_that_takes_over_from_a_standing_one_is_shown_its_whole_time() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var (reminders, card) = (Services.ReminderService2, game.Find<QuestReminder2>());
            game.Until(
                () => reminders.CurrentReminder is null && !card._targetTransform.SceneObject.Active,
                within: 60
            );
            reminders.AddReminderEntry("chores", new QuestReminderTypeBottomConfig(), ReminderQuestType.QuestCompleted);
            game.Until(() => card._modeQuestCompleted.Active, within: 5);
            game.Run(2);

            const float timeout = 3;
            reminders.AddReminderEntry(
                "",
                new QuestReminderTypeSideConfig { Timeout = timeout },
                ReminderQuestType.Lorebook
            );
            var lorebook = reminders.Entries.Last();
            game.Until(
                () => card._modeLorebookPage.Active && card._targetTransform.SceneObject.Active,
                within: 5,
                "the new card"
            );
            var shownAt = Time.RealSeconds;
            game.Until(() => !reminders.Entries.Contains(lorebook), within: 10, "the new card to leave");
            // Its timeout and one slide's margin, as for any card.
            Assert.True(
                Time.RealSeconds - shownAt >= timeout + card._moveTime - 0.1,
                $"the card was shown {Time.RealSeconds - shownAt:0.0} s"
            );
        });

    /// <summary>
    /// A press on a card of news opens the journal where the news is: a new page on the lorebook, a new step on its
    /// storyline, on the world map as in a place; and a new step's card stays long enough to be read and pressed.
    /// </summary>
    [Theory]
    [InlineData(true, ReminderQuestType.Lorebook)]
    [InlineData(false, ReminderQuestType.Lorebook)]
    [InlineData(true, ReminderQuestType.QuestActivated)]
    [InlineData(false, ReminderQuestType.QuestActivated)]
    public void A_press_on_a_news_card_opens_the_journal_on_its_news(bool onMap, ReminderQuestType type) =>
        Journey.Play(
            (onMap, type),
            static (game, arg) =>
            {
                if (arg.onMap)
                    game.Start().OntoMapAtHome();
                else
                    game.StartOnMeadow();
                var card = game.Find<QuestReminder2>();
                var reminders = Services.ReminderService2;
                game.Until(
                    () => reminders.CurrentReminder is null && !card._targetTransform.SceneObject.Active,
                    within: 60
                );
                game.Arrange("{addLorebookPage: {context: 'user', lorebookPageId: 'towers'}}");
                game.Until(
                    () => reminders.CurrentReminder is null && !card._targetTransform.SceneObject.Active,
                    within: 60
                );
                var quest = arg.type == ReminderQuestType.Lorebook ? "" : "gather";
                var config =
                    arg.type == ReminderQuestType.Lorebook ? null : Globals.Configs.QuestTable[quest].NewQuestReminder;
                reminders.AddReminderEntry(quest, config, arg.type);
                var button =
                    arg.type == ReminderQuestType.Lorebook ? card._buttonShowLorebook : card._buttonShowQuests1;
                game.Until(
                    () =>
                        card._targetTransform.LocalPosition.X == card._showPosition
                        && button.SceneObject.ActiveInHierarchy,
                    within: 5
                );
                // Time to read the card, move the mouse to it and press: a page's card stays its fixed five seconds.
                game.Run(arg.type == ReminderQuestType.Lorebook ? 3 : 5);
                game.Click(button);
                game.Run(0.5);
                var journal = Assert.IsType<UIWindowQuests>(Assert.Single(InterfaceController.Instance.Windows));
                var page =
                    arg.type == ReminderQuestType.Lorebook
                        ? (AbstractWindowQuestsPage)journal._pageLorebook
                        : journal._pageSideQuests;
                Assert.True(page.SceneObject.ActiveInHierarchy, $"the journal to open on {page.Category}");
            }
        );

    /// <summary>
    /// The floor, the hut's walls and the campfire are all laid in one spell of building mode, steps begun and done
    /// there: once it is left, no card tells of a next step that is already done.
    /// </summary>
    [Fact]
    public void After_building_the_hut_and_its_fire_at_once_no_card_calls_them_the_next_step() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            game.SkipDialogs();
            game.JumpToQuest("floor");
            game.Give("wood", 30);
            game.Give("stone", 10);
            var card = game.Find<QuestReminder2>();
            game.Until(
                () => Services.ReminderService2.CurrentReminder is null && !card._targetTransform.SceneObject.Active,
                within: 60
            );
            new Salvager(game, delegate { }).Build("floorWood", "wallWood", "wallWood", "campfire");
            Assert.True(game.User.Quests.IsQuestCompleted("fire"), "The campfire step is not done.");
            var stale = new HashSet<string>();
            for (var seconds = 0.0; seconds < 20; seconds += 0.25)
            {
                game.Run(0.25);
                card = game.Find<QuestReminder2>();
                if (
                    card._targetTransform.SceneObject.ActiveInHierarchy
                    && card._modeQuestActivated.Active
                    && Services.ReminderService2.CurrentReminder is { QuestId: { } quest }
                    && game.User.Quests.IsQuestCompleted(quest)
                )
                    stale.Add(quest);
            }
            Assert.True(stale.Count == 0, $"next step shown for done steps: {string.Join(", ", stale)}");
        });
}
