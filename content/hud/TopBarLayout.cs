using static Veltrane.Content.Hud.HudKit;

namespace Veltrane.Content.Hud;

/// <summary>The top bar: how the player is at the left, what they own and the settings at the right.</summary>
internal sealed class TopBarLayout : IContentSource
{
    private const int BetweenWindowsAndPanels = 150;

    /// <summary>
    /// Above what frames a control of the bar and points at it, which takes the last orders but ten of the bar's hundred,
    /// and below the popups.
    /// </summary>
    private const int AboveItsPointer = 199;

    /// <summary>Where the cross of the open window stands, the third slot from the right: its right side, and its left.</summary>
    private const float CrossRight = Edge + 2 * (SmallButton + Theme.Unit);
    private const float CrossLeft = CrossRight + SmallButton;

    public void AddTo(Catalogue catalogue) => catalogue.Layout<TopPanelElementSetup>(Build);

    private static SceneObject Build() =>
        Kit.Screen<TopPanel>(
            (panel, root) =>
            {
                panel._raycaster = root.Lifted(BetweenWindowsAndPanels).Require<Canvas>();
                var bar = panel._contents = root.Box("Contents").Anchors(0, 1, 1, 1, new(0, 0, 0, -BarHeight));
                panel._backgrounds = [bar.Plate(null, Color.Clear).Named("Shade").Fill()];

                var vitals = bar.Row(Theme.Unit).Named("Vitals").Fit().Pin(Alignment.Left, Edge);
                Gauges.Level(vitals);
                Gauges.Health(vitals);
                Gauges.Needs(vitals);

                // The bag and the craft bench stay in reach over the windows that keep the bar, so that a step of the
                // one can be pointed at from the other. They follow the gauges, and so leave the middle of the bar free.
                Workshop(vitals.Row(Theme.Unit).Named("Workshop").Fit());

                // From the right: the settings, a button of the screen's own, the cross of the open window and the purse.
                // Nothing stands where the cross was once its window has gone, so that a click meant for it opens nothing.
                // The purse leaves room for a hint's arrow before the cross, or before the screen's button in its place:
                // under them lies the minimap, which an arrow from below would cover.
                var purse = bar.Row(Theme.Unit)
                    .Named("Purse")
                    .Fit()
                    .Pin(Alignment.Right, CrossLeft + HintPointers.Reach + Theme.Gap);
                var money = Gauges.Currency(purse, "SoftCurrency");
                money.With(new GoldAnimationTarget { Target = money.Symbol });

                // Both stand in the contents, and go with them under the trading post, which has its own cross, and under
                // the wait for the server, which no cross can end.
                panel._settingsButton = bar.RoundButton(Glyphs.Settings, size: SmallButton)
                    .Named("SettingsButton")
                    .Opens<OpenSettings>()
                    .Pin(Alignment.Right, Edge)
                    .SceneObject;
                panel._closeButton = bar.Round(Glyphs.Close, SmallButton)
                    .Named("CloseWindowButton")
                    .With(new CloseTopmostWindow())
                    .With(new CloseButtonHintMarker())
                    .PointedFrom(TutorArrowDirection.Left, isRound: true)
                    .Pin(Alignment.Right, CrossRight);
            }
        );

    private static void Workshop(SceneObject row)
    {
        var bag = row.RoundButton(Glyphs.Bag, size: SmallButton).Named("InventoryButton");
        bag.With(new UiInventoryButton { _inventoryButton = bag })
            .With(new InventoryAnimationTarget { Target = bag.Symbol })
            .With(new InventoryHintMarker())
            .PointedFrom(TutorArrowDirection.Bottom, isRound: true, "inventory");

        var craft = row.RoundButton(Glyphs.Hammer, size: SmallButton)
            .Named("CraftButton")
            .With(new CraftHintMarker())
            // Pointed at from the empty bar beside it: from below, the arrow would lie over the bag's title row.
            .PointedFrom(TutorArrowDirection.Right, isRound: true);
        var count = craft.With(new OpenCraftWindow { _button = craft }).AsUIButton().Counter<CraftCounterUI>();
        // Over the ring that frames the button when a step points at it, which would otherwise cut the count in half.
        count._disableObject?.Lifted(AboveItsPointer);
    }
}
