namespace Veltrane.Content.Combat;

/// <summary>What flies when a blow lands.</summary>
internal sealed class HitEffects : IContentSource
{
    private static readonly Vector3 Gravity = new(0, -9, 0);

    /// <summary>How fast the earth of a burst flies, in its radii a second: within its last 0.7 s it falls inside.</summary>
    private const float FleckSpeed = 1.2f;

    /// <summary>Flecks this large or larger are blots when they fly past the camera; smaller ones are sparks.</summary>
    private const float BlotSize = 0.1f;

    public static ParticleEffect Blood => Named("bloodEffect");
    public static ParticleEffect Sparks => Named("sparksEffect");

    /// <summary>The little that a bullet raises, whatever it hits.</summary>
    public static ParticleEffect Impact => Named("impactEffect");

    /// <summary>Makes an actor, or anything else that is fought, bleed or spark when it is hit.</summary>
    /// <param name="heart">Where a hit shows that has no point of its own.</param>
    public static void ShowOn(SceneObject view, ParticleEffect effect, Transform heart)
    {
        view.Add<HitVFXHandler>();
        view.Add(
            new AttackVFXTargetSettings
            {
                HitEffectEntries = [new(effect)],
                RootTransform = heart,
                AffectedWeapons = Weapons(),
            }
        );
    }

    /// <summary>A bomb or a shell going off, as wide as a marker of this radius.</summary>
    public static SceneObject Explosion(float radius) => Catalogue.Template(Blast(radius));

    /// <summary>The ground bursting where the Warden's stamp comes up, as wide as a marker of this radius.</summary>
    public static SceneObject Quake(float radius) => Catalogue.Template(Upheaval(radius));

    /// <summary>
    /// How far from its middle the blots of a burst of this radius can fly, in metres: one who stands in its ring has the
    /// camera a few metres behind, and a blot that flew that far would be a blotch over the whole view.
    /// </summary>
    /// <param name="isQuake">Whether it is the ground bursting, and not a bomb or a shell.</param>
    public static float Reach(float radius, bool isQuake)
    {
        var reach = 0f;
        foreach (var flecks in (isQuake ? Upheaval(radius) : Blast(radius)).GetAllInChildren<ParticleSystem>())
        {
            if (flecks.SharedMaterial != Surfaces.Flecks || flecks.Size.Max < BlotSize)
                continue;
            var seconds = flecks.Lifetime.Max;
            var travel = flecks.Drag > 0 ? flecks.Speed.Max / flecks.Drag : flecks.Speed.Max * seconds;
            var rise = MathF.Max(flecks.Acceleration.Y, 0) * seconds * seconds / 2;
            reach = MathF.Max(reach, flecks.Radius + travel + rise);
        }
        return reach;
    }

    private static SceneObject Blast(float radius) =>
        new(
            "Explosion",
            new DestroyWithDelay { deathtimer = 2 },
            Part("Flash", Flash(Palette.Flame, radius)).At(0, 0.5f, 0),
            Part("Fire", Fireball(radius)).At(0, 0.4f, 0),
            Part("Smoke", Smoke(radius)).At(0, 0.6f, 0),
            Part("Earth", Drops(Palette.Mud, 26, radius * FleckSpeed, 0.12f)).At(0, 0.3f, 0),
            Part("Sparks", Streaks(24, 11)).At(0, 0.3f, 0)
        );

    private static SceneObject Upheaval(float radius) =>
        new(
            "Quake",
            new DestroyWithDelay { deathtimer = 2 },
            Part("Dust", Smoke(radius)).At(0, 0.3f, 0),
            Part("Earth", Drops(Palette.Mud, 30, radius * FleckSpeed, 0.14f)).At(0, 0.2f, 0),
            Part("Stones", Drops(Palette.StoneDark, 14, radius * FleckSpeed, 0.12f)).At(0, 0.2f, 0)
        );

    public void AddTo(Catalogue catalogue) =>
        catalogue
            .Bundle("preload")
            .Add(
                "bloodEffect",
                () =>
                    Effect(
                        "Blood",
                        Drops(Palette.Red, 26, 5, 0.13f),
                        Cloud(Palette.Red, 0.5f, 0.3f, 0.5f),
                        Flash(Palette.Bone, 0.9f)
                    )
            )
            .Add(
                "sparksEffect",
                () => Effect("Sparks", Streaks(22, 6), Drops(Palette.Gunmetal, 6, 3, 0.07f), Flash(Palette.Flame, 0.9f))
            )
            .Add("impactEffect", () => Effect("Impact", Streaks(5, 4), Cloud(Palette.Canvas, 0.2f, 0.35f, 0.4f)));

