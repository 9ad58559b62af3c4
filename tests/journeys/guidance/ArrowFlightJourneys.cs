namespace Veltrane.Journeys;

/// <summary>The guide's arrow on its way to a control that is itself on the move.</summary>
public sealed class ArrowFlightJourneys
{
    /// <summary>A flight's length, and a frame or two of the clock to spare.</summary>
    private const double Landing = 0.6;

    [Fact]
    public void While_the_map_glides_to_a_far_place_the_arrow_lands_on_its_name_in_one_flight_and_rides_along_with_it() =>
        Journey.Play(game =>
        {
            game.Start().OntoMapAtHome();
            var card = Stage.Find<QuestReminder2>().Required()._targetTransform.SceneObject;
            game.Until(() => Services.ReminderService2.CurrentReminder is null && !card.Active, within: 60);
            var camera = (PlaneCameraController)CameraManager.Instance!.CurrentCameraController!;
            List<string> faults = [];
            // Each far from the last, so that the map glides for longer than the arrow flies.
            foreach (var slot in (string[])["crown", "pass", "camp", "pinewood"])
            {
                game.Suggest($"{{setHintMapMovement: {{context: 'global', slotId: '{slot}'}}}}");
                game.Run(Landing);
                var pointer = Stage.FindAll<UITutorialHintPointer>().Single(p => p.SceneObject.ActiveInHierarchy);
                var arrow = pointer._tutorRect._arrow!;
                Assert.True(camera.IsTransitionInProgress, $"The map had done gliding to {slot} as the arrow landed.");
                if (arrow.IsFlying)
                    faults.Add($"{slot}: still flying {Landing} s after the hint");
                var beside = Offset(pointer);
                for (var frame = 0; camera.IsTransitionInProgress && frame < 300; frame++)
                {
                    game.Step();
                    if (Vector2.Distance(Offset(pointer), beside) is var drift and > 2)
                    {
                        faults.Add($"{slot}: {drift:0} pixels off its place beside the name, {frame} frames on");
                        break;
                    }
                }
            }
            Assert.True(faults is [], string.Join("\n", faults));
        });

    [Fact]
    public void With_the_way_home_hinted_on_a_map_moved_by_hand_each_of_the_two_arrows_points_at_its_own_control() =>
        Journey.Play(game =>
        {
            game.Start().JumpToQuest("goHome");
            game.UntilPointedAt("LeaveButton");
            game.LeaveToMap();
            game.UntilPointedAt("map.goHome");
            var camera = (PlaneCameraController)CameraManager.Instance!.CurrentCameraController!;
            game.Until(
                () =>
                    !camera.IsTransitionInProgress
                    && ShownPointers()
                        is [{ _tutorRect._arrow.IsFlying: false }, { _tutorRect._arrow.IsFlying: false }],
                within: 10,
                "the map to come to rest under two landed arrows"
            );

            // The place's arrow moves with the map, and the button's stays where it is.
            var place = ShownPointers().Single(p => p._tutorRect._arrowDirection == TutorArrowDirection.Left);
            var before = place._tutorRect._arrow!.Transform.Position;
            var from = new Vector2(Display.Width * 0.3f, Display.Height * 0.45f);
            game.Drag(from, from + new Vector2(40, 30));
            game.Run(0.2);
            Assert.True(
                Vector3.Distance(place._tutorRect._arrow!.Transform.Position, before) > 10,
                "The map stood still."
            );
            foreach (var pointer in ShownPointers())
            {
                var (direction, arrow) = (pointer._tutorRect._arrowDirection, pointer._tutorRect._arrow!);
                var turn = Quaternion.Angle(arrow.Transform.Rotation, Quaternion.Euler(0, 0, Angles[direction]));
                Assert.True(turn < 1, $"The arrow on the {direction} side is turned {turn:0} degrees off its own way.");
            }
        });

