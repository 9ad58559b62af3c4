/*
 * Builds the window in which a loot box is rolled and the window that tells what one may hold, and
 * registers a factory for each under its setup type. A factory creates the scene objects and
 * writes them into the window's underscore fields, which the window's own code works with. Both
 * windows get their picker from Picker; the reel's cards, the prize won and the summary's tiles
 * come from Item. In the rolling window the order of building matters: the stage before the reel
 * that puts its sounds there, and the reel before the skip button bound to it.
 */
namespace Veltrane.Content.Shop;

/// <summary>The reel of a loot box, and the list of what one may hold.</summary>
internal sealed class LootboxLayouts : IContentSource
{
    private const int Cards = 8;
    /// <summary>
    /// Equals the width Item gives a tile of size 20, 20 + 5 = 25 units, so that the cards meet
    /// edge to edge. ReelHeight matches its height likewise, 20 + 14 = 34; change them together.
    /// </summary>
    private const float CardWidth = 25 * Theme.Unit;
    /// <summary>
    /// One card fewer than there are: 7 * 25 = 175 units. When the strip stands between two steps,
    /// parts of eight cards show at once, and the eighth fills the gap at the edge.
    /// </summary>
    private const float ReelWidth = (Cards - 1) * CardWidth;
    private const float ReelHeight = 34 * Theme.Unit;
    private const float SpinSeconds = 5;
    private const float NoticeClearance = 11 * Theme.Unit;

    public void AddTo(Catalogue catalogue) =>
        catalogue.Layout<WindowSetupLootbox>(Window).Layout<WindowSetupLootboxInfo>(Info);

    private static SceneObject Window() =>
        Kit.Window<UIWindowLootbox>(
            null,
            ReelWidth + 2 * Theme.Margin,
            ShopKit.WindowHeight,
            (window, body) =>
            {
                // Lowered, so that its title, which the crate's name makes long, stands below the lines of the hint and the toast.
                body.Transform.Parent!.Pin(Alignment.Center, 0, -NoticeClearance);
                window._lootboxCaption = body.HeaderTitle;
                var stage = body.Box("Stage").Grow();
                window._reel = Reel(body.Box("Reel").Height(ReelHeight), stage);

                var counter = window._counterObject = stage
                    .Panel(Theme.Unit)
                    .Width(56 * Theme.Unit)
                    .FitHeight()
                    .Pin(Alignment.Right);
                window._lootboxDescription = counter.Paragraph();
                var progress = counter.Progress();
                (window._lootboxProgressSlider, window._lootboxProgressCaption) = (progress._slider, progress._caption);
                // Destroyed only after the slider and the caption have been read from it; the
                // window holds those two directly.
                progress.DestroyNow();

                var foot = body.Row().Centered().Height(11 * Theme.Unit);
                // The method is bound to the reel held at this moment, so _reel must be assigned
                // above.
                window._buttonSkip = foot.SecondaryButton(
                        "captionLootboxSkip",
                        window._reel.RollStopAnimation,
                        Glyphs.Skip
                    )
                    .Audible();
                var buttons = window._buttonsRollObject = foot.Row();
                // Adds its three buttons to the row first, so that the info button below comes
                // after them.
                window._picker = Picker(
                    window,
                    stage.Icon(size: 36 * Theme.Unit).Pin(Alignment.Center),
                    stage.Panel().Fit().Pin(Alignment.Left),
                    buttons
                );
                buttons.SecondaryButton("captionLootboxContents", window.ShowInfo, Glyphs.Info).Audible();
                window._summary = Summary(window);
            }
        );

