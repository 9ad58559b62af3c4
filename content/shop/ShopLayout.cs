using Veltrane.Content.Things;

namespace Veltrane.Content.Shop;

/// <summary>The shop's window, with its banners and its mailbox.</summary>
internal sealed class ShopLayout : IContentSource
{
    /// <summary>As wide as it may be beside the small map, which it would otherwise cut, as it hides the top bar only.</summary>
    private const float Width = Hud.MinimapLayout.WidestBeside;

    /// <summary>Narrower than the journal's, so that a card of half the list's width holds four goods and its whole name.</summary>
    private const float TabsWidth = 34 * Theme.Unit;

    private const float ListWidth = Width - 2 * Theme.Margin - TabsWidth - Theme.Inset - Theme.Gap;

    /// <summary>
    /// Low enough that three rows of cards fit whole on a screen of four by three, and high enough for a half-width
    /// card's words at their size beside its clock.
    /// </summary>
    private const float CardHeight = 39 * Theme.Unit;

    /// <summary>
    /// Where it hangs from the top edge: low enough that its header is clear of the lines of the hint and the toast, which
    /// lie on the middle of the screen, where its scrip and its gold button stand as it keeps to the left of the small map.
    /// </summary>
    private const float Hang = 25 * Theme.Unit;

    /// <summary>The least margin under it.</summary>
    private const float Foot = 2 * Theme.Unit;

    /// <summary>What it holds besides the rows of its list: its header, its margins and its panes' insets.</summary>
    private const float Frame = 20 * Theme.Unit;

    public void AddTo(Catalogue catalogue) => catalogue.Layout<UISetupWindowShop>(Window).Add("bankBanner", BankBanner);

    private static SceneObject Window() =>
        Kit.Window<UIWindowShop>(
            "captionShop",
            Width,
            0,
            (shop, body) =>
            {
                // It reaches down towards the bottom edge, but stops short of a row that would not show whole: a
                // window that reached the margin cut a card across its name or its price on every screen.
                const float aside = Hud.MinimapLayout.Column / 2;
                body.Transform.Parent!.Anchors(
                        0.5f,
                        0,
                        0.5f,
                        1,
                        new(-Width / 2 - aside, Hang, -Width / 2 + aside, Foot)
                    )
                    .With(
                        new WholeRows
                        {
                            Hang = Hang,
                            Foot = Foot,
                            Frame = Frame,
                            Row = CardHeight,
                            Gap = Theme.Gap,
                        }
                    );
                Gauges.Currency(body.Header, "badges");
                Gauges.Currency(body.Header, "SoftCurrency");
                shop._buttonGold = body
                    .Header.IconButton(Glyphs.Plus, size: 8 * Theme.Unit)
                    .Named("GoldButton")
                    .AsUIButton();
                body.Header.Box().Sized(Theme.Gap);
                // The top bar goes from over the trading post, and its cross with it: the window has its own.
                body.CloseButton(shop.Close);

                var panes = body.Panes().Grow();
                var tabs = panes.SideTabs(TabsWidth);
                shop._categoriesRoot = tabs.Column(0);
                shop._categoryButtonPrefab = Cells.Stamp(CategoryButton);
                tabs.Spacer();
                var post = tabs.SideTab("shop.mailbox", Glyphs.Mail, out _);
                post.AsButton();
                var letters = post.Badge().Hidden();
                post.With(new MailCounterUI { _counterText = letters.Caption, _disableObject = letters });
                shop._postButton = post.SceneObject.Add(new UIWindowPostButtonHighlighter { _look = post });

                var pages = panes.Box("Pages").Grow();
                shop._offersList = Offers(pages.Box("Offers").Fill());
                shop._endlessBagWindow = Mailbox(pages.Box("Mailbox").Fill().Hidden());
            }
        );

    private static ShopCategoryButton CategoryButton(SceneObject holder)
    {
        var tab = holder.SideTab(null, null, out var icon);
        return tab.SceneObject.Add(
            new ShopCategoryButton
            {
                _look = tab,
                _icon = icon,
                _name = tab._name,
                // A mark on the icon's corner, as on the journal's tabs: a worded badge leaves the longest names no room.
                _newOffers = tab.Plate(Plates.Disc, Theme.Accent)
                    .Named("New")
                    .Sized(Theme.Gap)
                    .Pin(Alignment.TopLeft, 7 * Theme.Unit, 2 * Theme.Unit)
                    .SceneObject,
                _free = tab.Glyph(Glyphs.Gift, Theme.Accent, 4 * Theme.Unit).SceneObject,
            }
        );
    }

