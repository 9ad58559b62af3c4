using static Veltrane.Content.Modelling.Solids;

namespace Veltrane.Content.Modelling;

/// <summary>The valley's stone. Each seed breaks off another piece; all lie sunk a little into the ground.</summary>
public static class Rocks
{
    /// <summary>A weathered boulder about two metres across.</summary>
    public static Shape Boulder(int seed) =>
        Chiselled(seed, Palette.Stone)
            .Scale(1.15f, 0.85f, 0.95f)
            .Up(0.35f)
            .PaintTop(Palette.StoneLight, 25)
            .Without(IsBuried);

    /// <summary>Slabs that lean out of the ground together, taller than a person.</summary>
    public static Shape Outcrop(int seed) =>
        (
            Chiselled(seed, Palette.Stone).Scale(1.2f, 2.2f, 1).Roll(10).Up(0.9f)
            + Chiselled(seed + 1, Palette.StoneDark).Scale(1, 1.4f, 0.9f).Roll(16).At(1.25f, 0.45f, 0.3f)
            + Chiselled(seed + 2, Palette.Stone).Scale(0.8f, 0.7f, 0.8f).At(-0.9f, 0.2f, -0.7f)
        ).Without(IsBuried);

    /// <summary>Three stones small enough to pick up.</summary>
    public static Shape Pebbles(int seed) =>
        Shape
            .Many(
                3,
                i =>
                    Ball(0.2f - i * 0.045f, i == 1 ? Palette.Stone : Palette.StoneLight)
                        .Jitter(0.035f, seed + i)
                        .Scale(1.2f, 0.7f, 1)
                        .At(0, 0.04f, 0.1f + i * 0.12f)
                        .Yaw(i * 130 + seed * 70)
            )
            .Without(IsBuried);

    /// <summary>A lump about a metre in radius, centred on the origin, with broad broken faces.</summary>
    public static Shape Chiselled(int seed, Color color)
    {
        Vector3[] corners =
        [
            .. Level(6, 0.85f, -0.65f),
            .. Level(7, 1.02f, 0.05f),
            .. Level(5, 0.72f, 0.66f),
            .. Level(3, 0.35f, 0.85f),
        ];
        return Hull(color, [.. corners.Select(corner => (corner.X, corner.Y, corner.Z))]).Mottle(0.04f, seed);

        IEnumerable<Vector3> Level(int count, float radius, float y) =>
            Circle(count, radius, y)
                .Select(corner => corner + Grain.Offset(corner, seed) * new Vector3(0.2f, 0.13f, 0.2f));
    }

    private static bool IsBuried(Facet facet) => Math.Max(facet.A.Y, Math.Max(facet.B.Y, facet.C.Y)) < -0.2f;
}
