using static Veltrane.Content.Views.PropClips;

namespace Veltrane.Content.Hud;

/// <summary>The middle of the HUD, and the sights that the firearms put into it.</summary>
internal sealed class Crosshairs : IContentSource
{
    private const float Side = 10 * Theme.Unit;
    private const string Kicked = "Sight";

    /// <summary>
    /// Where the number of a hit starts its hop: just over the crosshair's mark, on what was hit. It hops a little over
    /// it with a little drift, since a higher hop met the name and health over the target's head at the ranges of a fight.
    /// </summary>
    private static readonly Vector2 DamageOrigin = new(0, 6 * Theme.Unit);
    private static readonly Vector2 DamageHop = new(3 * Theme.Unit, 6 * Theme.Unit);

    private static readonly Vector3[] Ways = [Vector3.UnitY, Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitX];
    private static readonly Color Faint = Theme.Text.WithAlpha(0.7f);

    public void AddTo(Catalogue catalogue) =>
        catalogue
            .Bundle(StandardBundles.Preload)
            .Add(UICrosshair.DefaultCrosshairName, Automatic)
            .Add("crosshairShotgun", Spread)
            .Add("crosshairSniper", Rifle);

    public static void AddTo(SceneObject controls)
    {
        var root = controls.Overlay("Crosshair");
        var crosshair = root.Add(
            new UICrosshair { _damageTemplate = Catalogue.Template(DamageNumber().Require<UICrosshairDamageValue>()) }
        );
        crosshair._criticalCanvas = Gauges
            .Vignette(root, Theme.Accent.WithAlpha(0.35f))
            .Named("Critical")
            .SceneObject.Add<CanvasGroup>();
        crosshair._crosshairRoot = Middle(root, "View").RectTransform;
        crosshair._damageRoot = root.Box("Damage")
            .Sized(0)
            .Pin(Alignment.Center, DamageOrigin.X, DamageOrigin.Y)
            .RectTransform;

        var reload = root.Dial(out var progress, size: 8 * Theme.Unit).Named("Reloading").Pin(Alignment.Center);
        progress.Bound(nameof(progress.FillAmount), crosshair, nameof(crosshair.FillAmount));
        crosshair._reloadObject = reload.SceneObject;
        crosshair._distanceText = root.Figure(size: Theme.SmallSize)
            .Named("Distance")
            .Outlined()
            .Centered()
            .Sized(20 * Theme.Unit, 4 * Theme.Unit)
            .Pin(Alignment.Center, 0, -8 * Theme.Unit);
        crosshair._distanceObject = crosshair._distanceText.SceneObject;

        var marker = Kit.Widget<UICrosshairEnemyMarker>(
            112,
            36,
            (_, mark) => mark.Backed(Theme.Lacking, HudArt.Threat)
        );
        root.Add(
            new UICrosshairEnemyMarkerController
            {
                _markersRoot = Middle(root, "Threats").RectTransform,
                _markerTemplate = Catalogue.Template(marker.Require<UICrosshairEnemyMarker>()),
            }
        );
    }

    private static SceneObject DamageNumber() =>
        Kit.Widget<UICrosshairDamageValue>(
            0,
            0,
            (number, root) =>
            {
                number._damageCaption = root.Figure()
                    .Outlined()
                    .Centered()
                    .Sized(12 * Theme.Unit, 5 * Theme.Unit)
                    .Pin(Alignment.Center);
                number._targetObject = number._damageCaption.RectTransform;
                number._droppingEase = Ease.InQuad;
                // Every number hops along one line from one origin, so two quick hits meet on the way; numbers up to
                // three times their size covered each other for most of the hop, at one to one and a quarter they part.
                // The reach is drawn from a wider range than the default, so that quick hits part on their way up, the
                // farthest no higher and no longer than before. The rise takes less than a third of a second, so that the
                // shortest hop still falls for 0.3 s as it fades: one that rose for half a second had hardly any time left.
                (number._minScale, number._maxScale) = (1, 1.25f);
                (number._rndMultiplierMin, number._rndMultiplierMax) = (0.6f, 1.5f);
                number._firstStep = 0.3f;
                (number._defaultValueX, number._defaultValueY) = (DamageHop.X, DamageHop.Y);
            }
        );

    private static SceneObject Automatic() =>
        Kit.Widget<MachineGunCrosshairView>(
            Side,
            Side,
            (view, root) =>
            {
                var sight = Kicking(view, root);
                view._enemyIsInvisibleMode = Ticks(sight, "Idle", Faint, reach: 20);
                view._enemyIsVisibleMode = Ticks(sight, "Alert", Theme.Text, reach: 16);
                view._canHit = Ticks(view._enemyIsVisibleMode, "CanHit", Color.Red, reach: 16);
            }
        );

