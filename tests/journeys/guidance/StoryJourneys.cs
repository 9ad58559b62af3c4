namespace Veltrane.Journeys;

/// <summary>Cutscenes, dialogs, and what the game remembers having told the player.</summary>
public sealed class StoryJourneys
{
    private static CutsceneService Cutscenes => Services.CutsceneService;

    /// <summary>
    /// Steps that end in a talk, where the steps after them were done long before: the talk of the last step takes the
    /// place of the others, and each of them still pays its experience and gifts.
    /// </summary>
    private static readonly (
        string Step,
        (string Key, int Value)[] DoneAhead,
        string Finish,
        string Heard,
        int Experience
    )[] Ahead =
    [
        // The supper, the pickaxe, the iron and the pistol.
        ("supper", [("ironSmelted", 3), ("craftedGun1", 1)], "roastMeat", "plan", 45 + 15 + 55 + 50),
        // Bram, the floor, the walls, the fire, and then the supper, the pickaxe, the iron and the pistol once more.
        (
            "meetBram",
            [("wallsBuilt", 2), ("floorsBuilt", 1), ("campfiresBuilt", 1)],
            "talkToBram",
            "plan",
            15 + 10 + 20 + 25 + 45 + 15 + 55 + 50
        ),
        // The lens, the motorbike, the ride, Kessler, the coil, the warden and the beacon.
        (
            "lens",
            [("chopperRepaired", 1), ("rides", 1), ("kesslerBeaten", 1), ("wardensKilled", 1), ("beaconLit", 1)],
            "relayLens",
            // The coil's talk is heard out: the beacon's waits a moment after it is lit.
            "coil,light",
            90 + 620 + 40 + 150 + 150 + 300
        ),
    ];

    /// <summary>
    /// The first roast waits in the campfire's window until it is taken; Bram's supper talk follows the taking, so the
    /// roast is never left unseen behind a talk that closed the window.
    /// </summary>
    [Fact]
    public void Bram_talks_of_supper_once_the_roast_is_taken_from_the_fire() =>
        Journey.Play(game =>
        {
            game.StartAtHome(("wood", 2), ("rawMeat", 1));
            game.JumpToQuest("supper");
            game.Erect("campfire", game.Cell(6, 6).Furniture);
            game.Open("campfire");
            game.Click(game.BenchRecipe("roast"));
            game.Click("Create");
            game.Until(() => game.Sees("1/1"), within: 20);

            // Cooked and waiting: the window stays, and the step with it.
            game.Run(2);
            Assert.True(game.Shows<UIWindowWorkbench>());
            Assert.False(Services.DialogService.IsSomeDialogActive);
            Assert.True(game.User.Quests.IsQuestActive("supper"));

            game.Click("Take");
            Assert.Equal(1, game.BagCount("roastMeat"));
            game.Until(() => game.User.CurrentDialogId == "supper", within: 5, "Bram's supper talk");
            Assert.False(game.User.Quests.IsQuestActive("supper"));
        });

