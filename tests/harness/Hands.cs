using System.Runtime.CompilerServices;

namespace Veltrane.Harness;

/// <summary>What the player does: with the mouse, through the real hit test, and with the keys.</summary>
public static class Hands
{
    private const double Patience = 10;
    private const int DragFrames = 8;

    extension(Playthrough game)
    {
        /// <summary>Waits until a part can be reached, scrolling to it if need be, and puts the pointer on it.</summary>
        public Vector2 Hover(string name) => game.Reach(() => game.FindAll(name), $"\"{name}\"");

        public Vector2 Hover(SceneMember part) => game.Reach(() => [part.RectTransform], part.SceneObject.Path);

        public void Click(string name) => game.Click(game.Hover(name));

        public void Click(SceneMember part) => game.Click(game.Hover(part));

        /// <param name="point">In pixels from the bottom left.</param>
        public void Click(Vector2 point)
        {
            InputFeed.Click(point);
            game.Drain();
        }

        /// <summary>Keeps the mouse button down on a part until something is so.</summary>
        public void Hold(
            string name,
            Func<bool> until,
            double within = 30,
            [CallerArgumentExpression(nameof(until))] string what = ""
        )
        {
            game.Hover(name);
            game.Hold(InputKey.MouseLeft, until, within, what);
        }

        public void Hold(
            InputKey key,
            Func<bool> until,
            double within = 30,
            [CallerArgumentExpression(nameof(until))] string what = ""
        )
        {
            InputFeed.Press(key);
            game.Until(until, within, what);
            InputFeed.Release(key);
            game.Drain();
        }

        public void Hold(InputKey key, double seconds)
        {
            var end = Time.Real + TimeSpan.FromSeconds(seconds);
            game.Hold(key, () => Time.Real >= end, seconds + 1);
        }

        public void Press(InputKey key)
        {
            InputFeed.Tap(key);
            game.Drain();
        }

        /// <summary>Presses or releases a key, unless it is so already.</summary>
        public void SetKey(InputKey key, bool isDown)
        {
            if (isDown && !Input.IsHeld(key))
                InputFeed.Press(key);
            else if (!isDown && Input.IsHeld(key))
                InputFeed.Release(key);
        }

        public void Type(string text)
        {
            InputFeed.Type(text);
            game.Drain();
        }

        public void Drag(string from, string to) => game.Drag(game.Hover(from), game.Find(to).ScreenBounds.Center);

        public void Drag(SceneMember from, SceneMember to) =>
            game.Drag(game.Hover(from), to.RectTransform.ScreenBounds.Center);

        /// <param name="holdSeconds">How long the button is down before the pointer moves.</param>
        public void Drag(Vector2 from, Vector2 to, double holdSeconds = 0)
        {
            InputFeed.MovePointer(from);
            InputFeed.Press(InputKey.MouseLeft);
            game.Drain();
            game.Run(holdSeconds);
            for (var frame = 1; frame <= DragFrames; frame++)
            {
                InputFeed.MovePointer(Vector2.Lerp(from, to, (float)frame / DragFrames));
                game.Step();
            }

            InputFeed.Release(InputKey.MouseLeft);
            game.Drain();
        }

        /// <summary>Walks with W, A, S and D, in a straight line, up to the nearest object of a template.</summary>
        public ILocationObject WalkTo(string templateId, float metres = 1.8f)
        {
            var target = game.Nearest(templateId);
            game.WalkTo(target.Position, metres);
            return target;
        }

        public void WalkTo(MPoint target, float metres = 0.5f)
        {
            game.Until(() => game.SteerTowards(target, metres), within: 60, $"the walk to {target}");
            game.Drain();
        }

        /// <summary>Sets the walking keys for one frame, and lets go of them on arrival.</summary>
        public bool SteerTowards(MPoint target, float metres)
        {
            var offset = target - Services.Game.Avatar.Position;
            var way = new Vector2(offset.X, offset.Y);
            var hasArrived = way.Length() <= metres * Globals.Configs.Units.UnitsPerMeter;
            var ahead = Vector2.Normalize(Camera.Main?.Transform.Forward.XZ ?? Vector2.UnitY);
            var heading = hasArrived
                ? default
                : Vector2.Normalize(new(Vector2.Dot(way, new(ahead.Y, -ahead.X)), Vector2.Dot(way, ahead)));
            foreach (
                var (key, share) in new[]
                {
                    (InputKey.W, heading.Y),
                    (InputKey.S, -heading.Y),
                    (InputKey.D, heading.X),
                    (InputKey.A, -heading.X),
                }
            )
            {
                // The sine of half the angle between two of the eight directions.
                game.SetKey(key, isDown: share > 0.38f);
            }

            return hasArrived;
        }

        private void Drain()
        {
            game.Until(() => InputFeed.IsDrained);
            game.Step();
        }

        private Vector2 Reach(Func<List<RectTransform>> candidates, string what)
        {
            for (var deadline = Time.Real + TimeSpan.FromSeconds(Patience); Time.Real < deadline; game.Step())
            {
                var parts = candidates();
                if (parts.Find(IsUnderPointerAtItsCentre) is not { } part)
                {
                    ScrollTowards(parts.FirstOrDefault());
                    continue;
                }

                // A part that is still sliding in would be gone from under the pointer.
                var centre = part.ScreenBounds.Center;
                InputFeed.MovePointer(centre);
                game.Drain();
                if (part.IsAlive() && Vector2.Distance(centre, part.ScreenBounds.Center) < 2)
                    return centre;
            }

            throw new JourneyException(
                candidates() is [var hidden, ..]
                    ? $"{what} cannot be reached: the pointer hits {Pointers.HitTest(hidden.ScreenBounds.Center)?.Path ?? "nothing"}."
                    : $"There is no {what} on the screen."
            );
        }
    }

    // A label lets the pointer through to the button that it is on.
    private static bool IsUnderPointerAtItsCentre(RectTransform part) =>
        Pointers.HitTest(part.ScreenBounds.Center) is { } hit
        && (hit.Transform.IsWithin(part) || (part.IsWithin(hit.Transform) && ViewportShows(part)));

    private static bool ViewportShows(RectTransform part) =>
        part.GetInParents<ScrollView>()?.Viewport.ContainsScreenPoint(part.ScreenBounds.Center) ?? true;

    private static void ScrollTowards(RectTransform? part)
    {
        if (part?.GetInParents<ScrollView>() is not { } list || ViewportShows(part))
            return;

        var middle = list.Viewport.ScreenBounds.Center;
        var way = part.ScreenBounds.Center - middle;
        InputFeed.MovePointer(middle);
        InputFeed.Scroll(
            new(0, list.Content.Rect.Height > list.Viewport.Rect.Height ? Math.Sign(way.Y) : -Math.Sign(way.X))
        );
    }
}
