/*
 * Checks that the walking keys stay clear of the truck locker and its caption at several screen
 * sizes. One game is resized in turn, and at each size the pixels the keys draw are compared with
 * a box projected round the locker and with each visible part of the caption. Overlaps from all
 * sizes are gathered first and fail the journey together.
 */
namespace Veltrane.Journeys;

/// <summary>The keys that the guide shows one who stands about at the start, beside what the first step asks for.</summary>
public sealed class WalkingKeysJourney
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (2560, 1080)];

    /// <summary>Half the width of the locker, and its height, in metres, with some room round it.</summary>
    private const float HalfWidth = 0.7f;

    private const float Height = 0.8f;

    [Fact]
    public void At_the_start_the_walking_keys_lie_on_neither_the_truck_locker_nor_its_caption() =>
        Journey.Play(game =>
        {
            game.Start();
            var locker = game.View(game.Nearest("truckLocker"));
            var caption = locker.GetInChildren<LocationObjectHintDisplay>()!;
            var keys = game.Find("WalkingFinger");
            List<string> faults = [];
            foreach (var (width, height) in Sizes)
            {
                Display.Resize(width, height);
                // Both must be showing before anything is measured: hidden keys leave Drawn
                // nothing to join, and a hidden caption could not be met.
                game.Until(
                    () => keys.SceneObject.ActiveInHierarchy && caption.IsVisibleInternal,
                    within: 30,
                    "the walking keys"
                );
                game.Step(3);
                var drawn = Drawn(keys);
                var body = OnScreen(locker.Transform.Position);
                if (drawn.Overlaps(body))
                    faults.Add($"{width}x{height}: the keys at {drawn} on the locker at {body}");
                foreach (var part in caption.GetAllInChildren<Graphic>().Where(Shown))
                    if (part.RectTransform.ScreenBounds is var bounds && drawn.Overlaps(bounds))
                        faults.Add($"{width}x{height}: the keys at {drawn} on the locker's caption at {bounds}");
            }
            Assert.True(faults is [], string.Join("\n", faults));
        });

    /// <summary>
    /// Clear or empty graphics are left out, so that unseen parts neither widen the keys' bounds
    /// nor count as overlaps.
    /// </summary>
    private static bool Shown(Graphic graphic) =>
        graphic.IsActiveAndEnabled && graphic.Color.A > 0 && !graphic.RectTransform.ScreenBounds.IsEmpty;

    /// <summary>
    /// Aggregate has no seed, so it throws if no graphic under the root is shown.
    /// </summary>
    private static Rect Drawn(SceneMember root) =>
        root.GetAllInChildren<Graphic>()
            .Where(Shown)
            .Select(graphic => graphic.RectTransform.ScreenBounds)
            .Aggregate((all, part) => all.Union(part));

    /// <summary>The screen pixels of a box round the locker standing at a point.</summary>
    private static Rect OnScreen(Vector3 foot)
    {
        // Two values on each axis give eight corners, from the foot up to 0.8 m and 0.7 m to
        // either side.
        var corners = (
            from x in (float[])[-HalfWidth, HalfWidth]
            from y in (float[])[0, Height]
            from z in (float[])[-HalfWidth, HalfWidth]
            select Camera.Main!.WorldToScreenPoint(foot + new Vector3(x, y, z))
        ).ToList();
        // Which corner lands outermost depends on the view, so the extremes are taken: X from 400
        // to 520 gives a box 120 pixels wide.
        var (left, right) = (corners.Min(point => point.X), corners.Max(point => point.X));
        var (top, bottom) = (corners.Min(point => point.Y), corners.Max(point => point.Y));
        return new(left, top, right - left, bottom - top);
    }
}
