namespace Veltrane.Journeys;

/// <summary>Dragging the world map: from its ground, names and ways in, fast or slow, and the click that follows.</summary>
public sealed class MapDragJourneys
{
    /// <summary>How far each drag goes on the screen, in pixels.</summary>
    private static readonly Vector2 Stroke = new(-240, 90);

    [Fact]
    public void A_drag_begun_on_the_ground_a_name_or_a_way_in_moves_the_map_however_fast_and_opens_nothing() =>
        Journey.Play(game =>
        {
            var camera = OntoQuietMap(game);
            var home = game.IconOf(Staging.HomeSlot);
            var moor = game.IconOf("moor");
            (string What, Func<Vector2> From, bool Fast)[] drags =
            [
                ("the ground", () => Display.Size / 2 + new Vector2(150, -120), false),
                ("the ground, in one frame", () => Display.Size / 2 + new Vector2(150, -120), true),
                ("the way in", () => home._enterLocationButton.RectTransform.ScreenBounds.Center, false),
                ("the way in, in one frame", () => home._enterLocationButton.RectTransform.ScreenBounds.Center, true),
                ("the moor's name", () => moor._hintPivot!.RectTransform.ScreenBounds.Center, false),
            ];
            List<string> faults = [];
            foreach (var (what, from, fast) in drags)
            {
                camera.SetCameraPositionOnTarget(
                    Vector3.Lerp(
                        game.Slot(Staging.HomeSlot).Transform.Position,
                        game.Slot("moor").Transform.Position,
                        0.5f
                    )
                );
                game.Run(3);
                var start = from();

                var before = camera.TargetTransform.Position;
                var ground = camera.GetPlaneDelta(start + Stroke, start);
                if (fast)
                {
                    InputFeed.MovePointer(start);
                    InputFeed.Press(InputKey.MouseLeft);
                    InputFeed.MovePointer(start + Stroke);
                    InputFeed.Release(InputKey.MouseLeft);
                    game.Step(4);
                }
                else
                    game.Drag(start, start + Stroke);
                game.Run(3);
                // The ground under the press follows the pointer, and may slide on after it.
                var moved = before - camera.TargetTransform.Position;
                if (Vector3.Dot(moved, Vector3.Normalize(ground)) < 0.9f * ground.Length())
                    faults.Add($"from {what}: the map moved {moved}, the pointer {ground}");
                // A drag seen in one frame shows no pace to slide on at, and does not fling the map away.
                if (fast && moved.Length() > 1.1f * ground.Length())
                    faults.Add($"from {what}: the map flew {moved}, the pointer went {ground}");
                if (game.Shows<UIPanelMapSlotInfo>())
                {
                    faults.Add($"from {what}: a place's panel opened");
                    game.Click("UIPanelMapSlotInfo/Close");
                }
                if (!home._enterLocationButton.IsInteractable)
                    faults.Add($"from {what}: the way in was taken");
            }
            Assert.True(faults is [], string.Join("\n", faults));
        });

    [Fact]
    public void A_click_while_the_map_slides_on_after_a_drag_lands_on_what_it_was_aimed_at() =>
        Journey.Play(game =>
        {
            var camera = OntoQuietMap(game);
            var home = game.IconOf(Staging.HomeSlot);
            (string What, Func<RectTransform> Aim, Func<bool> Done)[] aims =
            [
                (
                    "the moor's name",
                    () => game.IconOf("moor")._hintPivot!.RectTransform,
                    () => Stage.Find<UIPanelMapSlotInfo>()?.MapSlot.Key == "moor"
                ),
                (
                    "the way in",
                    () => home._enterLocationButton.RectTransform,
                    () => !home._enterLocationButton.IsInteractable
                ),
            ];
            // Fast enough that the map slides past a way in between a press and its release.
            var stroke = new Vector2(0, 240);
            foreach (var (what, aim, done) in aims)
            {
                // Home lies a stroke below the middle, and the drag brings it back there.
                var middle = Display.Size / 2;
                camera.SetCameraPositionOnTarget(game.Slot(Staging.HomeSlot).Transform.Position);
                camera.Drag(camera.GetPlaneDelta(middle - stroke, middle));
                game.Run(3);
                var start = middle - stroke + new Vector2(200, 0);
                game.Drag(start, start + stroke);
                var before = camera.TargetTransform.Position;
                game.Step();
                Assert.True(camera.TargetTransform.Position != before, "the map slides on after the drag");
                game.Click(aim().ScreenBounds.Center);
                game.Step(2);
                Assert.True(done(), $"a click on {what} as the map slid");
                if (game.Shows<UIPanelMapSlotInfo>())
                    game.Click("UIPanelMapSlotInfo/Close");
            }
            game.Until(() => game.IsLoaded && Services.Game.CurrentLocation is { IgnoreTicks: false }, within: 60);
        });