    /// <summary>
    /// The reel sits on root but its sounds sit on stage, a sibling, so hiding root alone does not
    /// silence them.
    /// </summary>
    private static LootboxReel Reel(SceneObject root, SceneObject stage)
    {
        var viewport = root.Box("Viewport")
            .Sized(ReelWidth, ReelHeight)
            .Backed(Theme.Night)
            .Hittable()
            .Masked(1.5f * Theme.Unit);
        var highlight = viewport.Box("Highlight").Sized(CardWidth, ReelHeight).Add<CanvasGroup>();
        highlight.Plate(Plates.Medium, Theme.Accent.WithAlpha(0.22f)).Fill();
        highlight.Plate(Plates.Glow, Theme.Accent.WithAlpha(0.6f)).Fill();

        // Covers the whole reel, so it must let the pointer through to the viewport beneath.
        var arrows = root.Box("Arrows").Fill().Add(new CanvasGroup { BlocksPointer = false });
        arrows.Glyph(Glyphs.Down, Theme.Accent, 8 * Theme.Unit).Pin(Alignment.Top, 0, -Theme.Margin);
        arrows.Glyph(Glyphs.Up, Theme.Accent, 8 * Theme.Unit).Pin(Alignment.Bottom, 0, -Theme.Margin);

        // A child of root and not of the viewport, whose mask would cut it off on its way to a
        // place one ReelHeight off, at 1.5 times its size.
        var won = Item(root, 18 * Theme.Unit, isNamed: false);
        // The slot machine's element size must stay the width of a card; its step is a quarter of
        // that, 6.25 units. The cards are all pinned to the same left edge here, so their spread
        // is not set by this layout. The highlight shares the viewport with them and is marked as
        // ignored, to keep it out of any automatic arrangement. The turning sound is 8 taps 0.09
        // apart, which fill its length of 0.72 exactly, so the beat stays even where the loop
        // starts over.
        return root.Add(
            new LootboxReel
            {
                _slotMachine = viewport.Add(
                    new SlotMachine
                    {
                        _viewport = viewport.RectTransform,
                        _elementSize = CardWidth,
                        _speed = -1,
                        _useAmount = true,
                        _step = CardWidth / 4,
                        _maxVelocity = 60,
                    }
                ),
                _cards =
                [
                    .. Enumerable.Range(0, Cards).Select(_ => Item(viewport, 20 * Theme.Unit).Pin(Alignment.Left)),
                ],
                _arrows = arrows,
                _highlight = highlight.With(new LayoutElement { IsIgnored = true }),
                _highlightOffset = Vector2.Zero,
                _rolledItemView = won,
                _rolledItemViewCanvasGroup = won.SceneObject.Add(new CanvasGroup { BlocksPointer = false }),
                _rolledItemViewDestinationPosition = new(0, ReelHeight),
                _rolledItemViewDestinationScale = 1.5f,
                _rollTime = SpinSeconds,
                _startSource = Source(
                    stage,
                    Recordings.Effect("reelStart", 0.3f, () => InterfaceSounds.Chime("D4 A4 D5", tempo: 900))
                ),
                _loopSource = Source(
                    stage,
                    Recordings.Effect(
                        "reelTurn",
                        0.16f,
                        () => InterfaceSounds.Tap(900).Repeat(8, 0.09f).Lasting(0.72f)
                    ),
                    loops: true
                ),
                _endSource = Source(
                    stage,
                    Recordings.Effect("reelStop", 0.36f, () => InterfaceSounds.Chime("A4 D5 A5 D6", tempo: 520))
                ),
            }
        );
    }

    /// <summary>
    /// Does not play on enable, so showing the stage makes no sound until the reel starts a source.
    /// </summary>
    private static AudioSource Source(SceneObject holder, AudioClip clip, bool loops = false) =>
        holder.Add(
            new AudioSource
            {
                Clip = clip,
                Loops = loops,
                PlaysOnEnable = false,
                Output = Mixing.Group(Mixing.Interface),
            }
        );

