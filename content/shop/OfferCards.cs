namespace Veltrane.Content.Shop;

/// <summary>An offer's card in its two shapes, lying and standing, at any size.</summary>
internal static class OfferCards
{
    private const float CellSize = 10 * Theme.Unit;

    /// <summary>The narrowest wide card whose foot holds the clock, the count and both prices at their full size.</summary>
    private const float RoomyWidth = 88 * Theme.Unit;

    /// <summary>The picture at the left; the name, the goods and the price at the right.</summary>
    public static T Wide<T>(SceneMember parent, float width, float height, bool singlesOutFirstItem = false)
        where T : ShopOfferView, new()
    {
        var card = Blank<T>(parent, width, height, out var badges);
        var panes = card.Panes(Theme.Gap).Fill(Theme.Gap);
        Picture(card, badges, panes.Box("Picture").Width(Math.Min(width * 0.28f, height)));

        // A half-width card gives its clock a line of its own (below), and closes its lines up to make room for it.
        var isRoomy = width >= RoomyWidth;
        var words = panes.Column(isRoomy ? Theme.Unit : Theme.Unit / 2).Grow();
        var title = words.Row(Theme.Unit);
        card._header = title.Heading().OneLine().Grow();
        Boasts(badges, title);
        card._description = words.Note();
        words.Spacer();
        Gold(badges, words);
        card._items = Items(
            words,
            (int)((width * 0.72f - Theme.Margin) / (CellSize + Theme.Unit)),
            singlesOutFirstItem
        );
        words.Spacer();

        // A half-width card has no room for the clock and the count beside two prices: they take a line of their own.
        var limits = isRoomy ? null : words.Row();
        var foot = words.Row();
        Limits(card, limits ?? foot);
        foot.Spacer();
        var oldPrice = foot.Row();
        BuyButton(card, foot);
        oldPrice.FullPrice(card._price!);
        return card;
    }

    /// <summary>The name over the picture over the price.</summary>
    public static T Tall<T>(SceneMember parent, float width, float height, int cells)
        where T : ShopOfferView, new()
    {
        var card = Blank<T>(parent, width, height, out var badges);
        var column = card.Column(Theme.Unit).Fill(Theme.Gap);
        card._header = column.Figure().Centered();
        Picture(card, badges, column.Box("Picture").Grow());
        Boasts(badges, column.Row(Theme.Unit).Centered());
        Gold(badges, column).Centered();
        if (cells > 0)
        {
            card._description = column.Note().Centered();
            card._items = Items(column, cells, singlesOutFirstItem: false).Centered();
        }

        Limits(card, column.Row().Centered());
        BuyButton(card, column);
        return card;
    }

    /// <summary>The narrow card beside a window. It fills its place; a click on its picture tells the rest.</summary>
    public static ShopOfferView Slim(SceneMember place)
    {
        var card = place.Box("Offer").Fill().Backed(Theme.Window).Hittable().Add<ShopOfferView>();
        card.Plate(Plates.MediumRim, Theme.Line).Fill();
        var column = card.Column(Theme.Unit / 2).Fill(Theme.Unit);
        card._header = column.Note().Bold().Tinted(Theme.Text).Centered();
        Picture(card, null, column.Box("Picture").Grow());
        BuyButton(card, column).Pad(new(Theme.Unit, 0, Theme.Unit, 4)).Width(0).Height(7 * Theme.Unit);
        return card;
    }

    private static T Blank<T>(SceneMember parent, float width, float height, out OfferBadges badges)
        where T : ShopOfferView, new()
    {
        var root = parent.Box("Offer").Sized(width, height).Backed(Theme.Card).Hittable();
        var card = root.Add<T>();
        card._badges = badges = root.Add<OfferBadges>();
        if (card is ShopOfferViewShop listed)
        {
            listed._layoutElement = root.Require<LayoutElement>();
            listed._minHeightMin = listed._minHeightMax = height;
            listed._effectBackground = root.Plate(Plates.MediumRim, Theme.Accent.WithAlpha(0.6f))
                .Fill()
                .Hidden()
                .SceneObject;
            listed._effectOverlay = Glint(root, width, height);
        }

        return card;
    }

