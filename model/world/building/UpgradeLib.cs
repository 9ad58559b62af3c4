namespace Veltrane.Model.World;

/// <summary>Finds what a built object can be upgraded to.</summary>
public static class UpgradeLib
{
    public static FurnitureRecipeConfig? GetUpgradeConfig(string locationObjectId) =>
        Globals.Configs.FurnitureRecipeTable.Values.FirstOrDefault(recipe =>
            recipe.RequiredLocationObjectId == locationObjectId
        );
}
