namespace Veltrane.Client.UI;

/// <summary>What the interface reads out of a furniture recipe.</summary>
public static class FurnitureRecipeConfigExtensions
{
    /// <summary>How many cells an upgrade adds to its container.</summary>
    public static int GetExtraBagSlotsCount(this FurnitureRecipeConfig recipe) =>
        recipe.LocationObjectIdRef.Required().BagCapacity - recipe.RequiredLocationObjectIdRef.Required().BagCapacity;
}
