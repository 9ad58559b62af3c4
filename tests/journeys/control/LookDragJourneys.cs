using static Veltrane.Journeys.Meadow;

namespace Veltrane.Journeys;

/// <summary>Turning the view by dragging the mouse.</summary>
public sealed class LookDragJourneys
{
    [Fact]
    public void The_same_drag_turns_the_view_the_same_way_by_about_as_much_wherever_it_begins_and_however_the_frames_fall() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            game.Run(1);
            var size = Display.Size;
            var starts = new Vector2[]
            {
                new(0.6f * size.X, 0.4f * size.Y),
                new(0.25f * size.X, 0.4f * size.Y),
                new(0.5f * size.X, 0.15f * size.Y),
                new(0.75f * size.X, 0.55f * size.Y),
                new(0.25f * size.X, 0.4f * size.Y),
            };
            var turns = new List<float>();
            foreach (var start in starts)
            foreach (var movesPerFrame in (int[])[1, 3])
            {
                var before = Orbit.LookAngleX;
                InputFeed.MovePointer(start);
                InputFeed.Press(InputKey.MouseLeft);
                game.Step(2);
                // Twenty small moves, as a mouse gives them, some frames getting several and some none.
                for (var move = 1; move <= 20; move++)
                {
                    InputFeed.MovePointer(start + new Vector2(3 * move, 0));
                    if (move % movesPerFrame == 0)
                        game.Step(movesPerFrame == 1 ? 1 : 2);
                }
                game.Step(2);
                InputFeed.Release(InputKey.MouseLeft);
                game.Step(3);
                turns.Add(Maths.DeltaAngle(before, Orbit.LookAngleX));
            }
            var said = string.Join(", ", turns.Select(turn => turn.ToString("f1")));
            // Turning the way the mouse moves, the default: to the right.
            Assert.True(turns.TrueForAll(turn => turn > 5), $"each drag to the right turns right: {said}");
            Assert.True(turns.Max() < 1.5f * turns.Min(), $"the same drag turns by about as much: {said}");
        });

    /// <summary>
    /// A drag turns the view by the player's sensitivity times the angle that it covers on the screen, the way the
    /// pointer goes: with the sensitivity a new player has, 6, a drag of 300 pixels from the middle turns it by about
    /// 150° in a window 720 or 768 pixels high, and the same drag from nearer the edge a little less.
    /// </summary>
    [Fact]
    public void A_drag_turns_the_view_by_the_sensitivity_times_the_angle_it_covers_on_the_screen() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var settings = PlayerPrefsWrapper.UserCameraSettings;
            Assert.Equal((6f, true), (settings.Sensitivity, settings.IsHorizontalInversion));
            var eye = Camera.Main!;
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1024, 768)])
            {
                Display.Resize(width, height);
                game.Step(3);
                var slope = MathF.Tan(eye.FieldOfView / 2 * Maths.DegToRad) / (height / 2f);
                foreach (var (from, by) in (ReadOnlySpan<(float, float)>)[(0, 300), (-250, 300), (100, -300)])
                {
                    var start = Middle + new Vector2(from, 0);
                    var covered = MathF.Atan((from + by) * slope) - MathF.Atan(from * slope);
                    var before = Orbit.LookAngleX;
                    game.Drag(start, start + new Vector2(by, 0));
                    game.Step(2);
                    var turn = Maths.DeltaAngle(before, Orbit.LookAngleX);
                    Assert.InRange(turn, 6 * covered * Maths.RadToDeg - 2, 6 * covered * Maths.RadToDeg + 2);
                    if ((from, by) == (0, 300))
                        Assert.InRange(turn, 140, 160);
                }
            }
        });
}
