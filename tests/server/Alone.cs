namespace Veltrane.Server.Tests;

/// <summary>
/// Tests that weigh the whole process's allocations or lean on its timers, and so run while no other test of the
/// project does.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class Alone
{
    public const string Name = "Alone";
}
