namespace Veltrane.Configs;

/// <summary>The recipes that the craft window offers.</summary>
public sealed class RecipeSetConfig : IConfig
{
    public string? Key { get; init; }
    public string? Title { get; init; }

    public ConfigList<string> Recipes { get; init; } = [];
    public ConfigList<RecipeConfig> RecipesList => ResolveAll(ref field, Recipes);
}