    /// <summary>
    /// Once his talks are over Bram still answers the talk button, with a gun in hand as after the story, whether the
    /// button is clicked once or held, and from anywhere the button offers him.
    /// </summary>
    [Fact]
    public void Bram_answers_the_talk_button_with_a_gun_in_hand_after_his_talks() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.SkipDialogs();
            game.JumpToQuest("lens");
            game.Equip("gun2");
            string[] sayings = ["bram.says.1", "bram.says.2", "bram.says.3", "bram.says.4"];
            foreach (
                var (held, metres) in new[] { (false, 1.4f), (true, 1.4f), (false, 0.7f), (false, 2.6f), (false, 3.3f) }
            )
            {
                game.StandBy("bram", metres);
                game.Run(1);
                // His answer is a talk of its own, which hides the button that was held.
                if (held)
                    game.Hold("UseButton", until: () => Services.DialogService.IsSomeDialogActive, within: 5);
                else
                    game.Click("UseButton");
                game.Until(() => sayings.Any(game.Sees), within: 5, "a saying of Bram's");
                game.SkipDialogs();
                game.Run(1);
            }
        });

    /// <summary>
    /// Between his talks, from the floor on, Bram answers the talk button with a saying in a talk of its own, an axe in
    /// hand as the story has it.
    /// </summary>
    [Theory]
    [InlineData("floor")]
    [InlineData("shelter")]
    [InlineData("pickaxe")]
    public void Bram_answers_the_talk_button_between_his_talks(string step) =>
        Journey.Play(
            step,
            (game, step) =>
            {
                game.StartAtHome();
                game.SkipDialogs();
                game.JumpToQuest(step);
                game.Equip("axe");
                game.StandBy("bram", 1.4f);
                game.Run(1);
                string[] sayings = ["bram.says.1", "bram.says.2", "bram.says.3", "bram.says.4"];
                game.Click("UseButton");
                game.Until(() => sayings.Any(game.Sees), within: 5, "a saying of Bram's");
                // A talk of his own, with his face, that stays until it is read, and leaves the story where it was.
                Assert.StartsWith("bramSays", game.User.CurrentDialogId);
                game.Run(5);
                Assert.True(Services.DialogService.IsSomeDialogActive);
                game.Click("UIScreenDialog/skip");
                game.Until(() => !Services.DialogService.IsSomeDialogActive, within: 5, "the talk's end");
                Assert.True(game.User.Quests.IsQuestActive(step));
            }
        );

    [Fact]
    public void A_talk_cut_short_by_the_next_still_pays_its_experience_and_gifts() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.SkipDialogs();
            game.Give("relayCoil");
            game.Give("pickaxe");
            foreach (var (step, doneAhead, finish, heard, experience) in Ahead)
            {
                game.JumpToQuest(step);
                foreach (var (key, value) in doneAhead)
                    game.SetParameter(key, value);
                game.Run(1);
                var before = game.User.ExperienceLevel.Experience;
                var wood = game.BagCount("wood");
                switch (finish)
                {
                    case "relayLens" or "roastMeat":
                        game.Give(finish);
                        break;
                    case "talkToBram":
                        game.Arrange("{trigger: {context: 'global', triggerId: 'talkToBram', count: 1}}");
                        break;
                    default:
                        game.SetParameter(finish, 1);
                        break;
                }
                List<string> talks = [];
                for (var end = Time.RealSeconds + 10; Time.RealSeconds < end; game.Run(0.25))
                {
                    if (game.User.CurrentDialogId is { Length: > 0 } id && !talks.Contains(id))
                        talks.Add(id);
                    // So much experience at once ends the newcomer's days, and the notice of it stands in front of the last.
                    if (InterfaceController.IsAnythingOpened())
                        game.Press(InputKey.Escape);
                    else if (Services.DialogService.IsSomeDialogActive)
                        game.Click("UIScreenDialog/skip");
                }
                Assert.Equal(heard, string.Join(",", talks));
                Assert.Equal(experience, game.User.ExperienceLevel.Experience - before);
                // Bram's timber comes with his talk.
                Assert.Equal(step == "meetBram" ? 6 : 0, game.BagCount("wood") - wood);
                InterfaceController.CloseAll();
                game.Run(1);
            }
        });

    [Fact]
    public void A_player_a_motorbike_short_of_the_fifth_level_hears_the_engine_talk_before_the_newcomers_notice() =>
        Journey.Play(game =>
        {
            RepairTheMotorbikeShortOfTheFifthLevel(game);
            game.Until(() => InterfaceController.IsScreen<DialogScreenSetup>());
            for (var end = Time.RealSeconds + 3; Time.RealSeconds < end; game.Run(0.25))
                Assert.False(InterfaceController.IsAnythingOpened(), "A notice stands over the engine talk.");

            game.Click("UIScreenDialog/skip");
            game.Until(() => game.Sees("level.noviceOver"), within: 5, "the newcomer's notice after the talk");
            Assert.Equal(5, game.User.ExperienceLevel.Level);
        });

    /// <summary>At home with the motorbike's parts, one point of experience short of the fifth level, and repairs it.</summary>
    private static void RepairTheMotorbikeShortOfTheFifthLevel(Playthrough game)
    {
        game.StartAtHome(("scrap", 6), ("gears", 2), ("ironBar", 1));
        game.SkipDialogs();
        game.JumpToQuest("bike");
        var fifth = Globals.Configs.ExperienceTable["5"].Experience;
        game.Arrange(
            $"{{addExperience: {{context: 'user', experience: {fifth - 1 - game.User.ExperienceLevel.Experience}}}}}"
        );
        for (game.Run(1); InterfaceController.IsAnythingOpened(); game.Run(1))
            game.Press(InputKey.Escape);
        Assert.Equal(4, game.User.ExperienceLevel.Level);

        game.Open("chopperFrame");
        foreach (var part in Globals.Configs.FurnitureRecipeTable["chopperFrame"].ItemSetIdRef.Required().Items)
            game.DoubleClick(game.Mine(part.ItemId));
        game.Click("frame.repair");
    }

    /// <summary>The player's own place.</summary>
    private const string Home = "home";

    /// <summary>Metres within which a creature that is up and about keeps a notice from being a calm one.</summary>
    private const float Near = 30;

    /// <summary>
    /// One who comes to the motorbike with little experience, or with much, ends the newcomer's days at home after the
    /// engine talk: the notice of it never opens at the Rookery, or anywhere a creature is up and about near the player.
    /// </summary>
    [Theory]
    [InlineData(500)]
    [InlineData(840)]
    public void A_newcomer_hears_that_their_newcomer_days_are_over_at_a_calm_moment(int experience) =>
        Journey.Play(
            experience,
            static (game, experience) =>
            {
                // Back from the relay with the lens, as the story has it.
                game.Start().Enter("relay");
                foreach (
                    var (item, quantity) in new[]
                    {
                        ("scrap", 6),
                        ("gears", 2),
                        ("ironBar", 1),
                        ("gun1", 1),
                        ("bandage", 6),
                    }
                )
                    game.Give(item, quantity);
                game.SkipDialogs();
                game.JumpToQuest("bike");
                game.Arrange(
                    $"{{addExperience: {{context: 'user', experience: {experience - game.User.ExperienceLevel.Experience}}}}}"
                );
                for (game.Run(1); InterfaceController.IsAnythingOpened(); game.Run(1))
                    game.Press(InputKey.Escape);
                Assert.Equal(4, game.User.ExperienceLevel.Level);
                game.Equip("gun1");

                List<string> notices = [];
                var watch = () =>
                {
                    if (notices is [] && game.Sees("level.noviceOver"))
                        notices.Add($"at {game.Location.Config.Key}, {string.Join(", ", Awake(game))}");
                };
                FrameLoop.Add(FramePhase.Tweens, watch);
                new Story(game).TakeTheCoil();
                FrameLoop.Remove(FramePhase.Tweens, watch);

                Assert.Equal([$"at {Home}, "], notices);
            }
        );

    /// <summary>Each creature near the player that is neither at rest nor asleep, and what it is about.</summary>
    private static IEnumerable<string> Awake(Playthrough game) =>
        game
            .Location.LocationObjects.Where(one =>
                one is ILocationObject { Behaviour: BaseBehaviour { Id: var mind } } creature
                && !creature.IsPlayer
                && !creature.IsSuspended
                && creature.Skills.Get(Globals.Configs.Constants.DangerSkillId) > 0
                && !mind.EndsWith("Idle", StringComparison.Ordinal)
                && !mind.EndsWith("Dormant", StringComparison.Ordinal)
                && PositionLib.ToMeters(creature.Position - Services.Game.Avatar.Position).Length() < Near
            )
            .Select(one => $"{one.TemplateIdRef.Key} {((BaseBehaviour)one.Behaviour!).Id}");

    /// <summary>
    /// Long enough for the card to bring the step's own end and the next step first: a card that still waits after this
    /// is news of a step that the player has long left behind.
    /// </summary>
    private const double StaleSeconds = 15;

    /// <summary>
    /// Watched from the strider on, in places where a fight goes on after the step's own blow. At home the journey builds
    /// a step in seconds, faster than any card can take its turn, where a player takes minutes.
    /// </summary>
    [Fact]
    public void Out_in_the_valley_the_reminder_card_never_brings_a_step_as_new_long_after_it_is_over() =>
        Journey.Play(
            game =>
            {
                var story = new Story(game);
                story.Begin();
                story.CrossThePass();
                story.SettleIn();
                story.ArmUp();
            },
            game =>
            {
                var (story, stale) = Watched(game);
                game.Start();
                story.FindTheLens();
                story.TakeTheCoil();
                story.LightTheCrown();
                Assert.True(stale is [], string.Join("\n", stale));

                // The end of the story is told when it comes, not at the next start.
                var card = game.Find<QuestReminder2>();
                var title = Globals.Configs.QuestTable["story"].Title;
                game.Until(
                    () => game.Shows("Reminder/captionQuestCompleted") && card._captionQuestCompleted.Text == title,
                    within: 60,
                    "the story's card, with "
                        + string.Join(
                            ", ",
                            Services.ReminderService2.Entries.Select(entry => $"{entry.QuestType} {entry.QuestId}")
                        )
                );
            }
        );

    /// <summary>A story that notes each card of a new step still waiting long after the step is over.</summary>
    private static (Story Story, List<string> Stale) Watched(Playthrough game)
    {
        List<string> stale = [];
        Dictionary<string, double> over = [];
        var story = new Story(
            game,
            moment =>
            {
                foreach (var step in Globals.Configs.QuestSetTable["story"].Quests)
                    if (game.User.Quests.IsQuestCompleted(step))
                        over.TryAdd(step, Time.RealSeconds);
                if (
                    Services.ReminderService2.CurrentReminder
                        is { QuestType: ReminderQuestType.QuestActivated, QuestId: { } id }
                    && over.TryGetValue(id, out var end)
                    && Time.RealSeconds - end > StaleSeconds
                )
                    stale.Add($"{id}, over for {Time.RealSeconds - end:0} s, at {moment} in {Stage.SceneName}");
            }
        );
        return (story, stale);
    }

    [Fact]
    public void Cutscenes_play_one_after_another_and_a_dialog_waits_for_them() =>
        Journey.Play(game =>
        {
            game.WatchesOpening = true;
            game.Start();
            game.Until(() => Cutscenes.IsCutsceneActive);
            game.Step(2);
            Assert.True(Camera.Main!.Viewport.Height < 1);
            game.Click("skip");
            game.Until(() => InterfaceController.IsScreen<LocationScreenSetup>());
            Assert.Equal(Rect.Unit, Camera.Main!.Viewport);

            // One that is stopped while it fades in never appears.
            game.Arrange("{playCutscene: {context: 'global', cutsceneId: 'wardenWakes'}}");
            game.Until(() => Cutscenes.IsCutsceneLoadingOrPlaying);
            Cutscenes.StopCutscene(skip: true);
            game.Run(2);
            Assert.False(Cutscenes.IsCutsceneLoadingOrPlaying);
            Assert.Equal(1, game.User.Parameters.Get("wardenSeen"));

            game.Arrange(
                "{all: {context: 'global', items: [{playCutscene: {context: 'global', cutsceneId: 'kindling'}}, {startDialog: {context: 'user', dialogId: 'light'}}]}}"
            );
            game.Until(() => Cutscenes is { IsCutsceneActive: true, Process.Config.Key: "answer" });
            Assert.Null(Stage.FindNamed("Spark"));
            Assert.False(InterfaceController.IsScreen<DialogScreenSetup>());
            game.Until(() => InterfaceController.IsScreen<DialogScreenSetup>());
            var ticks = Services.Game.Ticks;
            game.Run(1);
            Assert.Equal(ticks, Services.Game.Ticks);

            // That dialog ends with the ride home, which waits half-way for the location.
            game.SkipDialog();
            var ride = Services.CutsceneClientService;
            game.Until(() => ride.IsCutscenePaused);
            // A pause asked for again, as a timeline's event may, still lets the ride go on when it is resumed.
            ride.PauseCutscene();
            game.Until(() => !ride.IsCutscenePaused);
            Assert.True(ride.IsCutsceneActive && Stage.SceneName == "home_0");
            game.UntilLoaded();
            Assert.False(ride.IsCutsceneLoadingOrPlaying);
            Assert.True(
                InterfaceController.IsScreen<LocationScreenSetup>()
                    && Camera.Main == CameraManager.Instance!.CameraFollower
            );
        });

    /// <summary>
    /// One who lights the beacon near death and a little short of a level watches the closing films and the ride home
    /// clear of the HUD's signs: neither the red throb of low health nor the card of the new level shows while a film
    /// plays, and the card does show once the films are over.
    /// </summary>
    [Fact]
    public void The_closing_films_show_neither_the_throb_of_low_health_nor_the_card_of_a_new_level() =>
        Journey.Play(game =>
        {
            const int NearDeath = 15;
            const int ShortOfTheLevel = 100;
            // Seconds that one who reads the talk over the lit beacon takes before leaving it.
            const double ReadsTheTalk = 5;
            game.Start();
            while (game.User.ExperienceLevel.Level < 6)
                game.Cheat("level");
            var experience = game.User.ExperienceLevel;
            game.Arrange(
                $"{{addExperience: {{context: 'user', experience: {experience.NextLevel!.Experience - experience.Experience - ShortOfTheLevel}}}}}"
            );
            game.JumpToQuest("beacon");
            game.Enter("crown");
            game.Arrange($"{{setParameter: {{context: 'avatar', key: 'health', value: {NearDeath}}}}}");
            game.Run(2);

            var (flash, ride) = (
                Stage.FindNamed("DamageFlash")!.Require<CanvasGroup>(),
                Services.CutsceneClientService
            );
            var seen = new List<string>();
            var (films, level, cardAfter) = (false, experience.Level, false);
            double? talkSince = null;
            game.Arrange("{executeBonus: {context: 'global', key: 'finishBeaconFrame'}}");
            game.Until(
                () =>
                {
                    var isFilm = Cutscenes.IsCutsceneLoadingOrPlaying || ride.IsCutsceneLoadingOrPlaying;
                    films |= isFilm;
                    var film = Cutscenes.Process?.Config.Key ?? ride.Process?.Config.Key;
                    // A throb already under way may end as the place fades out for a film, not over the film itself.
                    if ((Cutscenes.IsCutsceneActive || ride.IsCutsceneActive) && flash.Alpha > 0)
                        seen.Add($"the throb of low health over the film {film}");
                    if (isFilm && game.Shows<UIPanelHintLevelUp>())
                        seen.Add($"the card of level {experience.Level} over the film {film}");
                    if (!InterfaceController.IsScreen<DialogScreenSetup>())
                        talkSince = null;
                    else if ((talkSince ??= Time.RealSeconds) < Time.RealSeconds - ReadsTheTalk)
                        game.Click("skip");
                    cardAfter |= !isFilm && game.Shows<UIPanelHintLevelUp>();
                    return films && !isFilm && Stage.SceneName == "home_0" && cardAfter;
                },
                within: 120,
                "the ride home and the card of the new level"
            );
            Assert.True(seen is [], string.Join("\n", seen.Distinct()));
            Assert.Equal(level + 1, experience.Level);
        });

    /// <summary>
    /// The ride home that ends the story shows the player in what they wear, not as they first set out, with both hands
    /// on the bars and not on the gun they carry.
    /// </summary>
    [Fact]
    public void The_ride_home_shows_the_rider_dressed_as_the_player_is() =>
        Journey.Play(game =>
        {
            game.Start();
            game.PutInSlot("head", "head_2");
            game.PutInSlot("body", "body_2");
            game.Equip("gun1");
            game.Run(1);
            var hand = LocationController.Instance!.PlayerView!.Transform.FindDescendant("WeaponContainer")!;
            var gun = Assert.Single(hand.Children.ToArray()).SceneObject.Name;
            var worn = Models(LocationController.Instance!.PlayerView!.GetAllInChildren<ItemContainer>());
            Assert.Contains(Globals.Configs.ItemTable["body_2"].ModelId!, worn["body"]);

            game.Arrange("{executeBonus: {context: 'global', key: 'rideHome'}}");
            var ride = Services.CutsceneClientService;
            game.Until(() => ride.IsCutsceneActive && Stage.Find<CutsceneAvatar>() is not null);
            game.Run(1);
            var figure = Stage.Find<CutsceneAvatar>()!;
            var rider = Models(figure.GetAllInChildren<ItemContainer>());
            Assert.Equal(worn, rider);
            Assert.Null(figure.Transform.FindDescendant(gun));

            static Dictionary<string, string> Models(List<ItemContainer> figure) =>
                figure.ToDictionary(
                    part => part.SlotId,
                    part => string.Join(",", part.Transform.Children.ToArray().Select(model => model.SceneObject.Name))
                );
        });

    [Fact]
    public void A_skipped_film_gives_back_the_music_that_it_made_a_battle_of() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Arrange("{playCutscene: {context: 'global', cutsceneId: 'wardenWakes'}}");
            game.Until(() => Cutscenes.IsCutsceneActive && Services.AudioController.ForceAggressiveMusic);

            game.Click("skip");
            game.Until(() => !Cutscenes.IsCutsceneLoadingOrPlaying);
            Assert.False(Services.AudioController.ForceAggressiveMusic);
        });

    /// <summary>
    /// The end of the story is told once: its card comes in soon after the last step's, leaves by itself, and a player
    /// who starts again does not hear of it a second time.
    /// </summary>
    [Fact]
    public void The_storys_end_is_told_once_soon_after_the_last_step_and_not_again_after_a_restart() =>
        Journey.Play(
            game =>
            {
                game.Start();
                foreach (var step in Globals.Configs.QuestSetTable["story"].Quests)
                    if (step != "beacon")
                        game.User.Quests.CompletedQuests.Add(step);
                game.JumpToQuest("beacon");
                game.Enter("crown");
                game.Run(2);
                game.Arrange("{executeBonus: {context: 'global', key: 'finishBeaconFrame'}}");
                game.Until(() => game.User.Quests.IsQuestCompleted("beacon"), within: 30);
                var litAt = Time.RealSeconds;
                game.Until(
                    () =>
                    {
                        if (InterfaceController.IsScreen<DialogScreenSetup>())
                            game.Click("skip");
                        return ShowsTheStorysEnd(game);
                    },
                    within: 120,
                    "the story's card"
                );
                Assert.True(game.User.Quests.IsQuestCompleted("story"));
                // Its turn comes after the last step's own card, and the films and talk of the ending.
                Assert.True(
                    Time.RealSeconds - litAt < 90,
                    $"the story's card came {Time.RealSeconds - litAt:0} s late"
                );
                game.Until(() => !ShowsTheStorysEnd(game) && !StorysEndQueued(), within: 30, "the card to leave");
            },
            game =>
            {
                game.Start();
                var shown = false;
                for (var waited = 0.0; waited < 20; waited += 0.5)
                {
                    game.Run(0.5);
                    shown |= ShowsTheStorysEnd(game) || StorysEndQueued();
                }
                Assert.False(shown, "the story's end was told again after a restart");
            }
        );

    private static bool ShowsTheStorysEnd(Playthrough game) =>
        game.Shows("Reminder/captionQuestCompleted")
        && game.Find<QuestReminder2>()._captionQuestCompleted.Text == Globals.Configs.QuestTable["story"].Title;

    private static bool StorysEndQueued() =>
        Services.ReminderService2.Entries.Any(entry =>
            entry is { QuestType: ReminderQuestType.QuestCompleted, QuestId: "story" }
        );

    [Fact]
    public void Reminders_badges_and_read_notes_outlast_a_restart() =>
        Journey.Play(
            game =>
            {
                game.Start();
                ShowNote();
                game.Until(() => game.Sees("note.fight"));
                Services.HighlightService.RemoveAllNewItems(HighlightNewQuests.Name);
                game.Arrange("{addQuest: {context: 'user', questId: 'floor', track: false}}");
                Services.ReminderService2.AddReminderEntry(
                    "story",
                    new QuestReminderTypeBottomConfig(),
                    ReminderQuestType.QuestCompleted
                );
            },
            game =>
            {
                game.Start();
                ShowNote();
                game.Run(0.5);
                Assert.False(game.Sees("note.fight"));
                Assert.True(Services.HighlightService.IsNewItem(HighlightNewQuests.Name, "floor"));
                Assert.Equal(1, Services.HighlightService.GetNewItemsCount(HighlightNewQuests.Name));

                // The timed ones in their order, lore last, and only then the one that stays.
                foreach (
                    var type in (ReminderQuestType[])
                        [
                            ReminderQuestType.QuestsTotal,
                            ReminderQuestType.QuestActivated,
                            ReminderQuestType.Lorebook,
                            ReminderQuestType.QuestCompleted,
                        ]
                )
                    game.Until(() => Services.ReminderService2.CurrentReminder?.QuestType == type, what: $"{type}");

                // A quest that the model refuses holds up no other.
                game.Expect("Could not complete quest");
                game.User.Quests.ActiveQuests["tipBag"] = new(
                    "tipBag",
                    startAt: 0,
                    QuestCriteriaEntry.Create(Globals.Configs.QuestTable["beacon"].Criteria)
                );
                game.Arrange("{addQuest: {context: 'user', questId: 'tipPost', track: false}}");
                game.Until(() =>
                    game.Logged("Could not complete quest 'tipBag'").Count > 10
                    && !game.User.Quests.IsQuestActive("tipPost")
                );
            }
        );

    [DevelopmentFact]
    public void Reminders_badges_and_seen_recipes_stay_with_their_account() =>
        Journey.Play(game =>
        {
            game.Start();
            var recipe = Globals.Configs.WorkbenchRecipeTable.Values.First();
            Services.WorkbenchRecipeObserver.SetRecipeViewed(recipe);
            game.Arrange("{addQuest: {context: 'user', questId: 'shelter', track: false}}");
            Services.ReminderService2.AddReminderEntry(
                "mine",
                new QuestReminderTypeSideConfig { Timeout = 600 },
                ReminderQuestType.QuestActivated
            );
            game.Until(() => Services.ReminderService2.CurrentReminder?.QuestId == "mine", within: 30);

            SwitchTo("User2");
            game.Run(1);
            Assert.False(Services.HighlightService.IsNewItem(HighlightNewQuests.Name, "shelter"));
            Assert.False(Services.WorkbenchRecipeObserver.IsViewed(recipe.Key.Required()));
            Assert.NotEqual("mine", Services.ReminderService2.CurrentReminder?.QuestId);
            Assert.DoesNotContain(
                "shelter",
                Services.UserSettingsStorage.GetString("HighlightNewQuests_newItems") ?? ""
            );

            SwitchTo("dev.default");
            game.Until(() => Services.ReminderService2.CurrentReminder?.QuestId == "mine", within: 30);
            Assert.True(Services.HighlightService.IsNewItem(HighlightNewQuests.Name, "shelter"));
            Assert.True(Services.WorkbenchRecipeObserver.IsViewed(recipe.Key.Required()));

            void SwitchTo(string account)
            {
                game.Choose("dev.users");
                game.Click(account);
                game.UntilLoaded();
            }
        });

    [Fact]
    public void The_device_is_told_when_a_workbench_at_home_will_be_done() =>
        Journey.Play(game =>
        {
            game.Start().Enter(Staging.HomeSlot);
            var fire = game.SpawnNear("campfire", east: 3, north: 0);
            game.Give("rawMeat", 2);
            game.Give("wood", 2);
            var id = WorkbenchNotificationService.GetNotificationId(fire.Identity.Id);
            bool IsDue() => Plans().ContainsKey(id);
            static JObject Plans() =>
                JsonEncoder.ToJson(Services.LocalNotificationService)["NotificationEntries"] as JObject ?? new();

            Services.ModelService.ProcessCommand(new WorkbenchAddToQueueCommand(fire, "roast"));
            Assert.True(IsDue());

            // The device is told on leaving, once for the kind at its latest time, and the return takes it back.
            var service = Services.LocalNotificationService;
            var roast = Plans()[id]!;
            var kind = Globals.Configs.LocalNotificationTable[(string)roast["LocalNotificationConfigId"]!];
            service.SetNotification(new LocalNotificationEntry("sooner", kind, Services.Game.Ticks + 1));
            service.SetNotification(new LocalNotificationEntry("past", kind, Services.Game.Ticks));
            var secondsLeft = ((long)roast["FireTickAt"]! - Services.Game.Ticks) / Globals.Configs.Units.TicksPerSecond;
            game.Minimise(TimeSpan.FromSeconds(1));
            Assert.Equal(secondsLeft, Assert.Single(DeviceNotifications.Scheduled).Delay.TotalSeconds, tolerance: 1);
            Assert.Equal([id, "sooner"], Plans().Properties().Select(plan => plan.Name));
            game.UntilLoaded();
            Assert.Empty(DeviceNotifications.Scheduled);

            // A saved plan whose kind has left the configuration is dropped, and the others are kept.
            var saved = JObject.Parse(Services.UserSettingsStorage.GetString("LocalNotificationsContainer")!);
            var kept = ((JObject)saved["NotificationEntries"]!).Properties().Select(plan => plan.Name).ToList();
            saved["NotificationEntries"]!["retired"] = new JObject
            {
                ["Id"] = "retired",
                ["FireTickAt"] = long.MaxValue,
                ["LocalNotificationConfigId"] = "retired",
            };
            Services.UserSettingsStorage.Set("LocalNotificationsContainer", saved.ToString());
            service.LoadNotifications(PlayerPrefsWrapper.LoadLocalNotifications());
            Assert.Equal([id, "sooner", "past"], kept);
            Assert.Equal(kept, Plans().Properties().Select(plan => plan.Name));

            game.Until(() => !fire.Workbench!.AnyItemInProgress);
            Assert.False(IsDue());
        });

    private static void ShowNote() =>
        ClientProcessor.Instance.Execute(Globals.Configs.ClientBonusTable["explainFighting"]);

    [Fact]
    public void The_strider_step_says_from_how_near_the_pistol_fires() =>
        Journey.Play(game =>
        {
            game.Start();
            var reach = UISkillUtils.ConvertRadius(Globals.Configs.ItemTable["gun1"].Skills["radius"]);
            Assert.Contains($"{reach} m", Localization.Get("quest.strider.about"));
        });

    /// <summary>The Warden's step hands the player the scattergun, which fires from half as far as the pistol.</summary>
    [Fact]
    public void The_warden_step_says_from_how_near_the_scattergun_fires() =>
        Journey.Play(game =>
        {
            game.Start();
            var reach = UISkillUtils.ConvertRadius(Globals.Configs.ItemTable["gun2"].Skills["radius"]);
            foreach (var (tongue, metres) in ((string, string)[])[("en", "m"), ("ru", "м")])
            {
                Localization.SwitchTo(tongue);
                Assert.Contains($"{reach} {metres} ", Localization.Get("quest.warden.about"));
            }
        });

    /// <summary>
    /// The first step teaches the hand button's reach in the metres that captions read: it offers a thing from where the
    /// caption reads the reach's whole metres.
    /// </summary>
    [Fact]
    public void The_first_step_says_from_what_caption_the_hand_button_reaches() =>
        Journey.Play(game =>
        {
            game.Start();
            var reach = Globals.Configs.Constants.GrabRadius / Globals.Configs.Units.UnitsPerMeter;
            foreach (var (tongue, metres) in ((string, string)[])[("en", "m"), ("ru", "м")])
            {
                Localization.SwitchTo(tongue);
                Assert.Contains($" {reach} {metres},", Localization.Get("quest.locker.about"));
            }
        });

    [Fact]
    public void Kesslers_step_says_from_how_near_the_pistol_fires_and_the_warden_step_names_the_strongboxs_gear_as_worn() =>
        Journey.Play(game =>
        {
            game.Start();
            var reach = UISkillUtils.ConvertRadius(Globals.Configs.ItemTable["gun1"].Skills["radius"]);
            Assert.Contains($"{reach} m", Localization.Get("quest.kessler.about"));
            Assert.Contains(Localization.Get("object.strongbox"), Localization.Get("quest.warden.about"));
            // Like every step away from home, it names the place that the map's arrow leads to.
            Assert.Contains(Localization.Get("place.crown"), Localization.Get("quest.warden.about"));
            foreach (var tongue in (string[])["en", "ru"])
            {
                Localization.SwitchTo(tongue);
                var warden = Localization.Get("quest.warden.about");
                Assert.All(
                    ["item.gun2", "item.body_2"],
                    label => Assert.Contains(Localization.Get(label), warden, StringComparison.OrdinalIgnoreCase)
                );
                // The step stays on the screen once the gear is on, so it names the gear as worn and leaves the
                // order to put it on to the guide, which gives it only while it is not on.
                Assert.DoesNotContain(Localization.Get("equip"), warden, StringComparison.OrdinalIgnoreCase);
            }
            Localization.SwitchTo("en");
            // The gear that the step sends the player to the strongbox for lies in it, and only there.
            var box = Globals.Configs.ItemDropSetTable["strongbox"].Items.Select(entry => entry.ItemId).ToList();
            var remains = Globals.Configs.ItemDropSetTable["kesslerRemains"].Items.Select(entry => entry.ItemId);
            Assert.All(["gun2", "body_2"], item => Assert.Contains(item, box));
            Assert.DoesNotContain("gun2", remains);
        });

    /// <summary>The word for each of the pickaxe's parts after its number, as in "2 flax".</summary>
    private static readonly Dictionary<string, Dictionary<string, string>> PickaxeParts = new()
    {
        ["en"] = new()
        {
            ["wood"] = "wood",
            ["stone"] = "stone",
            ["fiber"] = "flax",
        },
        ["ru"] = new()
        {
            ["wood"] = "древесины",
            ["stone"] = "камня",
            ["fiber"] = "льна",
        },
    };

    /// <summary>
    /// The craft window shows a missing part only once it is opened: the step says what the pickaxe is made of, and the
    /// HUD's text how much of each is carried.
    /// </summary>
    [Fact]
    public void The_pickaxe_step_names_each_part_of_the_pickaxe_and_how_many_in_each_language() =>
        Journey.Play(game =>
        {
            game.Start();
            NamesEachPart("pickaxe", PickaxeParts, "quest.pickaxe.about", "quest.pickaxe.count");
            CountsEachPart("pickaxe", "quest.pickaxe.count");
            // The HUD's text, not the journal's alone, says where the flax grows.
            foreach (
                var (tongue, where) in ((string, string)[])
                    [("en", "by the stream or the yard"), ("ru", "у ручья или во дворе")]
            )
            {
                Localization.SwitchTo(tongue);
                Assert.All(
                    ["quest.pickaxe.about", "quest.pickaxe.count"],
                    step => Assert.Contains(where, Localization.Get(step))
                );
            }
            Localization.SwitchTo("en");
        });

    /// <summary>How each text of the pistol's step names its parts after their numbers.</summary>
    private static readonly Dictionary<string, Dictionary<string, string>> PistolParts = new()
    {
        ["en"] = new()
        {
            ["ironBar"] = "iron bars",
            ["scrap"] = "scrap",
            ["wood"] = "wood",
        },
        ["ru"] = new()
        {
            ["ironBar"] = "слитка",
            ["scrap"] = "куска металлолома",
            ["wood"] = "древесины",
        },
    };

    /// <summary>
    /// The skitters of the first road drop scrap, and the guide points at crafting once the bag holds enough: the step
    /// says so and counts what is carried, or a player who already has the scrap goes to the quarry's heaps for it.
    /// </summary>
    [Fact]
    public void The_pistol_step_names_its_parts_counts_them_and_says_that_skitters_drop_scrap_in_each_language() =>
        Journey.Play(game =>
        {
            game.Start();
            AssertShownAtTheSide("pistol", "quest.pistol.count");
            NamesEachPart("gun1", PistolParts, "quest.pistol.about", "quest.pistol.count");
            CountsEachPart("gun1", "quest.pistol.count");
            foreach (var tongue in (string[])["en", "ru"])
            {
                Localization.SwitchTo(tongue);
                var skitter = Localization.Get("object.skitter");
                foreach (var step in (string[])["quest.pistol.about", "quest.pistol.count"])
                    Assert.Contains(skitter, Localization.Get(step), StringComparison.OrdinalIgnoreCase);
            }
            Localization.SwitchTo("en");
        });

    /// <summary>
    /// The floor and the walls are steps of their own: once the floor is down, the side no longer asks for it, and it
    /// counts the walls put up, each in the name that the building list gives it.
    /// </summary>
    [Fact]
    public void Once_the_floor_is_down_the_side_asks_for_the_walls_alone_and_counts_them() =>
        Journey.Play(game =>
        {
            game.StartAtHome(("wood", 14)).SkipDialogs();
            game.JumpToQuest("floor");
            var panel = game.Find<QuestDescriptionPanelSide>();
            Shows("floor", "quest.floor.about", "");
            foreach (var tongue in (string[])["en", "ru"])
            {
                Localization.SwitchTo(tongue);
                var floor = Localization.Get("object.floorWood");
                Assert.Contains(floor, Localization.Get("quest.floor.about"), StringComparison.OrdinalIgnoreCase);
                Assert.DoesNotContain(
                    floor,
                    Localization.Get("quest.shelter.count"),
                    StringComparison.OrdinalIgnoreCase
                );
            }
            Localization.SwitchTo("en");
            game.StartBuilding();
            var hut = game.Cell(6, 6);
            game.ChooseToBuild("floorWood");
            game.BuildAt(hut);
            game.Until(() => game.User.Quests.IsQuestActive("shelter"));
            game.Click("building.done");
            Shows("shelter", "quest.shelter.count", "0/2");
            game.StartBuilding();
            game.ChooseToBuild("wallWood");
            game.BuildAt(hut, east: -1.6f);
            game.Click("building.done");
            Shows("shelter", "quest.shelter.count", "1/2");

            void Shows(string step, string text, string count)
            {
                foreach (var tongue in (string[])["en", "ru"])
                {
                    Localization.SwitchTo(tongue);
                    var start = Localization.Get(text)[..12].ToUpperInvariant();
                    game.Until(
                        () =>
                            panel.QuestEntry?.QuestId == step
                            && panel._description.Text.StartsWith(start, StringComparison.Ordinal)
                            && panel._description.Text.Contains(count, StringComparison.Ordinal),
                        within: 10,
                        $"the {step} step at the side, with {count}, in {tongue}: {panel._description.Text}"
                    );
                }
                Localization.SwitchTo("en");
            }
        });

    /// <summary>
    /// Once the walls stand, the journal's tip outranks the campfire's step at the side until the journal is opened: the
    /// tip names the campfire too, so the next step is never only in the journal.
    /// </summary>
    [Fact]
    public void While_the_journal_tip_stands_at_the_side_it_names_the_campfire_step_behind_it() =>
        Journey.Play(game =>
        {
            game.StartAtHome(("wood", 14)).SkipDialogs();
            game.JumpToQuest("shelter");
            var panel = game.Find<QuestDescriptionPanelSide>();
            game.StartBuilding();
            var hut = game.Cell(6, 6);
            game.ChooseToBuild("floorWood");
            game.BuildAt(hut);
            game.ChooseToBuild("wallWood");
            game.BuildAt(hut, east: -1.6f);
            game.BuildAt(hut, north: 1.6f);
            game.Until(() => game.User.Quests.IsQuestActive("fire"));
            game.Click("building.done");
            game.Until(
                () => panel.QuestEntry?.QuestId == "tipJournal" && panel._slider.AnchoredPosition.X == 0,
                within: 10,
                "the journal's tip at the side"
            );
            Assert.True(game.User.Quests.IsQuestActive("fire"));
            foreach (var tongue in (string[])["en", "ru"])
            {
                Localization.SwitchTo(tongue);
                game.Run(0.2);
                Assert.Contains(
                    Localization.Get("object.campfire"),
                    panel._description.Text,
                    StringComparison.OrdinalIgnoreCase
                );
            }
            Localization.SwitchTo("en");

            game.Follow("QuestsButton");
            game.Until(() => !game.User.Quests.IsQuestActive("tipJournal"), within: 1);
            InterfaceController.CloseAll();
            game.Until(
                () => panel.QuestEntry?.QuestId == "fire" && panel._slider.AnchoredPosition.X == 0,
                within: 10,
                "the campfire's step at the side"
            );
        });

    /// <summary>
    /// The card that a step begins with shows only its title, and the step's text names the strider: the title names it
    /// too, or the card reads as news of some other step.
    /// </summary>
    [Fact]
    public void The_strider_steps_title_names_the_strider_in_each_language() =>
        Journey.Play(game =>
        {
            game.Start();
            foreach (var tongue in (string[])["en", "ru"])
            {
                Localization.SwitchTo(tongue);
                var strider = Localization.Get("object.strider");
                Assert.Contains(strider, Localization.Get("quest.strider"), StringComparison.OrdinalIgnoreCase);
                Assert.Contains(strider, Localization.Get("quest.strider.about"), StringComparison.OrdinalIgnoreCase);
            }
            Localization.SwitchTo("en");
        });

    /// <summary>How each text of the motorbike's step names the frame's parts after their numbers.</summary>
    private static readonly Dictionary<string, Dictionary<string, string>> FrameParts = new()
    {
        ["en"] = new()
        {
            ["scrap"] = "scrap",
            ["gears"] = "gears",
            ["ironBar"] = "iron bar",
        },
        ["ru"] = new()
        {
            ["scrap"] = "кусков металлолома",
            ["gears"] = "шестерни",
            ["ironBar"] = "слиток",
        },
    };

    /// <summary>The frame shows its parts only once it is opened, at home: the step says what it takes, and how much is carried.</summary>
    [Fact]
    public void The_motorbike_step_names_each_part_of_the_frame_and_how_many_in_each_language() =>
        Journey.Play(game =>
        {
            game.Start();
            AssertShownAtTheSide("bike", "quest.bike.count");
            NamesEachPart("chopperFrame", FrameParts, "quest.bike.count");
            CountsEachPart("chopperFrame", "quest.bike.count", except: "ironBar");
        });

    /// <summary>The text that the side of the screen shows while the step is under way.</summary>
    private static void AssertShownAtTheSide(string step, string text) =>
        Assert.Equal(
            text,
            Globals.Configs.QuestTable[step].Components.OfType<QuestComponentWindowConfig>().Single().TextId
        );

    /// <summary>The step's text counts, in each language, what the player carries of each part of the recipe.</summary>
    private static void CountsEachPart(string recipe, string step, string? except = null)
    {
        foreach (var tongue in (string[])["en", "ru"])
        {
            Localization.SwitchTo(tongue);
            foreach (var part in Globals.Configs.ItemSetTable[recipe].Items.Where(part => part.ItemId != except))
                Assert.Contains($"{{itemCount:{part.ItemId}}}", Localization.Get(step));
        }
        Localization.SwitchTo("en");
    }

    /// <summary>Each of the steps names, in each language, every part of the recipe after its number.</summary>
    private static void NamesEachPart(
        string recipe,
        Dictionary<string, Dictionary<string, string>> partWords,
        params string[] steps
    )
    {
        var parts = Globals.Configs.ItemSetTable[recipe].Items;
        foreach (var (tongue, words) in partWords)
        {
            Localization.SwitchTo(tongue);
            foreach (var text in steps.Select(step => Localization.Get(step)))
                Assert.All(parts, part => Assert.Contains($"{part.Amount} {words[part.ItemId!]}", text));
        }
        Localization.SwitchTo("en");
    }

    /// <summary>
    /// What the smelter and the campfire are built of and what each bar burns, in the words of our texts.
    /// </summary>
    private static readonly Dictionary<
        string,
        (string Smelter, string Bar, string HudBar, string Carried, string Campfire)
    > SmeltingCosts = new()
    {
        ["en"] = ("{0} stone", "({0} ore, {1} wood each)", " and {0} wood", "On you:", "{0} wood"),
        ["ru"] = ("{0} камней", "(руда {0} + древесина {1})", " и {0} древесина", "С собой:", "{0} древесины"),
    };

    /// <summary>
    /// The journal gives the counts for the smelter and for each bar as the tables take them, so that the wood the casting
    /// burns is not read as a second, different price of the smelter. The HUD's shorter text and the empty furniture row
    /// give the smelter's price too, since the smelter is not listed until the bag can pay for it; the HUD counts what the
    /// player carries, the stone for the smelter among it, apart from the prices.
    /// </summary>
    [Fact]
    public void The_journal_the_hud_and_the_furniture_row_give_the_smelters_cost_as_the_tables_do_in_each_language() =>
        Journey.Play(game =>
        {
            game.Start();
            int Amount(string set, string item) =>
                Globals.Configs.ItemSetTable[set].Items.Single(entry => entry.ItemId == item).Amount;
            var stone = Amount("smelter", "stone");
            var (ore, fuel) = (Amount("smeltIron", "ironOre"), Amount("smeltIron", "wood"));
            var fireWood = Amount("campfire", "wood");
            string Format(string pattern, int first, int second) =>
                string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, first, second);
            foreach (var (tongue, (smelter, bar, hudBar, carried, campfire)) in SmeltingCosts)
            {
                Localization.SwitchTo(tongue);
                var journal = Localization.Get("quest.iron.about");
                Assert.Contains($"({Format(smelter, stone, 0)})", journal);
                Assert.Contains(Format(bar, ore, fuel), journal);
                var hud = Localization.Get("quest.iron.count");
                Assert.Contains(Format(smelter, stone, 0), hud);
                // The stone carried is counted among what is carried, after the price and apart from it: the step
                // stays on once the smelter is built, and a count beside the price read as stone still to find.
                var carriedAt = hud.IndexOf(carried, StringComparison.Ordinal);
                Assert.True(carriedAt > hud.IndexOf(Format(smelter, stone, 0), StringComparison.Ordinal), hud);
                Assert.Contains("{itemCount:stone}", hud[carriedAt..]);
                Assert.Contains(Format(hudBar, fuel, fuel), hud);
                Assert.All(
                    System.Text.RegularExpressions.Regex.Matches(hud, @"\([^)]*\)"),
                    aside => Assert.Contains("{itemCount:", aside.Value)
                );
                // Each bar cast spends ore from the bag, so the side's text does not count the ore carried against
                // all the ore that the bars take: after the first bar it would read as ore still to mine.
                Assert.DoesNotContain($"{ore * Bars("iron")}", hud);
                var furniture = Localization.Get("building.noFurniture");
                Assert.Contains(Format(smelter, stone, 0), furniture);
                Assert.Contains(Format(campfire, fireWood, 0), furniture);
            }
            Localization.SwitchTo("en");
        });

    private static int Bars(string step) =>
        Globals.Configs.QuestTable[step].Criteria is QuestCriteriaParameterConfig { Items: [var bars] }
            ? (int)bars.Value
            : 0;

    /// <summary>
    /// A double-click puts the fuel into the motorbike's trunk and the map's arrow points at the run on foot, so the ride
    /// step has to say where the fuel goes and what to choose on the map, quoting the words that the screen shows there.
    /// The fuel's cell has no words of its own: the step places it by the button beside it, and never quotes the caption
    /// of the fuel's bar, where a can dropped stays in the bag.
    /// </summary>
    [Fact]
    public void The_ride_step_places_the_fuel_cell_by_the_refuel_button_and_names_the_maps_travel_by_in_each_language() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Enter(Staging.HomeSlot);
            game.OpenTransport("chopper");
            game.Run(0.5);
            var tank = game.Find<TransportPanel>()._fuelRefill;
            var (cell, button) = (
                tank._itemSlot.RectTransform.ScreenBounds,
                tank._buttonRefill.RectTransform.ScreenBounds
            );
            Assert.True(cell.Min.X >= button.Max.X, $"the fuel cell at {cell} stands right of Refuel at {button}");

            AssertShownAtTheSide("ride", "quest.ride.step");
            foreach (var tongue in (string[])["en", "ru"])
            {
                Localization.SwitchTo(tongue);
                var step = Localization.Get("quest.ride.step");
                string Quoted(string label) =>
                    tongue == "ru" ? $"«{Localization.Get(label)}»" : $"\"{Localization.Get(label)}\"";
                Assert.Contains(WhereTheFuelGoes(tongue), step);
                Assert.Contains(Quoted("captionButtonRefuel"), step);
                Assert.Contains(Quoted("map.travelBy"), step);
                Assert.DoesNotContain(Quoted("captionTankFuel"), step);
            }
            Localization.SwitchTo("en");
        });

    /// <summary>The words by which the ride step places the fuel's cell, by the button beside it.</summary>
    private static string WhereTheFuelGoes(string tongue) =>
        tongue == "ru" ? "правее «Заправить»" : "right of \"Refuel\"";

    /// <summary>
    /// The ride step comes to the side panel only after Bram's engine talk, the newcomer's notice and the repair step's
    /// slide out of it, and the motorbike's window empties the panel while it stands. One who goes straight to the
    /// motorbike reads where the fuel goes in the talk, before the window opens, and in the window until it is in.
    /// </summary>
    [Fact]
    public void From_the_repair_to_the_refuel_the_screen_says_where_the_fuel_goes_before_the_motorbikes_window_and_in_it() =>
        Journey.Play(game =>
        {
            RepairTheMotorbikeShortOfTheFifthLevel(game);

            // Each line of the talk read to its end, then clicked on.
            var (place, told) = (WhereTheFuelGoes("en"), false);
            game.Until(() => InterfaceController.IsScreen<DialogScreenSetup>());
            while (InterfaceController.IsScreen<DialogScreenSetup>())
            {
                game.Run(5);
                told |= game.Sees(place);
                game.Click("UIScreenDialog/Line");
                game.Run(0.5);
            }
            Assert.True(told, "Nothing said where the fuel goes before the motorbike's window.");
            game.Until(() => game.Sees("level.noviceOver"), within: 5, "the newcomer's notice after the talk");
            for (; InterfaceController.IsAnythingOpened(); game.Run(0.5))
                game.Press(InputKey.Escape);

            // Straight to the motorbike, before the ride step has come to the side panel.
            game.Open("chopperParked");
            var tank = game.Find<TransportPanel>()._fuelRefill;
            for (var end = Time.RealSeconds + 3; Time.RealSeconds < end; game.Run(0.25))
                Assert.True(game.Sees(place), $"The motorbike's window shows nothing of where the fuel goes.");
            Assert.Null(tank._itemSlot.Item);
            game.Drag(game.Mine("fuel"), tank._itemSlot);
            game.Until(() => tank._itemSlot.Item is not null, within: 2, "the fuel in its cell");
            Assert.True(game.Sees(place));
            game.Click(tank._buttonRefill);
            game.Until(() => game.User.Transports.Get("chopper")!.Fuel > 0, within: 3, "fuel in the tank");

            foreach (var tongue in (string[])["en", "ru"])
            {
                Localization.SwitchTo(tongue);
                Assert.Contains(WhereTheFuelGoes(tongue), Localization.Get("dialog.engine.1"));
                Assert.Contains(WhereTheFuelGoes(tongue), Localization.Get("transport.chopper.about"));
            }
            Localization.SwitchTo("en");
        });
}