    private static SceneObject Spread() =>
        Kit.Widget<DefaultCrosshairView>(
            Side,
            Side,
            (view, root) =>
            {
                view.IsHideOnReload = true;
                Pip(root, Theme.Text, new(6));
                view._enemyIsInvisibleMode = root.Plate(Plates.ThinRing, Faint).Fill().SceneObject;
                view._targetImage = root.Plate(Plates.Ring, Theme.Text).Named("Target").Fill(Theme.Unit);
                view._enemyIsVisibleMode = view._targetImage.SceneObject;
                view._hitConfirmImages = root.Glyph(HudArt.HitMark)
                    .Pin(Alignment.Center)
                    .SceneObject.Add<CanvasGroup>();
            }
        );

    private static SceneObject Rifle() =>
        Kit.Widget<SniperCrosshairView>(
            Side,
            Side,
            (view, root) =>
            {
                view._sniperObject = Scope(root);
                (view._fadeGroup, view._fadeDuration) = (view._sniperObject.Add<CanvasGroup>(), 0.3f);
                view._sniperEnemyIsInvisibleMode = Pip(view._sniperObject, Faint, new(6));

                var sight = Kicking(view, root);
                var open = view._nonSniperObject = Middle(sight, "Open");
                view._crosshairTransforms = [.. Ways.Select(way => Tick(open, Theme.Text, way, 24).Transform)];
                view._crosshairPositionsNormal = [.. Ways.Select(way => way * 24)];
                view._crosshairPositionsMove = [.. Ways.Select(way => way * 48)];
                view._enemyIsInvisibleMode = Pip(open, Faint, new(4));
                // One mark for an enemy in view, in the sight and the scope alike, so that the red one goes with it.
                var seen = view._enemyIsVisibleMode = view._sniperEnemyIsVisibleMode = Middle(sight, "Seen");
                Pip(seen, Theme.Accent, new(8));
                view._canHit = Pip(seen, Color.Red, new(12)).Named("CanHit");
                view._cdObject = root.Dial(out view._cooldown, Faint, 4 * Theme.Unit)
                    .Pin(Alignment.Center, 9 * Theme.Unit, -9 * Theme.Unit)
                    .SceneObject;
            }
        );

    /// <summary>A round lens with cross wires, in a darkness that reaches past the edges of any screen.</summary>
    private static SceneObject Scope(SceneObject root)
    {
        const float Lens = 1000;
        var darkness = Theme.Night;
        var scope = root.Box("Scope").Sized(Lens).Pin(Alignment.Center).Backed(darkness, HudArt.Scope);
        foreach (var (left, bottom, right, top) in new[] { (-2, -2, 0, 3), (1, -2, 3, 3), (0, -2, 1, 0), (0, 1, 1, 3) })
            scope.Plate(null, darkness).Anchors(left, bottom, right, top, margin: -Theme.Unit);
        foreach (var way in Ways)
        {
            Wire(way, from: 16, to: 280, width: 2);
            Wire(way, from: 280, to: Lens / 2, width: 7);
        }
        return scope;

        void Wire(Vector3 way, float from, float to, float width) =>
            scope
                .Plate(null, darkness)
                .Sized(way.X == 0 ? width : to - from, way.X == 0 ? to - from : width)
                .Pin(Alignment.Center, way.X * (from + to) / 2, way.Y * (from + to) / 2);
    }

    /// <summary>The part of a sight that swells for a moment at each hit.</summary>
    private static SceneObject Kicking(MachineGunCrosshairView view, SceneObject root)
    {
        view.IsHideOnReload = true;
        view._animation = root.Add(
            new ClipPlayer { Clip = Once(Size(Kicked, (0, 1), (0.05f, 1.5f), (0.2f, 1))), PlaysOnEnable = false }
        );
        return Middle(root, Kicked);
    }

    private static SceneObject Ticks(SceneObject parent, string name, Color color, float reach)
    {
        var cross = Middle(parent, name);
        Pip(cross, color, new(4));
        foreach (var way in Ways)
            Tick(cross, color, way, reach);
        return cross;
    }

    private static SceneObject Tick(SceneObject parent, Color color, Vector3 way, float reach) =>
        Pip(parent, color, way.X == 0 ? new(4, 14) : new(14, 4)).Pin(Alignment.Center, way.X * reach, way.Y * reach);

    /// <summary>A small mark with a dark edge, so that it shows against snow and sky.</summary>
    private static SceneObject Pip(SceneObject parent, Color color, Vector2 size)
    {
        var edge = parent
            .Plate(Plates.Pill, Theme.Night.WithAlpha(0.45f))
            .Named("Pip")
            .Sized(size.X + 3, size.Y + 3)
            .Pin(Alignment.Center);
        edge.Plate(Plates.Pill, color).Fill(1.5f);
        return edge.SceneObject;
    }

    private static SceneObject Middle(SceneObject parent, string name) =>
        parent.Box(name).Sized(0).Pin(Alignment.Center);
}
