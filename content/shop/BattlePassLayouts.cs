/*
 * Builds the battle pass's rewards window, its task window and a short task panel for other
 * screens. AddTo registers the three builders; each creates its controls and stores them in the
 * fields of the matching window or panel class. Rewards sets fixed row names beside a sideways
 * scroll and stamps two level prefabs through Level and Cell, so the heights on both sides have to
 * agree. Experience is shared by the two windows, and BuyGold collects its price buttons in one
 * array on the rewards window.
 */
using Veltrane.Content.Things;

namespace Veltrane.Content.Shop;

/// <summary>The pass: its two lines of rewards, and its tasks.</summary>
internal sealed class BattlePassLayouts : IContentSource
{
    private const float Width = 1680;
    /// <summary>
    /// LevelHeight and LineHeight are used both for the names at the left and for the level columns
    /// in the scroll, with the same Theme.Unit gap between rows. That keeps the silver and gold
    /// titles level with their rewards, so a height changed on one side alone would break the line.
    /// </summary>
    private const float LevelHeight = 8 * Theme.Unit;
    private const float LineHeight = 32 * Theme.Unit;
    /// <summary>
    /// Sizes both the reward grid and the level's width: 13 units a cell, with one more added for
    /// each column in Level.
    /// </summary>
    private const float SmallReward = 13 * Theme.Unit;

    public void AddTo(Catalogue catalogue) =>
        catalogue
            .Layout<UISetupWindowBattlepassRewards>(Rewards)
            .Layout<BattlePassQuestsSetup>(Tasks)
            .Add(nameof(BattlePassQuestPanel), Digest);

    private static SceneObject Rewards() =>
        Kit.Window<UIWindowBattlePassRewards>(
            "captionBattlePass",
            Width,
            ShopKit.WindowHeight,
            (window, body) =>
            {
                var head = body.Row();
                window._experience = Experience(head);
                // Take all comes first after the gap, so when it goes once all is taken the buttons at the right edge
                // stay where they were and the next click lands on what it was aimed at.
                window._buttonTakeRewards = head.PrimaryButton(
                        "captionBattlePassTakeAll",
                        window.TakeRewards,
                        Glyphs.Gift
                    )
                    .Audible();
                window._buttonQuests = head.SecondaryButton("captionBattlePassTasks", window.OpenQuests, Glyphs.Quest)
                    .Audible();
                window._buttonBattlePassClose = head.SecondaryButton(
                        "captionBattlePassClose",
                        window.AskToClosePass,
                        Glyphs.Flag
                    )
                    .Audible();

                var panes = body.Panes(Theme.Gap).Grow();
                var names = panes.Column(Theme.Unit).Width(44 * Theme.Unit);
                names.Row().Height(LevelHeight).Pad(new(Theme.Inset, 0)).Note("captionBattlePassLevel");
                var silver = names.Panel(Theme.Unit).Height(LineHeight);
                silver.Heading("captionBattlePassSilver");
                silver.Note("descriptionBattlePassSilver");
                var gold = names.Panel(Theme.Unit).Height(LineHeight);
                gold.Heading("captionBattlePassGold").Tinted(Theme.Accent);

                // The button goes with the offer, or the gold line could be bought twice.
                var offer = window._goldPassOfferDescriptionObject = gold.Column(Theme.Unit).Grow();
                offer.Note("descriptionBattlePassGold").Grow();
                BuyGold(window, offer);
                window._goldPassOfferReceivedDescriptionObject = gold.Note("descriptionBattlePassGoldOwned")
                    .Tinted(Theme.Enough)
                    .SceneObject;

                window._scrollRect = panes.Scroll(Axis.Horizontal);
                // The two prefabs differ in the number of columns alone, which sets the width of
                // the level, the size of the big reward and the shape of the grid.
                window._smallPrefab = ShopKit.Stamp<UIWindowBattlePassRewardsEntry>(
                    (entry, root) => Level(entry, root, columns: 1)
                );
                window._bigPrefab = ShopKit.Stamp<UIWindowBattlePassRewardsEntry>(
                    (entry, root) => Level(entry, root, columns: 2)
                );
                // Closing the pass is confirmed twice. The first dialog's confirm button calls
                // AskAgain, and the second's calls ConfirmCloseBattlePass; both dialogs offer the
                // gold line as well.
                window._confirmationObject1 = Confirmation(window, "descriptionBattlePassClose", window.AskAgain);
                window._confirmationObject2 = Confirmation(
                    window,
                    "descriptionBattlePassCloseForGood",
                    window.ConfirmCloseBattlePass
                );
            }
        );

