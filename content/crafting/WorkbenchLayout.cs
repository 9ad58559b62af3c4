/*
 * Builds the workbench window as a tree of scene objects and hands the pieces that change at run
 * time to the window's component through its fields. AddTo registers Build, which sets three panes
 * side by side and then lays three hidden dialogs over them. Recipe rows, level groups and queue
 * slots are stamped once as templates and stored in fields for other code to copy. The layout
 * fixes structure, static texts and button handlers, but fills in no recipe, price or time. Order
 * of creation matters: later children stand further along a row or column, or are drawn over
 * earlier ones.
 */
using static Veltrane.Content.Crafting.CraftKit;

namespace Veltrane.Content.Crafting;

/// <summary>The workbench window, read from left to right: what to make, what it takes, and what is being made.</summary>
internal sealed class WorkbenchLayout : IContentSource
{
    private const float ListWidth = 48 * Theme.Unit;
    private const float DetailsWidth = 59 * Theme.Unit;
    private const float QueueWidth = 62 * Theme.Unit;
    private const float RowHeight = 13 * Theme.Unit;
    private const float SlotHeight = 15 * Theme.Unit;
    private const float PreviewHeight = 41 * Theme.Unit;
    private const float QuestionWidth = 92 * Theme.Unit;

    /// <summary>
    /// Passes Build as a delegate, so no part of the window exists until the catalogue calls it.
    /// </summary>
    public void AddTo(Catalogue catalogue) => catalogue.Layout<WorkbenchSetup>(Build);

    /// <summary>
    /// The width is the sum of the three panes, 48 + 59 + 62 = 169 units, plus an inset and a
    /// margin counted twice. A pane that gets wider therefore widens the window instead of
    /// squeezing its neighbours.
    /// </summary>
    private static SceneObject Build() =>
        Window<UIWindowWorkbench>(
            null,
            ListWidth + DetailsWidth + QueueWidth + 2 * (Theme.Inset + Theme.Margin),
            WindowHeight,
            (window, body) =>
            {
                window._caption = body.HeaderTitle;
                body.Header.IconButton(Glyphs.Left, window.ShowPrevious, 8 * Theme.Unit)
                    .Named("PreviousBench")
                    .AsUIButton();
                body.Header.IconButton(Glyphs.Right, window.ShowNext, 8 * Theme.Unit).Named("NextBench").AsUIButton();

                var panes = body.Panes().Grow();
                // The list gets no width of its own, unlike the two panes after it, which are
                // fixed. These three calls also set the order from left to right.
                window._recipes = Recipes(panes.Scroll());
                Selected(window, panes.Panel().Width(DetailsWidth));
                Bench(window, panes.Column(Theme.Unit).Width(QueueWidth));

                // The dialogs go on the window's own object rather than into the body, and come
                // after the panes, so that their covers lie over everything built above.
                window._details = Details(window.SceneObject);
                window._cancel = Cancel(window.SceneObject);
                Upgrade(window);
            }
        );

    /// <summary>
    /// The list component sits on the scroll view's object and holds two pairs of templates, a row
    /// and a level group for each kind of list. The pairs differ in the row: the utilizer's also
    /// shows what the item is exchanged for.
    /// </summary>
    private static WorkbenchRecipeList Recipes(ScrollView scroll) =>
        scroll.SceneObject.Add(
            new WorkbenchRecipeList
            {
                _scroll = scroll,
                _elementTemplate = Recipe(showsExchange: false),
                _entryTemplate = Group(),
                _utilizerElementTemplate = Recipe(showsExchange: true),
                _utilizerEntryTemplate = Group(),
            }
        );

    /// <summary>
    /// A heading of the form line, caption, line, with an empty column beneath that takes the rows
    /// of that level through _itemsRoot.
    /// </summary>
    private static UIWindowWorkbenchRecipeLevelEntry Group() =>
        Cells.Stamp(holder =>
        {
            var group = holder.Column(Theme.Unit).Named("Level");
            var line = group.Row(0).Pad(new(0, Theme.Unit / 2));
            // Rule adds to the row at the moment it is called, so the calls must stay around the
            // caption to leave one line on either side of it.
            var left = Rule();
            var caption = line.Note().Bold().OneLine().Tinted(Theme.Lacking).Centered().Width(24 * Theme.Unit);
            var right = Rule();
            // Mirrors the second line, so that its gradient runs the opposite way and the two are
            // symmetrical about the caption.
            right.Transform.LocalScale = new(-1, 1, 1);
            return group.Add(
                new UIWindowWorkbenchRecipeLevelEntry
                {
                    _caption = caption,
                    _gradients = [left, right],
                    _itemsRoot = group.Column(Theme.Unit).Transform,
                }
            );

            SimpleGradient Rule() => line.Plate(null, Color.White).Height(4).Grow().SceneObject.Add<SimpleGradient>();
        });

