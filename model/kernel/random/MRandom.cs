/*
 * Produces a repeatable sequence from a seed by subtracting entries of a 55-number table that it
 * overwrites as it goes. SetSeed fills and mixes the table and resets both positions. The public
 * draws all end in InternalSample, so each one advances the shared state, and the number of draws
 * matters as much as their order.
 */
namespace Veltrane.Model.Kernel;

/// <summary>Knuth's subtractive generator, spelled out here so that every device draws the same numbers for ever.</summary>
public sealed class MRandom
{
    private const int MBIG = int.MaxValue;
    private const int MSEED = 161803398;
    private const int TableSize = 55;

    // Numbered from 1, as in the book.
    private readonly int[] _seedArray = new int[TableSize + 1];
    private int _inext;
    private int _inextp;

    public MRandom()
        : this(TimeSeed) { }

    public MRandom(int seed) => SetSeed(seed);

#pragma warning disable RS0030 // A player who has no saved seed yet must not share one with everybody else.
    internal static int TimeSeed => Environment.TickCount;
#pragma warning restore RS0030

    public void SetSeed(int seed)
    {
        var table = _seedArray;
        // Math.Abs throws for int.MinValue, so MBIG stands in for it. The sign is lost: seeds 5
        // and -5 give the same sequence.
        var mj = MSEED - (seed == int.MinValue ? MBIG : Math.Abs(seed));
        var mk = 1;
        table[TableSize] = mj;
        for (var i = 1; i < TableSize; i++)
        {
            // The index goes 21, 42, 8, 29 and so on. As 21 and 55 share no factor, it visits 1 to
            // 54 once each; entry 55 is set above.
            table[21 * i % TableSize] = mk;
            (mj, mk) = (mk, Wrap(mj - mk));
        }
        for (var round = 0; round < 4; round++)
        for (var i = 1; i <= TableSize; i++)
            table[i] = Wrap(table[i] - table[1 + (i + 30) % TableSize]);
        _inext = 0;
        _inextp = 21;
    }

    public int Next() => InternalSample();

    public int Next(int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxValue);
        return (int)(Sample() * maxValue);
    }

    /// <summary>A number from <paramref name="minValue"/> up to, and without, <paramref name="maxValue"/>.</summary>
    public int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        var range = (long)maxValue - minValue;
        // Ranges wider than an int, such as -2000000000 to 2000000000, take two draws instead of
        // one. Equal bounds still spend one and return minValue.
        var sample = range <= MBIG ? Sample() : GetSampleForLargeRange();
        return (int)((long)(sample * range) + minValue);
    }

    public double NextDouble() => Sample();

    public void NextBytes(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = (byte)InternalSample();
    }

    // Without a branch: the sign is a coin toss, and the game seeds anew after every draw.
    private static int Wrap(int value) => value + ((value >> 31) & MBIG);

    private double Sample() => InternalSample() * (1.0 / MBIG);

    private double GetSampleForLargeRange()
    {
        var sample = InternalSample();
        if (InternalSample() % 2 == 0)
            sample = -sample;
        // Shifts a value between -(MBIG - 1) and MBIG - 1 to 0 up to 2 * MBIG - 2, so the quotient
        // stays below 1.
        return (sample + (MBIG - 1.0)) / (2.0 * MBIG - 1);
    }

    private int InternalSample()
    {
        // Both positions run from 1 to 55 and then back to 1, keeping their distance.
        _inext = _inext % TableSize + 1;
        _inextp = _inextp % TableSize + 1;
        var sample = _seedArray[_inext] - _seedArray[_inextp];
        // The result lies from 0 to MBIG - 1, which keeps Sample below 1, and replaces the entry
        // it came from.
        return _seedArray[_inext] = Wrap(sample == MBIG ? MBIG - 1 : sample);
    }
}
