/*
 * Builds the popups, dialogs and the side panel that bring offers to the player, plus the dialog
 * of received items, and registers a factory for each under its setup type. A factory creates the
 * scene objects and hands them to its panel through underscore fields, which the panel's own code
 * then works with. Ready-made cards come from OfferCards: Tall and Wide for the full-screen offer,
 * Tall after a death, Slim beside a window. The full-screen and side panels get their cards at
 * once, while the video and death dialogs get templates and an empty root to put copies under.
 */
using Veltrane.Content.Things;

namespace Veltrane.Content.Shop;

/// <summary>The offers that are shown outside the shop: in popups, for a video, for energy, after a death, beside a window.</summary>
internal sealed class OfferPopups : IContentSource
{
    // Between the windows and the panels, so that a popup's dimmer covers it too.
    private const int SidePanelOrder = 150;

    public void AddTo(Catalogue catalogue) =>
        catalogue
            .Layout<FullscreenOfferSetup>(Fullscreen)
            .Layout<UISetupPanelShopOfferTrigger>(Triggered)
            .Layout<VideoOfferAdsSetup>(Videos)
            .Layout<UISetupPanelOfferEnergy>(Energy)
            .Layout<ShopDeathSetup>(Death)
            .Layout<TripleOfferPanelSetup>(SidePanel)
            .Layout<WindowSetupItemsRewards>(ItemsRewards);

    /// <summary>
    /// The frame has no size of its own but fits its content, since the cards in it range from 480
    /// to 1440 in width.
    /// </summary>
    private static SceneObject Fullscreen() =>
        Kit.Modal<UIPanelFullscreenOffer>(
            (panel, root) =>
            {
                panel.TripleOffersPanelStatus = TripleOfferStatus.Visible;
                var body = root.Frame("captionOffer").Fit().Column();
                // Keeps the fitted frame, with its title and close button, from shrinking below 60
                // units around a narrow card.
                body.Header.Require<LayoutElement>().MinWidth = 60 * Theme.Unit;
                body.CloseButton(panel.OnCloseButton);
                // The number of cells must stay above zero: with none, Tall creates no
                // description, and the loop below, which sets the size of each card's description,
                // would fail on null.
                panel._shopOfferViewTiny = OfferCards.Tall<ShopOfferViewShop>(body, 480, 560, cells: 4);
                panel._shopOfferViewSmall = OfferCards.Wide<ShopOfferViewShop>(body, 880, 360);
                // Singling out the first item gives it a cell of its own with its name and amount,
                // and limits the others to 4 cells, where a plain wide card shows as many as its
                // width holds, up to 6.
                panel._shopOfferViewSmallPrioritized = OfferCards.Wide<ShopOfferViewShop>(
                    body,
                    920,
                    400,
                    singlesOutFirstItem: true
                );
                panel._shopOfferViewLarge = OfferCards.Wide<ShopOfferViewShop>(body, 1160, 400);
                panel._shopOfferViewHumongous = OfferCards.Wide<ShopOfferViewShop>(
                    body,
                    1440,
                    560,
                    singlesOutFirstItem: true
                );
                foreach (var card in panel.Cards)
                {
                    // The card is already the full view, so its picture needs no button to open
                    // one. The button is destroyed before the field is cleared, as the call goes
                    // through that field.
                    card._buttonShowFullscreen!.DestroyNow();
                    (card._isFullscreen, card._alwaysShowItemSet, card._buttonShowFullscreen) = (true, true, null);
                    card._description!.Size = Theme.BodySize;
                }
            }
        );

    private static SceneObject Triggered() =>
        Kit.Dialog<UIPanelShopOfferTrigger>(
            null,
            (panel, body) =>
            {
                panel._offerCaption = body.HeaderTitle;
                // The field receives the plate inside the masked box, not the box. The plate
                // starts without a picture, and its white tint leaves the colours of one set later
                // unchanged.
                panel._offerImage = body.Box("Art")
                    .Height(204)
                    .Masked(1.5f * Theme.Unit)
                    .Plate(null, Color.White)
                    .Fill();
                panel._offerDescription = body.Paragraph();
                var buttons = body.Row();
                panel._buttonRefuse = buttons.QuietButton("captionOfferRefuse").AsUIButton();
                // Takes up the free width, which keeps the refusal at the left end and the
                // purchase at the right.
                buttons.Spacer();
                panel._buttonShopOffer = buttons.OfferButton();
            }
        );