    /// <summary>
    /// With showsExchange the row reads item with count, arrow, result with count. Without it,
    /// _itemCount, _resultImage and _resultCount are not assigned here, so code that handles plain
    /// rows must not count on them.
    /// </summary>
    private static UIWindowWorkbenchRecipeElement Recipe(bool showsExchange) =>
        Stamp<UIWindowWorkbenchRecipeElement>(
            ListWidth - Theme.Gap,
            RowHeight,
            (element, root) =>
            {
                element._input = root.Pressable().Add<InputUI>();
                var face = root.Row(1.5f * Theme.Unit).Fill().Pad(new(Theme.Gap, 0)).Backed(Theme.Card);
                // The canvas group is on the face, while the new mark and the selection rim are
                // added to the root. Fading the face therefore leaves those two at full strength.
                element._group = face.Add<CanvasGroup>();
                element._itemImage = face.Icon(size: 10 * Theme.Unit);
                element._title = face.Paragraph().Named("Name").Grow();
                if (showsExchange)
                {
                    element._itemCount = Count(element._itemImage);
                    face.Glyph(Glyphs.Forward, Theme.Muted, 3 * Theme.Unit);
                    // The inner assignment runs first: the icon is made and stored, then passed to
                    // Count, which puts the label inside it.
                    element._resultCount = Count(element._resultImage = face.Icon(size: 8 * Theme.Unit));
                }
                element._locked = face.Glyph(Glyphs.Lock, Theme.Text, 4 * Theme.Unit).SceneObject;
                (element._newBadge, element._selection) = (root.NewMark(), root.SelectionRim());
            }
        );

    /// <summary>
    /// The label is a child of the icon and fills it, so the number stays in the picture's lower
    /// right corner whatever the icon's size.
    /// </summary>
    private static Label Count(Image icon) =>
        icon.Figure(size: Theme.SmallSize).Named("Count").Outlined().Align(Alignment.BottomRight).Fill();

    private static void Selected(UIWindowWorkbench window, SceneObject details)
    {
        details
            .Showpiece(out window._resultImage, out window._recipeCaption)
            .Amount(Glyphs.Clock, out window._duration, Theme.Muted);
        // The description takes the height that is left over, which pushes the cost, the verdict
        // and the create button to the bottom of the pane.
        window._recipeDescription = details.Paragraph().Tinted(Theme.Muted).Align(Alignment.TopLeft).Grow();
        details.Note("craft.needs");
        window._ingredients = details.Cost(14 * Theme.Unit).Align(Alignment.Left);
        // The box keeps its height of 9 units whether or not there is an error to show, so the
        // create button does not jump as the verdict changes.
        window._error = details.Box("Verdict").Height(9 * Theme.Unit).Objection().Fill();
        // The button is made without a text, and its caption goes to the window on the next line
        // to be written there.
        window._createButton = details.PrimaryButton(null, window.Create, Glyphs.Hammer).Named("Create").AsUIButton();
        window._createCaption = window._createButton.Caption;
    }

    private static void Bench(UIWindowWorkbench window, SceneObject column)
    {
        var stage = column.Box("Bench").Height(PreviewHeight).Backed(Theme.Well);
        // The picture is 41 * 10 / 7, about 58.6 units wide, which fits into the pane's 62. The
        // height is a float and the sum runs from left to right, so 10 / 7 is not cut down to 1.
        // The level and the upgrade button come later and so lie over the picture.
        window._follower = stage
            .ModelPreview(out window._previewImage, PreviewHeight * 10 / 7, PreviewHeight)
            .Pin(Alignment.Center);
        window._levelCaption = stage.Figure().Named("Level").Fit().Pin(Alignment.TopLeft, Theme.Inset, Theme.Gap);
        window._upgradeButton = stage
            .IconButton(Glyphs.Upgrade, window.OpenUpgrade, 8 * Theme.Unit)
            .Named("UpgradeBench")
            .Pin(Alignment.TopRight, Theme.Gap, Theme.Gap)
            .AsUIButton();

        var slots = column.Scroll();
        // No lane for the bar, which three slots do not need: they are as wide as the picture.
        slots.Viewport.Fill();
        window._slotsRoot = slots.Content.Named("Slots");
        window._slotTemplate = Stamp<UIWindowWorkbenchQueueElement>(QueueWidth, SlotHeight, Slot);
    }

