namespace Veltrane.Model.Items;

/// <summary>The recipes that the craft window lists; set by script and never saved.</summary>
public sealed class RecipeSetContainer
{
    /// <summary>Null while the window lists every recipe.</summary>
    public RecipeSetConfig? CurrentRecipeSet { get; set; }
}