    private static SceneObject Glint(SceneObject card, float width, float height)
    {
        var window = card.Box("Glint").Fill().Masked(1.5f * Theme.Unit).Hidden();
        var glow = window.Plate(Plates.Glow, Theme.Text.WithAlpha(0.16f)).Sized(height, 3 * height).Pin(Alignment.Left);
        return window.With(
            new ShopOfferFlashEffect
            {
                _target = glow.RectTransform,
                _from = new(-height, 0),
                _to = new(width, 0),
            }
        );
    }

    private static void Picture(ShopOfferView card, OfferBadges? badges, SceneObject place)
    {
        var well = place.Backed(Theme.Well);
        card._color = well.Add(
            new UIColorSwitcher { _background = well.Plate(Plates.Glow, Color.Clear).Fill(), _backgroundAlpha = 0.55f }
        );
        card._icon = well.Icon().Anchors(0.1f, 0.08f, 0.9f, 0.92f);
        card._buttonShowFullscreen = well.AsButton();
        if (badges is null)
            return;

        badges._newLabel = well.Badge("captionNewOffer", Theme.Enough)
            .Fit()
            .Pin(Alignment.TopLeft, Theme.Unit, Theme.Unit);
        var ribbon = well.Badge().Named("Ribbon").Anchors(0, 0, 1, 0, new(0, -4.5f * Theme.Unit, 0, 0));
        badges._ribbon = well.Add(
            new UIRibbon
            {
                _ribbonObject = ribbon,
                _ribbonSprite = ribbon.Require<Image>(),
                _ribbonText = ribbon.Caption,
            }
        );
    }

    private static void Boasts(OfferBadges badges, SceneObject row)
    {
        // "+33 %": short enough to leave a small card's title its full size, and plainly more, where a word beside a
        // discount's "-50 %" read as a second, disagreeing figure.
        var profit = badges._profitObject = row.Badge("=+", Theme.Enough);
        badges._profitText = profit.Figure(size: Theme.SmallSize).Tinted(Theme.OnAccent);
        profit.Require<StackLayout>().Spacing = 0;
        badges._saleObject = row.Badge();
        badges._saleText = badges._saleObject.Caption;
    }

    private static SceneObject Gold(OfferBadges badges, SceneObject column)
    {
        var row = badges._goldRoot = column.Row().Named("Gold");
        row.Icon(ShopKit.Scrip, 7 * Theme.Unit);
        badges._goldCount = row.Figure(size: Theme.TitleSize).Tinted(Theme.Accent);
        badges._goldStrokedCount = row.Struck();
        return row;
    }

    private static void Limits(ShopOfferView card, SceneObject row)
    {
        card._timer = row.OfferTimer(card);
        if (card is not ShopOfferViewShop listed)
            return;
        listed._remainingCaption = row.Note().OneLine();
        listed._remainingObject = listed._remainingCaption.SceneObject;
    }

    private static UIButton BuyButton(ShopOfferView card, SceneObject parent) =>
        card._buttonBuy = parent.PriceButton(out card._price);

    private static OfferItemCells Items(SceneObject column, int room, bool singlesOutFirstItem)
    {
        var row = column.Row().Named("Items");
        var items = row.Add(
            new OfferItemCells
            {
                _itemsPrefab = Cells.Stamp(holder => holder.ShopCell(CellSize)),
                _maxDisplayItems = Math.Min(room, 6),
            }
        );
        if (singlesOutFirstItem)
        {
            items._priorityItem = row.ShopCell(Theme.SlotSize);
            var name = row.Column(0).Width(20 * Theme.Unit);
            // A long name takes a second line rather than a smaller size than the count under it.
            items._priorityItemName = name.Figure().Wrapping();
            items._priorityAmountObject = name.Amount(Glyphs.Spark, out items._priorityAmount);
            items._maxDisplayItems = 4;
        }

        items._itemsRoot = row.Row(Theme.Unit);
        return items;
    }
}
