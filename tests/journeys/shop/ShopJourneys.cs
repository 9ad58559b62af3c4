/*
 * Plays the shop from end to end: its cards and their layout, purchases, the mailbox, crates,
 * videos, popups and the energy offers of the map. A test gives Journey.Play one session, or two
 * where the second starts the game again to check what was kept. Within a session the scrip at the
 * start is chosen so that the sums after each purchase come out exactly, and purchases land in the
 * mailbox, from where they are taken. Some tests rewrite the loaded configuration or resize the
 * display midway, so the order of their steps matters.
 */
namespace Veltrane.Journeys;

public sealed class ShopJourneys
{
    /// <summary>Long enough to read a line, and to move the pointer to it.</summary>
    private const double ReadingSeconds = 4;

    /// <summary>
    /// Before it is scrolled, the trading post's list shows each card whole or not at all, at every size, and as many
    /// rows of them as the screen has room for.
    /// </summary>
    [Fact]
    public void The_trading_post_cuts_no_card_at_the_foot_of_its_list() =>
        Journey.Play(game =>
        {
            game.StartAtHome(scrip: 240);
            // Faults are gathered and reported together, so one run names each size and category
            // that fails instead of stopping at the first.
            List<string> faults = [];
            foreach (var (width, height) in ((int, int)[])[(1280, 720), (1024, 768), (2560, 1080)])
            {
                Display.Resize(width, height);
                foreach (var category in (string[])["supplies", "gear"])
                {
                    game.Browse(category);
                    var list = game.Find<ShopOffersListView>()._contentScroll!;
                    // The screen's y grows upwards from the foot, so shown.Y is the free height
                    // below the list. With cards 200 high, a gap of 210 would have held another
                    // row and is a fault, while one of 150 is not.
                    var shown = list.Viewport.ScreenBounds;
                    var cards = list.Content.SceneObject.GetAllInChildren<ShopOfferViewShop>();
                    // Room for another row under the list would have been left empty.
                    if (shown.Y >= cards[0].RectTransform.ScreenBounds.Height)
                        faults.Add($"{width}x{height}, {category}: room for another row under the list ({shown.Y} px)");
                    // A card counts as cut when it is seen in part by more than a pixel. Of a card
                    // 300 high, 120 seen is a fault, 299.5 passes as rounding, and 0.5 passes as a
                    // shared edge.
                    foreach (var card in cards)
                    {
                        var bounds = card.RectTransform.ScreenBounds;
                        var seen = bounds.Intersect(shown);
                        // A pixel's rounding is no cut, nor the edge that a card beyond the foot shares with it.
                        var touches = seen.Width <= 1 || seen.Height <= 1;
                        if (!touches && (seen.Width < bounds.Width - 1 || seen.Height < bounds.Height - 1))
                            faults.Add($"{width}x{height}, {category}: a card at {bounds} cut to {seen}");
                    }
                }
                // The shop is closed before the next size is set, so that its list is laid out for
                // that size when it opens and has not been scrolled.
                InterfaceController.CloseAll();
                game.Step(2);
            }
            Assert.True(faults is [], string.Join("\n", faults));
        });

    /// <summary>
    /// Follows 45 scrip through the shop. The starter kit costs 30, its successor then cannot be
    /// paid with the 15 left, and the mailbox and the reuse of a card are checked with what
    /// remains.
    /// </summary>
    [Fact]
    public void An_offer_is_bought_once_and_its_successor_takes_the_card() =>
        Journey.Play(game =>
        {
            game.StartAtHome(scrip: 45);
            game.Browse("gear");
            var shop = game.Find<UIWindowShop>();
            // The successor must not be on sale beside the kit that it follows.
            Assert.Null(game.Card("tools"));
            var starter = game.Card("starter")!._price!;
            Assert.NotEqual(starter._lackingColor, starter._priceText.Color);
            game.Buy("starter");
            var tools = game.Card("tools")!._price!;
            Assert.Equal((15, 1), (game.Scrip, game.MailCount("ironAxe")));
            // The purchase refreshes the open shop; a window opened anew would be another object.
            Assert.Same(shop, game.Find<UIWindowShop>());
            Assert.Null(game.Card("starter"));
            Assert.Equal(4, game.Events("lootbox_open").Count);

            // The price that 15 scrip cannot pay has turned red; it still leads to where scrip is had.
            Assert.Equal(tools._lackingColor, tools._priceText.Color);
            game.Buy("tools");
            // The refused purchase takes no scrip and leads to the category where scrip is sold.
            Assert.Equal(("goldOffer", 15), (game.Find<UIWindowShop>().GetOpenedCategory()?.Key, game.Scrip));

            game.Click("shop.mailbox");
            Assert.True(game.Shows("UIWindowEndlessBagElement/captionNewOffer"));
            // In the capitals in which the shop writes a free offer's button.
            Assert.True(game.ReadsInCapitals("UIWindowEndlessBagElement/captionTakeReward"));
            var first = game.User.EndlessBag.Entries[0].Item.ItemId;
            // The highest button on the screen belongs to the first entry, whose item was noted
            // above. Taking it moves one piece from the mailbox to the bag, hence 0 and 1.
            game.Click(game.FindAll("captionTakeReward").MaxBy(button => button.Position.Y)!);
            Assert.Equal((0, 1), (game.MailCount(first), game.BagCount(first)));

            // A card that has shown an offer without a price can buy again afterwards.
            game.Browse("supplies");
            // The card object is kept, because the same one is given other offers below.
            var card = game.Card("rations")!;
            game.Buy("rations");
            Assert.True(game.Sees("2 of 3 left"));
            // Without a price the card refuses to buy. Given the rations again, it must allow it,
            // which would fail if the refusal stuck to the card. CanBuy does not ask the purse
            // here: of the 15 scrip the rations took 10, and 5 would not pay for more.
            Globals.Configs.ShopOfferTable["fuel"].Rewrite(nameof(ShopOfferConfig.Price), null);
            card.SetContent(Globals.Configs.ShopOfferTable["fuel"], "shop");
            Assert.False(card.CanBuy());
            card.SetContent(Globals.Configs.ShopOfferTable["rations"], "shop");
            Assert.True(card.CanBuy());

            var carousel = game.Find<ShopOfferViewStack>();
            game.Click(carousel);
            game.Step(2);
            Assert.Equal("goldOffer", game.Find<UIWindowShop>().GetOpenedCategory()?.Key);
        });