    /// <summary>
    /// The map slides on after a drag at the pace the pointer had, not further when the drag's last step fell in a slow
    /// frame: a busy machine's frames come uneven, and that step taken whole on each quick frame after it flung the map
    /// far past where the pointer let go.
    /// </summary>
    [Fact]
    public void The_slide_after_a_drag_keeps_the_pointer_s_pace_when_the_last_frame_of_the_drag_was_slow() =>
        Journey.Play(game =>
        {
            var camera = OntoQuietMap(game);
            var quick = game.Host.FrameTime;
            // 300 pixels a second, upwards across the middle, in frames of the given lengths; the last one may lag.
            float Slide(TimeSpan last)
            {
                camera.SetCameraPositionOnTarget(game.Slot(Staging.HomeSlot).Transform.Position);
                game.Run(1);
                var point = Display.Size / 2 + new Vector2(0, 150);
                InputFeed.MovePointer(point);
                InputFeed.Press(InputKey.MouseLeft);
                game.Until(() => InputFeed.IsDrained);
                for (var frame = 1; frame <= 12; frame++)
                {
                    var length = frame == 12 ? last : quick;
                    point -= new Vector2(0, 300 * (float)length.TotalSeconds);
                    InputFeed.MovePointer(point);
                    game.Host.FrameTime = length;
                    game.Step();
                    game.Host.FrameTime = quick;
                }
                InputFeed.Release(InputKey.MouseLeft);
                game.Step();
                var released = camera.TargetTransform.Position;
                game.Run(2.5);
                return Vector3.Distance(released, camera.TargetTransform.Position);
            }

            var even = Slide(quick);
            var lagging = Slide(TimeSpan.FromMilliseconds(160));
            Assert.True(even > 0, "the map slides on after a drag");
            Assert.True(
                lagging < 1.3f * even,
                $"after a drag whose last frame lagged the map slid {lagging}, after an even one {even}"
            );
        });

    // The map follows a finger that wavers by more than its own threshold, but a tap is a tap up to the interface's.
    [Fact]
    public void A_tap_that_wavers_a_little_still_opens_a_place_and_enters_it() =>
        Journey.Play(game =>
        {
            var camera = OntoQuietMap(game);
            var home = game.IconOf(Staging.HomeSlot);
            var waver = new Vector2(0.8f * Pointers.DragThreshold, 0);
            camera.SetCameraPositionOnTarget(
                Vector3.Lerp(game.Slot(Staging.HomeSlot).Transform.Position, game.Slot("moor").Transform.Position, 0.5f)
            );
            game.Run(3);
            var name = game.IconOf("moor")._hintPivot!.RectTransform.ScreenBounds.Center;
            game.Drag(name, name + waver);
            game.Step(2);
            Assert.True(Stage.Find<UIPanelMapSlotInfo>()?.MapSlot.Key == "moor", "a wavering tap on the moor's name");
            game.Click("UIPanelMapSlotInfo/Close");
            game.Run(1);

            var enter = home._enterLocationButton.RectTransform.ScreenBounds.Center;
            game.Drag(enter, enter + waver);
            game.Step(2);
            Assert.False(home._enterLocationButton.IsInteractable, "a wavering tap on the way in");
            game.Until(() => game.IsLoaded && Services.Game.CurrentLocation is { IgnoreTicks: false }, within: 60);
        });

    private static PlaneCameraController OntoQuietMap(Playthrough game)
    {
        game.Start().OntoMapAtHome();
        var card = Stage.Find<QuestReminder2>().Required()._targetTransform.SceneObject;
        game.Until(() => Services.ReminderService2.CurrentReminder is null && !card.Active, within: 60);
        return (PlaneCameraController)CameraManager.Instance!.CurrentCameraController!;
    }
}
