/*
 * Builds the HUD's gauges, warning signs and red screen tints as scene objects under a parent that
 * the caller supplies. Each method lays out the visible parts first, then attaches components
 * whose fields point at those parts, so that the components can drive them at run time. Needs and
 * Ailments share one table of needs and gather their controls in a list, which a display component
 * receives once the list is complete. WoundTint and DamageFlash both colour the same vignette.
 */
using static Veltrane.Content.Hud.HudKit;

namespace Veltrane.Content.Hud;

/// <summary>The readings of the player's state, and the tints that wounds give the screen.</summary>
internal static class Gauges
{
    private const float ChipHeight = 7 * Theme.Unit;
    private const float HeartSize = 4 * Theme.Unit;
    private const float HealthBarWidth = 30 * Theme.Unit;

    /// <summary>The health reading as laid out: its padding, the heart, the gap after it and the bar.</summary>
    public static readonly Vector2 HealthSize = new(
        Theme.Gap + HeartSize + Theme.Unit + HealthBarWidth + 1.5f * Theme.Unit,
        ChipHeight
    );
    /// <summary>
    /// One threshold for hunger and thirst alike, handed over as LessThanValue; it is a parameter
    /// value, not a share as LowHealth is.
    /// </summary>
    private const int LowNeed = 20;

    /// <summary>The share of health under which the shell's flash keeps coming back.</summary>
    private const float LowHealth = 0.25f;

    private static readonly Color Blood = Color.Rgb(0xC4160C);
    /// <summary>
    /// Each id names the gauge's box and is also the parameter its controls read. A new entry gains
    /// both a gauge in Needs and a sign in Ailments, which ignores the colour.
    /// </summary>
    private static readonly (string Id, Sprite Glyph, Color Color)[] AllNeeds =
    [
        ("hunger", Glyphs.Food, Theme.Rarities[4]),
        ("thirst", Glyphs.Drop, Theme.Energy),
    ];

    public static void Level(SceneObject row)
    {
        var disc = row.Plate(Plates.Disc, Theme.Glass).Named("Level").Sized(SmallButton);
        disc.Dial(out var experience, Theme.Experience).Fill();
        disc.With(new UILevel { _experienceBar = experience, _levelText = disc.Figure().Centered().Fill(Theme.Unit) });
    }

    public static void Health(SceneObject row)
    {
        // Add returns the component rather than the chip, so the later calls both hang parts on
        // the chip through it and fill its fields.
        var health = row.Chip()
            .Named("Health")
            .Height(ChipHeight)
            .Pad(new(Theme.Gap, 0, 1.5f * Theme.Unit, 0))
            .Add<UIHealthUser>();
        health
            .With(new HpBarMarker())
            .With(new HpBarFaderHole { _scale = health.Transform })
            .PointedFrom(TutorArrowDirection.Bottom);
        health.Glyph(Glyphs.Heart, Theme.Health, HeartSize);
        // The number goes on the returned track, not the chip, so it is centred on the bar. It is
        // made after TrailedBar has moved the fill to the end, and so comes after the fill among
        // the track's children.
        var bar = health.TrailedBar(out health._value, out health._valueBackground, Theme.Health, 4 * Theme.Unit);
        health._text = bar.Figure(size: Theme.SmallSize).Outlined().Centered().Fill();
    }

    /// <summary>Hunger and thirst, each a number over a thin bar, glowing red when it is low.</summary>
    public static void Needs(SceneObject row)
    {
        List<ControlBase?> controls = [];
        foreach (var (id, glyph, color) in AllNeeds)
        {
            var chip = row.Box(id).Sized(16 * Theme.Unit, ChipHeight).Backed(Theme.Glass, Plates.Pill);
            // Made before the glyph and the figure so that the glow lies behind them, and clear
            // until the animated control below uses it.
            var alarm = chip.Plate(Plates.Pill, Color.Clear)
                .Named("Alarm")
                .Fill()
                .With(new GradientEffect { Top = Blood, Bottom = Blood });
            chip.Glyph(glyph, color, 4 * Theme.Unit).Pin(Alignment.Left, 14);
            // The margins run left, top, right, bottom. The bar is 6 high and pinned 11 up, so it
            // ends at 17, and the bottom margin of 18 just clears it; the right margin of 20
            // matches the bar's own.
            var figure = chip.Figure(size: Theme.SmallSize).Centered().Fill(new(52, 4, 20, 18));
            var track = chip.TrailedBar(out var fill, out var trail, color, 6)
                .Width(7 * Theme.Unit)
                .Pin(Alignment.BottomRight, 20, 11);
            // The slider only moves the fill; not being interactable, it cannot be dragged by the
            // player.
            var slider = track.SceneObject.Add(new Slider { Fill = fill.RectTransform, IsInteractable = false });
            controls.Add(
                chip.Add(
                    new SimpleParameterControl
                    {
                        _parameterName = id,
                        _parameterSlider = slider,
                        _background = trail,
                    }
                )
            );
            // A second control on the same parameter: the first drives the bar and its trail, this
            // one the number and the glow.
            controls.Add(
                chip.Add(
                    new AnimatedParameterControl
                    {
                        _parameterName = id,
                        Control = figure,
                        AnimatedImage = alarm,
                        LessThanValue = LowNeed,
                    }
                )
            );
        }
        // The spread copies the list, so this has to follow the loop; a control added later would
        // be missing from the display.
        row.Add(new UserParameterDisplay { _parameterControls = [.. controls] });
    }

