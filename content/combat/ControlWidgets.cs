/*
 * Builds HUD controls as trees of boxes, plates and glyphs, then wires the component that drives
 * them to the parts it moves or shows. The static builders attach their widget to the parent that
 * the caller passes and return its component, while the melee crosshair is registered in the
 * preload bundle under its name. Sizes are multiples of Theme.Unit, so a widget's proportions hold
 * if the unit changes.
 */
namespace Veltrane.Content.Combat;

/// <summary>The parts of the HUD with which the player walks, looks, reloads and aims a hand weapon.</summary>
internal sealed class ControlWidgets : IContentSource
{
    private const string MeleeCrosshairName = "crosshairMelee";

    public void AddTo(Catalogue catalogue) => catalogue.Bundle("preload").Add(MeleeCrosshairName, MeleeCrosshair);

    /// <summary>The whole screen, unseen. Add it first, so that everything else lies above it.</summary>
    public static CameraInput CameraArea(SceneMember screen) =>
        screen.Box("CameraInput").Fill().Hittable().Add<CameraInput>();

    /// <summary>The lower left corner of the screen, anywhere in which the stick can be taken.</summary>
    public static Joystick Joystick(SceneMember screen)
    {
        const float Diameter = 22 * Theme.Unit;
        // The ring is centred in this square, so (52 - 22) / 2 = 15 units stay free on each side
        // of it, and touches there still reach the area.
        const float Corner = 52 * Theme.Unit;
        var area = screen.Box("Joystick").Sized(Corner).Pin(Alignment.BottomLeft).Hittable();
        var ring = area.Plate(Plates.Disc, Theme.Night.WithAlpha(0.3f))
            .Named("Base")
            .Sized(Diameter)
            .Pin(Alignment.Center);
        ring.Plate(Plates.ThinRing, Theme.Text.WithAlpha(0.35f)).Fill();
        foreach (
            var (glyph, side) in new[]
            {
                (Glyphs.Up, Alignment.Top),
                (Glyphs.Down, Alignment.Bottom),
                (Glyphs.Left, Alignment.Left),
                (Glyphs.Right, Alignment.Right),
            }
        )
            ring.Glyph(glyph, Theme.Text.WithAlpha(0.5f), 4 * Theme.Unit).Pin(side);
        // Added after the rim and the arrows, so that it lies above them.
        var knob = ring.Plate(Plates.Disc, Theme.Text.WithAlpha(0.7f))
            .Named("Knob")
            .Sized(9 * Theme.Unit)
            .Pin(Alignment.Center);
        // The component sits on the hittable area rather than on the ring, which is only its
        // picture.
        return area.Add(
            new Joystick
            {
                _background = ring.RectTransform,
                _handle = knob.RectTransform,
                HandleLimit = 1,
            }
        );
    }

    /// <summary>A round button whose rim fills as the reload goes on; the caller places it.</summary>
    public static UIReloadButton ReloadButton(SceneMember parent, float size = 10 * Theme.Unit)
    {
        var disc = parent.Round(Glyphs.Refresh, size).Named("ReloadButton").With(new CanvasGroup());
        var rim = disc.Plate(Plates.Ring, Theme.Accent).Named("Progress").Fill();
        (rim.FillMethod, rim.FillAmount) = (FillMethod.Clockwise, 0);
        // The button must exist before the rim can be bound to it; from then on its FillAmount
        // drives the rim, which starts empty.
        var button = disc.Add<UIReloadButton>();
        rim.Bound(nameof(rim.FillAmount), button, nameof(button.FillAmount));
        return button;
    }

    private static SceneObject MeleeCrosshair() =>
        Kit.Widget<MeleeCrosshairView>(
            8 * Theme.Unit,
            8 * Theme.Unit,
            (view, root) =>
            {
                // The dark disc is 1.5 units wide and the light one on it 1, which leaves a dark
                // edge of 0.25 units that keeps the dot readable on bright ground.
                var dot = root.Plate(Plates.Disc, Theme.Night.WithAlpha(0.45f))
                    .Named("Dot")
                    .Sized(1.5f * Theme.Unit)
                    .Pin(Alignment.Center);
                dot.Plate(Plates.Disc, Theme.Text).Sized(Theme.Unit).Pin(Alignment.Center);
                view._default = dot.SceneObject;
                // Starts hidden and is handed to the view, as the dot is; its 6 units leave a
                // margin of 1 on each side of the 8-unit widget.
                view._visibleAndHit = root.Plate(Plates.Ring, Theme.Lacking)
                    .Named("InReach")
                    .Sized(6 * Theme.Unit)
                    .Pin(Alignment.Center)
                    .Hidden()
                    .SceneObject;
            }
        );
}
