namespace Veltrane.Content.Guidance;

/// <summary>The pointers of hints: the frame with its arrow, label and dimmer, and the compass's follower.</summary>
internal sealed class HintPointers : IContentSource
{
    private const float ArrowSize = 10 * Theme.Unit;
    private const float ArrowGap = 2 * Theme.Unit;

    /// <summary>How far the arrow bobs back from its tip.</summary>
    private const float Sway = Theme.Gap;

    /// <summary>How far from the side of its control the arrow reaches, at the far end of its bob.</summary>
    public const float Reach = ArrowGap + ArrowSize + Sway;

    /// <summary>Enough to cover the screen from any corner of it.</summary>
    private const float DimmerSize = 12000;

    private const float HoleClearPart = 0.6f;

    public void AddTo(Catalogue catalogue) => catalogue.BuiltIn.Add(nameof(HintPointerController), Controller);

    private static SceneObject Controller() =>
        new(
            nameof(HintPointerController),
            new HintPointerController
            {
                _defaultUiHintPointerPrefab = Catalogue.Template(InterfacePointer()).Require<HintPointer>(),
                _defaultLocationHintPointerPrefab = Catalogue
                    .Template(new SceneObject("Follower", new LocationObjectFollower()))
                    .Require<HintPointer>(),
            }
        );

    private static SceneObject InterfacePointer() =>
        Kit.Widget<UITutorialHintPointer>(
            0,
            0,
            (pointer, root) =>
            {
                root.GetOrAdd<LayoutElement>().IsIgnored = true;
                var shade = Layer(root, "Fader");
                var outline = Layer(root, "Outline");
                var frame = pointer._tutorRect = outline
                    .Box("Frame")
                    .Fill()
                    .Add(
                        new TutorRect
                        {
                            Color = Theme.Accent,
                            IsHittable = false,
                            IsMaskable = false,
                        }
                    );
                pointer._canvases = [outline.Require<Canvas>()];

                // The glow round the hinted control is where the player is sent to look: no caption over the world
                // lies under it, though it takes no press.
                var squareGlow = frame.Plate(Plates.HeavyRim, Theme.Accent.WithAlpha(0.45f)).Named("SquareGlow").Fill();
                squareGlow.Require<Image>().KeepsWorldClear = true;
                frame._squareGlow = squareGlow.RectTransform;
                frame._roundGlow = frame
                    .Box("RoundGlow")
                    .Fill()
                    .Add(
                        new RawImage
                        {
                            Color = Theme.Accent.WithAlpha(0.55f),
                            IsHittable = false,
                            KeepsWorldClear = true,
                        }
                    );
                frame._arrowLeftPivot = Pivot(Alignment.Left);
                frame._arrowRigthPivot = Pivot(Alignment.Right);
                frame._arrowTopPivot = Pivot(Alignment.Top);
                frame._arrowBottomPivot = Pivot(Alignment.Bottom);
                frame._arrow = Arrow(Layer(root, "Pointing"));
                Fader(shade, frame);

                RectTransform Pivot(Alignment side) =>
                    frame
                        .Box($"{side}Pivot")
                        .Sized(0)
                        .Pin(
                            side,
                            side is Alignment.Left or Alignment.Right ? -ArrowGap : 0,
                            side is Alignment.Top or Alignment.Bottom ? -ArrowGap : 0
                        )
                        .RectTransform;
            }
        );

    /// <summary>The dimmer and the arrow are always lifted: a list's mask must not cut them.</summary>
    private static SceneObject Layer(SceneObject pointer, string name) =>
        pointer.Box(name).Fill().With(new Canvas { OverridesSorting = true });

    private static void Fader(SceneObject layer, TutorRect frame)
    {
        frame._faderHoleMask = layer.Box("Hole").Pin(Alignment.Center).RectTransform;
        var dimmer = layer
            .Box("Dimmer")
            .Sized(DimmerSize)
            .Pin(Alignment.Center)
            .Hidden()
            .With(
                new Dimmer
                {
                    Color = Theme.Scrim,
                    Hole = frame._faderHoleMask,
                    // The frame sizes the hole at 1.6 times a round element and 2.25 times a square one, and its
                    // middle 3/5 are clear. The hole is as round as it can be: a disc is bared to its rim and a wide
                    // key lies whole in the pill round it, though the corners of a key as tall as it is wide would
                    // just touch the dark. It closes from the whole screen onto the element as the dimmer comes up,
                    // and a rectangle with small corners, bright against the dark in the frames of that closing, read
                    // as something white flashing behind the element rather than as a light closing in on it.
                    HoleScale = HoleClearPart,
                    HoleSoftness = Theme.Gap,
                }
            );
        // Under the dimmer, so that it goes with it; the fader only moves it onto the health reading, so it is cut to
        // that reading's size here.
        var health = dimmer
            .Plate(Plates.HeavyRim, Theme.Health)
            .Named("HpBar")
            .Sized(Gauges.HealthSize.X, Gauges.HealthSize.Y)
            .Pin(Alignment.Center)
            .Hidden();
        frame._fader = layer.Add(
            new TutorFader
            {
                _target = dimmer,
                _hpBar = health.SceneObject,
                _tutorRect = frame,
            }
        );
    }

    /// <summary>Its tip is at its origin and it points to the right; the labels are turned back so that they stand upright.</summary>
    private static MovableArrow Arrow(SceneObject layer)
    {
        var arrow = layer.Box("Arrow").Sized(0).Pin(Alignment.Center);
        var bobbing = arrow.Box("Bob").Sized(0).Pin(Alignment.Center);
        var glyph = bobbing.Glyph(Glyphs.Arrow, Theme.Accent, ArrowSize);
        // The arrow at a control is read with it: no caption over the world lies under it, as under the glow.
        glyph.KeepsWorldClear = true;
        glyph
            .Pin(Alignment.Center, -ArrowSize / 2)
            .With(new OutlineEffect { Color = Theme.Night.WithAlpha(0.85f) })
            .SceneObject.Turned(0, 0, 90);
        arrow.Add(new ClipPlayer { Clip = Loops.Sway("Bob", 0.9f, new(-Sway, 0, 0)) });
        return arrow.Add(
            new MovableArrow
            {
                _texts =
                [
                    Label(TutorArrowDirection.Left, 0, Alignment.Right),
                    Label(TutorArrowDirection.Right, 180, Alignment.Left),
                    Label(TutorArrowDirection.Top, 90, Alignment.Bottom),
                    Label(TutorArrowDirection.Bottom, -90, Alignment.Top),
                ],
            }
        );

        OrientedText Label(TutorArrowDirection side, float turn, Alignment nearEdge)
        {
            var tail = arrow
                .Box($"{side}Tail")
                .Sized(0)
                .Pin(Alignment.Center, -ArrowSize - Theme.Inset)
                .Turned(0, 0, turn);
            return new(side, Speech(tail, null, out var plate).Also(() => plate.Pin(nearEdge).Hidden()));
        }
    }

    /// <summary>A few words on an amber plate that fits them.</summary>
    internal static Label Speech(SceneMember parent, string? key, out SceneObject plate)
    {
        plate = parent.Row().Named("Speech").Pad(new(Theme.Gap, Theme.Unit)).Backed(Theme.Accent).Fit();
        return plate.Figure(key).Tinted(Theme.OnAccent);
    }
}