    /// <summary>
    /// Expects to be called first on an empty row: it puts the icon and the column at the left,
    /// then a spacer, so the buttons its callers add afterwards end up at the right edge.
    /// </summary>
    private static BattlePassExperience Experience(SceneObject row)
    {
        row.Icon(Icons.Named("passIcon"), 10 * Theme.Unit);
        var column = row.Column(Theme.Unit).Width(72 * Theme.Unit);
        var words = column.Row();
        row.Spacer();
        // The words row was made before the gauge, so the gauge lies beneath it. Within the row
        // the caption grows and pushes the experience figure to the far end.
        return column.Add(
            new BattlePassExperience
            {
                _captionToNextLevel = words.Paragraph().OneLine().Grow(),
                _captionExperience = words.Figure(),
                _sliderExperience = column.Gauge(Theme.Experience),
            }
        );
    }

    /// <summary>
    /// Called for the offer and for each of the two confirmations, and appends its price to the
    /// window's array each time, which ends with three more entries than it had. The array must not
    /// be null at the first call, as spreading null throws. Assigning a fresh array here instead
    /// would lose the earlier buttons.
    /// </summary>
    private static void BuyGold(UIWindowBattlePassRewards window, SceneObject parent)
    {
        parent.PriceButton(out var price, "captionUnlock").Tinted(Theme.Enough.Shaded(0.7f))._button.Handler =
            window.BuyGold;
        window._buttonBuyBattlePassGold = [.. window._buttonBuyBattlePassGold, price];
    }

    private static SceneObject Confirmation(UIWindowBattlePassRewards window, string key, Action confirm) =>
        window.InnerDialog(
            "captionBattlePassCloseQuestion",
            window.HideConfirmations,
            body =>
            {
                body.Paragraph(key);
                var buttons = body.Row();
                buttons.SecondaryButton("captionBattlePassCloseAnyway", confirm).Grow().Audible();
                BuyGold(window, buttons);
            }
        );

    private static void Level(UIWindowBattlePassRewardsEntry entry, SceneObject root, int columns)
    {
        // With one column this gives 14 + 5 = 19 units, with two 28 + 5 = 33. The chain then goes
        // on to the level's header box, so head is that box and not the root.
        var head = root.AsColumn(Theme.Unit)
            .Width(columns * (SmallReward + Theme.Unit) + 5 * Theme.Unit)
            .Box("Level")
            .Height(LevelHeight);
        // Both vertical anchors are at the middle, so the strip's thickness comes from the offset
        // alone: 3 up and 3 down. The negative half unit carries it past the level's sides.
        head.Plate(null, Theme.Raised).Anchors(0, 0.5f, 1, 0.5f, new(-Theme.Unit / 2, -3));
        var disc = head.Plate(Plates.Disc, Theme.Card).Sized(7 * Theme.Unit).Pin(Alignment.Center);
        // The reached mark is laid in the disc before the caption, so the number is added over it
        // and not under.
        entry._reachedMark = disc.Plate(Plates.Disc, Theme.Experience.Shaded(0.7f)).Fill().SceneObject;
        entry._levelCaption = disc.Figure().Centered().Fill();
        entry._silver = Cell(root.Box("Silver").Height(LineHeight).Backed(Theme.Well), columns);
        entry._gold = Cell(
            root.Box("Gold").Height(LineHeight).Backed(Color.Lerp(Theme.Well, Theme.Accent, 0.16f)),
            columns
        );
    }

