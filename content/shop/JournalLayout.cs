using Veltrane.Client.Guidance;

namespace Veltrane.Content.Shop;

/// <summary>The journal, with its pages of storylines, daily tasks and lore.</summary>
internal sealed class JournalLayout : IContentSource
{
    private const int TaskHeight = 112;
    private const int TaskGap = 8;

    /// <summary>The fold button beside a storyline's name: about the height of the name's line.</summary>
    private const float FoldSize = 6 * Theme.Unit;

    // No wider, so that its cross stays left of the minimap's buttons on a screen as tall as 4:3.
    private const int Width = 1560;

    public void AddTo(Catalogue catalogue) => catalogue.Layout<UISetupWindowQuests>(Window);

    private static SceneObject Window() =>
        Kit.Window<UIWindowQuests>(
            "captionJournal",
            Width,
            ShopKit.WindowHeight,
            (window, body) =>
            {
                var panes = body.Panes().Grow();
                var tabs = panes.SideTabs();
                window._categoryButtons =
                [
                    Tab(tabs, UISetupWindowQuests.SideCategory, Glyphs.Quest, HighlightNewQuests.Name),
                    Tab(tabs, UISetupWindowQuests.DailyCategory, Glyphs.Calendar, null),
                    Tab(tabs, UISetupWindowQuests.LorebookCategory, Glyphs.Book, null)
                        .Containing(tab => tab.With(new UIWindowQuestsLorebookNewMark { _markObject = Mark(tab) })),
                ];

                var pages = panes.Box("Pages").Grow();
                window._pageSideQuests = Storylines(pages.Box("Storylines").Fill().Hidden());
                window._pageDailyQuests = Daily(pages.Column().Named("Daily").Fill().Hidden());
                window._pageLorebook = Lorebook(pages.Box("Lorebook").Fill().Hidden());
                foreach (var tab in window._categoryButtons)
                    tab.PointedFrom(TutorArrowDirection.Right);
                window.With(
                    new UIWindowQuestsHintController
                    {
                        _categoryButtons = window._categoryButtons,
                        _sideQuestsRoot = window._pageSideQuests.Transform,
                    }
                );
            }
        );

    private static UIWindowQuestsCategoryElement Tab(SceneObject tabs, string category, Sprite glyph, string? news)
    {
        var tab = tabs.SideTab($"captionJournal{category}", glyph, out _);
        return tab.SceneObject.Add(
            new UIWindowQuestsCategoryElement
            {
                _look = tab,
                _categoryId = category,
                _highlightCategory = news,
                _highlighter = news is null ? null : Mark(tab),
            }
        );
    }

    private static SceneObject Mark(Component tab) =>
        tab.Plate(Plates.Disc, Theme.Accent).Named("Mark").Sized(Theme.Gap).Hidden().SceneObject;

    private static UIWindowQuestsPageSideQuests Storylines(SceneObject root)
    {
        var scroll = root.Scroll(gap: Theme.Gap).Fill();
        return root.Add(
            new UIWindowQuestsPageSideQuests
            {
                _scrollRect = scroll,
                _root = scroll.Content,
                _sideQuestElementPrefab = ShopKit.Stamp<UIWindowQuestsSideQuestElement>(Storyline),
            }
        );
    }

    private static void Storyline(UIWindowQuestsSideQuestElement card, SceneObject root)
    {
        card._layoutGroup = root.AsColumn(TaskGap)
            .Pad(new(0, 0, 0, Theme.Gap))
            .Backed(Theme.Card)
            .Masked(1.5f * Theme.Unit)
            .Require<StackLayout>();
        (card._unfoldedValue, card._foldedValue, card._foldedValueByTask, card._time, card._ease) = (
            (int)Theme.Gap,
            0,
            TaskHeight,
            0.3f,
            Ease.OutQuad
        );

        var head = root.Row(Theme.Inset).Pad(new(Theme.Inset, Theme.Gap));
        card._questIcon = head.Icon(size: Theme.SlotSize);
        var words = head.Column(Theme.Unit / 2).Grow();
        // The fold button leads the name, so that the arrow to the track button has the room at the head's end to itself.
        var name = words.Row(Theme.Unit).Centered();
        card._buttonFoldUnfold = name.IconButton(Glyphs.Down, size: FoldSize).Named("Fold").AsUIButton();
        card._foldArrow = card._buttonFoldUnfold.Symbol.Transform;
        card._questCaption = name.Heading().OneLine().Grow();
        card._questDescription = words.Note();
        card._rewardDescription = head.Note().Width(24 * Theme.Unit);
        card._rewards = head.Rewards();
        // The arrow comes from the head's end, kept empty for it: from the left it stood on the last reward, from above on
        // the card above's last task, from below on this card's first, and from a button beside it on that button.
        card._buttonTrack = head.PrimaryButton("captionQuestTrack")
            .Width(26 * Theme.Unit)
            .PointedFrom(TutorArrowDirection.Right)
            .AsUIButton();
        card._buttonStopTrack = head.QuietButton("captionQuestStopTracking").Width(26 * Theme.Unit).AsUIButton();
        card._completedObject = Done(head);
        head.Box("ArrowRoom").Sized(Theme.ControlHeight);

        card._root = root.Column(TaskGap).Named("Tasks").Pad(new(Theme.Gap, 0));
        card._prefab = ShopKit.Stamp<UIWindowQuestsSideQuestElementTask>(
            (task, row) =>
            {
                task._questIcon = row.AsRow().Pad(new(Theme.Gap, 0)).Height(TaskHeight).Backed(Theme.Window).Icon();
                // The counter goes under the words, as in a daily task's row, so that a long step reads in two lines.
                var words = row.Column(Theme.Unit / 2).Grow();
                task._questDescription = words.Paragraph();
                task._progress = words.Progress();
                var end = row.Row().Centered().Sized(8 * Theme.Unit);
                task._buttonWhereToFind = WhereToFind(end);
                task._completedIcon = end.Tick();
            }
        );
    }

