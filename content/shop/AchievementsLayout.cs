/*
 * Builds the achievements window: a recycled list of rows at the left, a panel with the gold offer
 * at the right, and two inner dialogs. Window creates the controls and stores them in the fields
 * of UIWindowAchievements, which holds them for use at run time. Row fills one list element and
 * calls Line twice, for the common reward and for the gold one. The order of steps matters where
 * the offer buttons are gathered, since a later step extends the array an earlier one sets.
 */
using Veltrane.Content.Things;

namespace Veltrane.Content.Shop;

/// <summary>The achievements, beside the offer that gilds their rewards.</summary>
internal sealed class AchievementsLayout : IContentSource
{
    private const float Width = 1680;
    private const float OfferWidth = 44 * Theme.Unit;
    private const float RewardWidth = 23 * Theme.Unit;

    public void AddTo(Catalogue catalogue) => catalogue.Layout<UISetupWindowAchievements>(Window);

    private static SceneObject Window() =>
        Kit.Window<UIWindowAchievements>(
            "captionAchievements",
            Width,
            ShopKit.WindowHeight,
            (window, body) =>
            {
                var panes = body.Panes().Grow();
                // A list row gets the window's width less both margins, the offer panel, the inset
                // and a gap. Change OfferWidth and the rows follow, since both panes read the same
                // constant.
                var list = panes.RecyclingList(
                    new(Width - 2 * Theme.Margin - OfferWidth - Theme.Inset - Theme.Gap, 17 * Theme.Unit)
                );
                (window._infinityScroll, window._infinityElements) = (
                    list,
                    list.Pool<UIWindowAchievementsElement>(7, Row)
                );

                var offer = panes.Panel().Width(OfferWidth);
                offer.Icon(Icons.Named("trophyIcon")).Height(22 * Theme.Unit);
                offer.Heading("offer.goldAchievements").Centered();
                // The offer's text, total and button are children of this one column, so switching
                // it off takes the button away with the words. The text for a bought offer is its
                // sibling, not its child, and can be shown without it.
                var unsold = window._defaultDescriptionObject = offer.Column().Grow();
                unsold.Paragraph("descriptionAchievementsOffer").Tinted(Theme.Muted).Centered();
                unsold.Spacer();
                window._retroactiveRewardTotalCaption = unsold.Sum("captionAchievementsWorth");
                // This has to come before the locked dialog below, which spreads the array and
                // adds its own button. Set afterwards, it would drop that button and leave the
                // window knowing one instead of two.
                window._offerButtons = [unsold.OfferButton("captionUnlock")];
                window._boughtDescriptionObject = offer
                    .Paragraph("descriptionAchievementsGilded")
                    .Tinted(Theme.Enough)
                    .Centered()
                    .SceneObject;

                // There is no title key here: the header's label is handed to the window as
                // _windowBlockedCaption instead, along with an empty paragraph for the
                // description.
                window._windowBlocked = window.InnerDialog(
                    null,
                    window.HideOverlays,
                    locked =>
                    {
                        window._windowBlockedCaption = locked.HeaderTitle;
                        window._windowBlockedDescription = locked.Paragraph();
                        window._windowBlockedGoldAmountTotal = locked.Panel().Sum("captionAchievementsWaiting");
                        window._offerButtons = [.. window._offerButtons, locked.OfferButton("captionUnlock")];
                    }
                );
                // Unlike the dialog above, this one has a fixed title. Its button and the dialog's
                // own close action both call HideOverlays.
                window._windowReward = window.InnerDialog(
                    "offer.goldAchievements",
                    window.HideOverlays,
                    gilded =>
                    {
                        window._rewardWindowDescription = gilded.Paragraph();
                        var sums = gilded.Panel(0);
                        window._rewardWindowGoldAmountCurrent = sums.Sum("captionAchievementsWaiting");
                        window._rewardWindowGoldAmountTotal = sums.Sum("captionAchievementsInAll");
                        gilded.PrimaryButton("captionSplendid", window.HideOverlays).Audible();
                    }
                );
                window._itemMoveAnimationPrefab = ShopKit.Stamp<GoldMoveAnimation>(
                    (flight, root) => flight._icon = root.Icon()
                );
            }
        );

    private static void Row(UIWindowAchievementsElement row, SceneObject root)
    {
        // The chain dresses root itself as the row and then returns the icon, its first child.
        // Words and rewards are added to root afterwards, so they follow the icon.
        row._achievementIcon = root.AsRow().Pad(new(Theme.Gap, 0)).Backed(Theme.Card).Icon(size: 13 * Theme.Unit);
        var words = root.Column(Theme.Unit / 2).Grow();
        var name = words.Row(Theme.Unit / 2);
        row._captionTitle = name.Figure().Grow();
        (row._starFull, row._starEmpty) = (Theme.Accent, Theme.Muted.WithAlpha(0.35f));
        // The number of stars comes from the element's own constant, so the array keeps the length
        // that class declares. They start in the full colour; the title before them grows and
        // takes the spare width.
        row._stars =
        [
            .. Enumerable
                .Range(0, UIWindowAchievementsElement.StarsCount)
                .Select(_ => name.Glyph(Glyphs.Star, Theme.Accent, 3.5f * Theme.Unit)),
        ];
        row._captionTask = words.Note().OneLine();
        // The bar counts from the last star to the next, so it says so: beside the task's total, "0/15" under "20 in
        // all" with a star already earned read as a wrong count.
        var toNext = words.Row(Theme.Unit).Named("NextStar");
        toNext.Note("captionAchievementNextStar").Tinted(Theme.Muted).OneLine();
        row._progress = toNext.Progress();
        row._progress.SceneObject.Grow();
        row._common = Line(root, "Reward", "buttonGreen");
        row._gold = Line(root, "GoldReward", "buttonOrange");
        // The padlock belongs to the gold line alone. Its negative offsets set it slightly beyond
        // the line's top right corner.
        var padlock = row
            ._gold.Plate(Plates.Disc, Theme.Night)
            .Sized(5 * Theme.Unit)
            .Pin(Alignment.TopRight, -Theme.Unit, -Theme.Gap);
        padlock.Glyph(Glyphs.Lock, Theme.Accent).Fill(Theme.Unit);
        row._rewardGoldIsLocked = padlock.SceneObject;
    }

    private static AchievementRewardLine Line(SceneObject row, string name, string color)
    {
        var place = row.Box(name).Sized(RewardWidth, Theme.ControlHeight);
        var button = place
            .PriceButton(out var price, colorKey: color)
            .Named("Take")
            .Pad(new(Theme.Unit, 0, Theme.Unit, 4))
            .Fill();
        // Initialisers run from top to bottom, so the cap is added to the place before the tick.
        var line = new AchievementRewardLine
        {
            _button = button,
            _icon = price._priceIcon,
            _caption = price._priceText,
            _arrow = button.Glyph(Glyphs.Download, size: 3 * Theme.Unit),
            _cap = place.Box("Cap").Fill().AsButton().AsUIButton(),
            _gatheredMark = place.Tick().Pin(Alignment.Center),
            _readyColor = color,
            _readyArrowColor = Theme.Text,
            _idleArrowColor = Theme.Muted.WithAlpha(0.4f),
        };
        // The line has taken over the icon and label held by price, so this must stay below the
        // initialiser that reads them.
        price.DestroyNow();
        return place.Add(line);
    }
}
