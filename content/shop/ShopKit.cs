using Veltrane.Content.Things;

namespace Veltrane.Content.Shop;

/// <summary>The parts that the shop, the journal and the windows of progress have in common.</summary>
public static class ShopKit
{
    public const float TabsWidth = 46 * Theme.Unit;
    public const float RewardSize = 11 * Theme.Unit;

    /// <summary>As tall as a window may be under the top bar.</summary>
    public const float WindowHeight = 880;

    public static Sprite Scrip => Icons.Named("scripIcon");

    extension(SceneMember parent)
    {
        /// <summary>A button in the colour that the configuration gives its kind, with a price on it.</summary>
        public UIButton PriceButton(
            out OfferPriceTag price,
            string? captionKey = null,
            string colorKey = ShopOfferView.ButtonBuyInappConfig
        )
        {
            var key = parent.Key(captionKey, null, Theme.Raised, Theme.Text).Named(captionKey ?? "Buy");
            var figure = captionKey is null ? key.Caption : key.Figure();
            var icon = key.Icon(size: Theme.GlyphSize);
            icon.Transform.SiblingIndex = figure.Transform.SiblingIndex;
            price = key.Add(
                new OfferPriceTag
                {
                    _priceText = figure.With(new ShadowEffect()),
                    _priceIcon = icon,
                    _lackingColor = Theme.Lacking,
                }
            );
            var button = key.AsButton().AsUIButton();
            button._colorSwitcher = key.Add(
                new UIColorSwitcherConfig
                {
                    _configKey = colorKey,
                    _background = key.Require<Image>(),
                    _disabledColorBackground = Theme.Raised,
                }
            );
            return button;
        }

        /// <summary>The price without its discount, struck through.</summary>
        public void FullPrice(OfferPriceTag price)
        {
            var label = price._fullPriceText = parent.Struck();
            price._fullPrice = label.SceneObject;
        }

        public Label Struck() =>
            parent
                .Figure()
                .Tinted(Theme.Muted)
                .Hidden()
                .Containing(label => label.Plate(null, Theme.Lacking).Anchors(0, 0.5f, 1, 0.5f, new(-4, -1.5f)));

        /// <summary>A clock that shows itself while an offer's timer runs.</summary>
        public UILootboxTimer OfferTimer(SceneMember owner)
        {
            var clock = parent.Amount(Glyphs.Clock, out var time, Theme.Accent).Named("Timer").Hidden();
            return owner.SceneObject.Add(
                new UILootboxTimer
                {
                    _timer = clock.Add(
                        new UITimer
                        {
                            _timerText = time,
                            _useColonFormat = true,
                            _elementsCount = 3,
                        }
                    ),
                }
            );
        }

        /// <summary>The button for any offer, which takes the shape that the offer needs.</summary>
        public UIButtonShopOffer OfferButton(string? captionKey = null)
        {
            var row = parent.Row().Named("OfferButton").Centered().Height(Theme.ControlHeight);
            var button = row.Add<UIButtonShopOffer>();
            button._timer = row.OfferTimer(row);
            button._buttonBuyPrice = row.PriceButton(out button._price, captionKey).Tinted(Theme.Accent);
            button._buttonBuyPrice._colorSwitcher = null;
            foreach (var label in button._buttonBuyPrice.GetAllInChildren<Label>(includeInactive: true))
                label.Tinted(Theme.OnAccent).Get<ShadowEffect>()?.DestroyNow();
            row.FullPrice(button._price);
            button._buttonBuyVideo = row.PrimaryButton("captionWatchVideo", glyph: Glyphs.Video).AsUIButton();
            button._buttonBuyVideoLoading = row.Busy().AsButton().AsUIButton();
            button._buttonBuyVideoDisabled = row.Key("captionOfferUnavailable", null, Theme.Card, Theme.Muted);
            return button;
        }

        /// <summary>The face of a button that is waiting for something.</summary>
        public SceneObject Busy()
        {
            var key = parent.Key(null, Glyphs.Video, Theme.Raised, Theme.Muted).Named("Loading");
            key.Caption.SceneObject.DestroyNow();
            return key.With(
                new ButtonThrobber
                {
                    _dots =
                    [
                        .. Enumerable
                            .Range(0, 3)
                            .Select(_ => key.Plate(Plates.Disc, Theme.Muted).Sized(1.5f * Theme.Unit)),
                    ],
                    _gradient = new((0, Theme.Card), (0.5f, Theme.Text), (1, Theme.Card)),
                    _phaseShift = 0.2f,
                }
            );
        }