    public static UICurrencyWatcher Currency(SceneMember row, string moneyId)
    {
        var chip = row.Chip().Named(moneyId).Height(ChipHeight);
        // The initialiser runs from top to bottom, so the icon becomes a child of the chip before
        // the number does.
        return chip.Add(
            new UICurrencyWatcher
            {
                _key = moneyId,
                _image = chip.Icon(size: Theme.GlyphSize),
                _text = chip.Figure(),
            }
        );
    }

    /// <summary>A row of signs, each there only while something is the matter with the player.</summary>
    public static SceneObject Ailments(SceneObject parent)
    {
        // The row has no size of its own: the signs are pinned to its centre, and the display is
        // given a grid with cells as large as a sign.
        var row = parent.Box("Ailments").Sized(0);
        List<ControlBase?> signs = [];
        foreach (var (id, glyph, _) in AllNeeds)
        {
            var sign = Sign(id, glyph, Theme.Text);
            signs.Add(sign.Add(new HeadUpParametersView { _parameterName = id, _image = sign.Symbol }));
        }
        Effect("weary", Glyphs.Down, Theme.Lacking, isTimed: false);
        Effect("snared", Glyphs.Lock, Theme.Lacking, isTimed: true);
        Effect("warmed", Glyphs.Flame, Theme.Enough, isTimed: true);
        Effect("secondWind", Glyphs.Shield, Theme.Enough, isTimed: true);
        return row.With(
            new UserParameterDisplay
            {
                _parameterControls = [.. signs],
                _useGrid = true,
                _cellSize = ChipHeight,
                _distance = Theme.Inset,
            }
        );

        SceneObject Sign(string name, Sprite glyph, Color color)
        {
            var sign = row.Box($"{name}Sign")
                .Sized(ChipHeight)
                .Pin(Alignment.Center)
                .Backed(Theme.Glass, Plates.Disc)
                .Hidden();
            sign.Glyph(glyph, color, 4 * Theme.Unit).Pin(Alignment.Center);
            return sign;
        }

        // Adds to the list that Ailments captures, so each call must come before the display is
        // built from it.
        void Effect(string id, Sprite glyph, Color color, bool isTimed)
        {
            var sign = Sign(id, glyph, color);
            signs.Add(sign.Add(new HeadUpEffectsView { _effectId = id, _target = sign }));
            if (!isTimed)
                return;

            // The negative offset hangs the time below the disc's lower edge, clear of most of the
            // glyph.
            var time = sign.Figure(size: Theme.SmallSize)
                .Outlined()
                .Centered()
                .Sized(9 * Theme.Unit, 3 * Theme.Unit)
                .Pin(Alignment.Bottom, 0, -Theme.Inset);
            sign.With(new UITimer { _timerText = time, _elementsCount = 1 }).With(new UITimerEffect { _effectId = id });
        }
    }

    /// <summary>
    /// The edges of the screen redden as the health falls below half, and throb at each blow. Below a quarter, where the
    /// flash of the shell comes back again and again, they are red enough to be seen between its flashes.
    /// </summary>
    public static void WoundTint(SceneObject screen)
    {
        var template = Kit.Screen<UIParameterHighlight>(
            (highlight, root) =>
            {
                highlight._image = Vignette(root, Color.Clear);
                highlight._root = highlight._image.SceneObject;
                // The first gradient runs over the share of health: alpha 0.8 at zero, 0.6 at a
                // quarter and none at half. The second is the blink, clear at both ends with its
                // peak midway, so that a throb leaves no tint behind.
                highlight._highlightData = new(
                    new((0, Blood.WithAlpha(0.8f)), (LowHealth, Blood.WithAlpha(0.6f)), (0.5f, Blood.WithAlpha(0))),
                    BlinkSpeed: 2,
                    BlinkFadeSpeed: 1,
                    new((0, Color.Clear), (0.5f, new(0.5f, 0, 0, 0.6f)), (1, Color.Clear))
                );
            }
        );
        var holder = screen.Overlay("Presenters");
        // The data pairs the template with its overlay by name; both names are read from the
        // objects themselves, so renaming either keeps the pair matched.
        holder.Add(
            new UIParameterPresentersController
            {
                _templatesList = [Catalogue.Template(template)],
                _dataList = [new(template.Name, holder.Overlay("Wounds").Name)],
            }
        );
    }

    /// <summary>
    /// The group's alpha of zero hides the flash at first and multiplies the tint: at 0.5 the
    /// colour's 0.7 is drawn as 0.35, so 0.7 is the strongest it gets.
    /// </summary>
    public static void DamageFlash(Canvas canvas) =>
        Vignette(canvas, Blood.WithAlpha(0.7f))
            .Named("DamageFlash")
            .With(new CanvasGroup { Alpha = 0 })
            .With(new FullscreenDamageHighlight());

    /// <summary>
    /// The negative margin carries the image past its parent by a gap on every side. The sprite is
    /// white, so the colour given here becomes the tint.
    /// </summary>
    public static Image Vignette(SceneMember parent, Color color) =>
        parent.Plate(HudArt.Vignette, color).Fill(-Theme.Gap);
}
