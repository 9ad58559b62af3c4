using Veltrane.Content.Views;
using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Content.Combat;

/// <summary>What enemies lob at the player, and the mark that says where it will land.</summary>
internal sealed class ThrownThings : IContentSource
{
    private const string MarkerName = "attackMarker";

    /// <summary>Makes an actor show its aimed attacks.</summary>
    /// <param name="hand">Where the thing waits to be thrown.</param>
    /// <param name="isFired">Whether it is unseen until it flies, as from a barrel.</param>
    public static void ThrowFrom(SceneObject view, Transform hand, bool isFired = false) =>
        view.Add(
            new AttackIndicationHandler
            {
                _indicator = Catalogue.Get<SceneObject>(MarkerName).Require<AttackIndicationMarkerHandler>(),
                _projectileContainer = hand,
                _createProjectileOnDetach = isFired,
            }
        );

    private const float BombBlast = 2.2f;
    private const float ShellBlast = 2;
    private const float StampBlast = 1.7f;

    /// <summary>Each attack that throws, the bonus that bursts where it lands, and the metres that its burst is seen.</summary>
    private static readonly (string Attack, string Burst, float Metres)[] Blasts =
    [
        ("throwBomb", "bombBursts", BombBlast),
        ("hurlBomb", "bombBursts", BombBlast),
        ("lobShell", "shellBursts", ShellBlast),
        ("stamp", "stampBursts", StampBlast),
    ];

    public void AddTo(Catalogue catalogue)
    {
        catalogue.AddCheck(() => CheckBlasts(catalogue));
        catalogue
            .Bundle("preload")
            .Add(MarkerName, Marker)
            .Add("bombProjectile", () => Thrown("bombProjectile", Bomb(), BombBlast))
            .Add("shellProjectile", () => Thrown("shellProjectile", Shell(), ShellBlast))
            .Add("stampShock", () => Shock(StampBlast));
    }

    /// <summary>
    /// A red ring narrower than the burst hurts one who has left it, and a burst seen wider than the ring looks as if it
    /// had: the ring, the burst and what is seen of it are one size.
    /// </summary>
    private static void CheckBlasts(Catalogue catalogue)
    {
        var tables = GameData.Current.Tables;
        foreach (var (attack, burst, metres) in Blasts)
        {
            var atoms = Maths.RoundToInt(metres * (int)tables["units"]["unitsPerMeter"]!);
            // The game reads the last indicator among an attack's components.
            var ring = tables["interactionDamageSimple"]
                [attack]
                ?["components"]?.Children()
                .LastOrDefault(component => component["interactionDamageComponentIndicator"] is not null)
                ?["interactionDamageComponentIndicator"]?["indicatorRadius"];
            if ((int?)ring != atoms)
                catalogue.Report(
                    $"interactionDamageSimple.json, {attack}, indicatorRadius: its burst is seen to reach {atoms}"
                );
            if ((int?)tables["bonus"][burst]?["command"]?["applyBonusInRadius"]?["radius"] != atoms)
                catalogue.Report($"bonus.json, {burst}, radius: its ring and its burst are seen to reach {atoms}");
            if (HitEffects.Reach(metres, isQuake: attack == "stamp") is var reach && reach > metres)
                catalogue.Report($"{attack}: the flecks of its burst fly {reach:0.00} m, past its ring of {metres} m");
        }
    }

    /// <summary>A fat can with a pale band and a burning fuse: large enough to be seen in the hand and in the air.</summary>
    private static Shape Bomb() =>
        Cylinder(0.13f, 0.3f, Palette.Rust).Stripe(0.11f, 0.19f, Palette.Canvas).Up(-0.15f)
        + Cylinder(0.02f, 0.1f, Palette.Coal, 4).Up(0.15f);

    private static Shape Shell() =>
        Ball(0.26f, Palette.Gunmetal) + Ring(0.29f, 0.2f, 0.08f, Palette.Alarm).Glow().Up(-0.04f);

    private static SceneObject Thrown(string name, Shape shape, float blast) =>
        new(
            name,
            new ProjectileTrajectoryDrawer { _finishHeight = 0.15f },
            new SuspendListener { _destroyTemplate = HitEffects.Explosion(blast) },
            shape.ToObject("Model"),
            PropEffects.Spray(Palette.Flame, 2).At(0, shape.Max.Y, 0)
        );

    /// <summary>Nothing to see until it comes up through the ground under the ring.</summary>
    private static SceneObject Shock(float blast) =>
        new("stampShock", new BaseLocationView(), new SuspendListener { _destroyTemplate = HitEffects.Quake(blast) });

    /// <summary>
    /// A low red wall rather than a line, so that uneven ground cannot swallow it, round a red floor that is seen even when
    /// the wall is out of the picture, as it is round the player's own feet with the camera close behind; a glowing band
    /// at its foot and a quick pulse keep it plain in the evening light, also on the brown earth of a camp.
    /// </summary>
    private static SceneObject Marker()
    {
        const int Sides = 32;
        var wall = Ring(0.5f, 0.455f, 0.65f, Palette.Alarm.WithAlpha(0.8f), Sides).Up(-0.3f);
        var floor = Cylinder(0.5f, 0.01f, Palette.Alarm.WithAlpha(0.34f), Sides).Up(0.1f);
        var band = Ring(0.5f, 0.44f, 0.04f, Palette.Alarm, Sides).Up(0.12f);
        var pulse = Tinted("Pulse", Cylinder(0.5f, 0.01f, Palette.Alarm.WithAlpha(0.5f), Sides).Up(0.13f));
        pulse.Add(new ClipPlayer { Clip = PropClips.Loop(PropClips.Size("", (0, 0.2f), (0.4f, 1))) });
        return new(
            MarkerName,
            new AttackIndicationMarkerHandler(),
            Tinted("Rim", wall + floor),
            new SceneObject("Band", new MeshRenderer(band.ToMesh(), Surfaces.Radiant) { CastsShadows = false }),
            pulse
        );
    }

    private static SceneObject Tinted(string name, Shape shape) =>
        new(name, new MeshRenderer(shape.ToMesh(), Surfaces.SeeThrough) { CastsShadows = false });
}