    /// <summary>
    /// A finished storyline's mark: a tick and a word in the colour of enough, on no plate, where the track button was.
    /// A filled disc of the same size beside the rewards read as a button that would hand them over.
    /// </summary>
    private static SceneObject Done(SceneObject head)
    {
        var mark = head.Row(Theme.Unit).Named("Done").Centered().Width(26 * Theme.Unit);
        mark.Glyph(Glyphs.Check, Theme.Enough, 5 * Theme.Unit);
        mark.Figure("captionQuestDone").Tinted(Theme.Enough);
        return mark;
    }

    private static UIButton WhereToFind(SceneObject row) =>
        row.IconButton(Glyphs.Search, size: 8 * Theme.Unit).Named("WhereToFind").AsUIButton();

    private static UIWindowQuestsPageDaily Daily(SceneObject root)
    {
        var page = root.Add<UIWindowQuestsPageDaily>();
        var clock = root.Row().Height(6 * Theme.Unit);
        clock.Paragraph("captionDailyRenewal").Tinted(Theme.Muted).OneLine();
        page._timer = clock.Amount(Glyphs.Clock, out var time, Theme.Accent).Add(new UITimer { _timerText = time });

        var master = page._masterObject = root.Entry().Named("DailyRound").Tinted(Theme.Well);
        master.Glyph(Glyphs.Gift, Theme.Accent, 8 * Theme.Unit);
        master.Heading("captionDailyRound").OneLine().Grow();
        page._captionCompleted = master.Figure(size: Theme.HeadingSize).Tinted(Theme.Accent);
        page._rewards = master.Rewards();
        page._buttonTake = master.PrimaryButton("captionTakeReward").Width(32 * Theme.Unit).AsUIButton();

        var list = root.Scroll();
        page._questsTarget = list.Content.SceneObject;
        page._emptyQuests = list.EmptyNote(Glyphs.Check, "descriptionDailyTasksDone");
        page._emptyAll = list.EmptyNote(Glyphs.Calendar, "descriptionDailyNone");
        page._questPrefab = ShopKit.Stamp<UIWindowQuestsDailyQuestElement>(
            (task, row) =>
            {
                task._questIcon = row.AsRow().Pad(Theme.Gap).Backed(Theme.Card).Icon(size: 12 * Theme.Unit);
                var words = row.Column(Theme.Unit).Grow();
                task._questDescription = words.Paragraph();
                task._progress = words.Progress();
                task._buttonWhereToFind = WhereToFind(row);
                task._rewards = row.Rewards();
                var end = row.Row().Centered().Width(32 * Theme.Unit);
                task._buttonTakeReward = end.PrimaryButton("captionTakeReward").Grow().AsUIButton();
                task._buttonReroll = end.PriceButton(out task._rerollCost, "captionDailyReroll").Grow();
                task._rewardIsGet = end.Tick();
            }
        );
        return page;
    }

    private static UIWindowQuestsPageLorebook Lorebook(SceneObject root)
    {
        var page = root.Add<UIWindowQuestsPageLorebook>();
        (page._leftPageImages, page._leftCaption) = Leaf(
            root.Box("Left").Anchors(0, 0, 0.5f, 1, new(0, 0, Theme.Unit / 2, 11 * Theme.Unit))
        );
        (page._rightPageImages, page._rightCaption) = Leaf(
            root.Box("Right").Anchors(0.5f, 0, 1, 1, new(Theme.Unit / 2, 0, 0, 11 * Theme.Unit))
        );
        page._leftArrowButton = root.IconButton(Glyphs.Left)
            .Named("PreviousPage")
            .Pin(Alignment.BottomLeft)
            .AsUIButton();
        page._rightArrowButton = root.IconButton(Glyphs.Right)
            .Named("NextPage")
            .Pin(Alignment.BottomRight)
            .AsUIButton();
        return page;
    }

    private static (Image[] Pictures, Label Caption) Leaf(SceneObject leaf)
    {
        // The window's body less the tabs, halved, less the half gap between the two leaves.
        const float LeafWidth = (Width - 2 * Theme.Margin - ShopKit.TabsWidth - Theme.Inset) / 2 - Theme.Unit / 2;
        // The pictures are drawn at 384 by 256; each sits in its leaf with an even rim, clear of its rounded corners.
        const float Rim = Theme.Unit;
        const float PictureScale = (LeafWidth - 2 * Rim) / 384;
        var frame = leaf.Backed(Theme.Well)
            .Box("Picture")
            .Sized(384, 256)
            .Pin(Alignment.Top, 0, Rim)
            .Scaled(PictureScale);
        return (
            [
                frame.Plate(null, Color.White).Pin(Alignment.Center),
                frame.Plate(null, Color.White).Pin(Alignment.Center),
            ],
            leaf.Paragraph()
                .Align(Alignment.TopLeft)
                .Fill(new(Theme.Margin, 256 * PictureScale + Rim + Theme.Inset, Theme.Margin, Theme.Gap))
        );
    }
}