        /// <summary>One tab of a column; what is added stands after its name.</summary>
        public TabLook SideTab(string? key, Sprite? glyph, out Image icon)
        {
            var tab = parent.Row().Named(key ?? "Tab").Pad(new(Theme.Gap, 0)).Height(12 * Theme.Unit).Pressable();
            var selection = tab.Plate(null, Theme.Card).Named("Selection").Fill().Hidden();
            icon = tab.Icon(glyph, 6 * Theme.Unit);
            return tab.Add(
                new TabLook
                {
                    _selection = selection.SceneObject,
                    _icon = glyph is null ? null : icon,
                    _name = tab.Figure(key).Grow(),
                    _topBorder = tab.Plate(null, Theme.Line).Anchors(0, 1, 1, 1, new(0, 0, 0, -2)),
                    _bottomBorder = tab.Plate(null, Theme.Line).Anchors(0, 0, 1, 0, new(0, -2, 0, 0)),
                }
            );
        }

        public SceneObject SideTabs(float width = TabsWidth) =>
            parent.Column(0).Named("Tabs").Width(width).Pad(new(0, Theme.Gap)).Backed(Theme.Well);

        public RewardStrip Rewards(float size = RewardSize) => parent.Row(Theme.Unit).Named("Rewards").AsRewards(size);

        /// <summary>Makes a row or a grid hold the items of a reward.</summary>
        public RewardStrip AsRewards(float size) =>
            parent.SceneObject.Add(new RewardStrip { _template = Cells.Stamp(holder => holder.Ingredient(size)) });

        public ProgressView Progress()
        {
            var track = parent.Bar(out var fill, out var figure);
            return track.SceneObject.Add(
                new ProgressView
                {
                    _caption = figure,
                    _fill = fill,
                    _slider = track.SceneObject.Add(
                        new Slider { Fill = fill.Fill().RectTransform, IsInteractable = false }
                    ),
                    _colorInProgress = Theme.Energy.Shaded(0.75f),
                    _colorDone = Theme.Enough.Shaded(0.8f),
                }
            );
        }

        public SceneObject Tick(float size = 6 * Theme.Unit)
        {
            var disc = parent.Plate(Plates.Disc, Theme.Enough).Named("Done").Sized(size);
            disc.Glyph(Glyphs.Check, Theme.Night).Fill(size / 6);
            return disc.SceneObject;
        }

        /// <summary>What a list says in its own place when there is nothing in it.</summary>
        public SceneObject EmptyNote(Sprite glyph, string key)
        {
            var note = parent.Column().Named("Empty").Centered().Fill();
            note.Glyph(glyph, Theme.Raised, 16 * Theme.Unit);
            note.Paragraph(key).Tinted(Theme.Muted).Centered();
            return note;
        }

        /// <summary>A hidden dialog over the window whose root this is.</summary>
        public SceneObject InnerDialog(string? titleKey, Action close, Action<SceneObject> build)
        {
            var cover = parent.Plate(null, Theme.Scrim).Named(titleKey ?? "Dialog").Fill().Hittable().Hidden();
            var body = cover.Frame(titleKey).Width(110 * Theme.Unit).FitHeight().Column(Theme.Inset);
            body.CloseButton(close);
            build(body);
            return cover.SceneObject;
        }

        /// <summary>A caption with a sum of scrip at its right.</summary>
        public Label Sum(string captionKey)
        {
            var field = parent.Field(captionKey);
            field.Icon(Scrip, 6 * Theme.Unit);
            return field.Figure(size: Theme.HeadingSize).Tinted(Theme.Accent);
        }
    }

    extension(Button button)
    {
        /// <summary>Makes a button with a handler click audibly.</summary>
        public SceneObject Audible() => button.AsUIButton().SceneObject;
    }

    /// <summary>A template for code to copy, with a component of a class on its root.</summary>
    internal static T Stamp<T>(Action<T, SceneObject> build)
        where T : Component, new() =>
        Cells.Stamp(holder => holder.Box(typeof(T).Name).Add<T>().Containing(part => build(part, part.SceneObject)));
}
