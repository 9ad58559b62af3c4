namespace Veltrane.Harness;

/// <summary>GUIDs drawn from a seed, so that every run of a journey names the things that it makes alike.</summary>
/// <remarks>
/// A thing's look is drawn from its name: with the system's GUIDs, each run would grow the trees and heaps of a place to
/// other sizes and leans, and stand their captions elsewhere on the screen.
/// </remarks>
internal sealed class GuidSequence(int seed)
{
    private readonly Random _dice = new(seed);
    private readonly Lock _drawing = new();

    public Guid Next()
    {
        Span<byte> bytes = stackalloc byte[16];
        lock (_drawing)
            _dice.NextBytes(bytes);
        return new Guid(bytes);
    }
}
