using static Veltrane.Content.Hud.HudKit;

namespace Veltrane.Content.Hud;

/// <summary>The ways into the windows: building at the bottom, the rest in a row under the top bar.</summary>
internal sealed class ShortcutsLayout : IContentSource
{
    private const float NewsButton = 9 * Theme.Unit;

    public void AddTo(Catalogue catalogue) => catalogue.Layout<ShortcutButtonsSetup>(Build);

    private static SceneObject Build() =>
        Kit.Screen<ShortcutButtons>(
            (panel, root) =>
            {
                panel._contents = root.Overlay("Contents");
                NewsCards.Reminder(panel._contents);
                News(
                    panel,
                    panel
                        ._contents.Row(1.5f * Theme.Unit)
                        .Named("News")
                        .Fit()
                        .Pin(Alignment.TopLeft, Edge, BarHeight + Theme.Unit)
                );
                Dock(panel._contents.Row().Named("Dock").Fit().Pin(Alignment.Bottom, 0, Edge + Theme.Unit));
            }
        );

    private static void Dock(SceneObject dock)
    {
        var building = dock.Add<BuildingButton>();
        building._buildingButton = dock.RoundButton(Glyphs.Home, building.ClickBuildButton)
            .Named("BuildButton")
            .With(new BuildHintMarker())
            .PointedFrom(TutorArrowDirection.Top, isRound: true)
            .AsUIButton()
            ._button;
    }

    private static void News(ShortcutButtons panel, SceneObject row)
    {
        var shop = row.Round(Glyphs.Cart, NewsButton).Named("ShopButton").Onboarded(RestrictionId.Shop);
        shop.With(new ButtonOpenShop { _icon = shop.Symbol }).Counter<OfferCounterUI>();

        panel._mailButton = Shortcut(Glyphs.Mail, "MailButton");
        panel._mailButton.Counter<MailCounterUI>();
        panel._buttonAchievements = Shortcut(Glyphs.Trophy, "AchievementsButton");
        panel._achievementsButtonEligibleRewardsObject = panel._buttonAchievements.Dot();
        panel._buttonBattlePass = Shortcut(Glyphs.Crown, "BattlePassButton");
        panel._battlePassEligibleRewardsObject = panel._buttonBattlePass.Dot();

        var quests = panel._buttonQuests = Shortcut(Glyphs.Quest, "QuestsButton");
        // The row ends with the journal, and the task in hand is written under it, so the arrow stands to its right.
        quests.With(new QuestsMarker()).PointedFrom(TutorArrowDirection.Right, isRound: true);
        panel._questsHiglighter = quests.Plate(Plates.Ring, Theme.Accent).Named("Unread").Fill().Hidden().SceneObject;
        // The count is of the quest lines under way, the story's among them, so it stays until the story ends: it is
        // written in slate, as a count, and not in the amber that asks to be opened.
        var count = quests.CornerBadge();
        (count.Get<Image>()!.Color, count.Caption.Color) = (Theme.Raised, Theme.Text);
        var gift = quests
            .Plate(Plates.Disc, Theme.Accent)
            .Named("Gift")
            .Sized(4.5f * Theme.Unit)
            .Pin(Alignment.TopRight, -Theme.Unit, -Theme.Unit);
        gift.Glyph(Glyphs.Gift, Theme.OnAccent, 3 * Theme.Unit).Pin(Alignment.Center);
        quests.With(
            new QuestCounterUi
            {
                _counterText = count.Caption,
                _counterObject = count,
                _rewardObject = gift.SceneObject,
            }
        );
        quests.With(
            new QuestsAnimationTarget
            {
                Target = quests.Symbol,
                ShortcutButtons = panel,
                Canvas = quests.SceneObject.Add<Canvas>(),
            }
        );

        UIButton Shortcut(Sprite glyph, string name) =>
            row.RoundButton(glyph, size: NewsButton).Named(name).AsUIButton();
    }
}
