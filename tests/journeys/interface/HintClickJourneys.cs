namespace Veltrane.Journeys;

public sealed class HintClickJourneys
{
    [Fact]
    public void A_banner_that_says_click_leads_where_it_says_over_an_open_window() =>
        Journey.Play(game =>
        {
            game.Start();
            game.Click("CraftButton");
            Assert.True(game.Shows<UIWindowCraft>());
            InterfaceController.OpenPanel(HintPanelSetup.CreateItemCrafted());
            game.Step(2);
            game.Click("UIPanelHint");
            game.Step(2);
            Assert.True(game.Shows<InventoryWindowUI>(), "the bag did not open");
            Assert.False(game.Shows<UIWindowCraft>());
        });

    [Fact]
    public void The_crafted_banner_of_the_opening_opens_the_bag() =>
        Journey.Play(game =>
        {
            string? seen = null;
            var story = new Story(
                game,
                notice: moment =>
                {
                    if (moment != "craft" || seen is not null)
                        return;
                    game.Step(2);
                    var shown = game.Shows<UIPanelHint>();
                    if (shown)
                        game.Click("UIPanelHint");
                    game.Step(2);
                    seen = $"hint {shown} craft {game.Shows<UIWindowCraft>()} bag {game.Shows<InventoryWindowUI>()}";
                }
            );
            story.Begin();
            story.MakeTheAxe();
            Assert.Equal("hint True craft False bag True", seen);
        });

    /// <summary>
    /// At once, or as late as one who first looks over the window that the offer was bought in and then reaches for the
    /// news clicks it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void The_bought_banner_over_an_offer_opens_the_mailbox(double after) =>
        Journey.Play(
            after,
            static (game, after) =>
            {
                game.StartAtHome(scrip: 100);
                game.Click("CraftButton");
                InterfaceController.OpenPanel(new FullscreenOfferSetup("rations", null, null));
                game.Find<UIPanelFullscreenOffer>();
                game.Click(game.Card("rations")!.GetInChildren<OfferPriceTag>()!);
                game.Step(2);
                Assert.True(game.Shows<UIPanelHint>());
                game.Run(after);
                Assert.True(game.Shows<UIPanelHint>(), "the news went before it was reached");
                game.Click("UIPanelHint");
                game.Step(2);
                Assert.False(game.Shows<UIPanelFullscreenOffer>(), "the offer stayed over the mailbox");
                Assert.Equal(
                    Globals.Configs.ShopConstants.MailBoxCategoryId,
                    Assert.IsType<UISetupWindowShop>(game.Find<UIWindowShop>().Setup).TargetShopCategoryId
                );
            }
        );

    /// <summary>
    /// The news of a craft and a toast raised just before the game goes to its loading screen, as when the link to the
    /// server is lost and the game is loaded again, go with the game: they lie over no loading screen, and the news,
    /// clicked there, opens no bag.
    /// </summary>
    [Fact]
    public void Hints_and_toasts_go_with_the_game_when_it_loads_again() =>
        Journey.Play(game =>
        {
            game.Start();
            InterfaceController.OpenPanel(HintPanelSetup.CreateItemCrafted());
            InterfaceController.Instance.ShowPopupWindow("Mind the wolves", 5);
            game.Step(2);
            Assert.True(game.Shows<UIPanelHint>() && game.Sees("Mind the wolves"));

            LoaderTools.Restart(hard: false);
            game.Step(2);
            Assert.True(game.Shows<UIScreenLoader>());
            Assert.False(game.Shows<UIPanelHint>(), "the news of the craft lies over the loading screen");
            Assert.False(game.Sees("Mind the wolves"), "the toast lies over the loading screen");
            game.UntilLoaded();
            Assert.False(game.Shows<InventoryWindowUI>());
        });
}
