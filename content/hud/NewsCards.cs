using static Veltrane.Content.Hud.HudKit;

namespace Veltrane.Content.Hud;

/// <summary>The cards that bring news to the HUD: quest reminders at the right edge, and the messages of scripts.</summary>
internal sealed class NewsCards : IContentSource
{
    private const float CardWidth = 56 * Theme.Unit;

    /// <summary>Under the map at its largest, so that the map may take any of its sizes while a card is in.</summary>
    private const float CardTop = MinimapLayout.ExpandedBottom + Theme.Gap;

    public void AddTo(Catalogue catalogue) =>
        catalogue.Bundle(StandardBundles.Preload).Add(nameof(ShortcutQuestsPanel), QuestPanel);

    public static QuestReminder2 Reminder(SceneObject screen)
    {
        var reminder = screen
            .Box("Reminder")
            .Sized(0)
            .Pin(Alignment.TopRight, 0, CardTop)
            .Add(
                new QuestReminder2
                {
                    _hidePosition = CardWidth,
                    _showPosition = -Edge,
                    _ease = Ease.OutQuint,
                }
            );
        var card = reminder
            .Column()
            .Named("Card")
            .Width(CardWidth)
            .FitHeight()
            .Pin(Alignment.TopRight)
            .Backed(Theme.Well.WithAlpha(0.88f));
        // Its margin is read with it, though only the block within it is pressed: no card or name over the world lies
        // under it.
        card.Require<Image>().KeepsWorldClear = true;
        reminder._targetTransform = card.RectTransform;
        reminder._highlight = card.Plate(Plates.MediumRim, Theme.Accent.WithAlpha(0.7f))
            .Named("Highlight")
            .Fill()
            .SceneObject;

        (reminder._modeNewQuest, reminder._buttonNewQuests) = Block(
            card,
            "hud.questsWaiting",
            Glyphs.Quest,
            out _,
            out reminder._captionNewQuestsCount
        );
        // Only the steps of a storyline are announced as they begin: a new storyline comes with its first step.
        (reminder._modeQuestActivated, reminder._buttonShowQuests1) = Block(
            card,
            "captionQuestStageStart",
            null,
            out reminder._iconQuestActivated,
            out reminder._captionQuestActivated
        );
        (reminder._modeQuestCompleted, reminder._buttonShowQuests2) = Block(
            card,
            "captionQuestCompleted",
            null,
            out reminder._iconQuestCompleted,
            out reminder._captionQuestCompleted
        );
        // The card keeps its own pool of reward cells, in a row like the quest panel's. A quest's rewards are sent to
        // the mail, so the row says where they wait: at its right end, clear of the cells that the pool lays out from
        // the left. A cell describes its item; the cells are small enough that a quest's three stay left of the card's
        // middle, where a press opens the journal.
        reminder._rewardsQuestCompleted = RewardRow(reminder._modeQuestCompleted);
        var mail = reminder._rewardsQuestCompleted.Row(Theme.Unit / 2).Named("InTheMail").Fit().Pin(Alignment.Right);
        mail.Glyph(Glyphs.Mail, Theme.Muted, 4 * Theme.Unit);
        mail.Note("hud.inTheMail");
        reminder._rewardsQuestCompletedTemplate = RewardCell();
        (reminder._modeLorebookPage, reminder._buttonShowLorebook) = Block(
            card,
            "hud.lorebook",
            Glyphs.Book,
            out _,
            out _,
            "hud.newPage"
        );
        return reminder;
    }

    /// <summary>
    /// Left of the small map, under the compass that stands beside the hint's line, and clear of that line: the middle
    /// of the view is where the enemy that a message warns of stands, with its name and health and the place to aim at,
    /// and the player's own figure is under it; and a gap below the distance that hangs under the compass, so that the
    /// two are read apart.
    /// </summary>
    private const float BubbleTop = BarHeight + Compass.Side + Compass.DistanceDrop + Theme.Gap;

    /// <summary>Narrow enough to stay clear of the hint's line in the middle, at the narrowest screens as well.</summary>
    private const float BubbleWidth = 50 * Theme.Unit;

    public static UIBubbleMessagePanel Bubble(SceneObject screen)
    {
        var row = screen
            .Row()
            .Named("Bubble")
            .Pad(new(Theme.Inset, Theme.Gap))
            .Backed(Theme.Glass, Plates.Large)
            .Width(BubbleWidth)
            .FitHeight()
            .Pin(Alignment.TopRight, MinimapLayout.Column, BubbleTop);
        return row.Add(
            new UIBubbleMessagePanel
            {
                _fadeGroup = row.Add<CanvasGroup>(),
                _background = row.Require<Image>(),
                _icon = row.Icon(size: 7 * Theme.Unit),
                _message = row.Paragraph().Bold().Grow(),
                _buttonHide = row.AsButton(),
                _animationTime = 0.3f,
            }
        );
    }

    private static SceneObject QuestPanel() =>
        Kit.Widget<ShortcutQuestsPanel>(
            CardWidth,
            0,
            (panel, card) =>
            {
                card.AsColumn().FitHeight().Backed(Theme.Glass);
                (panel._newQuestsObject, panel._buttonViewQuests) = Block(
                    card,
                    "hud.questsWaiting",
                    Glyphs.Quest,
                    out _,
                    out panel._newQuestsCount
                );
                (panel._takeRewardObject, panel._buttonTakeReward) = Block(
                    card,
                    "hud.rewardReady",
                    Glyphs.Gift,
                    out _,
                    out panel._rewardQuestDescription
                );
                panel._rewardItems = Rewards(panel._takeRewardObject);
                (panel._stageQuestObject, panel._buttonViewSide) = Block(
                    card,
                    null,
                    null,
                    out panel._sideQuestImage,
                    out panel._sideQuestDescription
                );
                panel._sideQuestCaption = panel._stageQuestObject.Caption;
            }
        );

    /// <summary>One face of the card, all of which is a button: an icon, what has happened, and to what.</summary>
    private static (SceneObject, UIButton) Block(
        SceneObject card,
        string? captionKey,
        Sprite? glyph,
        out Image icon,
        out Label subject,
        string? subjectKey = null
    )
    {
        var block = card.Column(Theme.Unit).Named(Texts.NameFor(captionKey, "Stage")).Pad(Theme.Gap).Hidden();
        var row = block.Row();
        icon = row.Icon(glyph, 7 * Theme.Unit);
        var words = row.Column(0).Grow();
        words.Note(captionKey).Tinted(Theme.Accent);
        subject = words.Figure(subjectKey);
        row.Glyph(Glyphs.Right, Theme.Muted, 4 * Theme.Unit);
        return (block, block.AsButton().AsUIButton());
    }

    private static RewardStrip Rewards(SceneObject block) =>
        RewardRow(block).Add(new RewardStrip { _template = RewardCell() });

    private static SceneObject RewardRow(SceneObject block) => block.Row(Theme.Unit).Named("Rewards");

    /// <summary>Three of them, with the row's gaps and the block's margin, take less than half the card's width.</summary>
    private const float RewardSize = 7 * Theme.Unit;

    private static RecipeIngredient RewardCell()
    {
        var cell = new SceneObject("Sample", new RectTransform()).Ingredient(RewardSize);
        cell.Transform.SetParent(null);
        return Catalogue.Template(cell.SceneObject).Require<RecipeIngredient>();
    }
}