    private static SceneObject Videos() =>
        Kit.Dialog<VideoOfferAdsPanel>(
            "captionVideoOffers",
            (panel, body) =>
            {
                panel._close = body.CloseButton(panel.Close).SceneObject;
                // Both descriptions are built, and the panel holds their scene objects rather than
                // their texts, so that it can show or hide each as a whole.
                panel._descriptionPickReward = body.Paragraph("descriptionVideoPickReward").SceneObject;
                panel._descriptionViewAds = body.Paragraph("descriptionVideoViewAds").SceneObject;
                panel._offerPrefabsRoot = body.Column(Theme.Unit).Transform;
                panel._offerPrefab = ShopKit.Stamp<VideoOfferPanelElement>(
                    (offer, row) =>
                    {
                        // The chain also makes the row itself a padded horizontal one with a
                        // background, which the title and the buttons below rely on; only its last
                        // link is the icon.
                        offer._icon = row.AsRow().Pad(Theme.Gap).Backed(Theme.Card).Icon(size: ShopKit.RewardSize);
                        // A child of the icon, so that it lies over the picture's bottom right
                        // corner and takes no room in the row; the outline keeps it readable
                        // there.
                        offer._count = offer
                            ._icon.Figure(size: Theme.SmallSize)
                            .Outlined()
                            .Align(Alignment.BottomRight)
                            .Fill();
                        offer._title = row.Figure().Grow();
                        offer._getRewardButton = row.PrimaryButton("captionTakeReward").AsUIButton();
                        var watch = row.Row();
                        // The button and its busy mark share a row and one component, apart from
                        // the button that takes the reward.
                        offer._viewAdButton = watch.Add(
                            new ViewAdButton
                            {
                                _viewAdButton = watch.PrimaryButton("captionWatchVideo", glyph: Glyphs.Video),
                                _loadingState = watch.Busy(),
                            }
                        );
                    }
                );
                var badges = body.Row(Theme.Unit);
                badges.Icon(Icons.Named("badgeIcon"), Theme.GlyphSize);
                panel._adBadgesLeft = badges.Note().Grow();
            }
        );

    private static SceneObject Energy() =>
        Kit.Dialog<UIPanelOfferEnergy>(
            "captionEnergyOffer",
            (panel, body) =>
            {
                body.CloseButton(panel.Close);
                var about = body.Row(Theme.Inset);
                about.Icon(Icons.Named("energyIcon"), Theme.SlotSize);
                about.Paragraph("descriptionEnergyOffer").Grow();

                panel._energyContainer = body.Panel(Theme.Unit);
                // Builds two lines alike: the first pass, with false, is the wait for the next
                // point, the second, with true, the wait for full energy.
                foreach (var isAll in (bool[])[false, true])
                {
                    var wait = panel._energyContainer.Field(isAll ? "captionEnergyFullIn" : "captionEnergyNextIn");
                    // Fixed widths keep the points and the times of both lines in columns, however
                    // long the figures are.
                    wait.Amount(Glyphs.Bolt, out var points, Theme.Energy).Width(14 * Theme.Unit);
                    wait.Amount(Glyphs.Clock, out var time, Theme.Muted).Width(22 * Theme.Unit);
                    // Each line carries its own component with its two texts; the panel is given
                    // only the container around them.
                    wait.With(
                        new UIWindowShopEnergyOfferElement
                        {
                            _allEnergy = isAll,
                            _energyValue = points,
                            _timer = time,
                        }
                    );
                }

                var buttons = body.Row();
                panel._buttonVideoOffer = buttons
                    .SecondaryButton(null, glyph: Glyphs.Video)
                    .Named("EnergyVideo")
                    .Grow()
                    .AsUIButton();
                // The button's caption serves as the timer's text, which is why the button is
                // created with no caption of its own.
                panel._buttonVideoOfferTimer = panel._buttonVideoOffer.Caption;
                panel._buttonBuy = buttons
                    .PriceButton(out panel._price, "captionEnergyRefill")
                    .Grow()
                    .Tinted(Theme.Enough.Shaded(0.7f));
            }
        );

    private static SceneObject Death() =>
        Kit.Dialog<UIWindowShopDeath>(
            "captionDeathOffers",
            (window, body) =>
            {
                Gauges.Currency(body.Header, "SoftCurrency");
                body.CloseButton(window.Close);
                body.Paragraph("descriptionDeathOffers").Tinted(Theme.Muted);
                // Left empty here; the cards made from the two templates below belong under it.
                window._root = body.Row(Theme.Margin).Centered().Transform;
                // Before gaps, three of these take 1200 of the dialog's 1328, and four of the tiny
                // ones 1280. Check a change of card width against that sum.
                window._smallPrefab = Cells.Stamp(holder => Card(holder, 400));
                window._tinyPrefab = Cells.Stamp(holder => Card(holder, 320));
            },
            width: 1328
        );

