using System.Globalization;

namespace Veltrane.Journeys;

/// <summary>What else the screen shows while someone is talking.</summary>
public sealed class TalkNoticeJourneys
{
    /// <summary>As much as a player earns at the pass by picking up a score of things more than the story asks for.</summary>
    private const int ThoroughPlayersExperience = 19;

    /// <summary>
    /// The last skitter's fall at the pass begins the talk about the machines, and a new level told in the same moment
    /// would stand over it; the pistol, made at the bench, begins Ilka's talk, and the news that it is made would stand
    /// over that. From the pass to the lit Crown no banner that a click would open a window from stands over a talk, and
    /// no toast, rising text or arrow lies on a talk's words, its portraits, its answers or its items. What a canvas beneath
    /// the talk's draws, as the rising texts over the player are, is seen through its backdrop and hidden by its panels.
    /// </summary>
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("ru", 1280, 720)]
    [InlineData("en", 1024, 768)]
    [InlineData("ru", 1024, 768)]
    public void A_thorough_player_is_shown_no_notice_over_a_talk_of_the_story(string language, int width, int height) =>
        Journey.Play(
            (language, width, height),
            static (game, screen) => UpToThePistol(game, screen.language, screen.width, screen.height),
            static (game, _) => ToTheCrown(game)
        );

    /// <summary>
    /// Ilka's call comes a while after the pistol is made, once the news of it has gone, and only at home, where the call
    /// waits; a pistol made elsewhere brings the call on arrival at the next place.
    /// </summary>
    [Fact]
    public void The_call_after_the_pistol_waits_for_the_news_of_it_to_go_and_away_from_home_for_the_next_place() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.SkipDialogs();
            game.JumpToQuest("pistol");
            game.SetParameter("craftedGun1", 1);
            game.Until(() => !game.User.Quests.IsQuestActive("pistol"));
            InterfaceController.OpenPanel(HintPanelSetup.CreateItemCrafted());
            var hint = Stage.Find<UIPanelHint>().Required();
            game.Until(() => InterfaceController.IsScreen<DialogScreenSetup>(), within: 15, "the call at home");
            Assert.False(hint.IsActiveAndEnabled, "The news of the pistol still stands as the call begins.");
            Assert.Equal("plan", game.User.CurrentDialogId);
            game.SkipDialogs();

            game.Enter("moor");
            game.SetParameter("craftedGun1", 0);
            game.JumpToQuest("pistol");
            game.Run(1);
            game.SetParameter("craftedGun1", 1);
            game.Run(15);
            Assert.False(
                InterfaceController.IsScreen<DialogScreenSetup>(),
                "The call has come where it does not wait."
            );
            game.Enter("quarry");
            game.Until(() => InterfaceController.IsScreen<DialogScreenSetup>(), what: "the call on arrival");
            Assert.Equal("plan", game.User.CurrentDialogId);
        });

    /// <summary>
    /// One who falls at home while the call waits is not called lying dead, where a talk would stop the clock that
    /// getting up runs on: the call comes once they are up again.
    /// </summary>
    [Fact]
    public void One_who_falls_at_home_while_the_call_waits_gets_up_and_is_called_then() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.SkipDialogs();
            game.JumpToQuest("pistol");
            game.SetParameter("craftedGun1", 1);
            game.Until(() => !game.User.Quests.IsQuestActive("pistol"));
            game.Run(1);
            game.Die();
            game.Run(10);
            Assert.True(string.IsNullOrEmpty(game.User.CurrentDialogId), "The call came to one lying dead.");
            game.Click(game.Find<UIScreenRevive>()._reviveHomeButton);
            game.Until(() => game.User.State != UserState.Dead, within: 60, "getting up at home");
            game.Until(() => InterfaceController.IsScreen<DialogScreenSetup>(), within: 20, "the call once up");
            Assert.Equal("plan", game.User.CurrentDialogId);
        });

    /// <summary>
    /// One who lights the beacon a little or well short of level 7 reaches it there: the new level is told while the
    /// beacon burns, and has gone before the last talk begins and before the ride home.
    /// </summary>
    [Theory]
    [InlineData(1870)]
    [InlineData(2150)]
    public void The_level_that_the_lit_beacon_brings_is_told_before_the_last_talk(int arrivesWith) =>
        Journey.Play(
            arrivesWith,
            static (game, arrivesWith) =>
            {
                game.Start();
                game.Arrange(
                    $"{{addExperience: {{context: 'user', experience: {arrivesWith - game.User.ExperienceLevel.Experience}}}}}"
                );
                var level = game.User.ExperienceLevel.Level;
                game.JumpToQuest("beacon");
                game.Enter("crown");
                game.Run(2);
                var (cutscenes, ride) = (Services.CutsceneService, Services.CutsceneClientService);
                var (films, told, talked) = (false, false, false);
                double? talkSince = null;
                HashSet<string> overFilms = [];
                var faults = Watched(() =>
                {
                    game.Arrange("{executeBonus: {context: 'global', key: 'finishBeaconFrame'}}");
                    game.Until(
                        () =>
                        {
                            var isFilm = cutscenes.IsCutsceneLoadingOrPlaying || ride.IsCutsceneLoadingOrPlaying;
                            films |= isFilm;
                            told |= game.Shows<UIPanelHintLevelUp>();
                            if (isFilm && game.Shows<UIPanelHintLevelUp>())
                                overFilms.Add(
                                    $"the card of the new level stands over the film {ride.Process?.Config.Key}"
                                );
                            // The talk is read a while before it is skipped, so that what stands over it is seen.
                            if (!InterfaceController.IsScreen<DialogScreenSetup>())
                                talkSince = null;
                            else if ((talkSince ??= Time.RealSeconds) < Time.RealSeconds - 2)
                            {
                                talked = true;
                                game.Click("skip");
                            }
                            return films && !isFilm && Stage.SceneName == "home_0";
                        },
                        within: 120,
                        "the last talk and the ride home"
                    );
                });
                faults.AddRange(overFilms);
                Assert.True(faults is [], string.Join("\n", faults));
                Assert.True(told && talked, "The new level was not told, or the last talk did not come.");
                Assert.Equal(7, game.User.ExperienceLevel.Level);
                Assert.Equal(6, level);
            }
        );

    /// <summary>One who quits in the moment between the lit beacon's film and the last talk hears the talk on coming back.</summary>
    [Fact]
    public void The_last_talk_that_a_quit_comes_before_is_heard_after_the_relaunch() =>
        Journey.Play(
            game =>
            {
                game.Start();
                game.JumpToQuest("beacon");
                game.Enter("crown");
                game.Run(2);
                game.Arrange("{executeBonus: {context: 'global', key: 'finishBeaconFrame'}}");
                var film = false;
                game.Until(
                    () =>
                        (film |= Services.CutsceneService.IsCutsceneLoadingOrPlaying)
                        && !Services.CutsceneService.IsCutsceneLoadingOrPlaying,
                    within: 60,
                    "the end of the beacon's film"
                );
                Assert.Equal(1, game.User.Parameters.Get("lightTalkWaiting"));
                Assert.True(string.IsNullOrEmpty(game.User.CurrentDialogId), game.User.CurrentDialogId);
            },
            game =>
            {
                game.Start();
                game.Until(() => game.User.CurrentDialogId == "light", within: 30, "the last talk after the relaunch");
            }
        );

    private static void UpToThePistol(Playthrough game, string language, int width, int height)
    {
        var story = new Story(game);
        story.Begin();
        game.Remember("view", new[] { language, $"{width}", $"{height}" });
        View(game);
        game.Arrange($"{{addExperience: {{context: 'user', experience: {ThoroughPlayersExperience}}}}}");
        game.Remember(
            "faults",
            Watched(() =>
            {
                story.CrossThePass();
                story.SettleIn();
                story.ArmUp();
            })
        );
    }

    private static void ToTheCrown(Playthrough game)
    {
        var story = new Story(game.Start());
        View(game);
        var faults = game.Recall<List<string>>("faults");
        faults.AddRange(
            Watched(() =>
            {
                story.FindTheLens();
                story.TakeTheCoil();
                story.LightTheCrown();
            })
        );
        Assert.True(faults is [], string.Join("\n", faults));
    }

    private static void View(Playthrough game)
    {
        var view = game.Recall<string[]>("view");
        Localization.SwitchTo(view[0]);
        Display.Resize(
            int.Parse(view[1], CultureInfo.InvariantCulture),
            int.Parse(view[2], CultureInfo.InvariantCulture)
        );
        game.Run(0.5);
    }

    /// <summary>Plays a part of the story, and names what has stood over a talk meanwhile, each once.</summary>
    private static List<string> Watched(Action play)
    {
        HashSet<string> faults = [];
        var watch = () => faults.UnionWith(Covered());
        FrameLoop.Add(FramePhase.Tweens, watch);
        play();
        FrameLoop.Remove(FramePhase.Tweens, watch);
        return [.. faults];
    }

    /// <summary>
    /// While a talk is on: each banner that stands at all, since a click on it opens a window from behind the talk,
    /// and each other notice that lies on a part of the talk.
    /// </summary>
    private static IEnumerable<string> Covered()
    {
        if (!InterfaceController.HasInstance || !InterfaceController.IsScreen<DialogScreenSetup>())
            yield break;
        var talk = Stage.Find<UIScreenDialog>();
        if (talk is null)
            yield break;
        var view = $"{Globals.Instance.LocalizationManager.CurrentLanguage} {Display.Width}x{Display.Height}";
        var line = $"\"{talk._dialogTextContent.Text}\"";
        var order = Order(talk);
        foreach (var banner in Banners().Where(banner => Order(banner.Shown) > order))
            yield return $"{view}: {banner.Name} stands over the talk {line}";
        var parts = Parts(talk);
        foreach (
            var (notice, bounds) in Notices()
                .Where(notice => Order(notice.Shown) > order)
                .Select(notice => (notice.Name, notice.Bounds))
        )
        {
            foreach (var (part, under) in parts.Where(part => part.Bounds.Overlaps(bounds)))
                yield return $"{view}: {notice} at {bounds} lies on {part} at {under}, in the talk {line}";
        }
    }

    private static List<(string Name, Rect Bounds)> Parts(UIScreenDialog talk)
    {
        List<(string Name, Rect Bounds)> parts =
        [
            ("the words", talk._dialogTextContent.Transform.Parent!.SceneObject.RectTransform.ScreenBounds),
        ];
        foreach (
            var (side, speaker) in (ReadOnlySpan<(string, SceneObject)>)
                [("the left portrait", talk._leftCharacter), ("the right portrait", talk._rightCharacter)]
        )
        {
            if (speaker.ActiveInHierarchy)
                parts.Add((side, speaker.RectTransform.ScreenBounds));
        }
        if (talk._itemsObject.Active)
            parts.Add(("the items", talk._itemsObject.RectTransform.ScreenBounds));
        if (talk._optionsObject.Active)
            parts.AddRange(
                talk._optionsObject.GetAllInChildren<Button>()
                    .Where(button => button.IsActiveAndEnabled)
                    .Select(button => ("an answer", button.RectTransform.ScreenBounds))
            );
        return parts;
    }

    /// <summary>The notices that open a window when clicked.</summary>
    private static IEnumerable<(string Name, Component Shown)> Banners()
    {
        foreach (var hint in Stage.FindAll<UIPanelHint>().Where(panel => panel.IsActiveAndEnabled))
            yield return ($"the hint \"{hint._text.Text}\"", hint);
        foreach (var level in Stage.FindAll<UIPanelHintLevelUp>().Where(panel => panel.IsActiveAndEnabled))
            yield return ($"the banner of level {level._lvlText.Text}", level);
        foreach (var gifts in Stage.FindAll<LvlUpPanel>().Where(panel => panel.IsActiveAndEnabled))
            yield return ("the level's gifts", gifts);
    }

    private static IEnumerable<(string Name, Component Shown, Rect Bounds)> Notices()
    {
        foreach (var toast in Stage.FindAll<PopupWindow>())
            yield return ($"the toast \"{toast._text.Text}\"", toast, toast._text.RectTransform.ScreenBounds);
        foreach (
            var text in Stage
                .FindAll<Label>()
                .Where(label =>
                    label.IsActiveAndEnabled
                    && label.Color.A > 0
                    && label.Text.Length > 0
                    && label.GetInParents<UIPopupTextController>() is not null
                )
        )
            yield return ($"the rising \"{text.Text}\"", text, text.RectTransform.ScreenBounds);
        foreach (var pointer in Stage.FindAll<UITutorialHintPointer>().Where(pointer => pointer.IsActiveAndEnabled))
        {
            if (pointer._tutorRect._arrow is { } arrow && arrow.IsActiveAndEnabled)
                yield return ("the guide's arrow", arrow, arrow.RectTransform.ScreenBounds);
        }
    }

    /// <summary>The sorting order of the canvas that draws a thing: a higher one draws over a lower one.</summary>
    private static int Order(Component shown)
    {
        for (var step = shown.Transform; step is not null; step = step.Parent)
        {
            if (step.Get<Canvas>() is { } canvas && (canvas.OverridesSorting || canvas.Root == canvas))
                return canvas.SortingOrder;
        }
        return 0;
    }
}