    /// <summary>
    /// Fills the template of one queue slot. Five faces for its states lie on top of one another,
    /// and the picture and the keys are added after them, in front.
    /// </summary>
    private static void Slot(UIWindowWorkbenchQueueElement slot, SceneObject root)
    {
        const float Picture = 12 * Theme.Unit;
        const float Key = 8 * Theme.Unit;
        // The room between the picture and the keys: 12 units and two gaps at the left, 2 * 8 + 1
        // = 17 units and two gaps at the right. Change it together with the positions of the
        // picture and the keys, or the texts run under them.
        var middle = new Padding(Picture + 2 * Theme.Gap, 0, 2 * Key + 2 * Theme.Gap + Theme.Unit, 0);
        root.Backed(Theme.Well);

        var working = Face("InProgress").Column(Theme.Unit).Fill(middle).Align(Alignment.Left);
        slot._timer = working.Figure().Named("Timer");
        // The bar gets an explicit width, the slot's less both sides: 62 - 12 - 17 = 33 units,
        // less four gaps.
        working.Bar(out slot._fill).Width(QueueWidth - middle.Left - middle.Right);

        var ready = Face("Ready");
        ready.Plate(Plates.MediumRim, Theme.Enough).Fill();
        ready.Figure("workbench.ready").Tinted(Theme.Enough).Fill(middle);
        var waiting = Face("InQueue");
        waiting.Figure("workbench.waiting").Tinted(Theme.Muted).Fill(middle);
        var empty = root.Note("workbench.empty").Named("Empty").Centered().Fill();

        var locked = root.Row().Named("Locked").Fill().Pad(new(Theme.Inset, 0, Theme.Gap, 0));
        locked.Glyph(Glyphs.Lock, Theme.Muted);
        slot._priceIcon = locked.Icon(size: 5 * Theme.Unit);
        slot._price = locked.Figure().Grow();
        slot._unlockButton = locked.SecondaryButton("workbench.unlock", slot.Unlock).AsUIButton().SceneObject;
        // The slot gets its faces by position alone: in progress, ready, waiting, empty, locked.
        // Keep this order when adding one. For the first, working is the column inside the face,
        // so its parent is taken, which carries the card behind it too.
        slot._groups = [working.Transform.Parent!.SceneObject, ready, waiting, empty.SceneObject, locked];

        slot._itemImage = root.Icon(size: Picture).Pin(Alignment.Left, Theme.Gap);
        slot._count = Count(slot._itemImage);
        // A box over the picture takes the press, so the button can be switched on and off without
        // hiding the picture or its count.
        slot._itemButton = slot._itemImage.Box("Item").Fill().AsButton(slot.ItemClicked).AsUIButton().SceneObject;

        // Each key has a place of its own, whichever others show: the take key stays where it was as the slot turns
        // ready and the discard key beside it goes. Hurrying and taking never show together, so they share a place.
        var outer = Theme.Gap;
        // The outer key covers the 8 units after the gap, then comes 1 unit of space, so the inner
        // key starts 9 units further in.
        var inner = Theme.Gap + Key + Theme.Unit;
        slot._speedupButton = root.IconButton(Glyphs.Bolt, slot.SpeedupClicked, Key)
            .Named("Speedup")
            .Pin(Alignment.Right, inner)
            .AsUIButton()
            .SceneObject;
        slot._takeButton = root.IconButton(Glyphs.Hand, slot.Take, Key)
            .Named("Take")
            .Tinted(Theme.Enough)
            .Pin(Alignment.Right, inner)
            .AsUIButton()
            .SceneObject;
        // The tint above went to the key itself; the symbol on it needs a colour of its own to
        // stand out.
        slot._takeButton.Symbol.Tinted(Theme.Night);
        slot._discardButton = root.IconButton(Glyphs.Close, slot.DiscardClicked, Key)
            .Named("Discard")
            .Pin(Alignment.Right, outer)
            .AsUIButton()
            .SceneObject;

        SceneObject Face(string name) => root.Box(name).Fill().Backed(Theme.Card);
    }

    /// <summary>A dialog over the window, which takes every press: what it showed must still hold when it is confirmed.</summary>
    private static SceneObject Question(SceneObject window, string name, string titleKey, out SceneObject body)
    {
        // The cover fills the window and is hittable, so presses do not reach what lies beneath.
        // It starts hidden, and it is the cover that is returned, not the frame, so that switching
        // one object shows or hides the whole dialog.
        var cover = window.Plate(null, Theme.Scrim).Named(name).Fill().Hittable().Hidden();
        body = cover.Frame(titleKey).Width(QuestionWidth).FitHeight().Column(Theme.Inset);
        return cover.SceneObject;
    }

