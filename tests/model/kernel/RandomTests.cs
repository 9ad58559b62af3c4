/*
 * Pins the random numbers the game relies on, so that a seed replays the same way everywhere. The
 * tests cover the seeded wrapper, the raw generator beneath it and the shuffle, with exact values
 * where a change would alter replayed draws.
 */
namespace Veltrane.Model.Tests;

public sealed class RandomTests
{
    [Theory]
    [InlineData(0, 72, 71, 11)]
    [InlineData(1, 24, 68, 55)]
    [InlineData(42, 66, 26, 58)]
    [InlineData(-42, 66, 26, 58)]
    public void A_seed_gives_the_same_draws_on_every_machine(int seed, int first, int second, int third)
    {
        var random = new RandomWithSeed(seed);
        Assert.Equal([first, second, third], [random.Next(0, 100), random.Next(0, 100), random.Next(0, 100)]);
    }

    [Fact]
    public void The_raw_generator_starts_as_known_and_takes_the_extreme_seeds()
    {
        var random = new MRandom(0);
        Assert.Equal([1559595546, 1755192844, 1649316166], [random.Next(), random.Next(), random.Next()]);
        // int.MinValue has no positive counterpart in 32 bits, so it must be treated like
        // int.MaxValue.
        Assert.Equal(new MRandom(int.MaxValue).Next(), new MRandom(int.MinValue).Next());
        // The width of this range, four billion, does not fit in an int.
        Assert.InRange(random.Next(-2_000_000_000, 2_000_000_000), -2_000_000_000, 1_999_999_999);
    }

    [Fact]
    public void A_draw_without_a_choice_is_still_spent_and_reversed_bounds_fail()
    {
        var random = new RandomWithSeed(0);

        Assert.Equal(5, random.Next(5, 5));
        // This is the second raw number for seed 0, so the draw moved the seed on although only 5
        // was possible.
        Assert.Equal(1755192844, random.CurrentSeed);
        Assert.Throws<ArgumentOutOfRangeException>("minValue", () => random.Next(2, 1));
    }

    [Fact]
    public void A_shuffle_can_give_every_order_and_leaves_its_source_alone()
    {
        int[] source = [1, 2, 3];

        // The query is lazy: the shuffles run while the orders are counted, before the source is
        // checked.
        var orders = Enumerable.Range(0, 1000).Select(_ => string.Concat(CollectionExtension.Shuffle(source)));

        Assert.Equal(6, orders.Distinct().Count());
        Assert.Equal([1, 2, 3], source);
    }
}