    private static ParticleEffect Named(string name) => Catalogue.Get<SceneObject>(name).Require<ParticleEffect>();

    private static string[] Weapons() =>
        [
            .. GameData
                .Current.Tables["tool"]
                .PropertyValues()
                .Select(tool => (string?)tool["itemId"])
                .OfType<string>()
                .Distinct(),
        ];

    private static SceneObject Effect(string name, ParticleSystem main, params ParticleSystem[] others) =>
        new(
            name,
            [main, new ParticleEffect { _system = main }, .. others.Select(particles => Part("Part", particles))]
        );

    private static SceneObject Part(string name, ParticleSystem particles) => new(name, particles);

    private static ParticleSystem Drops(Color color, int count, float speed, float size) =>
        new()
        {
            SharedMaterial = Surfaces.Flecks,
            Duration = 0.1f,
            Burst = count,
            Lifetime = (0.35f, 0.7f),
            Speed = (speed / 3, speed),
            Size = (size / 2, size),
            Spread = 180,
            Acceleration = Gravity,
            ColorOverLife = new(color, color.Shaded(0.7f)),
            SizeOverLife = Curve.Linear((0, 1), (0.7f, 1), (1, 0)),
        };

    private static ParticleSystem Streaks(int count, float speed) =>
        new()
        {
            SharedMaterial = Surfaces.Flecks,
            Duration = 0.1f,
            Burst = count,
            Lifetime = (0.2f, 0.45f),
            Speed = (speed / 2, speed),
            Size = (0.025f, 0.05f),
            Spread = 180,
            Stretch = 0.07f,
            Acceleration = Gravity,
            ColorOverLife = new(Palette.Flame, Palette.Ember),
            SizeOverLife = Curve.Linear((0, 1), (1, 0.3f)),
        };

    private static ParticleSystem Cloud(Color color, float size, float seconds, float opacity) =>
        new()
        {
            Duration = 0.1f,
            Burst = 8,
            Lifetime = (seconds * 0.6f, seconds),
            Speed = (size, size * 3),
            Size = (size * 0.7f, size * 1.2f),
            Spread = 180,
            Drag = 3,
            ColorOverLife = new(color.WithAlpha(opacity), color.WithAlpha(0)),
            SizeOverLife = Curve.Linear((0, 0.6f), (1, 1.6f)),
        };

    private static ParticleSystem Fireball(float radius) =>
        new()
        {
            SharedMaterial = Surfaces.Flecks,
            Duration = 0.1f,
            // Particles draw from the engine's chance, as the camera's recoil does; the journeys seed it, and fewer flecks
            // would play their fights another way.
            Burst = 90,
            // Far apart, so that white-hot, burning and spent flecks are all seen at once.
            Lifetime = (0.12f, 0.7f),
            Speed = (radius * 0.5f, radius * 4),
            Size = (radius * 0.03f, radius * 0.12f),
            Spread = 180,
            Drag = 6,
            Acceleration = Vector3.Up * 2,
            ColorOverLife = new((0, Palette.Snow), (0.2f, Palette.Flame), (0.5f, Palette.Ember), (0.85f, Palette.Coal)),
            SizeOverLife = Curve.Linear((0, 0.5f), (0.25f, 1), (1, 0)),
        };

    private static ParticleSystem Smoke(float radius)
    {
        var smoke = Cloud(Palette.StoneDark, radius * 0.6f, 1.4f, 0.35f);
        (smoke.StartDelay, smoke.Radius, smoke.Acceleration) = (0.2f, radius / 2, Vector3.Up * 3);
        return smoke;
    }

    private static ParticleSystem Flash(Color color, float size) =>
        new()
        {
            SharedMaterial = Surfaces.Sparks,
            Duration = 0.1f,
            Burst = 1,
            Lifetime = (0.12f, 0.12f),
            Speed = (0, 0),
            Size = (size, size),
            ColorOverLife = new(color, color.WithAlpha(0)),
        };
}
