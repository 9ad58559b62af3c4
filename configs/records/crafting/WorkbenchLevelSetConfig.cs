/*
 * Groups workbench levels by id; WorkbenchLevelsList turns them into records through ResolveAll,
 * with its backing field as the store.
 */
namespace Veltrane.Configs;

/// <summary>The levels that a workbench goes through.</summary>
public sealed class WorkbenchLevelSetConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }

    public ConfigList<string> WorkbenchLevels { get; init; } = [];
    public ConfigList<WorkbenchLevelConfig> WorkbenchLevelsList => ResolveAll(ref field, WorkbenchLevels);
}
