using Veltrane.Content.Things;
using Veltrane.Content.Views;
using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Content.Combat;

/// <summary>The flash and tracer of a gun, and the trail of a blade.</summary>
internal sealed class WeaponEffects : IContentSource
{
    private const string TracerName = "tracer";

    /// <summary>The tracer of a shot at the player: thicker, longer and slower than the player's own, to be seen coming from afar.</summary>
    private const string IncomingTracerName = "incomingTracer";

    /// <summary>Gives the model of something that the player holds the effects that suit it.</summary>
    public static void Equip(SceneObject model, Prop prop)
    {
        if (model.Transform.Find(PropPart.Muzzle) is { } muzzle)
        {
            AddTracers(muzzle, incoming: false);
            AddFlash(muzzle);
        }
        else if (model.Transform.Find(PropPart.Spinner) is { } blade)
        {
            blade.SceneObject.Add(new ClipPlayer { Clip = PropClips.Spin("", new(360, 0, 0), 0.3f) });
            var sparks = model.AddChild(PropEffects.Spray(Palette.Flame, 4).At(blade.LocalPosition));
            model.Add(new AttackVFXHandler { _effect = sparks });
        }
        else
            AddTrail(model, prop.Whole.Max.Y);
    }

    /// <summary>For anybody's gun: each shot that hits sends a tracer from here.</summary>
    /// <param name="incoming">For the guns of those who shoot at the player, whose shots must be seen across a field.</param>
    public static void AddTracers(Transform muzzle, bool incoming) =>
        muzzle.SceneObject.Add(
            new ProjectileEventHandler
            {
                _prefab = Catalogue.Get<SceneObject>(incoming ? IncomingTracerName : TracerName).Require<Projectile>(),
                _pivot = muzzle,
                _delay = 0.05f,
            }
        );

    /// <summary>For the player's guns alone, since a flash answers every shot on the bus.</summary>
    public static void AddFlash(Transform muzzle, float size = 1)
    {
        var flame =
            Cone(0.09f, 0.45f, Palette.Flame, 5).Pitch(90)
            + Cone(0.045f, 0.24f, Palette.Ember, 4).Pitch(65).Around(5).Pitch(90);
        var flash = muzzle.SceneObject.AddChild(Glowing("Flash", flame.Scale(size)));
        flash.Active = false;
        var smoke = new ParticleSystem
        {
            PlaysOnEnable = false,
            Lifetime = (0.4f, 0.6f),
            Speed = (0.8f, 1.2f),
            Size = (0.18f * size, 0.25f * size),
            Acceleration = Vector3.Up,
            Drag = 3,
            ColorOverLife = new(Palette.Haze.WithAlpha(0.5f), Palette.Haze.WithAlpha(0)),
            SizeOverLife = Curve.Linear((0, 0.6f), (1, 2)),
        };
        muzzle.SceneObject.AddChild("Smoke", smoke);
        muzzle.SceneObject.Add(
            new WeaponFireHandlerExtended
            {
                _flash = flash,
                _systemsToEmit = [smoke],
                _shotDelay = 0.1f,
                _vibroDuration = 20,
            }
        );
    }

    public void AddTo(Catalogue catalogue)
    {
        catalogue.Bundle("preload").Add(TracerName, () => Tracer(TracerName, 0.045f, 1.6f, 70));
        catalogue.Bundle("preload").Add(IncomingTracerName, () => Tracer(IncomingTracerName, 0.1f, 3, 40));
    }

    private static void AddTrail(SceneObject model, float length)
    {
        var tip = model.AddChild("Tip").At(0, length, 0);
        var trail = tip.Add(
            new MeleeWeaponTrail
            {
                _base = model.AddChild("Hilt").At(0, length * 0.45f, 0).Transform,
                _tip = tip.Transform,
                _material = Surfaces.SeeThrough,
                _lifeTime = 0.18f,
                _colors = [Palette.Snow.WithAlpha(0.55f), Palette.Snow.WithAlpha(0)],
                _sizes = [0, -0.8f],
                _minVertexDistance = 0.03f,
                _maxVertexDistance = 0.2f,
            }
        );
        model.Add(new AttackVFXHandler { _meleeWeaponTrail = trail });
    }

    /// <param name="speed">In metres a second.</param>
    private static SceneObject Tracer(string name, float radius, float length, float speed)
    {
        // Its tail trails behind the point that flies.
        var streak = Glowing("Streak", Lathe(4, Palette.Flame, (0, -length), (radius, -0.2f), (0, 0)).Pitch(90));
        return new(
            name,
            new Projectile
            {
                _speed = speed,
                _sequenceDelay = 0,
                _effect = HitEffects.Impact,
                _parts = [new(streak, 0.03f)],
            },
            streak
        );
    }

    private static SceneObject Glowing(string name, Shape shape) =>
        new(name, new MeshRenderer(shape.ToMesh(), Surfaces.SeeThrough) { CastsShadows = false });
}
