using static Veltrane.Content.Views.PropClips;

namespace Veltrane.Content.Views;

/// <summary>The fire, smoke and dust of props, and what is seen of one in the moment that it goes.</summary>
internal static class PropEffects
{
    private static readonly Vector3 Gravity = new(0, -9, 0);

    /// <summary>A tree leans, crashes down among its needles, and sinks away.</summary>
    public static SceneObject Felling(Shape tree)
    {
        const float Impact = 1.3f;
        const float Lying = 84;
        // It sinks until the crown that it lies on is under the ground as well, or what stood above the ground was
        // dropped when the remains went: a bough's point left hanging over the stump for a moment.
        var buried = tree.Pitch(Lying).Max.Y + SunkBelowGround;
        var fall = Once(
            Turn("Model", Vector3.UnitX, (0, 0), (0.6f, 9), (1, 36), (Impact, Lying), (1.5f, 78), (1.7f, Lying)),
            Move("Model", Vector3.Down, (2.1f, 0), (3.2f, buried))
        );
        var crown = tree.Max.Y * 0.6f;
        var felled = Passing(
            tree,
            fall,
            Chips(Palette.WoodLight, 0.2f).At(0, 0.7f, 0),
            Chips(Palette.Pine, 1, Impact).At(0, 0.6f, crown),
            Dust(1.2f, Impact).At(0, 0.3f, crown)
        );
        // It falls along its own z, which turns away from the camera, or it would fall over the player's view.
        felled.Add<FallAwayFromCamera>();
        return felled;
    }

    /// <summary>How far under the ground the highest point of a felled tree lies when it is gone, in metres: the ground
    /// round a stump is seldom level, and a long trunk lies over a slope.</summary>
    private const float SunkBelowGround = 1.0f;

    /// <summary>A rock or a heap bursts into pieces of its own colour.</summary>
    public static SceneObject Crumbling(Shape shape, Color chips) =>
        Passing(
            shape,
            Once(Size("Model", (0, 1), (0.06f, 1.08f), (0.3f, 0.01f))),
            Chips(chips, 0.6f).At(0, 0.5f, 0),
            Dust(0.8f).At(0, 0.4f, 0)
        );

    /// <summary>A small thing hops up and is gone.</summary>
    public static SceneObject Picking(Shape shape) =>
        Passing(
            shape,
            Once(Size("Model", (0, 1), (0.08f, 1.15f), (0.3f, 0.01f)), Move("Model", Vector3.Up, (0, 0), (0.3f, 0.7f)))
        );

    /// <summary>A cloud that covers one object's giving way to another, or to nothing.</summary>
    public static SceneObject Puff(float radius) => Leaving(3, Dust(radius).At(0, 0.6f, 0));

    public static SceneObject Flames(float radius) =>
        Upwards(
                "Flames",
                new()
                {
                    SharedMaterial = Surfaces.Flecks,
                    Loops = true,
                    EmissionRate = 36,
                    Lifetime = (0.5f, 0.85f),
                    Speed = (0.6f, 1.1f),
                    Size = (radius, radius * 1.9f),
                    Spread = 8,
                    Radius = radius,
                    Stretch = 0.25f,
                    ColorOverLife = new((0, Palette.Flame), (0.6f, Palette.Ember), (1, Palette.Ember.WithAlpha(0.5f))),
                    SizeOverLife = Curve.Linear((0, 0.7f), (0.2f, 1), (1, 0)),
                }
            )
            .With(PropSounds.Fire());

    public static SceneObject Smoke(Color color) =>
        Upwards(
            "Smoke",
            new()
            {
                Loops = true,
                EmissionRate = 4,
                Lifetime = (2, 3),
                Speed = (0.6f, 0.9f),
                Size = (0.5f, 0.7f),
                Spread = 10,
                Acceleration = new(0.15f, 0, 0.08f),
                ColorOverLife = new((0, color.WithAlpha(0)), (0.2f, color.WithAlpha(0.45f)), (1, color.WithAlpha(0))),
                SizeOverLife = Curve.Linear((0, 0.5f), (1, 2)),
            }
        );

    /// <summary>A steady spray: sawdust, sparks, drips.</summary>
    public static SceneObject Spray(Color color, float speed) =>
        Upwards(
            "Spray",
            new()
            {
                SharedMaterial = Surfaces.Flecks,
                Loops = true,
                EmissionRate = 18,
                Lifetime = (0.35f, 0.6f),
                Speed = (speed / 2, speed),
                Size = (0.03f, 0.07f),
                Spread = 35,
                Radius = 0.08f,
                Acceleration = Gravity,
                ColorOverLife = new(color, color),
            }
        );

    public static SceneObject Glow(Color color, float range) =>
        new(
            "Light",
            new Light
            {
                Type = LightType.Point,
                Color = color,
                Intensity = 0.6f,
                Range = range,
            }
        );

    private static SceneObject Chips(Color color, float radius, float delay = 0) =>
        Upwards(
            "Chips",
            new()
            {
                SharedMaterial = Surfaces.Flecks,
                StartDelay = delay,
                Burst = 22,
                Lifetime = (0.5f, 0.9f),
                Speed = (2, 4.5f),
                Size = (0.07f, 0.2f),
                Spread = 65,
                Radius = radius,
                Acceleration = Gravity,
                ColorOverLife = new(color, color.Shaded(0.8f)),
                SizeOverLife = Curve.Linear((0, 1), (0.7f, 1), (1, 0)),
            }
        );

    private static SceneObject Dust(float radius, float delay = 0) =>
        Upwards(
            "Dust",
            new()
            {
                StartDelay = delay,
                Burst = 12,
                Lifetime = (0.7f, 1.2f),
                Speed = (0.8f, 1.8f),
                Size = (0.7f, 1.2f),
                Spread = 85,
                Radius = radius,
                Drag = 2.5f,
                ColorOverLife = new(Palette.Canvas.WithAlpha(0.5f), Palette.Canvas.WithAlpha(0)),
                SizeOverLife = Curve.Linear((0, 0.6f), (1, 1.6f)),
            }
        );

    private static SceneObject Upwards(string name, ParticleSystem particles) =>
        new SceneObject(name, particles).Turned(-90, 0);

    private static SceneObject Passing(Shape shape, AnimationClip clip, params SceneObject[] particles) =>
        Leaving(
            MathF.Max(clip.Length, particles.Length == 0 ? 0 : 1.3f),
            [new ClipPlayer { Clip = clip }, shape.ToObject("Model"), .. particles]
        );

    private static SceneObject Leaving(float seconds, params SceneMember[] parts) =>
        Catalogue.Template(new SceneObject("Leaving", [new DestroyWithDelay { deathtimer = seconds }, .. parts]));
}
