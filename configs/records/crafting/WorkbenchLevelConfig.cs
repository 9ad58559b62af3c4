namespace Veltrane.Configs;

/// <summary>One level of a workbench and the recipes that it opens.</summary>
public sealed class WorkbenchLevelConfig : IConfig
{
    public string? Key { get; init; }
    public int Level { get; init; }

    /// <summary>What raising the workbench to this level takes.</summary>
    public string? UpgradeItemSetId { get; init; }
    public ItemSetConfig? UpgradeItemSetIdRef => Resolve(ref field, UpgradeItemSetId);

    public ConfigList<string> WorkbenchRecipes { get; init; } = [];
    public ConfigList<WorkbenchRecipeConfig> WorkbenchRecipesList => ResolveAll(ref field, WorkbenchRecipes);
}