    /// <summary>Scrip tokens count scrip: the number that the journal and the mail show is what taking them adds.</summary>
    [Fact]
    public void A_reward_of_scrip_tokens_pays_the_number_that_the_journal_and_the_mail_show() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            // The number is read from the reward's set, not written down here, so the test follows
            // a change of the configuration. Single asks for exactly one entry of tokens.
            var shown = Globals
                .Configs.ItemDropSetTable["storyReward"]
                .Items.Single(entry => entry.ItemId == "scripPouch")
                .Quantity;
            game.Arrange(
                "{addItemDropSetToEndlessBag: {context: 'user', itemDropSetId: 'storyReward', dropContext: 'storyReward'}}"
            );
            Assert.Equal(shown, game.MailCount("scripPouch"));

            // Any category would do; the shop is opened only to reach the mailbox from it.
            game.Browse("gear");
            game.Click("shop.mailbox");
            var row = Stage
                .FindAll<UIWindowEndlessBagElement>()
                .Single(row => row._itemTitle.Text == Localization.Get("item.scripPouch"));
            Assert.Equal($"X{shown}", row._itemCount.Text);
            var before = game.Scrip;
            game.Click(row._buttonTake);
            game.Step(2);
            // Each token becomes one scrip and leaves the mailbox, so the two numbers move by the
            // same amount.
            Assert.Equal((before + shown, 0), (game.Scrip, game.MailCount("scripPouch")));
        });

    /// <summary>A clock that starts on a half-width card takes a line of its own, and the card's words keep their size.</summary>
    [Fact]
    public void The_words_of_the_half_width_cards_keep_their_size_when_their_clocks_show() =>
        Journey.Play(game =>
        {
            game.StartAtHome(scrip: 240);
            // Starts the parcel's clock for half an hour. The armour's card shows its clock
            // without such help.
            game.Arrange("{setTimer: {context: 'user', key: 'parcel', duration: 1800}}");
            foreach (var (category, offer) in new[] { ("free", "parcel"), ("gear", "armour") })
            {
                game.Browse(category);
                game.Run(1);
                var card = game.Card(offer).Required();
                // Checked first, because labels at full size would prove nothing on a card whose
                // clock is hidden.
                Assert.True(card._timer.Required()._timer.SceneObject.Active, $"{offer}: the clock shows");
                // FittedSize is the size at which the text is drawn. It falls below Size when the
                // label had to shrink to fit its place.
                foreach (var label in (Label[])[card._header.Required(), card._description.Required()])
                    Assert.True(
                        label.FittedSize == label.Size,
                        $"{offer}: \"{label.Text}\" is drawn at {label.FittedSize} of {label.Size}"
                    );
            }
        });

    /// <summary>
    /// Guards the moment in which one window closes and another opens: the controls must not come
    /// back in between and stay over the shop.
    /// </summary>
    [Fact]
    public void The_controls_stay_away_when_closing_a_crate_reopens_the_trading_post() =>
        Journey.Play(game =>
        {
            game.StartAtHome(scrip: 240);
            game.Browse("crates");
            // The list is taken once and checked three times, so the same controls are seen
            // hidden, still hidden, and shown again.
            var controls = game.Find<UserInputPanel>()._targets;
            Assert.DoesNotContain(controls, target => target.ActiveInHierarchy);

            game.Click("captionLootboxContents");
            game.Click("UIWindowLootboxInfo/OfferButton/captionLootboxOpen");
            // The long limit leaves the reel time to run through its items without being skipped.
            game.Find<LootboxSummary>(within: 30);
            game.Click("captionSplendid");
            game.Click("CloseWindowButton");
            game.Run(1);
            // One window means that the trading post has come back in place of the crate, not on
            // top of it.
            Assert.Equal(1, InterfaceController.WindowsCount);
            Assert.DoesNotContain(controls, target => target.ActiveInHierarchy);

            game.Click("UIWindowShop/Close");
            Assert.Equal(0, InterfaceController.WindowsCount);
            Assert.All(controls, target => Assert.True(target.ActiveInHierarchy));
        });

    [Fact]
    public void The_word_that_a_purchase_waits_in_the_mailbox_stays_until_a_reader_can_click_it() =>
        Journey.Play(game =>
        {
            game.StartAtHome(scrip: 45);
            game.Browse("gear");
            game.Buy("starter");
            Assert.True(game.Sees(HintPanelSetup.BuySuccess));
            game.Run(ReadingSeconds);
            // With no time to wait, Find demands that the hint is still there after the reading
            // time. A hint that had gone, or one that came later, fails here.
            game.Click(game.Find<UIPanelHint>(within: 0));
            game.Find<ShopEndlessBagWindow>();
            Assert.True(game.Shows("UIWindowEndlessBagElement/captionNewOffer"));
        });

    /// <summary>
    /// Covers an offer whose timer repeats. The first session follows it out of sale and back, with
    /// the badge on its tab; the second checks that a restart does not announce the same round
    /// again.
    /// </summary>
    [Fact]
    public void A_looping_offer_is_new_once_in_each_round() =>
        Journey.Play(
            game =>
            {
                game.StartAtHome();
                game.Arrange("{setTimer: {context: 'user', key: 'weekendSale', duration: 100}}");
                game.Browse("gear");
                var timer = game.Card("armour")!.GetInChildren<UITimer>()!._timerText;
                var before = timer.Text;
                game.Run(2);
                // The clock must count while the card is open, not only show the time at which it
                // was opened.
                Assert.NotEqual(before, timer.Text);

                // Once it has run out, the timer goes on in rounds: half an hour on, half an hour off.
                game.Browse("supplies");
                game.Minimise(TimeSpan.FromMinutes(40));
                game.UntilLoaded();
                game.Browse("gear");
                Assert.Null(game.Card("armour"));
                // Leaves the tab of the armour before the next round begins. Looking at that tab
                // clears the badge, as the end of this session shows, so staying on it would spoil
                // the check.
                game.Browse("supplies");
                // With the 40 minutes before, this makes 59 minutes and 40 seconds away. The offer
                // is still out, and the next round is due within the 60 seconds that the wait
                // below allows.
                game.Minimise(TimeSpan.FromMinutes(20.0) - TimeSpan.FromSeconds(20));
                game.UntilLoaded();
                Assert.False(Services.ShopOfferService.IsAvailable("armour"));
                game.Until(() => Services.ShopOfferService.IsAvailable("armour"), within: 60);

                // A reload must not lose the badge.
                game.Minimise(TimeSpan.FromMinutes(3));
                game.UntilLoaded();
                game.Browse("supplies");
                Assert.True(game.Tab("gear")._newOffers.Active);
                game.Browse("gear");
                // Opening the tab has shown the offer to the player, so it is no longer new.
                Assert.False(game.Tab("gear")._newOffers.Active);
            },
            game =>
            {
                game.Start();
                Assert.True(Services.ShopOfferService.IsAvailable("armour"));
                // The offer is still on sale in the same round, yet nothing counts as new, so what
                // the player has seen must have been kept across the restart.
                Assert.Equal(0, Services.ShopOfferObserver.TotalNewOffers);
            }
        );

    /// <summary>
    /// Goes through the three ways to a video: bought in the shop, chosen from a panel because the
    /// forced one is not ready, and played at once. HasVideos decides between the last two and is
    /// set by hand.
    /// </summary>
    [Fact]
    public void Only_a_finished_video_pays_and_says_what_it_paid() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            game.Browse("goldOffer");
            game.Buy("scripVideo");
            game.Click("captionVideoSkip");
            game.Until(() => game.Sees("videoOfferFailureSkipped"), within: 2);
            // A skipped video says why it did not pay, and leaves both the purse and the message
            // of payment untouched.
            Assert.Equal(0, game.Scrip);
            Assert.False(game.Sees("offer.scripVideo.paid"));

            game.Run(1);
            game.Buy("scripVideo");
            game.Click("captionVideoFinish");
            game.Run(1);
            Assert.Equal(15, game.Scrip);
            // The badge that comes with the scrip is told of, as the scrip is by its counter.
            Assert.Equal(1, game.User.Money.Amount("badges"));
            Assert.True(game.Sees("offer.scripVideo.paid"));
            Assert.False(game.Card("scripVideo")!.CanBuy());
            // Both attempts are logged in their order, the skipped one too.
            Assert.Equal(["skipped", "watched"], game.Events("video_ads_watch").Select(fields => fields["result"]));
            game.Click("UIWindowShop/Close");

            // A forced video that is not ready gives way to the voluntary ones.
            var ads = Globals.Configs.AdsConstants;
            // From here on the forced video answers to the same restriction as the voluntary ones.
            ads.Rewrite(nameof(ads.ForceVideoAdRestrictionId), ads.VoluntarilyVideoAdRestrictionId);
            // Set before the bonus runs, since the bonus picks its way by whether a video is
            // ready.
            RewardedVideo.HasVideos = false;
            game.RunClientBonus("offerVideos");
            game.Find<VideoOfferAdsPanel>();
            Assert.False(game.Shows("captionWatchVideo"));
            RewardedVideo.HasVideos = true;
            // The panel stays open while videos become ready and must offer them by itself; it is
            // not opened again.
            game.Step(2);
            Assert.Equal(3, Stage.FindAll<VideoOfferPanelElement>().Count());
            game.Click("captionWatchVideo");
            game.Click("captionVideoFinish");
            game.Find<VideoOfferAdsPanel>();
            // Of the three offers one is left: the video took one and paid 2 bandages, and only
            // what can still be chosen is listed.
            Assert.Equal((2, 1), (game.MailCount("bandage"), Stage.FindAll<VideoOfferPanelElement>().Count()));

            // One that is ready plays at once, and is followed by a choice that cannot be refused.
            InterfaceController.CloseAll();
            game.Run(1);
            // Show reports that it took over, and the video runs without a click on a watch
            // button.
            Assert.True(Services.VideoOffersVisualizer.Show(Globals.Configs.OfferPopupTriggerTable["videos"]));
            game.Click("captionVideoFinish");
            // With the close button hidden, the only way on is to take a reward.
            Assert.False(game.Find<VideoOfferAdsPanel>()._close.Active);
            game.Click(game.Find<VideoOfferPanelElement>()._getRewardButton);
            Assert.False(game.Shows<VideoOfferAdsPanel>());
            // The predicate is negated, so this reads: each offer of the trigger is now held back
            // by its timer, those that were not chosen included.
            Assert.DoesNotContain(
                Globals.Configs.OfferPopupTriggerTable["videos"].Offers,
                key => !Globals.Configs.ShopOfferTable[key].IsDisabledByTimer()
            );
        });

    /// <summary>
    /// The trading post greets a player once: one greeted before, as saves were after the motorbike's repair, or who has
    /// bought the bundle, is not greeted again at the story's end, on this device or another. The greeting waits until
    /// the journal has been opened, as the story's end card opens it, then a minute for the mail that the card sends the
    /// player to, and until nothing is open, so that it never covers that card nor takes the click meant for the mail.
    /// </summary>
    [Theory]
    [InlineData("offersSeen", 0, true)]
    [InlineData("offersSeen", 1, false)]
    [InlineData("starterBought", 1, false)]
    public void The_trading_post_greets_at_the_story_end_only_one_not_greeted_before(
        string parameter,
        int value,
        bool isGreeted
    ) =>
        Journey.Play(
            (parameter, value, isGreeted),
            static (game, greeting) =>
            {
                game.StartAtHome();
                game.SkipDialogs();
                // The row sets one parameter before the greeting is called for. With 0 the player
                // has not been greeted and the greeting is due; either parameter at 1 stands for a
                // player to be left alone.
                game.Arrange(
                    $"{{setParameter: {{context: 'user', key: '{greeting.parameter}', value: {greeting.value}}}}}"
                );
                game.Arrange("{executeBonus: {context: 'global', key: 'greetAtPost'}}");
                // Looks once a second instead of only at the end, so a greeting that came too
                // early is caught at the second in which it came.
                for (var second = 0; second < 40; second++)
                {
                    game.Run(1);
                    Assert.False(game.Shows<UIPanelFullscreenOffer>(), "greeted before the journal was opened");
                }
                // Opening the journal meets the first condition and starts the minute of waiting.
                // It is closed again at once, so that the way to the mail is free.
                game.Click("QuestsButton");
                game.Find<UIWindowQuests>();
                game.Run(1);
                game.Press(InputKey.Escape);

                // The end card sends the player on to the mail, where its rewards wait: the greeting keeps off the
                // click that opens it and off the mail while it is read.
                for (var second = 0; second < 3; second++)
                {
                    game.Run(1);
                    Assert.False(game.Shows<UIPanelFullscreenOffer>(), "greeted over the way to the mail");
                }
                game.Click("MailButton");
                game.Find<ShopEndlessBagWindow>();
                // The 70 seconds outlast the minute, so by the end only the open mail still holds
                // the greeting back.
                for (var second = 0; second < 70; second++)
                {
                    game.Run(1);
                    Assert.False(game.Shows<UIPanelFullscreenOffer>(), "greeted over the mail");
                }
                game.Press(InputKey.Escape);
                var greeted = false;
                // Stops at the first sight of the greeting. For a player who must not be greeted
                // the loop runs its full 5 seconds, and greeted stays false.
                for (var second = 0; second < 5 && !greeted; second++)
                {
                    game.Run(1);
                    greeted = game.Shows<UIPanelFullscreenOffer>();
                }
                Assert.Equal(greeting.isGreeted, greeted);
            }
        );

    /// <summary>
    /// Calls for the same greeting four times: where the game first starts, at home, at home again,
    /// and after a restart. Only the second call may show it.
    /// </summary>
    [Fact]
    public void A_popup_keeps_away_from_enemies_and_is_shown_once() =>
        Journey.Play(
            game =>
            {
                game.Start().SkipDialogs();
                game.RunClientBonus("greetCustomer");
                Assert.False(game.Shows<UIPanelFullscreenOffer>());

                // The same call that did nothing before must work here, which shows that the place
                // held it back and that the refusal did not use up the greeting.
                game.Enter(Staging.HomeSlot);
                game.SkipDialogs();
                game.RunClientBonus("greetCustomer");
                game.Find<UIPanelFullscreenOffer>();
                game.Press(InputKey.Escape);
                game.RunClientBonus("greetCustomer");
                Assert.False(game.Shows<UIPanelFullscreenOffer>());
                // Neither the call refused at the start nor the repeated one is counted.
                Assert.Equal(1, game.User.Counter("offersSeen"));
            },
            game =>
            {
                // The second session shows that having been greeted is saved and not merely
                // remembered while the game runs.
                game.Start().SkipDialogs();
                game.RunClientBonus("greetCustomer");
                Assert.False(game.Shows<UIPanelFullscreenOffer>());
            }
        );

    /// <summary>
    /// The popup stays open after a purchase, as its card does in the shop, so a burst of clicks buys only
    /// what the offer still sells: the once-only kit once, the rations up to their limit.
    /// </summary>
    [Theory]
    [InlineData("starter", "backpack1", 1, 70)]
    [InlineData("rations", "cannedFood", 6, 70)]
    public void A_burst_of_clicks_on_a_limited_offer_buys_no_more_than_it_allows_and_leaves_its_popup_open(
        string offerKey,
        string itemId,
        int itemsBought,
        int scripLeft
    ) =>
        Journey.Play(
            (offerKey, itemId, itemsBought, scripLeft),
            static (game, offer) =>
            {
                // Both rows end at 70 of 100 scrip. The kit costs 30 and is sold once; the rations
                // cost 10 and are sold three times, with two cans each, which makes 6.
                game.StartAtHome(scrip: 100);
                InterfaceController.OpenPanel(new FullscreenOfferSetup(offer.offerKey, null, null));
                game.Find<UIPanelFullscreenOffer>();
                var card = game.Card(offer.offerKey)!;
                // The place is found once and clicked five times without waiting for the popup to
                // answer, as a hasty player would.
                var price = game.Hover(card.GetInChildren<OfferPriceTag>()!);
                for (var click = 0; click < 5; click++)
                    game.Click(price);
                game.Step(2);
                Assert.Equal(offer.scripLeft, game.Scrip);
                Assert.Equal(offer.itemsBought, game.MailCount(offer.itemId));
                Assert.True(game.Shows<UIPanelFullscreenOffer>());
                // With 70 scrip left the purse would pay for more, so it is the limit that stops
                // the purchase.
                Assert.False(card.CanBuy());
            }
        );

    /// <summary>
    /// Opens two crates, the second with the skip button, and compares the card under the arrows
    /// with the item won at each stop. Then it checks that the crate's window gives way to others,
    /// refuses an empty roll, and leaves the random numbers in the expected state when an item does
    /// not fit.
    /// </summary>
    [Fact]
    public void The_reel_stops_on_each_item_won() =>
        Journey.Play(game =>
        {
            game.StartAtHome(scrip: 100);
            game.Browse("crates");
            // The counter stands at 3 beforehand. Of the two crates opened next, the first brings
            // no bonus item and the second brings one, which is why the loop's index serves as the
            // expected count.
            game.AddToCounter("cratesOpened", 3);
            game.Buy("crate");
            for (var crate = 0; crate < 2; crate++)
            {
                var setup = (WindowSetupLootbox)game.Find<UIWindowLootbox>().Setup!;
                var reel = game.Find<LootboxReel>();
                Assert.Equal(
                    (1, 3, crate),
                    (InterfaceController.WindowsCount, setup.RolledItems!.Count, setup.BonusItems?.Count ?? 0)
                );
                foreach (var won in setup.RolledItems)
                {
                    // The arrows are hidden while the reel spins and shown when it stands. Waiting
                    // for them to go comes first, since those still shown from the last stop would
                    // end the next wait at once.
                    game.Until(() => reel._arrows.Alpha == 0, within: 5);
                    if (crate == 1)
                    {
                        game.Click("captionLootboxSkip");
                        game.Click("captionLootboxSkip");
                    }

                    // A skipped spin has to stop within 1.5, against 6 for a full one; otherwise
                    // the skip would have done nothing.
                    game.Until(() => reel._arrows.Alpha == 1, within: crate == 1 ? 1.5 : 6);
                    game.Run(0.5);
                    var aim = reel._arrows.RectTransform.ScreenBounds.Center;
                    // Single demands that the arrows point at exactly one card, neither between
                    // two nor at none.
                    var pointedAt = reel._cards.Single(card => card.RectTransform.ContainsScreenPoint(aim));

                    // Each spin misses the middle of its card by less than half a card, whatever the spin before did.
                    var card = pointedAt.RectTransform.ScreenBounds;
                    // The allowed miss is a share of the card's width, and one pixel for rounding.
                    // If _rollRandomMax were 0.4, a card 100 wide could stand up to 41 off.
                    Assert.InRange(Math.Abs(card.Center.X - aim.X), 0, reel._rollRandomMax * card.Width + 1);
                    Assert.Equal(
                        (won.ItemIdRef.Title, $"{won.Quantity}"),
                        (pointedAt._itemName!.Text, pointedAt._recipeIngredient._amount.Text)
                    );
                }

                // The summary lists the rolled items in their order and the bonus items after
                // them.
                List<Item> finds = [.. setup.RolledItems, .. setup.BonusItems ?? []];
                Assert.Equal(
                    finds.Select(item => item.ItemIdRef.Title),
                    game.Find<LootboxSummary>().GetAllInChildren<UILootboxItem>().Select(view => view._itemName!.Text)
                );
                // Checked for the first crate only, as the mailbox later holds both crates' finds.
                // DistinctBy keeps an item won twice from being counted twice: 2 and 3 of one kind
                // make 5, and the mailbox holds 5 of it.
                if (crate == 0)
                    Assert.Equal(
                        finds.Sum(item => item.Quantity),
                        finds.DistinctBy(item => item.ItemId).Sum(item => game.MailCount(item.ItemId))
                    );
                game.Click("captionSplendid");
                // The first crate is followed by another from the same window; the second is
                // closed, which leads back to the shop.
                game.Click(crate == 0 ? "captionLootboxOpen" : "CloseWindowButton");
            }

            game.Step(2);
            // The two crates together took 50 of the 100 scrip.
            Assert.Equal(("crates", 50), (game.Find<UIWindowShop>().GetOpenedCategory()?.Key, game.Scrip));

            game.Click("captionLootboxBrowse");
            game.Find<UIWindowLootbox>();
            // Opening the quests replaces the crate's window, so only one window remains.
            InterfaceController.OpenWindow(new UISetupWindowQuests());
            Assert.IsType<UIWindowQuests>(Assert.Single(InterfaceController.Instance.Windows));

            var box = Globals.Configs.ShopOfferTable["crate"];
            // The message is announced before the call that is to cause it.
            game.Expect("no items to put on its reel");
            Assert.Null(InterfaceController.OpenWindow(new WindowSetupLootbox(box, [], null, null)));

            // An item that the box cannot hold opens nothing, after the draws that one that it can would take.
            var seed = RandomSeed();
            game.Expect("Rolled item is not present");
            LootboxService.OpenLootBoxWindow(box, [new Item("plank", 7, 0)], null);
            Assert.IsType<UIWindowShop>(Assert.Single(InterfaceController.Instance.Windows));
            var expected = new RandomWithSeed(seed);
            // The bound is inclusive, which gives one draw more than the box has items: a box of 5
            // items takes 6. The seeds agree only if the service made the same number of draws.
            for (var draw = 0; draw <= box.PurchaseItemDropSetIdRef!.Items.Count; draw++)
                expected.Next(0, 1);
            Assert.Equal(expected.CurrentSeed, RandomSeed());

            // Reads the current seed out of the user's state by encoding it to JSON, which makes
            // no draw of its own.
            static int RandomSeed()
            {
                var record = new JObject();
                Services.Game.EnrichUserEncoder(new JsonEncoder(record));
                return (int)record.SelectToken("Random.RandomSeed")!;
            }
        });

    /// <summary>
    /// The prices beside the bag follow the purse, whether the scrip comes while they are shown or while the bag is
    /// shut: exactly 10 scrip pays the rations at 10 and not the bandages at 20, and taking it away again turns the
    /// rations back to red.
    /// </summary>
    [Fact]
    public void The_prices_beside_the_bag_follow_the_purse() =>
        Journey.Play(game =>
        {
            game.StartAtHome(scrip: 0);
            (OfferPriceTag Rations, OfferPriceTag Bandages) OpenBag()
            {
                // Waits until the cards have slid in and returns their price tags. It is called at
                // each opening, so the tags come from the cards as they are then.
                game.Click("InventoryButton");
                var cards = game.Find<TripleOfferPanel>()._views;
                game.Until(() => cards.All(card => card.RectTransform.IsFullyOnScreen), within: 3);
                return (game.Card("rations")!._price!, game.Card("supplies")!._price!);
            }
            // A price is red when its text has the colour that the tag keeps for a lacking purse.
            bool IsRed(OfferPriceTag price) => price._priceText.Color == price._lackingColor;

            var (rations, bandages) = OpenBag();
            Assert.Equal((true, true), (IsRed(rations), IsRed(bandages)));
            // Changes the purse while the bag is open, so the tags have to follow without being
            // opened again.
            game.SetScrip(10);
            game.Step(2);
            Assert.Equal((false, true), (IsRed(rations), IsRed(bandages)));

            game.Press(InputKey.Escape);
            game.Step(2);
            // One scrip below the price of the rations, set while the bag is shut: a tag that kept
            // its colour from the last opening would still show them as affordable.
            game.SetScrip(9);
            (rations, bandages) = OpenBag();
            Assert.Equal((true, true), (IsRed(rations), IsRed(bandages)));
            game.Press(InputKey.Escape);
            game.Step(2);
            // Exactly the price of the bandages, so both can be paid, each on its own.
            game.SetScrip(20);
            (rations, bandages) = OpenBag();
            Assert.Equal((false, false), (IsRed(rations), IsRed(bandages)));
        });

    [Fact]
    public void Three_offers_slide_in_beside_the_inventory_and_go_with_it() =>
        Journey.Play(game =>
        {
            game.StartAtHome(scrip: 30);
            game.Click("InventoryButton");
            var cards = game.Find<TripleOfferPanel>()._views;
            // Right after the click no card is in its place yet, which shows that they slide in
            // and do not simply appear.
            Assert.DoesNotContain(cards, card => card.RectTransform.IsFullyOnScreen);
            game.Until(() => cards.All(card => card.RectTransform.IsFullyOnScreen), within: 3);
            Assert.Equal(["supplies", "starter", "rations"], cards.Select(card => card.ShopOfferConfig?.Key));

            game.Run(1);
            game.Buy("starter");
            game.Run(2);
            // The successor takes the place of the kit in the same card, and the neighbours keep
            // theirs.
            Assert.Equal(["supplies", "tools", "rations"], cards.Select(card => card.ShopOfferConfig?.Key));
            Assert.True(game.Shows<TripleOfferPanel>());

            game.Press(InputKey.Escape);
            game.Step(2);
            Assert.False(game.Shows<TripleOfferPanel>());

            // A partitioned set gives one offer for a video and one for money.
            var set = Globals.Configs.ContextShopOfferSetTable["inventory"];
            // Rewritten while the panel is shut, so that the next opening chooses its offers by
            // the new rule.
            set.Rewrite(nameof(set.Partition), true);
            game.Click("InventoryButton");
            game.Run(3);
            // Only cards on the screen are counted, as the panel has three cards and the third is
            // left outside when there are two offers.
            Assert.Equal(
                ["parcel", "supplies"],
                cards.Where(card => card.RectTransform.IsFullyOnScreen).Select(card => card.ShopOfferConfig?.Key)
            );
        });

    [Fact]
    public void A_search_lists_four_kinds_of_source_and_leads_to_the_shop_and_the_recipe() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            var sources = Search();
            // Distinct keeps the order of first appearance, so this checks the order of the kinds
            // as well as their presence.
            Assert.Equal(
                ((string[])["Shop", "Craft", "Location", "Workbench"]).Select(kind =>
                    Localization.Get($"searchDescription{kind}Dots")
                ),
                sources.Select(source => source._description2.Text).Distinct()
            );
            // Four states for four kinds mean one result of each. Only the shop and the craft
            // result have a button that leads on.
            Assert.Equal(
                [true, true, false, false],
                sources.Select(source => source._buttonSearchResult.IsActiveAndEnabled)
            );

            game.Click(sources[0]._buttonSearchResult);
            game.Until(() => game.Card("parts") is not null, within: 1);
            Assert.False(game.Shows<UIPanelSearchItem>());

            // The search is opened again, because following the first result closed its panel.
            game.Click(Search()[1]._buttonSearchResult);
            // Following the craft result selects the recipe of the item searched for and leaves
            // the shop behind.
            Assert.True(game.CraftRecipe("wire").IsSelected);
            Assert.False(game.Shows<UIWindowShop>());

            // Opens the panel for the same item and returns its results in the order in which they
            // are listed.
            List<ItemSearchResultView> Search()
            {
                InterfaceController.OpenPanel(new UISetupPanelSearchItem(Globals.Configs.ItemTable["wire"]));
                return [.. game.Find<UIPanelSearchItem>().GetAllInChildren<ItemSearchResultView>()];
            }
        });

    [Fact]
    public void The_energy_offer_goes_within_thirty_frames_once_the_player_has_what_the_road_needs() =>
        Journey.Play(game =>
        {
            game.StartAtHome(scrip: 15).LeaveToMap();
            game.SkipDialogs();
            // Takes away enough energy that the 5 asked for below are lacking.
            game.Arrange("{changeEnergy: {context: 'user', value: -100}}");
            MapClientLib.OfferEnergy(5);
            game.Click("captionEnergyRefill");
            Assert.True(MapClientLib.CurrentEnergy >= 5);
            // The player now has the 5, so the offer has no reason to stay. It gets thirty steps
            // to notice this and go.
            game.Step(30);
            Assert.False(game.Shows<UIPanelOfferEnergy>());
        });

    [Fact]
    public void The_world_map_sells_energy_only_below_full_and_shows_an_offer_for_the_road() =>
        Journey.Play(game =>
        {
            game.StartAtHome(scrip: 15).LeaveToMap();
            game.SkipDialogs();

            // At full energy a refill would bring nothing: it takes no scrip. The free video is not wasted there: its
            // energy is kept above the maximum.
            game.Click("MoreEnergy");
            game.Click("captionEnergyRefill");
            Assert.Equal(15, game.Scrip);
            // Noted after the refused refill, so the sum below counts only the energy of the
            // video.
            var full = MapClientLib.CurrentEnergy;
            game.Click("EnergyVideo");
            game.Click("captionVideoFinish");
            game.Run(1);
            Assert.Equal(full + 40, MapClientLib.CurrentEnergy);
            Assert.False(game.Shows<UIPanelOfferEnergy>());

            // The video left the energy 40 above full, so taking 50 brings it to 10 below. Taking
            // 40 or less would leave nothing to refill, and the purchase would be refused as
            // before.
            game.Arrange("{changeEnergy: {context: 'user', value: -50}}");
            game.Click("MoreEnergy");
            game.Click("captionEnergyRefill");
            // This time the refill takes the 15 scrip, and the part of the panel that sells energy
            // is gone.
            Assert.Equal((0, false), (game.Scrip, game.Find<UIPanelOfferEnergy>()._energyContainer.Active));
            game.Click("UIPanelOfferEnergy/Close");

            game.ClickSlot("pinewood");
            game.Click("Offer");
            game.Find<UIPanelFullscreenOffer>();
            // The purse is empty, so the purchase leads to the shop, and the popup must not stay
            // open over it.
            game.Buy("supplies");
            game.Find<UIWindowShop>();
            Assert.False(InterfaceController.AnyPanelOpened());
        });

    [Fact]
    public void A_quest_hint_shown_again_lists_only_the_new_quests_rewards() =>
        Journey.Play(game =>
        {
            game.StartAtHome();
            // Counts the rewards on the popup as it stands at the time of the call.
            int Rewards() => game.Find<UIPanelQuestHint>()._rewards.GetAllInChildren<RecipeIngredient>().Count;
            InterfaceController.OpenPanel(new UISetupPanelQuestHint(Globals.Configs.QuestTable["seasonRoads"]));
            game.Step(1);
            // The first quest has to show rewards, or the zero below would prove nothing about
            // clearing them.
            Assert.NotEqual(0, Rewards());

            // The popup is the same one, still fading: a quest that pays nothing must not show the other's rewards.
            InterfaceController.OpenPanel(new UISetupPanelQuestHint(Globals.Configs.QuestTable["gather"]));
            game.Step(1);
            Assert.Equal(0, Rewards());
        });

    [Fact]
    public void Every_line_on_a_shop_card_is_at_full_size_in_each_language_and_shape() =>
        Journey.Play(game =>
        {
            // A line too long for its place is never cut but drawn smaller: on a card, a clock squeezed by two prices.
            game.StartAtHome(scrip: 240);
            List<string> faults = [];
            // Pairs two languages with three sizes, which gives six settings, and goes through
            // five categories in each.
            foreach (
                var (language, (width, height)) in ((string[])["en", "ru"]).SelectMany(
                    _ => ((int, int)[])[(1280, 720), (1024, 768), (2560, 1080)],
                    (language, size) => (language, size)
                )
            )
            {
                Localization.SwitchTo(language);
                Display.Resize(width, height);
                foreach (var category in (string[])["supplies", "gear", "free", "goldOffer", "crates"])
                {
                    game.Browse(category);
                    // Labels that wrap are left out, as only a line that cannot wrap is shrunk for
                    // lack of width. The fault names the setting, the offer and both sizes, so it
                    // can be found without another run.
                    faults.AddRange(
                        from card in Stage.FindAll<ShopOfferView>()
                        from label in card.GetAllInChildren<Label>()
                        where !label.Wraps && label.FittedSize < label.Size
                        select $"{language} {width}x{height} {card.ShopOfferConfig?.Key}: \"{label.Text}\" at {label.FittedSize:0} of {label.Size:0}"
                    );
                }
            }
            Assert.Empty(faults);
            // Language and size are set for the whole program by static calls, so they are put
            // back at the end.
            Localization.SwitchTo("en");
            Display.Resize(1280, 720);
        });
}
