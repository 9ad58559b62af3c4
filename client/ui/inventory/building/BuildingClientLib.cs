using static Veltrane.Client.UI.BuildingClientPlacementError;

namespace Veltrane.Client.UI;

/// <summary>The rules by which building mode decides what to offer.</summary>
public static class BuildingClientLib
{
    public const string ConstructionCategory = "construction";
    public const string FurnitureCategory = "furniture";

    /// <summary>How far from the camera a click still picks something, in metres.</summary>
    private const float SelectionReach = 100;

    public static IReadOnlyDictionary<BuildingClientPlacementError, string> Errors { get; } =
        new Dictionary<BuildingClientPlacementError, string>
        {
            [BlockingObject] = "cantPlacementError_BlockingObject",
            [IsOuterCell] = "cantPlacementError_IsOuterCell",
            [NoFloor] = "cantPlacementError_NoFloor",
            [IsBorderCell] = "cantPlacementError_IsBorderCell",
            [FloorLevelIsNotMatchTarget] = "cantPlacementError_FloorLevelIsNotMatchTarget",
        };

    internal static BuildingController Grid =>
        BuildingController.Instance ?? throw new InvalidOperationException("BuildingController.Instance is null");

    public static string GetLocalizationForError(BuildingClientPlacementError error) =>
        Errors.TryGetValue(error, out var key) ? Localization.Get(key) : "";

    /// <summary>Whether what taking something down gives back has a cell to go to: what does not fit is lost.</summary>
    public static bool BagHasEmptyCell() =>
        Services.Game.Avatar.InventoryBag is var bag && bag.Items.Count < bag.Capacity;

    /// <summary>The first recipe that builds such an object.</summary>
    public static FurnitureRecipeConfig? RecipeOf(ILocationObject model) =>
        Globals.Configs.FurnitureRecipeTable.Values.FirstOrDefault(recipe =>
            recipe.LocationObjectId == model.TemplateIdRef.Key
        );

    /// <summary>An object that is being moved is never in its own way.</summary>
    public static BuildingClientPlacementError CanPlacement(ILocationObject model, CellSlot slot) =>
        model.TemplateIdRef.ConstructionType switch
        {
            _ when !slot.IsEmpty && slot.LocationObject != model => BlockingObject,
            ConstructionTypes.Floor => CanPlaceFloor(model, slot.Cell),
            ConstructionTypes.Wall => CanPlaceWall(RecipeOf(model).Required(), slot),
            ConstructionTypes.Furniture => CanPlaceFurniture(model, RecipeOf(model).Required(), slot.Cell),
            _ => NoError,
        };

    /// <summary>Whether something stands in the cell that building would not push aside.</summary>
    public static bool ContainsBlockingLocationObject(Cell cell, ILocationObject? ignored) =>
        Services.Game.Location.LocationObjects.Any(other =>
            other != ignored
            && BuildingLib.IsPointWithinCell(cell.CellCenterModelPosition, other.Position)
            && !BuildingLib.CanBePushedOnBuildingConflict(other)
        );

    public static bool IsFloorMatchSkills(CellSlot? floor, FurnitureRecipeConfig recipe) =>
        Satisfies(floor, recipe.RequiredSkills);

    public static bool CheckCellFloor(Cell? cell, IReadOnlyDictionary<string, int> requiredSkills) =>
        cell is not null && Satisfies(cell.Floor, requiredSkills);

    /// <summary>The floor on either side of the wall will do.</summary>
    public static bool AreFloorSkillsEnoughForUpgradeWall(
        CellSlot wallSlot,
        IReadOnlyDictionary<string, int> requiredSkills
    ) => CheckCellFloor(wallSlot.Cell, requiredSkills) || CheckCellFloor(wallSlot.AdjacentWallCell, requiredSkills);

