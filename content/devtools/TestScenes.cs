using Veltrane.Client.DevTools;

namespace Veltrane.Content.DevTools;

/// <summary>
/// Two scenes for trying widgets and effects by themselves. The game never loads them; the gallery of a development
/// build does, and only that build ships them.
/// </summary>
public sealed class TestScenes : IContentSource
{
    public const string Widgets = "WidgetTests";
    public const string Rendering = "RenderingTests";
    private const string Bundle = "scene_tests";
    private const float CardSize = 20 * Theme.Unit;

    public static void Load(string scene) =>
        Stage.LoadNow(
            AssetBundle.LoadPacked(Bundle).Load<SceneTemplate>(scene)
                ?? throw new ArgumentException($"There is no test scene {scene}.")
        );

    public void AddTo(Catalogue catalogue)
    {
#if DEBUG
        catalogue.Bundle(Bundle).AddScene(Widgets, WidgetRoots).AddScene(Rendering, RenderingRoots);
#endif
    }

    private static IEnumerable<SceneObject> WidgetRoots()
    {
        var canvas = Kit.Canvas(Widgets);
        canvas.Plate(null, Theme.Night).Fill();
        var panes = canvas.Panes().Fill(Theme.Margin);

        var left = panes.Frame($"={nameof(InfinityScrollTest)}").Width(600);
        var list = left.Add(new InfinityScrollTest { _scroll = left.Lines(600) });
        list._entries = list._scroll.Pool<InfinityScrollEntry>(14, Card);
        left.PrimaryButton($"={nameof(list.ScrollToRandom)}", list.ScrollToRandom);

        var right = panes.Column(Theme.Inset).Grow();
        var strip = right
            .Frame($"={nameof(InfScrollTest)}")
            .Height(CardSize * 2)
            .Scroll<InfinityScroll>(Axis.Horizontal);
        (strip.CellSize, strip.Spacing) = (new(CardSize), new(Theme.Unit));
        strip.Content.Pin(Alignment.TopLeft);
        strip.With(new InfScrollTest { _scroll = strip, _cards = strip.Pool<InfScrollCard>(10, Card) });

        const int ReelCards = 7;
        var reel = right
            .Frame($"={nameof(SlotMachineTest)} (Q)")
            .Row()
            .Centered()
            .Box("Reel")
            .Sized((ReelCards - 1) * CardSize, CardSize)
            .Masked();
        var machine = reel.Add(
            new SlotMachine
            {
                _viewport = reel.RectTransform,
                _elementSize = CardSize,
                _speed = 1,
                _useAmount = true,
            }
        );
        var cards = new InfScrollCard[ReelCards];
        for (var i = 0; i < cards.Length; i++)
        {
            var root = reel.Box("Card").Sized(CardSize - Theme.Unit, CardSize).Pin(Alignment.Left);
            Card(cards[i] = root.Add<InfScrollCard>(), root);
        }
        reel.With(new SlotMachineTest { _slotMachine = machine, _cards = cards });
        return [canvas];
    }

    private static void Card(InfScrollCard card, SceneObject root) =>
        (card._image, card._number) = (
            root.Backed(Color.White).Require<Image>(),
            root.Heading().Tinted(Theme.Night).Centered().Fill()
        );

    private static IEnumerable<SceneObject> RenderingRoots()
    {
        var eye = new SceneObject("Camera", new Camera { FieldOfView = 45 }) { Tag = Camera.MainTag }
            .At(0, 11, -17)
            .Turned(30, 0);
        var map = new MeshRenderer(
            new(
                [new(-0.2f, 0, -0.2f), new(-0.2f, 0, 0.2f), new(0.2f, 0, 0.2f), new(0.2f, 0, -0.2f)],
                [0, 1, 2, 0, 2, 3],
                [new(0, 1), new(0, 0), new(1, 0), new(1, 1)]
            ),
            new Material(Shader.Unlit)
        );
        var ground = new SceneObject(
            "Noise",
            map,
            new MapDisplay { _textureRender = map },
            new MapGenerator { _autoUpdate = true }
        );

        var leaves = Surfaces.Foliage.Copy();
        var swaying = Flora
            .Pine(1)
            .ToObject("Swaying", leaves)
            .At(-6, 0, 3)
            .With(new TreeWindTest { _treeMaterial = [leaves] });
        var fading = Flora
            .Birch(1)
            .ToObject("Fading")
            .At(6, 0, 3)
            .With(new DitherTransparencyManager())
            .With(new DitherTransparency())
            .With(new FadingTest());
        var target = Flora.Bush(1).ToObject("Target").With(new ExampleTarget { _direction = new(4, 0, 0) });
        eye.Add(
            new ViewTest
            {
                Source = eye.Transform,
                Target = target.Transform,
                MaxAngleGrad = 10,
            }
        );

        var canvas = Kit.Canvas(Rendering);
        var switcher = canvas.Add(new TextureSwitcher { _material = new(Shader.Diffuse) });
        canvas
            .IconButton(Glyphs.Swap, switcher.ChangeState)
            .Named(nameof(TextureSwitchButton))
            .With(new TextureSwitchButton())
            .Pin(Alignment.TopRight, Theme.Inset, Theme.Inset);

        var spark = Catalogue
            .Template(
                new SceneObject(
                    "Arrow",
                    new ParticleSystem
                    {
                        Loops = true,
                        Burst = 1,
                        Lifetime = (4, 4),
                        Speed = (0, 0),
                        Size = (0.7f, 0.7f),
                        ColorOverLife = new(Theme.Accent, Theme.Accent.WithAlpha(0)),
                    }
                )
            )
            .Require<ParticleSystem>();
        return
        [
            Daylight.Rig(),
            eye,
            ground,
            swaying,
            fading,
            target,
            canvas,
            Trail(
                -3,
                spline => new SplineArrows
                {
                    _spline = spline,
                    _particle = spark,
                    _create = true,
                }
            ),
            Trail(
                -6,
                spline => new TestControl
                {
                    _spline = spline,
                    _particle = spark,
                    _isOn = true,
                }
            ),
        ];
    }

    private static SceneObject Trail(float z, Func<BezierSpline, Component> arrows)
    {
        var spline = new BezierSpline { _points = [new(-7, 0, 0), new(-2, 0, 4), new(2, 0, -4), new(7, 0, 0)] };
        return new SceneObject("Trail", spline, arrows(spline)).At(0, 0.5f, z);
    }
}