    /// <summary>
    /// One who walks up to a shutter, from ahead or from either side, and keeps pushing against it stops at the edge of
    /// the use button's reach. The button takes the shutter once, the pointer goes over to the button once and stays, and
    /// the arrow lands beside it within a flight, on a quick machine and on one that draws four frames a second alike.
    /// </summary>
    [Fact]
    public void At_the_edge_of_the_use_buttons_reach_the_pointer_goes_over_to_the_button_once_and_its_arrow_lands() =>
        Journey.Play(game =>
        {
            game.Start().Enter("relay");
            foreach (var enemy in (string[])["strider", "skitter"])
            foreach (var creature in game.Objects(enemy))
                game.Slay(creature);
            game.JumpToQuest("lens");
            var (door, button) = (game.Nearest("hallDoor"), HintMarker.Find<UseHintMarker>().Required());
            var view = Meadow.ViewOf(door).Transform;
            var (middle, front) = (view.Position.XZ, Vector2.Normalize(view.Forward.XZ));
            List<string> faults = [];
            foreach (var frame in (int[])[20, 250])
            foreach (var side in (float[])[1, -1])
            foreach (var angle in (float[])[-50, 0, 50])
            {
                game.Host.FrameTime = TimeSpan.FromMilliseconds(20);
                var way = Vector2.Transform(side * front, Matrix3x2.CreateRotation(angle * MathF.PI / 180));
                var spot = middle + way * 6;
                game.StandAt(spot.X, spot.Y);
                game.Host.FrameTime = TimeSpan.FromMilliseconds(frame);
                var (changes, landedAt) = (new List<string>(), (double?)null);
                string? last = null;
                // Three seconds against the shutter, then two standing there.
                for (var time = 0.0; time < 5; time += frame / 1000.0)
                {
                    game.SteerTowards(time < 3 ? door.Position : Services.Game.Avatar.Position, 0.1f);
                    game.Step();
                    var state =
                        $"{InteractionManager.Instance.CurrentUseObject?.TemplateIdRef.Key ?? "nothing"}, "
                        + (HintPointerController.Instance.IsPointingAt(button) ? "the button" : "the shutter");
                    if (state != last)
                        (changes, landedAt) = ([.. changes, $"{time:0.00} s: {state}"], null);
                    last = state;
                    if (ArrowOn(button) is { IsFlying: false })
                        landedAt ??= time;
                }
                var at = $"{frame} ms frames, {angle} degrees off the {(side > 0 ? "front" : "back")}";
                // Once on the button, the pointer never leaves it.
                var reached = changes.FindIndex(change => change.EndsWith(": hallDoor, the button"));
                if (reached < 0 || reached != changes.Count - 1)
                    faults.Add($"{at}: {string.Join("; ", changes)}");
                else if (landedAt is null || ArrowOn(button) is not { } arrow || !IsBeside(arrow, button))
                    faults.Add($"{at}: the arrow has not come to rest beside the button");
            }
            Assert.True(faults is [], string.Join("\n", faults));
        });

    /// <summary>
    /// The arrow in Kessler's strongbox flies from the use button to Take all in one flight and stays there, never over
    /// the box's cells.
    /// </summary>
    [Fact]
    public void In_Kesslers_strongbox_the_arrow_flies_from_the_use_button_onto_take_all_and_stays() =>
        Journey.Play(game =>
        {
            game.Start().JumpToQuest("coil");
            game.Enter("camp");
            game.Slay(game.Nearest("kessler"));
            game.Until(() => Services.HintService.ActiveHint is LootHint, within: 10, "the hint to the strongbox");
            game.StandBy("strongbox", 1.2f);
            game.UntilPointedAt("UseButton");
            game.Click("UseButton");
            game.Until(() => game.Shows<InventoryWindowUI>(), within: 10, "the strongbox to open");
            var takeAll = game.Find("captionButtonTakeAll");
            game.Until(() => ArrowOn(takeAll) is { IsFlying: false }, within: Landing, "the arrow to land on Take all");
            for (var frame = 0; frame < 100; frame++)
            {
                game.Step();
                Assert.True(
                    ArrowOn(takeAll) is { IsFlying: false } arrow && IsBeside(arrow, takeAll),
                    $"frame {frame}"
                );
            }
        });

