namespace Veltrane.Journeys;

/// <summary>The counts on the HUD's buttons.</summary>
public sealed class BadgeJourneys
{
    /// <summary>
    /// With a step pointing at the craft bench's button, its count of new recipes is drawn over the ring that frames the
    /// button, which it overhangs, and a click on the count still opens the bench.
    /// </summary>
    [Fact]
    public void The_craft_count_stands_over_the_ring_of_a_step_that_points_at_its_button() =>
        Journey.Play(game =>
        {
            game.StartOnMeadow();
            var counter = game.Find<CraftCounterUI>();
            counter.Count = 10;
            game.Suggest("{setHintCraft: {context: 'global', recipeId: 'axe'}}");
            UITutorialHintPointer? pointer = null;
            game.Until(
                () =>
                    (pointer = Stage.FindAll<UITutorialHintPointer>().Find(IsOnCraft))
                        is { _tutorRect._arrow.IsFlying: false },
                within: 10,
                "the arrow at rest beside the craft bench's button"
            );
            var (badge, ring) = (counter._disableObject.Required().RectTransform, pointer!._tutorRect);
            List<string> faults = [];
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1280, 720), (2560, 1080)])
            {
                Display.Resize(width, height);
                game.Step(2);
                if (!badge.ScreenBounds.Overlaps(Framed(ring)))
                    faults.Add($"{width}x{height}: the count at {badge.ScreenBounds} is clear of the ring");
                if (OrderOf(badge) <= OrderOf(ring.RectTransform))
                    faults.Add(
                        $"{width}x{height}: the count is drawn at {OrderOf(badge)}, under the ring at {OrderOf(ring.RectTransform)}"
                    );
            }
            Assert.True(faults is [], string.Join("\n", faults));

            game.Click(badge.ScreenBounds.Center);
            game.Step(2);
            Assert.True(game.Shows<UIWindowCraft>(), "a click on the count did not open the bench");
        });

    private static bool IsOnCraft(UITutorialHintPointer pointer) =>
        pointer.SceneObject.Active && pointer.Transform.Parent?.SceneObject.Name == "CraftButton";

    /// <summary>The ring round the framed button: the frame's own rectangle and its border.</summary>
    private static Rect Framed(TutorRect ring)
    {
        var inner = ring.RectTransform.ScreenBounds;
        var border = ring._border * inner.Width / ring.RectTransform.Rect.Width;
        return new(inner.X - border, inner.Y - border, inner.Width + 2 * border, inner.Height + 2 * border);
    }

    /// <summary>The sorting order that a part is drawn at: that of the nearest canvas above it that has one of its own.</summary>
    private static int OrderOf(Transform part)
    {
        for (var step = part; step is not null; step = step.Parent)
            if (step.Get<Canvas>() is { Enabled: true } canvas && (canvas.OverridesSorting || canvas.Root == canvas))
                return canvas.SortingOrder;
        return 0;
    }
}
