namespace Veltrane.Journeys;

/// <summary>The story played through with an eye on the guide's arrow: at each step that it leads, it stands on the control that the step names.</summary>
public sealed class GuideArrowJourney
{
    private const string TakeAll = "captionButtonTakeAll";

    /// <summary>The arrow's tip stands a gap off its control, and the arrow sways by as much again: 0.4 of its length.</summary>
    private const float ReachPerLength = 0.4f;

    /// <summary>The sway alone, which must not carry the arrow onto another control.</summary>
    private const float SwayPerLength = 0.2f;

    /// <summary>
    /// By the moment of the story and the step whose hint is due: the control that the arrow must be on, or none where
    /// no arrow may show, since every control that one could point at there would lead the player astray.
    /// </summary>
    private static readonly Dictionary<(string Step, string Moment), string?> Expected = new()
    {
        [("locker", "truckLocker")] = TakeAll,
        // The locker's bandages go to hand as they are taken: no arrow sends one to the bag for them.
        [("gather", "gather")] = null,
        [("makeAxe", "makeAxe")] = "CraftButton",
        // A fight's remains are the player's to take or leave: the arrow does not send them out of the window.
        [("skitters", "skitterRemains")] = null,
        [("goHome", "goHome")] = "LeaveButton",
        [("goHome", "map-Home_slot")] = "map.run",
        [("goHome", "at-Home_slot")] = "map.enter",
        [("floor", "floor")] = "BuildButton",
        [("floor", "floorWood")] = "Ok",
        [("shelter", "shelter")] = "BuildButton",
        [("tipJournal", "fire")] = "QuestsButton",
        [("supper", "boarRemains")] = TakeAll,
        [("pistol", "pistol")] = "CraftButton",
        // Arrived at Relay Nine, the way in is pointed at from beside it, its word left clear.
        [("strider", "at-relay")] = "map.enter",
        [("strider", "strider")] = "LeaveButton",
        [("lens", "deskLocker")] = TakeAll,
        [("lens", "codeLockOpen")] = TakeAll,
        [("bike", "bike")] = "LeaveButton",
        // At the motorbike the arrow has gone on to the hand button, as it does at the Crown's console.
        [("ride", "ride")] = "UseButton",
        // The fuel is in its cell and Refuel is still to press: no arrow to the window's cross.
        [("ride", "fuelled")] = null,
        // The ride wants the motorbike under Travel by, and no arrow is to send the player off at a run.
        [("ride", "choice-camp")] = null,
        [("coil", "strongbox")] = TakeAll,
        // Kessler's scattergun and coat are in the bag, and the step says to put them on before the Warden.
        [("warden", "warden")] = "InventoryButton",
        [("beacon", "wardenRemains")] = TakeAll,
    };

    /// <summary>Where the words are longer and the screen wider, as in Russian at 1920x1080, the arrows still stand beside their controls.</summary>
    [Theory]
    [InlineData("en", 1280, 720)]
    [InlineData("ru", 1920, 1080)]
    public void Each_guided_step_of_the_story_points_at_its_own_control(string language, int width, int height) =>
        Journey.Play(
            (language, width, height),
            static (game, screen) =>
            {
                var seen = new HashSet<(string, string)>();
                var strays = new List<string>();
                var story = new Story(
                    game,
                    moment =>
                    {
                        // From the first moment of play, once the game's texts are there to switch.
                        if (seen.Count == 0 && !Display.Size.Equals(new Vector2(screen.width, screen.height)))
                        {
                            Localization.SwitchTo(screen.language);
                            Display.Resize(screen.width, screen.height);
                            game.Step(2);
                        }
                        var step = HintControllerService.GetHintedQuest(game.User.Quests)?.Key ?? "";
                        strays.AddRange(StrayArrows($"{step} at {moment}"));
                        if (!Expected.TryGetValue((step, moment), out var control) || !seen.Add((step, moment)))
                            return;

                        AssertArrow(game, control, $"{step} at {moment}");
                        if (step == "tipJournal")
                            ReadTheJournal(game);
                    }
                );
                story.Begin();
                story.CrossThePass();
                story.SettleIn();
                story.ArmUp();
                story.FindTheLens();
                story.TakeTheCoil();
                story.LightTheCrown();

                Assert.Empty(Expected.Keys.Except(seen));
                Assert.True(strays is [], string.Join("\n", strays.Distinct()));
            }
        );

    [Fact]
    public void A_journal_tip_left_unread_gives_the_arrow_back_to_the_step_in_a_few_minutes() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Arrange("{addQuest: {context: 'user', questId: 'tipJournal', track: false}}");
            game.Open("truckLocker");

