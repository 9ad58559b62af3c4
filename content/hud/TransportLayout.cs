/*
 * Builds two views of a vehicle's state. AddTo registers Build as the layout for
 * TransportHUDPanelSetup; Build fills a TransportHUDPanel with two meters, two pockets and a
 * button to dismount. Summary takes a parent from its caller and returns a finished card. Neither
 * view reads a vehicle's values: both create the controls and store them in the fields of the
 * component that is to fill them in.
 */
using Veltrane.Model.World;
using static Veltrane.Content.Hud.HudKit;

namespace Veltrane.Content.Hud;

/// <summary>The gauges of a vehicle: on the HUD while it is ridden, and on the world map when it is taken along.</summary>
internal sealed class TransportLayout : IContentSource
{
    /// <summary>Over the home button in the middle of the bottom edge, with a clear gap that keeps it its own control.</summary>
    private const float DashboardHang = 22 * Theme.Unit;

    public void AddTo(Catalogue catalogue) => catalogue.Layout<TransportHUDPanelSetup>(Build);

    /// <summary>A card with the vehicle's picture, its energy and armour, and a button to refuel it.</summary>
    public static TransportInfoPanel Summary(SceneMember parent)
    {
        var card = parent.Entry().Named("TransportInfo").Add<TransportInfoPanel>();
        card._follower = card.ModelPreview(out card._transportImage, 14 * Theme.Unit, 14 * Theme.Unit);
        // The card and the HUD name the same readings differently. The bolt gauge goes into the
        // card's ammo fields and into the HUD panel's energy fields; the shield gauge is armour
        // here and health there.
        var gauges = card.Column(Theme.Unit).Grow();
        (card._ammoSlider, card._ammoCount, card._ammoTotal) = Gauge(Glyphs.Bolt, Theme.Energy);
        (card._armorSlider, card._armorCount, card._armorTotal) = Gauge(Glyphs.Shield, Theme.Health);
        card._refuelButton = card.IconButton(Glyphs.Wrench).Named("Refuel");
        return card;

        (Slider, Label, Label) Gauge(Sprite glyph, Color color)
        {
            // The row shows its children in the order they are made: glyph, bar, count, slash,
            // total. The last note is left without text, for the card's component to fill with the
            // total.
            var row = gauges.Row(Theme.Unit);
            row.Glyph(glyph, color, 4 * Theme.Unit);
            var (bar, count) = (row.Gauge(color).Grow(), row.Figure(size: Theme.SmallSize));
            row.Note("=/");
            return (bar, count, row.Note().OneLine());
        }
    }

    private static SceneObject Build() =>
        Kit.Screen<TransportHUDPanel>(
            (panel, root) =>
            {
                var row = root.Row()
                    .Named("Dashboard")
                    .Pad(Theme.Gap)
                    .Backed(Theme.Glass, Plates.Large)
                    .Fit()
                    .Pin(Alignment.Bottom, 0, DashboardHang);
                var gauges = row.Column(Theme.Unit);
                Meter(gauges, Glyphs.Shield, Theme.Health, out panel._healthSlider, out panel._healthValue);
                var energy = Meter(gauges, Glyphs.Bolt, Theme.Energy, out panel._energySlider, out panel._energyValue);
                // The overlays hang on the track that Meter returns, and are added after its fill
                // so that they lie over it. Their transparency sits in a CanvasGroup, so a new
                // colour on the image leaves it as it is.
                panel._energyBackground = energy
                    .Plate(Plates.Pill, Color.Red)
                    .Named("Alarm")
                    .Fill()
                    .With(new CanvasGroup { Alpha = 0.25f });
                panel._noAmmoText = energy.Figure("hud.noEnergy", Theme.SmallSize).Centered().Fill();
                panel._sliderBackground = energy
                    .Plate(Plates.MediumRim, Color.White)
                    .Fill()
                    .With(new CanvasGroup { Alpha = 0.35f });

                // Both pockets are the same component, told apart by the slot index: the repair
                // pocket serves the health slot.
                ControlsLayout.Pocket<TransportPocketUI>(row, Transport.HealthSlotIndex).Named("RepairPocket");
                ControlsLayout.Pocket<TransportPocketUI>(row, Transport.EnergySlotIndex).Named("EnergyPocket");
                panel._exitButton = row.SecondaryButton("hud.dismount", panel.Unsaddle, Glyphs.Exit)
                    .With(new ExitFromMechMarker())
                    .PointedFrom(TutorArrowDirection.Top);
                panel._exitButtonText = panel._exitButton.Caption;
            }
        );

    private static Image Meter(
        SceneObject column,
        Sprite glyph,
        Color color,
        out UIMaterialSlider slider,
        out Label figure
    )
    {
        var row = column.Row(Theme.Unit);
        row.Glyph(glyph, color, 4 * Theme.Unit);
        var track = row.Plate(Plates.Pill, Theme.Night).Named("Bar").Sized(26 * Theme.Unit, 4 * Theme.Unit);
        // Inset by 2 on the track, so that the dark plate shows as a rim around the colour.
        var fill = track.Plate(Plates.Pill, color).Named("Fill").Fill(2);
        // Each meter gets a material of its own. With a shared one, a level written into it would
        // show on both bars.
        fill.Material = new(UIShaders.Fill);
        slider = fill.SceneObject.Add<UIMaterialSlider>();
        // The fixed width keeps the row from shifting as the number gains or loses digits.
        figure = row.Figure().Width(7 * Theme.Unit);
        return track;
    }
}