    private static ShopOfferViewShop Card(SceneObject holder, float width)
    {
        var card = OfferCards.Tall<ShopOfferViewShop>(holder, width, 560, cells: 3);
        card._isFullscreen = true;
        // Anchored to the card's right edge over its full height. The insets put its sides at Gap
        // - 1 and Gap + 1 beyond that edge, so it is 2 wide and stands outside the card, in the
        // space between it and the next.
        card._line = card.Plate(null, Theme.Line)
            .Anchors(1, 0, 1, 1, new(Theme.Gap - 1, 0, -Theme.Gap - 1, 0))
            .SceneObject;
        return card;
    }

    private static SceneObject SidePanel() =>
        Kit.Screen<TripleOfferPanel>(
            (panel, root) =>
            {
                // Three fit under the small map on the lowest screen, of 1080 units.
                const float Height = 200;

                // The panel stacks its cards upwards from its anchor, 50 apart, the lowest one 150 below the anchor and
                // 5 in from it: the anchor is put where the top card comes to stand just under the small map, at its
                // right edge. So the map stays whole between the top bar and the cards, where the window leaves it.
                const float CardGap = 50;
                const float LowestCardDrop = 150;
                const float CardInset = 5;
                // With three offers the term is 2 * (200 + 50) - 150 = 350. The lowest card starts
                // 150 below the anchor and the top one 500 higher, that is 350 above it, which is
                // just Gap below the map.
                var anchorTop =
                    Hud.MinimapLayout.MiniBottom
                    + Theme.Gap
                    + (ContextShopOffersService.MaxContextOffers - 1) * (Height + CardGap)
                    - LowestCardDrop;

                // Any other status would have the panel close, or reopen, itself.
                panel.TripleOffersPanelStatus = TripleOfferStatus.Visible;
                (panel._offerVisibleX, panel._offerHideX, panel._easeType) = (0, 400, Ease.OutQuad);
                // An offer bought beside the bag gives its card to the next one at the slow pace of the defaults: its
                // card is off the pointer for a second, and buys nothing while it slides, so a burst of clicks on the
                // one bought does not buy the next.
                (
                    panel._firstAnimationOffsetDuration,
                    panel._animationOffsetDuration,
                    panel._animationHideDuration,
                    panel._animationReplaceDuration
                ) = (0.2f, 0.1f, 0.4f, 2);
                // The layout is a box of no size, a mere point at the top right corner of the
                // filled area. The area's right inset is 5 less than the edge, because the panel
                // sets the cards 5 in from that point.
                panel._layout = root.Lifted(SidePanelOrder)
                    .Box("UnderMap")
                    .Fill(new(0, anchorTop, Hud.HudKit.Edge - CardInset, 0))
                    .Box("Layout")
                    .Sized(0)
                    .Pin(Alignment.TopRight)
                    .RectTransform;
                // Must follow the assignment of _layout, under which the places are created. Each
                // place gives its slim card a size, as the card only fills what it is put in. All
                // are pinned to one corner, and the panel spreads them. Their number is the one
                // anchorTop is reckoned from.
                panel._views =
                [
                    .. Enumerable
                        .Range(0, ContextShopOffersService.MaxContextOffers)
                        .Select(_ =>
                            OfferCards.Slim(
                                panel
                                    ._layout.Box("Place")
                                    .Sized(Hud.MinimapLayout.MiniSide, Height)
                                    .Pin(Alignment.TopRight)
                            )
                        ),
                ];
                // The default size repeats that of the places above, so change both together; the
                // list of entries is empty and offers no other size.
                root.With(
                    new CrunchForTripleOffers
                    {
                        // As wide as the map above them on every screen, since windows leave that column to them.
                        _default = new(Hud.MinimapLayout.MiniSide, Height),
                        _entries = [],
                    }
                );
            }
        );

    private static SceneObject ItemsRewards() =>
        Kit.Dialog<UIWindowItemsRewards>(
            "captionItemsRewards",
            (window, body) =>
            {
                body.CloseButton(window.Close);
                body.Paragraph("descriptionItemsRewards");
                // Shows two rows of tiles with one Unit between them; further rows are reached by
                // scrolling.
                window._scroll = body.ScrollGrid().Height(2 * Theme.SlotSize + Theme.Unit);
                window._loot = window._scroll.Content.AsRewards(Theme.SlotSize);
                body.PrimaryButton("captionSplendid", window.Close).Audible();
            },
            width: 848
        );
}
