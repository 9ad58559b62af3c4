namespace Veltrane.Journeys;

/// <summary>The offers that slide in beside a window.</summary>
public sealed class SideOfferJourneys
{
    private static readonly (int Width, int Height)[] Sizes = [(1024, 768), (1280, 720), (2560, 1080)];

    /// <summary>
    /// Once they have slid in, the offers beside the bag and beside a campfire stand whole inside the window, clear of
    /// the window they go with, with every line at its full size, at every size of screen and in each language.
    /// </summary>
    [Fact]
    public void The_offers_beside_a_window_come_to_rest_whole_and_clear_of_it() =>
        Journey.Play(game =>
        {
            game.StartAtHome(scrip: 30);
            game.SpawnNear("campfire", 0, 4);
            List<string> faults = [];
            foreach (var language in (string[])["en", "ru"])
            {
                Localization.SwitchTo(language);
                foreach (var (width, height) in Sizes)
                {
                    Display.Resize(width, height);
                    game.Run(0.5);
                    var where = $"{language} {width}x{height}";
                    Survey<InventoryWindowUI>(game, $"{where}, the bag", () => game.Click("InventoryButton"), faults);
                    Survey<UIWindowWorkbench>(game, $"{where}, the campfire", () => game.Open("campfire"), faults);
                }
            }
            Localization.SwitchTo("en");
            Assert.True(faults is [], string.Join("\n", faults));
        });

    private static void Survey<T>(Playthrough game, string window, Action open, List<string> faults)
        where T : Component
    {
        open();
        var cards = game.Find<TripleOfferPanel>()._views;
        // Each slides in from beyond the window's edge, and is cut by it on the way.
        game.Until(() => cards.Any(card => card.RectTransform.IsFullyOnScreen), within: 3, what: window);
        game.Run(1);
        var frame = ((RectTransform)game.Find<T>().Transform.Find("Frame")!).ScreenBounds;
        var screen = new Rect(0, 0, Display.Width, Display.Height);
        foreach (var card in cards.Where(card => card.ShopOfferConfig is not null))
        {
            var (key, bounds) = (card.ShopOfferConfig!.Key, card.RectTransform.ScreenBounds);
            if (bounds.Intersect(screen) != bounds)
                faults.Add($"{window}: {key} at {bounds} leaves the window");
            if (bounds.Overlaps(frame))
                faults.Add($"{window}: {key} at {bounds} meets the window's frame at {frame}");
            faults.AddRange(
                from label in card.GetAllInChildren<Label>()
                where !label.Wraps && label.FittedSize < label.Size
                select $"{window}, {key}: \"{label.Text}\" at {label.FittedSize:0} of {label.Size:0}"
            );
        }
        InterfaceController.CloseAll();
        game.Step(2);
    }
}