    /// <summary>Whether taking the floor up would leave a wall with no floor on either side.</summary>
    public static bool FloorContainsWall(CellSlot floor)
    {
        var cell = floor.Cell;
        return Holds(cell.LeftWall, cell.LeftCell)
            || Holds(cell.RightWall, cell.RightCell)
            || Holds(cell.TopWall, cell.TopCell)
            || Holds(cell.DownWall, cell.DownCell);

        static bool Holds(CellSlot? wall, Cell? beyond) =>
            wall is { IsEmpty: false } && beyond is { Floor.IsEmpty: true };
    }

    /// <summary>The highest view under a point of the screen, so that a bed is picked before its floor.</summary>
    public static BaseLocationView? GetSelectedLocationView(Vector2 screenPoint, Camera camera)
    {
        var hits = PhysicsWorld.RaycastAll(
            camera.ScreenPointToRay(screenPoint),
            SelectionReach,
            PhysicsLayers.SelectedObjectMask
        );
        // A wall is as tall as a room is wide and the camera looks down at 45 degrees, so a wall in front hides every
        // point of the floor and furniture behind it: one that is seen through is clicked through.
        var seesThroughWalls = BuildingController.Instance?.VisualState == VisualState.Furniture;
        return hits.OrderByDescending(hit => hit.Point.Y)
            .Select(hit => hit.Collider.Get<BaseLocationView>())
            .OfType<BaseLocationView>()
            .MinBy(view => seesThroughWalls && view.Model?.TemplateIdRef.ConstructionType == ConstructionTypes.Wall);
    }

    /// <summary>Edges included. <paramref name="b"/> must not lie straight above or below <paramref name="a"/>.</summary>
    public static bool IsTrianglesContainsPoint(Vector2 a, Vector2 b, Vector2 c, Vector2 point)
    {
        (b, c, point) = (b - a, c - a, point - a);
        var w = (b.Y * point.X - b.X * point.Y) / (b.Y * c.X - b.X * c.Y);
        var v = (point.X - w * c.X) / b.X;
        return w is >= 0 and <= 1 && v >= 0 && v + w <= 1;
    }

    private static BuildingClientPlacementError CanPlaceFloor(ILocationObject model, Cell cell) =>
        ContainsBlockingLocationObject(cell, model) ? BlockingObject
        : Grid.IsOuterCell(cell) ? IsOuterCell
        : !cell.Furniture.IsEmpty ? BlockingObject
        : NoError;

    private static BuildingClientPlacementError CanPlaceWall(FurnitureRecipeConfig recipe, CellSlot slot) =>
        slot.Cell.Floor.IsEmpty && slot.AdjacentWallCell is not { Floor.IsEmpty: false } ? NoFloor
        : slot.Cell.Position.X == 0 || slot.Cell.Position.Y == Grid.BuildingZoneSize.Y - 1 ? IsBorderCell
        : IsFloorMatchSkills(slot.Cell.Floor, recipe) || IsFloorMatchSkills(slot.AdjacentWallCell?.Floor, recipe)
            ? NoError
        : FloorLevelIsNotMatchTarget;

    private static BuildingClientPlacementError CanPlaceFurniture(
        ILocationObject model,
        FurnitureRecipeConfig recipe,
        Cell cell
    )
    {
        if (recipe.RequiredSkills.Count > 0)
            return cell.Floor.IsEmpty ? NoFloor
                : IsFloorMatchSkills(cell.Floor, recipe) ? NoError
                : FloorLevelIsNotMatchTarget;

        // What asks nothing of a floor stands on open ground only.
        return ContainsBlockingLocationObject(cell, model) || !cell.Floor.IsEmpty ? BlockingObject
            : Grid.IsOuterCell(cell) ? IsOuterCell
            : NoError;
    }

    private static bool Satisfies(CellSlot? floor, IReadOnlyDictionary<string, int> requiredSkills) =>
        requiredSkills.Count == 0
        || (floor?.LocationObject is { } boards && SkillsLib.AreAllSkillsSatisfied(boards.Skills, requiredSkills));
}
