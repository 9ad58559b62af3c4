namespace Veltrane.Content.Shop;

/// <summary>What the HUD says of quests: the one in hand, and the rewards of one that is done.</summary>
internal sealed class QuestPanels : IContentSource
{
    // Fixed panels lie among the popups, and these belong with the HUD, under every window.
    private const int AboveHud = 10;
    private const float SideWidth = 55 * Theme.Unit;

    /// <summary>
    /// Clear room at the right of the quest at the side, inside what slides: the slide slows as it ends, and that slow end
    /// passes over this room, so no sliver of the plate stands at the screen's edge before it turns round.
    /// </summary>
    private const float SideTail = 8 * Theme.Unit;

    public void AddTo(Catalogue catalogue) =>
        catalogue
            .Layout<QuestDescriptionSetup>(Description)
            .Layout<UISetupPanelQuestHint>(Hint)
            .Layout<UISetupPanelQuestHintMini>(MiniHint)
            .Layout<UISetupScreenEmpty>(() => Kit.Screen<UIScreenEmpty>((_, _) => { }));

    private static SceneObject Description() =>
        Kit.Screen<QuestDescriptionPanelTop>(
            (top, root) =>
            {
                top.TripleOffersPanelStatus = TripleOfferStatus.Visible;
                var plate = root.Lifted(AboveHud)
                    .Column(Theme.Unit)
                    .Pad(new(Theme.Margin, Theme.Gap))
                    .Backed(Theme.Glass)
                    .Width(96 * Theme.Unit)
                    .FitHeight()
                    .Pin(Alignment.Top, 0, 23 * Theme.Unit);
                // Its margin is read with the step, though nothing in it is pressed: no caption over the world lies under it.
                plate.Require<Image>().KeepsWorldClear = true;
                top._content = plate.Add<CanvasGroup>();
                top._description = plate.Paragraph().Bold().Centered();
                top._hintText = plate.Note().Tinted(Theme.Accent).Centered();
                Side(root.Box("QuestAtSide").Sized(SideWidth, 0).Pin(Alignment.TopLeft, 0, 25 * Theme.Unit));
            }
        );

    private static void Side(SceneObject root)
    {
        var content = root.Box("Content").Fill();
        var slider = content
            .Column()
            .Pad(new(Theme.Margin, Theme.Gap, Theme.Gap + SideTail, Theme.Gap))
            .Width(SideWidth + SideTail)
            .FitHeight()
            .Pin(Alignment.TopLeft);
        var background = slider.Plate(null, Theme.Glass).Fill(new Padding(0, 0, SideTail, 0)).Hittable();
        var description = slider.Paragraph().Bold();
        description.Size = Theme.SmallSize;
        root.With(
            new QuestDescriptionPanelSide
            {
                _content = content.Add<CanvasGroup>(),
                _slider = slider.RectTransform,
                _background = background,
                _line = slider.Plate(null, Theme.Accent).Anchors(0, 0, 0, 1, new(0, 0, -Theme.Unit, 0)),
                _description = description,
                _shadow = description.SceneObject.Add<ShadowEffect>(),
            }
        );
    }

    private static SceneObject Hint() =>
        Kit.Screen<UIPanelQuestHint>(
            (panel, root) => panel._rewards = Toast(panel, root, "descriptionQuestRewardMail").Rewards()
        );

    private static SceneObject MiniHint() =>
        Kit.Screen<UIPanelQuestHintMini>((panel, root) => Toast(panel, root, "descriptionDailyTaskReady"));

    private static SceneObject Toast<T>(AbstractFadePanel<T> panel, SceneObject root, string key)
        where T : AbstractSetup
    {
        (panel._fadeControl, panel._fadeDelay) = (root.Add<CanvasGroup>(), 4);
        var row = root.Sheet().Pad(new(Theme.Inset, Theme.Gap)).Fit().Pin(Alignment.Bottom, 0, 22 * Theme.Unit).Row();
        row.Tick();
        row.Paragraph(key).OneLine();
        return row;
    }
}
