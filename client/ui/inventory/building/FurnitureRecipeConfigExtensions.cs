namespace Veltrane.Client.UI;

/// <summary>What building mode reads from a recipe.</summary>
public static class FurnitureRecipeConfigExtensions
{
    /// <summary>Goes by the recipe's key, and not by what it builds.</summary>
    public static SlotType Type(this FurnitureRecipeConfig recipe) =>
        recipe.Key?.Contains("floor", StringComparison.OrdinalIgnoreCase) == true ? SlotType.Floor
        : recipe.Key?.Contains("wall", StringComparison.OrdinalIgnoreCase) == true ? SlotType.Wall
        : SlotType.Furniture;

    /// <summary>A point of the scene, seen from above.</summary>
    public static Vector2 ToLocationPosition(this Vector3 point) => point.XZ;

    /// <summary>The cells that an upgrade adds to a container.</summary>
    public static int GetExtraBagSlotsCount(this FurnitureRecipeConfig recipe) =>
        recipe.LocationObjectIdRef.Required().BagCapacity - recipe.RequiredLocationObjectIdRef.Required().BagCapacity;

    public static IReadOnlyList<ItemWithCountConfig> Ingredients(this FurnitureRecipeConfig recipe) =>
        recipe.ItemSetIdRef?.Items ?? [];
}
