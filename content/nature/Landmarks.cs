/*
 * Builds a relay tower as a single shape, and a campfire and its smoke as scene objects with live
 * particles. The tower models one side and one corner, then repeats them round the axis. The
 * campfire joins its solid parts into one mesh and hangs the light, flames and smoke on it as
 * children, so that whoever places the fire moves them all. Smoke can also be used alone, at
 * another size.
 */
using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Content.Modelling;

/// <summary>What people have left in the valley.</summary>
public static class Landmarks
{
    /// <summary>A dead relay tower of rusting lattice, some seventeen metres high.</summary>
    public static Shape RelayTower()
    {
        const int Storeys = 5;
        const float StoreyHeight = 2.6f;
        const float Top = Storeys * StoreyHeight;

        // Each storey has just one corner leg, since the four turns of the finished side supply
        // the others. Its upper half-width is the next storey's lower one, so the legs meet
        // without a step.
        var side = Shape.Many(
            Storeys,
            i =>
            {
                float low = Half(i),
                    high = Half(i + 1),
                    y = i * StoreyHeight,
                    above = y + StoreyHeight;
                return Rod((low, y, low), (high, above, high), 0.15f, i % 2 == 0 ? Palette.Rust : Palette.Canvas)
                    + Rod((-high, above, high), (high, above, high), 0.08f, Palette.Iron)
                    + Rod((-low, y, low), (high, above, high), 0.055f, Palette.Iron, 3).MirrorX();
            }
        );
        var footing = Box(0.9f, 1.8f, 0.9f, Palette.StoneLight).Taper(0.7f).At(Half(0), -1.3f, Half(0));
        // The profile runs out to the rim and back to the middle a little higher, which gives the
        // bowl an inner and an outer face. The thin cone is its feed.
        var dish =
            Lathe(10, Palette.Bone, (0, 0), (0.7f, 0.12f), (1.3f, 0.5f), (1.2f, 0.5f), (0, 0.18f))
            + Cone(0.07f, 1.2f, Palette.Iron, 4);
        // The parts on top are stacked by their heights: deck from 13 to 13.2, cabin to 14.3, mast
        // to 17.5. The dishes are moved out before the yaw, which therefore swings them round the
        // tower.
        return (side + footing).Around(4)
            + Box(2.2f, 0.2f, 2.2f, Palette.Gunmetal).Up(Top)
            + Box(1.1f, 1.1f, 1.1f, Palette.Teal, bevel: 0.1f).Up(Top + 0.2f)
            + Cylinder(0.09f, 3.2f, Palette.Steel, 4, top: 0.04f).Up(Top + 1.3f)
            + dish.Pitch(-75).At(0, Top - 1.6f, -0.8f).Yaw(35)
            + dish.Scale(0.55f).Pitch(-85).At(0, Top - 4.2f, -1).Yaw(-70);

        // Half the tower's width at the foot of a storey: 2 at the ground, about 1.61 one storey
        // up and 0.6 at the top. Without the cast, the integer division would give 2 for all but
        // the top.
        static float Half(int storey) => float.Lerp(2, 0.6f, MathF.Pow(storey / (float)Storeys, 0.8f));
    }

    /// <summary>A ring of stones round a burning heap of logs, with its flames, smoke and light.</summary>
    public static SceneObject Campfire()
    {
        var stones = Shape.Many(
            9,
            i =>
                Ball(0.1f, i % 2 == 0 ? Palette.Stone : Palette.StoneDark)
                    .Jitter(0.015f, i)
                    .At(0, 0.035f, 0.33f)
                    .Yaw(i * 40)
        );
        // One log leans from 0.25 out at the ground to 0.04 at the top, and five of them make the
        // cone.
        var logs = Rod((0, 0, 0.25f), (0, 0.42f, 0.04f), 0.06f, Palette.WoodDark, 5).Around(5);
        var fire = (stones + logs + Cone(0.25f, 0.14f, Palette.Ember, 7).Glow()).ToObject("Campfire");
        fire.AddChild(
                "Light",
                new Light
                {
                    Type = LightType.Point,
                    Color = Palette.Amber,
                    Intensity = 0.6f,
                    Range = 5,
                }
            )
            .At(0, 0.7f, 0);
        // Some 27 flames live at once: 40 a second for about 0.68 seconds. They shrink to nothing,
        // so they need not fade out fully.
        fire.AddChild(
                "Flames",
                new ParticleSystem
                {
                    SharedMaterial = Surfaces.Flecks,
                    Loops = true,
                    EmissionRate = 40,
                    Lifetime = (0.5f, 0.85f),
                    Speed = (0.6f, 1.1f),
                    Size = (0.16f, 0.3f),
                    Spread = 8,
                    Radius = 0.16f,
                    Stretch = 0.25f,
                    ColorOverLife = new((0, Palette.Flame), (0.6f, Palette.Ember), (1, Palette.Ember.WithAlpha(0.5f))),
                    SizeOverLife = Curve.Linear((0, 0.7f), (0.2f, 1), (1, 0)),
                }
            )
            .At(0, 0.22f, 0)
            .Turned(-90, 0);
        // The pose is kept as local, so the 0.9 metres count from the fire.
        Smoke().At(0, 0.9f, 0).Transform.SetParent(fire, keepWorldPose: false);
        return fire;
    }

    /// <summary>A drifting plume; that of a campfire has size 1.</summary>
    public static SceneObject Smoke(float size = 1) =>
        new SceneObject(
            "Smoke",
            new ParticleSystem
            {
                Loops = true,
                EmissionRate = 4,
                Lifetime = (3, 4),
                Speed = (0.6f * size, 0.8f * size),
                Size = (0.8f * size, 1.2f * size),
                Spread = 8,
                Acceleration = new(0.14f, 0, 0),
                ColorOverLife = new(
                    (0, Palette.Stone.WithAlpha(0)),
                    (0.2f, Palette.StoneLight.WithAlpha(0.35f)),
                    (1, Palette.Snow.WithAlpha(0))
                ),
                SizeOverLife = Curve.Linear((0, 0.25f), (1, 1.2f)),
            }
        ).Turned(-90, 0);
}
