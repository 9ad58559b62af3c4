/*
 * Builds a humanoid with a modelled weapon for a given grip, and separately a looping positional
 * fire sound. Salvager makes the figure and hangs the shape from Weapon on its weapon container.
 * Weapon composes its shapes from Axe and Side, all laid out round the origin, with barrels
 * running along positive Z.
 */
using Veltrane.Content.Figures;
using Veltrane.Content.Synthesis;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Synthesis.Waves;

namespace Veltrane.Content.Sample;

/// <summary>A salvager with something in hand, and the sound of the fire that he stands by.</summary>
public static class FigureSample
{
    public static SceneObject Salvager(Grip grip, Outfit? outfit = null)
    {
        var figure = Humanoid.Figure("Salvager", outfit ?? Outfit.Salvager);
        // Fists must be kept out here: Weapon's last arm takes any grip not named, so bare hands
        // would get the long gun.
        if (grip != Grip.Fists)
            figure.Node(Humanoid.WeaponContainer).AddChild(Weapon(grip).ToObject("Weapon"));
        return figure;
    }

    /// <summary>
    /// The 0.6 scales only the gusting noise, not the crackle; both are summed before the loop is
    /// made seamless.
    /// </summary>
    public static AudioSource FireSound() =>
        new()
        {
            Clip = (Crackle(5, perSecond: 14).BandPass(2200) + Noise(5).LowPass(260).Gusts(2) * 0.6f)
                .Seamless()
                .ToLoop(),
            Loops = true,
            PlaysOnEnable = true,
            IsPositional = true,
        };

    private static Shape Weapon(Grip grip) =>
        grip switch
        {
            Grip.OneHanded => Axe(-0.1f, 0.45f, 1),
            Grip.TwoHanded => Axe(-0.24f, 0.72f, 1.4f),
            Grip.Pistol => Side(
                0.04f,
                Palette.Iron,
                (-0.04f, -0.06f),
                (0.02f, -0.06f),
                (0.04f, 0.05f),
                (0.22f, 0.05f),
                (0.22f, 0.11f),
                (-0.04f, 0.11f)
            ),
            _ => Side(
                0.05f,
                Palette.Wood,
                (-0.26f, -0.04f),
                (-0.04f, 0.02f),
                (0.36f, 0.03f),
                (0.36f, 0.08f),
                (-0.26f, 0.09f)
            )
                + Rod((0, 0.09f, 0), (0, 0.09f, 0.66f), 0.022f, Palette.Gunmetal)
                + Box(0.035f, 0.12f, 0.06f, Palette.Iron).At(0, -0.08f, 0.12f),
        };

    /// <summary>
    /// The head is scaled before it is raised, so size leaves its height alone: with top 0.72 and
    /// size 1.4 its blade spans 0.524 to 0.776.
    /// </summary>
    private static Shape Axe(float foot, float top, float size) =>
        Rod((0, foot, 0), (0, top + 0.04f, 0), 0.025f, Palette.Wood, 5)
        + Side(
                0.04f,
                Palette.Steel,
                (-0.05f, 0),
                (0.06f, 0),
                (0.16f, 0.04f),
                (0.16f, -0.14f),
                (0.06f, -0.07f),
                (-0.05f, -0.07f)
            )
            .Scale(1, size, size)
            .Up(top);

    /// <summary>
    /// The turn lays the outline's first coordinate along Z and its thickness along X.
    /// </summary>
    private static Shape Side(float thickness, Color color, params (float Z, float Y)[] outline) =>
        Extrude(thickness, color, outline).Yaw(-90);
}
