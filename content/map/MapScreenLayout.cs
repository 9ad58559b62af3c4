using static Veltrane.Content.Hud.HudKit;

namespace Veltrane.Content.Map;

/// <summary>The world map's screen: the energy, the way home, and the pointers along its border.</summary>
internal sealed class MapScreenLayout : IContentSource
{
    private const float PointerSize = 9 * Theme.Unit;

    /// <summary>Below the bars at the top, with room for the icons that a pointer turned up holds above its middle.</summary>
    private const float TopBorder = 34 * Theme.Unit;

    /// <summary>Above the energy and the way home, which stand in the bottom corners.</summary>
    private const float BottomBorder = 20 * Theme.Unit;

    public void AddTo(Catalogue catalogue)
    {
        var bundle = catalogue.Layout<WorldMapScreenSetup>(Build);
        (string, Func<Sprite>)[] symbols =
        [
            ("homePointer", () => Glyphs.Home),
            ("hordePointer", () => Glyphs.Warning),
            ("deathPointer", () => Glyphs.Skull),
            ("playerPointer", () => Glyphs.Person),
        ];
        foreach (var (name, glyph) in symbols)
            bundle.Add(name, () => new SceneObject(name, new SpriteRenderer { Sprite = glyph() }));
    }

    private static SceneObject Build() =>
        Kit.Screen<UIScreenWorldMap>(
            (screen, root) =>
            {
                // The pointers keep clear of the bars at the top, and of the energy and the way home in the bottom corners
                // but no further: low on the screen, a pointer stands at its edge and does not read as a place.
                screen._root = root.Box("Pointers")
                    .Fill(new(Edge + PointerSize, TopBorder, Edge + PointerSize, BottomBorder))
                    .RectTransform;
                screen._pointerTemplate = Cells.Stamp(Pointer);
                root.Add<WorldScreenController>();
                screen._buttonReturnToHome = root.SecondaryButton(
                        "map.goHome",
                        screen.ButtonReturnToHomeClicked,
                        Glyphs.Home
                    )
                    .With(new HomeButtonHintMarker())
                    .PointedFrom(TutorArrowDirection.Top)
                    .Fit()
                    .Pin(Alignment.BottomRight, Edge, Edge);
                Energy(
                    root.Chip()
                        .Named("Energy")
                        .Pad(new(Theme.Inset, Theme.Unit, Theme.Gap, Theme.Unit))
                        .Fit()
                        .Pin(Alignment.BottomLeft, Edge, Edge)
                );
            }
        );

    private static void Energy(SceneObject chip)
    {
        chip.Glyph(Glyphs.Bolt, Theme.Energy);
        var reading = chip.Column(Theme.Unit / 2).Width(20 * Theme.Unit);
        chip.With(
            new UIEnergy
            {
                _energyText = reading.Figure(),
                _energySlider = reading.Gauge(Theme.Energy, 12).Width(20 * Theme.Unit),
                _buttonsOpenEnergy =
                [
                    chip.AsButton(),
                    chip.IconButton(Glyphs.Plus, size: 7 * Theme.Unit).Named("MoreEnergy"),
                ],
            }
        );
    }

    private static ContentPointer Pointer(SceneObject parent)
    {
        var root = parent.Box("MapPointer").Sized(PointerSize).Pin(Alignment.Center).Pressable();
        var look = root.Box("Look").Fill();
        var tip = look.Glyph(Glyphs.Heading, size: 5 * Theme.Unit)
            .Spot(Alignment.Right, -Theme.Gap, 0)
            .With(new OutlineEffect { Color = Theme.Night });
        tip.Transform.LocalEulerAngles = new(0, 0, -90);
        return root.Add(
            new ContentPointer
            {
                _pointer = look,
                _root = look.Row(-Theme.Unit).Fit().Pin(Alignment.Right).Transform,
                _template = Cells.Stamp(Symbol),
            }
        );
    }

    private static PointerView Symbol(SceneObject parent)
    {
        var rim = parent.Plate(Plates.Disc, Theme.Text).Named("Symbol").Sized(PointerSize).Hittable();
        var disc = rim.Plate(Plates.Disc, Color.White)
            .Fill(3)
            .With(new GradientEffect { Top = Color.White.Shaded(0.7f), Bottom = Color.White.Shaded(0.7f) });
        return rim.SceneObject.Add(
            new PointerView { _background = disc, _icon = rim.Glyph(null).Pin(Alignment.Center) }
        );
    }
}