    private static BattlePassRewardCell Cell(SceneObject well, int columns)
    {
        var content = well.Box("Reward").Fill();
        // The big reward and the grid share the same content box, so they are alternatives for one
        // place. The big one measures 13 - 1 = 12 units with one column and 26 - 1 = 25 with two.
        var big = content.Ingredient(columns * SmallReward - Theme.Unit).Pin(Alignment.Center);
        var grid = content.Grid(SmallReward, SmallReward, columns).Centered().Fill();
        // The array makes the views once. It is read again below for the ticks, and a bare lazy
        // query would create a second set of ingredients then. Both prefabs get MaxRewardsBig
        // views, whatever their columns.
        RecipeIngredient[] small =
        [
            .. Enumerable.Range(0, BattlePassRewardCell.MaxRewardsBig).Select(_ => grid.Ingredient(SmallReward)),
        ];
        var locked = content.Plate(Plates.Medium, Theme.Night.WithAlpha(0.45f)).Named("Locked").Fill();
        locked.Glyph(Glyphs.Lock, Theme.Muted, 4 * Theme.Unit).Pin(Alignment.TopRight, Theme.Unit / 2, Theme.Unit);
        // The ticks are made from the small views in order, so _gatheredElements[i] sits on
        // _smallRewards[i]. They and the gathered icon are created after the locked plate.
        return content.Add(
            new BattlePassRewardCell
            {
                _bigReward = big,
                _smallRewardsObject = grid,
                _smallRewards = small,
                _gatheredIcon = content.Tick().Pin(Alignment.TopRight, Theme.Unit, Theme.Unit),
                _gatheredElements =
                [
                    .. small.Select(view => view.Tick(4.5f * Theme.Unit).Pin(Alignment.TopRight, -4, -4)),
                ],
                _locked = locked.SceneObject,
            }
        );
    }

    /// <summary>A few tasks in brief, for a screen that has a corner to spare.</summary>
    private static SceneObject Digest() =>
        Kit.Widget<BattlePassQuestPanel>(
            55 * Theme.Unit,
            0,
            (panel, root) =>
            {
                root.AsColumn(Theme.Unit).Pad(Theme.Gap).Backed(Theme.Glass).FitHeight();
                // Line adds an entry to root at each call, so the three stand in the order they
                // are made, and the button created next comes below them.
                panel._quests = [Line(), Line(), Line()];
                panel._buttonShowAll = root.QuietButton("captionBattlePassTasks").AsUIButton();

                BattlePassQuestPanelEntry Line()
                {
                    var entry = root.Column(Theme.Unit);
                    var row = entry.Row();
                    return entry.Add(
                        new BattlePassQuestPanelEntry
                        {
                            _questDescription = row.Note().Grow(),
                            _questProgress = row.Figure(size: Theme.SmallSize),
                            _line = entry.Divider().SceneObject,
                        }
                    );
                }
            }
        );

    private static SceneObject Tasks() =>
        Kit.Window<UIWindowBattlePassQuestList>(
            "captionBattlePassTasks",
            1400,
            ShopKit.WindowHeight,
            (window, body) =>
            {
                var head = body.Row();
                window._experience = Experience(head);
                window._button = head.SecondaryButton("captionBattlePassRewards", glyph: Glyphs.Gift).AsUIButton();
                window._buttonIcon = window._button.Dot();

                // The 1400 repeats the window's width given above, and the two must change
                // together. With no pane beside the list, only the margins and a gap are taken
                // off.
                var list = body.RecyclingList(new(1400 - 2 * Theme.Margin - Theme.Gap, 16 * Theme.Unit));
                window._infinityScroll = list;
                window._emptyContent = list.EmptyNote(Glyphs.Check, "descriptionBattlePassNoTasks");
                // Seven rows are built by this callback for the list to reuse. The row itself
                // becomes the layout, and the icon, words, progress and rewards follow in the
                // order they are added.
                window._infinityElements = list.Pool<UIWindowBattlePassQuestEntry>(
                    7,
                    (task, row) =>
                    {
                        task._questImage = row.AsRow()
                            .Pad(new(Theme.Gap, 0))
                            .Backed(Theme.Card)
                            .Icon(size: 12 * Theme.Unit);
                        var words = row.Column(Theme.Unit / 2).Grow();
                        task._questCaption = words.Figure();
                        task._questDescription = words.Note();
                        task._progress = row.Progress().Width(40 * Theme.Unit);
                        task._rewards = row.Rewards();
                    }
                );
            }
        );
}
