namespace Veltrane.Journeys;

/// <summary>What the captions over a place's objects look like, at the sizes of screen that players have.</summary>
public sealed class CaptionLayoutJourneys
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1024, 768), (2560, 1080)];

    [Fact]
    public void Through_the_story_no_caption_is_cut_lies_on_the_HUD_or_covers_another_nor_stands_by_a_window_or_a_dialog() =>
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

    /// <summary>What is wrong with the captions at one moment, in each language and at each size of screen.</summary>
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
            if (InterfaceController.Instance.CurrentScreen is UIScreenDialog or UIScreenCutscene)
            {
                foreach (var layer in Canvases.Layers)
                {
                    if (layer.Root.Mode == CanvasMode.World)
                        faults.Add($"{view}: {layer.Root.SceneObject.Path} is drawn over the dialog");
                }
                continue;
            }

            var screen = new Rect(0, 0, Display.Width, Display.Height);
            var hud = Hud();
            List<(string Name, Rect Bounds)> captions =
            [
                .. Stage
                    .FindAll<LocationObjectHintDisplay>()
                    .Where(caption => caption.IsDrawn && Canvases.IsWorldShown)
                    .Where(caption => Camera.Main!.WorldToScreenPoint(caption.Transform.Position).Z > 0)
                    .Select(caption =>
                        (
                            $"\"{caption._captionHeader.Text}\" over {caption.Model?.TemplateIdRef.Key}",
                            caption._backgroundImage.RectTransform.ScreenBounds.Union(
                                caption._captionDistance.RectTransform.ScreenBounds
                            )
                        )
                    ),
            ];
            if (InterfaceController.WindowsCount > 0)
                faults.AddRange(captions.Select(caption => $"{view}: {caption.Name} beside a window"));
            for (var i = 0; i < captions.Count; i++)
            {
                var (name, bounds) = captions[i];
                if (bounds.Intersect(screen) != bounds)
                    faults.Add($"{view}: {name} is cut by the edge");
                faults.AddRange(
                    hud.Where(part => part.Bounds.Overlaps(bounds)).Select(part => $"{view}: {name} on {part.Name}")
                );
                faults.AddRange(
                    captions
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
    /// The cards of the chests that are shown, the top bar's row, and every part that the location's HUD draws, but for
    /// the backdrops that cover much of the screen and for the crosshair, which marks what a caption may well be over.
    /// </summary>
    private static List<(string Name, Rect Bounds)> Hud()
    {
        var mostArea = Display.Width * Display.Height / 4f;
        var controller = InterfaceController.Instance;
        SceneMember?[] roots =
        [
            .. controller.HudPanels,
            (controller.CurrentScreen as UIScreenLocation)?._hideForWindow?.Transform,
        ];
        return
        [
            .. Stage
                .FindAll<ChestStatusDisplay>()
                .Where(chest => chest._visibleTransform.ActiveInHierarchy && Canvases.IsWorldShown)
                .Select(chest => ($"the card of {chest.Model?.TemplateIdRef.Key}", chest.CardBounds)),
            .. controller
                .HudPanels.OfType<TopPanel>()
                .Select(bar => ("the top bar's row", bar._contents.Transform.RectTransform.ScreenBounds)),
            .. from root in roots.OfType<SceneMember>()
            from graphic in root.GetAllInChildren<Graphic>()
            let bounds = graphic.RectTransform.ScreenBounds
            where graphic.IsActiveAndEnabled && graphic.Color.A > 0 && !bounds.IsEmpty
            where bounds.Width * bounds.Height < mostArea
            where graphic.GetAllInParents<CanvasGroup>().All(fade => fade.Alpha > 0)
            where graphic.GetInParents<UICrosshair>() is null
            select (string.Join('/', graphic.SceneObject.Path.Split('/')[^2..]), bounds),
        ];
    }
}
