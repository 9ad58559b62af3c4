namespace Veltrane.Journeys;

/// <summary>The offers that slide in beside a window.</summary>
public sealed class SideOfferJourneys
{
    private static readonly (int Width, int Height)[] Sizes = [(1024, 768), (1280, 720), (2560, 1080)];

    /// <summary>
    /// Once they have slid in, the offers beside the bag, beside a desk searched and beside a campfire stand whole inside
    /// the window, clear of the window they go with, with every line at its full size, at every size of screen and in
    /// each language.
    /// </summary>
    [Fact]
    public void The_offers_beside_a_window_come_to_rest_whole_and_clear_of_it() =>
        Journey.Play(game =>
        {
            game.StartAtHome(scrip: 30);
            game.SpawnNear("campfire", 0, 4);
            game.SpawnNear("deskLocker", 4, 0);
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
                    Survey<InventoryWindowUI>(game, $"{where}, the desk", () => game.Open("deskLocker"), faults);
                    Survey<UIWindowWorkbench>(game, $"{where}, the campfire", () => game.Open("campfire"), faults);
                }
            }
            Localization.SwitchTo("en");
            Assert.True(faults is [], string.Join("\n", faults));
        });

    /// <summary>
    /// Two seconds of quick clicks on the settler's bundle beside the bag buy the bundle once, and nothing of the offer
    /// that takes its card: the card slides out with the bundle still on it, and in with the next one, and buys nothing
    /// on the way.
    /// </summary>
    [Fact]
    public void A_burst_of_clicks_beside_the_bag_buys_one_bundle() =>
        Journey.Play(game =>
        {
            game.StartAtHome(scrip: 100);
            game.Click("InventoryButton");
            var cards = game.Find<TripleOfferPanel>()._views;
            game.Until(() => cards.All(card => card.RectTransform.IsFullyOnScreen), within: 3);
            var price = game.Hover(game.Card("starter")!.GetInChildren<OfferPriceTag>()!);
            for (var click = 0; click < 20; click++)
            {
                InputFeed.Click(price);
                game.Run(0.1);
            }
            game.Run(2);
            Assert.Equal((70, 1), (game.Scrip, game.MailCount("backpack1")));
            Assert.Equal("tools", game.Card("tools")?.ShopOfferConfig?.Key);
        });

    /// <summary>
    /// A price beside the bag is red only while the scrip in the pockets is short of it: it turns plain as the scrip
    /// comes to the price exactly, and red again below it, while the card stands where it is.
    /// </summary>
    [Fact]
    public void A_price_beside_the_bag_is_red_only_while_the_scrip_is_short_of_it() =>
        Journey.Play(game =>
        {
            game.StartAtHome(scrip: 0);
            game.Click("InventoryButton");
            var cards = game.Find<TripleOfferPanel>()._views;
            game.Until(() => cards.All(card => card.RectTransform.IsFullyOnScreen), within: 3);
            var card = game.Card("rations")!;
            var tag = card.GetInChildren<OfferPriceTag>()!;
            var price = card.ShopOfferConfig!.Price!.Amount;
            Assert.Equal(tag._lackingColor, tag._priceText.Color);
            foreach (
                var (scrip, isShort) in (ReadOnlySpan<(int, bool)>)
                    [(price, false), (price - 1, true), (price + 5, false)]
            )
            {
                game.SetScrip(scrip);
                game.Step(2);
                Assert.True(
                    isShort == (tag._priceText.Color == tag._lackingColor),
                    $"with {scrip} scrip the price of {price} is drawn in {tag._priceText.Color}"
                );
            }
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