    private static ShopOffersListView Offers(SceneObject root)
    {
        var regular = root.Scroll(gap: Theme.Gap).Fill().Hidden();
        var crates = root.Scroll(Axis.Horizontal, Theme.Inset).Fill().Hidden();
        var banners = regular.Content.Box("Banners").Height(CardHeight);
        return root.Add(
            new ShopOffersListView
            {
                _regularRoot = regular.SceneObject,
                _contentScroll = regular,
                _contentRoot = regular.Content.SceneObject,
                _rowPrefab = Cells.Stamp(holder => holder.Row().Transform).SceneObject,
                _largeItemPrefab = Cells.Stamp(holder =>
                    OfferCards.Wide<ShopOfferViewShop>(holder, ListWidth, CardHeight)
                ),
                _smallItemPrefab = Cells.Stamp(holder =>
                    OfferCards.Wide<ShopOfferViewShop>(holder, (ListWidth - Theme.Gap) / 2, CardHeight)
                ),
                _tinyItemPrefab = Cells.Stamp(holder =>
                    OfferCards.Tall<ShopOfferViewShop>(holder, (ListWidth - 3 * Theme.Gap) / 4, CardHeight, cells: 0)
                ),
                _lootboxesRoot = crates.SceneObject,
                _lootboxesContentRoot = crates.Content.SceneObject,
                _lootboxItemPrefab = Cells.Stamp(Crate),
                _stackRow = banners,
                _stack = Carousel(banners),
            }
        );
    }

    private static ShopOfferView Crate(SceneObject holder)
    {
        var card = OfferCards.Tall<ShopOfferView>(holder, (ListWidth - Theme.Unit) / 2, 800, cells: 1);
        card._header!.Size = Theme.HeadingSize;
        var buy = card._buttonBuy!.Transform;
        var more = buy.Parent!.Row().Pad(new(0, Theme.Unit));
        more.SecondaryButton("captionLootboxContents", card.ShowInfoPanel, Glyphs.Info).Grow().Audible();
        more.SecondaryButton("captionLootboxBrowse", card.ShowLootboxWindow, Glyphs.Eye).Grow().Audible();
        buy.MakeLastSibling();
        return card;
    }

    private static ShopOfferViewStack Carousel(SceneObject row)
    {
        var list = row.RecyclingList(new(ListWidth, CardHeight), 0, Axis.Horizontal).Fill();
        list.Transform.Find("Scrollbar")!.SceneObject.DestroyNow();
        list.Viewport.Fill().Require<Mask>().CornerRadius = 1.5f * Theme.Unit;
        (list.ScrewUp, list.MinStartScrewUpVelocity, list.VelocityThreshold) = (true, 2 * ListWidth, 0);

        var dots = row.Row(Theme.Unit).Fit().Pin(Alignment.Bottom, 0, Theme.Gap);
        return row.Add(
            new ShopOfferViewStack
            {
                _infinityScroll = list,
                _infinityElements = list.Pool<ShopOfferViewStackElement>(
                    2,
                    (banner, root) =>
                    {
                        banner._offerView = OfferCards.Wide<ShopOfferView>(root, ListWidth, CardHeight);
                        var art = root.Box("Art").Fill();
                        banner._bannerView = art.Add(
                            new ShopStackBannerView { _target = art.Transform, _button = art.AsButton() }
                        );
                    }
                ),
                _bulletScrollBar = dots.Add(
                    new UIBulletScrollBar
                    {
                        _bulletElementsTransform = dots.Transform,
                        _prefab = ShopKit.Stamp<UIBulletScrollBarElement>(
                            (dot, root) =>
                            {
                                dot._background = root.Sized(Theme.Gap)
                                    .Plate(Plates.Disc, Theme.Text.WithAlpha(0.35f))
                                    .Fill();
                                dot._foreground = root.Plate(Plates.Disc, Theme.Accent).Fill();
                            }
                        ),
                    }
                ),
            }
        );
    }

    private static SceneObject BankBanner()
    {
        var banner = new SceneObject("bankBanner", new RectTransform()).Fill();
        banner.Plate(Icons.Named("shopBannerArt"), Color.White).Fill();
        var words = banner
            .Column(Theme.Unit)
            .Pad(Theme.Inset)
            .Backed(Theme.Glass)
            .Width(66 * Theme.Unit)
            .FitHeight()
            .Pin(Alignment.Left, Theme.Margin);
        words.Title("captionBankBanner");
        words.Paragraph("descriptionBankBanner");
        return banner;
    }

    private static ShopEndlessBagWindow Mailbox(SceneObject root)
    {
        var list = root.RecyclingList(new(ListWidth, Theme.SlotSize), 0).Fill();
        return root.Add(
            new ShopEndlessBagWindow
            {
                _infinityScroll = list,
                _emptyContent = root.EmptyNote(Glyphs.Mail, "descriptionMailboxEmpty"),
                _infinityElements = list.Pool<UIWindowEndlessBagElement>(
                    9,
                    (letter, row) =>
                    {
                        letter._background = row.AsRow().Pad(new(Theme.Gap, 0)).Backed(Theme.Well).Require<Image>();
                        letter._recipeIngredient = row.Ingredient(12 * Theme.Unit);
                        letter._itemTitle = row.Figure();
                        letter._itemCount = row.Figure().Tinted(Theme.Muted);
                        letter._newLabel = row.Badge("captionNewOffer", Theme.Enough);
                        row.Spacer();
                        letter._fatigueSlider = row.Gauge(Theme.Enough, Theme.Unit);
                        letter._buttonTake = row.SecondaryButton("captionTakeReward", glyph: Glyphs.Bag).AsUIButton();
                    }
                ),
            }
        );
    }
}
