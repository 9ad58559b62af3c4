namespace Veltrane.Benchmarks;

/// <summary>Marks a static method that yields <see cref="Figure"/>s as part of a group.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class BenchmarkAttribute(string group) : Attribute
{
    public string Group => group;
}
