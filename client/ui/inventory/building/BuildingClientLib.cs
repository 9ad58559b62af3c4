namespace Veltrane.Client.UI;

/// <summary>The rules by which building mode decides what to offer.</summary>
public static class BuildingClientLib
{
    /// <summary>Edges included. <paramref name="b"/> must not lie straight above or below <paramref name="a"/>.</summary>
    public static bool IsTrianglesContainsPoint(Vector2 a, Vector2 b, Vector2 c, Vector2 point)
    {
        (b, c, point) = (b - a, c - a, point - a);
        var w = (b.Y * point.X - b.X * point.Y) / (b.Y * c.X - b.X * c.Y);
        var v = (point.X - w * c.X) / b.X;
        return w is >= 0 and <= 1 && v >= 0 && v + w <= 1;
    }

    /// <summary>Whether a cell's floor has the skills; a cell without one will do only if none are asked for.</summary>
    public static bool CheckCellFloor(Cell? cell, IReadOnlyDictionary<string, int> requiredSkills) =>
        cell is not null
        && requiredSkills.All(skill => cell.Floor.LocationObject?.Skills.Get(skill.Key) >= skill.Value);

    /// <summary>Whether the floor on either side of a wall, or under anything else, has the skills.</summary>
    public static bool AreFloorSkillsEnoughForUpgradeWall(
        CellSlot wallSlot,
        IReadOnlyDictionary<string, int> requiredSkills
    )
    {
        var cell = wallSlot.Cell;
        var across =
            wallSlot == cell.TopWall ? cell.TopCell
            : wallSlot == cell.DownWall ? cell.DownCell
            : wallSlot == cell.LeftWall ? cell.LeftCell
            : wallSlot == cell.RightWall ? cell.RightCell
            : null;
        return CheckCellFloor(cell, requiredSkills) || CheckCellFloor(across, requiredSkills);
    }
}
