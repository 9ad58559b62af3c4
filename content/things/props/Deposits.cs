using static Veltrane.Content.Modelling.Palette;
using static Veltrane.Content.Modelling.Solids;
using static Veltrane.Content.Things.Fittings;

namespace Veltrane.Content.Things;

/// <summary>What a salvager picks up, digs or cuts in the open. Each is brighter than the scenery round it.</summary>
public static class Deposits
{
    /// <summary>
    /// The rock, the metal and the streaks of iron ore, on its vein and its icon alike: near-black rock banded rust-red
    /// and flecked with silver, so that the vein is told at a glance from grey stone and from the brown of scrap, and
    /// stands dark against the quarry's red terraces in its evening light.
    /// </summary>
    public static readonly Ore IronOre = new(
        Color.Lerp(Coal, StoneDark, 0.35f),
        Color.Lerp(Steel, Snow, 0.5f),
        Color.Lerp(Rust, Red, 0.5f)
    );

    /// <summary>
    /// Those of copper ore: teal rock banded pale verdigris, with pale green nuggets. Neither carries red or orange, for in
    /// the quarry's evening light anything copper-coloured on a vein reads as the rust-red of iron.
    /// </summary>
    public static readonly Ore CopperOre = new(Teal, Color.Lerp(Meadow, Signal, 0.4f), Color.Lerp(Signal, Snow, 0.35f));

    public static Shape Branches() =>
        Shape.Many(
            3,
            i =>
                (
                    Tube(
                        5,
                        i == 1 ? WoodLight : Wood,
                        (-0.6f, 0, 0, 0.065f),
                        (0, 0.04f, 0.06f, 0.055f),
                        (0.65f, 0.02f, -0.04f, 0.035f)
                    ) + Rod((0.1f, 0.04f, 0.05f), (0.45f, 0.2f, 0.28f), 0.03f, Bark)
                )
                    .Yaw(i * 50 - 30)
                    .Up(0.05f + i * 0.07f)
        );

    /// <summary>Tall straw stalks with blue flowers.</summary>
    public static Shape Flax() =>
        Shape.Many(
            9,
            i =>
            {
                var (height, lean) = (0.85f + Grain.At(new(i), 0) * 0.18f, 0.12f + i % 3 * 0.13f);
                return (
                    Tube(3, Straw, (0, 0, 0.05f, 0.035f), (0, height, lean, 0.018f))
                    + Gem(0.085f, Zenith).Scale(1, 0.6f, 1).At(0, height, lean)
                )
                    .Glow(0.35f)
                    .Yaw(i * 137);
            }
        );

    /// <summary>A rosette of broad leaves round white flower spikes.</summary>
    public static Shape Herb() =>
        Rosette(7, 0.5f, PineLight)
        + (
            Rod((0, 0, 0), (0, 0.5f, 0.14f), 0.018f, Leaf, 3)
            + Gem(0.07f, Snow).Scale(1, 2, 1).Glow(0.4f).At(0, 0.58f, 0.15f)
        ).Around(3);

    /// <summary>
    /// Split stones stacked knee-high, paler and more angular than the round pebbles that lie about the ground, so that the
    /// stone to be gathered is never taken for them.
    /// </summary>
    public static Shape StonePile()
    {
        var pale = Color.Lerp(StoneLight, Snow, 0.35f);
        return Shape.Many(
                5,
                i =>
                    Rocks
                        .Chiselled(i, i % 2 == 0 ? pale : StoneLight)
                        .Scale(0.2f, 0.15f, 0.18f)
                        .At(0.24f, 0.09f, 0)
                        .Yaw(i * 72 + 15)
            )
            + Shape.Many(
                3,
                i =>
                    Rocks
                        .Chiselled(i + 5, i == 1 ? Stone : pale)
                        .Scale(0.17f, 0.13f, 0.16f)
                        .At(0.12f, 0.3f, 0)
                        .Yaw(i * 120 + 50)
            )
            + Rocks.Chiselled(9, pale).Scale(0.13f, 0.11f, 0.12f).Up(0.47f);
    }

    /// <summary>
    /// Slabs of ore-bearing rock that break up out of the ground at a slant, banded and with nuggets breaking out of
    /// them: taller and more jagged than a round boulder, so that its outline alone tells it from the stone about it.
    /// </summary>
    public static Shape Vein(int seed, Ore ore)
    {
        var rock =
            Rocks.Chiselled(seed, ore.Rock).Scale(0.95f, 0.55f, 0.85f).Up(0.3f)
            + Rocks.Chiselled(seed + 1, ore.Rock).Scale(0.42f, 1.05f, 0.4f).Roll(16).At(-0.3f, 0.95f, 0.05f)
            + Rocks
                .Chiselled(seed + 2, ore.Rock.Shaded(1.15f))
                .Scale(0.34f, 0.75f, 0.32f)
                .Roll(-20)
                .At(0.38f, 0.7f, -0.2f);
        // The bands run aslant across every slab, as a seam does, and shine a little, so that dusk does not put them out.
        var seam = Vector3.Normalize(new(0.45f, 1, 0.2f));
        foreach (var height in BandHeights)
            rock = rock.Band(seam, height, height + BandWidth, ore.Streak with { A = 1 - BandGlow });
        return rock
            + Shape.Many(
                7,
                i =>
                    Lathe(4, ore.Metal, (0.14f, 0.5f), (0.17f, 0.8f), (0, 1 - i % 3 * 0.06f))
                        .Glow(0.2f)
                        .Pitch(25 + i * 9)
                        .Yaw(i * 137)
                        .Up(0.3f)
            );
    }

    /// <summary>Where along the seam the bands of a vein lie, in metres, and how wide each is.</summary>
    private static readonly float[] BandHeights = [0.25f, 0.75f, 1.3f];

    private const float BandWidth = 0.16f;

    /// <summary>How much the bands shine in their own colour.</summary>
    private const float BandGlow = 0.25f;

    public static Shape ScrapHeap() =>
        Dome(0.95f, Rust.Shaded(0.7f), 7).Scale(1, 0.6f, 1).Jitter(0.07f).Mottle(0.15f)
        + Drum(Teal).Scale(0.75f).Roll(55).At(-0.15f, 0.35f, 0.2f)
        + Wheel(0.36f, 0.2f, Steel).Roll(50).Yaw(-50).At(0.5f, 0.42f, 0.45f)
        + Cogwheel(0.38f, 0.08f, Brass).Pitch(-25).At(0.2f, 0.72f, -0.15f)
        + Planks(4, 0.7f, 0.04f, 0.9f, Steel).Pitch(-35).Yaw(-30).At(0.2f, 0.4f, -0.55f)
        + Tube(5, Copper, (-0.3f, 0.3f, -0.3f, 0.06f), (-0.4f, 1.15f, -0.4f, 0.06f), (-0.7f, 1.25f, -0.4f, 0.06f));

    public static Shape Seedling() => Rosette(4, 0.24f, Meadow);

    public static Shape Turnip() =>
        Ball(0.17f, Bone).Stripe(0.03f, 0.2f, Heather).Up(0.06f) + Rosette(6, 0.45f, Leaf).Up(0.18f);

    private static Shape Rosette(int leaves, float length, Color color) =>
        Hull(color, (0, 0, 0), (-0.22f, 0.55f, 0.42f), (0.22f, 0.55f, 0.42f), (0, 0.42f, 0.48f), (0, 0.7f, 1))
            .Scale(length)
            .Around(leaves)
            .Mottle(0.1f)
            .Glow(0.2f);
}
