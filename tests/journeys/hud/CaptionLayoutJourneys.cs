namespace Veltrane.Journeys;

/// <summary>What the displays over a place's objects look like, at the sizes of screen that players have.</summary>
public sealed class CaptionLayoutJourneys
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (2560, 1080)];

    [Fact]
    public void Through_the_story_no_two_displays_over_objects_cover_each_other_and_none_stands_over_a_dialog() =>
        Journey.Play(game =>
        {
            List<string> faults = [];
            var story = new Story(game, moment => faults.AddRange(Faults(game, moment)));
            story.Begin();
            story.CrossThePass();
            story.SettleIn();
            story.ArmUp();
            story.FindTheLens();
            story.TakeTheCoil();
            story.LightTheCrown();
            Assert.True(faults is [], string.Join("\n", faults.Distinct()));
        });

    [Fact]
    public void The_caption_over_the_low_truck_locker_hangs_just_above_it() =>
        Journey.Play(game =>
        {
            new Story(game).Begin();
            var locker = game.View(game.Nearest("truckLocker"));
            var caption = locker.GetInChildren<LocationObjectHintDisplay>()!;
            game.Until(() => caption.IsVisibleInternal, within: 30);
            game.Step(3);

            var bounds = Drawn(caption)!.Value;
            var pivot = locker.GetScreenCoords();
            Assert.InRange(
                MathF.Min(MathF.Abs(bounds.Min.Y - pivot.Y), MathF.Abs(bounds.Max.Y - pivot.Y)),
                0,
                bounds.Height / 2
            );
        });

    /// <summary>What is wrong with the displays at one moment, in each language and at each size of screen.</summary>
    private static List<string> Faults(Playthrough game, string moment)
    {
        List<string> faults = [];
        var (width, height, language) = (Display.Width, Display.Height, PlayerSettingsManager.SelectedLocalizationId);
        foreach (
            var (size, tongue) in Sizes.SelectMany(size => (string[])["en", "ru"], (size, tongue) => (size, tongue))
        )
        {
            Display.Resize(size.Width, size.Height);
            Localization.SwitchTo(tongue);
            game.Step(3);
            var view = $"{moment}, {tongue} {size.Width}x{size.Height}";

            // The displays belong to the location's screen: a talk, a film, building or the death screen shows none.
            if (InterfaceController.Instance.CurrentScreen is not UIScreenLocation)
            {
                foreach (var layer in Canvases.Layers)
                {
                    if (layer.Root.Mode == CanvasMode.World)
                        faults.Add(
                            $"{view}: {layer.Root.SceneObject.Path} is drawn over {InterfaceController.Instance.CurrentScreen?.GetType().Name}"
                        );
                }
                continue;
            }

            var shown = Shown();
            for (var i = 0; i < shown.Count; i++)
            {
                var (name, bounds) = shown[i];
                faults.AddRange(
                    shown
                        .Take(i)
                        .Where(other => other.Bounds.Overlaps(bounds))
                        .Select(other => $"{view}: {name} covers {other.Name}")
                );
            }
        }

        Display.Resize(width, height);
        Localization.SwitchTo(language ?? "en");
        game.Step(3);
        return faults;
    }

    /// <summary>
    /// Each display over an object that is shown and drawn in front of the camera, with the screen pixels of what it
    /// draws: a caption's tag and distance, a chest's card, a health bar and the name over it.
    /// </summary>
    private static List<(string Name, Rect Bounds)> Shown()
    {
        var camera = Camera.Main!;
        List<(string, Rect)> shown = [];
        foreach (var display in Stage.FindAll<StatusDisplay>())
        {
            if (!display.IsVisibleInternal || camera.WorldToScreenPoint(display.Transform.Position).Z <= 0)
                continue;
            if (Drawn(display) is { } bounds)
                shown.Add((Describe(display), bounds));
        }
        return shown;
    }

    /// <summary>The screen pixels of what a display draws, if it draws anything.</summary>
    private static Rect? Drawn(StatusDisplay display)
    {
        var drawn = display
            .GetAllInChildren<Graphic>()
            .Where(graphic => graphic.IsActiveAndEnabled && graphic.Color.A > 0)
            .Where(graphic => Canvas.RootOf(graphic.Transform) is { Mode: CanvasMode.World, IsActiveAndEnabled: true })
            .Where(graphic => graphic.GetAllInParents<CanvasGroup>().All(fade => fade.Alpha > 0))
            .Select(graphic => graphic.RectTransform.ScreenBounds)
            .Where(bounds => !bounds.IsEmpty)
            .ToList();
        return drawn is [var first, .. var rest] ? rest.Aggregate(first, (all, bounds) => all.Union(bounds)) : null;
    }

    private static string Describe(StatusDisplay display) =>
        display switch
        {
            LocationObjectHintDisplay caption => $"\"{caption._captionHeader.Text}\" over {Placed(display)}",
            _ => $"the {display.GetType().Name} of {Placed(display)}",
        };

    private static string Placed(StatusDisplay display) =>
        $"{display.Model?.TemplateIdRef.Key} at {display.Model?.Position.X},{display.Model?.Position.Y}";
}