    /// <summary>
    /// The 14 units added to the height leave room under the picture for the name, which takes a
    /// strip from 1 to 10 units above the bottom edge. Without a name the box keeps its size and
    /// _itemName is null.
    /// </summary>
    private static UILootboxItem Item(SceneMember parent, float size, bool isNamed = true)
    {
        var root = parent.Box("Prize").Sized(size + 5 * Theme.Unit, size + 14 * Theme.Unit);
        return root.Add(
            new UILootboxItem
            {
                _recipeIngredient = root.Ingredient(size).Pin(Alignment.Top, 0, Theme.Inset),
                _itemName = isNamed
                    ? root.Note()
                        .Tinted(Theme.Text)
                        .Centered()
                        .Anchors(0, 0, 1, 0, new(Theme.Unit, -10 * Theme.Unit, Theme.Unit, Theme.Unit))
                    : null,
            }
        );
    }

    private static LootboxPicker Picker(Component window, Image picture, SceneObject count, SceneObject buttons)
    {
        var row = count.Row();
        row.Paragraph("captionLootboxFinds").OneLine();
        // The initialisers run in the order written and each adds its button to the row, so moving
        // these lines would reorder minus, open and plus on the screen.
        return window.SceneObject.Add(
            new LootboxPicker
            {
                _image = picture,
                _openCountObject = count,
                _lootboxOpenCount = row.Figure(size: Theme.HeadingSize).Tinted(Theme.Accent),
                _buttonMinus = buttons.IconButton(Glyphs.Left).AsUIButton(),
                _buttonShopOffer = buttons.OfferButton("captionLootboxOpen"),
                _buttonPlus = buttons.IconButton(Glyphs.Right).AsUIButton(),
            }
        );
    }

    private static LootboxSummary Summary(UIWindowLootbox window)
    {
        // Made before the dialog, since the callback below writes into it, and attached to the
        // cover at the end.
        var summary = new LootboxSummary { _itemPrefab = Cells.Stamp(holder => Item(holder, 18 * Theme.Unit)) };
        var cover = window.InnerDialog(
            "captionLootboxSummary",
            window.CloseSummary,
            body =>
            {
                var finds = body.Row(0).Centered();
                summary._bigItem = Item(finds, 28 * Theme.Unit);
                summary._itemsRoot = finds.Row(0);
                summary._bonusItem = Item(finds, 18 * Theme.Unit);
                summary._bonusItem.Badge("captionLootboxBonus").Fit().Pin(Alignment.Top);
                // The bonus badge is a child of this same object, so hiding it takes the tile and
                // the badge away together.
                summary._bonusObject = summary._bonusItem.SceneObject;
                body.PrimaryButton("captionSplendid", window.CloseSummary).Audible();
            }
        );
        summary._canvasGroup = cover.Add<CanvasGroup>();
        return cover.Add(summary);
    }

    private static SceneObject Info() =>
        Kit.Window<UIWindowLootboxInfo>(
            null,
            1240,
            760,
            (window, body) =>
            {
                window._itemName = body.HeaderTitle;
                body.CloseButton(window.Close);
                var panes = body.Panes().Grow();
                var box = panes.Panel().Width(66 * Theme.Unit);
                var picture = box.Icon().Grow();
                window._itemDescription = box.Paragraph().Centered();
                // Arguments are evaluated from left to right: the first row, for the count, is
                // created above the second, for the buttons.
                window._picker = Picker(window, picture, box.Row().Centered(), box.Row().Centered());

                var inside = panes.Column().Grow();
                inside.Note("captionLootboxMayHold");
                // The grid's cells and the reward tiles in them share the size of 17 units; change
                // both together.
                window._scroll = inside.ScrollGrid(17 * Theme.Unit, 17 * Theme.Unit);
                window._loot = window._scroll.Content.AsRewards(17 * Theme.Unit);
                inside.Note("captionLootboxChances");
                window._chancesRoot = inside.Panel(Theme.Unit);
                window._chanceElementPrefab = ShopKit.Stamp<UILootboxInfoChanceElement>(
                    (chance, row) => (chance._caption, chance._value) = (row.AsRow().Paragraph().Grow(), row.Figure())
                );
            }
        );
}
