namespace Veltrane.Model.World;

/// <summary>The rules of building that the commands and the client's building mode share.</summary>
public static class BuildingLib
{
    private static int GridOrigin => Globals.Configs.Constants.ExitLocationDistance;

    private static IEnumerable<FurnitureRecipeConfig> Recipes => Globals.Configs.FurnitureRecipeTable.Values;

    /// <summary>The zone is counted from one cell inside the grid, and its edges belong to it.</summary>
    public static bool IsPointInBuildingZone(LocationComponentBuildingZoneConfig zone, MPoint point)
    {
        var shift = GridOrigin + BuildingModel.CellSizeAtoms;
        var (x, y) = point - new MPoint(shift + (zone.StartPosition?.X ?? 0), shift + (zone.StartPosition?.Y ?? 0));
        return x >= 0 && x <= zone.Width && y >= 0 && y <= zone.Height;
    }

    /// <summary>The columns and rows of the building grid of a location of this size.</summary>
    public static MPoint GetBuildingLocationSize(MPoint size) =>
        BuildingModel.GetCellPositionByAtomPosition(size.X, size.Y) - new MPoint(1, 1);

    public static bool IsPointWithinCell(MPoint cellCenter, MPoint point) =>
        Math.Abs(cellCenter.X - point.X) < BuildingModel.CellHalfWidthAtoms
        && Math.Abs(cellCenter.Y - point.Y) < BuildingModel.CellHalfHeightAtoms;

    /// <summary>Moves furniture off its slot the way it faces, when that is along an axis.</summary>
    public static MPoint GetFurniturePositionOnAngle(MPoint cellPosition, int angle, int offset) =>
        cellPosition
        + angle switch
        {
            0 => new MPoint(0, offset),
            90 => new MPoint(offset, 0),
            180 => new MPoint(0, -offset),
            270 => new MPoint(-offset, 0),
            _ => MPoint.Zero,
        };

    public static MPoint GetFurniturePositionOnBuild(ILocationObject locationObject, MPoint slotObjectPosition)
    {
        var key = locationObject.TemplateIdRef.Key;
        var recipe =
            Recipes.FirstOrDefault(recipe =>
                key == recipe.LocationObjectId
                || key == recipe.RequiredLocationObjectId
                || key == recipe.LocationObjectIdRef?.PvpLocationObjectId
                || key == recipe.RequiredLocationObjectIdRef?.PvpLocationObjectId
            ) ?? throw new InvalidOperationException($"Furniture recipe config not found for {key}");
        return GetFurniturePositionOnAngle(slotObjectPosition, locationObject.Angle, recipe.Offset);
    }

    public static bool IsFurniture(LocationObjectConfig? config) =>
        config?.ConstructionType == ConstructionTypes.Furniture;

    public static bool IsFurniture(ILocationObject? locationObject) => IsFurniture(locationObject?.TemplateIdRef);

    public static bool IsFurniture(FurnitureRecipeConfig? recipe) => IsFurniture(recipe?.LocationObjectIdRef);

    public static bool IsPushingWhenBuilt(LocationObjectConfig? config) =>
        config?.ConstructionType is ConstructionTypes.Wall or ConstructionTypes.Furniture;

    public static bool CanBePushedOnBuildingConflict(ILocationObject obj) => obj.IsPlayer;

    /// <summary>All objects that share a limit count towards it, whatever their templates.</summary>
    public static bool IsMaxFurnitureObjectsReached(FurnitureRecipeConfig recipe) =>
        recipe.LocationObjectIdRef?.BuildLimitIdRef is { } limit
        && Game.Instance.Location.LocationObjects.Count(item => item.TemplateIdRef.BuildLimitIdRef == limit)
            >= limit.Limit;

    /// <summary>The first recipe whose first ingredient is this item.</summary>
    public static FurnitureRecipeConfig? GetFurnitureRecipeConfig(string itemId) =>
        Recipes.FirstOrDefault(recipe => recipe.ItemSetIdRef?.Items is [var first, ..] && first.ItemId == itemId);

    /// <summary>Whether packing the object would lose nothing from its bag; a workbench always counts as empty.</summary>
    public static bool ContainerIsEmpty(ILocationObject model) =>
        model.Workbench is not null || model.InventoryBag.Items.Count == 0;

    internal static void RequireBuildingZone(MPoint position)
    {
        if (
            Game.Instance.Location.Config.Components.First<LocationComponentBuildingZoneConfig>() is { } zone
            && !IsPointInBuildingZone(zone, position)
        )
            throw new InvalidOperationException($"BuildCommand failed: position {position} is not within BuildingZone");
    }

    internal static LocationObjectConfig GetBuiltTemplate(FurnitureRecipeConfig recipe) =>
        recipe.LocationObjectIdRef ?? throw new KeyNotFoundException($"Key not found {recipe.LocationObjectId}");

    /// <summary>Takes what there is of a recipe's ingredients; the client offers building only when nothing is short.</summary>
    internal static void TakeIngredients(FurnitureRecipeConfig recipe)
    {
        if (recipe.ItemSetIdRef is { } price)
            GlobalInventoriesHelper.InReach().TakeItems(price.Items);
    }

    internal static void Track(string actionType, string locationObjectId) =>
        Platform.Track(
            "build_action",
            new() { ["action_type"] = actionType, ["location_object_id"] = locationObjectId }
        );
}