    /// <summary>
    /// The part shared by the dialogs about a batch: the time in the header, a template for an
    /// item, and the cross. The component sits on the cover, which is named after its type, and the
    /// caller adds the rest to body.
    /// </summary>
    private static T Batch<T>(SceneObject window, string titleKey, out SceneObject body)
        where T : AbstractWindowWorkbenchDetails, new()
    {
        var panel = Question(window, typeof(T).Name, titleKey, out body).Add<T>();
        panel._craftDetailsTimeObject = body.Header.Amount(Glyphs.Clock, out panel._craftDetailsTime, Theme.Muted);
        panel._craftDetailsItem = Cells.Stamp(holder => holder.Ingredient());
        body.CloseButton(panel.Close);
        return panel;
    }

    /// <summary>
    /// The dialog for finishing a batch sooner, either by watching a video or by paying.
    /// </summary>
    private static WindowWorkbenchDetails Details(SceneObject window)
    {
        var panel = Batch<WindowWorkbenchDetails>(window, "workbench.speedup", out var body);
        var item = body.Row(Theme.Inset);
        // An empty row made before the words, so that whatever is put into it stands to their
        // left.
        panel.Content = item.Row().Transform;
        var words = item.Column(Theme.Unit).Grow();
        panel._craftDetailsItemCaption = words.Heading();
        panel._craftDetailsItemDescription = words.Note();

        var buttons = body.Row();
        // The button and the loading note fill the same box and take each other's place. The
        // component that holds both is on the box, so it stays active when either of them is
        // hidden.
        var video = buttons.Box("Video").Height(Theme.ControlHeight).Grow();
        var watch = video.SecondaryButton(null, glyph: Glyphs.Video).Named("WatchVideo").Fill();
        panel._buttonCraftAccelerateVideo = video.Add(
            new AccelerateWorkbenchViewAdButton
            {
                _viewAdButton = watch,
                _viewAdButtonText = watch.Caption,
                _loadingState = video.Note("workbench.videoLoading").Centered().Fill().SceneObject,
            }
        );

        var pay = panel._buttonCraftAccelerateGold = buttons
            .PrimaryButton("workbench.finish", panel.ButtonCraftAccelerateGoldClicked)
            .Grow()
            .AsUIButton();
        panel._goldIcon = pay.Icon(size: 5 * Theme.Unit);
        panel._buttonCraftAccelerateGoldPriceCaption = pay.Figure().Named("Price").Tinted(Theme.OnAccent);
        return panel;
    }

    /// <summary>
    /// Asks before a batch is discarded. The panel keeps the confirming button and the error about
    /// space, while the refusing button needs no more than its handler.
    /// </summary>
    private static WindowWorkbenchCancel Cancel(SceneObject window)
    {
        var panel = Batch<WindowWorkbenchCancel>(window, "workbench.discard", out var body);
        body.Paragraph("workbench.discard.about").Centered();
        panel.Content = body.Row(Theme.Unit).Centered().Transform;
        panel._errorObject = body.Objection("craft.noSpace").SceneObject;
        var buttons = body.Row();
        buttons.SecondaryButton("workbench.discard.no", panel.ButtonCancelNoClicked).Grow().AsUIButton();
        panel._buttonCancelYes = buttons
            .PrimaryButton("workbench.discard.yes", panel.ButtonCancelYesClicked)
            .Grow()
            .AsUIButton();
        return panel;
    }

    /// <summary>
    /// Unlike the other two dialogs this one has no component of its own: the window opens, closes
    /// and confirms it, and holds its cover, cost, error and button.
    /// </summary>
    private static void Upgrade(UIWindowWorkbench window)
    {
        window._upgradeWindow = Question(window.SceneObject, "BenchUpgrade", "workbench.upgrade", out var body);
        body.CloseButton(window.CloseUpgrade);
        body.Paragraph("workbench.upgrade.about").Centered();
        window._upgradeCost = body.Cost();
        window._upgradeError = body.Objection(UIWindowWorkbench.ErrorNotEnoughItems).SceneObject;
        window._upgradeConfirmButton = body.PrimaryButton("building.upgrade", window.ConfirmUpgrade, Glyphs.Upgrade)
            .AsUIButton();
    }
}
