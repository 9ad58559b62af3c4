namespace Veltrane.Configs;

/// <summary>An object that the craft desk builds at a fixed place.</summary>
public sealed class FixedFurnitureRecipeConfig : IConfig
{
    public string? Key { get; init; }

    public string? FurnitureRecipe { get; init; }
    public FurnitureRecipeConfig? FurnitureRecipeRef => Resolve(ref field, FurnitureRecipe);

    public PositionItemConfig? BuildPosition { get; init; }
    public int Angle { get; init; }
}
