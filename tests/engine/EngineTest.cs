// The engine's state is static, so its tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Veltrane.Engine.Tests;

/// <summary>Gives each test a fresh engine and data folder, and fails it for any error that the engine swallowed.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
    {
        DataFolders.Persistent = Path.Combine(Folder, "Data");
        EngineLog.Output = null;
    }

    protected HeadlessHost Host { get; } = new();

    /// <summary>A place for the test's files, which does not exist until something is written there.</summary>
    protected string Folder { get; } = Path.Combine(Path.GetTempPath(), $"veltrane-{Guid.NewGuid():N}");

    public virtual void Dispose()
    {
        Host.Dispose();
        SafeFile.TryDelete(Folder);
        Assert.True(Host.Errors.Count == 0, string.Join('\n', Host.Errors));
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
