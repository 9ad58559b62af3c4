namespace Veltrane.Benchmarks;

/// <summary>One measurement, and the most it may be if it has a goal.</summary>
internal sealed record Figure(string Name, double Value, string Unit, double? AtMost = null)
{
    public bool IsMissed => AtMost is { } goal && !(Value <= goal);

    public override string ToString() =>
        $"  {Name, -66}{Value, 10:0.###} {Unit, -6}{(AtMost is null ? "" : $"goal: at most {AtMost, -6}{(IsMissed ? "MISSED" : "met")}")}";
}
