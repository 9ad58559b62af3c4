// The engine's state is static, so its tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Veltrane.Engine.Tests;

/// <summary>Gives each test a fresh engine, and fails it for any error that the engine logged and swallowed.</summary>
public abstract class EngineTest : IDisposable
{
    protected HeadlessHost Host { get; } = new();

    public virtual void Dispose()
    {
        Host.Dispose();
        Assert.Empty(Host.Errors);
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}.");

    /// <summary>The one error that the test meant to cause.</summary>
    protected EngineLogEntry TakeError()
    {
        var error = Assert.Single(Host.Errors);
        Host.Errors.Clear();
        return error;
    }
}