            // The tip wants the player out of the window and into the journal, for a while.
            game.UntilPointedAt("CloseWindowButton");
            game.Run(150);
            Assert.True(HintPointerController.Instance.IsPointingAt(game.Find("CloseWindowButton")));
            game.Until(() => !game.User.Quests.IsQuestActive("tipJournal"), within: 60, "the tip to end");
            AssertArrow(game, TakeAll, "the locker once the tip has ended");
        });

    /// <param name="control">Null when no arrow may show.</param>
    private static void AssertArrow(Playthrough game, string? control, string where)
    {
        if (control is null)
        {
            game.Run(1);
            var shown = Stage
                .FindAll<UITutorialHintPointer>()
                .Select(pointer => pointer.Transform.Parent?.SceneObject.Name);
            Assert.True(
                !shown.Any(),
                $"For {where} no arrow should show, but one points at {string.Join(", ", shown)}."
            );
            return;
        }

        UITutorialHintPointer? landed = null;
        game.Until(
            () => (landed = Stage.FindAll<UITutorialHintPointer>().Find(IsOn)) is { _tutorRect._arrow.IsFlying: false },
            within: 3,
            $"the arrow on {control}, for {where}; it points at "
                + string.Join(
                    ", ",
                    Stage.FindAll<UITutorialHintPointer>().Select(p => p.Transform.Parent?.SceneObject.Name)
                )
        );

        var target = landed!.Transform.Parent!.RectTransform.ScreenBounds;
        var frame = landed._tutorRect.RectTransform.ScreenBounds;
        Assert.True(
            Vector2.Distance(frame.Min, target.Min) < 1 && Vector2.Distance(frame.Max, target.Max) < 1,
            $"For {where} the frame {frame} is not on {control} {target}."
        );

        var arrow = ArrowOf(landed);
        var length = MathF.Max(arrow.Width, arrow.Height);
        Assert.True(
            arrow.Expanded(length * ReachPerLength).Overlaps(target),
            $"For {where} the arrow {arrow} stands off {control} {target}."
        );
        // Beside it, not on it: an arrow over a button hides the first letters of its word.
        Assert.False(
            arrow.Overlaps(target.Expanded(-1)),
            $"For {where} the arrow {arrow} lies on {control} {target} itself."
        );
        foreach (var other in Stage.FindAll<HintMarker>())
        {
            var bounds = other.RectTransform.ScreenBounds;
            Assert.False(
                other.Transform != landed.Transform.Parent && arrow.Expanded(length * SwayPerLength).Overlaps(bounds),
                $"For {where} the arrow {arrow} to {control} lies on {other.SceneObject.Name} {bounds}."
            );
        }

        bool IsOn(UITutorialHintPointer pointer) =>
            pointer.Transform.Parent is { } parent && game.FindAll(control).Contains(parent.RectTransform);
    }

    /// <summary>
    /// At every moment of the story, not only those of a guided step: each arrow at rest stands by the control that it
    /// frames, and that control is on the screen. One standing elsewhere points at nothing the player can see.
    /// </summary>
    private static IEnumerable<string> StrayArrows(string where)
    {
        var screen = new Rect(0, 0, Display.Width, Display.Height);
        foreach (var pointer in Stage.FindAll<UITutorialHintPointer>())
        {
            if (pointer is not { _tutorRect._arrow.IsFlying: false, Transform.Parent: { } target })
                continue;
            var (arrow, own) = (ArrowOf(pointer), target.RectTransform.ScreenBounds);
            var length = MathF.Max(arrow.Width, arrow.Height);
            if (!arrow.Expanded(length * ReachPerLength).Overlaps(own) || !own.Overlaps(screen))
                yield return $"For {where} the arrow {arrow} at rest stands off {target.SceneObject.Name} {own}.";
        }
    }

    /// <summary>The arrow's own picture, which sways under its tip.</summary>
    private static Rect ArrowOf(UITutorialHintPointer pointer) =>
        pointer
            ._tutorRect._arrow!.GetAllInChildren<Graphic>()
            .First(graphic => graphic.Transform.Parent?.SceneObject.Name == "Bob")
            .RectTransform.ScreenBounds;

    /// <summary>A newcomer follows the tip's arrow into the journal, and back out.</summary>
    private static void ReadTheJournal(Playthrough game)
    {
        game.Follow("QuestsButton");
        game.Until(() => !game.User.Quests.IsQuestActive("tipJournal"), within: 5, "the end of the tip in the journal");
        game.Press(InputKey.Escape);
        game.Until(() => !InterfaceController.IsAnythingOpened(), within: 5, "the journal to close");
    }
}
