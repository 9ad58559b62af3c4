namespace Veltrane.Model.Kernel;

/// <summary>A random source whose whole state is one integer, so that a save continues the sequence exactly.</summary>
public sealed class RandomWithSeed(int seed) : IEncodable
{
    private readonly MRandom _random = new(seed);

    public RandomWithSeed(IDecoder decoder)
        : this(decoder.DecodeInt("RandomSeed")) { }

    public int CurrentSeed { get; private set; } = seed;

    /// <summary>A number in [min, max). Equal bounds spend a draw too: saved games depend on the number of draws.</summary>
    public int Next(int min, int max)
    {
        var value = _random.Next(min, max);
        CurrentSeed = _random.Next(0, int.MaxValue);
        _random.SetSeed(CurrentSeed);
        return value;
    }

    public RandomWithSeed Copy() => new(CurrentSeed);

    public void Encode(IEncoder encoder) => encoder.Encode("RandomSeed", CurrentSeed);
}