    /// <summary>The arrow of the pointer shown on a control, if one is shown there.</summary>
    private static MovableArrow? ArrowOn(SceneMember control) =>
        control
            .GetAllInChildren<UITutorialHintPointer>()
            .Find(pointer => pointer.SceneObject.ActiveInHierarchy)
            ?._tutorRect._arrow;

    /// <summary>The arrow stands within its own length of the control's edge, and over none of the control's words.</summary>
    private static bool IsBeside(MovableArrow arrow, SceneMember control)
    {
        var drawn = arrow.GetInChildren<Image>()!.RectTransform.ScreenBounds;
        return drawn.Expanded(drawn.Width).Overlaps(control.RectTransform.ScreenBounds)
            && !control
                .GetAllInChildren<Label>()
                .Exists(label => label.IsActiveAndEnabled && label.Text != "" && drawn.Overlaps(label.Letters));
    }

    /// <summary>Which way an arrow on each side of its control points, as it stands once it has landed.</summary>
    private static readonly Dictionary<TutorArrowDirection, float> Angles = new()
    {
        [TutorArrowDirection.Left] = 0,
        [TutorArrowDirection.Right] = 180,
        [TutorArrowDirection.Top] = -90,
        [TutorArrowDirection.Bottom] = 90,
    };

    private static List<UITutorialHintPointer> ShownPointers() =>
        Stage.FindAll<UITutorialHintPointer>().FindAll(p => p.SceneObject.ActiveInHierarchy);

    /// <summary>Where the arrow stands from the middle of what it points at.</summary>
    private static Vector2 Offset(UITutorialHintPointer pointer) =>
        pointer._tutorRect._arrow!.Transform.Position.XY - pointer.Transform.Parent!.RectTransform.ScreenBounds.Center;
}

/// <summary>The guide's arrow inside the craft window.</summary>
public sealed class CraftArrowJourneys
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (2560, 1080)];

    [Fact]
    public void The_arrow_over_each_recipe_that_the_story_hints_lies_on_none_of_the_windows_heading_in_either_language() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            List<string> faults = [];
            foreach (var recipe in (string[])["pickaxe", "gun1"])
            {
                game.Suggest($"{{setHintCraft: {{context: 'global', recipeId: '{recipe}'}}}}");
                game.Click("CraftButton");
                var window = game.Find<UIWindowCraft>();
                foreach (var language in (string[])["en", "ru"])
                {
                    Localization.SwitchTo(language);
                    foreach (var (width, height) in Sizes)
                    {
                        Display.Resize(width, height);
                        UITutorialHintPointer? pointer = null;
                        game.Until(
                            () =>
                                (
                                    pointer = Stage
                                        .FindAll<UITutorialHintPointer>()
                                        .Find(p =>
                                            p.SceneObject.ActiveInHierarchy
                                            && p.Transform.Parent?.GetInParents<UIWindowCraftRecipeSlot>() is { } slot
                                            && slot.Config?.Key == recipe
                                        )
                                )
                                    is { _tutorRect._arrow.IsFlying: false },
                            within: 3,
                            $"the arrow on the {recipe} card"
                        );
                        var arrow = pointer!
                            ._tutorRect._arrow!.GetAllInChildren<Graphic>()
                            .First(graphic => graphic.Transform.Parent?.SceneObject.Name == "Bob")
                            .RectTransform.ScreenBounds;
                        // The arrow bobs along itself by a fifth of its length.
                        arrow = arrow with
                        {
                            Y = arrow.Y - arrow.Height / 5,
                            Height = arrow.Height * 1.4f,
                        };
                        foreach (
                            var text in window
                                .GetAllInChildren<Label>()
                                .Where(label => label.SceneObject.Path.Contains("/Header/"))
                        )
                        {
                            if (text.IsActiveAndEnabled && text.Text != "" && text.Letters.Overlaps(arrow))
                                faults.Add(
                                    $"{language} {width}x{height}: the arrow to {recipe} lies on \"{text.Text}\""
                                );
                        }
                    }
                }
                game.Press(InputKey.Escape);
                game.Until(() => !InterfaceController.IsAnythingOpened(), within: 3, "the window to close");
            }
            Assert.True(faults is [], string.Join("\n", faults));
        });
}
