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
}
