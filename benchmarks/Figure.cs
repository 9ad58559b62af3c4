namespace Veltrane.Benchmarks;

/// <summary>One measurement, and the most or the least it may be if it has a goal.</summary>
internal sealed record Figure(string Name, double Value, string Unit, double? AtMost = null, double? AtLeast = null)
{
    public bool IsMissed => (AtMost is { } most && !(Value <= most)) || (AtLeast is { } least && !(Value >= least));

    public override string ToString() => $"  {Name, -66}{Value, 10:0.###} {Unit, -6}{Goal}";

    private string Goal =>
        (AtMost, AtLeast) switch
        {
            ({ } most, _) => $"goal: at most {most, -6}{Verdict}",
            (_, { } least) => $"goal: at least {least, -5}{Verdict}",
            _ => "",
        };

    private string Verdict => IsMissed ? "MISSED" : "met";
}
